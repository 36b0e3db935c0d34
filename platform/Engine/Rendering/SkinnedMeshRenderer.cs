namespace Engine;

/// <summary>
/// Stand-in for a skinned mesh: our characters are rigid parts moved by transforms, so the "skin" is one mesh drawn
/// at the object's pose, and baking copies it.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Mesh? sharedMesh { get; set; }
    public Transform[] bones { get; set; } = [];
    public Transform? rootBone { get; set; }

    /// <summary>Copies the current mesh into <paramref name="mesh"/>.</summary>
    public void BakeMesh(Mesh mesh)
    {
        mesh.Clear();
        if (sharedMesh is null)
            return;
        mesh.vertices = (Vector3[])sharedMesh.vertices.Clone();
        mesh.normals = (Vector3[])sharedMesh.normals.Clone();
        mesh.uv = (Vector2[])sharedMesh.uv.Clone();
        mesh.triangles = (int[])sharedMesh.triangles.Clone();
    }

    internal override Mesh? DrawnMesh => sharedMesh;
}
#pragma warning restore IDE1006
