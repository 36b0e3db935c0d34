namespace Engine;

/// <summary>The running application: folders, version, frame rate, quitting.</summary>
#pragma warning disable IDE1006 // engine API names
public static class Application
{
    private static EngineHost H => EngineHost.Current;

    public static bool isPlaying => EngineHost.CurrentOrNull is not null;
    public static string persistentDataPath => H.DataPath;
    public static string dataPath => H.ContentPath;
    public static string streamingAssetsPath => H.ContentPath;
    public static string temporaryCachePath => Path.Combine(H.DataPath, "cache");
    public static string version => H.AppVersion;
    public static string productName => "Kestrivane";
    public static string identifier => "com.kestrivane.game";
    public static RuntimePlatform platform => RuntimePlatform.LinuxPlayer;
    public static bool isMobilePlatform => false;
    public static bool isFocused => H.IsFocused;
    public static SystemLanguage systemLanguage => DeviceInfo.SystemLanguage();
    public static NetworkReachability internetReachability { get => H.Settings.InternetReachability; set => H.Settings.InternetReachability = value; }
    public static int targetFrameRate { get => H.Settings.TargetFrameRate; set => H.Settings.TargetFrameRate = value; }
    public static bool runInBackground { get => H.Settings.RunInBackground; set => H.Settings.RunInBackground = value; }

    /// <summary>Recorded only: loads here take a fixed number of frames whatever the priority.</summary>
    public static ThreadPriority backgroundLoadingPriority { get => H.Settings.BackgroundLoadingPriority; set => H.Settings.BackgroundLoadingPriority = value; }

    /// <summary>Raised once when the engine quits, after OnApplicationQuit.</summary>
    /// <summary>Raised when the running engine quits; each engine keeps its own listeners.</summary>
    public static event Action? quitting
    {
        add => H.Quitting += value;
        remove => H.Quitting -= value;
    }

    /// <summary>Every URL opened, in order; the desktop build only records them (tests read this).</summary>
    public static IReadOnlyList<string> OpenedUrls => H.OpenedUrls;

    /// <summary>Every log entry of the running engine, on the main thread (type last, as the callers expect: message, stack, type).</summary>
    public static event Action<string, string, LogType>? logMessageReceived
    {
        add => H.Log.Received += value;
        remove => H.Log.Received -= value;
    }

    public static void Quit() => H.Quit();

    public static void Quit(int exitCode) => H.Quit();

    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Debug.LogWarning($"not opening '{url}': only http, https and mailto links are opened");
            return;
        }
        H.OpenedUrls.Add(uri.ToString());
    }

    internal static void RaiseQuitting(EngineHost host)
    {
        try
        {
            host.Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
#pragma warning restore IDE1006
