namespace Engine;

/// <summary>Screen shots: written by the window backend as PNG when the current frame is shown.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// The current frame as a texture. Call it after <c>yield return new WaitForEndOfFrame()</c> to get the whole frame;
    /// headless it is a blank texture of the screen's size.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var render = EngineHost.Current.Backends.Render;
        if (render is IScreenReader reader)
            return reader.ReadScreen();
        return new Texture2D(Math.Max(1, render.Width), Math.Max(1, render.Height)) { name = "Screenshot" };
    }

    /// <summary>Saves this frame as a PNG (a relative name goes to the data folder); false headless.</summary>
    public static bool CaptureScreenshot(string filename)
    {
        var host = EngineHost.Current;
        var path = Path.IsPathRooted(filename) ? filename : Path.Combine(host.DataPath, filename);
        return host.Backends.Render.SaveScreenshot(path);
    }
}
