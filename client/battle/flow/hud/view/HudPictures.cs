using Engine;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The match's pictures drawn at run time: a round portrait per hero, an icon per skill and an ammo bar per magazine size.</summary>
public static class HudPictures
{
    public const int Size = 64;

    private static Color Hue(int seed, float s, float v)
    {
        var h = (seed * 0.137f) % 1f * 6f;
        var i = (int)h;
        var f = h - i;
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }

    /// <summary>
    /// A hero's round avatar for the HUD: its rendered portrait in the skin it wears, cut to a disc with a dark rim;
    /// a run without the pictures (headless) gets the painted bust.
    /// </summary>
    public static Sprite HeroAvatar(string name, Simulation.Core.HeroType hero, int skinId) =>
        AvatarOf(name, Client.Pictures.Portraits.TextureOf(hero, skinId, Client.Pictures.PortraitFraming.Portrait), (int)hero);

    /// <summary>A portrait cut to the HUD's disc, or the painted bust of <paramref name="seed"/> without one.</summary>
    public static Sprite AvatarOf(string name, Texture2D? portrait, int seed)
    {
        if (portrait is null || portrait.width <= 0 || portrait.height <= 0)
            return Avatar(name, seed);
        var tex = new Texture2D(Size, Size) { name = name };
        var back = new Color(0.16f, 0.2f, 0.3f, 1f);
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float dx = x - c, dy = y - c;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                if (r > c)
                {
                    tex.SetPixel(x, y, Color.clear);
                    continue;
                }
                if (r > c - 3f)
                {
                    tex.SetPixel(x, y, new Color(0.08f, 0.08f, 0.12f, 1f));
                    continue;
                }
                var p = portrait.GetPixel(Math.Min(portrait.width - 1, x * portrait.width / Size), Math.Min(portrait.height - 1, y * portrait.height / Size));
                tex.SetPixel(x, y, Color.Lerp(back, new Color(p.r, p.g, p.b, 1f), p.a));
            }
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>A painted bust in a disc, in hues of its own seed.</summary>
    public static Sprite Avatar(string name, int seed)
    {
        var tex = new Texture2D(Size, Size) { name = name };
        var back = Hue(seed, 0.55f, 0.85f);
        var face = Hue(seed + 3, 0.25f, 1f);
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float dx = x - c, dy = y - c;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var head = MathF.Sqrt(dx * dx + (dy - 6f) * (dy - 6f)) < 13f;
                var body = dy < -8f && MathF.Abs(dx) < 20f - (dy + 8f) * -0.3f;
                var col = r > c ? Color.clear : r > c - 3f ? new Color(0.08f, 0.08f, 0.12f, 1f) : head || body ? face : back;
                tex.SetPixel(x, y, col);
            }
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>The packed name of a skill's picture; the packer adds its grey copy under the same name and "_GrayScale".</summary>
    public static string SkillIconName(Simulation.Core.SkillType skill) => "ICSkill_" + skill;

    /// <summary>A skill's icon for the HUD: its own from the content's icon sheet (<paramref name="seed"/> is the skill), else a diamond in a hue of its own.</summary>
    public static Sprite SkillIcon(string name, int seed)
    {
        if (Client.Foundation.Atlas.Icons.Sheet.Paint(Client.Foundation.Atlas.Icons.Skill(((Simulation.Core.SkillType)seed).ToString()), Size) is { } painter)
        {
            var painted = painter.Texture(name);
            return Sprite.Create(painted, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        }
        var tex = new Texture2D(Size, Size) { name = name };
        var col = Hue(seed * 5 + 1, 0.7f, 0.95f);
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Abs(x - c) + MathF.Abs(y - c);
                tex.SetPixel(x, y, d < c ? (d < c * 0.45f ? Color.white : col) : Color.clear);
            }
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Ammo bar pictures: one per magazine size from 1; a bigger magazine takes the last.</summary>
    public const int AmmoPictures = 6;
    public const int AmmoWidth = 192;
    public const int AmmoHeight = 14;
    public const int AmmoGap = 6;

    /// <summary>The picture of a magazine: number (size − 1) of the table, the last one when there are fewer.</summary>
    public static string AmmoBarName(int magazine) => "BulletBar_" + Math.Clamp(magazine, 1, AmmoPictures);

    /// <summary>White rounded cells, one a shot, with clear gaps between them; the bar's images tint it.</summary>
    public static Sprite AmmoBar(int cells)
    {
        var tex = new Texture2D(AmmoWidth, AmmoHeight) { name = AmmoBarName(cells) };
        var cell = (AmmoWidth - AmmoGap * (cells - 1)) / (float)cells;
        const float round = 4f;
        for (var y = 0; y < AmmoHeight; y++)
        {
            for (var x = 0; x < AmmoWidth; x++)
            {
                var i = (int)(x / (cell + AmmoGap));
                var inCell = x - i * (cell + AmmoGap);
                var a = 0f;
                if (inCell < cell)
                {
                    // Distance out of the rounded corner, for a soft edge.
                    float dx = MathF.Max(0f, MathF.Max(round - inCell, inCell - (cell - round))), dy = MathF.Max(0f, MathF.Max(round - y, y - (AmmoHeight - 1 - round)));
                    a = Math.Clamp(round + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                }
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, AmmoWidth, AmmoHeight), new Vector2(0.5f, 0.5f));
    }
}
