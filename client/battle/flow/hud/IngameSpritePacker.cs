using Engine;

namespace Client.Battle.Flow.Hud;

/// <summary>
/// Packs the HUD's pictures and the match's hero and skill pictures into one atlas once per battle; skill pictures
/// ("IC…Skill…") also get a grey copy named "…_GrayScale". Sprites are found by name, "(Clone)" left out.
/// </summary>
public sealed class IngameSpritePacker
{
    public const int AtlasStart = 1024;
    public const int Spacing = 2;

    /// <summary>What a skill picture's grey copy adds to its name.</summary>
    public const string GrayScale = "_GrayScale";

    public bool successPack;
    public Texture2D? view;
    public readonly Dictionary<string, Sprite> dicSpriteUI = [];
    private readonly List<(Action<Sprite> Take, string Name)> listOderSprite = [];

    public static bool NeedsGreyCopy(string name) => name.StartsWith("IC", StringComparison.Ordinal) && name.Contains("Skill", StringComparison.Ordinal);

    public static string CleanName(string name) => name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    public void DoPackX(IReadOnlyList<Sprite> sprites, IReadOnlyList<Sprite>? atlasSprites = null)
    {
        if (successPack)
            return;
        var gathered = new List<(Texture2D Texture, SpriteDataPacker Data)>();
        foreach (var s in atlasSprites ?? [])
            gathered.Add((Copy(s), new SpriteDataPacker(s.name, s.border)));
        foreach (var s in sprites)
        {
            if (!NeedsGreyCopy(s.name))
                continue;
            gathered.Add((GreyCopy(s), new SpriteDataPacker(s.name + GrayScale, default)));
        }
        foreach (var s in sprites)
            gathered.Add((Copy(s), new SpriteDataPacker(s.name, s.border)));
        view = new Texture2D(AtlasStart, AtlasStart);
        var rects = view.PackTextures([.. gathered.Select(g => g.Texture)], Spacing, 4096);
        for (var i = 0; i < rects.Length && i < gathered.Count; i++)
        {
            var r = rects[i];
            var pixelRect = new Rect(r.x * view.width, r.y * view.height, r.width * view.width, r.height * view.height);
            var sprite = Sprite.Create(view, pixelRect, new Vector2(0.5f, 0.5f), 100f, gathered[i].Data.border);
            var name = CleanName(gathered[i].Data.name);
            sprite.name = name;
            dicSpriteUI[name] = sprite;
        }
        successPack = true;
        // PERF: packed while the battle loads; its first draw, a few seconds into the fight, would copy it to the
        // graphics device then.
        EngineHost.CurrentOrNull?.Backends.Render.Prepare(view);
        foreach (var (take, name) in listOderSprite)
        {
            if (dicSpriteUI.TryGetValue(CleanName(name), out var packed))
                take(packed);
        }
        listOderSprite.Clear();
    }

    public Sprite? GetSprite(string name) => successPack ? dicSpriteUI.GetValueOrDefault(name) : null;

    /// <summary>Points an image at the packed sprite of its name, now or once packing ends.</summary>
    public void OrderSprite(string name, Action<Sprite> take)
    {
        if (!successPack)
        {
            listOderSprite.Add((take, name));
            return;
        }
        if (dicSpriteUI.TryGetValue(CleanName(name), out var packed))
            take(packed);
    }

    /// <summary>The sprite's pixels in grey, each by its luminance, alpha kept.</summary>
    public static Texture2D GreyCopy(Sprite s)
    {
        var grey = Copy(s);
        var pixels = grey.GetPixels32();
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var l = (byte)Math.Clamp(MathF.Round(0.21f * p.r + 0.71f * p.g + 0.071f * p.b), 0f, 255f);
            pixels[i] = new Color32(l, l, l, p.a);
        }
        grey.SetPixels32(pixels);
        grey.Apply();
        return grey;
    }

    private static Texture2D Copy(Sprite s)
    {
        var r = s.rect;
        int x = (int)MathF.Round(r.x, MidpointRounding.ToEven), y = (int)MathF.Round(r.y, MidpointRounding.ToEven);
        int w = Math.Max(1, (int)MathF.Round(r.width, MidpointRounding.ToEven)), h = Math.Max(1, (int)MathF.Round(r.height, MidpointRounding.ToEven));
        var copy = new Texture2D(w, h);
        var source = s.texture.Pixels;
        var block = new Color32[w * h];
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
                block[row * w + col] = source[(y + row) * s.texture.width + x + col];
        }
        copy.SetPixels32(block);
        copy.Apply();
        return copy;
    }
}
