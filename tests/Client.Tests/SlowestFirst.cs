[assembly: TestCollectionOrderer("Client.Tests.SlowestFirst", "Client.Tests")]

namespace Client.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LobbyLoopTests", "BattleEndRoadTests+Screens", "BattleResultRoadTests", "HomeScreenTests+KeysAndRewards",
    "ResumeRoadTests", "BattleContextRoadTests+Streaks", "WorldInTheBattleTests", "ViewsRoadTests",
    "HeadUpBarRoadTests", "ShopStartTests", "BattleEndRoadTests+MegaAward", "BattleEndRoadTests+TripleAward",
    "BattleContextRoadTests+KillFeed", "BattleRoadTests+SoloChecksum", "BadgeStartTests", "ControlsRoadTests",
    "LevelUpAfterBattleTests", "PurchaseStopTests+ShopBuys", "HudRoadTests", "HudReadabilityRoadTests",
    "FlightAndIntroRoadTests", "SkillBattleTests", "BattleEffectsRoadTests", "SaveFileFuzzTests",
    "PurchaseStopTests+UpgradesAndChanges", "ProfileScreensTests+Screens", "HeroLooksRoadTests",
    "CollectionStartTests", "PersonSeatRoadTests", "RevealStopTests+PassAndDealRoads", "AccountFlowsTests",
    "BattleReplayKeptTests",
]);
