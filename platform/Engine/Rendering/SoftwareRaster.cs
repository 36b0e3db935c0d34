/*
 * Projects a mesh by dropping z after scaling, rotating and moving its vertices, then fills its
 * triangles pixel by pixel. DrawMesh hands each triangle to Triangle, which tests pixel centres,
 * samples the texture and passes the tinted colour to Blend. There is no depth test, lighting or
 * back-face culling, so triangles cover one another in index order.
 */
namespace Engine;

/// <summary>
/// Draws meshes into a render texture on the CPU, in pixel coordinates (origin bottom left): the same result headless
/// and in the window, which is what icon and atlas baking needs. Pixels are alpha-blended over what is there.
/// </summary>
internal static class SoftwareRaster
{
    public static void DrawMesh(Texture2D target, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Material? material)
    {
        var vertices = mesh.vertices;
        var uvs = mesh.uv;
        var tris = mesh.triangles;
        var tint = material?.color ?? Color.white;
        var texture = material?.mainTexture as Texture2D;
        var screen = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = position + rotation * Vector3.Scale(scale, vertices[i]);
            screen[i] = new Vector2(p.x, p.y);
        }
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            Triangle(target, screen[a], screen[b], screen[c], Uv(uvs, a), Uv(uvs, b), Uv(uvs, c), texture, tint);
        }
    }

    public static void Clear(Texture2D target, Color color) => target.Fill(color);

    /// <summary>
    /// A mesh with too few texture coordinates still draws, taking the texel at (0, 0) for the
    /// missing ones.
    /// </summary>
    private static Vector2 Uv(Vector2[] uvs, int i) => i < uvs.Length ? uvs[i] : Vector2.zero;

    private static void Triangle(Texture2D target, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, Texture2D? texture, Color tint)
    {
        // Twice the signed area, positive when counter-clockwise: (0,0), (4,0), (0,4) gives 16. It
        // divides the weights below, so near-zero areas are skipped.
        var area = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
        if (MathF.Abs(area) < 1e-8f)
            return;
        // Counter-clockwise order, so that a pixel centre on an edge shared by two triangles is drawn once (top-left rule).
        if (area < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
            area = -area;
        }
        // Must follow the swap, as TopLeft relies on the final order. Each edge lies opposite the
        // corner its weight belongs to: edge0 and w0 go with a.
        bool edge0 = TopLeft(b, c), edge1 = TopLeft(c, a), edge2 = TopLeft(a, b);
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.x, MathF.Min(b.x, c.x))));
        var maxX = Math.Min(target.width - 1, (int)MathF.Ceiling(MathF.Max(a.x, MathF.Max(b.x, c.x))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.y, MathF.Min(b.y, c.y))));
        var maxY = Math.Min(target.height - 1, (int)MathF.Ceiling(MathF.Max(a.y, MathF.Max(b.y, c.y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // The weights sum to 1 and are all positive inside. In the triangle (0,0), (4,0),
                // (0,4), the centre (0.5, 0.5) gives 0.75, 0.125 and 0.125.
                var w0 = ((b.x - p.x) * (c.y - p.y) - (b.y - p.y) * (c.x - p.x)) / area;
                var w1 = ((c.x - p.x) * (a.y - p.y) - (c.y - p.y) * (a.x - p.x)) / area;
                var w2 = ((a.x - p.x) * (b.y - p.y) - (a.y - p.y) * (b.x - p.x)) / area;
                if (!Inside(w0, edge0) || !Inside(w1, edge1) || !Inside(w2, edge2))
                    continue;
                var colour = tint;
                if (texture is not null)
                    colour *= Sample(texture, ua * w0 + ub * w1 + uc * w2);
                Blend(target, x, y, colour);
            }
        }
    }

    private static bool Inside(float weight, bool topLeft) => weight > 0f || (weight == 0f && topLeft);

    /// <summary>
    /// Going counter-clockwise with y up, left edges run downwards and top edges run left. A
    /// neighbour walks the shared edge the other way, so just one of the two owns it.
    /// </summary>
    private static bool TopLeft(Vector2 from, Vector2 to) => to.y < from.y || (to.y == from.y && to.x < from.x);

    private static Color Sample(Texture2D texture, Vector2 uv)
    {
        // Takes the nearest texel and clamps instead of repeating: at width 4, u = 1 gives 4, held
        // to 3.
        var x = Mathf.Clamp((int)(uv.x * texture.width), 0, texture.width - 1);
        var y = Mathf.Clamp((int)(uv.y * texture.height), 0, texture.height - 1);
        return texture.GetPixel(x, y);
    }

    private static void Blend(Texture2D target, int x, int y, Color src)
    {
        if (src.a >= 0.999f)
        {
            target.SetPixel(x, y, src);
            return;
        }
        var dst = target.GetPixel(x, y);
        var a = src.a + dst.a * (1f - src.a);
        // Colours are stored unmultiplied, so each is weighted by its alpha and the sum divided by
        // the result's. Alpha 0.5 over 0.5 gives 0.75, with the source counting two thirds. Zero
        // alpha would divide by zero.
        var rgb = a <= 0f ? Color.clear : (src * src.a + dst * (dst.a * (1f - src.a))) * (1f / a);
        target.SetPixel(x, y, new Color(rgb.r, rgb.g, rgb.b, a));
    }
}
