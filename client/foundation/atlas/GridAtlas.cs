/*
 * Keeps sprites in equal cells, where a record's index in Atlas.Sprites is also its cell number.
 * AddTextures decides how many sprites go to free cells, released cells and new cells, and grows
 * the texture only when the cells run out. Growing copies each record to the cell its index has at
 * the new width, and reusing a cell renames the record in place, so index and cell stay in step.
 */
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

    private float CellWidth => SpriteSize.x + 2 * Padding;

    private float CellHeight => SpriteSize.y + 2 * Padding;

    public int InitialCapacity { get; }

    /// <summary>The cell of a sprite index; an empty rectangle when not one cell fits across the texture.</summary>
    public Rect CalculateSpritePosition(int index, Texture texture) => CellAt(index, texture.width);

    private Rect CellAt(int index, int textureWidth)
    {
        // Cells are numbered along rows from the top left. With 60x60 sprites a cell is 64x64, so
        // a 256 wide texture has 4 per row and index 5 lands in row 1, column 1, at (64, 64).
        var perRow = (int)MathF.Floor(textureWidth / CellWidth);
        if (perRow <= 0)
            return default;
        var row = index / perRow;
        var column = index - row * perRow;
        return new Rect(column * CellWidth, row * CellHeight, CellWidth, CellHeight);
    }

    /// <summary>
    /// Only whole cells count: 64x64 cells in a 256x128 texture give 4 * 2 = 8.
    /// </summary>
    private int Capacity(int width, int height) =>
        (int)MathF.Floor(width / CellWidth) * (int)MathF.Floor(height / CellHeight);

    /// <summary>
    /// New sprites take the free cells of the present texture first, then the cells of released sprites (in record
    /// order), and only then new cells, for which the texture grows within the maximum size. Nothing is drawn when the
    /// sprites cannot all be placed.
    /// </summary>
    protected override bool AddTextures(List<Sprite> textures)
    {
        // Checked before anything changes, so one sprite that is too large rejects the whole
        // batch.
        if (textures.Any(t => t.rect.width > SpriteSize.x || t.rect.height > SpriteSize.y))
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Sprites added to grid atlas {0} must fit its sprite size {1}", AtlasName, SpriteSize));
            return false;
        }
        var records = Atlas.Sprites;
        var old = AtlasTexture;
        var freeCells = old is null ? 0 : Math.Max(0, Capacity(old.width, old.height) - records.Count);
        var inFreeCells = Math.Min(freeCells, textures.Count);
        // The list is fixed now because the loop below acquires these records, which would change
        // what the filter finds.
        var unused = records.OfType<DynamicSpriteData>().Where(r => !r.IsUsed).Take(textures.Count - inFreeCells).ToList();
        // With room for 8 cells, 7 records of which 1 is released, and 3 new sprites, one takes
        // the free cell and one the released cell, so 7 + 3 - 1 = 9 cells are needed and the
        // texture grows.
        var cellCount = records.Count + textures.Count - unused.Count;
        var target = old;
        if (old is null || cellCount > Capacity(old.width, old.height))
        {
            var size = GetMinimumTextureSize(cellCount, SpriteSize, (int)MaxSize.x);
            // GetMinimumTextureSize does not limit the height, so it is checked here, before any
            // record is touched.
            if (size == Engine.Vector2.zero || size.x > MaxSize.x || size.y > MaxSize.y)
                return false;
            target = NewTexture((int)size.x, (int)size.y);
            // A wider texture has more cells per row, so cells move: index 2 is at row 1, column 0
            // with 2 per row, but at row 0, column 2 with 4.
            for (var i = 0; i < records.Count; i++)
            {
                var record = records[i];
                var cell = CellAt(i, target.width);
                var place = new Rect(cell.x, cell.y, record.Width + 2 * Padding, record.Height + 2 * Padding);
                if (old is not null)
                    CopyBlock(old.Contents, record.X, record.Y, record.Width, record.Height, target.Contents, (int)MathF.Floor(place.x + Padding), (int)MathF.Floor(place.y + Padding));
                // Must follow the copy, which reads the record's old position.
                record.SetRect(place, Padding);
            }
        }
        for (var k = 0; k < textures.Count; k++)
        {
            var sprite = textures[k];
            var name = RecordName(sprite);
            var reuse = k - inFreeCells;
            DynamicSpriteData record;
            Rect cell;
            if (reuse >= 0 && reuse < unused.Count)
            {
                record = unused[reuse];
                numberOfUnused = Math.Max(0, numberOfUnused - 1);
                // The record keeps its index, and so its cell; only the name changes.
                Atlas.RenameSprite(record.Name, name);
                cell = CellAt(IndexOf(records, record), target!.width);
            }
            else
            {
                // The count before adding is the new record's index, so the cell is taken first.
                cell = CellAt(records.Count, target!.width);
                record = new DynamicSpriteData { Name = name };
                Atlas.AddSprite(record);
            }
            ClearCell(target.Contents, cell);
            DrawSprite(target, sprite, new Rect(cell.x, cell.y, sprite.rect.width + 2 * Padding, sprite.rect.height + 2 * Padding), record);
            // DrawSprite resets the reference count to 0, so acquiring has to come after it and
            // leaves the count at 1.
            record.Acquire();
        }
        // When the texture did not grow, target and old are the same object, and Publish does not
        // release it.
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
        // One row is enough: 3 sprites of 60x60 need 192x64, which rounds up to 256x64.
        if (perRow >= spriteCount)
            return new Engine.Vector2(PowerOfTwo((int)MathF.Ceiling(cellWidth * spriteCount)), PowerOfTwo((int)MathF.Ceiling(cellHeight)));
        // Rounds up to whole rows: at a width of 1024, 20 cells of 64 fill 16 per row, so (20 +
        // 15) / 16 = 2 rows and a 1024x128 texture.
        var rows = (spriteCount + perRow - 1) / perRow;
        return new Engine.Vector2(maxTextureWidth, PowerOfTwo((int)MathF.Ceiling(cellHeight * rows)));
    }

    /// <summary>
    /// Does nothing while a texture exists, since its records were placed by the present cell size.
    /// </summary>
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
    private static void ClearCell(Texture2D pixels, Rect cell)
    {
        var left = (int)MathF.Floor(cell.x);
        var top = (int)MathF.Floor(cell.y);
        for (var y = 0; y < (int)cell.height; y++)
        {
            // The cell counts y from the top while the texture stores its bottom row first, so in
            // a 128 high texture row 64 from the top is pixel row 63.
            for (var x = 0; x < (int)cell.width; x++)
                pixels.SetPixel(left + x, pixels.height - 1 - (top + y), Color.clear);
        }
    }

    /// <summary>
    /// Powers of two stay as they are: 64 gives 64, 65 gives 128.
    /// </summary>
    private static int PowerOfTwo(int n) => n <= 1 ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)n);
}
