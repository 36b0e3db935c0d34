using Engine;

namespace Client.Foundation.Atlas;

/// <summary>
/// An atlas built at run time: sprites are handed over by name, packed into one texture and
/// reference counted, so released space is reclaimed at the next repack.
/// </summary>
public abstract class DynamicAtlas
{
    public const int Padding = 2;

    private readonly List<string> stringHelperList = [""];
    private MyAtlas? atlas;
    protected int numberOfUnused;

    protected DynamicAtlas(string atlasName, Vector2 maxSize)
    {
        AtlasName = atlasName;
        MaxSize = maxSize;
    }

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

    /// <summary>Adds the textures the atlas lacks; those it holds (and missing ones) are dropped from the list.</summary>
    public bool Acquire(List<Texture2D?>? textures)
    {
        if (textures is null)
            return false;
        textures.RemoveAll(t => t is null || Atlas.GetSprite(RecordName(t)) is not null);
        return textures.Count == 0 || AddTextures(textures!);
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

    /// <summary>Packs new textures in; the base adds nothing.</summary>
    protected virtual bool AddTextures(List<Texture2D> textures) => false;

    protected static string RecordName(Texture2D texture) =>
        texture.name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    /// <summary>
    /// Makes the new texture: the held records are copied to their new places (positions 0 …), then the
    /// new textures are drawn at the positions that follow.
    /// </summary>
    protected void DrawAtlas(List<PackerRect> positions, List<Texture2D> textures, int width, int height)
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
                CopyBlock(old.Contents, record.X, record.Y, record.Width, record.Height, target.Contents, positions[i]);
            record.SetRect(positions[i], Padding);
        }
        var first = records.Count;
        for (var k = 0; k < textures.Count; k++)
        {
            var record = new DynamicSpriteData { Name = RecordName(textures[k]) };
            record.SetRect(positions[first + k], Padding);
            Atlas.AddSprite(record);
            record.Acquire();
            CopyBlock(textures[k], 0, 0, textures[k].width, textures[k].height, target.Contents, positions[first + k]);
        }
        Publish(target, old);
    }

    protected RenderTexture NewTexture(int width, int height) => new(width, height, 0) { name = AtlasName };

    /// <summary>Uploads the drawn pixels and makes the texture the atlas's, releasing the one it replaces.</summary>
    protected void Publish(RenderTexture target, RenderTexture? old)
    {
        target.Contents.Apply();
        target.MarkUpdated();
        if (old is not null && !ReferenceEquals(old, target))
            old.Release();
        AtlasTexture = target;
    }

    // Records count Y from the top; textures store the bottom row first.
    protected static void CopyBlock(Texture2D source, int x, int yFromTop, int width, int height, Texture2D target, PackerRect padded)
    {
        var targetX = padded.x + Padding;
        var targetTop = padded.y + Padding;
        for (var row = 0; row < height; row++)
        {
            var sourceY = source.height - 1 - (yFromTop + row);
            var targetY = target.height - 1 - (targetTop + row);
            for (var column = 0; column < width; column++)
                target.SetPixel(targetX + column, targetY, source.GetPixel(x + column, sourceY));
        }
    }
}
