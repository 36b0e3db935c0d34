/*
 * Lays a watch button and a skip button over a card reveal and turns a finished rewarded video
 * into one extra item. Attach builds the overlay and InitData gives it the mystery card's id and
 * quantity. From there the player either skips, which calls OnDoneOpenCard on the reveal, or
 * watches, which ends in OnFinishWatchRewardVideo and hands the reward to OnClaimMysteryItem. The
 * shared _done flag lets only one of the two endings happen. The static methods below draw the
 * bonus kind and work out its amount.
 */
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The ad bonus of a card reveal: on the mystery card the player may watch a rewarded video for one more item,
/// which takes the mystery card's place and is shown and credited by the reveal; or give the bonus up. The item the
/// reveal shows is the item credited.
/// </summary>
public sealed class AdBonusManager : MonoBehaviour
{
    public const string WatchButton = "AdBonusWatch", ExitButton = "AdBonusSkip";

    private POpenCard _openCard = null!;
    private Image _watchImage = null!;
    /// <summary>
    /// Goes from false to true once, at the skip or the finished video, and is never reset; clicks
    /// and video results after that do nothing.
    /// </summary>
    private bool _done;

    public int itemId { get; private set; }
    public int quantity { get; private set; }

    private static UserAdsManager? Ads => UserAdsManager.IsAlive ? UserAdsManager.Instance : null;

    public static void Attach(POpenCard openCard, ItemCollectModel mystery)
    {
        var canvas = UiFactory.Canvas("AdBonus", sortingOrder: 62);
        canvas.transform.SetParent(openCard.transform, false);
        var view = canvas.gameObject.AddComponent<AdBonusManager>();
        view._openCard = openCard;
        var watch = UiFactory.Button(canvas.transform, WatchButton, LocalizeDrelMgr.GetWork(ELDrel.ADS_WATCH_VIDEO), new Vector2(320f, 90f), HomeLook.Confirm, new Vector2(170f, -460f));
        MenuIcons.Icon(watch.transform, "AdBonusVideoIcon", MenuIcons.Video, 40f, new Vector2(-120f, 0f));
        watch.onClick.AddListener(view.OnClickWatchRewardedVideo);
        view._watchImage = (Image)watch.targetGraphic!;
        UiFactory.Button(canvas.transform, ExitButton, LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_LATER), new Vector2(260f, 90f), HomeLook.CardLight, new Vector2(-170f, -460f))
            .onClick.AddListener(view.OnBtnExit);
        // Comes last because InitData colours the watch button, which needs _watchImage to be set.
        view.InitData(mystery.itemId, mystery.quantity);
    }

    public void InitData(int itemId, int quantity)
    {
        this.itemId = itemId;
        this.quantity = quantity;
        SetButtonState();
        // The reward is logged as NA with amount 0 because it is not worked out until the video
        // has been watched.
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Ready, UserAdsManager.ANALYTIC_AD_AD_BONUS, false, "NA", 0, false, false);
    }

    protected override void OnEnable()
    {
        if (Ads is { } ads)
            ads.OnRewardedVideoReady += SetButtonState;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable, so the ads manager does not keep calling a disabled overlay; removing
        // a handler that was not added does nothing.
        if (Ads is { } ads)
            ads.OnRewardedVideoReady -= SetButtonState;
    }

    /// <summary>The watch button looks asleep while no video is ready.</summary>
    public void SetButtonState()
    {
        // Only the colour changes: a grey button still takes clicks, and the click handler answers
        // with a message when no video is loaded.
        if (_watchImage)
            _watchImage.color = Ads is { } ads && ads.IsRewardedVideoReady() ? HomeLook.Confirm : HomeLook.Grey;
    }

    public void OnClickWatchRewardedVideo()
    {
        if (_done || Ads is not { } ads)
            return;
        if (!ads.IsCurrentRewardVideoLoaded)
        {
            var text = Application.internetReachability == NetworkReachability.NotReachable
                ? LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS)
                : LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_LOADING);
            if (ConfirmMgr.IsAlive)
                ConfirmMgr.Instance.PushNoti(text, false);
            return;
        }
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Trigger, UserAdsManager.ANALYTIC_AD_AD_BONUS, false, "NA", 0, false, false);
        ads.ShowRewardedVideo();
        // Assigned, not added, so it replaces an earlier callback instead of running beside it.
        ads.OnSuccessWatchVideo = OnFinishWatchRewardVideo;
    }

    /// <summary>Gives the bonus up: the reveal goes on to its end.</summary>
    public void OnBtnExit()
    {
        if (_done)
            return;
        // Set before the reveal is told, so a second click or a late video result cannot end the
        // bonus twice.
        _done = true;
        Destroy(gameObject);
        _openCard.OnDoneOpenCard();
    }

    private void OnFinishWatchRewardVideo()
    {
        // The ads manager holds this callback and may call it after the overlay is destroyed,
        // which the second test catches.
        if (_done || !this)
            return;
        _done = true;
        if (itemId <= 0)
            Ads?.SetBattleClaimInDay();
        UserAdsManager.IncreaseTotalRewardedVideoWatched();
        // Worked out once and reused for the log and the reveal: the result can be random, so a
        // second call could credit a different item from the one logged.
        var reward = GetRewardAfterWatchRewardedVideo();
        AdsAnalytics.LogAdsAnalytic(ADS_ACTION_TYPE.Impression, UserAdsManager.ANALYTIC_AD_AD_BONUS, false, reward.type.ToString(), reward.quantity, false, false);
        Debug.Log("ad reward: ad bonus " + RewardVideoItems.Describe([reward]));
        Destroy(gameObject);
        _openCard.OnClaimMysteryItem(reward);
    }

    private static int Level => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 1;

    /// <summary>The bonus: a fixed coin, gem or hero reward by the card's id, else a draw from the bonus pool.</summary>
    public ItemCollectModel GetRewardAfterWatchRewardedVideo(Func<int, int, int>? range = null, Func<float, float, float>? realRange = null) => itemId switch
    {
        // the prize the card shows is the prize it gives
        _ when ItemCollectModel.MysteryPrize(itemId, quantity) is { } prize => ItemCollectModel.Init(prize.type, prize.itemId, prize.quantity),
        > 0 => ItemCollectModel.Init(TypeItemInGame.COIN, 0, 0),
        _ => ConvertToDTCollect(DrawBonusKind((range ?? EngineRandom.Range)(0, 100)), Level, range ?? EngineRandom.Range, realRange ?? EngineRandom.Range),
    };

    /// <summary>
    /// Takes the first entry whose threshold is at least r, so the pool must stay in rising order.
    /// With r from 0 to 99, 0 to 50 gives coins, 51 to 65 gems, 66 to 85 a hero card and 86 to 99 a
    /// skill card.
    /// </summary>
    public static TypeItemInGame DrawBonusKind(int r)
    {
        foreach (var entry in AdsTierConfig.PoolAdBonusType)
            if (entry.percentDrop >= r)
                return entry.itemType;
        // Reached only when r is above the last threshold, 100.
        return TypeItemInGame.COIN;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The amount of a drawn bonus kind, grown with the player's level.</summary>
    public static ItemCollectModel ConvertToDTCollect(TypeItemInGame kind, int level, Func<int, int, int> range, Func<float, float, float> realRange)
    {
        // Grows by 0.03 a level and stops at 1 from level 34. At level 10, f is 0.3 and b is 1.3,
        // so coins are drawn between 13 and 104 and gain 3 more before Scaled.
        var f = MathF.Min(level * 0.03f, 1f);
        var b = 1f + f;
        int Scaled(int amount) => Utils.QuantityByArena(amount, 0.01f);
        // The gem draw gives 2 to 11, as the upper bound is excluded, plus one per five full
        // levels up to 5: 4 to 13 at level 10, before Scaled. Boosts give 1 to 7 whatever the
        // level and skip Scaled; an unlisted kind gets quantity 0.
        return kind switch
        {
            TypeItemInGame.COIN => ItemCollectModel.Init(kind, 0, Scaled(Nearest(realRange(b * 10f, b * 80f)) + Nearest(f * 10f))),
            TypeItemInGame.GEM => ItemCollectModel.Init(kind, 0, Scaled(range(2, 12) + (level < 30 ? level / 5 : 5))),
            TypeItemInGame.HERO_CARD => ItemCollectModel.Init(kind, (int)RandomOwnHeroType(0), Scaled(Nearest(realRange(b * 2f, b * 12f)))),
            TypeItemInGame.SKILL_CARD => ItemCollectModel.Init(kind, (int)RandomOwnSkillType(0), Scaled(Nearest(realRange(b * 2f, b * 8f)))),
            TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Battle_EXP_Boost => ItemCollectModel.Init(kind, 0, range(1, 8)),
            _ => ItemCollectModel.Init(kind, 0, 0),
        };
    }

    /// <summary>An unlocked hero of the rarity, or hero 0 without one.</summary>
    public static HeroType RandomOwnHeroType(int common)
    {
        if (!ApplicationUser.IsAlive)
            return 0;
        var user = ApplicationUser.Instance;
        // The pattern also drops heroes without a card model, since null does not match it. The
        // argument is compared with the rarity's number; the bonus asks for 0.
        var owned = Enum.GetValues<HeroType>().Where(h => user.GetHeroDataModel(h) is { IsUnlock: true } card && (int)card.Rare == common).ToList();
        return owned.Count == 0 ? 0 : owned[EngineRandom.Range(0, owned.Count)];
    }

    /// <summary>An unlocked skill of the rarity, or skill 1 without one.</summary>
    public static SkillType RandomOwnSkillType(int common)
    {
        if (!ApplicationUser.IsAlive)
            return (SkillType)1;
        var user = ApplicationUser.Instance;
        var owned = Enum.GetValues<SkillType>().Where(s => user.GetSkillCardModel(s) is { IsUnlock: true } card && (int)card.Rare == common).ToList();
        // The upper bound is excluded, so Count keeps the index inside the list; the empty list is
        // handled first because it has no valid index.
        return owned.Count == 0 ? (SkillType)1 : owned[EngineRandom.Range(0, owned.Count)];
    }
}
