[assembly: TestCollectionOrderer("Client.Tests.SlowestFirst", "Client.Tests")]

namespace Client.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LobbyLoopTests", "BattleEndRoadTests+Screens", "BattleResultRoadTests", "HomeScreenTests+KeysAndRewards",
    "ResumeRoadTests", "BattleEndRoadTests+TripleAward", "BattleEndRoadTests+MegaAward", "WorldInTheBattleTests",
    "ProfileScreensTests+Screens", "SaveFileFuzzTests", "RevealStopTests+PassAndDealRoads", "AdFeaturesStartTests",
    "BattleContextRoadTests+Streaks", "ShopStartTests", "ViewsRoadTests", "BattleContextRoadTests+KillFeed",
    "FlightAndIntroRoadTests", "HudRoadTests", "SkillBattleTests", "PersonSeatRoadTests", "RevealStopTests+ShopRoads",
    "HeroLooksRoadTests", "HeadUpBarRoadTests", "PurchaseStopTests+ShopBuys", "LevelUpAfterBattleTests",
    "CollectionStartTests", "HudReadabilityRoadTests", "BattleReplayKeptTests", "ProfileScreensTests+BattleLog",
    "BattleLogSaveTests", "ControlsRoadTests", "RevealStopTests+GiftRoads", "PurchaseStopTests+UpgradesAndChanges",
    "BattleContextRoadTests+Contexts", "BadgeStartTests", "AccountFlowsTests", "BattleEffectsRoadTests",
    "BattleRoadTests+SoloChecksum", "SurvivalWatchRoadTests", "CardLevelUpSavedTests", "BattlePassScreenTests",
    "RosterSkillCastTests", "HomeScreenTests+Tabs", "HeroViewRoadTests", "BattleRoadTests+StarChecksum",
]);
