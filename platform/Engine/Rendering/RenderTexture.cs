namespace Engine;

/// <summary>An off-screen target a camera can draw into; <see cref="ReadPixels"/> returns what it holds.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class RenderTexture(int width, int height, int depth = 24) : Texture
{
    public override int width { get; } = width;
    public override int height { get; } = height;
    public int depth { get; } = depth;

    /// <summary>Filled by the window backend after the camera drew; blank headless.</summary>
    public Texture2D Contents { get; } = new(width, height);

    /// <summary>
    /// True has the window backend copy each drawing back into <see cref="Contents"/>'s pixels (bottom row first), for
    /// pictures kept on the CPU: saved, compared or packed. Off by default, as the copy costs a read from the GPU.
    /// </summary>
    public bool readBack { get; set; }

    public void MarkUpdated() => Version++;

    /// <summary>The target of <see cref="Graphics.DrawMeshNow(Mesh, Vector3, Quaternion)"/> and of Texture2D.ReadPixels.</summary>
    public static RenderTexture? active
    {
        get => EngineHost.Current.ActiveRenderTexture;
        set => EngineHost.Current.ActiveRenderTexture = value;
    }

    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0) => new(width, height, depthBuffer);

    public static void ReleaseTemporary(RenderTexture texture) => texture.Release();

    public Texture2D ReadPixels() => Contents;

    public void Release() { }
}
#pragma warning restore IDE1006
