using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using ItemCollectModel = Client.Rewards.ItemCollectModel;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The home gift button. Once a second it decides which gift is on offer (premium, after-battle, a kept offer, or
/// the interval gift, in that order, under the daily caps), shows itself lit, in its waiting look or not at all, and
/// on a press plays a rewarded video for the gift picked in advance; the watched video's gift is revealed and
/// credited by the box-opening pop-up. Right after a battle it may remind the player of the gift, and the reminder's
/// close may be followed by a forced interstitial.
/// </summary>
public sealed partial class RewardVideoAtHomeManager : MonoBehaviour
{
    public const string ButtonName = "AdGiftButton";

    public enum RewardVideoHomeState
    {
        REQUESTING_REWARDED_VIDEO = 1,
        SHOWING_REWARDED_VIDEO = 10,
        WAITING_NEXT_REWARD_VIDEO = 20,
        TURN_OFF = 100,
    }

    public enum HomeAdGiftType
    {
        NORMAL = 0,
        NORMAL_AFTER_BATTLE = 1,
        PREMIUM = 2,
        STARTER_AD = 3,
        NONE = 99,
    }

    public RewardVideoHomeState currentState { get; private set; } = RewardVideoHomeState.WAITING_NEXT_REWARD_VIDEO;
    public AdType curAdType { get; private set; } = AdType.NONE;
    public RewardVideoHomeState btnShowingState { get; private set; } = RewardVideoHomeState.TURN_OFF;
    public HomeAdGiftType CurHomeGiftType { get; private set; } = HomeAdGiftType.NORMAL;
    public bool wasInit { get; private set; }
    public bool HasAds { get; private set; } = true;
    private float timeToCheck = 1f;
    private readonly Dictionary<HomeAdGiftType, HomeRewardGiftConfig[]> _keptPools = [];

    /// <summary>The picker variant of the run (remote A/B): 1 random gift, 2 auto-pick, 3 stars, anything else the choice of three.</summary>
    public int PickerType { get; private set; } = 2;

    private AbstractHomeAdGiftPicker? _picker;

    /// <summary>The picker variant, made for the run's picker number when the button starts.</summary>
    public AbstractHomeAdGiftPicker homeGiftPickerLogic => _picker ??= AbstractHomeAdGiftPicker.Create(PickerType, this);

    public bool IsChoiceVariant => homeGiftPickerLogic is NormalAdGiftPicker;

    /// <summary>The random-gift variant: a surprise gift from the kind's pool, shown on the watch pop-up the first times.</summary>
    public bool IsRandomGiftVariant => homeGiftPickerLogic is AutoAdGiftPicker;

    /// <summary>The stars variant: the auto-pick gift with a strip of one to five stars that set the amount.</summary>
    public bool IsStarsVariant => homeGiftPickerLogic is AdGiftStarsPicker;

    /// <summary>The star strip, shown in the stars variant only.</summary>
    public AdGiftStars adGiftStar = null!;

    // the choice and random-gift variants keep the plain picker's pools, presentation and reminder
    private bool UsesBasePicker => !homeGiftPickerLogic.PicksInAdvance;

    private CanvasGroup _group = null!;
    private Image _card = null!;

    /// <summary>The gift's picture on the button, which the auto-pick variants set.</summary>
    public Image BtnAdImageNormal { get; private set; } = null!;
    private Text _title = null!, _free = null!;
    private Button _button = null!;

    public static RewardVideoAtHomeManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<RewardVideoAtHomeManager?> InstanceSlot = new();

    private static UserAdsManager? Ads => UserAdsManager.IsAlive ? UserAdsManager.Instance : null;

    public string TitleText => _title.text;

    public static RewardVideoAtHomeManager Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var card = HomeLook.AnchoredCard(parent, ButtonName, new Vector2(560f, 120f), anchor, offset, HomeLook.CardLight, 22f);
        var view = card.gameObject.AddComponent<RewardVideoAtHomeManager>();
        view._card = card;
        view._group = card.gameObject.AddComponent<CanvasGroup>();
        view._button = card.gameObject.AddComponent<Button>();
        view._button.onClick.AddListener(() => view.OnClickWatchRewardVideo(false));
        view.BtnAdImageNormal = MenuIcons.Icon(card.transform, "GiftIcon", MenuIcons.Gift, 96f, new Vector2(-200f, 0f));
        view._title = HomeLook.Label(card.transform, "GiftTitle", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_TITLE), 32, new Vector2(340f, 48f), new Vector2(70f, 30f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        MenuIcons.Icon(card.transform, "VideoIcon", MenuIcons.Video, 44f, new Vector2(-80f, -30f));
        HomeLook.Label(card.transform, "GiftWatch", LocalizeDrelMgr.GetWork(ELDrel.ADS_WATCH_VIDEO), 26, new Vector2(300f, 40f), new Vector2(100f, -30f), HomeLook.Ink, TextAnchor.MiddleLeft);
        var badge = UiFactory.Panel(card.transform, "FreeBadge", new Vector2(120f, 44f), HomeLook.Confirm, 22f, new Vector2(-200f, 46f));
        badge.raycastTarget = false;
        view._free = HomeLook.Label(badge.transform, "FreeText", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_FREE), 24, new Vector2(120f, 44f), Vector2.zero, Color.white, bold: true);
        view.adGiftStar = AdGiftStars.Build(card.transform, new Vector2(100f, -58f));
        view.ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
        return view;
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        if (Ads is { } ads)
            ads.OnChangeCallingOut += OnChangeCallingOut;
    }

    protected override void OnDisable()
    {
        if (Ads is { } ads)
            ads.OnChangeCallingOut -= OnChangeCallingOut;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        if (Ads is { } ads)
            PickerType = ads.GetPickerHomeGiftType();
        _picker = AbstractHomeAdGiftPicker.Create(PickerType, this);
        adGiftStar.bgStarGO.SetActive(IsStarsVariant);
        currentState = RewardVideoHomeState.WAITING_NEXT_REWARD_VIDEO;
        curAdType = AdType.NONE;
        ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
        StartCoroutine(StartRoutine());
    }

    private System.Collections.IEnumerator StartRoutine()
    {
        yield return null;
        wasInit = true;
        CheckCurrentStateReward();
        OnShowingGiftContent();
        if (Ads is { NeedToRandomRewardAfterBattle: true } ads)
        {
            if (CanShowRemind() && curAdType != AdType.NONE)
                OnShowPopupRemind();
            else
                HasAds = false;
            ads.NeedToRandomRewardAfterBattle = false;
        }
    }

    protected override void Update()
    {
        timeToCheck -= Time.deltaTime;
        if (timeToCheck > 0f)
            return;
        timeToCheck = 1f;
        Tick();
    }

    /// <summary>One tick of the button: the day's reset and caps, then the offer's state.</summary>
    public void Tick()
    {
        if (Ads is not { } ads)
            return;
        if (ads.IsOnWatchedRewarededSuccessed)
        {
            ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
            return;
        }
        if (AdClock.IsNewDate(ads.Model.lastTimeResetAdsInfo))
        {
            UserAdsManager.SetCurTimeWatchVideosInHome(0);
            ads.ResetRewardVideoHomeWhenNewsDay();
        }
        if (UserAdsManager.Info.curTimeWatchVideosInHome >= UserAdsManager.Setting.GetMaxTimeGetRewardInHome())
        {
            ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
            return;
        }
        switch (currentState)
        {
            case RewardVideoHomeState.SHOWING_REWARDED_VIDEO:
                if (ads.IsRewardedVideoReady())
                    ChangeShowingRewardVideo(RewardVideoHomeState.SHOWING_REWARDED_VIDEO);
                else if (btnShowingState != RewardVideoHomeState.REQUESTING_REWARDED_VIDEO)
                {
                    ChangeShowingRewardVideo(RewardVideoHomeState.REQUESTING_REWARDED_VIDEO);
                    currentState = RewardVideoHomeState.REQUESTING_REWARDED_VIDEO;
                }
                break;
            case RewardVideoHomeState.REQUESTING_REWARDED_VIDEO:
                if (ads.IsRewardedVideoReady())
                {
                    if (curAdType is AdType.REWARED_VIDEO_INTERVAL or AdType.REWARED_VIDEO_AFTER_BATTLE or AdType.STARTER_VIDEO
                        && !(ads.Model.isShowingRewardVideo && ads.Model.lastRewardVideoAtHomeType >= (byte)curAdType))
                        ads.SaveIsShowingRewardVideoInHome(true, curAdType, true);
                    Track(ADS_ACTION_TYPE.Ready, "NA", 0);
                    currentState = RewardVideoHomeState.SHOWING_REWARDED_VIDEO;
                }
                else
                    ChangeShowingRewardVideo(RewardVideoHomeState.REQUESTING_REWARDED_VIDEO);
                break;
            default:
                if (curAdType is not (AdType.REWARED_VIDEO_INTERVAL or AdType.REWARED_VIDEO_AFTER_BATTLE))
                {
                    if (curAdType != AdType.NONE)
                        return;
                    ChangeShowingRewardVideo(RewardVideoHomeState.TURN_OFF);
                }
                var before = curAdType;
                CheckCurrentStateReward();
                if (curAdType != before)
                    OnShowingGiftContent();
                break;
        }
    }

    private static bool IsSpender => !UserAdsManager.IsNonSpender();

    /// <summary>Which gift is due, by priority: premium, after-battle, a gift already on offer, a kept offer, then the interval gift.</summary>
    public void CheckCurrentStateReward()
    {
        if (Ads is not { } ads)
            return;
        var segment = ads.GetAdSegement();
        var premium = CheckCanShowPremiumAdsGift(ads, segment);
        if (premium > 0)
        {
            if (curAdType != AdType.NONE && curAdType != AdType.REWARED_VIDEO_PREMIUM && btnShowingState != RewardVideoHomeState.REQUESTING_REWARDED_VIDEO)
                ChangeShowingRewardVideo(RewardVideoHomeState.REQUESTING_REWARDED_VIDEO);
            curAdType = AdType.REWARED_VIDEO_PREMIUM;
            if (premium == 2)
                UserAdsManager.SetCurTimesGetPremiumRewardedVideoInHome(0);
            currentState = RewardVideoHomeState.REQUESTING_REWARDED_VIDEO;
            return;
        }
        if (CheckCanRandomWhenBattleEnd(ads, segment))
            return;
        if (curAdType is AdType.REWARED_VIDEO_INTERVAL or AdType.REWARED_VIDEO_AFTER_BATTLE)
            return;
        if (ads.Model.isShowingRewardVideo)
        {
            currentState = RewardVideoHomeState.REQUESTING_REWARDED_VIDEO;
            curAdType = (AdType)ads.Model.lastRewardVideoAtHomeType;
            return;
        }
        CheckCanShowNormalGift(ads);
    }

    /// <summary>
    /// The after-battle gift: due on every return from a battle while fewer than the day's cap were claimed; it takes
    /// the place of a stored offer. True when it is now on offer.
    /// </summary>
    private bool CheckCanRandomWhenBattleEnd(UserAdsManager ads, int segment)
    {
        if (curAdType == AdType.REWARED_VIDEO_AFTER_BATTLE || !ads.NeedToRandomRewardAfterBattle
            || ads.Model.currentRewardVideosAppearAfterBattle >= UserAdsManager.Setting.GetMaxTimesToGetRewardedVideoAfterBattle(segment, IsSpender))
            return false;
        if (ads.Model.isShowingRewardVideo)
            ads.SaveIsShowingRewardVideoInHome(true, AdType.REWARED_VIDEO_AFTER_BATTLE, true);
        currentState = RewardVideoHomeState.REQUESTING_REWARDED_VIDEO;
        curAdType = AdType.REWARED_VIDEO_AFTER_BATTLE;
        return true;
    }

    /// <summary>The interval gift: the first of the day, or within the day's caps an hour after the last claim.</summary>
    private void CheckCanShowNormalGift(UserAdsManager ads)
    {
        var info = UserAdsManager.Info;
        var setting = UserAdsManager.Setting;
        var now = AdClock.GetLocalDateNowTotalSeconds();
        var firstOfDay = info.lastTimeGetRewardVideoInHome < 1 || AdClock.IsNewDate(info.lastTimeGetRewardVideoInHome);
        if (firstOfDay)
            UserAdsManager.SetCurTimeWatchVideosInHome(0);
        var due = firstOfDay || (info.curTimeWatchVideosInHome < setting.GetMaxTimeGetRewardInHome()
            && ads.Model.currentRewardVideosAppearAfterInterval < RewardVideoSetting.MAX_TIMES_TO_GET_REWARD_VIDEO_BY_INTERVAL
            && now - info.lastTimeGetRewardVideoInHome >= setting.TIME_TO_GET_NEW_REWARD);
        if (due)
        {
            currentState = RewardVideoHomeState.REQUESTING_REWARDED_VIDEO;
            curAdType = AdType.REWARED_VIDEO_INTERVAL;
        }
    }

    /// <summary>0 not due, 1 due, 2 due and the first of the day.</summary>
    private int CheckCanShowPremiumAdsGift(UserAdsManager ads, int segment)
    {
        if (curAdType == AdType.REWARED_VIDEO_PREMIUM)
            return 1;
        var info = UserAdsManager.Info;
        if (info.lastTimeGetPremiumRewardedVideoInHome < 1 || AdClock.IsNewDate(info.lastTimeGetPremiumRewardedVideoInHome))
            return 2;
        if (info.curTimesGetPremiumRewardedVideoInHome >= homeGiftPickerLogic.GetMaxPremiumGiftsCanClaimInDay(segment, IsSpender))
            return 0;
        return AdClock.GetLocalDateNowTotalSeconds() - info.lastTimeGetPremiumRewardedVideoInHome >= UserAdsManager.Setting.TIME_TO_GET_NEXT_PREMIUM_REWARDED_VIDEO ? 1 : 0;
    }

    public static HomeAdGiftType GetCurrentHomeGiftType(AdType adType) => adType switch
    {
        AdType.REWARED_VIDEO_PREMIUM => HomeAdGiftType.PREMIUM,
        AdType.STARTER_VIDEO => HomeAdGiftType.STARTER_AD,
        _ => HomeAdGiftType.NORMAL,
    };

    /// <summary>
    /// The amount of a non-premium coin, gem or key gift: a whole number from the lower bound up to, not including, the
    /// upper; in the stars variant the lower bound at one star up to the upper at five, without chance.
    /// </summary>
    public int GetAdGiftValue(int min, int max) => homeGiftPickerLogic.GetAdGiftValue(min, max);

    /// <summary>The after-battle and interval gifts offered today: the stars variant's count.</summary>
    internal int GiftsToday => Ads is { } ads ? ads.Model.currentRewardVideosAppearAfterBattle + ads.Model.currentRewardVideosAppearAfterInterval : 0;

    public IReadOnlyList<HomeRewardGiftConfig> PoolOf(HomeAdGiftType kind) =>
        UsesBasePicker ? GetRandomGifts(kind) ?? []
        : kind == HomeAdGiftType.PREMIUM ? homeGiftPickerLogic.GetPoolPremiumAdGift() : homeGiftPickerLogic.GetPoolNormalAdGift();

    /// <summary>The choice variant's three gifts of a kind: kept from their draw until that kind's gift is claimed.</summary>
    public HomeRewardGiftConfig[]? GetRandomGifts(HomeAdGiftType kind)
    {
        if (_keptPools.TryGetValue(kind, out var kept))
            return kept;
        var pool = homeGiftPickerLogic.GetPoolAdGift(kind);
        if (pool is not null && kind is HomeAdGiftType.NORMAL or HomeAdGiftType.PREMIUM or HomeAdGiftType.STARTER_AD)
            _keptPools[kind] = pool;
        return pool;
    }

    internal int BattlesPlayed => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    internal int PlayerLevel => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 1;

    /// <summary>What the button shows of the gift on offer, by the picker variant.</summary>
    public void OnShowingGiftContent() => homeGiftPickerLogic.OnShowingGiftContent(curAdType, BtnAdImageNormal);

    /// <summary>Picks the gift in advance (kept in the saved state until it is claimed) and puts its picture on the button.</summary>
    internal void ShowPickedGift(AdType adType, Image imageBtn)
    {
        if (Ads is not { } ads)
            return;
        CurHomeGiftType = adType == AdType.NONE ? HomeAdGiftType.NORMAL : GetCurrentHomeGiftType(adType);
        var pool = PoolOf(CurHomeGiftType);
        if (ads.Model.randomNormalGiftLocalIndex == -1)
        {
            ads.Model.randomNormalGiftLocalIndex = AdsTierConfig.AutoPickGiftWithPercent(pool, PlayerLevel, EngineRandom.Range(0, 100));
            ads.Save();
        }
        MenuIcons.Apply(imageBtn, IconOf(GetItemByIndexSelected(ads.Model.randomNormalGiftLocalIndex)));
        _title.text = LocalizeDrelMgr.GetWork(CurHomeGiftType == HomeAdGiftType.PREMIUM ? ELDrel.HOME_GIFT_PREMIUM : ELDrel.HOME_GIFT_TITLE);
    }

    /// <summary>The star strip of the stars variant: all five for a premium gift, else one to five by today's gifts.</summary>
    internal void ShowStars()
    {
        if (CurHomeGiftType == HomeAdGiftType.PREMIUM)
            adGiftStar.SetActiveAll(true);
        else
            adGiftStar.SetLevelStars(GiftsToday);
    }

    public static string IconOf(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.GEM => MenuIcons.Gem,
        TypeItemInGame.Battle_Key => MenuIcons.Key,
        TypeItemInGame.COIN => MenuIcons.Coin,
        _ => MenuIcons.Gift,
    };

    /// <summary>The kind of the pool's entry; an index beyond the pool gives coins.</summary>
    public TypeItemInGame GetItemByIndexSelected(int index)
    {
        var pool = PoolOf(CurHomeGiftType);
        if (index < 0)
            index = 0;
        if (index < pool.Count)
            return pool[index].itemType;
        Debug.LogError("GetItemByIndexSelected" + pool.Count);
        return TypeItemInGame.COIN;
    }

    /// <summary>What the button shows: hidden (100), the waiting look (1) or lit (10); the waiting look still takes a press.</summary>
    public void ChangeShowingRewardVideo(RewardVideoHomeState state)
    {
        btnShowingState = state;
        if (!_group)
            return;
        var hidden = state == RewardVideoHomeState.TURN_OFF;
        _group.alpha = hidden ? 0f : 1f;
        _group.interactable = _group.blocksRaycasts = !hidden;
        _card.color = state == RewardVideoHomeState.REQUESTING_REWARDED_VIDEO ? HomeLook.Grey : HomeLook.CardLight;
    }

    private void OnChangeCallingOut(bool isCallingOut)
    {
        if (!_free)
            return;
        if (isCallingOut)
            _free.gameObject.SetActive(false);
        else if (!(wasInit && currentState == RewardVideoHomeState.WAITING_NEXT_REWARD_VIDEO))
            _free.gameObject.SetActive(true);
    }

    private void Track(ADS_ACTION_TYPE action, string gift, int amount)
    {
        var type = curAdType switch
        {
            AdType.REWARED_VIDEO_PREMIUM => UserAdsManager.ANALYTIC_ADS_PREMIUM_GIFT_TYPE,
            AdType.INTERSTIAL_REWARDED_VIDEO => UserAdsManager.ANALYTIC_ADS_INTER_REWARD,
            AdType.INTERSTIAL_AD => UserInterstitalAdManager.ANALYTIC_ADS_INTER_FORCE,
            AdType.REWARED_VIDEO_INTERVAL or AdType.REWARED_VIDEO_AFTER_BATTLE => UserAdsManager.ANALYTIC_ADS_NORMAL_GIFT_TYPE,
            AdType.STARTER_VIDEO => UserAdsManager.ANALYTIC_AD_STARTER_REWARD,
            _ => null,
        };
        if (type is not null)
            AdsAnalytics.LogAdsAnalytic(action, type, false, gift, amount, false, false);
    }

    private static void Toast(string text)
    {
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(text, false);
    }
}
