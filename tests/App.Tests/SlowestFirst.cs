[assembly: TestCollectionOrderer("App.Tests.SlowestFirst", "App.Tests")]

namespace App.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LoopScriptTests+TenBattles", "MenuTutorialScriptTests+NoAdBoxTutorial", "LoopScriptTests+LobbyScreens",
    "HomeScreenTests+TutorialsParty", "MenuTutorialScriptTests+ThreeBattles", "CollectionScreenshotTests", "AdminPanelScriptTests",
    "HomeScreenTests+Tooltips", "EverySceneScreenshotTests", "BadInputTests", "MatchCommandTests", "HomeScreenTests+HomeTabLanguages",
    "MenuTutorialScriptTests+AvatarTutorial", "MenuTutorialScriptTests", "BattleEndScreenshotTests+Reveals", "CheckCommandTests",
    "StartScreenshotTests", "BattleEndScreenshotTests+ResultAndRewards", "BattleEndScreenshotTests+Collecting",
]);
