[assembly: TestCollectionOrderer("Client.Tests.SlowestFirst", "Client.Tests")]

namespace Client.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LobbyLoopTests", "PurchaseStopTests+ShopBuys", "PurchaseStopTests+UpgradesAndChanges", "BattleEndRoadTests+Screens",
    "BattleContextRoadTests+Streaks", "BattleResultRoadTests", "ViewsRoadTests", "WorldInTheBattleTests",
    "HeadUpBarRoadTests", "BattleRoadTests+SoloChecksum", "ShopStartTests", "HomeScreenTests+KeysAndRewards", "ControlsRoadTests",
    "BadgeStartTests", "StreamerPopupTests", "ProfileScreensTests+Screens", "RevealStopTests+ShopRoads",
    "RevealStopTests+PassAndDealRoads", "RevealStopTests+GiftRoads", "FlightAndIntroRoadTests", "ResumeSequenceTests",
    "BattleEndRoadTests+MegaAward", "BattleEndRoadTests+TripleAward", "BattleEndRoadTests+StarAwards",
    "ProfileScreensTests+BattleLog", "BattleContextRoadTests+KillFeed", "BattleRoadTests+StarChecksum",
    "HudRoadTests", "SaveFileFuzzTests", "AdFeaturesStartTests", "SkillBattleTests", "HomeScreenTests+Tabs",
]);
