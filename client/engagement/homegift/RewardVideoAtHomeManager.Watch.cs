using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The home gift's watch road: the press and its pop-ups (the watch pop-up, the choice of three, the surprise gift),
/// the gift the player committed to and its claim once the video was watched, and the reminder after a battle with its
/// forced follow-up.
/// </summary>
public sealed partial class RewardVideoAtHomeManager
{
    /// <summary>The press: with a video ready, the gift is shown on the watch pop-up the first times, then played at once.</summary>
    public void OnClickWatchRewardVideo(bool isFromPopup)
    {
        if (Ads is not { } ads || btnShowingState == RewardVideoHomeState.TURN_OFF)
            return;
        if (!ads.IsRewardedVideoReady())
        {
            Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));
            return;
        }
        CurHomeGiftType = GetCurrentHomeGiftType(curAdType);
        homeGiftPickerLogic.OnClickWatchRewardVideoInHome(CurHomeGiftType, curAdType, isFromPopup);
    }

    /// <summary>The gift picked in advance: shown on the watch pop-up the first times, then its video played at once.</summary>
    internal void WatchPickedGift(AdType adType, bool isFromPopup)
    {
        if (Ads is not { } ads)
            return;
        var index = Math.Max(0, ads.Model.randomNormalGiftLocalIndex);
        if (!ads.CanSeenPopupWatchVideoInHome)
        {
            Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
            ads.ShowRewardedVideo();
            OnConfirmWatchRewardedVideo(adType, isFromPopup, index);
            return;
        }
        ads.SetNextTimeSeenRewardInHome();
        ShowWatchPopup(isFromPopup, withForcedFollowUp: false);
    }

    /// <summary>The choice of three at the press.</summary>
    internal void ShowChoice(AdType adType, bool isFromPopup) => ShowChoicePopup(adType, isFromPopup, withForcedFollowUp: false);

    internal void ShowWatchPopup(bool isFromPopup, bool withForcedFollowUp)
    {
        if (Ads is not { } ads)
            return;
        var adType = curAdType;
        var index = Math.Max(0, ads.Model.randomNormalGiftLocalIndex);
        var popup = PWatchRewardVideo.Show();
        popup.SetDataForConfirmWatchVideoAdsInHome(GetItemByIndexSelected(index), CurHomeGiftType == HomeAdGiftType.PREMIUM);
        if (withForcedFollowUp)
        {
            ads.Model.remindWatchedInDay++;
            ads.Save();
            popup.onCloseEvent = () => ForcedFollowUp(ads);
        }
        popup.OnConfirm = () =>
        {
            // the pop-up's confirm has dropped the forced follow-up already
            popup.ClosePopup();
            OnConfirmWatchRewardedVideo(adType, isFromPopup, index);
            if (ads.CurMobileAds.Length > 0 && ads.IsCurrentRewardVideoLoaded)
            {
                Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
                ads.ShowRewardedVideo();
            }
            else
                OnFailedLoadRewardVideoLogic();
        };
    }

    /// <summary>
    /// The choice of three: the slot picked becomes the gift; confirming closes the pop-up and the pop-up plays the
    /// video; a confirm without a video hides the button. The reminder's close may bring a forced interstitial.
    /// </summary>
    private PAdGiftHomeReward? ShowChoicePopup(AdType adType, bool isFromPopup, bool withForcedFollowUp)
    {
        if (Ads is not { } ads)
            return null;
        var kind = CurHomeGiftType;
        var pool = GetRandomGifts(kind);
        if (pool is null)
            return null;
        var popup = PAdGiftHomeReward.Show();
        var chosen = 0;
        popup.InitAllGiftsContent(pool, i => chosen = i, () =>
        {
            popup.ClosePopup();
            OnConfirmWatchRewardedVideo(adType, isFromPopup, chosen);
        }, OnFailedLoadRewardVideoLogic);
        if (withForcedFollowUp && ads.GetAdSegement() > 1 && ads.IsUseForceAd())
        {
            popup.onCloseEvent = () => ForcedFollowUp(ads);
        }
        return popup;
    }

    /// <summary>
    /// A surprise gift: one of the pool's first three at random. After the watch pop-up was seen twice the video
    /// plays at once; before, the pop-up shows the surprise and its watch button plays it (this variant never counts
    /// the pop-up as seen).
    /// </summary>
    internal void ShowRandomGift(bool isFromPopup)
    {
        if (Ads is not { } ads)
            return;
        var adType = curAdType;
        if (GetRandomGifts(CurHomeGiftType) is not { Length: > 0 } pool)
            return;
        int RandomIndex() => EngineRandom.Range(0, Math.Min(3, pool.Length));
        if (ads.Model.timesSeenPopupWatchRewardVideoInHome > 1)
        {
            OnConfirmWatchRewardedVideo(adType, isFromPopup, RandomIndex());
            Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
            ads.ShowRewardedVideo();
            return;
        }
        var popup = PWatchRewardVideo.Show();
        popup.SetDataForConfirmWatchVideoAdsInHome(CurHomeGiftType == HomeAdGiftType.PREMIUM);
        popup.OnConfirm = () =>
        {
            OnConfirmWatchRewardedVideo(adType, isFromPopup, RandomIndex());
            if (ads.CurMobileAds.Length == 0)
                return;
            if (!ads.IsCurrentRewardVideoLoaded)
            {
                popup.ClosePopup();
                return;
            }
            // the surprise stays behind its video, its button greyed, until the player closes it
            Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
            ads.ShowRewardedVideo();
        };
    }

    /// <summary>The reminder's close: a forced interstitial when one is due.</summary>
    private static void ForcedFollowUp(UserAdsManager ads)
    {
        var inter = ads.AdInterstitalManager;
        if (inter.CanShowForceOffline(true, false) >= 1)
        {
            AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, UserInterstitalAdManager.ANALYTIC_ADS_INTER_FORCE, false, "NA", 0, false, false);
            inter.ShowForceAd(null, 1, false);
        }
    }

    /// <summary>Whether the gift is offered once more right after a battle, by the picker variant.</summary>
    public bool CanShowRemind() => Ads is { } ads && homeGiftPickerLogic.CanShowRemind(UserAdsManager.IsNonSpender(), ads.GetAdSegement());

    /// <summary>The reminder test of the auto-pick gift: a forced ad would be allowed as a reminder, and fewer than 2 were shown today.</summary>
    internal bool CanShowPickedRemind(bool isNonSpender, int adTier)
    {
        if (Ads is not { } ads)
            return false;
        if (ads.IsUseForceAd())
            return ads.AdInterstitalManager.CanShowForceOffline(ads.NeedToRandomRewardAfterBattle, true) > 0 && ads.Model.remindWatchedInDay < AutoPickAndShowingAdGiftOffline.MAX_TIME_SEEN_REMIND;
        var battles = BattlesPlayed;
        return isNonSpender && !(adTier == 1 && battles <= 10) && ads.NeedToRandomRewardAfterBattle
            && battles % 2 == 0 && UserAdsManager.Info.totalRewardedWatched < battles / 5;
    }

    /// <summary>The reminder test of the choice variant: a non-spender past the first battles, with a video and an interstitial loaded.</summary>
    internal bool CanShowChoiceRemind(bool isNonSpender, int adTier)
    {
        if (Ads is not { } ads)
            return false;
        var setting = UserAdsManager.Setting;
        if (adTier == 1 || !ads.IsUseForceAd() || !isNonSpender || BattlesPlayed <= setting.forceSetting.thresholdMinBattleShowForce)
            return false;
        return ads.NeedToRandomRewardAfterBattle && setting.CanShowFroceInterAds(ads.Model.battlePlayedInDay, ads.Model.rewardedVideoWatchedInDay)
            && ads.IsCurrentRewardVideoLoaded && ads.AdInterstitalManager.IsInterstialLoaded() && curAdType != AdType.NONE;
    }

    public void OnShowPopupRemind()
    {
        CurHomeGiftType = GetCurrentHomeGiftType(curAdType);
        homeGiftPickerLogic.OnShowPopupRemind(Ads?.GetAdSegement() ?? 0);
    }

    /// <summary>The choice of three as a reminder, whose close may bring a forced interstitial.</summary>
    internal void ShowChoiceRemind()
    {
        if (ShowChoicePopup(curAdType, isFromPopup: true, withForcedFollowUp: true) is not null)
        {
            AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Ready, UserInterstitalAdManager.ANALYTIC_ADS_INTER_FORCE, false, "NA", 0, true, false);
            AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Ready, UserAdsManager.ANALYTIC_ADS_INTER_REWARD, false, "NA", 0, true, false);
        }
    }

    /// <summary>The player has committed to the gift: the button hides and the video's reward is the gift's claim.</summary>
    public void OnConfirmWatchRewardedVideo(AdType adType, bool isFromPopup, int selectedIndex)
    {
        if (btnShowingState != RewardVideoHomeState.TURN_OFF)
            ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
        if (Ads is not { } ads || (UsesBasePicker && !_keptPools.ContainsKey(CurHomeGiftType)))
            return;
        var kind = GetItemByIndexSelected(selectedIndex);
        ads.OnSuccessWatchVideo = () => onFinishWatchRewardVideo(isFromPopup, kind);
    }

    public void OnFailedLoadRewardVideoLogic()
    {
        if (btnShowingState != RewardVideoHomeState.TURN_OFF)
            ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
    }

    /// <summary>The watched video's gift: rolled by the gift tables, then revealed and credited by the box-opening pop-up.</summary>
    private void onFinishWatchRewardVideo(bool isFromPopup, TypeItemInGame kind)
    {
        if (Ads is not { } ads)
            return;
        Track(ADS_ACTION_TYPE.Impression, "NA", 0);
        UserAdsManager.IncreaseTotalRewardedVideoWatched();
        var table = GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig : null;
        var bundle = table?.RandomeRewardVideoInHome(kind, CurHomeGiftType == HomeAdGiftType.PREMIUM) ?? new DTRewardsVideoModel { coin = 20 };
        var items = RewardVideoItems.GetListItem(bundle);
        Debug.Log("ad reward: home gift " + RewardVideoItems.Describe(items));
        if (items.Count > 0)
        {
            Track(ADS_ACTION_TYPE.Claim, items[0].type.ToString(), items[0].quantity);
            Analytics.EconomyManager.Instance.SendPlayerResourcesChange(true, items[0].type.ToString(), items[0].quantity, "Ads_Reward", 1, "Home_Screen");
        }
        if (currentState == RewardVideoHomeState.SHOWING_REWARDED_VIDEO)
            CloseOffer(ads);
        ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
        homeGiftPickerLogic.OnClaimVideoSuccess();
        var popup = POpenBox.Create(transform.root);
        popup.OpenBattleBox(-1, items);
        popup.OnTotalClosePopup(() => HasAds = false);
    }

    private void CloseOffer(UserAdsManager ads)
    {
        var now = AdClock.GetLocalDateNowTotalSeconds();
        _keptPools.Remove(GetCurrentHomeGiftType(curAdType));
        switch (curAdType)
        {
            case AdType.REWARED_VIDEO_PREMIUM:
                UserAdsManager.SetLastTimeGetPremiumRewardedVideoInHome(now);
                ads.OnClaimPremiumRewarded();
                break;
            case AdType.REWARED_VIDEO_INTERVAL:
                ads.SaveIsShowingRewardVideoInHome(false, AdType.NONE, false);
                UserAdsManager.SetLastTimeGetRewardVideoInHome(now);
                ads.OnClaimRewardAfterInteral(0);
                break;
            case AdType.REWARED_VIDEO_AFTER_BATTLE:
                ads.SaveIsShowingRewardVideoInHome(false, AdType.NONE, false);
                UserAdsManager.SetLastTimeGetRewardVideoInHome(now);
                ads.OnClaimRewardAfterBattle();
                break;
            case AdType.STARTER_VIDEO:
                ads.SaveIsShowingRewardVideoInHome(false, AdType.NONE, true);
                break;
        }
        currentState = RewardVideoHomeState.WAITING_NEXT_REWARD_VIDEO;
        curAdType = AdType.NONE;
    }
}
