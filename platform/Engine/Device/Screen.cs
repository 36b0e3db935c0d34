namespace Engine;

/// <summary>The screen (the window, or the headless backend's virtual screen) in pixels.</summary>
#pragma warning disable IDE1006 // engine API names
public static class Screen
{
    private static EngineHost H => EngineHost.Current;

    public static int width => H.Backends.Render.Width;
    public static int height => H.Backends.Render.Height;

    /// <summary>Dots per inch; desktops report 96.</summary>
    public static float dpi => 96f;

    /// <summary>The whole screen: a desktop window has no notch or rounded corners.</summary>
    public static Rect safeArea => new(0f, 0f, width, height);

    /// <summary>Screen-sleep setting; recorded only (a desktop window does not dim).</summary>
    public static int sleepTimeout { get => H.Settings.SleepTimeout; set => H.Settings.SleepTimeout = value; }

    public static bool fullScreen { get => H.Settings.FullScreen; set => H.Settings.FullScreen = value; }
    public static ScreenOrientation orientation { get => H.Settings.Orientation; set => H.Settings.Orientation = value; }
}

/// <summary>Values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>Screen orientations; the game is landscape.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
#pragma warning restore IDE1006
