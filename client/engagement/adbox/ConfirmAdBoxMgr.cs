using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;
using static Client.Engagement.AdBox.SDailyAdboxItemView;

namespace Client.Engagement.AdBox;

/// <summary>
/// The ad box's confirmation panel: the next level's box with what it can hold (coins, hero cards, skill cards, gems)
/// and the videos still needed, and the button that starts the next video. It follows the tile's state while it is
/// open; after a claim it opens by itself on the next level, with its button asleep for 2 seconds.
/// </summary>
public sealed class ConfirmAdBoxMgr : Client.Foundation.UI.Popups.StackedPanel
{
    public const string ConfirmButton = "AdBoxWatch", CloseButton = "AdBoxClose";
    public const float UpgradeGuardSeconds = 2f;
    public const int BATTLE_SHOW_TUTORIAL = 4;

    static ConfirmAdBoxMgr() => Client.Foundation.Core.SingletonRegistry.Register(() => lastBox = -1);

    /// <summary>The box shown last in this run; -1 before the first showing, which is never an upgrade.</summary>
    public static int lastBox { get => LastBoxSlot.Value; private set => LastBoxSlot.Value = value; }
    private static readonly HostLocal<int> LastBoxSlot = new(() => -1);

    public static ConfirmAdBoxMgr? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ConfirmAdBoxMgr?> InstanceSlot = new();

    private Action? _callBack;
    private bool _isShowingBoxUpgrade;
    private float _openedAt;
    private Button _confirm = null!;
    private Text _status = null!, _name = null!;
    private readonly List<(string Kind, string Range)> _rows = [];
    private readonly List<(TypeItemInGame Type, int Low, int? High)> _figures = [];

    /// <summary>The content lines, coins, hero cards, skill cards and gems.</summary>
    public readonly List<ItemInfoConfirm> contentLines = [];

    /// <summary>The new-item line, while the panel has one.</summary>
    public ItemInfoConfirm? newRateConfirm;

    public IReadOnlyList<(string Kind, string Range)> Rows => _rows;

    public string StatusText => _status.gameObject.activeSelf ? _status.text : "";

    public string BoxName => _name.text;

    public bool WasUpgrade { get; private set; }

    public bool IsConfirmGrey { get; private set; }

    /// <summary>True from the end of the set-up until <see cref="ResetToDefault"/>: the panel follows the tile's state.</summary>
    public bool IsInitData { get; private set; }

    /// <summary>The objects of the new-item line, shown only while the remote switch for new items is on.</summary>
    public List<GameObject> GOForNewRateItem { get; } = [];

    private RectTransform _card = null!;
    private Image _picture = null!;

    private static bool NewRateInAdBox => !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsNewRateInAdBox;

    private GameObject _tutorial = null!;
    private RectTransform _tutorialLine = null!;
    private Text _tutorialText = null!, _countdownText = null!;

    /// <summary>True once the tutorial page's countdown has reached its end and a tap is taken.</summary>
    public bool isDoneUpdateCD { get; private set; }

    public bool TutorialShown => _tutorial && _tutorial.activeSelf;

    public string TutorialText => _tutorialText.text;

    public string TutorialCountdown => _countdownText.text;

    /// <summary>n − w: the videos still needed for the box.</summary>
    public static int GetLefTimesToOpenBox() =>
        SDailyAdboxItemView.Instance is { } item ? item.GetMaxVideosToWatch() - UserAdsManager.GetTimesWatchedVideoInShop() : 0;

    public static ConfirmAdBoxMgr Show(AbstactAdBoxLogicc logic, BoxType boxId, Action? callBack, bool isShowingBoxUpgrade)
    {
        Instance?.CloseConfirm();
        var canvas = UiFactory.Canvas("ConfirmAdBox", sortingOrder: 45);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var panel = canvas.gameObject.AddComponent<ConfirmAdBoxMgr>();
        Instance = panel;
        panel._callBack = callBack;
        panel._isShowingBoxUpgrade = isShowingBoxUpgrade;
        panel._openedAt = Time.timeSinceLevelLoad;
        panel.WasUpgrade = NewRateInAdBox && lastBox >= 1 && lastBox != (int)boxId;
        lastBox = (int)boxId;
        panel.Build(canvas.transform, logic, boxId);
        panel.PushOnStack();
        if (SDailyAdboxItemView.Instance is { } item)
        {
            panel.SetStateAdBoxConfirm(item.currentAdBoxState);
            item.OnChangeState += panel.OnChangeState;
        }
        panel.IsInitData = true;
        return panel;
    }

    private void Build(Transform root, AbstactAdBoxLogicc logic, BoxType boxId)
    {
        var dim = UiFactory.Stretch(root, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.65f);
        var card = HomeLook.CardPanel(root, "AdBoxPanel", new Vector2(900f, 720f), Vector2.zero, HomeLook.CardColor, 30f);
        _card = card.rectTransform;
        _name = HomeLook.Label(card.transform, "AdBoxName", logic.GetNextAdBoxName(), 46, new Vector2(800f, 64f), new Vector2(0f, 300f), HomeLook.Gold, bold: true);
        var close = UiFactory.Button(card.transform, CloseButton, "X", new Vector2(70f, 70f), HomeLook.Warn, new Vector2(395f, 315f));
        close.onClick.AddListener(OnClose);
        var claimed = UserAdsManager.GetCurBoxClaimedInDay();
        _picture = MenuIcons.Icon(card.transform, "AdBoxPicture", logic.GetImageBox(claimed < logic.GetMaxBoxesGetInDay() ? claimed : 0), 200f, new Vector2(-250f, 110f));
        HomeLook.Label(card.transform, "AdBoxContentsTitle", LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_CONTENTS), 30, new Vector2(440f, 44f), new Vector2(150f, 225f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        InitBattleBox(boxId);
        var left = GetLefTimesToOpenBox();
        _status = HomeLook.Label(card.transform, "AdBoxStatus", left == 1 ? LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_ONE_VIDEO_LEFT)
            : string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_VIDEOS_LEFT), left.ToString(NumberCulture.Current)), 30, new Vector2(820f, 48f), new Vector2(0f, -170f), HomeLook.Ink);
        var ready = SDailyAdboxItemView.Instance?.currentAdBoxState == AdBoxState.BOX_READY;
        _confirm = UiFactory.Button(card.transform, ConfirmButton, LocalizeDrelMgr.GetWork(ready ? ELDrel.AD_BOX_CLAIM : ELDrel.ADS_WATCH_VIDEO), new Vector2(360f, 96f), HomeLook.Confirm, new Vector2(0f, -265f));
        MenuIcons.Icon(_confirm.transform, "AdBoxWatchIcon", MenuIcons.Video, 44f, new Vector2(-140f, 0f));
        _confirm.onClick.AddListener(OnClickConfirm);
        AppearEffect();
        BuildTutorial(card.transform);
        if (WasUpgrade)
            ShowUpgrade();
    }

    /// <summary>The box's contents: a row per kind with its range, and the new-item line while the switch is on.</summary>
    private void InitBattleBox(BoxType boxId)
    {
        var card = _card;
        FillRanges(boxId);
        for (var i = 0; i < _rows.Count; i++)
        {
            var y = 165f - i * 62f;
            MenuIcons.Icon(card.transform, "AdBoxRowIcon" + i, RowIcon(i), 48f, new Vector2(-40f, y));
            HomeLook.Label(card.transform, "AdBoxRowKind" + i, _rows[i].Kind, 28, new Vector2(230f, 44f), new Vector2(110f, y), HomeLook.Ink, TextAnchor.MiddleLeft);
            var range = HomeLook.Label(card.transform, "AdBoxRowRange" + i, _rows[i].Range, 28, new Vector2(170f, 44f), new Vector2(320f, y), HomeLook.Gold, TextAnchor.MiddleRight, bold: true);
            // a box upgraded since the panel last showed counts its amounts up
            var line = ItemInfoConfirm.On(range);
            var (type, low, high) = _figures[i];
            line.SetData(type, low, high, WasUpgrade);
            contentLines.Add(line);
        }
        if (NewRateInAdBox && SetNewRateItem(card.transform, new Vector2(-40f, -98f), "AdBoxNewItem", WasUpgrade) is { } line2)
        {
            newRateConfirm = line2.Line;
            NewItemPercent = line2.Percent;
            GOForNewRateItem.AddRange(card.transform.Cast<Transform>().Where(t => t.name.StartsWith("AdBoxNewItem", StringComparison.Ordinal)).Select(t => t.gameObject));
        }
    }

    /// <summary>The panel comes in from half its size with a small overshoot.</summary>
    private void AppearEffect()
    {
        var card = _card;
        card.localScale = Vector3.one * 0.5f;
        card.DOScale(1.2f, 0.15f).OnComplete(() => card.DOScale(1f, 0.1f));
    }

    /// <summary>A box of the next level since the panel last showed: it jumps in, and the first (or fourth box's) upgrade teaches the box.</summary>
    private void ShowUpgrade()
    {
        AnimUpgradeBoxLevel();
        if (!UserDataFakeManager.IsAlive || UserDataFakeManager.Instance.DataModel is not { } fake || !UserAdsManager.IsAlive)
            return;
        var first = !fake.isPassAdBoxTutorial;
        var fourth = UserAdsManager.Instance.Model.totalAdBoxClaimed == BATTLE_SHOW_TUTORIAL && !fake.isPassAdBoxTutorialStep2;
        if (!first && !fourth)
            return;
        fake.isPassAdBoxTutorial |= first;
        fake.isPassAdBoxTutorialStep2 |= fourth;
        UserDataFakeManager.Instance.Save();
        StartCoroutine(WaitToShowTutorialAdBox(true));
    }

    /// <summary>The box of the next level arrives with a little jump.</summary>
    public void AnimUpgradeBoxLevel()
    {
        var picture = _picture.transform;
        picture.localScale = Vector3.one * 0.4f;
        picture.DOScale(1.25f, 0.35f).SetEase(Ease.OutBack).OnComplete(() => picture.DOScale(1f, 0.2f));
    }

    /// <summary>
    /// A new-item line (its icon at <paramref name="at"/>, its text to the right): the next kind and the chance the box
    /// will have once its remaining videos are watched, counted up when <paramref name="animate"/>. Answers the line and
    /// that chance, or null with no kind left (nothing drawn).
    /// </summary>
    private static (ItemInfoConfirm Line, int Percent)? SetNewRateItem(Transform parent, Vector2 at, string name, bool animate)
    {
        if (!UserAdsManager.IsAlive)
            return null;
        var ads = UserAdsManager.Instance;
        var kind = ads.boxGeneratorConfig.GetNextNewItemType(ads.Model.newItemClaimed);
        if ((int)kind == -1)
            return null;
        var percent = (int)MathF.Round(ads.boxGeneratorConfig.GetRateNewItem(ads.Model.newItemClaimed, ads.Model.curAdWatchedBeforeGetNewItem + GetLefTimesToOpenBox()), MidpointRounding.ToEven);
        Debug.Log($"ad box: next new item {kind} at {percent}% ({name})");
        MenuIcons.Icon(parent, name + "Icon", HomeGift.NewItemCallOutView.IconOf(kind), 48f, at);
        var label = HomeLook.Label(parent, name, "", 28, new Vector2(410f, 44f), at + new Vector2(240f, 0f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        var line = ItemInfoConfirm.On(label);
        line.isPercentType = true;
        line.kindName = UserAdsManager.GetNameNewAdType(kind);
        line.SetData(kind, percent, null, animate);
        line.SetAtLeast("");
        return (line, percent);
    }

    /// <summary>The chance the tutorial's new-item line shows, -1 before it is filled.</summary>
    public int TutorialNewItemPercent { get; private set; } = -1;

    /// <summary>The chance the new-item line shows, -1 when the panel has none.</summary>
    public int NewItemPercent { get; private set; } = -1;

    private static string RowIcon(int row) => row switch
    {
        0 => MenuIcons.Coin,
        1 => MenuIcons.TabHero,
        2 => MenuIcons.TabSkill,
        _ => MenuIcons.Gem,
    };

    /// <summary>Coins, hero and skill cards from the level's least box to its largest, grown with the level; gems from 0.</summary>
    private void FillRanges(BoxType boxId)
    {
        _rows.Clear();
        _figures.Clear();
        var shop = GameDataConfig.IsAlive ? GameDataConfig.Instance.shopConfig : null;
        var last = (long)UserAdsManager.GetLastTimeClaimAdBox();
        var least = shop?.GetBattleBoxConfig(boxId, last) ?? default;
        var largestType = Utils.GetMaxBoxTypeADCanClaim(boxId, last);
        var largest = shop?.GetBattleBoxConfig(largestType, last) ?? default;
        var single = Utils.GetMinBoxTypeADCanClaim(boxId, last) == largestType;
        void Add(string kind, TypeItemInGame type, int low, int? high)
        {
            _figures.Add((type, low, high));
            _rows.Add((kind, ItemInfoConfirm.Amount(low, high)));
        }
        void Scaled(string kind, TypeItemInGame type, int low, int high)
        {
            if (single || low == high)
                Add(kind, type, Utils.QuantityByArena(high, 0.01f), null);
            else
                Add(kind, type, Utils.QuantityByArena(low, 0.01f), Utils.QuantityByArena(high, 0.01f));
        }
        Scaled(LocalizeDrelMgr.GetWork(ELDrel.SH_COIN), TypeItemInGame.COIN, least.coinInfo.quanity, largest.coinInfo.quanity);
        Scaled(LocalizeDrelMgr.GetWork("SH_ITEM_TYPE_3"), TypeItemInGame.HERO_CARD, least.heroInfo.quanity, largest.heroInfo.quanity);
        Scaled(LocalizeDrelMgr.GetWork("SH_ITEM_TYPE_4"), TypeItemInGame.SKILL_CARD, least.skillInfo.quanity, largest.skillInfo.quanity);
        // gems from none, not grown with the level
        Add(LocalizeDrelMgr.GetWork(ELDrel.SH_GEM), TypeItemInGame.GEM, 0, largest.gemInfo.quanity);
    }

    private void BuildTutorial(Transform card)
    {
        var tutorial = UiFactory.Stretch(card, "AdBoxTutorial");
        var back = tutorial.gameObject.AddComponent<Image>();
        back.color = new Color(0.05f, 0.07f, 0.12f, 0.98f);
        back.cornerRadius = 30f;
        _tutorialText = HomeLook.Label(tutorial, "AdBoxTutorialText", "", 36, new Vector2(760f, 200f), new Vector2(0f, 80f), HomeLook.Ink, bold: true);
        _tutorialText.horizontalOverflow = HorizontalWrapMode.Wrap;
        _countdownText = HomeLook.Label(tutorial, "AdBoxTutorialCountdown", "", 40, new Vector2(600f, 70f), new Vector2(0f, -150f), HomeLook.Gold, bold: true);
        _tutorialLine = UiFactory.Rect(tutorial, "AdBoxTutorialNewItemLine", new Vector2(760f, 60f), new Vector2(0f, -50f));
        _tutorialLine.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        tutorial.gameObject.AddComponent<Button>().onClick.AddListener(OnTapTutorial);
        _tutorial = tutorial.gameObject;
        _tutorial.SetActive(false);
    }

    private System.Collections.IEnumerator WaitToShowTutorialAdBox(bool hasUpgradeBox)
    {
        yield return null;
        ShowingTutorialAdBox(hasUpgradeBox);
    }

    /// <summary>The ad box's own tutorial: two pages, each held for a countdown of 3, 2, 1, 0 before a tap is taken.</summary>
    public void ShowingTutorialAdBox(bool hasUpgradeBox)
    {
        var step = UserAdsManager.IsAlive ? UserAdsManager.Instance.Model.currentStep : 0;
        _tutorialText.text = LocalizeDrelMgr.GetWork(step != 0 ? ELDrel.AD_BOX_TUT_TWO : ELDrel.AD_BOX_TUT_ONE);
        _tutorial.SetActive(true);
        // with no kind left the tutorial's line stays as it was
        if (SetNewRateItem(_tutorialLine, new Vector2(-200f, 0f), "AdBoxTutorialNewItem", hasUpgradeBox) is { Percent: var percent })
        {
            for (var i = _tutorialLine.childCount - 3; i >= 0; i--)
                Destroy(_tutorialLine.GetChild(i).gameObject);
            TutorialNewItemPercent = percent;
            _tutorialLine.GetComponent<CanvasGroup>()!.alpha = 1f;
        }
        UpdateCDTime(3);
    }

    private Coroutine? _countdown;

    public void UpdateCDTime(int time)
    {
        if (_countdown is not null)
            StopCoroutine(_countdown);
        _countdownText.gameObject.SetActive(true);
        isDoneUpdateCD = false;
        _countdown = StartCoroutine(CountDown(time));
    }

    private System.Collections.IEnumerator CountDown(int time)
    {
        for (var left = time; left >= 0; left--)
        {
            _countdownText.text = left.ToString(NumberCulture.Current);
            yield return new WaitForSeconds(1f);
        }
        _countdownText.text = LocalizeDrelMgr.GetWork(ELDrel.BE_TAP_TO_CONTINUE);
        isDoneUpdateCD = true;
    }

    /// <summary>A tap on the tutorial: the first page turns to the second, the second ends the tutorial; none during a countdown.</summary>
    public void OnTapTutorial()
    {
        if (!isDoneUpdateCD || !UserAdsManager.IsAlive)
            return;
        var model = UserAdsManager.Instance.Model;
        var s = model.currentStep;
        model.currentStep = (byte)(s + 1);
        if (s == 0)
        {
            UpdateCDTime(3);
            _tutorialText.text = LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_TUT_TWO);
        }
        else
        {
            _tutorial.SetActive(false);
            model.isFinishAdBoxTutorial = true;
        }
        UserAdsManager.Instance.Save();
    }

    /// <summary>The panel follows the tile: greyed during a wait, its status hidden; a ready or loading state stops the following.</summary>
    public void SetStateAdBoxConfirm(AdBoxState state)
    {
        switch (state)
        {
            case AdBoxState.COUNTDOW_NEXT_VIDEO or AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE:
                SetEffectBtn(true);
                _status.gameObject.SetActive(false);
                break;
            case AdBoxState.VIDEO_READY or AdBoxState.BOX_READY:
                ResetToDefault();
                break;
            case AdBoxState.WAIT_FOR_LOADING_VIDEO:
                ResetToDefault();
                SetEffectBtn(true);
                break;
        }
    }

    public void OnChangeState(AdBoxState state) => SetStateAdBoxConfirm(state);

    public void ResetToDefault()
    {
        SetEffectBtn(false);
        if (SDailyAdboxItemView.Instance is { } item)
            item.OnChangeState -= OnChangeState;
        _status.gameObject.SetActive(true);
        IsInitData = false;
    }

    public void SetEffectBtn(bool isDisable)
    {
        IsConfirmGrey = isDisable;
        if (_confirm && _confirm.targetGraphic is Image image)
            image.color = isDisable ? HomeLook.Grey : HomeLook.Confirm;
    }

    /// <summary>The confirm press, tested each time: the upgrade guard, then the tile's state.</summary>
    public void OnClickConfirm()
    {
        if (_isShowingBoxUpgrade && Time.timeSinceLevelLoad - _openedAt < UpgradeGuardSeconds)
            return;
        switch (SDailyAdboxItemView.Instance?.currentAdBoxState)
        {
            case AdBoxState.COUNTDOW_NEXT_VIDEO or AdBoxState.COUNTDOWN_NEXT_BOX_AVAIALBE:
                Toast(LocalizeDrelMgr.GetWork(ELDrel.AD_BOX_WAIT));
                return;
            case AdBoxState.WAIT_FOR_LOADING_VIDEO:
                Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));
                return;
        }
        _afterClose = _callBack;
        _callBack = null;
        Close();
    }

    // What the close leads to: closed without taking the box (its button or the back key) a due cosmetics tutorial
    // starts; the confirm's close leads to the video; a close from outside leads nowhere.
    private Action? _afterClose = ClosedWithoutTheBox;

    private static void ClosedWithoutTheBox() =>
        Client.Tutorial.Menu.MenuOpenProfileUserTutorial.OnRewardClosed(Client.Tutorial.Menu.ProfileTutorialStart.AdBox);

    /// <summary>Closed without taking the box, by its close button.</summary>
    public void OnClose() => Close();

    /// <summary>Closed from outside (another box shown over it): nothing follows.</summary>
    public void CloseConfirm()
    {
        _afterClose = null;
        Close();
        newRateConfirm?.KillTween();
    }

    protected override void OnClosing()
    {
        if (SDailyAdboxItemView.Instance is { } item)
            item.OnChangeState -= OnChangeState;
    }

    protected override void OnLeft()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnClosed()
    {
        var after = _afterClose;
        _afterClose = null;
        after?.Invoke();
    }

    private static void Toast(string text)
    {
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(text, false);
    }
}
