/*
 * Image.Draw comes here for a Filled image whose amount is below 1. Strips cut the rectangle and
 * its UV by the same share, so the picture is cropped and not squeezed. Radial fills take a
 * centre, start angle and full turn from RadialFrame, walk along the rim with EdgePoint and draw
 * one triangle per step, with ToUv finding the matching texture points.
 */
namespace Engine.UI;

/// <summary>Draws the filled part of a partly filled image: a strip for horizontal and vertical fills, a fan of triangles for radial ones.</summary>
internal static class ImageFill
{
    /// <summary>
    /// Fineness of the fan: a full turn takes 64 triangles, a quarter turn 16.
    /// </summary>
    private const int SegmentsPerTurn = 64;

    public static void Draw(IDraw2D draw, Image image, Sprite? sprite, Rect area, Color color)
    {
        var amount = image.fillAmount;
        if (amount <= 0f)
            return;
        var uv = sprite?.uv ?? new Rect(0f, 0f, 1f, 1f);
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal:
            case Image.FillMethod.Vertical:
                DrawStrip(draw, image, sprite, area, uv, color, amount);
                return;
            default:
                DrawRadial(draw, image, sprite, area, uv, color, amount);
                return;
        }
    }

    private static void DrawStrip(IDraw2D draw, Image image, Sprite? sprite, Rect area, Rect uv, Color color, float amount)
    {
        var horizontal = image.fillMethod == Image.FillMethod.Horizontal;
        // Only origin 1 fills from the right or top; other values fill from the left or bottom.
        var fromEnd = image.fillOrigin == 1;
        var part = area;
        var partUv = uv;
        if (horizontal)
        {
            part.width = area.width * amount;
            partUv.width = uv.width * amount;
            if (fromEnd)
            {
                // Keeps the far edge fixed: an area from 0 to 200 at amount 0.25 gives a part 50
                // wide starting at 150. The UV moves by the same share.
                part.x = area.xMax - part.width;
                partUv.x = uv.xMax - partUv.width;
            }
        }
        else
        {
            part.height = area.height * amount;
            partUv.height = uv.height * amount;
            if (fromEnd)
            {
                part.y = area.yMax - part.height;
                partUv.y = uv.yMax - partUv.height;
            }
        }
        if (sprite is null)
            draw.FillRect(part, color);
        else
            draw.DrawTexture(sprite.texture, part, partUv, color);
    }

    private static void DrawRadial(IDraw2D draw, Image image, Sprite? sprite, Rect area, Rect uv, Color color, float amount)
    {
        var (centre, startDegrees, sweepDegrees) = RadialFrame(image, area);
        // Angles grow counter-clockwise, so a clockwise fill has a negative sweep.
        var sweep = sweepDegrees * amount * (image.fillClockwise ? -1f : 1f);
        // Half of a Radial360 fill sweeps 180 degrees and gets 32 segments. At least one is kept,
        // since the loop divides by this number.
        var segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 360f * SegmentsPerTurn));
        var previous = EdgePoint(area, centre, startDegrees);
        for (var i = 1; i <= segments; i++)
        {
            var point = EdgePoint(area, centre, startDegrees + sweep * i / segments);
            // Corners go counter-clockwise (y up) whichever way the fill turns.
            var (b, c) = sweep < 0f ? (point, previous) : (previous, point);
            draw.DrawTriangle(sprite?.texture, centre, b, c, ToUv(area, uv, centre), ToUv(area, uv, b), ToUv(area, uv, c), color);
            previous = point;
        }
    }

    // The centre of the fan, the angle it starts from (degrees, counter-clockwise from +x) and how far a full fill turns.
    private static (Vector2 Centre, float Start, float Sweep) RadialFrame(Image image, Rect area)
    {
        // Keeps the index within the four-entry tables below: 5 becomes 1 and -1 becomes 3.
        var origin = image.fillOrigin & 3;
        var clockwise = image.fillClockwise;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Radial90:
            {
                Span<Vector2> corners = [new(area.xMin, area.yMin), new(area.xMin, area.yMax), new(area.xMax, area.yMax), new(area.xMax, area.yMin)];
                // Each corner's quarter starts along one edge; clockwise fills start on the edge that turns clockwise into the rectangle.
                Span<float> clockwiseStart = [90f, 0f, 270f, 180f];
                // Both directions cover the same quarter from opposite edges: at the bottom left,
                // clockwise runs from 90 down to 0 and counter-clockwise from 0 up to 90.
                var start = clockwise ? clockwiseStart[origin] : clockwiseStart[origin] - 90f;
                return (corners[origin], start, 90f);
            }
            case Image.FillMethod.Radial180:
            {
                Span<Vector2> edges = [new(area.center.x, area.yMin), new(area.xMin, area.center.y), new(area.center.x, area.yMax), new(area.xMax, area.center.y)];
                Span<float> clockwiseStart = [180f, 90f, 0f, 270f];
                // The half turn always faces into the rectangle: from the bottom edge, clockwise
                // runs from 180 through 90 to 0, and counter-clockwise goes back the same way.
                var start = clockwise ? clockwiseStart[origin] : clockwiseStart[origin] - 180f;
                return (edges[origin], start, 180f);
            }
            default:
            {
                // Bottom, right, top, left; a full circle starts at the same angle in both
                // directions.
                Span<float> starts = [270f, 0f, 90f, 180f];
                return (area.center, starts[origin], 360f);
            }
        }
    }

    // Where a ray from the centre at the given angle leaves the rectangle.
    private static Vector2 EdgePoint(Rect area, Vector2 centre, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var dx = MathF.Cos(radians);
        var dy = MathF.Sin(radians);
        // Distance along the ray to the vertical side it faces. A nearly level or upright ray
        // counts as never reaching the sides it runs along; otherwise a tiny rounding error in the
        // sine or cosine, with the centre on that side, would give distance 0 and collapse the
        // point onto the centre.
        var tx = dx > 1e-6f ? (area.xMax - centre.x) / dx : dx < -1e-6f ? (area.xMin - centre.x) / dx : float.PositiveInfinity;
        var ty = dy > 1e-6f ? (area.yMax - centre.y) / dy : dy < -1e-6f ? (area.yMin - centre.y) / dy : float.PositiveInfinity;
        // The nearer side is the one the ray meets first.
        var t = MathF.Min(tx, ty);
        if (float.IsInfinity(t))
            t = 0f;
        return new Vector2(centre.x + dx * t, centre.y + dy * t);
    }

    /// <summary>
    /// A point halfway across the area lands halfway across the UV rectangle. The area must have a
    /// width and height above zero, which Image.Draw checks first.
    /// </summary>
    private static Vector2 ToUv(Rect area, Rect uv, Vector2 point) =>
        new(uv.x + (point.x - area.x) / area.width * uv.width, uv.y + (point.y - area.y) / area.height * uv.height);
}
