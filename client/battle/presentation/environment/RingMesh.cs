/*
 * Turns a radius and width into a flat ring mesh, and makes the objects that draw such rings. Make
 * leaves the mesh empty, so nothing shows until Build fills it; calling Build again reshapes the
 * same mesh.
 */
using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>A flat ring on the ground: an annulus of a given radius and width, rebuilt in place when either changes.</summary>
public static class RingMesh
{
    public const int Segments = 96;

    /// <summary>
    /// The radius is the outer edge and the width runs inward: 5 and 0.22 give an inner edge at
    /// 4.78. A width at or above the radius gives a full disc.
    /// </summary>
    public static void Build(Mesh mesh, float radius, float width, int segments = Segments)
    {
        var vertices = new Vector3[segments * 2];
        var triangles = new int[segments * 6];
        var inner = MathF.Max(radius - width, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a = 2f * MathF.PI * i / segments;
            var (s, c) = MathF.SinCos(a);
            vertices[2 * i] = new Vector3(c * inner, 0f, s * inner);
            vertices[2 * i + 1] = new Vector3(c * radius, 0f, s * radius);
            // Wraps the last segment to vertex pair 0, closing the ring without duplicate
            // vertices.
            var next = (i + 1) % segments;
            var t = 6 * i;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (2 * i, 2 * next, 2 * i + 1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (2 * i + 1, 2 * next, 2 * next + 1);
        }
        // Old triangles go first, as they could index past a shorter vertex array.
        mesh.Clear();
        mesh.vertices = vertices;
        mesh.triangles = triangles;
        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.up);
        mesh.normals = normals;
        mesh.UploadMeshData();
    }

    /// <summary>A ring object under the parent, drawn translucent in the colour.</summary>
    public static (MeshFilter Filter, MeshRenderer Renderer) Make(Transform parent, string name, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var filter = go.AddComponent<MeshFilter>();
        filter.sharedMesh = new Mesh();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Transparent") { color = color };
        return (filter, renderer);
    }
}
