namespace Engine.Raylib.Tests;

/// <summary>A 640×360 window on the tests' virtual display with an engine host over it and a fresh save folder.</summary>
internal static class WindowTestHost
{
    public static EngineHost Open(string folder, out EngineBackends backends, out string dataPath)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "run through ./test.sh, which starts Xvfb");
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        backends = RaylibBackends.Open(640, 360, "test", content) ?? throw new InvalidOperationException("no window");
        dataPath = Directory.CreateTempSubdirectory(folder).FullName;
        return EngineHost.Reset(new EngineOptions { Backends = backends, DataPath = dataPath, ContentPath = content });
    }
}
