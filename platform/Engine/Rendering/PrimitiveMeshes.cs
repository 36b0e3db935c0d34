/*
 * Supplies meshes for the basic shapes, shared per thread through Get or newly built through
 * Create. Create picks a builder, which fills lists of positions, normals and texture coordinates
 * plus triangle indices, and Build turns them into a Mesh. Builders need not care about winding,
 * because every triangle passes through AddTriangleFacing, which orders it by a facing direction.
 * Lathe alone leaves the normals to be computed from the finished triangles.
 */
namespace Engine;

/// <summary>
/// Builds and caches the primitive meshes. PERF: the default sphere and capsule are low-poly (8 rings, 10 segments),
/// since the software rasteriser pays per pixel and per triangle.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Each thread fills its own dictionary, so no lock is needed. An initialiser here would run
    /// for one thread only, so Get creates it on demand.
    /// </summary>
    [ThreadStatic] private static Dictionary<PrimitiveType, Mesh>? _cache;

    /// <summary>A shared mesh for the shape: unit size, centred at the origin (a plane is 10×10, a quad 1×1 facing -Z).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        _cache ??= [];
        if (!_cache.TryGetValue(type, out var mesh))
            _cache[type] = mesh = Create(type);
        // Later callers on this thread get the same instance, so editing it changes the shape for
        // them too; Create gives a separate mesh.
        return mesh;
    }

    /// <summary>
    /// Rings affect only the sphere and capsule, segments those two and the cylinder. Doubling the
    /// capsule's rings puts a ring exactly on both joints when the count is even: 8 becomes 16, and
    /// rings 4 and 12 fall on t = 0.25 and 0.75.
    /// </summary>
    public static Mesh Create(PrimitiveType type, int rings = 8, int segments = 10) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Lathe("Sphere", rings, segments, t => (MathF.Sin(t * MathF.PI) * 0.5f, -MathF.Cos(t * MathF.PI) * 0.5f)),
        PrimitiveType.Capsule => Lathe("Capsule", rings * 2, segments, Capsule),
        PrimitiveType.Cylinder => Cylinder(segments * 2),
        PrimitiveType.Plane => Grid("Plane", 10f),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static (float Radius, float Y) Capsule(float t)
    {
        // Lower hemisphere, straight side, upper hemisphere: height 2, radius 0.5.
        if (t < 0.25f)
        {
            // The first quarter of t becomes a quarter turn from the pole: t = 0.125 gives a =
            // π/4, radius about 0.354 and y about -0.854.
            var a = t / 0.25f * MathF.PI * 0.5f;
            return (MathF.Sin(a) * 0.5f, -0.5f - MathF.Cos(a) * 0.5f);
        }
        if (t > 0.75f)
        {
            var a = (t - 0.75f) / 0.25f * MathF.PI * 0.5f;
            return (MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f);
        }
        return (0.5f, -0.5f + (t - 0.25f) / 0.5f);
    }

    /// <summary>
    /// Faces share no vertices, since a corner needs a different normal on each face: 6 × 4 = 24
    /// vertices.
    /// </summary>
    private static Mesh Cube()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        Vector3[] normals = [Vector3.up, Vector3.down, Vector3.left, Vector3.right, Vector3.forward, Vector3.back];
        foreach (var normal in normals)
        {
            // The tangent must not be parallel to the normal, or the cross product would be zero.
            var tangent = MathF.Abs(normal.y) > 0.5f ? Vector3.right : Vector3.up;
            var bitangent = Vector3.Cross(normal, tangent);
            var start = v.Count;
            Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
            foreach (var c in corners)
            {
                // Each component of the sum is ±1, and halving it gives the unit cube: normal up
                // with corner (-1, -1) lands on (-0.5, 0.5, 0.5).
                v.Add((normal + tangent * c.x + bitangent * c.y) * 0.5f);
                n.Add(normal);
                uv.Add(new Vector2((c.x + 1f) * 0.5f, (c.y + 1f) * 0.5f));
            }
            AddQuad(tris, start, v, normal);
        }
        return Build("Cube", v, n, uv, tris);
    }

    private static Mesh Quad()
    {
        List<Vector3> v = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];
        List<Vector3> n = [Vector3.back, Vector3.back, Vector3.back, Vector3.back];
        List<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var tris = new List<int>();
        AddQuad(tris, 0, v, Vector3.back);
        return Build("Quad", v, n, uv, tris);
    }

    private static Mesh Grid(string name, float size)
    {
        var h = size * 0.5f;
        List<Vector3> v = [new(-h, 0f, -h), new(h, 0f, -h), new(h, 0f, h), new(-h, 0f, h)];
        List<Vector3> n = [Vector3.up, Vector3.up, Vector3.up, Vector3.up];
        List<Vector2> uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var tris = new List<int>();
        AddQuad(tris, 0, v, Vector3.up);
        return Build(name, v, n, uv, tris);
    }

    private static Mesh Cylinder(int segments)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        // One column more than there are sides: the last repeats the first position with u = 1, so
        // the texture does not run backwards across the seam. Column i has its bottom vertex at 2i
        // and its top at 2i + 1.
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.PI * 2f / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            v.Add(dir * 0.5f + Vector3.down);
            v.Add(dir * 0.5f + Vector3.up);
            n.Add(dir);
            n.Add(dir);
            uv.Add(new Vector2((float)i / segments, 0f));
            uv.Add(new Vector2((float)i / segments, 1f));
        }
        for (var i = 0; i < segments; i++)
            AddQuadFacing(tris, v, i * 2, i * 2 + 2, i * 2 + 3, i * 2 + 1);
        Cap(v, n, uv, tris, segments, 1f, Vector3.up);
        Cap(v, n, uv, tris, segments, -1f, Vector3.down);
        return Build("Cylinder", v, n, uv, tris);
    }

    /// <summary>
    /// Adds a fan around a centre vertex. The rim has its own vertices because the side's normals
    /// point away from the axis, not along it.
    /// </summary>
    private static void Cap(List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> tris, int segments, float y, Vector3 normal)
    {
        var centre = v.Count;
        v.Add(new Vector3(0f, y, 0f));
        n.Add(normal);
        uv.Add(new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.PI * 2f / segments;
            v.Add(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f));
            n.Add(normal);
            uv.Add(new Vector2(MathF.Cos(a) * 0.5f + 0.5f, MathF.Sin(a) * 0.5f + 0.5f));
        }
        for (var i = 0; i < segments; i++)
            AddTriangleFacing(tris, v, centre, centre + 1 + i, centre + 2 + i, normal);
    }

    /// <summary>A surface of revolution around Y; <paramref name="profile"/> maps 0..1 (bottom to top) to radius and height.</summary>
    private static Mesh Lathe(string name, int rings, int segments, Func<float, (float Radius, float Y)> profile)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        for (var r = 0; r <= rings; r++)
        {
            var (radius, y) = profile((float)r / rings);
            for (var s = 0; s <= segments; s++)
            {
                var a = s * MathF.PI * 2f / segments;
                v.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius));
                uv.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        // Vertices per ring, seam column included. With 10 segments the stride is 11, so the quad
        // at ring 1, segment 2 uses vertices 13, 14, 25 and 24.
        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = r * stride + s;
                AddQuadFacing(tris, v, i, i + 1, i + 1 + stride, i + stride);
            }
        }
        var mesh = Build(name, v, n, uv, tris);
        // The list n stayed empty, so the normals come from the triangles, which Build must have
        // set first.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// The four vertices must follow one another round the outline, as the split runs from the
    /// first to the third.
    /// </summary>
    private static void AddQuad(List<int> tris, int start, List<Vector3> v, Vector3 normal)
    {
        AddTriangleFacing(tris, v, start, start + 1, start + 2, normal);
        AddTriangleFacing(tris, v, start, start + 2, start + 3, normal);
    }

    // Outward-facing quads of a closed surface around the Y axis.
    private static void AddQuadFacing(List<int> tris, List<Vector3> v, int a, int b, int c, int d)
    {
        var centre = (v[a] + v[b] + v[c] + v[d]) * 0.25f;
        // The horizontal direction from the axis is enough to choose the winding while the surface
        // faces at least partly outwards; a flat ring would give a dot product of zero. A quad
        // centred on the axis has no such direction and uses its height instead.
        var outward = new Vector3(centre.x, 0f, centre.z);
        if (outward.sqrMagnitude < 1e-8f)
            outward = new Vector3(0f, centre.y, 0f);
        AddTriangleFacing(tris, v, a, b, c, outward);
        AddTriangleFacing(tris, v, a, c, d, outward);
    }

    /// <summary>Adds a triangle wound clockwise when seen from the side <paramref name="facing"/> points to.</summary>
    private static void AddTriangleFacing(List<int> tris, List<Vector3> v, int a, int b, int c, Vector3 facing)
    {
        var cross = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // The cross product is twice the area long, so this drops collapsed triangles, such as
        // half of each quad at a pole, where a whole ring lies on one point.
        if (cross.sqrMagnitude < 1e-12f)
            return;
        // Clockwise from the front in a left-handed frame means the cross product points towards the viewer.
        if (Vector3.Dot(cross, facing) >= 0f)
            tris.AddRange([a, b, c]);
        else
            tris.AddRange([a, c, b]);
    }

    private static Mesh Build(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> tris)
    {
        var mesh = new Mesh { name = name, vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray() };
        mesh.triangles = tris.ToArray();
        return mesh;
    }
}
