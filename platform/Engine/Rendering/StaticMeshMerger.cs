namespace Engine;

/// <summary>
/// Merges the opaque map pieces under a root into one mesh per material and square chunk of the ground, built once.
/// PERF: a few big draws instead of hundreds, with no per-frame transform work, and each chunk still culled to the
/// camera on its own. The pieces stay in the scene (for logic and physics) but are no longer drawn.
/// </summary>
public static class StaticMeshMerger
{
    /// <summary>Vertices a merged mesh may hold: the window backend draws 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Merges what can be merged under <paramref name="root"/>; returns the new renderers, children of one new object at the world origin.</summary>
    public static List<MeshRenderer> Merge(GameObject root, float chunkSize = 8f)
    {
        if (chunkSize <= 0f)
            throw new ArgumentOutOfRangeException(nameof(chunkSize), chunkSize, "chunks need a positive size");
        var groups = new Dictionary<(Material, int, int), List<(MeshRenderer Renderer, Mesh Mesh)>>();
        var order = new List<(Material, int, int)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!CanMerge(renderer, out var mesh, out var material))
                continue;
            var p = renderer.transform.position;
            var key = (material, (int)MathF.Floor(p.x / chunkSize), (int)MathF.Floor(p.z / chunkSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }
            list.Add((renderer, mesh));
        }
        var merged = new List<MeshRenderer>();
        if (order.Count == 0)
            return merged;
        var holder = new GameObject($"{root.name} (merged)");
        foreach (var key in order)
            MergeGroup(holder.transform, key.Item1, groups[key], merged);
        return merged;
    }

    // Only single-material opaque pieces without an outline: outlines grow each mesh about its own origin.
    private static bool CanMerge(MeshRenderer renderer, out Mesh mesh, out Material material)
    {
        mesh = renderer.Mesh!;
        material = renderer.sharedMaterial!;
        return renderer.isVisible && renderer.gameObject.activeInHierarchy && renderer is not SkinnedMeshRenderer
            && mesh is not null && mesh.vertexCount > 0 && material is not null && material.blendMode == BlendMode.Opaque
            && material.GetFloat(Material.OutlineWidthProperty) <= 0f && mesh.vertexCount <= MaxVertices;
    }

    private static void MergeGroup(Transform holder, Material material, List<(MeshRenderer Renderer, Mesh Mesh)> pieces, List<MeshRenderer> merged)
    {
        var start = 0;
        while (start < pieces.Count)
        {
            var end = start;
            var vertices = 0;
            while (end < pieces.Count && vertices + pieces[end].Mesh.vertexCount <= MaxVertices)
                vertices += pieces[end++].Mesh.vertexCount;
            merged.Add(Build(holder, material, pieces, start, end, vertices));
            start = end;
        }
    }

    private static MeshRenderer Build(Transform holder, Material material, List<(MeshRenderer Renderer, Mesh Mesh)> pieces, int start, int end, int vertexCount)
    {
        var triangleCount = 0;
        for (var i = start; i < end; i++)
            triangleCount += pieces[i].Mesh.triangles.Length;
        var merged = new Mesh { name = $"Merged {material.name}" };
        var (world, normals, uv, triangles) = (new Vector3[vertexCount], new Vector3[vertexCount], new Vector2[vertexCount], new int[triangleCount]);
        var centre = Fill(pieces, start, end, world, normals, uv, triangles);
        merged.vertices = world;
        merged.normals = normals;
        merged.uv = uv;
        merged.triangles = triangles;
        var go = new GameObject(merged.name) { layer = pieces[start].Renderer.gameObject.layer };
        go.transform.SetParent(holder, false);
        go.transform.position = centre;
        go.AddComponent<MeshFilter>().sharedMesh = merged;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    // Copies the pieces in world space, then about the chunk's centre (returned), so the culling sphere stays tight.
    private static Vector3 Fill(List<(MeshRenderer Renderer, Mesh Mesh)> pieces, int start, int end, Vector3[] world, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        var v = 0;
        var t = 0;
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = -min;
        for (var i = start; i < end; i++)
        {
            var (renderer, mesh) = pieces[i];
            var transform = renderer.transform;
            foreach (var index in mesh.triangles)
                triangles[t++] = index + v;
            var (source, sourceNormals, sourceUv) = (mesh.vertices, mesh.normals, mesh.uv);
            for (var k = 0; k < source.Length; k++, v++)
            {
                world[v] = transform.TransformPoint(source[k]);
                min = Vector3.Min(min, world[v]);
                max = Vector3.Max(max, world[v]);
                normals[v] = k < sourceNormals.Length ? WorldNormal(transform, sourceNormals[k]) : Vector3.up;
                uv[v] = k < sourceUv.Length ? sourceUv[k] : Vector2.zero;
            }
            renderer.forceRenderingOff = true;
        }
        var centre = (min + max) * 0.5f;
        for (var k = 0; k < world.Length; k++)
            world[k] -= centre;
        return centre;
    }

    // Normals follow the inverse transpose, so squashed pieces keep their faces lit the same.
    private static Vector3 WorldNormal(Transform transform, Vector3 normal)
    {
        var s = transform.lossyScale;
        var local = new Vector3(Divide(normal.x, s.x), Divide(normal.y, s.y), Divide(normal.z, s.z));
        return (transform.rotation * local).normalized;
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-6f ? value : value / by;
}
