using Client.BattleEnd;
using Client.Engagement.AdBox;
using Client.Engagement.Ads;
using Client.Engagement.Analytics;
using Client.Engagement.HomeGift;
using Client.Engagement.Notifications;
using Client.Foundation.Core;
using Client.Menu.Collection;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.Menu.Home.Settings;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Startup;
using Engine;
using Services.Ads;
using Services.Analytics;

namespace Client.Engagement;

/// <summary>
/// The engagement features' place in the running game: the analytics manager (handed to the earlier parts as their
/// reports), the local notifications and the how-to-play video queue among the run-long managers; the game's own ad
/// network and its card, the rewarded-video service, the home gift on the home tab, the how-to-play pop-up of the level-up popups, the settings' community pop-up, the profile's invite pop-up (and the home's opening of it when the invite record asks), the settings' recommended videos, the ad box in the shop's daily
/// sale, and the battle end's game-over count and interstitial.
/// </summary>
public static class EngagementInstall
{
    /// <summary>The network of the run; its test mode comes from the environment.</summary>
    public static AdNetwork CreateNetwork()
    {
        var mode = AdTestMode.Parse(Environment.GetEnvironmentVariable(AdTestMode.Variable), out var problem);
        if (mode is null)
            Debug.LogWarning(problem + "; the ad network runs without a test mode");
        return new AdNetwork(AdNetworkSettings.FromEnvironment(), mode);
    }

    public static void Install(GameObject managers, StartupScenes scenes)
    {
        InstallAnalytics(managers, scenes);
        managers.AddComponent<AttributionSettings>();
        managers.AddComponent<AttributionAnalytics>();
        BattleEndAnalytics.ResourceChange = managers.AddComponent<EconomyManager>().SendPlayerResourcesChange;
        managers.AddComponent<UserOfflineNotiManager>();
        managers.AddComponent<Videos.VideoDataManager>();
        managers.AddComponent<Videos.VideoManager>();
        // each run starts its own network: nothing of an earlier run's ads carries over
        UserAdsManager.ResetRun();
        var network = UserAdsManager.Network = CreateNetwork();
        managers.AddComponent<UserAdsManager>();
        AdCardView.Build(managers.transform, network);
    }

    private static void InstallAnalytics(GameObject managers, StartupScenes scenes)
    {
        var analytics = managers.AddComponent<AnalyticManager>();
        var services = ClientRoot.Find();
        if (services.Analytics is AnalyticsHub hub)
            analytics.Hub = hub;
        services.Reports = analytics;
        if (ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            var context = user.Context;
            context.Reports = analytics;
            // Setting the context again hands the main player the new reports.
            user.Context = context;
        }
        scenes.Accounts.LogPassTutorial = analytics.LogPassTutorial;
    }

    public static void Wire(StartupScenes scenes)
    {
        var later = scenes.InstallLaterManagers;
        scenes.InstallLaterManagers = managers =>
        {
            later(managers);
            Install(managers, scenes);
        };
        HomeAdSpots.GiftSpot = (parent, anchor, offset) => RewardVideoAtHomeManager.Build(parent, anchor, offset);
        HomeAdSpots.CrossPromoSpot = (parent, anchor, offset) => CrossPromo.ButtonCrossAds.Build(parent, anchor, offset);
        Client.Menu.Collection.CollectionAdSpots.HeroTryAdAllowed = hero => UserAdsManager.IsAlive && UserAdsManager.Instance.CheckShowHeroTryAd(hero);
        Client.Menu.Collection.CollectionAdSpots.ShowHeroTryVideo = (hero, watched) => ShowTryVideo(ads => ads.AddHeroToWatched(hero), watched);
        Client.Menu.Collection.CollectionAdSpots.SkillTryAdAllowed = skill => UserAdsManager.IsAlive && UserAdsManager.Instance.CheckShowSkillTryAd(skill);
        Client.Menu.Collection.CollectionAdSpots.ShowSkillTryVideo = (skill, watched) => ShowTryVideo(ads => ads.AddSkillToWatched(skill), watched);
        HomeAdSpots.BattleBoxMysteryItem = () => UserAdsManager.IsAlive && UserAdsManager.Instance.CheckCanHaveMysteryItem();
        ShopAdSpots.AdBoxTile = SDailyAdboxItemView.Attach;
        ShopAdSpots.AfterFreeDeal = ShowForcedAfterFreeDeal;
        ShopAdSpots.RewardedVideoReady = () => UserAdsManager.IsAlive && UserAdsManager.Instance.IsRewardedVideoReady();
        ShopAdSpots.ShowKeysVideo = ShowKeysVideo;
        HowToPlaySpots.Hero = hero => Videos.PUHowToPlay.ShowFor(hero);
        HowToPlaySpots.Skill = skill => Videos.PUHowToPlay.ShowFor(skill);
        ProfileSpots.Invite = () => Social.PUInviteFriendRewards.Show();
        SettingsSpots.Community = links => Social.PUCommunityInvite.Show(Social.SafeLinks.Absolute(links));
        SettingsSpots.Videos = () => Social.PURecommendVideos.Show();
        HomeSocialSpots.MenuShown = Social.InviteOnHome.OpenWhenAsked;
        POpenCard.MysteryCardShown = AdBonusManager.Attach;
        CollectedItemMgr.BattlePassReceived = shown =>
        {
            if (EconomyManager.IsAlive)
                EconomyManager.Instance.SendInfoWhenReceiveBattlePass(shown);
        };
        BattleEndAds.OnGameOver = () =>
        {
            if (UserAdsManager.IsAlive)
                UserAdsManager.Instance.OnPlayerFinishBattle();
        };
        BattleEndAds.BeforeLeavingRewards = ShowForcedThen;
        POpenBox.AfterBoxRevealed = () => ShowForcedThen(() => { });
        // The new-player gift is given once: the ad state keeps the time it was opened, which starts the local ad clock.
        scenes.Rewards.NewPlayerGiftOpened = () => UserAdsManager.IsAlive && UserAdsManager.Instance.Model is { dateStartPlayGame: > 0 };
        scenes.Rewards.MarkNewPlayerGiftOpened = () =>
        {
            if (!UserAdsManager.IsAlive || UserAdsManager.Instance.Model is not { } ads)
                return;
            ads.dateStartPlayGame = AdClock.GetLocalDateNowTotalSeconds();
            UserAdsManager.Instance.Save();
        };
    }

    /// <summary>The rewarded video for a hero's or a skill's try: once watched, it counts as tried by video (<paramref name="markWatched"/>) and the try starts.</summary>
    private static bool ShowTryVideo(Action<UserAdsManager> markWatched, Action watched)
    {
        if (!UserAdsManager.IsAlive || !UserAdsManager.Instance.IsRewardedVideoReady())
            return false;
        var ads = UserAdsManager.Instance;
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, UserAdsManager.ANALYTIC_AD_PRACTICE, false, "NA", 0, false, false);
        ads.OnSuccessWatchVideo = () =>
        {
            AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Impression, UserAdsManager.ANALYTIC_AD_PRACTICE, false, "NA", 0, false, false);
            markWatched(ads);
            watched();
        };
        ads.ShowRewardedVideo();
        return true;
    }

    /// <summary>The rewarded video for a mode's bonus keys: once watched, its impression is logged and the reward runs.</summary>
    private static void ShowKeysVideo(Action watched)
    {
        if (!UserAdsManager.IsAlive)
            return;
        var ads = UserAdsManager.Instance;
        ads.OnSuccessWatchVideo = () =>
        {
            var keys = Client.Config.Modes.GameModeManager.IsAlive ? Client.Config.Modes.GameModeManager.Instance.watchAdBonusMaxKey : 0;
            AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Impression, "Ad_Key", false, "Key", keys, false, false);
            watched();
        };
        ads.ShowRewardedVideo();
    }

    /// <summary>The free daily deal taken: as many forced interstitials as are due now, while forced ads are on.</summary>
    public static void ShowForcedAfterFreeDeal()
    {
        if (!UserAdsManager.IsAlive || !UserAdsManager.Instance.IsUseForceAd() || UserAdsManager.Instance.AdInterstitalManager is not { } inter)
            return;
        var count = inter.CanShowForceOffline(true, false);
        if (count < 1)
            return;
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, UserInterstitalAdManager.ANALYTIC_ADS_INTER_FORCE, false, "NA", 0, false, false);
        inter.ShowForceAd(null, count, false);
    }

    /// <summary>A menu step that may show a forced interstitial: one when it is due, then the step; the step at once otherwise.</summary>
    public static void ShowForcedThen(Action next)
    {
        if (!UserAdsManager.IsAlive || UserAdsManager.Instance.AdInterstitalManager is not { } inter || inter.CanShowForceOffline(true, false) < 1)
        {
            next();
            return;
        }
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, UserInterstitalAdManager.ANALYTIC_ADS_INTER_FORCE, false, "NA", 0, false, false);
        if (!inter.ShowForceAd(next, 1, false))
            next();
    }
}
