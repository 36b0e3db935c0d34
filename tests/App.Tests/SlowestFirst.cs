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
        "RunScriptTests", "TenBattlesRun", "CollectionScreenshotTests+English", "CollectionScreenshotTests+Spanish",
        "BadInputTests", "EverySceneScreenshotTests", "ReplayCommandTests+InTheWindow", "SampleSceneHookTests",
        "MatchCommandTests", "ReplayCommandTests", "HomeScreenTests+HomeTabLanguages",
        "HeroViewScreenshotTests+FixedMoment", "LoopScriptTests+LobbyScreens", "CheckCommandTests", "EventScriptTests",
        "CommandLineTests", "LoopScriptTests", "BattleEntryTests+SameChecksum", "HomeScreenTests+RewardsFly",
        "AdminPanelScriptTests", "NobodyAtTheGameTests", "NewPlayerGiftTests", "BattleEndScreenshotTests+Reveals",
        "DailyQuestLoopTests", "NewPlayerNameTests", "MatchCommandTests+SeatsAlike", "PortraitRenderTests",
        "HeroViewScreenshotTests", "BattleEntryTests", "ShopScreenshotTests", "IconsKeptTests",
        "EventScriptTests+FromTheModeChoice", "BattleTutorialTests", "BattleEndScreenshotTests+ResultAndRewards",
        "MenuTutorialScriptTests", "ProductWordTests", "DailyQuestLoopTests+QuestDone",
        "BattleEndScreenshotTests+Collecting", "BattlePassTests", "MatchCommandTests+ForcedLevel",
        "MenuTutorialScriptTests+ThreeBattles", "DemoSceneTests", "HomeScreenTests", "ControlsEntryTests",
        "MenuTutorialScriptTests+AvatarTutorial", "ConsoleOutputTests", "NobodyAtTheGameTests+WatchedBattle",
        "StartScreenshotTests", "AdBoxCallOutScriptTests", "MatchCommandTests+RosterNamesPlay", "AudioSampleTests",
        "SocialPopupScriptTests", "ReadOnlyDataFolderTests", "DamagedAccountsFileTests",
        "MenuTutorialScriptTests+NoAdBoxTutorial", "RosterCastsTests",
    ];
}
