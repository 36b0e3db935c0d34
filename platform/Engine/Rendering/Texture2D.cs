namespace Engine;

/// <summary>
/// A texture made on the CPU. Pixels are stored bottom row first (y up, as uv coordinates are).
/// Changes show after <see cref="Apply"/>.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Texture2D : Texture
{
    // PERF: made on first use: a render target's copy that nothing reads back, as in a headless game, is never made.
    private Color32[]? _pixels;
    private int _width;
    private int _height;
    private FirstReadFill<Color32> _paint;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _width = width;
        _height = height;
        name = $"Texture {width}x{height}";
    }

    public override int width => _width;
    public override int height => _height;

    /// <summary>The pixel buffer, bottom row first; read by backends.</summary>
    public ReadOnlySpan<Color32> Pixels => Painted;

    public Color GetPixel(int x, int y) => Painted[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => Painted[Index(x, y)] = color;

    public Color32[] GetPixels32() => (Color32[])Painted.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != _width * _height)
            throw new ArgumentException($"expected {_width * _height} pixels for {_width}x{_height}, got {colors.Length}", nameof(colors));
        _paint.Drop();
        colors.CopyTo(Buffer, 0);
    }

    /// <summary>
    /// Takes <paramref name="colors"/> (bottom row first) as the texture's own pixels, not a copy of them: for a picture
    /// made only to be handed over, as one read from the disk. The caller changes the array no more.
    /// </summary>
    public void TakePixels32(Color32[] colors)
    {
        if (colors.Length != _width * _height)
            throw new ArgumentException($"expected {_width * _height} pixels for {_width}x{_height}, got {colors.Length}", nameof(colors));
        _paint.Drop();
        Volatile.Write(ref _pixels, colors);
    }

    /// <summary>Fills a block of pixels from a buffer of <paramref name="blockWidth"/> × <paramref name="blockHeight"/>.</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, Color32[] colors)
    {
        var pixels = Painted;
        for (var row = 0; row < blockHeight; row++)
            Array.Copy(colors, row * blockWidth, pixels, Index(x, y + row), blockWidth);
    }

    public void Fill(Color color)
    {
        Color32 c = color;
        _paint.Drop();
        Array.Fill(Buffer, c);
    }

    /// <summary>
    /// Leaves the pixels to <paramref name="paint"/>, which fills the whole buffer the first time anything reads or
    /// changes part of them (a backend's upload, a pixel read, a block written): a picture nothing reads, as in a game
    /// that draws nothing, is never painted. Counts as a change, as <see cref="Apply"/> does.
    /// </summary>
    public void PaintOnFirstRead(Action<Color32[]> paint)
    {
        _paint.Set(paint);
        Version++;
    }

    /// <summary>Whether the pixels are still left to a paint that has not run.</summary>
    public bool PaintPending => _paint.Pending;

    private Color32[] Painted => _paint.Filled(Buffer);

    private Color32[] Buffer => FirstUseBuffer.Of(ref _pixels, _width * _height);

    public void Apply() => Version++;

    /// <summary>Copies a block of the active render texture to (<paramref name="destX"/>, <paramref name="destY"/>); call Apply afterwards.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var from = (RenderTexture.active ?? throw new InvalidOperationException("set RenderTexture.active before ReadPixels")).Contents;
        var pixels = Painted;
        var fromPixels = from.Painted;
        for (var y = 0; y < (int)source.height; y++)
        {
            for (var x = 0; x < (int)source.width; x++)
            {
                int sx = (int)source.x + x, sy = (int)source.y + y, dx = destX + x, dy = destY + y;
                if ((uint)sx < (uint)from.width && (uint)sy < (uint)from.height && (uint)dx < (uint)width && (uint)dy < (uint)height)
                    pixels[dy * _width + dx] = fromPixels[sy * from._width + sx];
            }
        }
    }

    public void Resize(int newWidth, int newHeight)
    {
        _width = newWidth;
        _height = newHeight;
        _paint.Drop();
        _pixels = null;
        Version++;
    }

    public static Texture2D whiteTexture
    {
        get
        {
            var t = new Texture2D(4, 4) { name = "white" };
            t.Fill(Color.white);
            t.Apply();
            return t;
        }
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {_width}x{_height}");
        return y * _width + x;
    }
}
#pragma warning restore IDE1006
