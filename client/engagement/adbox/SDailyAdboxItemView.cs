/*
 * Turns a shop tile into a small state machine for earning boxes by watching videos. Attach wires
 * the tile, picks the logic and works out the first state from the counters and claim time kept by
 * UserAdsManager; after that, presses go through HandleClickAdBox and time passes through Update.
 * State changes go through SetStateForAdBox, and the view methods then set the caption and dimming
 * and call Redraw, so state comes before view. The logic object supplies waits, video counts,
 * names and pictures, while this class does the counting. OnClaimAdBox must run before
 * ShowAdBoxClaimed, which clears the free-box flag the claim reads.
 */
using System.Globalization;
using Client.Config.Hub;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;

namespace Client.Engagement.AdBox;

/// <summary>
/// The ad box as the player sees it: a tile of the shop's daily sale with the box's name and picture, the videos
/// watched, a countdown and its button. It keeps the box's state, ticks its timers once a second while the section
/// shows it, starts rewarded videos, credits each video's coins, claims a finished box and turns over at local
/// midnight. A box whose videos are all watched is claimed by the next press, in both variants.
/// </summary>
public sealed partial class SDailyAdboxItemView : MonoBehaviour
{
    public const string timerFormat = "{0} : {1} : {2}";

    public enum AdBoxState
    {
        COUNTDOW_NEXT_VIDEO = 0,
        COUNTDOWN_NEXT_BOX_AVAIALBE = 1,
        VIDEO_READY = 2,
        BOX_READY = 3,
        WAIT_TO_RESPONSE_FROM_SERVER = 10,
        WAIT_FOR_LOADING_VIDEO = 11,
        /// <summary>
        /// Held until the first state check; setting it leaves the shop badge as it was.
        /// </summary>
        NONE = 100,
    }

    private ShopItemView _tile = null!;
    private string _countdown = "";
    /// <summary>
    /// Seconds left until the next countdown tick and until the next day check. Both are lowered by
    /// Update, so they stand still while the tile is disabled.
    /// </summary>
    private float currentSecond, currentTimeUpdate = 1f;

    public static SDailyAdboxItemView? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SDailyAdboxItemView?> InstanceSlot = new();

    public AdBoxState currentAdBoxState { get; private set; } = AdBoxState.NONE;
    public AbstactAdBoxLogicc? logicShopADBox { get; private set; }
    /// <summary>
    /// Set by SetTutorialAdBox and cleared by ShowAdBoxClaimed. While true, a press in VIDEO_READY
    /// pays out without playing a video, and Update does not drop the tile back to loading.
    /// </summary>
    public bool IsFreeBox { get; private set; }
    public bool isShowing { get; private set; }

    public event Action<string>? OnChangeCD;
    public event Action<AdBoxState>? OnChangeState;
    /// <summary>
    /// Raised when a video finishes, or on the free box's press, before the logic handles the
    /// reward; claiming the finished box does not raise it here.
    /// </summary>
    public event Action? OnClaimAdBoxCB;

    /// <summary>The countdown shown now, empty when none runs.</summary>
    public string CountdownText => _countdown;

    public ShopItemView Tile => _tile;

    /// <summary>
    /// Null while the ads manager is not alive, so callers fall back to a default or skip the step.
    /// </summary>
    private static UserAdsManager? Ads => UserAdsManager.IsAlive ? UserAdsManager.Instance : null;


    /// <summary>Runs the shop's tile as the ad box.</summary>
    public static void Attach(ShopItemView tile)
    {
        var view = tile.gameObject.AddComponent<SDailyAdboxItemView>();
        // The tile must be set before WaitToApplyDataWhenAuthen, whose state check already draws
        // on it.
        view._tile = tile;
        tile.SetOnClick(view.OnBtnClickAdBox);
        view.callOutView = HomeGift.NewItemCallOutView.Build(tile.transform, new Vector2(0f, ShopItemView.Height / 2f - 30f), view.OnBtnClickAdBox);
        view.WaitToApplyDataWhenAuthen();
        // Comes last because it does nothing until the call-out exists, and it needs the state
        // worked out by the line before.
        view.ActiveCallingOutNewItemRate();
    }

    private HomeGift.NewItemCallOutView? callOutView;

    public HomeGift.NewItemCallOutView? CallOut => callOutView;

    /// <summary>The call-out shows while new items are on and the box can be worked on, after the box's tutorial (or a few battles).</summary>
    public bool CheckCanShowingCallingOut()
    {
        // Without remote config, new items count as on. Without user data the tutorial counts as
        // not passed, and the battle count alone decides, which must be strictly above the limit.
        var newRate = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsNewRateInAdBox;
        var passed = UserDataFakeManager.IsAlive && UserDataFakeManager.Instance.DataModel is { isPassAdBoxTutorial: true };
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        return newRate && (passed || battles > ConfirmAdBoxMgr.BATTLE_SHOW_TUTORIAL)
            && currentAdBoxState is AdBoxState.VIDEO_READY or AdBoxState.BOX_READY or AdBoxState.WAIT_FOR_LOADING_VIDEO;
    }

    /// <summary>Names the next box's new item, or takes the call-out down when there is none to name.</summary>
    public void ActiveCallingOutNewItemRate()
    {
        if (callOutView is null || Ads is not { } ads)
            return;
        // A next type of -1 means there is no new item to name, which hides the call-out even when
        // the box can be worked on.
        var next = ads.boxGeneratorConfig.GetNextNewItemType(ads.Model.newItemClaimed);
        if (CheckCanShowingCallingOut() && (int)next != -1)
        {
            callOutView.gameObject.SetActive(true);
            ads.RaiseChangeCallingOut(true);
            callOutView.SetNewItemCallOut(next);
        }
        else
        {
            callOutView.gameObject.SetActive(false);
            ads.RaiseChangeCallingOut(false);
        }
    }

    /// <summary>
    /// Seconds on AdClock's local clock; day numbers taken from it turn over at local midnight.
    /// </summary>
    public static double GetServerTime() => AdClock.GetLocalDateNowTotalSeconds();

    private static long Now => (long)GetServerTime();

    public int GetMaxVideosToWatch() => logicShopADBox?.GetNumberVideosToGetAdBox() ?? AbstactAdBoxLogicc.MAX_TIME_TO_WATCH_VIDEO_TO_GET_ADBOX;

    private int MaxBoxes => logicShopADBox?.GetMaxBoxesGetInDay() ?? 5;

    protected override void OnEnable()
    {
        isShowing = true;
        Instance = this;
        if (Ads is { } ads)
            ads.OnUpgradeSegment += OnChangeSegment;
    }

    /// <summary>
    /// Instance is kept here, so a hidden tile can still be reached through it; OnDestroy clears
    /// it.
    /// </summary>
    protected override void OnDisable()
    {
        isShowing = false;
        if (Ads is { } ads)
            ads.OnUpgradeSegment -= OnChangeSegment;
    }

    protected override void OnDestroy()
    {
        // A rebuilt tile may already have taken the slot, so the old one clears it only if it
        // still holds it.
        if (Instance == this)
            Instance = null;
    }

    private void WaitToApplyDataWhenAuthen()
    {
        // Set before StartTutorial, because the tutorial's members look the ad box up through
        // Instance.
        Instance = this;
        var remote = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.UpgradeABTestingModel : new UpgradeAdBoxModel();
        // A non-zero adBoxType picks the gradual logic. When remote config is not alive, the
        // choice rests on a new model's default.
        UseLogic(remote.adBoxType != 0 ? new GraduallyUpgradeAdBoxLevel(this) : new DefaultAdBoxInShop(this));
        StartTutorial();
    }

    /// <summary>Runs the tile on another logic (the remote choice is made once, at the tile's start).</summary>
    public void UseLogic(AbstactAdBoxLogicc logic)
    {
        // Must be stored first: CheckStateAdbox reads the waits from it without a null check, and
        // the name and picture come from it too.
        logicShopADBox = logic;
        CheckStateAdbox();
        SetImageAdBox();
        SetTextAdBox();
    }

    /// <summary>The state the stored counters give now; a new day clears both the day's boxes and the videos toward a box.</summary>
    public void CheckStateAdbox()
    {
        var last = UserAdsManager.GetLastTimeClaimAdBox();
        var n = GetMaxVideosToWatch();
        var w = UserAdsManager.GetTimesWatchedVideoInShop();
        // No claim and no video yet means there is no wait to measure, so the tile goes straight
        // to offering a video.
        if (last <= 0 && w == 0)
        {
            SetProgress(0, n);
            InitWhenCanWatchRewardVideo();
            return;
        }
        var newDay = AdClock.DayOf(Now) > AdClock.DayOf((long)last);
        if (newDay && (UserAdsManager.GetCurBoxClaimedInDay() != 0 || w != 0))
        {
            // a box begun yesterday is not carried into today's first box, which needs its own videos
            UserAdsManager.SetCurBoxClaimedInDay(0);
            UserAdsManager.SetTimesWatchedInShop(0);
            // Asked again after the counters are cleared, since the logic may want a different
            // number of videos for the day's first box.
            n = GetMaxVideosToWatch();
            w = 0;
        }
        var c = UserAdsManager.GetCurBoxClaimedInDay();
        if (c < MaxBoxes)
        {
            // The last claim's time is not cleared by a new day, so a box claimed shortly before
            // midnight still holds back the next one until its cooldown has run.
            if (Now - (long)last < logicShopADBox!.GetSecondsCooldownBetweenBox())
            {
                // The state is set before the view because InitViewWhenCountDown picks its caption
                // by state, and Redraw picks the layout by it.
                SetStateForAdBox(AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE);
                SetProgress(0, n);
                InitViewWhenCountDown();
                return;
            }
            SetProgress(w, n);
            if (w > 0)
            {
                // Enough videos are stored, so the box is ready whatever the wait between videos
                // says; progress is shown as n of n even if more were counted.
                if (w >= n)
                {
                    SetStateForAdBox(AdBoxState.BOX_READY);
                    SetProgress(n, n);
                    InitViewWhenAdBoxReady();
                    return;
                }
                var v = Ads?.LastTimeFinishWatchVideoAtDailyDeal ?? 0;
                // Videos are counted but no finish time is held, so the wait is measured from now:
                // Now - v is about 0 and a full wait between videos begins.
                if (v < 1)
                {
                    Ads?.OnCollectRewardVideoInShop();
                    v = (int)Now;
                }
                if (Now - v < logicShopADBox.GetSecondsCoolDownBetweenAds(last))
                {
                    SetStateForAdBox(AdBoxState.COUNTDOW_NEXT_VIDEO);
                    InitViewWhenCountDown();
                    return;
                }
            }
            InitWhenCanWatchRewardVideo();
            return;
        }
        // The day's limit is reached, for example 5 claimed of 5. The countdown then runs to
        // midnight, which UpdateCountdownNextBox works out.
        SetStateForAdBox(AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE);
        SetProgress(0, n);
        InitViewWhenCountDown();
    }

    private void SetStateForAdBox(AdBoxState state)
    {
        // The shop badge is lit while a press can move the box on and put out in the waiting
        // states. It is written only when its value changes.
        if (ShopBadgeNotify.Instance is { } badge)
        {
            if (state is AdBoxState.VIDEO_READY or AdBoxState.BOX_READY)
            {
                if (!badge.HasVideoToWatch)
                    badge.HasVideoToWatch = true;
            }
            else if (state != AdBoxState.NONE && badge.HasVideoToWatch)
                badge.HasVideoToWatch = false;
        }
        var previous = currentAdBoxState;
        // Stored before the call-out check and the event, since the call-out check reads
        // currentAdBoxState and listeners may do so as well.
        currentAdBoxState = state;
        // Leaving the wait between boxes is when the call-out may come back, so it is checked
        // again here.
        if (previous == AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE && state is AdBoxState.WAIT_FOR_LOADING_VIDEO or AdBoxState.VIDEO_READY)
            ActiveCallingOutNewItemRate();
        OnChangeState?.Invoke(state);
    }

    private int _progress, _progressMax;

    /// <summary>
    /// Videos watched over videos needed, for example 2 of 3 gives "2/3", with digits in the
    /// current number culture.
    /// </summary>
    public string ProgressText => _progress.ToString(NumberCulture.Current) + "/" + _progressMax.ToString(NumberCulture.Current);

    private void SetProgress(int value, int max)
    {
        (_progress, _progressMax) = (value, max);
        Redraw();
    }

    /// <summary>
    /// What the tile waits for during a countdown, otherwise the button's label; Redraw places it
    /// by state.
    /// </summary>
    private string _ready = "";
    private bool _grey;

    /// <summary>
    /// Draws from the stored fields and the current state, so callers change those first. Nothing
    /// is drawn without a tile, but the fields keep their values for the next call.
    /// </summary>
    private void Redraw()
    {
        if (!_tile)
            return;
        // during a wait the tile says what it waits for and its button shows the time left
        if (currentAdBoxState is AdBoxState.COUNTDOW_NEXT_VIDEO or AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE)
            _tile.SetTexts(_tileName, _ready, _countdown);
        else
            _tile.SetTexts(_tileName, ProgressText, _ready);
        _tile.Content.alpha = _grey ? 0.55f : 1f;
    }

    private string _name = "";

    /// <summary>
    /// Differs from _name only under the gradual logic, where it is built from the level to show
    /// for the boxes claimed today.
    /// </summary>
    private string _tileName = "";

    /// <summary>The box's name as the panel shows it.</summary>
    public string BoxName => _name;

    public void SetTextAdBox()
    {
        _name = logicShopADBox?.GetNextAdBoxName() ?? "";
        // the narrow tile names the level in a shorter form
        _tileName = logicShopADBox is GraduallyUpgradeAdBoxLevel
            ? string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_TILE_NAME), GraduallyUpgradeAdBoxLevel.LevelShown(UserAdsManager.GetCurBoxClaimedInDay(), MaxBoxes).ToString(NumberCulture.Current))
            : _name;
        Redraw();
    }

    public void SetImageAdBox()
    {
        if (logicShopADBox is null || !_tile)
            return;
        // Once the day's boxes are all claimed, the count is no longer a valid box index, so the
        // picture goes back to box 0: with a limit of 5, counts 0 to 4 are used as they are and 5
        // gives 0.
        var c = UserAdsManager.GetCurBoxClaimedInDay();
        var icon = _tile.Picture.GetComponentInChildren<Engine.UI.Image>();
        if (icon)
            MenuIcons.Apply(icon!, logicShopADBox.GetImageBox(c < MaxBoxes ? c : 0));
    }

    private void InitViewWhenCountDown()
    {
        _grey = true;
        _ready = LocalizeDrelMgr.GetWork(currentAdBoxState == AdBoxState.COUNTDOW_NEXT_VIDEO ? ELDrel.AD_BOX_NEXT_VIDEO : ELDrel.AD_BOX_NEXT_BOX);
        // Zero makes the next Update tick at once, so the time left appears without a second's
        // delay.
        currentSecond = 0f;
        Redraw();
    }

    private void InitViewWhenAdBoxReady()
    {
        _grey = false;
        _ready = LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_CLAIM);
        Redraw();
    }

    private void InitViewWhenVideoLoaded()
    {
        _grey = false;
        _ready = LocalizeDrelMgr.GetWork(ELDrel.ADS_WATCH_VIDEO);
        Redraw();
        // Logged each time the tile enters this view, so one box can log several Ready events.
        Track(ADS_ACTION_TYPE.Ready, "NA", 0);
    }

    /// <summary>
    /// Unlike the other view methods, this one sets the state itself. It leaves the dimming alone,
    /// so a tile coming from a countdown stays grey until a video is ready.
    /// </summary>
    private void InitViewWhenLoadingVideo()
    {
        SetStateForAdBox(AdBoxState.WAIT_FOR_LOADING_VIDEO);
        _ready = LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_TILE_LOADING);
        Redraw();
    }

    private void InitWhenCanWatchRewardVideo()
    {
        // When no video is ready the tile shows loading, and Update moves it to VIDEO_READY once
        // one is.
        if (Ads is { } ads && ads.IsRewardedVideoReady())
        {
            SetStateForAdBox(AdBoxState.VIDEO_READY);
            InitViewWhenVideoLoaded();
        }
        else
            InitViewWhenLoadingVideo();
    }

    /// <summary>The tile's button: the logic first (the gradual one shows its panel), then the press by state.</summary>
    public void OnBtnClickAdBox() => logicShopADBox?.OnClickAdBox(HandleClickAdBox);

    public void HandleClickAdBox()
    {
        switch (currentAdBoxState)
        {
            case AdBoxState.WAIT_FOR_LOADING_VIDEO:
                Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));
                break;
            case AdBoxState.BOX_READY:
                // Only the gradual logic passes a follow-up, its UpgradeNextAdBox; the other logic
                // gets null.
                logicShopADBox?.ClaimReadyBox(logicShopADBox is GraduallyUpgradeAdBoxLevel gradual ? gradual.UpgradeNextAdBox : null);
                break;
            // Tested ahead of the plain VIDEO_READY case, so the tutorial's box never reaches the
            // ad calls below.
            case AdBoxState.VIDEO_READY when IsFreeBox:
                onFinishWatchRewardVideo(true);
                break;
            case AdBoxState.VIDEO_READY:
                if (Ads is not { } ads)
                    return;
                if (!ads.IsRewardedVideoReady())
                    InitViewWhenLoadingVideo();
                // When the pop-up is due, this press only opens it; the video starts from the
                // pop-up's confirm.
                if (ads.CanSeenPopupWatchVideoInShop)
                {
                    ShowingPopUpBeforeWatchRewaredVideo(HomeGift.PWatchRewardVideo.Show());
                    ads.SetNextTimeSeenRewardInShop();
                    return;
                }
                // Set before the video is shown so that its success has a handler to call.
                ads.OnSuccessWatchVideo = () => onFinishWatchRewardVideo(false);
                if (ads.CurMobileAds.Length == 0 || !ads.IsCurrentRewardVideoLoaded)
                    return;
                Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
                ads.ShowRewardedVideo();
                break;
            default:
                Toast(LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_WAIT));
                break;
        }
    }

    /// <summary>The watch pop-up's shop layout with the video's coin bonus; its confirm plays the box's next video.</summary>
    public void ShowingPopUpBeforeWatchRewaredVideo(HomeGift.PWatchRewardVideo popup)
    {
        popup.SetDataForConfirmWatchVideoAdsInShop(GetBonusCoinAfterFinishWatchingRewardVideo());
        popup.OnConfirm = () =>
        {
            if (Ads is not { } ads)
                return;
            ads.OnSuccessWatchVideo = () => onFinishWatchRewardVideo(false);
            // With no ad network the pop-up stays open. If there is a network but no loaded video,
            // the pop-up closes and nothing plays.
            if (ads.CurMobileAds.Length == 0)
                return;
            popup.ClosePopup();
            if (!ads.IsCurrentRewardVideoLoaded)
                return;
            Track(ADS_ACTION_TYPE.Trigger, "NA", 0);
            ads.ShowRewardedVideo();
        };
    }

    /// <summary>b + (highest arena − 1) × 0.1 × b, rounded half to even; b is the remote reward settings' video coins.</summary>
    public static int GetBonusCoinAfterFinishWatchingRewardVideo()
    {
        var b = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.RewardVideoSetting.COIN_REWARD_AFTER_WATCH_VIDEO : new RewardVideoSetting().COIN_REWARD_AFTER_WATCH_VIDEO;
        var maxArena = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.maxArena : 1;
        return BonusCoin(b, maxArena);
    }

    /// <summary>
    /// Arena 1 gives b itself. b = 100 at arena 4 gives 100 + 3 × 0.1 × 100 = 130, and b = 15 at
    /// arena 2 gives 16.5, which rounds to the even 16.
    /// </summary>
    public static int BonusCoin(int b, int maxArena) => (int)Math.Round(b + (maxArena - 1) * 0.1 * b, MidpointRounding.ToEven);

    private void onFinishWatchRewardVideo(bool isFake)
    {
        Track(ADS_ACTION_TYPE.Impression, "NA", 0);
        // The free box's press plays no video, so it stays out of the total of videos watched.
        if (!isFake)
            UserAdsManager.IncreaseTotalRewardedVideoWatched();
        OnClaimAdBoxCB?.Invoke();
        logicShopADBox?.OnClaimRewaredAfterFinishVideoLocal(RewardVideoSetting.COIN_REWARD_VIDEO_IN_SHOP);
    }

    /// <summary>A video's coins: credited to the wallet, the video counted, and the tile moved on.</summary>
    public void ClaimRewardAdsSuccess(int coin)
    {
        Track(ADS_ACTION_TYPE.Claim, "Coin", coin);
        Ads?.OnCollectRewardVideoInShop();
        if (ApplicationUser.IsAlive)
            EventUtils.EventCreditCoin(coin, true, "Reward_Video", "Reward_Video");
        var n = GetMaxVideosToWatch();
        // The stored count plus this video decides the next state: with n = 3, counts 1 and 2
        // start the wait for the next video and 3 makes the box ready. The count is saved before
        // the state changes, so the stored progress already agrees with it.
        var w = UserAdsManager.GetTimesWatchedVideoInShop() + 1;
        UserAdsManager.SetTimesWatchedInShop(w);
        Toast(string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_VIDEO_COINS), coin.ToString(NumberCulture.Current)));
        if (w < n)
        {
            SetStateForAdBox(AdBoxState.COUNTDOW_NEXT_VIDEO);
            SetProgress(w, n);
            InitViewWhenCountDown();
        }
        else
        {
            SetStateForAdBox(AdBoxState.BOX_READY);
            SetProgress(w, n);
            InitViewWhenAdBoxReady();
        }
    }

    /// <summary>The bookkeeping of a claimed box, once its reveal has closed.</summary>
    /// <summary>The claim as kept: the counts and times of the claimed box, saved before its reveal.</summary>
    public void OnClaimAdBox(BoxType boxID)
    {
        // Read before the new time is written below, because both the analytics source and the
        // day's count depend on the previous claim. A first-ever claim is logged as "PopUp".
        var last = UserAdsManager.GetLastTimeClaimAdBox();
        Track(ADS_ACTION_TYPE.Claim, boxID.ToString(), 1, last <= 0 ? "PopUp" : "Home");
        if (Ads is { } ads)
        {
            ads.Model.totalAdBoxClaimed++;
            ads.Save();
        }
        // A previous claim on an earlier day makes this the first box of today: with 4 claimed
        // yesterday the count becomes 1, not 5. On the same day, 2 becomes 3. With no earlier
        // claim the stored count is simply raised by one.
        var c = last != 0 && AdClock.DayOf((long)last) < AdClock.DayOf(Now) ? 1 : UserAdsManager.GetCurBoxClaimedInDay() + 1;
        UserAdsManager.SetCurBoxClaimedInDay(c);
        UserAdsManager.SetTimesWatchedInShop(0);
        UserAdsManager.SetLastTimeClaimAdBox(Now);
        // Must follow the time written above, which it replaces with one a full cooldown in the
        // past, leaving no time to wait.
        if (IsFreeBox)
            FinishAdBoxTutorial();
    }

    // The tutorial's free box starts no wait for the next one.
    private void FinishAdBoxTutorial() => UserAdsManager.SetLastTimeClaimAdBox(Now - (logicShopADBox?.GetSecondsCooldownBetweenBox() ?? 0));

    /// <summary>The claimed box's reveal has closed: the tile counts down to the next box.</summary>
    public void ShowAdBoxClaimed()
    {
        SetStateForAdBox(AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE);
        SetProgress(0, GetMaxVideosToWatch());
        InitViewWhenCountDown();
        // Cleared only now because OnClaimAdBox still needs the flag to tell the free box from an
        // ordinary one.
        IsFreeBox = false;
        // Name and picture follow the day's claimed count, which OnClaimAdBox has already raised.
        SetTextAdBox();
        SetImageAdBox();
    }

    /// <summary>The tutorial's free box: no video, the last one the box needs.</summary>
    public void SetTutorialAdBox()
    {
        IsFreeBox = true;
        if (Ads is { } ads && ads.Model.curAdWatchedBeforeGetNewItem < 1)
        {
            ads.Model.curAdWatchedBeforeGetNewItem = 1;
            ads.Save();
        }
        // One short of the full number, so the free press completes the box: with 3 needed, 2 are
        // stored and ClaimRewardAdsSuccess counts the third.
        UserAdsManager.SetTimesWatchedInShop(GetMaxVideosToWatch() - 1);
        // The box is offered whether or not a video has loaded, as the free press needs none.
        if (currentAdBoxState != AdBoxState.VIDEO_READY)
        {
            SetStateForAdBox(AdBoxState.VIDEO_READY);
            InitViewWhenVideoLoaded();
        }
    }

    protected override void Update()
    {
        // Timers and state changes pause while the tile is hidden, has no logic, or the ads
        // manager reports a watched video through this flag.
        if (!isShowing || logicShopADBox is null || Ads is not { } ads || ads.IsOnWatchedRewarededSuccessed)
            return;
        switch (currentAdBoxState)
        {
            case AdBoxState.COUNTDOW_NEXT_VIDEO:
                Countdown(UpdateCountdownNextVideo);
                break;
            case AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE:
                Countdown(UpdateCountdownNextBox);
                break;
            case AdBoxState.VIDEO_READY:
                // A video that was ready can stop being so; the tile then returns to loading
                // rather than offering a press that cannot play.
                if (!IsFreeBox && !ads.IsRewardedVideoReady())
                {
                    InitViewWhenLoadingVideo();
                    return;
                }
                break;
            case AdBoxState.BOX_READY or AdBoxState.WAIT_TO_RESPONSE_FROM_SERVER:
                // Returning here also skips the day check below, so a finished box is not cleared
                // by midnight while the tile waits for the claim.
                return;
            case AdBoxState.WAIT_FOR_LOADING_VIDEO:
                if (ads.IsRewardedVideoReady() || IsFreeBox)
                {
                    SetStateForAdBox(AdBoxState.VIDEO_READY);
                    InitViewWhenVideoLoaded();
                }
                break;
        }
        currentTimeUpdate -= Time.deltaTime;
        if (currentTimeUpdate < 0f)
        {
            CheckNewDate();
            currentTimeUpdate = 1f;
        }
    }

    /// <summary>
    /// Runs tick at most about once a second. Time overshot by a frame is dropped, which does no
    /// harm because each tick works out the remaining time from the clock.
    /// </summary>
    private void Countdown(Action tick)
    {
        currentSecond -= Time.deltaTime;
        if (currentSecond > 0f)
            return;
        currentSecond = 1f;
        tick();
    }

    private void UpdateCountdownNextVideo()
    {
        // Finish time plus wait minus now: a video finished at 1000 with a wait of 60 shows 30
        // seconds at 1030. Below 1 the wait is over.
        var remaining = (Ads?.LastTimeFinishWatchVideoAtDailyDeal ?? 0) + logicShopADBox!.GetSecondsCoolDownBetweenAds(UserAdsManager.GetLastTimeClaimAdBox()) - Now;
        if (remaining >= 1)
        {
            UpdateCountDownText(remaining);
            return;
        }
        _countdown = "";
        // With the videos still short of the number needed, the next one is offered; otherwise the
        // box becomes claimable.
        if (UserAdsManager.GetTimesWatchedVideoInShop() < GetMaxVideosToWatch())
            InitWhenCanWatchRewardVideo();
        else
        {
            SetStateForAdBox(AdBoxState.BOX_READY);
            InitViewWhenAdBoxReady();
        }
    }

    private void UpdateCountdownNextBox()
    {
        var last = (long)UserAdsManager.GetLastTimeClaimAdBox();
        // Under the daily limit the wait is the cooldown since the last claim. At the limit it
        // lasts until midnight, and once the last claim lies on an earlier day the count is
        // cleared and the next box opens.
        if (UserAdsManager.GetCurBoxClaimedInDay() < MaxBoxes)
        {
            var remaining = last + logicShopADBox!.GetSecondsCooldownBetweenBox() - Now;
            if (remaining > 0)
            {
                UpdateCountDownText(remaining);
                return;
            }
        }
        else if (AdClock.DayOf(last) >= AdClock.DayOf(Now))
        {
            // The start of the next day minus now: with 86,400-second days, 950,000 falls in day
            // 10, which ends at 950,400, leaving 400 seconds, shown as "00 : 06 : 40".
            UpdateCountDownText((AdClock.DayOf(Now) + 1L) * AdClock.SecondsPerDay - Now);
            return;
        }
        else
        {
            UserAdsManager.SetCurBoxClaimedInDay(0);
            SetTextAdBox();
            SetImageAdBox();
        }
        _countdown = "";
        SetProgress(0, GetMaxVideosToWatch());
        InitWhenCanWatchRewardVideo();
    }

    /// <summary>"hh : mm : ss", each two digits; whole days are not shown.</summary>
    public static string CountDownText(long seconds)
    {
        // Negative input counts as 0. 3725 gives "01 : 02 : 05", and 90061, a day and 3661
        // seconds, gives "01 : 01 : 01".
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, timerFormat, span.Hours.ToString("00", CultureInfo.InvariantCulture),
            span.Minutes.ToString("00", CultureInfo.InvariantCulture), span.Seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    private void UpdateCountDownText(long seconds)
    {
        // Stored before the event so that a listener reading CountdownText sees the new text.
        _countdown = CountDownText(seconds);
        OnChangeCD?.Invoke(_countdown);
        Redraw();
    }

    /// <summary>At local midnight the day's boxes start from 0 and a box begun yesterday starts over.</summary>
    private void CheckNewDate()
    {
        var last = (long)UserAdsManager.GetLastTimeClaimAdBox();
        // Nothing to do without an earlier claim, on the day of that claim, or with the count
        // already 0. The last test also stops a repeat every second, since the claim time stays on
        // the old day after the reset.
        if (AdClock.DayOf(last) < 1 || AdClock.DayOf(Now) <= AdClock.DayOf(last) || UserAdsManager.GetCurBoxClaimedInDay() == 0)
            return;
        UserAdsManager.SetCurBoxClaimedInDay(0);
        SetImageAdBox();
        SetTextAdBox();
        if (UserAdsManager.GetTimesWatchedVideoInShop() != 0)
        {
            UserAdsManager.SetTimesWatchedInShop(0);
            SetProgress(0, GetMaxVideosToWatch());
        }
        _countdown = "";
        // Goes through loading, from which Update offers the video as soon as one is ready.
        InitViewWhenLoadingVideo();
    }

    private void OnChangeSegment(bool isSpender)
    {
        // The stored counters are judged again because the logic's waits and limits may differ for
        // the new segment; the argument itself is not used.
        CheckStateAdbox();
        SetImageAdBox();
        SetTextAdBox();
    }

    private static void Track(ADS_ACTION_TYPE action, string gift, int amount, string source = "Home") =>
        AdsAnalytics.LogAdsAnalytic(action, UserAdsManager.ANALYTIC_ADS_BOX_TYPE, false, gift, amount, false, false, source);

    private static void Toast(string text)
    {
        // The message is dropped when ConfirmMgr is not alive.
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(text, false);
    }
}
