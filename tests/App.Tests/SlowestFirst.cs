[assembly: TestCollectionOrderer("App.Tests.SlowestFirst", "App.Tests")]

namespace App.Tests;

/// <summary>
/// The classes that took longest in a full run, longest first (timed from a run's results). The run script's tests
/// lead: on a fresh clone their first call publishes the game and records its ahead list, which ended the run when
/// they started last.
/// </summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(Classes)
{
    /// <summary>The classes (or named collections) by their names after the namespace, nested ones as Outer+Inner.</summary>
    public static readonly string[] Classes =
    [
        "RunScriptTests", "TenBattlesRun", "CollectionScreenshotTests", "EverySceneScreenshotTests",
        "LoopScriptTests+LobbyScreens", "BadInputTests", "SampleSceneHookTests", "BattleEntryTests+SameChecksum",
        "ReplayCommandTests+InTheWindow", "MatchCommandTests", "HomeScreenTests+HomeTabLanguages",
        "HeroViewScreenshotTests+FixedMoment", "ReplayCommandTests", "CommandLineTests", "CheckCommandTests",
        "EventScriptTests", "HomeScreenTests+RewardsFly", "BattleEndScreenshotTests+Reveals", "LoopScriptTests",
        "AdminPanelScriptTests", "DailyQuestLoopTests", "MatchCommandTests+SeatsAlike", "IconsKeptTests",
        "HeroViewScreenshotTests", "ShopScreenshotTests", "NewPlayerGiftTests", "BattleEntryTests",
        "NobodyAtTheGameTests", "ProductWordTests", "PortraitRenderTests", "NewPlayerNameTests",
        "EventScriptTests+FromTheModeChoice", "BattleTutorialTests", "BattleEndScreenshotTests+ResultAndRewards",
        "MenuTutorialScriptTests", "MatchCommandTests+ForcedLevel", "BattleEndScreenshotTests+Collecting",
        "ConsoleOutputTests", "MenuTutorialScriptTests+ThreeBattles", "DailyQuestLoopTests+QuestDone", "DemoSceneTests",
        "BattlePassTests", "MenuTutorialScriptTests+AvatarTutorial", "HomeScreenTests", "StartScreenshotTests",
        "NobodyAtTheGameTests+WatchedBattle", "ControlsEntryTests", "RosterCastsTests",
        "MatchCommandTests+RosterNamesPlay", "AudioSampleTests", "DamagedAccountsFileTests", "AdBoxCallOutScriptTests",
        "SocialPopupScriptTests", "ReadOnlyDataFolderTests",
    ];
}
