namespace Engine.Raylib.Tests;

/// <summary>Windows on the tests' virtual display, and an engine host over one with a fresh save folder.</summary>
internal static class WindowTestHost
{
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static EngineHost Open(string folder, out EngineBackends backends, out string dataPath)
    {
        backends = Window(640, 360, "test");
        dataPath = Directory.CreateTempSubdirectory(folder).FullName;
        return EngineHost.Reset(new EngineOptions { Backends = backends, DataPath = dataPath, ContentPath = Content });
    }

    // The display is shared with every game the App tests start side by side; now and then it refuses a new window
    // at once, so a test asks again before it fails.
    public static EngineBackends Window(int width, int height, string title)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "run through ./test.sh, which starts Xvfb");
        for (var attempt = 1; ; attempt++)
        {
            if (RaylibBackends.Open(width, height, title, Content) is { } backends)
                return backends;
            if (attempt == 3)
                throw new InvalidOperationException("no window");
            Console.Error.WriteLine($"window test: no window at attempt {attempt}, asking again");
            Thread.Sleep(500);
        }
    }
}
