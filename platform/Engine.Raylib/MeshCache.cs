namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>GPU copies of engine meshes, mirrored into Raylib's right-handed space and re-uploaded on change.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Engine.Mesh, (R.Mesh Gpu, int Version, bool Flat)> _meshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The GPU mesh, or false for one Raylib cannot hold (empty, or over 65 535 vertices); <paramref name="flat"/> when
    /// every triangle has one normal at all three corners.
    /// </summary>
    public bool TryGet(Engine.Mesh mesh, out R.Mesh gpu, out bool flat)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            (gpu, flat) = (entry.Gpu, entry.Flat);
            return gpu.VertexCount > 0;
        }
        if (entry.Gpu.VertexCount > 0)
            RL.UnloadMesh(entry.Gpu);
        gpu = mesh.vertexCount is > 0 and <= ushort.MaxValue && mesh.triangles.Length >= 3 ? Upload(mesh) : default;
        flat = IsFlat(mesh);
        _meshes[mesh] = (gpu, mesh.Version, flat);
        return gpu.VertexCount > 0;
    }

    /// <summary>True when each triangle's corners share one normal (a mesh without normals counts: all face up).</summary>
    public static bool IsFlat(Engine.Mesh mesh)
    {
        var normals = mesh.normals;
        var tris = mesh.triangles;
        if (normals.Length < mesh.vertexCount)
            return normals.Length == 0;
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = normals[tris[i]];
            if (a != normals[tris[i + 1]] || a != normals[tris[i + 2]])
                return false;
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var (gpu, _, _) in _meshes.Values)
        {
            if (gpu.VertexCount > 0)
                RL.UnloadMesh(gpu);
        }
        _meshes.Clear();
    }

    private static unsafe R.Mesh Upload(Engine.Mesh mesh)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uvs = mesh.uv;
        var tris = mesh.triangles;
        var gpu = new R.Mesh(vertices.Length, tris.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var v = gpu.VerticesAs<System.Numerics.Vector3>();
        var n = gpu.NormalsAs<System.Numerics.Vector3>();
        var t = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var idx = gpu.IndicesAs<ushort>();
        for (var i = 0; i < vertices.Length; i++)
        {
            v[i] = Convert.World(vertices[i]);
            n[i] = i < normals.Length ? Convert.World(normals[i]) : System.Numerics.Vector3.UnitY;
            t[i] = i < uvs.Length ? new System.Numerics.Vector2(uvs[i].x, 1f - uvs[i].y) : default;
        }
        // Mirroring flips handedness, so each triangle's winding flips too.
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            idx[i] = (ushort)tris[i];
            idx[i + 1] = (ushort)tris[i + 2];
            idx[i + 2] = (ushort)tris[i + 1];
        }
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }
}
