/*
 * Builds a star-shaped prism in code and hangs it in the scene as a coloured piece. Piece takes
 * the mesh from Shared, which calls Build on first use and keeps the result, so pieces share one
 * geometry while each gets its own material. Build lays out a ten-point rim, makes two caps and a
 * wall from it, and passes each triangle through Facing to settle its winding.
 */
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>A five-pointed star standing upright: a thin prism, so it reads as a star from every side it turns to.</summary>
public static class StarMesh
{
    private static Mesh? _shared { get => SharedSlot.Value; set => SharedSlot.Value = value; }
    private static readonly HostLocal<Mesh?> SharedSlot = new();

    /// <summary>
    /// The callback only clears the cached mesh; the next read of Shared builds a new one, and
    /// pieces already made keep the mesh they were given.
    /// </summary>
    static StarMesh() => Client.Foundation.Core.SingletonRegistry.Register(() => _shared = null);

    public static Mesh Shared => _shared ??= Build(0.5f, 0.22f, 0.16f);

    public static Mesh Build(float outer, float inner, float depth)
    {
        const int points = 5;
        var rim = new Vector3[points * 2];
        for (var i = 0; i < rim.Length; i++)
        {
            // Starts at 90 degrees and steps 36 counter-clockwise, so even i are tips and odd i
            // notches: i = 0 is the top tip, i = 1 the notch at 126 degrees.
            var a = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * depth / 2f;
            var centre = vertices.Count;
            vertices.Add(new Vector3(0f, 0f, z));
            normals.Add(new Vector3(0f, 0f, side));
            foreach (var p in rim)
            {
                vertices.Add(new Vector3(p.x, p.y, z));
                normals.Add(new Vector3(0f, 0f, side));
            }
            for (var i = 0; i < rim.Length; i++)
            {
                var a = centre + 1 + i;
                // The modulo closes the fan: for i = 9 it returns to the first rim vertex.
                var b = centre + 1 + (i + 1) % rim.Length;
                Facing(triangles, vertices, centre, a, b, new Vector3(0f, 0f, side));
            }
        }
        for (var i = 0; i < rim.Length; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];
            // The edge turned a quarter clockwise, which points outward only because the rim runs
            // counter-clockwise.
            var normal = new Vector3(q.y - p.y, p.x - q.x, 0f).normalized;
            // Each wall quad adds four vertices of its own, since sharing the caps' would give
            // them one normal and lose the hard edges.
            var at = vertices.Count;
            vertices.AddRange([new Vector3(p.x, p.y, -depth / 2f), new Vector3(q.x, q.y, -depth / 2f), new Vector3(q.x, q.y, depth / 2f), new Vector3(p.x, p.y, depth / 2f)]);
            normals.AddRange([normal, normal, normal, normal]);
            Facing(triangles, vertices, at, at + 1, at + 2, normal);
            Facing(triangles, vertices, at, at + 2, at + 3, normal);
        }
        var mesh = new Mesh { vertices = [.. vertices], normals = [.. normals], triangles = [.. triangles] };
        mesh.UploadMeshData();
        return mesh;
    }

    // Front faces are those whose edge cross product points to the viewer, as the engine's own primitives have them.
    private static void Facing(List<int> triangles, List<Vector3> v, int a, int b, int c, Vector3 facing)
    {
        // For the cap at side -1 the order centre, a, b has its cross product toward +z, so the
        // dot is negative and b and c swap.
        if (Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), facing) >= 0f)
            triangles.AddRange([a, b, c]);
        else
            triangles.AddRange([a, c, b]);
    }

    /// <summary>A star piece under the parent in the colour, outlined like the battle's other pieces.</summary>
    public static MeshRenderer Piece(Transform parent, Vector3 localPosition, float scale, Color color)
    {
        var go = new GameObject("Star");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = new Vector3(scale, scale, scale);
        go.AddComponent<MeshFilter>().sharedMesh = Shared;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Standard") { color = color };
        Views.BattleLook.Outlined(renderer);
        return renderer;
    }
}
