/*
 * Checks IconPainter against a plain reference: EveryPixel evaluates a distance function at each
 * pixel centre and blends the result into a float buffer, skipping only pixels without cover. One
 * test sends the icons of the default sheet through both at several sizes, the other a few
 * hand-placed shapes. Both convert the reference to Color32 before comparing, so a difference of
 * one step in one channel fails.
 */
using Client.Foundation.Atlas;
using Engine;
using static Client.Foundation.Atlas.IconPainter;

namespace Client.Tests.Foundation.Atlas;

public sealed class IconPainterTests
{
    private static readonly IconSheet Shipped = IconSheet.Read(IconSheet.DefaultPath);

    public static TheoryData<int> Sizes() => [Icons.Size, 48, 13];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryShippedIconIsPaintedToTheSamePixelsAsAPassOverEveryPixel(int size)
    {
        foreach (var id in Shipped.Ids)
        {
            var painted = Shipped.Paint(id, size)!.Pixels32();
            var full = new Color[size * size];
            foreach (var layer in Shipped.Entries[id].Layers)
            {
                // Subtracting Rim from the distance grows the shape by that much. The outline must
                // be blended first, because the fill then covers its inner part and leaves just
                // the rim visible.
                if (layer.Outline)
                    EveryPixel(full, size, (x, y) => layer.Distance(x, y) - layer.Rim, new Color(0.05f, 0.06f, 0.1f, 0.85f), null);
                EveryPixel(full, size, layer.Distance, layer.Fill, layer.Top);
            }

            Assert.True(full.Select(c => (Color32)c).SequenceEqual(painted), $"icon {id} at {size} pixels differs from a full pass");
        }
    }

    [Fact]
    public void AShapeAtTheEdgeOfABlockAndOneSmallerThanAPixelArePaintedWhereAFullPassPaintsThem()
    {
        const int size = 64;
        // A pixel is 2 / 64 = 0.03125 wide here, so the circle's centre lies exactly on the centre
        // of column 8, row 55 (8.5 * 0.03125 - 1 = -0.734375), and its radius is about an eighth
        // of a pixel.
        var shapes = new[]
        {
            Circle(-0.734375f, 0.734375f, 0.004f),
            Segment(-1f, -0.5f, 1f, -0.5f, 0.001f),
            Box(0.25f, 0.25f, 0.125f, 0.0625f),
            Polygon((0.5f, -0.9f), (0.9f, -0.9f), (0.7f, -0.6f)),
        };
        foreach (var shape in shapes)
        {
            var painted = new IconPainter(size).Layer(shape, new Color(1f, 0.5f, 0.25f, 1f)).Pixels32();
            var full = new Color[size * size];
            EveryPixel(full, size, shape, new Color(1f, 0.5f, 0.25f, 1f), null);

            Assert.True(full.Select(c => (Color32)c).SequenceEqual(painted));
            // Two empty images would also be equal, so something must have been drawn.
            Assert.Contains(painted, c => c.a > 0);
        }
    }

    // The painter's blend over every pixel of the square, row by row.
    private static void EveryPixel(Color[] pixels, int size, Func<float, float, float> distance, Color color, Color? top)
    {
        var pixel = 2f / size;
        for (var y = 0; y < size; y++)
        {
            var py = (y + 0.5f) * pixel - 1f;
            var tint = top is { } t ? Color.Lerp(color, t, (py + 1f) / 2f) : color;
            for (var x = 0; x < size; x++)
            {
                var px = (x + 0.5f) * pixel - 1f;
                // Cover ramps over one pixel around the edge: distance 0 gives 0.5, half a pixel
                // inside gives 1, half a pixel outside gives 0.
                var cover = Math.Clamp(0.5f - distance(px, py) / pixel, 0f, 1f) * tint.a;
                if (cover <= 0f)
                    continue;
                ref var p = ref pixels[y * size + x];
                // Colours are stored unmultiplied, hence the division by the new alpha: 0.5 over
                // 0.5 gives a = 0.75.
                var a = cover + p.a * (1f - cover);
                p = a <= 0f ? Color.clear : new Color(
                    (tint.r * cover + p.r * p.a * (1f - cover)) / a,
                    (tint.g * cover + p.g * p.a * (1f - cover)) / a,
                    (tint.b * cover + p.b * p.a * (1f - cover)) / a, a);
            }
        }
    }
}
