namespace Client.Foundation.Core;

/// <summary>
/// What the foundation asks of the account, shop and network layers. Each starts as the smallest
/// sound answer and is replaced by its layer at start-up.
/// </summary>
public static class NeighbourServices
{
    /// <summary>Ends the session; true asks to reconnect afterwards.</summary>
    public static Action<bool> ForceDisconnect { get; set; } = _ => { };

    /// <summary>True while a forced disconnect runs.</summary>
    public static Func<bool> IsForcingDisconnect { get; set; } = () => false;

    /// <summary>Seconds left of the saved battle the player walked out of (may be negative).</summary>
    public static Func<int> GetTimeRemainBattle { get; set; } = () => 0;

    /// <summary>True while the account plays on the tutorial's fake data.</summary>
    public static Func<bool> IsPlayWithFakeData { get; set; } = () => false;

    /// <summary>True while a tutorial runs; popups then ignore the back key.</summary>
    public static Func<bool> IsTutorial { get; set; } = () => false;

    /// <summary>Moves the home screen to the shop section of a pack kind ("BUY_GEM_PACK", "BUY_OTHER_ITEMS_PACK").</summary>
    public static Action<string> MoveToShop { get; set; } = _ => { };

    /// <summary>Shows a short notice over the menu.</summary>
    public static Action<string> PushNoti { get; set; } = _ => { };

    /// <summary>The player's profile level.</summary>
    public static Func<int> PlayerLevel { get; set; } = () => 1;

    /// <summary>The saved sound-effect and music switches of the settings.</summary>
    public static Func<bool> IsSoundOn { get; set; } = () => true;

    public static Func<bool> IsMusicOn { get; set; } = () => true;

    /// <summary>Plays a battle interface sound; null while the battle's sound service is not alive.</summary>
    public static Action<Audio.InGameAudioType>? PlayInGameSound { get; set; }

    /// <summary>The remote switch for the video box's new-item rates; on until the remote values say otherwise.</summary>
    public static Func<bool> IsNewRateInAdBox { get; set; } = () => true;

    /// <summary>Start-up work handed to the cloud start-up service, which runs it at once.</summary>
    public static void RegisterAction(Action? action) => action?.Invoke();

    /// <summary>The player's coins and gems.</summary>
    public static IPlayerWallet Wallet { get; set; } = new LocalWallet();

    public static void Reset()
    {
        ForceDisconnect = _ => { };
        IsForcingDisconnect = () => false;
        GetTimeRemainBattle = () => 0;
        IsPlayWithFakeData = () => false;
        IsTutorial = () => false;
        MoveToShop = _ => { };
        PlayerLevel = () => 1;
        PushNoti = _ => { };
        IsSoundOn = () => true;
        IsMusicOn = () => true;
        Wallet = new LocalWallet();
        PlayInGameSound = null;
        IsNewRateInAdBox = () => true;
    }
}
