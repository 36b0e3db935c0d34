namespace Engine;

/// <summary>Low-level render state the window backend honours.</summary>
#pragma warning disable IDE1006 // engine API names
public static class GL
{
    /// <summary>Swaps front and back faces, for cameras whose projection mirrors the image.</summary>
    public static bool invertCulling
    {
        get => EngineHost.Current.InvertCulling;
        set => EngineHost.Current.InvertCulling = value;
    }

    /// <summary>Matrix state is always pixels of the active target here; these keep ported code balanced.</summary>
    public static void PushMatrix() { }

    public static void PopMatrix() { }

    public static void LoadPixelMatrix() { }

    /// <summary>Clears the active render texture to <paramref name="backgroundColor"/> when <paramref name="clearColor"/> is set.</summary>
    public static void Clear(bool clearDepth, bool clearColor, Color backgroundColor)
    {
        if (clearColor && RenderTexture.active is { } target)
        {
            SoftwareRaster.Clear(target.Contents, backgroundColor);
            target.MarkUpdated();
        }
    }
}
#pragma warning restore IDE1006
