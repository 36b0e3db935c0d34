namespace Client.PlayerData.Cloud;

/// <summary>
/// What the cloud clients need of the client's other parts (remote configuration, analytics, the start-up manager, the loading
/// screen, the video manager, notices). The start fills what ships; the rest stays the smallest sound answer.
/// </summary>
public sealed class CloudHostHooks
{
    public Action InitRemoteConfigDefaults { get; init; } = () => { };
    public Action InitRemoteConfig { get; init; } = () => { };
    public Action InitAnalytics { get; init; } = () => { };
    public Action InitGiftCodes { get; init; } = () => { };
    public Action DatabaseLoaded { get; init; } = () => { };
    public Func<bool> IsPlayingFakeOrDataLocal { get; init; } = () => true;
    public Func<bool> IsBackendAuthenSuccess { get; init; } = () => false;
    public Action StartLoading { get; init; } = () => { };
    public Action<int> CheckVideoConfig { get; init; } = _ => { };
    public Action<int, string> ApplyVideoConfig { get; init; } = (_, _) => { };
    public Action<string> PushNotice { get; init; } = _ => { };
    public Action ShowTutorial { get; init; } = () => { };
}
