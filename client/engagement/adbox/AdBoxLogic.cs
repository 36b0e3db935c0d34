using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using ItemCollectModel = Client.Rewards.ItemCollectModel;

namespace Client.Engagement.AdBox;

/// <summary>
/// The numbers of the ad box: boxes a day, videos a box, the waits, its name and picture, what a video grants, and
/// which battle box a finished ad box becomes. A remote choice picks one of the two variants when the tile starts.
/// </summary>
public abstract class AbstactAdBoxLogicc(SDailyAdboxItemView view)
{
    public const int MAX_TIME_TO_WATCH_VIDEO_TO_GET_ADBOX = 2;

    public SDailyAdboxItemView sDailyAdBoxView { get; } = view;

    public virtual string EventKeyAdBox => "ClaimAdBox";

    protected static UserAdsManager? Ads => UserAdsManager.IsAlive ? UserAdsManager.Instance : null;

    protected static int ClaimedToday => UserAdsManager.GetCurBoxClaimedInDay();

    public abstract string GetImageBox(int adBoxLevel);

    public abstract int GetSecondsCooldownBetweenBox();

    public abstract int GetSecondsCoolDownBetweenAds(double lastTimeClaimBox);

    public virtual void OnClaimAdBox()
    {
    }

    public abstract void OnClaimRewardAfterWatchingVideo();

    public virtual int GetMaxBoxesGetInDay()
    {
        if (Ads is { } ads && ads.GetAdSegement() == 1)
            return 5;
        return UserAdsManager.IsNonSpender() ? 8 : 5;
    }

    public virtual int GetNumberVideosToGetAdBox() => MAX_TIME_TO_WATCH_VIDEO_TO_GET_ADBOX;

    public virtual string GetNextAdBoxName() => LocalizeDrelMgr.GetWork(ELDrel.SH_BATTLE_BOX_11);

    /// <summary>The coins of a watched video, grown 1 % per profile level, handed to the tile.</summary>
    public virtual void OnClaimRewaredAfterFinishVideoLocal(int coins) => sDailyAdBoxView.ClaimRewardAdsSuccess(ScaledCoins(coins));

    public static int ScaledCoins(int coins) => Utils.QuantityByArena(coins, 0.01f);

    public abstract BoxType RandomBoxTypeLocal(Func<int, int, int> range);

    public virtual DTBattleBoxModel? GetRandomeBattleBoxLocal(out BoxType boxType)
    {
        boxType = RandomBoxTypeLocal(EngineRandom.Range);
        return Table()?.GeneareteBoxContent(boxType, false);
    }

    /// <summary>The contents of a finished ad box, as the reveal shows them.</summary>
    public virtual RewardBundle? DrawReadyBox(out BoxType boxType) => GetRandomeBattleBoxLocal(out boxType) is { } box ? RewardBundle.From(box) : null;

    /// <summary>The press of the tile: here at once; the gradual variant first shows its panel.</summary>
    public virtual void OnClickAdBox(Action? callBack) => callBack?.Invoke();

    protected static DataLocalConfig? Table() => GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig : null;

    /// <summary>
    /// A box whose videos are all watched: drawn, counted claimed on the tile, then credited and revealed by the
    /// box-opening pop-up, so a stop during the reveal neither loses the box nor leaves it to be claimed again. A box
    /// that cannot be drawn says so and the tile keeps its videos.
    /// </summary>
    public void ClaimReadyBox(Action? afterClaim = null)
    {
        var content = DrawReadyBox(out var boxType);
        if (content is null)
        {
            if (ConfirmMgr.IsAlive)
                ConfirmMgr.Instance.PushNoti(LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_ERROR), false);
            return;
        }
        var k = ClaimedToday;
        var level = k < GraduallyUpgradeAdBoxLevel.GetGradualMaxBoxesGetInDay() ? k : 0;
        var mystery = level == 0 && Ads is { } ads && ads.CheckCanHaveMysteryItem();
        var items = content.GetListItem();
        if (mystery)
            items.Add(ItemCollectModel.Mystery());
        Debug.Log("ad reward: video box " + boxType + " " + HomeGift.RewardVideoItems.Describe(items));
        sDailyAdBoxView.OnClaimAdBox(boxType);
        var popup = POpenBox.Create(sDailyAdBoxView.transform.root);
        popup.OpenBattleBox((int)GraduallyUpgradeAdBoxLevel.GetMaxBoxTypeCanGetAtThisState(level), items);
        popup.OnTotalClosePopup(() =>
        {
            sDailyAdBoxView.ShowAdBoxClaimed();
            afterClaim?.Invoke();
            // the panel closed before its box was opened: the box's reveal is the close that follows a first cosmetic
            Client.Tutorial.Menu.MenuOpenProfileUserTutorial.OnRewardClosed(Client.Tutorial.Menu.ProfileTutorialStart.AdBox);
        });
    }
}

/// <summary>The default variant: two videos a box, 240 s between videos, an hour between boxes, 5 or 8 boxes a day.</summary>
public sealed class DefaultAdBoxInShop(SDailyAdboxItemView view) : AbstactAdBoxLogicc(view)
{
    public const int NEXT_HOURS_TO_GET_NEW_AD_BOX = 1;
    public const int NEXT_SECOND_TO_VIDEO_AVAIABLE = 4 * RewardVideoSetting.MINUTES_TO_SECOND;

    public override string GetImageBox(int adBoxLevel) => Client.Menu.Home.MenuIcons.Box;

    public override int GetSecondsCooldownBetweenBox() => NEXT_HOURS_TO_GET_NEW_AD_BOX * RewardVideoSetting.HOUR_TO_SECOND;

    public override int GetSecondsCoolDownBetweenAds(double lastTimeClaimBox) =>
        lastTimeClaimBox == 0 || AdClock.IsNewDate((long)lastTimeClaimBox) ? 0 : NEXT_SECOND_TO_VIDEO_AVAIABLE;

    public override void OnClaimRewardAfterWatchingVideo()
    {
    }

    /// <summary>The first box ever is silver; then mostly paper and bronze, rarely better.</summary>
    public override BoxType RandomBoxTypeLocal(Func<int, int, int> range)
    {
        if (UserAdsManager.GetLastTimeClaimAdBox() <= 0)
            return BoxType.SILVER_BOX;
        var r = range(0, 100);
        return r switch
        {
            < 50 => BoxType.PAPER_BOX,
            < 83 => BoxType.BRONZE_BOX,
            < 98 => BoxType.SILVER_BOX,
            98 => BoxType.PLATINUM_BOX,
            _ => range(0, 2) == 1 ? BoxType.GIANT_BOX : BoxType.DIAMON_BOX,
        };
    }
}

/// <summary>
/// The gradual variant: the box rises a level with each box claimed in a day (levels 1 to 5), the later levels
/// needing more videos and longer waits; the last video of a box opens it at once.
/// </summary>
public sealed class GraduallyUpgradeAdBoxLevel(SDailyAdboxItemView view) : AbstactAdBoxLogicc(view)
{
    public const int MAX_BOXES_GET_IN_DAY_SPENDER = 4, MAX_BOXES_GET_IN_DAY_NON_SPENDER = 5;
    public static readonly int[] ADS_TO_UNLOCK_BOX = [2, 2, 3, 4, 5];
    public static readonly int[] MINIUTE_COOL_DOWN_AMONG_BOXES = [0, 0, 30, 60, 60];

    public override string EventKeyAdBox => "ClaimAdBoxUpgradeType";

    public static int GetGradualMaxBoxesGetInDay() =>
        UserAdsManager.IsAlive && UserAdsManager.Instance.GetAdSegement() == 1 ? MAX_BOXES_GET_IN_DAY_SPENDER : MAX_BOXES_GET_IN_DAY_NON_SPENDER;

    public override int GetMaxBoxesGetInDay() => GetGradualMaxBoxesGetInDay();

    public static BoxType GetMaxBoxTypeCanGetAtThisState(int curBoxClaimedInDay) =>
        curBoxClaimedInDay < GetGradualMaxBoxesGetInDay() ? BoxType.BOX_ADS_LV1 + curBoxClaimedInDay : BoxType.BOX_ADS_LV1;

    public static int VideosFor(int claimedToday, int maxInDay) =>
        claimedToday < maxInDay && claimedToday < ADS_TO_UNLOCK_BOX.Length ? ADS_TO_UNLOCK_BOX[claimedToday] : ADS_TO_UNLOCK_BOX[0];

    public static int CooldownFor(int claimedToday) =>
        claimedToday < MINIUTE_COOL_DOWN_AMONG_BOXES.Length ? MINIUTE_COOL_DOWN_AMONG_BOXES[claimedToday] * 60 : 60 * 60;

    public override int GetNumberVideosToGetAdBox() => VideosFor(ClaimedToday, GetMaxBoxesGetInDay());

    public override int GetSecondsCooldownBetweenBox() => CooldownFor(ClaimedToday);

    public override int GetSecondsCoolDownBetweenAds(double lastTimeClaimBox) => 0;

    public override string GetImageBox(int adBoxLevel) => adBoxLevel >= 2 ? Client.Menu.Home.MenuIcons.BigBox : Client.Menu.Home.MenuIcons.Box;

    /// <summary>The level the next box shows: one more than the boxes claimed today, 1 once the day's boxes are used up.</summary>
    public static int LevelShown(int claimedToday, int maxInDay) => claimedToday < maxInDay ? claimedToday + 1 : 1;

    public override string GetNextAdBoxName()
    {
        var level = LevelShown(ClaimedToday, GetMaxBoxesGetInDay());
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeInfoitemMgr.GetWork(ELInfoitem.AD_BOX_LV), level.ToString(NumberCulture.Current));
    }

    public override void OnClaimRewardAfterWatchingVideo()
    {
    }

    /// <summary>Up to three boxes a day give the box of their level, one better 5 % of the time; later ones gold and up.</summary>
    public override BoxType RandomBoxTypeLocal(Func<int, int, int> range) => Draw(ClaimedToday, UserAdsManager.GetLastTimeClaimAdBox(), range(0, 100));

    public static BoxType Draw(int claimedToday, double lastTimeClaimAdBox, int r)
    {
        if (lastTimeClaimAdBox <= 0)
            return BoxType.SILVER_BOX;
        if (claimedToday <= 3)
            return (BoxType)(r > 94 ? claimedToday + 1 : claimedToday);
        return r < 88 ? BoxType.GOLDEN_BOX : r < 99 ? BoxType.PLATINUM_BOX : BoxType.DIAMON_BOX;
    }

    /// <summary>A watched video: coins while the box still needs videos; the last one opens the box without coins.</summary>
    public override void OnClaimRewaredAfterFinishVideoLocal(int coins)
    {
        if (Ads is { } ads)
        {
            ads.Model.curAdWatchedBeforeGetNewItem++;
            ads.Save();
        }
        if (UserAdsManager.GetTimesWatchedVideoInShop() + 1 < GetNumberVideosToGetAdBox())
        {
            base.OnClaimRewaredAfterFinishVideoLocal(coins);
            return;
        }
        ClaimReadyBox(UpgradeNextAdBox);
    }

    /// <summary>
    /// The drawn box's rule filled by the new-item generator; a box holding a new item counts it and starts the
    /// count of videos toward the next one again.
    /// </summary>
    public override RewardBundle? DrawReadyBox(out BoxType boxType)
    {
        boxType = RandomBoxTypeLocal(EngineRandom.Range);
        if (Ads is not { } ads || !GameDataConfig.IsAlive || GameDataConfig.Instance.shopConfig is not { } shop)
            return null;
        var rule = shop.GetBattleBoxConfig(boxType, (long)UserAdsManager.GetLastTimeClaimAdBox());
        var model = ads.Model;
        return ads.boxGeneratorConfig.GenBoxContent(rule, model.newItemClaimed, model.curAdWatchedBeforeGetNewItem, () =>
        {
            model.newItemClaimed++;
            model.curAdWatchedBeforeGetNewItem = 0;
            ads.Save();
        }, EngineRandom.Range);
    }

    public override void OnClickAdBox(Action? callBack) => ShowCurrentBoxInfo(ClaimedToday, callBack, false);

    public void ShowCurrentBoxInfo(int curBoxClaimedInDay, Action? callBack, bool isShowingBoxUpgrade) =>
        ConfirmAdBoxMgr.Show(this, GetMaxBoxTypeCanGetAtThisState(curBoxClaimedInDay), callBack, isShowingBoxUpgrade);

    /// <summary>After a claim: the tile's name and picture follow the next level, which opens its own panel.</summary>
    public void UpgradeNextAdBox()
    {
        sDailyAdBoxView.SetTextAdBox();
        sDailyAdBoxView.SetImageAdBox();
        var k = ClaimedToday;
        if (k > 0 && k < GetMaxBoxesGetInDay() && ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_UPGRADED), false);
        ShowCurrentBoxInfo(k, sDailyAdBoxView.HandleClickAdBox, true);
    }
}
