[assembly: TestCollectionOrderer("App.Tests.SlowestFirst", "App.Tests")]

namespace App.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LoopScriptTests+TenBattles", "HomeScreenTests+Tooltips", "LoopScriptTests+LobbyScreens",
    "CollectionScreenshotTests", "EverySceneScreenshotTests", "HomeScreenTests+TutorialsParty", "BadInputTests",
    "MatchCommandTests", "BattleEndScreenshotTests+Reveals", "MenuTutorialScriptTests",
    "HomeScreenTests+HomeTabLanguages", "StartScreenshotTests", "BattleEndScreenshotTests+ResultAndRewards",
    "SampleSceneHookTests", "BattleEndScreenshotTests+Collecting", "BattleEntryTests+SameChecksum",
    "ReplayCommandTests+InTheWindow", "CheckCommandTests", "EventScriptTests", "ReplayCommandTests",
    "HeroViewScreenshotTests+FixedMoment", "HomeScreenTests+RewardsFly", "NobodyAtTheGameTests", "LoopScriptTests",
    "NewPlayerGiftTests", "NewPlayerNameTests", "HeroViewScreenshotTests", "MatchCommandTests+SeatsAlike",
    "DailyQuestLoopTests", "PortraitRenderTests", "CommandLineTests", "HomeScreenTests", "BattleEntryTests",
    "ShopScreenshotTests", "BattleTutorialTests", "ConsoleOutputTests",
]);
