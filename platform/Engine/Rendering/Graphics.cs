namespace Engine;

/// <summary>
/// Immediate drawing into the active render texture: set <see cref="RenderTexture.active"/>, call
/// <see cref="Material.SetPass"/>, then <see cref="DrawMeshNow(Mesh, Vector3, Quaternion)"/>. Coordinates are pixels
/// of the target (as after <see cref="GL.LoadPixelMatrix"/>), origin bottom left.
/// </summary>
public static class Graphics
{
    public static void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation) => DrawMeshNow(mesh, position, rotation, Vector3.one);

    public static void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var target = RenderTexture.active ?? throw new InvalidOperationException("set RenderTexture.active before DrawMeshNow");
        SoftwareRaster.DrawMesh(target.Contents, mesh, position, rotation, scale, EngineHost.Current.ActivePass);
        target.MarkUpdated();
    }

    /// <summary>Copies a texture into a render texture (scaled to fill it).</summary>
    public static void Blit(Texture2D source, RenderTexture destination)
    {
        var dst = destination.Contents;
        for (var y = 0; y < dst.height; y++)
        {
            for (var x = 0; x < dst.width; x++)
                dst.SetPixel(x, y, source.GetPixel(x * source.width / dst.width, y * source.height / dst.height));
        }
        destination.MarkUpdated();
    }
}
