using Client.Foundation.Util;

using Client.Foundation.Core;

namespace Client.PlayerData;

/// <summary>
/// What the player data needs from outside itself: the configuration tables, the reports, the device identity,
/// a random source and the hooks of the start-up, cloud and quest services. The composition root fills it;
/// every hook starts as the smallest sound answer.
/// </summary>
public sealed class PlayerDataContext
{
    public IPlayerTables Tables { get; set; } = Unwired.Service<IPlayerTables>("PlayerDataContext.Tables", new EmptyPlayerTables());

    public IPlayerDataReports Reports { get; set; } = Unwired.Service<IPlayerDataReports>("PlayerDataContext.Reports", new SilentReports());

    /// <summary>The device's unique identifier; empty when it has none.</summary>
    public string DeviceId { get; set; } = "";

    public Random Random { get; set; } = new();

    /// <summary>Seals the saved accounts' passwords; without a key store they are not kept at all.</summary>
    public Services.Credentials.ICredentialStore Credentials { get; set; } = Unwired.Service<Services.Credentials.ICredentialStore>("PlayerDataContext.Credentials", new Services.Credentials.DroppingCredentialStore());

    /// <summary>True while the first-run tutorial plays on its fake or local data: credits are not saved meanwhile.</summary>
    public Func<bool> IsPlayingFirstRunTutorial { get; set; } = Unwired.Func<bool>("PlayerDataContext.IsPlayingFirstRunTutorial", false);

    /// <summary>Backs up the current account to the cloud (when the cloud is ready and a user id is known).</summary>
    public Action RequestCloudBackup { get; set; } = Unwired.Action("PlayerDataContext.RequestCloudBackup");

    /// <summary>Starts the one anonymous cloud sign-in of an account.</summary>
    public Action StartAnonymousSignIn { get; set; } = Unwired.Action("PlayerDataContext.StartAnonymousSignIn");

    /// <summary>A tutorial milestone the start-up decision follows (steps 3 and 7 change its play flags).</summary>
    public Action<Accounts.StepTutorial> OnTutorialMilestone { get; set; } = Unwired.Action<Accounts.StepTutorial>("PlayerDataContext.OnTutorialMilestone");

    /// <summary>The networking manager's current region ("OfflineMode", "Disconnect"), or null before that manager is built.</summary>
    public Func<string?> NetRegion { get; set; } = () => null;

    /// <summary>The device memory in megabytes.</summary>
    public Func<long> DeviceMemoryMb { get; set; } = () => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>The analytics division name of an arena medal (trophies in the arena, arena), or null when there is no medal.</summary>
    public Func<int, int, string?> ArenaMedalName { get; set; } = Unwired.Func<int, int, string?>("PlayerDataContext.ArenaMedalName", null);

    public ISeasonTiers SeasonTiers { get; set; } = Unwired.Service<ISeasonTiers>("PlayerDataContext.SeasonTiers", new NoSeasonTiers());

    /// <summary>Frees the bot profiles among the other players of a finished battle, so a later room may seat them again.</summary>
    public Action<IEnumerable<Profiles.OtherPlayer>> FinishBattleOfBots { get; set; } = Unwired.Action<IEnumerable<Profiles.OtherPlayer>>("PlayerDataContext.FinishBattleOfBots");

    /// <summary>Gives the networking client's local player a new nickname.</summary>
    public Action<string> SetNetNickName { get; set; } = Unwired.Action<string>("PlayerDataContext.SetNetNickName");

    /// <summary>True while the player plays on local data rather than a game server's: always, in this edition.</summary>
    public Func<bool> IsPlayingOnLocalData { get; set; } = () => true;

    /// <summary>Opens the season-end reward popup with its claim handler; false when it could not open.</summary>
    public Func<Action, bool> ShowSeasonEndReward { get; set; } = Unwired.Func<Action, bool>("PlayerDataContext.ShowSeasonEndReward", false);

    /// <summary>Hands the key record's pool settings to the game-mode manager.</summary>
    public Action<Records.DTKeyModel> ApplyBattleKeyConfigs { get; set; } = Unwired.Action<Records.DTKeyModel>("PlayerDataContext.ApplyBattleKeyConfigs");

    /// <summary>Opens the unlock popup of a hero (true) or skill card with its close handler; false when it could not open.</summary>
    public Func<bool, State.CardModel, Action, bool> ShowUnlock { get; set; } = Unwired.Func<bool, State.CardModel, Action, bool>("PlayerDataContext.ShowUnlock", false);

    /// <summary>Opens the hero-unlock popup announcing a newly owned skin (by its id); false when it could not open.</summary>
    public Func<int, bool> ShowNewSkin { get; set; } = Unwired.Func<int, bool>("PlayerDataContext.ShowNewSkin", false);

    /// <summary>Moves the daily quests' pending reward count (+1 a quest done, -1 a quest claimed).</summary>
    public Action<int> OnQuestRewardsPending { get; set; } = _ => { };

    /// <summary>The quest manager's free replacements and refresh time, or null when it has none.</summary>
    public Func<(int FreeReplace, int TimeRefresh)?> QuestCounters { get; set; } = () => null;

    /// <summary>What the party is about to play.</summary>
    public Func<PartyState> Party { get; set; } = () => new PartyState(Foundation.Util.GameMode.RANKED, Simulation.Core.InGameMode.TEAM_COLLECT_STAR, -1);

    /// <summary>What the room of the running match says about it.</summary>
    public Func<MatchRoomState> Room { get; set; } = () => MatchRoomState.None;

    /// <summary>Tells the start-up manager the player plays on the local account.</summary>
    public Action OnPlayWithDataOffline { get; set; } = Unwired.Action("PlayerDataContext.OnPlayWithDataOffline");

    /// <summary>Marks an owned skin unlocked in the skin table and records it (skin id, source).</summary>
    public Action<int, string> UnlockedNewSkin { get; set; } = Unwired.Action<int, string>("PlayerDataContext.UnlockedNewSkin");

    /// <summary>The localised placeholder name given to an account that still needs a name.</summary>
    public Func<string> PlaceholderName { get; set; } = Unwired.Func<string>("PlayerDataContext.PlaceholderName", "Player");

    /// <summary>The special events were loaded, with the level needed to join them.</summary>
    public Action<int> OnSpecialEventsLoaded { get; set; } = _ => { };
}
