[assembly: TestCollectionOrderer("Client.Tests.SlowestFirst", "Client.Tests")]

namespace Client.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : global::Tests.Shared.LongestFirst(
[
    "HomeScreenTests", "BattleContextRoadTests", "BattleRoadTests", "ProfileScreensTests", "ViewsRoadTests",
    "BattleEndRoadTests", "RevealStopTests", "ControlsRoadTests", "HeadUpBarRoadTests", "WorldInTheBattleTests",
    "LobbyLoopTests", "StreamerPopupTests", "ShopStartTests", "ResumeSequenceTests", "SaveFileFuzzTests",
    "BadgeStartTests", "FlightAndIntroRoadTests", "BattleResultRoadTests",
]);
