using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

/// <summary>A fresh headless engine of a given screen size with one canvas at the 1920×1080 reference, and a driver for it.</summary>
internal sealed class UiTestScreen : IDisposable
{
    public UiTestScreen(int width = 1920, int height = 1080, float match = 0.5f)
    {
        Host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(width, height) });
        Canvas = UiFactory.Canvas(match: match);
        Driver = new UiDriver(Host);
    }

    public EngineHost Host { get; }
    public Canvas Canvas { get; }
    public UiDriver Driver { get; }
    public Transform Root => Canvas.transform;

    public void Dispose() => Host.Dispose();
}
