namespace Client.PlayerData;

/// <summary>
/// What the player data needs from outside itself: the configuration tables, the reports, the device identity,
/// a random source and the hooks of the start-up, cloud and quest services. The composition root fills it;
/// every hook starts as the smallest sound answer.
/// </summary>
public sealed class PlayerDataContext
{
    public IPlayerTables Tables { get; set; } = new EmptyPlayerTables();

    public IPlayerDataReports Reports { get; set; } = new SilentReports();

    /// <summary>The device's unique identifier; empty when it has none.</summary>
    public string DeviceId { get; set; } = "";

    public Random Random { get; set; } = new();

    /// <summary>True while the first-run tutorial plays on its fake or local data: credits are not saved meanwhile.</summary>
    public Func<bool> IsPlayingFirstRunTutorial { get; set; } = () => false;

    /// <summary>Backs up the current account to the cloud (when the cloud is ready and a user id is known).</summary>
    public Action RequestCloudBackup { get; set; } = () => { };

    /// <summary>Starts the one anonymous cloud sign-in of an account.</summary>
    public Action StartAnonymousSignIn { get; set; } = () => { };

    /// <summary>A tutorial milestone the start-up decision follows (steps 3 and 7 change its play flags).</summary>
    public Action<Accounts.StepTutorial> OnTutorialMilestone { get; set; } = _ => { };

    /// <summary>The localised placeholder name given to an account that still needs a name.</summary>
    public Func<string> PlaceholderName { get; set; } = () => "Player";
}
