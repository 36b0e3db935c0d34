/*
 * Blur averages blocks of source pixels into a small array, then runs two rounds of box blur
 * between that array and a scratch one of equal size. Each round goes across and then down, so the
 * result ends in the small array, which is copied to the target texture. The result is opaque, as
 * source alpha is not used.
 */
namespace Engine.UI;

/// <summary>Softens a screen shot on the CPU: shrinks it, then box-blurs it; drawn stretched back up, the filtering smooths it further.</summary>
internal static class ScreenBlur
{
    /// <summary>Writes a blurred, <paramref name="shrink"/>-times smaller copy of <paramref name="source"/> into <paramref name="target"/> (made when null).</summary>
    public static Texture2D Blur(Texture2D source, int shrink, int radius, Texture2D? target)
    {
        shrink = Math.Max(1, shrink);
        // The remainder is dropped: a width of 1923 with shrink 4 gives 480, and the last 3
        // columns are not read.
        var width = Math.Max(1, source.width / shrink);
        var height = Math.Max(1, source.height / shrink);
        var small = Shrink(source, shrink, width, height);
        var scratch = new Color32[small.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            // Blurring rows and then columns gives a square blur for far fewer reads than a full
            // square around each pixel.
            BoxPass(small, scratch, width, height, radius, horizontal: true);
            BoxPass(scratch, small, width, height, radius, horizontal: false);
        }
        target ??= new Texture2D(width, height) { name = "Blurred screen" };
        // A target passed in is reused and returned, and resized only when its size differs.
        if (target.width != width || target.height != height)
            target.Resize(width, height);
        target.SetPixels32(small);
        target.Apply();
        return target;
    }

    private static Color32[] Shrink(Texture2D source, int shrink, int width, int height)
    {
        var pixels = source.Pixels;
        var result = new Color32[width * height];
        var area = shrink * shrink;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < shrink; dy++)
                {
                    var row = (y * shrink + dy) * source.width + x * shrink;
                    for (var dx = 0; dx < shrink; dx++)
                    {
                        var p = pixels[row + dx];
                        r += p.r;
                        g += p.g;
                        b += p.b;
                    }
                }
                // The division rounds down: reds of 10, 11, 11 and 11 sum to 43 and give 10.
                result[y * width + x] = new Color32((byte)(r / area), (byte)(g / area), (byte)(b / area), 255);
            }
        }
        return result;
    }

    /// <summary>
    /// The two arrays must be different, because each pixel reads neighbours that would otherwise
    /// be overwritten already.
    /// </summary>
    private static void BoxPass(Color32[] from, Color32[] to, int width, int height, int radius, bool horizontal)
    {
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        for (var line = 0; line < lines; line++)
        {
            for (var i = 0; i < length; i++)
            {
                int r = 0, g = 0, b = 0, n = 0;
                // The window is cut off at the ends and n counts what is left, so edges do not
                // darken: with radius 2, pixel 0 averages pixels 0 to 2. Radius must not be
                // negative, or n stays 0.
                for (var k = Math.Max(0, i - radius); k <= Math.Min(length - 1, i + radius); k++)
                {
                    // A line is a row in the horizontal pass and a column in the vertical one.
                    var p = from[horizontal ? line * width + k : k * width + line];
                    r += p.r;
                    g += p.g;
                    b += p.b;
                    n++;
                }
                to[horizontal ? line * width + i : i * width + line] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
            }
        }
    }
}
