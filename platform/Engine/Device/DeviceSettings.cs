/*
 * Holds plain values with their starting defaults, which the static Screen, QualitySettings and
 * Input classes read and write through the current EngineHost. Setting one only stores it: nothing
 * is checked or applied here.
 */
namespace Engine;

/// <summary>Settable device and app state of one engine, so one test's changes never reach another's.</summary>
public sealed class DeviceSettings
{
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int TargetFrameRate { get; set; } = 60;
    public bool RunInBackground { get; set; } = true;
    public ThreadPriority BackgroundLoadingPriority { get; set; } = ThreadPriority.Normal;
    /// <summary>
    /// The namespace is needed because the property's own name hides the SleepTimeout class here.
    /// </summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;
    public bool FullScreen { get; set; }
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public int VSyncCount { get; set; } = 1;
    public bool MultiTouchEnabled { get; set; }
    public bool SimulateMouseWithTouches { get; set; } = true;
    public Color GuiColor { get; set; } = Color.white;
    public float GuiFontSize { get; set; } = 16f;
}
