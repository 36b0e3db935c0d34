[assembly: TestCollectionOrderer("Client.Tests.SlowestFirst", "Client.Tests")]

namespace Client.Tests;

/// <summary>The classes that took longest in a full run, longest first (timed from a run's results).</summary>
public sealed class SlowestFirst() : Kestrivane.Testing.LongestFirst(
[
    "LobbyLoopTests", "BattleEndRoadTests+Screens", "BattleResultRoadTests", "HomeScreenTests+KeysAndRewards",
    "SaveFileFuzzTests", "ResumeRoadTests", "ProfileScreensTests+Screens", "RevealStopTests+PassAndDealRoads",
    "AdFeaturesStartTests", "HeroLooksRoadTests", "PersonSeatRoadTests", "BattleEndRoadTests+MegaAward",
    "BattleContextRoadTests+Streaks", "BattleContextRoadTests+KillFeed", "BattleEndRoadTests+TripleAward",
    "HudRoadTests", "ProfileScreensTests+BattleLog", "CollectionStartTests", "ViewsRoadTests",
    "RevealStopTests+ShopRoads", "WorldInTheBattleTests", "SkillBattleTests", "ShopStartTests",
    "FlightAndIntroRoadTests", "BattleReplayKeptTests", "PurchaseStopTests+UpgradesAndChanges",
    "PurchaseStopTests+ShopBuys", "RevealStopTests+GiftRoads", "LevelUpAfterBattleTests", "HudReadabilityRoadTests",
    "BattleContextRoadTests+Contexts", "HeadUpBarRoadTests", "AccountFlowsTests", "BattlePassScreenTests",
    "CardLevelUpSavedTests", "ControlsRoadTests", "BattleRoadTests+SoloChecksum", "BattleEffectsRoadTests",
    "BadgeStartTests", "BattleRoadTests+FromTheMenu",
]);
