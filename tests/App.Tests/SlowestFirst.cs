[assembly: TestCollectionOrderer("App.Tests.SlowestFirst", "App.Tests")]

namespace App.Tests;

/// <summary>
/// The classes that took longest in a full run, longest first (timed from a run's results). The run script's tests
/// lead: on a fresh clone their first call publishes the game and records its ahead list, which ended the run when
/// they started last.
/// </summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "RunScriptTests", "TenBattlesRun", "CollectionScreenshotTests", "EverySceneScreenshotTests", "BadInputTests", "MatchCommandTests",
    "BattleEntryTests+SameChecksum", "SampleSceneHookTests", "LoopScriptTests+LobbyScreens", "ReplayCommandTests",
    "ReplayCommandTests+InTheWindow", "BattleEndScreenshotTests+Reveals", "EventScriptTests",
    "HomeScreenTests+HomeTabLanguages", "CheckCommandTests", "BattleEndScreenshotTests+ResultAndRewards",
    "HeroViewScreenshotTests+FixedMoment", "HomeScreenTests+RewardsFly", "NobodyAtTheGameTests", "NewPlayerNameTests",
    "LoopScriptTests", "NewPlayerGiftTests", "BattleEndScreenshotTests+Collecting", "HeroViewScreenshotTests",
    "MatchCommandTests+SeatsAlike", "MenuTutorialScriptTests", "AdminPanelScriptTests", "CommandLineTests",
    "DailyQuestLoopTests", "BattleEntryTests", "DemoSceneTests", "BattlePassTests", "StartScreenshotTests",
    "DailyQuestLoopTests+QuestDone", "PortraitRenderTests", "ControlsEntryTests", "SocialPopupScriptTests",
    "BattleTutorialTests", "EventScriptTests+FromTheModeChoice", "HomeScreenTests", "HomeScreenTests+Tooltips",
    "ShopScreenshotTests",
    "ConsoleOutputTests", "ReadOnlyDataFolderTests",
]);
