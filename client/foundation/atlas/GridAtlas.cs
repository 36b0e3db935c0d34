using System.Numerics;
using Engine;

namespace Client.Foundation.Atlas;

/// <summary>An atlas of sprites of one size laid out in fixed cells.</summary>
public sealed class GridAtlas : DynamicAtlas
{
    public GridAtlas(string atlasName, Engine.Vector2 maxSize, Engine.Vector2 spriteSize, int initialCapacity) : base(atlasName, maxSize)
    {
        SpriteSize = spriteSize;
        InitialCapacity = initialCapacity;
    }

    public Engine.Vector2 SpriteSize { get; private set; }

    private int CellWidth => (int)SpriteSize.x + 2 * Padding;

    private int CellHeight => (int)SpriteSize.y + 2 * Padding;

    public int InitialCapacity { get; }

    public PackerRect CalculateSpritePosition(int index, Texture texture) => CellAt(index, texture.width);

    private PackerRect CellAt(int index, int textureWidth)
    {
        var perRow = textureWidth / CellWidth;
        var row = index / perRow;
        var column = index - row * perRow;
        return new PackerRect(column * CellWidth, row * CellHeight, CellWidth, CellHeight);
    }

    private int Capacity(int width, int height) => width / CellWidth * (height / CellHeight);

    /// <summary>
    /// New sprites take the free cells of the present texture first, then the cells of released sprites (in record
    /// order), and only then new cells, for which the texture grows within the maximum size. Nothing is drawn when the
    /// sprites cannot all be placed.
    /// </summary>
    protected override bool AddTextures(List<Texture2D> textures)
    {
        if (textures.Any(t => t.width > (int)SpriteSize.x || t.height > (int)SpriteSize.y))
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Sprites added to grid atlas {0} must fit its sprite size {1}", AtlasName, SpriteSize));
            return false;
        }
        var records = Atlas.Sprites;
        var old = AtlasTexture;
        var freeCells = old is null ? 0 : Math.Max(0, Capacity(old.width, old.height) - records.Count);
        var inFreeCells = Math.Min(freeCells, textures.Count);
        var unused = records.OfType<DynamicSpriteData>().Where(r => !r.IsUsed).Take(textures.Count - inFreeCells).ToList();
        var cellCount = records.Count + textures.Count - unused.Count;
        var target = old;
        if (old is null || cellCount > Capacity(old.width, old.height))
        {
            var size = GetMinimumTextureSize(cellCount, SpriteSize, (int)MaxSize.x);
            if (size == Engine.Vector2.zero || size.x > MaxSize.x || size.y > MaxSize.y)
                return false;
            target = NewTexture((int)size.x, (int)size.y);
            for (var i = 0; i < records.Count; i++)
            {
                var record = records[i];
                var cell = CellAt(i, target.width);
                if (old is not null)
                    CopyBlock(old.Contents, record.X, record.Y, record.Width, record.Height, target.Contents, cell);
                record.SetRect(new PackerRect(cell.x, cell.y, record.Width + 2 * Padding, record.Height + 2 * Padding), Padding);
            }
        }
        for (var k = 0; k < textures.Count; k++)
        {
            var texture = textures[k];
            var name = RecordName(texture);
            var reuse = k - inFreeCells;
            DynamicSpriteData record;
            PackerRect cell;
            if (reuse >= 0 && reuse < unused.Count)
            {
                record = unused[reuse];
                numberOfUnused = Math.Max(0, numberOfUnused - 1);
                Atlas.RenameSprite(record.Name, name);
                cell = CellAt(IndexOf(records, record), target!.width);
            }
            else
            {
                cell = CellAt(records.Count, target!.width);
                record = new DynamicSpriteData { Name = name };
                Atlas.AddSprite(record);
            }
            ClearCell(target.Contents, cell);
            record.SetRect(new PackerRect(cell.x, cell.y, texture.width + 2 * Padding, texture.height + 2 * Padding), Padding);
            record.Acquire();
            CopyBlock(texture, 0, 0, texture.width, texture.height, target.Contents, cell);
        }
        Publish(target!, old);
        return true;
    }


    /// <summary>The smallest power-of-two texture for a number of cells no wider than the maximum width.</summary>
    public static Engine.Vector2 GetMinimumTextureSize(int spriteCount, Engine.Vector2 spriteSize, int maxTextureWidth)
    {
        var cellWidth = spriteSize.x + 2 * Padding;
        var cellHeight = spriteSize.y + 2 * Padding;
        var perRow = (int)(maxTextureWidth / cellWidth);
        if (perRow == 0)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Sprites with size: {0} cannot fit in atlas with maximum width: {1}", spriteSize, maxTextureWidth));
            return Engine.Vector2.zero;
        }
        if (perRow >= spriteCount)
            return new Engine.Vector2(PowerOfTwo((int)MathF.Ceiling(cellWidth * spriteCount)), PowerOfTwo((int)MathF.Ceiling(cellHeight)));
        var rows = (spriteCount + perRow - 1) / perRow;
        return new Engine.Vector2(maxTextureWidth, PowerOfTwo((int)MathF.Ceiling(cellHeight * rows)));
    }

    public void ChangeSize(Engine.Vector2 maxSize, Engine.Vector2 spriteSize)
    {
        if (AtlasTexture is not null)
            return;
        MaxSize = maxSize;
        SpriteSize = spriteSize;
    }

    private static int IndexOf(IReadOnlyList<SpriteData> records, SpriteData record)
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (ReferenceEquals(records[i], record))
                return i;
        }
        return -1;
    }

    // A released sprite's pixels must not show around a smaller sprite that takes its cell.
    private static void ClearCell(Texture2D pixels, PackerRect cell)
    {
        for (var y = 0; y < cell.height; y++)
        {
            for (var x = 0; x < cell.width; x++)
                pixels.SetPixel(cell.x + x, pixels.height - 1 - (cell.y + y), Color.clear);
        }
    }

    private static int PowerOfTwo(int n) => n <= 1 ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)n);
}
