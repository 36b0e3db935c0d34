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

    public int InitialCapacity { get; }

    public PackerRect CalculateSpritePosition(int index, Texture texture)
    {
        var cellWidth = (int)SpriteSize.x + 2 * Padding;
        var cellHeight = (int)SpriteSize.y + 2 * Padding;
        var perRow = texture.width / cellWidth;
        var row = index / perRow;
        var column = index - row * perRow;
        return new PackerRect(column * cellWidth, row * cellHeight, cellWidth, cellHeight);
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

    private static int PowerOfTwo(int n) => n <= 1 ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)n);
}
