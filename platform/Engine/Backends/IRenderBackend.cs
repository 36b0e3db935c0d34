namespace Engine;

/// <summary>
/// Draws frames. Per frame the loop calls <see cref="Render"/> once after LateUpdate (world from the cameras,
/// then the screen layers, then OnGUI overlays), then <see cref="Present"/> after the end-of-frame routines.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>Window (or virtual screen) size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }

    void Render(RenderContext context);

    void Present();

    /// <summary>Writes the last rendered frame to a PNG file; false if the backend cannot (headless).</summary>
    bool SaveScreenshot(string path);

    /// <summary>The graphics device's name as its driver gives it; empty when there is none (headless).</summary>
    string DeviceName => "";

    /// <summary>True when the pictures are drawn by the processor, not by a graphics card.</summary>
    bool SoftwareRasteriser => false;

    /// <summary>
    /// Makes the graphics device's copy of <paramref name="texture"/> now rather than at its first draw, for a
    /// picture made while a screen loads (nothing to do where nothing is drawn).
    /// </summary>
    void Prepare(Texture2D texture)
    {
    }
}
