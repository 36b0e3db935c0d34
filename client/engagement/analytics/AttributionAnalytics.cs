using Client.Foundation.Core;
using Engine;

namespace Client.Engagement.Analytics;

/// <summary>The install-attribution settings authored on the scene; the app token is the app's own and none is shipped.</summary>
public sealed class AttributionSettings : MonoBehaviour
{
    /// <summary>The level that silences the attribution log.</summary>
    public const int SuppressLevel = 7;

    public string appToken = "";
    public int logLevel = 3;
    public string environment = AttributionAnalytics.Sandbox;
    public bool eventBuffering;
    public bool sendInBackground;
    public bool launchDeferredDeeplink = true;
}

/// <summary>What the attribution start-up hands the attribution service.</summary>
public sealed record AttributionConfig(string AppToken, string Environment, bool AllowSuppressLogLevel, int LogLevel, bool SendInBackground,
    bool EventBuffering, bool LaunchDeferredDeeplink);

/// <summary>
/// Starts install attribution once, when its object wakes: from the scene's settings, always in production. Nothing
/// else ever goes to the attribution service. No attribution service ships with the game, so the configuration ends
/// at <see cref="Started"/>.
/// </summary>
public sealed class AttributionAnalytics : MonoSingleton<AttributionAnalytics>
{
    public const string Sandbox = "sandbox", Production = "production";

    /// <summary>The scene's settings; none means no attribution.</summary>
    public AttributionSettings? settings;

    /// <summary>The configuration the start-up built; null without settings.</summary>
    public AttributionConfig? Started { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        settings ??= GetComponent<AttributionSettings>();
        if (settings is null)
        {
            Debug.LogError("attribution: no settings on the scene, attribution not started");
            return;
        }
        settings.environment = Production;
        Started = new AttributionConfig(settings.appToken, Production, settings.logLevel == AttributionSettings.SuppressLevel, settings.logLevel,
            settings.sendInBackground, settings.eventBuffering, settings.launchDeferredDeeplink);
        Debug.Log("attribution environment: " + Production);
    }
}
