namespace Client.Foundation.Atlas;

/// <summary>A whole-pixel rectangle of the packer; y grows downwards from the top edge.</summary>
public readonly record struct PackerRect(int x, int y, int width, int height)
{
    public static readonly PackerRect Empty = default;

    public bool IsEmpty => height == 0;

    public bool IsInside(PackerRect other) =>
        x >= other.x && y >= other.y && x + width <= other.x + other.width && y + height <= other.y + other.height;
}
