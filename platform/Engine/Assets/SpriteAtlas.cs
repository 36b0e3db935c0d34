namespace Engine;

/// <summary>Named sprites sharing one packed texture.</summary>
public sealed class SpriteAtlas : Object
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string tag) => name = tag;

    public int spriteCount => _sprites.Count;

    /// <summary>Packs named textures into one atlas texture and makes a sprite for each.</summary>
    public static SpriteAtlas Pack(string tag, IReadOnlyList<(string Name, Texture2D Texture)> textures, int padding = 2)
    {
        var atlas = new SpriteAtlas(tag);
        var texture = new Texture2D(1, 1) { name = tag };
        var rects = texture.PackTextures(textures.Select(t => t.Texture).ToArray(), padding);
        for (var i = 0; i < textures.Count; i++)
        {
            var r = rects[i];
            var pixels = new Rect(r.x * texture.width, r.y * texture.height, r.width * texture.width, r.height * texture.height);
            var sprite = Sprite.Create(texture, pixels, new Vector2(0.5f, 0.5f));
            sprite.name = textures[i].Name;
            atlas._sprites[textures[i].Name] = sprite;
        }
        return atlas;
    }

    public void Add(string spriteName, Sprite sprite) => _sprites[spriteName] = sprite;

    /// <summary>The sprite, or null (the engine's callers check for null).</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);

    public Sprite[] GetSprites() => _sprites.Values.ToArray();
}
