using Engine;

namespace App.Tests;

/// <summary>A screenshot read through the engine's own PNG decoder, addressed top-down like the screen.</summary>
public sealed class PngFile
{
    public int Width { get; }
    public int Height { get; }
    private readonly Color32[] _pixels;

    private PngFile(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // The engine keeps rows bottom-up; screenshots are checked in screen coordinates.
        var c = _pixels[(Height - 1 - y) * Width + x];
        return (c.r, c.g, c.b);
    }

    public int DistinctColours()
    {
        // PERF: one bit for each of the 2^24 colours, where a hash set took a screenful of pixels one hashed entry at a time.
        var seen = new ulong[1 << 18];
        var count = 0;
        foreach (var c in _pixels)
        {
            var rgb = c.r << 16 | c.g << 8 | c.b;
            var bit = 1UL << (rgb & 63);
            if ((seen[rgb >> 6] & bit) != 0)
                continue;
            seen[rgb >> 6] |= bit;
            count++;
        }
        return count;
    }

    public static PngFile Read(string path)
    {
        if (!ImageConversion.TryDecode(File.ReadAllBytes(path), out var width, out var height, out var pixels))
            throw new InvalidDataException($"{path} is not a PNG the engine can read");
        return new PngFile(width, height, pixels);
    }
}
