[assembly: TestCollectionOrderer("App.Tests.SlowestFirst", "App.Tests")]

namespace App.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : global::Tests.Shared.LongestFirst(
[
    "LoopScriptTests+TenBattles", "HomeScreenTests+Tooltips", "LoopScriptTests+LobbyScreens",
    "MenuTutorialScriptTests+AvatarTutorial", "MenuTutorialScriptTests+ThreeBattles", "BadInputTests",
    "BattleEndScreenshotTests", "EverySceneScreenshotTests", "MatchCommandTests", "MenuTutorialScriptTests+NoAdBoxTutorial",
    "HomeScreenTests+HomeTabLanguages", "CollectionScreenshotTests", "AdminPanelScriptTests", "HomeScreenTests+TutorialsParty",
    "ReplayCommandTests+InTheWindow",
]);
