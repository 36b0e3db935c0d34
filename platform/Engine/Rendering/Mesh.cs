/*
 * Stores the arrays of a triangle mesh and raises Version on each change, so a reader can compare
 * numbers to see that its data is stale. Setters keep the array they are given rather than copying
 * it, so elements edited in place go unnoticed until UploadMeshData is called. Vertices must be
 * assigned before triangles, because the triangle setter checks its indices against them.
 * RecalculateNormals and Append build new arrays and then swap them in.
 */
namespace Engine;

/// <summary>Triangles with per-vertex normals, uvs and optional colours. Changes show once <see cref="UploadMeshData"/> or a setter bumps <see cref="Version"/>.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Mesh : Object
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private int[] _triangles = [];

    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            _vertices = value;
            Version++;
        }
    }

    public Vector3[] normals
    {
        get => _normals;
        set
        {
            _normals = value;
            Version++;
        }
    }

    public Vector2[] uv
    {
        get => _uv;
        set
        {
            _uv = value;
            Version++;
        }
    }

    public Color32[] colors32
    {
        get => _colors;
        set
        {
            _colors = value;
            Version++;
        }
    }

    /// <summary>Three indices per triangle, clockwise seen from the front (the engine's convention).</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            // Checking before storing means a bad array throws and leaves the old triangles and
            // Version untouched.
            foreach (var i in value)
            {
                if ((uint)i >= (uint)_vertices.Length)
                    throw new ArgumentException($"triangle index {i} is outside the {_vertices.Length} vertices; set vertices first");
            }
            _triangles = value;
            Version++;
        }
    }

    public int vertexCount => _vertices.Length;

    public int Version { get; private set; }

    public void Clear()
    {
        _triangles = [];
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        Version++;
    }

    public void UploadMeshData(bool markNoLongerReadable = false) => Version++;

    /// <summary>Smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        // The bound skips one or two leftover indices that don't make a full triangle.
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            var a = _vertices[_triangles[t]];
            var b = _vertices[_triangles[t + 1]];
            var c = _vertices[_triangles[t + 2]];
            // The cross product is left unnormalised: its length is twice the triangle's area, so
            // larger faces weigh more in the vertex normals they share.
            var face = Vector3.Cross(b - a, c - a);
            n[_triangles[t]] += face;
            n[_triangles[t + 1]] += face;
            n[_triangles[t + 2]] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].normalized;
        // Going through the setter raises Version.
        normals = n;
    }

    /// <summary>Appends another mesh moved by a pose; used to merge static geometry into one draw.</summary>
    public void Append(Mesh other, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Appended vertices follow the existing ones, so the other mesh's indices shift by this
        // much: with 4 vertices here, its index 2 becomes 6.
        var baseIndex = _vertices.Length;
        var v = new Vector3[baseIndex + other._vertices.Length];
        var nn = new Vector3[v.Length];
        var uvs = new Vector2[v.Length];
        Array.Copy(_vertices, v, baseIndex);
        // Normals and uvs may be shorter than the vertices; entries without a source stay zero,
        // which keeps the new arrays aligned with the vertices.
        Array.Copy(_normals, nn, Math.Min(_normals.Length, baseIndex));
        Array.Copy(_uv, uvs, Math.Min(_uv.Length, baseIndex));
        for (var i = 0; i < other._vertices.Length; i++)
        {
            // The order is scale, then rotate, then move.
            v[baseIndex + i] = position + rotation * Vector3.Scale(scale, other._vertices[i]);
            if (i < other._normals.Length)
                nn[baseIndex + i] = rotation * other._normals[i];
            if (i < other._uv.Length)
                uvs[baseIndex + i] = other._uv[i];
        }
        var tris = new int[_triangles.Length + other._triangles.Length];
        Array.Copy(_triangles, tris, _triangles.Length);
        for (var i = 0; i < other._triangles.Length; i++)
            tris[_triangles.Length + i] = other._triangles[i] + baseIndex;
        // Fields are replaced only after the reading is done, so a mesh can be appended to itself,
        // and Version rises once for the whole merge.
        _vertices = v;
        _normals = nn;
        _uv = uvs;
        _triangles = tris;
        Version++;
    }
}
#pragma warning restore IDE1006
