namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
#pragma warning disable IDE1006 // engine API names
public class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh to draw, from the MeshFilter on this object (looked up once).</summary>
    public Mesh? Mesh => DrawnMesh;

    internal virtual Mesh? DrawnMesh => (_filter ??= GetComponent<MeshFilter>())?.sharedMesh;
}
#pragma warning restore IDE1006
