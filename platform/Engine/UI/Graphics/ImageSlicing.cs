/*
 * Cuts the area at four x and four y positions, cuts the texture at the matching places, and draws
 * up to nine cells between neighbouring cuts. The scale turns border sizes into screen pixels.
 */
namespace Engine.UI;

/// <summary>Nine-slice drawing: the sprite's border keeps its size at the corners and edges; the centre stretches.</summary>
internal static class ImageSlicing
{
    public static void DrawSliced(IDraw2D draw, Sprite sprite, Rect area, Color color, float scale, bool fillCenter)
    {
        var border = sprite.border;
        var uv = sprite.uv;
        var size = sprite.rect.size;
        // Borders in pixels of the screen, shrunk together when the area is too small to hold them.
        float left = border.x * scale, bottom = border.y * scale, right = border.z * scale, top = border.w * scale;
        // Borders of 30 and 30 in a width of 40 shrink by 2/3 to 20 each, which leaves no middle
        // column.
        var shrinkX = left + right > area.width ? area.width / (left + right) : 1f;
        var shrinkY = bottom + top > area.height ? area.height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;
        Span<float> xs = [area.xMin, area.xMin + left, area.xMax - right, area.xMax];
        Span<float> ys = [area.yMin, area.yMin + bottom, area.yMax - top, area.yMax];
        // Texture cuts use the unscaled border, so shrunken corners are squeezed and not cropped.
        // A border of 10 on a sprite 40 wide takes a quarter of the UV width.
        Span<float> us = [uv.xMin, uv.xMin + uv.width * border.x / size.x, uv.xMax - uv.width * border.z / size.x, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + uv.height * border.y / size.y, uv.yMax - uv.height * border.w / size.y, uv.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                    continue;
                var cell = Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                // A border of zero, or a middle squeezed away, leaves an empty cell.
                if (cell.width <= 0f || cell.height <= 0f)
                    continue;
                draw.DrawTexture(sprite.texture, cell, Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]), color);
            }
        }
    }
}
