using Client.Battle.Presentation.Skills;
using Client.Config.Hub;
using Engine;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One icon per skill family (the view that shows the family's skills in battle): a glyph of the family's shape
/// in its colour on a dark disc, drawn once per family and shared by every card of it.
/// </summary>
public static class SkillIcons
{
    public enum Glyph
    {
        Bullet,
        Beam,
        Ball,
        Area,
        Dash,
        Slam,
        Shield,
        Eye,
        Hook,
        Wing,
    }

    /// <summary>The glyph and colour of each family, by the family's view.</summary>
    public static readonly IReadOnlyDictionary<string, (Glyph Glyph, Color Color)> Families = new Dictionary<string, (Glyph, Color)>(StringComparer.Ordinal)
    {
        ["SkillActiveNotimeResetRotate"] = (Glyph.Bullet, new Color(1f, 0.78f, 0.3f)),
        ["GrapeShotSkill"] = (Glyph.Bullet, new Color(1f, 0.45f, 0.3f)),
        ["LazerSkill"] = (Glyph.Beam, new Color(1f, 0.3f, 0.35f)),
        ["JudgementShotSkillEntity"] = (Glyph.Beam, new Color(1f, 0.95f, 0.5f)),
        ["BallSkillEntity"] = (Glyph.Ball, new Color(0.5f, 0.8f, 1f)),
        ["HamThrowSkill"] = (Glyph.Ball, new Color(0.95f, 0.6f, 0.35f)),
        ["GroundAreaSkillEntity"] = (Glyph.Area, new Color(0.45f, 0.95f, 0.45f)),
        ["AngryShot"] = (Glyph.Area, new Color(1f, 0.5f, 0.2f)),
        ["DashTrailSkillEntity"] = (Glyph.Dash, new Color(0.4f, 0.9f, 1f)),
        ["CloseUpSkillEntity"] = (Glyph.Dash, new Color(0.95f, 0.45f, 0.8f)),
        ["BurrowSkillEntity"] = (Glyph.Slam, new Color(0.75f, 0.55f, 0.35f)),
        ["MeteorSlamSkill"] = (Glyph.Slam, new Color(1f, 0.55f, 0.25f)),
        ["UpperCutSkillEntity"] = (Glyph.Slam, new Color(0.95f, 0.85f, 0.3f)),
        ["SkillActiveNotime"] = (Glyph.Shield, new Color(0.45f, 0.7f, 1f)),
        ["BeyondGodBuff"] = (Glyph.Shield, new Color(1f, 0.85f, 0.4f)),
        ["GhostFadeSkillEntity"] = (Glyph.Eye, new Color(0.7f, 0.6f, 1f)),
        ["EyeOfShurankaSkillEntity"] = (Glyph.Eye, new Color(0.55f, 1f, 0.85f)),
        ["SilentSlashSkillEntity"] = (Glyph.Hook, new Color(0.85f, 0.4f, 1f)),
        ["RocketHookSkill"] = (Glyph.Hook, new Color(0.6f, 0.85f, 0.95f)),
        ["PhoenixPinionSkillEntity"] = (Glyph.Wing, new Color(1f, 0.45f, 0.25f)),
    };

    private static Dictionary<string, Sprite> Cache => CacheSlot.Value;
    private static readonly HostLocal<Dictionary<string, Sprite>> CacheSlot = new(() => []);

    /// <summary>The family of a skill: the view its class is shown by; "" when the catalogue or the view is not known.</summary>
    public static string FamilyOf(SkillType skill)
    {
        var asset = GameDataConfig.IsAlive ? GameDataConfig.Instance.skillConfig?.GetConfigByType(skill) : null;
        return asset is not null && SkillViewCatalogue.ViewOfSkillClass.TryGetValue(asset.skillClass, out var view) ? view.Name : "";
    }

    /// <summary>The skill's own icon from the content's icon sheet; the family's glyph for a skill the sheet lacks.</summary>
    public static Sprite IconOf(SkillType skill) => Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Skill(skill.ToString())) ?? IconOfFamily(FamilyOf(skill));

    public static Sprite IconOfFamily(string family)
    {
        if (Cache.TryGetValue(family, out var made))
            return made;
        var (glyph, color) = Families.TryGetValue(family, out var look) ? look : (Glyph.Ball, new Color(0.7f, 0.7f, 0.75f));
        var sprite = Disc((u, v) => Inside(glyph, u, v), color);
        Cache[family] = sprite;
        return sprite;
    }

    /// <summary>A 64-pixel icon: a dark disc with a rim, and the shape <paramref name="inside"/> covers (on the unit square centred on 0) in the colour.</summary>
    public static Sprite Disc(Func<float, float, bool> inside, Color color)
    {
        const int size = 64;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size * 2f - 1f;
                var v = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var pixel = r <= 1f ? new Color(0.07f, 0.09f, 0.14f, 1f) : new Color(0f, 0f, 0f, 0f);
                if (r <= 1f && r > 0.9f)
                    pixel = color * 0.7f + new Color(0f, 0f, 0f, 0.3f);
                if (r <= 0.9f && inside(u / 0.9f, v / 0.9f))
                    pixel = color;
                texture.SetPixel(x, y, pixel);
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Whether the glyph covers the point (u, v) of the unit square centred on 0.</summary>
    public static bool Inside(Glyph glyph, float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        return glyph switch
        {
            Glyph.Bullet => (MathF.Abs(v) < 0.12f && u > -0.7f && u < 0.2f) || (u - 0.35f) * (u - 0.35f) + v * v < 0.09f,
            Glyph.Beam => MathF.Abs(v) < 0.16f && MathF.Abs(u) < 0.75f || MathF.Abs(v) < 0.32f && u < -0.5f && u > -0.75f,
            Glyph.Ball => r < 0.55f && r > 0.3f || r < 0.15f,
            Glyph.Area => r < 0.25f || (r > 0.45f && r < 0.6f && v < 0.2f),
            Glyph.Dash => Chevron(u + 0.3f, v) || Chevron(u - 0.2f, v),
            Glyph.Slam => MathF.Abs(u) < 0.12f && v > -0.1f && v < 0.7f || v < -0.1f && v > -0.5f && MathF.Abs(u) < (v + 0.5f) * 1.2f,
            Glyph.Shield => MathF.Abs(u) < 0.5f && v < 0.55f && v > -0.6f && MathF.Abs(u) < 0.5f - MathF.Max(0f, -v - 0.1f) * 0.9f,
            Glyph.Eye => MathF.Abs(v) < 0.4f * (1f - u * u / 0.6f) && MathF.Abs(u) < 0.75f && !(r < 0.3f && r > 0.15f),
            Glyph.Hook => r < 0.6f && r > 0.4f && !(u > 0f && v > 0f) || MathF.Abs(u - 0.5f) < 0.1f && v > 0f && v < 0.6f,
            Glyph.Wing => v < 0.5f - MathF.Abs(u) * 0.3f && v > 0.5f - MathF.Abs(u) * 1.3f && MathF.Abs(u) < 0.75f,
            _ => false,
        };
    }

    private static bool Chevron(float u, float v) => MathF.Abs(v) < 0.55f && u < 0.25f - MathF.Abs(v) * 0.6f && u > 0.02f - MathF.Abs(v) * 0.6f;

    static SkillIcons() => Foundation.Core.SingletonRegistry.Register(() => Cache.Clear());
}
