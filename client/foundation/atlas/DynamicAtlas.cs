using Engine;

namespace Client.Foundation.Atlas;

/// <summary>
/// An atlas built at run time: sprites are handed over by name, packed into one texture and
/// reference counted, so released space is reclaimed at the next repack.
/// </summary>
public abstract partial class DynamicAtlas
{
    public const int Padding = 2;

    /// <summary>The engine's default UI look, used to draw into atlas textures and to draw from them.</summary>
    public const string UIShader = "UI/Default";

    private static Material? atlasingMaterial { get => AtlasingMaterialSlot.Value; set => AtlasingMaterialSlot.Value = value; }
    private static readonly HostLocal<Material?> AtlasingMaterialSlot = new();

    private readonly List<string> stringHelperList = [""];
    private readonly HashSet<Sprite> plainTextureSprites = [];
    private MyAtlas? atlas;
    protected int numberOfUnused;

    protected DynamicAtlas(string atlasName, Vector2 maxSize)
    {
        AtlasName = atlasName;
        MaxSize = maxSize;
    }

    /// <summary>Shared by every atlas; made on first use.</summary>
    protected static Material AtlasingMaterial => atlasingMaterial ??= new Material(UIShader) { name = "Atlasing" };

    public string AtlasName { get; }

    public Vector2 MaxSize { get; set; }

    public MyAtlas Atlas => atlas ??= new MyAtlas();

    public RenderTexture? AtlasTexture
    {
        get => atlas?.Texture;
        set => Atlas.Texture = value;
    }

    public Vector2 TextureSize => AtlasTexture is { } t ? new Vector2(t.width, t.height) : Vector2.zero;

    public int UsedSpriteCount => (atlas?.Sprites.Count ?? 0) - numberOfUnused;

    protected bool HasRecordStore => atlas is not null;

    /// <summary>Adds the sprites the atlas lacks; those it holds (and missing ones) are dropped from the list.</summary>
    public bool Acquire(List<Sprite?>? sprites)
    {
        if (sprites is null)
            return false;
        sprites.RemoveAll(s => s is null || Atlas.GetSprite(RecordName(s)) is not null);
        return sprites.Count == 0 || AddTextures(sprites!);
    }

    /// <summary>The plain-texture form: each whole texture is one sprite, its record named after the texture.</summary>
    public bool Acquire(List<Texture2D?>? textures)
    {
        if (textures is null)
            return false;
        textures.RemoveAll(t => t is null || Atlas.GetSprite(t.name) is not null);
        if (textures.Count == 0)
            return true;
        var sprites = new List<Sprite>(textures.Count);
        foreach (var texture in textures)
        {
            var sprite = Sprite.Create(texture!, new Rect(0, 0, texture!.width, texture.height), new Vector2(0.5f, 0.5f));
            plainTextureSprites.Add(sprite);
            sprites.Add(sprite);
        }
        try
        {
            return AddTextures(sprites);
        }
        finally
        {
            plainTextureSprites.Clear();
        }
    }

    public void Release(string textureName)
    {
        stringHelperList[0] = textureName;
        Release(stringHelperList);
    }

    public void Release(List<string> names)
    {
        if (atlas is null || names.Count == 0)
            return;
        foreach (var name in names)
        {
            if (atlas.GetSprite(name) is not DynamicSpriteData { IsUsed: true } record)
                continue;
            record.Release();
            if (!record.IsUsed)
                numberOfUnused++;
        }
    }

    public void Clear()
    {
        if (atlas is null)
            return;
        foreach (var sprite in atlas.Sprites)
        {
            if (sprite is not DynamicSpriteData { IsUsed: true } record)
                continue;
            record.Reset();
            numberOfUnused++;
        }
    }

    public void Destroy()
    {
        if (atlas is null)
            return;
        numberOfUnused = 0;
        atlas.ClearAllSpriteData();
        atlas.Texture?.Release();
        atlas.Texture = null;
    }

    /// <summary>Packs new sprites in; the base adds nothing.</summary>
    protected virtual bool AddTextures(List<Sprite> sprites) => false;

    /// <summary>A sprite's record name: the plain-texture form keeps the texture's name, sprites drop "(Clone)".</summary>
    protected string RecordName(Sprite sprite) => plainTextureSprites.Contains(sprite)
        ? sprite.texture.name
        : sprite.name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    /// <summary>
    /// Makes the new texture: the held records are copied to their new places (positions 0 …), then the
    /// new sprites are drawn at the positions that follow.
    /// </summary>
    protected void DrawAtlas(List<PackerRect> positions, List<Sprite> sprites, int width, int height)
    {
        var target = NewTexture(width, height);
        var old = AtlasTexture;
        var records = Atlas.Sprites;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i] is not DynamicSpriteData record)
            {
                Debug.LogError("Sprite data in atlas is null or of wrong type.");
                continue;
            }
            if (old is not null)
                CopyBlock(old.Contents, record.X, record.Y, record.Width, record.Height, target.Contents, positions[i].x + Padding, positions[i].y + Padding);
            record.SetRect(positions[i], Padding);
        }
        var first = records.Count;
        for (var k = 0; k < sprites.Count; k++)
        {
            var record = new DynamicSpriteData { Name = RecordName(sprites[k]) };
            Atlas.AddSprite(record);
            DrawSprite(target, sprites[k], ToRect(positions[first + k]), record);
            record.Acquire();
        }
        Publish(target, old);
    }

    protected RenderTexture NewTexture(int width, int height) => new(width, height, 0) { name = AtlasName };

    /// <summary>Makes the texture the atlas's, releasing the one it replaces.</summary>
    protected void Publish(RenderTexture target, RenderTexture? old)
    {
        target.MarkUpdated();
        if (old is not null && !ReferenceEquals(old, target))
            old.Release();
        AtlasTexture = target;
    }

    protected static Rect ToRect(PackerRect r) => new(r.x, r.y, r.width, r.height);

    // Records count Y from the top; textures store the bottom row first.
    protected static void CopyBlock(Texture2D source, int x, int yFromTop, int width, int height, Texture2D target, int targetX, int targetTop)
    {
        for (var row = 0; row < height; row++)
        {
            var sourceY = source.height - 1 - (yFromTop + row);
            var targetY = target.height - 1 - (targetTop + row);
            for (var column = 0; column < width; column++)
                target.SetPixel(targetX + column, targetY, source.GetPixel(x + column, sourceY));
        }
    }
}
