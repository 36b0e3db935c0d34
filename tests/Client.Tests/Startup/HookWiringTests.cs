/*
 * Keeps a written record of the client's hooks in step with the code. ScanHooks finds the hooks by
 * reflection, Name turns each into a "Type.Member" key, and the four dictionaries map such keys to
 * a reason. Two tests compare the keys alone: each hook needs a place, each exact entry needs a
 * hook, and no key may stand in two lists. The other two run the real start to the menu, collect
 * the objects that hold hooks through LiveOwners, and let IsDefault judge whether the value found
 * there was assigned or is the type's own. An entry moved between lists therefore changes which
 * check applies to it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Client.Bundles;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>
/// Every hook of the client (a settable delegate or interface slot) is read from the compiled code and has its place in
/// one of four lists: wired by the real start (checked on the live objects after it), a seam whose default is the
/// game's own answer, filled by its own caller when that caller listens, or left at its default because what would
/// answer it is absent, with the reason. A new hook fails until it is placed.
/// </summary>
public sealed class HookWiringTests : StartupTest
{
    /// <summary>
    /// DeclaredOnly reports a member on the type that declares it and not again on its subclasses,
    /// so a hook of a base class needs a single entry under the base class's name. Instance and
    /// Static are both needed, because some holders are live objects and others are static.
    /// Non-public members are not hooks here.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Hooks the real start assigns, with the assigner.</summary>
    public static readonly Dictionary<string, string> Wired = new()
    {
        { "HomeQuests.Service", "DailyQuestInstall.Wire in ClientComposition.Build: the home tab's quest slots and pop-up" },

        { "AccountStartupContext.IsDatabaseLoaded", "StartupScenes.Register" },
        { "AccountStartupContext.ApplyAccount", "StartupScenes.Register" },
        { "AccountStartupContext.Flow", "LoadingTemplate.Build" },
        { "BundleContext.BattleCount", "StartupScenes.WireBundles" },
        { "BundleContext.TutorialStep", "StartupScenes.WireBundles" },
        { "BundleContext.IsPlayingTutorialOpening", "StartupScenes.WireBundles" },
        { "BundleContext.ShowFatalError", "StartupScenes.WireBundles" },
        { "MenuStartRewards.BattleCount", "StartupScenes.WireRewards" },
        { "MenuStartRewards.SkillCount", "StartupScenes.WireRewards" },
        { "MenuStartRewards.ShowPinataThenPigBox", "StartupScenes.WireRewards; MenuTutorialInstall.Wire puts the tutorial pinata in when the menu builds" },
        { "MenuStartRewards.ShowNewPlayerGift", "NewPlayerGiftInstall.Wire in ClientComposition.Build: the gift popup" },
        { "MenuStartRewards.OpenNewPlayerGiftBox", "NewPlayerGiftInstall.Wire in ClientComposition.Build: the gift box and its reveal" },
        { "MenuStartRewards.NewPlayerGiftOpened", "EngagementInstall.Wire in ClientComposition.Build: the ad state's time the gift was opened" },
        { "MenuStartRewards.MarkNewPlayerGiftOpened", "EngagementInstall.Wire in ClientComposition.Build: the ad state's time the gift was opened" },
        { "ClientServices.ForceDisconnect", "StartupCloud.RunServices" },
        { "ClientServices.UnloadAllAssetBundle", "StartupCloud.RunServices: the bundle manager's unload of the battle's bundles" },
        { "ClientServices.ShowLoading", "StartupCloud.RunServices: the loading screen" },
        { "ClientServices.IsForcingDisconnect", "StartupCloud.RunServices" },
        { "ClientServices.IsPlayWithFakeData", "StartupCloud.RunServices" },
        { "ClientServices.Analytics", "StartupCloud.RunServices: the analytics hub over the data folder's JSON-lines file" },
        { "ClientServices.IsTutorial", "StartupCloud.RunServices" },
        { "ClientServices.RegisterAction", "StartupCloud.RunServices" },
        { "ClientServices.PlayerLevel", "StartupCloud.RunServices" },
        { "ClientServices.IsSoundOn", "StartupCloud.RunServices" },
        { "ClientServices.IsMusicOn", "StartupCloud.RunServices" },
        { "ClientServices.Wallet", "StartupCloud.RunServices" },
        { "ClientServices.PopupTemplateOf", "StartupCloud.RunServices" },
        { "ClientServices.ShopLooks", "StartupCloud.RunServices" },
        { "ClientServices.SpriteLooks", "StartupCloud.RunServices" },
        { "ClientServices.GraphicsQualityLevel", "StartupCloud.RunServices" },
        { "ClientServices.MoveToShop", "ClientComposition.Build (MenuServices.Fill): the home screen's shop tab" },
        { "ClientServices.SetActiveTopBarCurrency", "ClientComposition.Build (MenuServices.Fill): the top bar's currency strip" },
        { "ClientServices.PlayInGameSound", "ClientComposition.Build (MenuServices.Fill): the battle buttons' click on the battle's sound desk" },
        { "StartupContext.IsMatchStarted", "MatchMakingInstall.Wire: the match-making manager's start of the match" },
        { "BundleContext.GraphicsLevel", "StartupScenes.WireBundles: the engine's quality level, which the settings' graphics choice sets" },
        { "PlayerDataContext.Tables", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.Credentials", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.IsPlayingFirstRunTutorial", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.RequestCloudBackup", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.StartAnonymousSignIn", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.PlaceholderName", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.OnTutorialMilestone", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.OnPlayWithDataOffline", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.UnlockedNewSkin", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.ApplyBattleKeyConfigs", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.SeasonTiers", "StartupPlayerData.MakeContext" },
        { "PlayerDataContext.FinishBattleOfBots", "MatchWorld.WirePlayerData from NetManager.Build: the front's bot registry" },
        { "PlayerDataContext.SetNetNickName", "MatchWorld.WirePlayerData from NetManager.Build: the room client's local player" },
        { "PlayerDataContext.NetRegion", "MatchWorld.WirePlayerData from NetManager.Build: the room client's region (its offline mode, or not connected)" },
        { "PlayerDataContext.ArenaMedalName", "StartupPlayerData.MakeContext: the league table's medal and division, as the analytics name them" },
        { "GameDataConfig.SavedTiers", "StartupPlayerData.InstallHub" },
        { "ArenaConfig.CardState", "StartupPlayerData.InstallHub: the main player's hero and skill cards" },
        { "MainPlayer.PartyIdOf", "MatchMakingInstall.Install: the current party controller's id" },
        { "UserStatusDataManager.IsMatchingRealPlayer", "MatchMakingInstall.Install: the current match-making manager's flag, which a resume sets" },
        { "UserDataFakeManager.IsMatchingRealPlayer", "MatchMakingInstall.Install: the current match-making manager's flag, which a resume sets" },
        { "LoadingTipConfig.BattleCount", "StartupPlayerData.InstallHub" },
        { "SpriteConfigs.AtlasQuest", "StartupPlayerData.InstallHub" },
        { "DataLocalConfig.Player", "StartupPlayerData.InstallHub" },
        { "UserStatusDataManager.CurrentPackExpiries", "StartupPlayerData.InstallSaves" },
        { "UserStatusDataManager.StopLoading", "StartupPlayerData.InstallSaves: the loading screen's stop" },
        { "UserStatusDataManager.LoadingStart", "StartupPlayerData.InstallSaves: the loading screen's start sequence" },
        { "UserStatusDataManager.EndRejoin", "MatchWorld.WirePlayerData from NetManager.Build: the room client leaves the room" },
        { "DataLocalManager.Source", "StartupPlayerData.InstallSaves" },
        { "AccountStartupContext.CloudAccountChanged", "StartupScenes.Register (StartupCloud.AccountChanged)" },
        { "UserAccountSaveManager.OnCloudAccountChanged", "AccountManager.Awake, from AccountStartupContext.CloudAccountChanged" },
        { "RemoteConfigManager.Service", "StartupCloud.Install" },
        { "AssetBundleManager.LoadingScreen", "LoadingTemplate.Build" },
        { "ClientServices.SkillImage", "StartupCloud.RunServices" },
        { "LoadingObject.Tips", "LoadingScene (its panel)" },
        { "SkinPlayerState.SaveAccount", "StartupPlayerData.ShowSkinsThePlayer (after every applied account) and UnlockSkin" },
        { "SkinPlayerState.AddSkin", "StartupPlayerData.ShowSkinsThePlayer: the skin's share of the player's value" },
        { "SkinPlayerState.LogUnlock", "StartupPlayerData.ShowSkinsThePlayer: the unlock's analytics event" },
        { "GameModeDataManager.Authored", "StartupHub.Install" },
        { "GameModeDataManager.Store", "StartupHub.Install" },
        { "GameModeManager.BattleCount", "StartupHub.Install" },
        { "GameModeManager.CheckPlayingFakeOrDataLocal", "StartupHub.Install" },
        { "HeroItemConfig.CurrentGameMode", "StartupHub.Install (every hero row)" },
        { "HeroItemConfig.IsSkillCardUsable", "StartupHub.Install (every hero row)" },
        { "BattleEndAds.OnGameOver", "EngagementInstall.Wire (ClientComposition.Build): the ad counters of a game over" },
        { "BattleEndAds.BeforeLeavingRewards", "EngagementInstall.Wire (ClientComposition.Build): a forced interstitial, then the leaving" },
        { "StartupContext.DespawnWorldGameOver", "HomeInstall.Wire (ClientComposition.Build): the menu's model pools" },
        { "BundleContext.DespawnWorldGameOver", "HomeInstall.Wire (ClientComposition.Build): the menu's model pools" },
        { "BundleContext.ClearShopPackCache", "ShopInstall.Wire in ClientComposition.Build: the shop forgets its section templates with the menu bundles" },
        { "HomeAdSpots.GiftSpot", "EngagementInstall.Wire (ClientComposition.Build): the home gift button" },
        { "HomeAdSpots.CrossPromoSpot", "EngagementInstall.Wire (ClientComposition.Build): the cross-promotion button" },
        { "PartyHudsManager.ShowChangeHero", "CollectionInstall.Wire (ClientComposition.Build): the collection's hero change popup over the lobby" },
        { "CollectionAdSpots.HeroTryAdAllowed", "EngagementInstall.Wire (ClientComposition.Build): the ad service's say on a hero's try after a video" },
        { "CollectionAdSpots.ShowHeroTryVideo", "EngagementInstall.Wire (ClientComposition.Build): the rewarded video before a hero's try" },
        { "CollectionAdSpots.SkillTryAdAllowed", "EngagementInstall.Wire (ClientComposition.Build): the ad service's say on a skill's try after a video" },
        { "CollectionAdSpots.ShowSkillTryVideo", "EngagementInstall.Wire (ClientComposition.Build): the rewarded video before a skill's try" },
        { "HomeAdSpots.BattleBoxMysteryItem", "EngagementInstall.Wire (ClientComposition.Build): the ad service's say on a battle box's mystery card" },
        { "ShopAdSpots.AdBoxTile", "EngagementInstall.Wire (ClientComposition.Build): the ad box tile" },
        { "UIUtil.PriceIcons", "HomeInstall.Wire (ClientComposition.Build): the menu's gem and coin pictures" },
        { "ShopAdSpots.RewardedVideoReady", "EngagementInstall.Wire (ClientComposition.Build): the ads manager's loaded video" },
        { "ShopAdSpots.ShowKeysVideo", "EngagementInstall.Wire (ClientComposition.Build): the rewarded video for a mode's bonus keys" },
        { "ShopAdSpots.AfterFreeDeal", "EngagementInstall.Wire (ClientComposition.Build): a forced interstitial after the free daily deal" },
        { "POpenBox.AfterBoxRevealed", "EngagementInstall.Wire (ClientComposition.Build): a forced interstitial after a box's reveal" },
        { "BattleEndAnalytics.ResourceChange", "EngagementInstall.Install: the monetisation analytics, which send nothing" },
        { "HowToPlaySpots.Hero", "EngagementInstall.Wire (ClientComposition.Build): the hero's how-to-play pop-up" },
        { "HowToPlaySpots.Skill", "EngagementInstall.Wire (ClientComposition.Build): the skill's how-to-play pop-up" },
        { "ProfileSpots.Invite", "EngagementInstall.Wire (ClientComposition.Build): the invite pop-up" },
        { "SettingsSpots.Community", "EngagementInstall.Wire (ClientComposition.Build): the community pop-up" },
        { "SettingsSpots.Videos", "EngagementInstall.Wire (ClientComposition.Build): the recommended videos" },
        { "HomeSocialSpots.MenuShown", "EngagementInstall.Wire (ClientComposition.Build): the invite pop-up the invite record asks for" },
        { "POpenCard.MysteryCardShown", "EngagementInstall.Wire (ClientComposition.Build): the ad bonus of a mystery card" },
        { "ConfirmBoxMgr.SpecialEventBoxShown", "ShopInstall.Wire (ClientComposition.Build): the event shop keeps the amounts its box's confirmation showed" },
        { "CollectedItemMgr.BattlePassReceived", "EngagementInstall.Wire (ClientComposition.Build): the monetisation analytics of a season collection, which send nothing" },
        { "PULuckySpin.ShowItemTip", "ShopInstall.Wire (ClientComposition.Build): the top bar's lucky-item tooltip over a tapped slice" },
        { "POpenCard.RevealClosed", "MenuTutorialInstall.Wire (ClientComposition.Build): a bought event pack's reveal starts a due cosmetics tutorial" },
        { "RemoteConfigManager.AdsReceiver", "UserAdsManager.Awake (EngagementInstall.Install)" },
        { "ClientServices.PushNoti", "ClientComposition.Build (MenuServices.Fill): the menu's notice strip" },
        { "ClientServices.GetTimeRemainBattle", "StartupCloud.RunServices: the seconds left of the saved battle room" },
        { "ClientServices.Reports", "EngagementInstall.Install (ClientComposition.Build): the analytics manager" },
        { "AccountStartupContext.LogPassTutorial", "EngagementInstall.Install (ClientComposition.Build): the analytics manager" },
        { "PlayerDataContext.Reports", "EngagementInstall.Install (ClientComposition.Build) sets the analytics manager; DailyQuestInstall.Hook wraps it with the daily quests' reports" },
        { "PlayerDataContext.ShowUnlock", "CollectionInstall.Build, when the menu is built (CollectionInstall.Wire in ClientComposition.Build): the unlock popups" },
        { "PlayerDataContext.ShowNewSkin", "CollectionInstall.Build, when the menu is built (CollectionInstall.Wire in ClientComposition.Build): the new skin's hero-unlock popup" },
        { "PlayerDataContext.ShowSeasonEndReward", "ShopInstall.Wire, when the menu is built: the season's end popup (RewardSeasonEnd)" },
        { "StartupContext.ShutdownRunners", "BattleScene.Wire in ClientComposition.Build: the battle runners" },
        { "StartupContext.IsRunnerStarted", "BattleScene.Wire in ClientComposition.Build: the battle runners" },
        { "BundleContext.PartyMode", "BattleScene.Wire in ClientComposition.Build: the battle's mode" },
        { "PartyController.EventBattleEnded", "EventsInstall.Install (ClientComposition.Build's run-long managers): the event manager applies the result" },
        { "RoomMatch.BeforeReady", "EventsInstall.Install (ClientComposition.Build's run-long managers): the event's hero and skill" },
        { "BattleEndHandOff.EventBattleSeats", "EventsInstall.Install (ClientComposition.Build's run-long managers): the event's board takes every seat" },
        { "PartyHudsManager.EventHud", "EventsInstall.Install (ClientComposition.Build's run-long managers): the chosen event's view in the party area" },
        { "StartupScenes.GameScene", "BattleScene.Wire in ClientComposition.Build, wrapped by TutorialInstall.Wire's battle help" },
        { "StartupScenes.BattleEndScene", "BattleScene.Wire in ClientComposition.Build: the battle end builds its scene's screens" },
        { "StartupScenes.ReplayScene", "ReplayScene.Wire in ClientComposition.Build: the replay viewer" },
        { "PlayerScores.PartyMode", "BattleScene.Wire in ClientComposition.Build: the party's mode of the run's battle slot" },
        { "StartupScenes.InstallLaterManagers", "ClientComposition.Build: the match-making's front, the events and the menu's root answers" },
        { "StartupScenes.FindMatchScene", "MatchMakingInstall.Wire (ClientComposition.Build): the waiting screen" },
        { "StartupScenes.MenuLobby", "MatchMakingInstall.Wire (ClientComposition.Build): the lobby's entry on the menu" },
        { "StartupScenes.MenuHome", "HomeInstall.Wire (ClientComposition.Build): the home screen is the menu's first screen" },
        { "StartupContext.IsMatchReady", "MatchMakingInstall.Wire (ClientComposition.Build): the manager's match built and loaded, or no search" },
        { "StartupContext.LoadMatchAssets", "MatchMakingInstall.Wire (ClientComposition.Build): the started match's resources" },
        { "StartupContext.LeavePartyAndRoom", "MatchMakingInstall.Wire (ClientComposition.Build): the battle's exit drops the search and the room" },
        { "StartupContext.ResetMatchAndLeaveRoom", "MatchMakingInstall.Wire (ClientComposition.Build): a battle over or torn down leaves its room" },
        { "FrameSetup.RoomOf", "ClientComposition.Build: the match-making's room client" },
        { "ClientServices.IsNewRateInAdBox", "StartupCloud.RunServices: the remote configuration's switch" },
    };

    /// <summary>
    /// The true seams: what each run chooses for itself through the composition (the app from its command line, a test
    /// from its fixture), and hooks whose default is the game's own answer (a clock, a random draw, the file system, the
    /// live manager it reads), which a test replaces with its own.
    /// </summary>
    public static readonly Dictionary<string, string> Seams = new()
    {
        { "SaveScope.WriteGate", "left null in every run, so every save is written; a test drops the writes after a chosen one to stand for the game stopped there" },
        { "ClientSeams.BattleEnd", "the app's hand-off (its screens go on by themselves for a command-line battle); a test's own" },
        { "ClientSeams.Say", "the app's console; a test's list" },
        { "StartupScenes.TutorialScene", "ClientSeams.SkipTutorial: TutorialInstall.Wire sets it unless the run skips the tutorial (--skip-tutorial; the tests' default)" },
        { "MatchMakingInstall.ArrangeBattle", "left empty in a player's run; DevToolsInstall.Wire sets it in a development run (cheats allowed, a bot on the hero's seat when asked), and a development sample arranges its battles' bots with it" },
        { "UserInterstitalAdManager.Now", "the game's UTC clock; tests give their own" },
        { "CharacterAnimationView.RealTime", "the engine's real-time clock; tests give their own" },
        { "NotifyContext.LocalNow", "the notification manager reads the device clock; tests give their own" },
        { "GameModeManager.ServerTime", "its default reads the clock" },
        { "DailyQuestManager.Now", "its default reads the player state's server time" },
        { "ProjectileWP.RandomRange", "its default draws from the client's shared random source; tests set their own draws" },
        { "Vibration.RandomRange", "its default draws from the client's shared random source; tests set their own draws" },
        { "Vibration.RandomWhole", "its default draws from the client's shared random source; tests set their own draws" },
        { "WeaponEntity.RandomVariant", "the engine's random (not the simulation's) picks a fire sound" },
        { "MenuOpenProfileUserTutorial.Range", "its default draws the replaced emote slot with the engine's random" },
        { "HeroAudioController.Draw", "its default is the hero's own seeded draw for the fury line's chance" },
        { "DataLocalConfig.GetAdGiftValue", "its default draws the advert gift itself" },
        { "PlayerBulletSpawnController.LogError", "the engine's error log; tests give their own" },
        { "DynamiGUIManager.LogError", "the engine's error log; tests give their own" },
        { "UserReplaysDataManager.DeleteReplayFile", "its default deletes through the file system" },
        { "ReplayMatchManager.ContentRoot", "its default reads the engine's content folder" },
        { "UserReplaysDataManager.CurrentVersion", "its default reads the app's version" },
        { "PlayerDataContext.DeviceMemoryMb", "its default reads the machine itself" },
        { "AccountStartupContext.SystemMemoryMb", "its default reads the machine itself" },
        { "StartupContext.OpenUrl", "its default opens the address with the engine" },
        { "NoDragButton.DragThreshold", "the event system's drag threshold; tests set their own" },
        { "NotifyContext.Service", "the notification manager; tests give their own" },
        { "NotifyContext.Text", "the notification manager reads the shop sheet; tests give their own" },
        { "CustomModePartyController.FakeData", "its default reads the account manager; tests give their own" },
        { "CustomModePartyController.PushBackup", "its default pushes the account backup through the database manager; tests give their own" },
        { "AdmSimBotBattle.PlayMatch", "its default plays the match on the headless runner; tests give their own" },
        { "AdmSimOpenBox.OpenOne", "its default opens the box from the game's local box contents; tests give their own" },
        { "DeviceController.TemplateOf", "its default is the battle's device list (ListDeviceManager); tests give their own" },
        { "UserInterstitalAdManager.BattlesPlayed", "its default reads the main player's battles; tests give their own" },
        { "ShopBadgeNotify.DailyDeal", "the player's shop record; tests set their own deals" },
        { "TopBarManager.OpenLevelUpGift", "the home's level-up gift popup; tests may watch it" },
        { "SpecialEventShopOfflineManager.LockedCosmetic", "its default asks the cosmetics catalogue for an item the player lacks; tests give their own" },
        { "InGameAudioController.IsSoundSwitchOn", "its default reads the settings' sound switch through the composition root" },
        { "SkillItemEntity.IconOf", "its default reads the skill's icon from the skill configuration; no shipped item kind is a skill item" },
        { "SkillHero.ModelOf", "its default is the hero view's turning part, which movement skills lift" },
        { "StartupContext.StartingScripts", "its default reads the starting-script list itself" },
        { "StartupContext.Dialogs", "its default finds the dialog manager itself" },
        { "StartupContext.LoadingTip", "its default reads the loading tips of the hub itself" },
        { "MenuTutorialController.ShowSkillPanel", "its default switches the home screen to the hero tab" },
        { "MenuTutorialController.HeroSkillPair", "its default reads the collection's shown hero and its skill pair" },
        { "MenuAdBoxTutorial.SavePassed", "its default sets and saves the legacy store's flag" },
        { "MenuTutorialController.Markers", "its default searches every marker of the open scenes, inactive ones included" },
        { "MenuTutorialController.SavedStep", "its default reads the current local account's saved tutorial step" },
        { "DailyQuestManager.PlayerLevel", "its default reads the main player's level" },
        { "DailyQuestManager.ShowProgress", "its default shows the progress toast DailyQuestInstall creates" },
        { "NetManager.ShowDialog", "its default shows the dialog through the dialog system" },
        { "PartyHudsManager.LoadWaitingScene", "its default loads the search scene beside the menu through the scene system" },
        { "NetManager.Status", "its default reads the main player's status" },
        { "NewMatchMakingManager.AssetLoads", "its default loads through the bundle manager at the settings' graphics level" },
        { "NetManager.BattleState", "its default reads the saved battle-end state and the running-match signal" },
        { "AccountStartupContext.Cloud", "its default reads the cloud database manager" },
        { "GameDataConfig.RemoteConfig", "its default finds the remote-configuration manager" },
        { "FrameSetup.Capture", "its default captures the battle runner's verified frame itself" },
        { "GameStateFileManager.CaptureFrame", "its default captures the battle runner's verified frame itself" },
        { "GameStateFileManager.CaptureMatch", "its default takes the match of the battle runner whose frame it captures" },
        { "GameStateFileManager.IsRealAccount", "its default asks the account manager itself" },
        { "BulletWP.CameraPosition", "its default reads the battle camera's ground point through the environment part its bullet view hands over" },
        { "MoveWeaponColliderComponent.CameraPosition", "its default reads the battle camera's ground point through the environment part of the blade's hero" },
        { "PoolPracticeEnvironmentManager.dummyBulletPrefab", "its default makes the dummies' shot in the enemy colour, as a hero's shot is made" },
        { "BouncingEntityPrefabRoot.BouncingOf", "its default reads the bouncing bullet's numbers from the current frame" },
        { "BouncingWP.ReadBullet", "its default reads the bouncing bullet's hop from the current frame" },
        { "BulletGrapeShotBulletEntityPrefabRoot.ArcRecordOf", "its default copies the curving bullet's record from the current frame" },
        { "BaseScoreMode.ReadLogPlayer", "its default reads the record; another reader only stands in a check of an unreadable player" },
        { "TargetArrowTutorial.HeroPosition", "the battle's local hero, the one hero the arrow follows" },
        { "TutorialController.TutorialStep", "the current local account's saved tutorial step" },
        { "SkillPieceEntity.ModelOfNonHero", "dummy and bomb models are simple shapes: pieces on them hang under the piece view" },
        { "StartupContext.ApplyGameModeLists", "the game-mode lists are the tables' work" },
        { "BattleSoundCues.PlayAudioAtPointBySoundType", "the sound listener plays the pick-up and super-star sounds from the same events: the world views' asks are kept" },
    };

    /// <summary>Slots a caller fills for itself when it listens or acts (screens, popups, the loading steps).</summary>
    public static readonly Dictionary<string, string> FilledByTheirCaller = new()
    {
        { "ClientServices.LocalizedTables", "StartupCloud.RunServices: the localisation bundle's tables once it is open, before that the same files shipped beside the game (LocalizedTablesTests)" },
        { "ResumeContext.IsRunnerAlive", "ReplayScene.Wire replaces the sound default (no runner): whether the battle slot's match has its runner" },
        { "ResumeContext.PrepareStartupResume", "MatchMakingInstall.Wire (the saved room's party and match-making), then ReplayScene.Wire (the resume file's battle), each wrapping the one before, down to the no-op default" },
        { "ResumeContext.PrepareMenuResume", "MatchMakingInstall.Wire wraps the no-op default: the saved match's party, match-making and mode" },
        { "ResumeContext.HomeStarted", "ReplayScene.Wire wraps the no-op default: the home offers the resume file's battle, or ends it" },
        { "PlayerDataContext.Party", "MatchWorld.FollowParty, when NetManager.SetMatchMakingManager makes a party current: the ranked default until then" },
        { "PlayerDataContext.Room", "MatchWorld.FollowRoom, when NetManager.SetMatchMakingManager makes a match-making manager current: no room until then" },
        { "GameModeChoiceItemView.onChangeGameModeCallback", "PUGameMode.Place, with each card's data: the popup's mode-change action" },
        { "AssetBundleManager.BattleMode", "EffectEndGameController, before it loads the game-over template: the ended battle's mode" },
        { "AssetBundleManager.BattleCameraPosition", "EffectEndGameController, before it loads the game-over template: the captured battle camera's position" },
        { "MenuTutorialController.Finished", "MenuTutorialStarter: the skill tutorial saves that it was taught" },
        { "PBattlePass.AfterClosed", "the home's pass chip, which draws itself again when the pass closes" },
        { "Job.Done", "Portraits.Install, the studio's only client: a rendered picture is kept on disk and packed" },
        { "Layer.Distance", "IconSheet.Read, its only maker: a layer's shapes as read from the sheet" },
        { "Entry.Layers", "IconSheet.Read, its only maker: an icon's layers as read from the sheet" },
        { "OCMainCardViewTutorial.OnInitiateCompleteHandle", "POpenCard_Tutorial.Build, its only maker: the card done lets the next tap through" },
        { "OCMainCardViewTutorial.OnPushBackHandle", "POpenCard_Tutorial.Build, its only maker: the shown card joins the list to credit" },
        { "OCMainCardView.OnInitiateCompleteHandle", "POpenCard.Build, its only maker: the card done lets the next tap through" },
        { "LeaderboardParams.playerRow", "PLeaderboard.GetLeaderboardManager and SpecialEventLeaderboard.Open, the lists' makers: the row each board shows" },
        { "LeaderboardParams.rewardRow", "SpecialEventLeaderboard.Open: the event board's reward rows; the other boards have none" },
        { "BoxCollectMgr.OnCompleteAnim", "POpenBox.Build, its only maker: the opened box hands over to the reveal" },
        { "OBCharacter.OnCompleteEvent", "OBOpenPigBox.SetData on each showing, and OpenPig_Tutorial.Show: the swing's end hands over to the reveal" },
        { "OBPig.OnDeadEvent", "OBOpenPigBox.Build, its only maker: the burst shakes the surroundings" },
        { "OBPigManager.OnSpawnEffectUp", "OBPig.Initiate, on each model it shows: the rarity's glow above the model" },
        { "OCMainCardView.OnPushBackHandle", "POpenCard.Build, its only maker: the shown card joins the list" },
        { "BoxConfirmModel.definiteItems", "the box confirmation's callers: the new-arrival pack and the event deals list the items of which their box gives one" },
        { "ConfirmBoxMgr.onHidePygg", "ConfirmBoxMgr.InstantePigG, its only setter: closing the viewer puts its pinata away" },
        { "PCollectItem.SimulatorBattleBox", "PCollectItemView.Show, its only maker: a box tier's box falls and opens before its items" },
        { "PCollectItem.OnChanged", "PCollectItemView.Show, its only maker: the drawn popup follows the tile in focus and the confirmation" },
        { "CollectedItemMgr.OnDoneHandle", "PCollectItem.Initiate, its only user: past a tile's last item the next tile comes" },
        { "CollectedItemMgr.OnPushBackHandle", "PCollectItem.Initiate, its only user: each shown item joins the confirmation" },
        { "OCMainCardView.PlaySound", "POpenCard.Build, its only maker: the card's sound goes through the reveal, which keeps the sounds played" },
        { "FBHeroCardView.onClickEvent", "FBHeroContent.FillHeroes, the cards' only maker: a press goes to the hero tab" },
        { "HeroChallengeEventItemView.onChooseEventCallback", "the mode choice's event list gives its cards the choice's action; the events tab's cards go to the lobby themselves" },
        { "EsportEventItemView.onChooseEventCallback", "the mode choice's event list gives its cards the choice's action" },
        { "AdmAutoChangeVauleBtn.onChangeIndexValue", "InitBtnValues of each selector's panel" },
        { "POpenPinataTutorial.callback", "POpenPinataTutorial.Show: the menu's first start hands in the pinata that follows" },
        { "MenuAdBoxTutorial.Target", "MenuAdBoxTutorial.Create: the ad box that starts it hands itself in" },
        { "DailyGift.OnDataChangedEvt", "the live gift set subscribes its own save; the gift tiles subscribe their redraw" },
        { "DailyQuestDraw.Now", "DailyQuestManager.Draw fills it with the service's clock" },
        { "TutorialBattleHelper.BattleCount", "TutorialInstall.Wire, which places the help on the battle scene's build: the player's played battles" },
        { "TutorialHeroMoveController.CurrentFrame", "TutorialController.Step, which gives every hero's walk the lesson's current frame" },
        { "TutorialControlRules.Cast", "TutorialController.InstallRules: the cast goes to the tutorial's own report" },
        { "TutorialControlRules.HideRange", "TutorialController.InstallRules: the battle's aim indicator" },
        { "TutorialControlRules.ShowTextTapFire", "TutorialController.InstallRules: the tutorial's floating control hint" },
        { "TutorialController.LogDoneTutorial", "TutorialScene.Build: the parts of the tutorial reported on the run's output and to the analytics" },
        { "TutorialController.PlaceTargets", "TutorialScene.Build: the star positions and enemy targets around the hero's spawn" },
        { "TutorialController.Say", "TutorialScene.Build: the run's output, which the headless tutorial test reads" },
        { "LoadingScene.CurentAction", "the loading step that waits on it" },
        { "PopupBase.onCloseEvent", "the opener of the popup" },
        { "VerticalRectr.onChangeIndex", "ShopManager.Build: the shop tab's page buttons light the section the scroll reached" },
        { "FrameCallEvent.event1", "the view whose animation carries the event" },
        { "FrameCallEvent.event2", "the view whose animation carries the event" },
        { "GetEndFrameAnimation.OnEndFrameHandle", "the view whose animation ends on it" },
        { "CardsDragPanel.DragTarget", "the list that takes the drags" },
        { "MenuPopup.Closed", "the opener of the popup (the home tab refreshes its profile card)" },
        { "PBuyBattlePass.Closed", "the battle pass, which rebuilds its tiers when the tier purchase closes" },
        { "BPGiftItemBase.OnUpdateUI", "the tier's cell, which shows its rewards again after a claim" },
        { "ContentCheck.Find", "each entry of the content check list" },
        { "PWatchRewardVideo.OnConfirm", "the home gift or the video box that opens the pop-up" },
        { "PWatchRewardVideo.onCloseEvent", "the home gift's reminder (its forced follow-up)" },
        { "PAdGiftHomeReward.onCloseEvent", "the home gift's choice reminder (its forced follow-up)" },
        { "UserAdsManager.OnSuccessWatchVideo", "each feature that pays for a video, as it starts the video (home gift, ad box)" },
        { "UserInterstitalAdManager.OnCloseForceInterstial", "ShowForceAd, for the menu step that shows the forced ad" },
        { "DropDownButton.OnChoiseEvent", "the screen that shows the drop-down" },
        { "BaseTabButton.onClickEvent", "the tab group" },
        { "SkillCardItemView.onClickEvent", "the grid that made the card: the skill tab (OnSelectedHandle) or the skill choice popup" },
        { "BadgeNotifyItemPrefabs.template", "BadgeNotifySysManager's list of marker looks, one per kind" },
        { "PSkillLevelUp.OnUpgradeSuccess", "SetEventUpgradeSucces, by the opener (SkillSelectedInfoView.ShowSkillDetail)" },
        { "UpgradeButton.onClickUpgradeEvent", "CollectionScreen.SetPriceButton, for the panel or popup that shows the price" },
        { "MenuInputKey.onClickReturnEvent", "the dialog that reads the back key" },
        { "ToggleSwap.OnSelectedEvent", "the screen of the toggle" },
        { "ToggleItemBase.onToggleChange", "the toggle group" },
        { "ToggleBase.OnSelectedEvent", "the screen of the toggle" },
        { "ToggleBase.onSecondClickEvent", "the screen of the toggle" },
        { "DTDailyQuest.OnDataChangedEvt", "the quest row shown" },
        { "OtherPlayerManager.onOtherChangeStatusCallback", "the friends screen" },
        { "DTShopModel.OnUpdateArenaPack", "the shop screen" },
        { "DTShopModel.OnUpdateLevelPack", "the shop screen" },
        { "ApplicationUser.onAddExpEvent", "the top bar" },
        { "ApplicationUser.onBoostChanged", "the menu's boost manager, which tells the boost row" },
        { "ApplicationUser.onAddCoinEvent", "the top bar" },
        { "ApplicationUser.onAddGemEvent", "the top bar" },
        { "ApplicationUser.onAddTicketEvent", "the top bar" },
        { "ApplicationUser.onAddSkinCardsEvent", "the top bar" },
        { "ApplicationUser.onPigGKeyChange", "the top bar" },
        { "ApplicationUser.OnChangeNameHandle", "the rename popup" },
        { "SocialManager.onLogin", "the sign-in screen" },
        { "PlayGamesManager.callBackLoginService", "the sign-in screen" },
        { "SimpleAnimClip.pose", "content: the clip's own pose curve, given by whoever builds the clip" },
        { "SoundLayer.Notes", "content: the layer's notes, given by the sound table reader" },
        { "NewGameController.GameOverHandOff", "BattleScene.Build, which makes the controller" },
        { "NetManager.StartSink", "MatchMakingInstall.Install: a raised start begins the menu-to-battle loading" },
        { "NewMatchMakingManager.StartSink", "NetManager.StartSink hands it to both managers" },
        { "NewMatchMakingManager.ShowDialog", "NetManager.Build: through the front's dialog" },
        { "NewMatchMakingManager.onDoneSettingTeam", "the waiting screen" },
        { "NewMatchMakingManager.onPlayerChangeLoadingPercentage", "the waiting screen's player slots" },
        { "NewPartyManager.CurrentManager", "NetManager.Build: the manager in use" },
        { "NewPartyManager.SetMatchMakingManager", "NetManager.Build: its own SetMatchMakingManager" },
        { "ButtonFindBattle.RealOnClick", "PartyHudsManager.BuildPanels: the lobby's battle press" },
        { "BaseSkillItemView`1.OnChangeSkill", "BaseHeroSkillManager.Wire: the slot's change goes to its manager" },
        { "BaseHeroSkillManager`2.OnChangeSkillEvent", "PartyMainPlayerHud.Create reports the new pair to the party; PHeroesManager.BuildStats redraws the hero panel" },
        { "CardModel.Tables", "ApplicationUser.NewCard: the player state's tables, given to every card it makes" },
        { "SkinViewMgr.OnSelectedSkinHandle", "PHeroesManager.BuildSkins: a previewed skin shows on the hero panel" },
        { "PHeroesManager.OnHeroDetails", "PUChangeHero.Build: the popup's panel opens the level-up popup for the hero it looks at; the hero tab's panel keeps the collection's" },
        { "SkinViewMgr.OnBuySkin", "PHeroesManager.BuildSkins: a skin's buy button opens the skin purchase" },
        { "BaseHeroItemView`1.onClickEvent", "HeroItemView's constructor: the press goes to the hero tab's handler or the hero change popup's" },
        { "BaseHeroItemView`1.onRefused", "CollectionScreen.LoadHeroGrid: a refused press shows the collection's toast" },
        { "FBSkinItemView.onClickSkinEvent", "PartyHudsManager.FillSkins: a tile's press wears its skin" },
        { "FBSkinItemView.onClickLockedEvent", "PartyHudsManager.FillSkins: a locked tile's press says where its skin is got" },
        { "NewPartyManager.onFindMatchStart", "NetManager.Build, standing in for the lobby's party slots, which start the search" },
        { "NewPartyManager.onChangeReady", "the lobby and its hero picker" },
        { "NewPartyManager.onForcedResetParty", "the lobby" },
        { "NewPartyManager.onAnotherCancelMatchmaking", "the waiting screen (WaitingMatchManager) while it shows; offline no party member raises it" },
        { "NewPartyManager.onAnotherChangesInfo", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onAnotherJoins", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onAnotherLeaves", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onAnotherReady", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onCancelMatchmakingSuccess", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onChangeHost", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onJoinParty", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onKickedFromParty", "the lobby (PartyHudsManager.Start) once the menu runs" },
        { "NewPartyManager.onAnotherChangesTeam", "the custom battle screen, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onChangeArena", "the custom battle screen, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onPartyFilledWithBots", "the custom battle screen, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onRemoveOneBot", "the custom battle screen, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onPartyFull", "the custom battle screen, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onJoinOrCreateParty", "no screen of this edition listens; offline nothing raises it" },
        { "NewPartyManager.onReachedMaxPartyInvitation", "the friend invitation rows, which no menu opens; offline nothing raises it" },
        { "NewPartyManager.onAnotherClickPlayAgain", "the result screen (GameOverManager.InitPlayAgainData), cleared by the reward screen" },
        { "BaseScoreMode.ShowScores", "BattleHud.OnLocalFound, which makes the score mode and the board" },
        { "SurvivalScoreMode.LocalPlace", "BattleHud.OnLocalFound, which makes the score mode" },
        { "GameScoreBoard.State", "BattleHud.Setup, which makes the board" },
        { "InteractiveHpGUI.transformBelong", "BattleHud.Widgets, which makes each practice dummy's bar" },
        { "PracticeModeGUI.Send", "BattleHud.Setup, which makes the practice panel" },
        { "PracticeModeGUI.Exit", "BattleHud.Setup, which makes the practice panel" },
        { "BattleSoundListener.LocalPlayer", "BattleSound.Install, called by BattleScene.Build with the controller's local hero" },
        { "InGameAudioController.MainHeroSkillSource", "BattleSound.Install: the local hero's skill source" },
        { "SkillCamera.FollowedPlayer", "BattleScene.Build: the battle camera's target" },
        { "SkillHero.AnimationOf", "BattleScene.Build through SkillViewWiring.Wire: the hero's own animation plays the skill poses" },
        { "SkillCamera.Shake", "BattleScene.Build through SkillViewWiring.Wire: the battle camera's shake" },
        { "SkillCamera.ZoomByHeight", "BattleScene.Build through SkillViewWiring.Wire: the battle camera's zoom by height" },
        { "SkillCamera.ZoomTo", "BattleScene.Build through SkillViewWiring.Wire: the battle camera's zoom" },
        { "BattleSoundCues.PlayAnnouncer", "BattleScene.Build through SoundCueWiring.Wire: the battle's announcer" },
        { "BattleSoundCues.PlayAudioAtPointByBulletSoundType", "BattleScene.Build through SoundCueWiring.Wire: the battle's sound desk" },
        { "ItemsContext.HeroEffect", "BattleScene.Build through HeroEffectWiring.Wire: the collector's effect controller" },
        { "ItemsContext.OnStarTaken", "BattleScene.Build through HeroEffectWiring.Wire: the collector's star effect" },
        { "ItemsContext.ShowBoostText", "BattleScene.Build through WorldScene.Build: the collector's head-up bar" },
        { "PhoenixPinionComponent.hitAlly", "content: the rebirth effect's maker gives its hit marks" },
        { "PhoenixPinionComponent.hitEnemy", "content: the rebirth effect's maker gives its hit marks" },
        { "SkillGalleryCaster.Caster", "the skill gallery scene and the skill view checks that place the caster" },
        { "SkillGalleryCaster.LiveViews", "the skill gallery scene and the skill view checks that place the caster" },
        { "SkillGalleryCaster.Say", "the skill gallery scene prints to the console" },
        { "SkillGalleryCaster.ViewMade", "the skill gallery scene: the view updater's pools" },
        { "HeroViewContext.Mode", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.LocalPlayer", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.IsCatchingUp", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.ClockRemaining", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.IsCanAlpha", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.DefaultName", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.PlayerRecord", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.WeaponBullet", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.PreloadEntityViews", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.GameOverResult", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.PreloadStatusFx", "BattleScene.Build through HeroViewWiring.Wire: the hero's status controller readies the kinds its enemies inflict" },
        { "HeroViewContext.TiltAngle", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.HeroSkills", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.SkillViewName", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.SkillBullet", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.SpawnDeadFlag", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.SendCommand", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.SetPredictionArea", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.DespawnDeadFlag", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.KingMaterial", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.NonPlayerFocusInMap", "BattleScene.Build through HeroViewWiring.Wire: the battle comes after the start" },
        { "HeroViewContext.Notify", "BattleScene.Build through BattleHud.Build: the kill feed shows the hero views' notices" },
        { "HeroViewContext.AddStreakScore", "BattleScene.Build through BattleHud.Build: the score controller announces the hero views' streaks" },
        { "HeroPoser.OnFallen", "HeroReactions.OnDie, when the fallen hero's model has toppled" },
        { "PlayerTargetSystemManager.ShownRange", "PlayerEntity.InitGUI: the weapon's reach until the aim indicator gives its own" },
        { "PlayerTargetSystemManager.VelocityOf", "PlayerEntity.InitGUI: the target's velocity in the current frame" },
        { "BattleOrder.Starter", "ReplayScene.Enter, which orders a replay's match; a battle's order keeps the battle start" },
        { "BattleOrder.PublishLoadProgress", "MatchMakingInstall's hand-over of the room's match: the room's loading progress; a battle no room made has none" },
        { "BattleMatch.PublishLoadProgress", "BattleRoad.Enter, from the order" },
        { "DragCamera_ReplayScene.OverButton", "ReplayScene's start of a replay, which makes the drag camera beside the replay's buttons" },
        { "BattleMatch.LocalInput", "BattleControls.Build, when the person plays the local seat; without it the scripted stick stands" },
        { "NewGameController.TakesBackKey", "BattleScene.Build, from the battle's controls" },
        { "AutoAim.Targets", "BattleControls.Build: the local hero view's auto-aim" },
        { "ControlButton.Pressed", "EmotePanelView.Build: the emote button and the touch beside the open row" },
        { "DesktopControls.HeroPosition", "BattleControls.Build" },
        { "DesktopControls.OverHud", "BattleControls.Build: the UI's raycast" },
        { "DesktopControls.Source", "BattleControls.Build: the engine's keys and mouse, or the --input script" },
        { "InputScript.GroundToScreen", "BattleControls.Build: the battle camera" },
        { "JoySkillManager.HeroAlive", "MyPlayerControl.Wire" },
        { "JoySkillManager.HeroPosition", "MyPlayerControl.Wire" },
        { "JoySkillManager.ShowStatus", "MyPlayerControl.Wire: the controls' status line" },
        { "JoySkillManager.OverCancel", "BattleControls.Build: the cancel button under the pointer, or the desktop cancel" },
        { "JoystickStaticBase.OnPointerDownEvent", "the stick's controller (NewJoyStickFire, JoySkillManager) when it is made" },
        { "JoystickStaticBase.OnPointerUpEvent", "the stick's controller (NewJoyStickFire, JoySkillManager) when it is made" },
        { "JoystickStaticBase.OnDragEvent", "the stick's controller (NewJoyStickFire, JoySkillManager) when it is made" },
        { "JoystickStaticBase.OnPointerStayEvent", "NewJoyStickFire when it is made (a held stick does nothing more)" },
        { "LocalInputSelfPlay.SlotView", "BattleControls.Build: the battle controller's hero views" },
        { "LocalInputSelfPlay.BeforePoll", "BattleControls.Build, when an --input script plays the local seat" },
        { "NewJoyStickFire.HeroPosition", "MyPlayerControl.Wire" },
        { "NewJoyStickFire.HeroYaw", "MyPlayerControl.Wire" },
        { "RankSkillTank.HeroIsDead", "BattleControls.Build" },
        { "RankSkillTank.HeroPosition", "BattleControls.Build" },
        { "GameStartEffect.CurrentFrame", "WorldScene.Build, inside BattleScene.Build, which makes the intro" },
        { "GameStartEffect.LocalHero", "WorldScene.Build, inside BattleScene.Build, which makes the intro" },
        { "ItemsContext.Mode", "WorldScene.Build, inside BattleScene.Build" },
        { "ItemsContext.LocalHero", "WorldScene.Build, inside BattleScene.Build" },
        { "ItemsContext.Followed", "WorldScene.Build, inside BattleScene.Build" },
        { "ItemsContext.AddStarScore", "WorldScene.Build, inside BattleScene.Build: the battle's score records" },
        { "MapCircle.SuperSeconds", "WorldScene.Build, inside BattleScene.Build, which makes the circle in the team star modes" },
        { "StarModel.GiveBack", "SpawnStarMid.DoSpawnMidleItem, which hands the model out" },
        { "FlyCardEffect.onCompleted", "FlyCardEffect.FlyCard, on each copy it makes" },
        { "OfferPlayer.Heroes", "ConfigShopSource, from the player state, for each offer it has made" },
        { "OfferPlayer.Skills", "ConfigShopSource, from the player state, for each offer it has made" },
        { "OfferPlayer.LockedSkins", "ConfigShopSource, from the skin table and the owned skins" },
        { "OfferTables.Entities", "ConfigShopSource, from the hub's tables" },
        { "OfferTables.Discounts", "ConfigShopSource, from the hub's tables" },
        { "OfferTables.DiscountsTest", "ConfigShopSource, from the hub's tables" },
        { "OfferTables.Iaps", "ConfigShopSource, from the hub's tables" },
        { "SpecialOfferOfflineManager.ItemDeal", "ConfigShopSource, with the current daily deal" },
        { "SpecialOfferOfflineManager.EventHeroes", "ConfigShopSource, from the running events' hero challenges" },
        { "SpecialOfferOfflineManager.EventSkills", "ConfigShopSource, from the running events' hero challenges" },
        { "JoySkillManager.SkillActiveTime", "BattleControls.Build: the local hero's head-up bar (BattleHud.LocalSkillActiveTime)" },
        { "JoySkillManager.SkillActiveRemove", "BattleControls.Build: the local hero's head-up bar (BattleHud.LocalSkillActiveRemove)" },
        { "ControlsHud.HeroStatus", "BattleControls.Build: the local hero's head-up bar's status line (BattleHud.ShowLocalStatus)" },
        { "ControlsHud.Shown", "BattleControls.Build: whether the battle has the screen (NewGameController.BattleScreenUp), so the controls never show over the waiting screen" },
        { "MyPlayerGUI.AimReloading", "BattleControls.Build: the local aim indicator (RankSkillTank.SetReloading)" },
        { "CurrencyEffectParams.doneCallback", "TopBarManager.Handle: the record of one counter effect carries its end" },
        { "FlyEffectManager.doneCallback", "TabHome.AddBattleKeyEffect / AddSeasonPointEffect, before each fly" },
        { "ObjectRotator.Turned", "CharacterMenu.Build, which redraws the model's picture after a turn" },
        { "CollectionScreen.TryOut", "CollectionInstall.Build: the lobby's practice" },
        { "HeroChallengeConfig.MenuSprite", "the event tables are wired with the tables" },
        { "AvatarConfigs.BattleShip", "the avatar tables are wired with the tables" },
        { "PlayerInfo.Tables", "ApplicationUser hands the main player its tables" },
        { "AssetOfPlayer.Reports", "ApplicationUser hands the main player its reports" },
        { "PlayerDataContext.OnQuestRewardsPending", "DailyQuestInstall.Hook sets it when the first menu builds the quest service; before that no quest can change" },
        { "PlayerDataContext.QuestCounters", "DailyQuestInstall.Hook sets it when the first menu builds the quest service" },
        { "SpecialEventOfflineManager.onClaimAllRewardsSuccess", "the event views listen while they show" },
        { "SpecialEventOfflineManager.onClaimRewardItemSuccess", "the event views listen while they show" },
        { "ShopSpecialEventDataConfig.State", "SpecialEventShopOfflineManager, when it loads the event shop's rules" },
        { "CloudHostHooks.*", "StartupCloud.Hooks, which makes the record" },
        { "PlayerTargetSystemManager.ShowsSkillRange", "PlayerEntity.InitGUI, which makes the local hero's target finder: the aim indicator says whether a skill is aimed" },
    };

    /// <summary>Hooks whose neighbour is absent: the default is the sound answer until it is built.</summary>
    public static readonly Dictionary<string, string> DefaultInThisEdition = new()
    {
        { "ResumeContext.*", "the room client is offline and holds no room: the reconnect sequences (LoadingReConnect, LoadingMenuToReConnect) find no runner and no room to rejoin; a battle cut short comes back through the resume file instead" },
        { "BundleContext.ShipId", "no screen lets the player choose a ship: every battle shows the first of the map's ships" },
        { "GameModeItemSelect.action", "nothing in this edition makes a mode selector: it does nothing when chosen" },
        { "PurchaseTierMgr.OnCloseEvent", "going back from the tier purchase shows the pass purchase through its popup; nothing else listens" },
        { "DailyQuestManager.OnClaimedDailyGift", "nothing listens to a gift claim" },
        { "PlayerDataContext.IsPlayingOnLocalData", "every account plays on local data in this edition" },
        { "UserStatusDataManager.CurrentRegion", "the room client plays in its offline mode, which has no region number: -1 stands" },
        { "PlayGamesManager.Authenticate", "no platform game service ships" },
        { "PlayGamesManager.HasLocalUser", "no platform game service ships" },
        { "PlayGamesManager.ReportProgress", "no platform game service ships" },
        { "RemoteConfigManager.IsReachable", "no network probe ships: the remote values stay local" },
        { "CustomModePartyController.onPartyFull", "the custom battle screen, which no menu opens, does not listen: offline no room fills" },
        { "FrameSetup.Send", "the offline room holds no other client: no snapshot call has anyone to go to" },
        { "VideoManager.Site", "no video site is reachable here: every video has no streams" },
        { "CloudHostHooks.CheckVideoConfig", "raised only by DatabaseManager.LoadVersionVideo, which nothing calls: the video list stays the one the video manager has" },
        { "CloudHostHooks.ApplyVideoConfig", "raised only by DatabaseManager.LoadDataVideo(version), which nothing calls: the video list stays the one the video manager has" },
        { "CloudHostHooks.InitGiftCodes", "the gift-code rules start on their first use (PUGiftCode.Rules): nothing starts with the cloud" },
        { "PlayerDataContext.OnSpecialEventsLoaded", "no event is gated by a join level: the loaded record's minLevelToJoin has no reader besides this hook" },
    };

    /// <summary>
    /// The start in these tests runs on the cloud that StoreCloud makes for the test's data folder.
    /// Many Wired entries name StartupCloud as their assigner, so the choice made here decides what
    /// the live checks find on those hooks.
    /// </summary>
    protected override StartupCloud MakeCloud(string dataFolder) => StoreCloud(dataFolder);

    /// <summary>
    /// Works in both directions and needs no running game. A hook in the code without an entry
    /// fails the first half; an entry without a hook, as after a rename, fails the second. Renaming
    /// a hook therefore fails first as an unplaced new name, and once that is listed, the old key
    /// fails as stale.
    /// </summary>
    [Fact]
    public void EveryHookOfTheClientIsWiredFilledByItsCallerOrLeftAtItsDefaultForAReason()
    {
        // Place gives null only when neither the exact key nor a wildcard for the type is listed.
        // A new settable delegate Foo on a type Bar would be looked up as "Bar.Foo" and then as
        // "Bar.*", and reported if both are missing. Ordinal sorting keeps the report in the same
        // order on every machine, whatever its culture.
        var unplaced = Hooks().Select(Name).Where(n => Place(n) is null).Order(StringComparer.Ordinal).ToList();

        // The whole list is gathered before asserting, so one run names all the hooks that need a
        // place instead of stopping at the first.
        Assert.True(unplaced.Count == 0, "hooks nobody placed (wire them in the start, or say why the default stands):\n" + string.Join("\n", unplaced));
        // The keys carry no namespace, so two types with the same simple name and the same member
        // fall together into one entry of this set, and one line in the lists answers for both.
        var names = Hooks().Select(Name).ToHashSet();
        // Joins the keys of the four lists and keeps those that no hook bears. Keys ending in ".*"
        // are left out, since they stand for a whole type and could never equal a member's key:
        // "ResumeContext.*" is not the name of any hook.
        var stale = Wired.Keys.Concat(Seams.Keys).Concat(FilledByTheirCaller.Keys).Concat(DefaultInThisEdition.Keys)
            .Where(k => !k.EndsWith(".*", StringComparison.Ordinal) && !names.Contains(k)).ToList();
        // A failure here means that an entry's type or member was renamed, removed, or is no
        // longer a public settable hook. The entry has to follow the code or go.
        Assert.True(stale.Count == 0, "listed hooks that no longer exist:\n" + string.Join("\n", stale));
    }

    // A hook in two lists keeps only its first reason (Place reads them in order), so a stale second one, "never
    // asked" beside its real assigner, would read as true. Each list is built with Add, so a repeat inside one fails too.
    [Fact]
    public void EveryHookStandsInOneListOnly()
    {
        // Pairs each list with the label the failure message uses. A fifth list would have to be
        // added here, and also in Place and in the stale check above, to be covered by the same
        // rules.
        var lists = new[] { ("wired", Wired), ("seam", Seams), ("filled by its caller", FilledByTheirCaller), ("left at default", DefaultInThisEdition) };
        // Flattens the lists into key and label pairs and groups them by key, so a key found under
        // two labels forms a group of two. A key "A.B" in both Wired and Seams is reported as
        // "A.B: wired, seam". Keys are compared as text, so a wildcard and an exact entry of the
        // same type don't collide: "ResumeContext.*" may stand in one list and
        // "ResumeContext.IsRunnerAlive" in another, where the exact one is the exception to the
        // general answer.
        var twice = lists.SelectMany(l => l.Item2.Keys.Select(k => (Key: k, List: l.Item1)))
            .GroupBy(e => e.Key).Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(e => e.List))).ToList();

        // The message shows the labels in the order of the lists above, which for exact keys is
        // also the order in which Place reads them. The first label is thus the one whose reason
        // would have been used.
        Assert.True(twice.Count == 0, "hooks placed in two lists:\n" + string.Join("\n", twice));
    }

    /// <summary>
    /// Checks the Wired list against a running game. A reason such as "set by X" is only text, so
    /// the hook's value is read from its live holder and must not be the one the type gave itself.
    /// The test shows that something assigned the hook, not that it was the assigner named in the
    /// entry.
    /// </summary>
    [Fact]
    public void AfterTheRealStartEveryWiredHookHoldsItsAssignersAnswer()
    {
        // Starts from the logo scene, as the game does, because the wiring is spread over the
        // whole start: some hooks are filled while services load and others only once the menu is
        // built.
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        // Reaching the menu is a precondition for LiveOwners, which reads singletons and
        // configuration tables that exist only after the start.
        Assert.True(RunToMenu());
        // One snapshot of the holders serves both assertions below, so they speak about the same
        // objects.
        var live = LiveOwners();

        // Takes the hooks that are listed as wired and whose type has an entry in LiveOwners, and
        // keeps those still at their default. Hooks of types without an entry drop out silently
        // here; the last assertion of the test catches them. SkinPlayerState is left out of the
        // value check but still has to have an entry. A null owner works only for static hooks,
        // since reading an instance member without an object throws.
        var unassigned = Hooks().Where(h => Wired.ContainsKey(Name(h)) && live.ContainsKey(h.DeclaringType!.Name))
            .Where(h => h.DeclaringType!.Name != "SkinPlayerState" && IsDefault(h, live[h.DeclaringType!.Name]))
            .Select(Name).ToList();

        // A name listed here means that the start no longer assigns the hook, or that the value it
        // assigns looks like a default to IsDefault. The second can happen when the hook's own
        // type supplies the replacement.
        Assert.True(unassigned.Count == 0, "hooks the real start leaves at their default:\n" + string.Join("\n", unassigned));
        // Without this, a Wired entry whose type is missing from LiveOwners would never be looked
        // at and would pass unnoticed. The part before the dot is the type's name:
        // "MenuStartRewards.BattleCount" needs the key "MenuStartRewards". Adding a Wired entry
        // for a new type therefore also means adding its holder to LiveOwners, with null when the
        // holder is static.
        Assert.All(Wired.Keys, k => Assert.True(live.ContainsKey(k.Split('.')[0]), k + " has no live object to check"));
    }

    // A reason "left at default" is false once the start assigns the hook, and so is a seam's (which only tests
    // replace): at the menu every such hook that has a live owner still holds the answer its own type gave it.
    [Fact]
    public void AfterTheRealStartEveryHookLeftAtDefaultAndEverySeamStillHoldsItsOwnDefault()
    {
        // This test makes its own start instead of leaning on the previous one, so the two can run
        // in either order or alone.
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        // The claim is about the state at the menu. A hook that a battle or a popup fills later
        // still holds its default at this point.
        Assert.True(RunToMenu());
        // Holders are collected only now, after the start has had its chance to assign something
        // to them.
        var live = LiveOwners();
        // Tells whether a hook can be read without an object. A property is judged by its getter,
        // a field by itself; a property with no getter counts as not static, because the pattern
        // needs a getter to look at.
        static bool Static(MemberInfo h) => h is PropertyInfo { GetMethod.IsStatic: true } or FieldInfo { IsStatic: true };

        // Three conditions decide whether a hook can be checked: it is listed as left at default
        // or as a seam, its type has an entry in LiveOwners, and it can be read, either from a
        // live owner or because it is static. The last one matters for managers that may not be
        // alive at the menu, such as VideoManager: their entry is null then, and reading an
        // instance hook from null would throw. Seams of types that have no entry are passed over,
        // unlike in the Wired test.
        var checkable = Hooks().Where(h => (LeftAtDefault(Name(h)) || Seams.ContainsKey(Name(h)))
            && live.TryGetValue(h.DeclaringType!.Name, out var owner) && (owner is not null || Static(h))).ToList();
        // The opposite question to the Wired test, put to the same IsDefault: here a value that is
        // not the default is the failure. The suffix tells the reader which of the two lists holds
        // the entry that has become false.
        var assigned = checkable.Where(h => !IsDefault(h, live[h.DeclaringType!.Name]))
            .Select(h => Name(h) + (Seams.ContainsKey(Name(h)) ? " (a seam)" : " (left at default)")).ToList();

        // Hooks that can't be read are dropped quietly above, so an empty selection would make the
        // next assertion pass with nothing checked. The floor of 20 turns such a loss, for example
        // after holders are taken out of LiveOwners, into a failure that prints the remaining
        // count.
        Assert.True(checkable.Count >= 20, "too few hooks left at default or seams could be looked at: " + checkable.Count);
        // An entry reported here describes a default that the start has replaced. Its place is
        // then among the hooks the start assigns, or among those filled by their caller, with the
        // assigner as the reason.
        Assert.True(assigned.Count == 0, "hooks the real start assigns, listed as if it did not:\n" + string.Join("\n", assigned));
    }

    /// <summary>
    /// Gives the same answer as asking whether Place would take its reason from
    /// DefaultInThisEdition. An exact entry there settles it: CloudHostHooks.InitGiftCodes is left
    /// at default although "CloudHostHooks.*" stands among the hooks filled by their caller. A
    /// wildcard there counts only when no other list claims the hook: ResumeContext.HomeStarted has
    /// its own entry as filled by its caller, so "ResumeContext.*" does not apply to it. If the
    /// order in Place changes, this condition has to change with it.
    /// </summary>
    private static bool LeftAtDefault(string name) => DefaultInThisEdition.ContainsKey(name)
        || (!Wired.ContainsKey(name) && !Seams.ContainsKey(name) && !FilledByTheirCaller.ContainsKey(name)
            && !FilledByTheirCaller.ContainsKey(name.Split('.')[0] + ".*") && DefaultInThisEdition.ContainsKey(name.Split('.')[0] + ".*"));

    /// <summary>The objects that hold the hooks once the real start has reached the menu, by type name; none for a static holder.</summary>
    private Dictionary<string, object?> LiveOwners()
    {
        // The hub is read once, and the configuration parts below are taken from it, so they
        // belong to the tables the running game uses. Before the start has installed the hub there
        // would be nothing to read.
        var hub = GameDataConfig.Instance;
        // Keys are simple type names, because the tests look holders up by the hook's
        // DeclaringType.Name. An entry with null and a missing entry mean different things: null
        // says the type is known and its hooks are read as statics, while a missing type is
        // skipped by the value checks and fails the Wired test if it has an entry there.
        // VideoManager and PlayGamesManager are asked for IsAlive first and give null when they
        // are not running. For HeroItemConfig the last hero row stands for them all, so the list
        // must not be empty.
        return new Dictionary<string, object?>
        {
            ["AccountStartupContext"] = Scenes.Accounts,
            ["BundleContext"] = Scenes.Bundles,
            ["MenuStartRewards"] = Scenes.Rewards,
            ["ClientServices"] = ClientRoot.Find(),
            ["PlayerDataContext"] = ApplicationUser.Instance.Context,
            ["GameDataConfig"] = hub,
            ["LoadingTipConfig"] = hub.loadingTipConfig,
            ["ArenaConfig"] = hub.leagueSystemConfig,
            ["SpriteConfigs"] = hub.spriteConfig,
            ["DataLocalConfig"] = hub.dataLocalConfig,
            ["UserStatusDataManager"] = UserStatusDataManager.Instance,
            ["UserDataFakeManager"] = UserDataFakeManager.Instance,
            ["DataLocalManager"] = DataLocalManager.Instance,
            ["UserAccountSaveManager"] = Engine.Object.FindObjectOfType<UserAccountSaveManager>(),
            ["RemoteConfigManager"] = RemoteConfigManager.Instance,
            ["AssetBundleManager"] = AssetBundleManager.Instance,
            ["LoadingObject"] = LoadingScene.Instance.loadingObject,
            ["SkinPlayerState"] = null,
            ["GameModeManager"] = Client.Config.Modes.GameModeManager.Instance,
            ["GameModeDataManager"] = Client.Config.Modes.GameModeDataManager.Instance,
            ["HeroItemConfig"] = hub.Tables!.heroDataConfig.listHeroItemConfigs[^1],
            ["StartupContext"] = LoadingScene.Instance.Context,
            ["ResumeContext"] = LoadingScene.Instance.Context.Resume,
            ["VideoManager"] = Client.Engagement.Videos.VideoManager.IsAlive ? Client.Engagement.Videos.VideoManager.Instance : null,
            ["PlayGamesManager"] = Client.PlayerData.Accounts.PlayGamesManager.IsAlive ? Client.PlayerData.Accounts.PlayGamesManager.Instance : null,
            ["HomeQuests"] = null,
            ["BattleEndAds"] = null,
            ["HomeAdSpots"] = null,
            ["CollectionAdSpots"] = null,
            ["ShopAdSpots"] = null,
            ["HowToPlaySpots"] = null,
            ["SettingsSpots"] = null,
            ["ProfileSpots"] = null,
            ["HomeSocialSpots"] = null,
            ["POpenCard"] = null,
            ["CollectedItemMgr"] = null,
            ["PULuckySpin"] = null,
            ["ConfirmBoxMgr"] = null,
            ["POpenBox"] = null,
            ["UIUtil"] = null,
            ["BattleEndAnalytics"] = null,
            ["StartupScenes"] = Scenes,
            ["PartyController"] = null,
            ["RoomMatch"] = null,
            ["BattleEndHandOff"] = null,
            ["PartyHudsManager"] = null,
            ["FrameSetup"] = null,
            ["PlayerScores"] = null,
            ["MainPlayer"] = null,
        };
    }

    /// <summary>
    /// Gives the reason recorded for a hook, or null when it has none, which is how the first test
    /// recognises an unplaced hook. The text itself is not examined, just whether there is one.
    /// </summary>
    private static string? Place(string name)
    {
        // Replaces the member with a star: "CloudHostHooks.InitGiftCodes" becomes
        // "CloudHostHooks.*". Splitting at the first dot is enough, since Name puts a single dot
        // between type and member and leaves the namespace out.
        var wildcard = name.Split('.')[0] + ".*";
        // GetValueOrDefault gives null for a missing key, so the chain moves on until a list
        // answers. Exact keys are tried in all four lists before any wildcard, which lets one
        // member differ from the rest of its type: CloudHostHooks.CheckVideoConfig gets its own
        // reason from DefaultInThisEdition, not the general one of "CloudHostHooks.*". Wildcards
        // are looked up in the last two lists only, so a ".*" key in Wired or Seams would match no
        // hook.
        return Wired.GetValueOrDefault(name) ?? Seams.GetValueOrDefault(name) ?? FilledByTheirCaller.GetValueOrDefault(name)
            ?? DefaultInThisEdition.GetValueOrDefault(name) ?? FilledByTheirCaller.GetValueOrDefault(wildcard) ?? DefaultInThisEdition.GetValueOrDefault(wildcard);
    }

    /// <summary>
    /// Makes the key used throughout the lists. Type.Name holds neither the namespace nor an
    /// enclosing type, and it keeps the arity mark of a generic type, which is why entries such as
    /// "BaseSkillItemView`1.OnChangeSkill" are written with a backtick and a number. A new entry
    /// must be spelled this way or it is reported as stale.
    /// </summary>
    private static string Name(MemberInfo m) => m.DeclaringType!.Name + "." + m.Name;

    /// <summary>Public settable members of a delegate type and settable properties of an interface type, across the client.</summary>
    public static IReadOnlyList<MemberInfo> Hooks() => AllHooks.Value;

    // PERF: the compiled client's members never change in a run; each of the 130 wired-hook cases scanned every type again.
    private static readonly Lazy<IReadOnlyList<MemberInfo>> AllHooks = new(() => [.. ScanHooks()]);

    /// <summary>
    /// Defines what counts as a hook; a change to the filters here changes which entries the lists
    /// must hold. The iterator does its work as it is read, and AllHooks reads it once into a list,
    /// so the tests share the result and its cost.
    /// </summary>
    private static IEnumerable<MemberInfo> ScanHooks()
    {
        // StartupScenes serves only to point at the client's assembly, so hooks declared in other
        // assemblies are not seen. Types marked CompilerGenerated are skipped because the helper
        // classes behind lambdas keep captured variables in public fields: a lambda that captures
        // an Action would otherwise show up as a hook no one could name in the lists.
        foreach (var type in typeof(StartupScenes).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute))))
        {
            // Inherited properties don't appear, as Members asks for declared ones. A subclass
            // that overrides a hook declares it again, though, and would need an entry of its own.
            foreach (var p in type.GetProperties(Members))
            {
                // Asks for a public setter, so a property that outsiders can only read is no hook.
                // An init accessor counts as a public setter to reflection, so hooks given once
                // when a record is made are included. The interface test covers service slots, and
                // it also takes in properties typed as a collection interface such as
                // IReadOnlyList, which therefore need an entry as well.
                if (p.SetMethod is { IsPublic: true } && (IsDelegate(p.PropertyType) || p.PropertyType.IsInterface))
                    yield return p;
            }
            // Only public fields come back. The field behind an ordinary public event is private,
            // so events are not hooks here, while a plain public delegate field is.
            foreach (var f in type.GetFields(Members))
            {
                // Readonly and const fields can't be assigned from outside after construction, so
                // they offer no place to wire. Unlike properties, fields of an interface type are
                // not taken: the rule for fields is delegates alone.
                if (!f.IsInitOnly && !f.IsLiteral && IsDelegate(f.FieldType))
                    yield return f;
            }
        }
    }

    /// <summary>
    /// Accepts any delegate type, be it Action, Func or one the client declares, since they all
    /// derive from Delegate. GetUnderlyingType gives null for everything but a Nullable value type,
    /// in which case the type itself is tested. A question mark on a delegate type is just an
    /// annotation and leaves the run-time type the same.
    /// </summary>
    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(Nullable.GetUnderlyingType(type) ?? type);

    /// <summary>True when the value is still the one the declaring type gave itself: a lambda of its own, none, or an empty stand-in.</summary>
    private static bool IsDefault(MemberInfo hook, object? owner)
    {
        // The owner is ignored for a static member and required for an instance one; with a null
        // owner an instance member throws, so callers must filter such hooks out first. The cast
        // is sound because ScanHooks yields properties and fields and nothing else.
        var value = hook is PropertyInfo p ? p.GetValue(owner) : ((FieldInfo)hook).GetValue(owner);
        // An empty hook counts as a default. In the Wired test that makes a hook left null a
        // failure, and in the test of the defaults it makes null an accepted answer. Values that
        // Unwired recognises as its own service are treated the same way.
        if (value is null || Unwired.IsUnwiredService(value))
            return true;
        // Delegates and services need different evidence. A delegate's run-time type is the same
        // whoever assigned it, so its method is examined; a service object is judged by its class
        // further down.
        if (value is Delegate d)
        {
            // Tried before the search by declaring type, because a delegate from Unwired belongs
            // to a type other than the hook's own and the loop below would not recognise it.
            if (Unwired.IsUnwired(d))
                return true;
            // Climbs from the class that holds the method to the classes around it. A lambda
            // usually lives in a helper class nested in the type that wrote it, so the first step
            // is the helper and the next is the real author. For a default written in
            // GameModeManager the climb reaches GameModeManager and matches; for a lambda written
            // in StartupHub it reaches StartupHub, runs out of enclosing types, and the hook
            // counts as assigned so far. For a delegate with several targets, Method is that of
            // the last one added.
            for (var t = d.Method.DeclaringType; t is not null; t = t.DeclaringType)
            {
                // Compares the types themselves, not their names. Any method of the declaring type
                // counts as its default, so a hook that its own type fills during the start would
                // still be read as unassigned.
                if (t == hook.DeclaringType)
                    return true;
            }
            // The remaining case is a default borrowed from another type, such as an engine
            // method. The hook is read from a newly made owner, and equal methods mean that
            // nothing replaced it. The delegates' targets are not compared. When no fresh value
            // can be had, the pattern fails and the hook counts as assigned.
            return FreshValue(hook, owner) is Delegate fresh && fresh.Method == d.Method;
        }
        var name = value.GetType().Name;
        // The prefixes are matched by case and from the start of the name, and "No" matches any
        // longer word that begins with it, such as "Notify". A service that a start assigns must
        // therefore have a class name outside these four prefixes to be seen as wired. If the name
        // says nothing, the class is compared with that of a new owner's value. Types are compared
        // and not objects, because the new owner makes an instance of its own.
        return name.StartsWith("Empty", StringComparison.Ordinal) || name.StartsWith("No", StringComparison.Ordinal)
            || name.StartsWith("Silent", StringComparison.Ordinal) || name.StartsWith("Dropping", StringComparison.Ordinal)
            || FreshValue(hook, owner)?.GetType() == value.GetType();
    }

    /// <summary>
    /// The hook's value on a new owner of a plain type, for a default that is another type's method or service
    /// (<c>Engine.Application.OpenURL</c>, <c>new DatabaseAccountCloud()</c>); none for engine objects and static holders.
    /// </summary>
    private static object? FreshValue(MemberInfo hook, object? owner)
    {
        // No fresh owner is made for a static holder, for an engine object, or for a type without
        // a public constructor that takes no arguments. The null returned here makes the last
        // comparison in IsDefault false, so on such owners a default borrowed from another type
        // reads as assigned; only null, an Unwired value, the type's own method or a telling class
        // name is recognised there.
        if (owner is null or Engine.Object || owner.GetType().GetConstructor(Type.EmptyTypes) is not { } make)
            return null;
        // Runs the owner's constructor and its initialisers, which is what gives the hook its
        // default. It does so for each hook that gets this far, so a holder's constructor should
        // not reach into the running game.
        var fresh = make.Invoke(null);
        // Reads the same member as IsDefault did, this time from the untouched owner. Since
        // nothing has been wired on that object, what it holds is what the type gives itself,
        // including null.
        return hook is PropertyInfo p ? p.GetValue(fresh) : ((FieldInfo)hook).GetValue(fresh);
    }
}
