namespace Engine;

/// <summary>Screen shots: written by the window backend as PNG when the current frame is shown.</summary>
public static class ScreenCapture
{
    /// <summary>Saves this frame as a PNG (a relative name goes to the data folder); false headless.</summary>
    public static bool CaptureScreenshot(string filename)
    {
        var host = EngineHost.Current;
        var path = Path.IsPathRooted(filename) ? filename : Path.Combine(host.DataPath, filename);
        return host.Backends.Render.SaveScreenshot(path);
    }
}
