/*
 * Shows the season's tiers as a screen on its own canvas and keeps its header, pass lock and rows
 * in step with the player's pass. Show reuses the open screen or makes one, and Build must fill
 * the fields before OnShowPopup runs, since that sets the pass state through them. The first
 * showing makes the cells, and a later one on the same instance only gives them their tiers again.
 * While shown, the screen listens for the pass purchase and for the menu timer. Closing goes
 * through OnHidePopup, which undoes the music, top bar and listeners, and then runs AfterClosed.
 */
using Client.Config.Content;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using System.Globalization;

namespace Client.Menu.Shop;

/// <summary>
/// The battle pass: the season's thirty tiers in a list, each with its free reward, its pass rewards and the bar of
/// season points toward it; the header with the season, its time left, the current tier and its points, the info
/// buttons and the tier purchase. It opens at the last unlocked tier, over the whole menu with the top bar hidden.
/// </summary>
public sealed class PBattlePass : StackedPanel<PBattlePass>
{
    /// <summary>Tooltip width of the info buttons.</summary>
    public const int widthEle = 700;

    /// <summary>
    /// Row height and spacing give a pitch of 242, which both TopIndex and OnClickPoint use to turn
    /// a row index into a scroll offset and back. A cell of another height would put both out of
    /// step with the list.
    /// </summary>
    public const float RowHeight = 230f, RowSpacing = 12f, xOffsetSkinItem = 40f;

    public static readonly Color colorPurchased = new(0.2f, 0.16f, 0.34f), colorNormal = new(0.09f, 0.12f, 0.19f);

    /// <summary>
    /// These references are set by Build, not by a constructor, so members that read them fail on
    /// an instance that has not been built.
    /// </summary>
    private Text _txtSeasonId = null!, _txtTimeEnd = null!, _txtSeasonTier = null!;
    private ProcessManager _processManager = null!;
    private GameObject _objBtnPurchase = null!, _objBtnBuyPass = null!, _objBattlePassLock = null!;
    private Image _imgBGColorBattlePass = null!;
    private ScrollRect _scrollOfBattlePass = null!;
    /// <summary>
    /// _isInitiate turns true after the first showing has made the cells, and keeps a later showing
    /// from making them again.
    /// </summary>
    private bool _isJoinBattlePass, _isInitiate;
    /// <summary>
    /// The track that was playing before the shop music, given back on hiding. The value none means
    /// that there is nothing to give back.
    /// </summary>
    private MenuMusicType _music = MenuMusicType.none;

    public IReadOnlyList<BattlePassItemview> Cells => scrollOfBattlePass.Cells;

    /// <summary>The list of tiers.</summary>
    public BattlePassScroll scrollOfBattlePass { get; private set; } = null!;

    /// <summary>
    /// This and the next three getters read the state of the drawn objects themselves, so they
    /// answer what is set on screen and not what the player data says.
    /// </summary>
    public bool PurchaseShown => _objBtnPurchase.activeSelf;

    public bool BuyPassShown => _objBtnBuyPass.activeSelf;

    public bool PassLockShown => _objBattlePassLock.activeSelf;

    public string TimeText => _txtTimeEnd.text;

    /// <summary>The list's top row now, as an index.</summary>
    public int TopIndex => (int)MathF.Round(_scrollOfBattlePass.content!.anchoredPosition.y / (RowHeight + RowSpacing));

    /// <summary>
    /// Setting it redraws the header even when the value is unchanged, because the tier button also
    /// depends on how many tiers remain, and that can change while the pass state does not. It
    /// touches the buttons, the lock and the background but no cell, so the rows need ReloadCells.
    /// </summary>
    public bool IsJoinBattlePass
    {
        get => _isJoinBattlePass;
        set
        {
            _isJoinBattlePass = value;
            var caption = _objBtnPurchase.GetComponentInChildren<Text>();
            if (caption is not null)
                caption.text = ShopLook.Text(ELDrel.BP_PURCHASE_TIER);
            _objBtnPurchase.SetActive(BattlePassRules.ShowsTierPurchase(value, SeasonRewardConfigs.GetTierRemainCount));
            _objBtnBuyPass.SetActive(!value);
            _objBattlePassLock.SetActive(!value);
            _imgBGColorBattlePass.color = value ? colorPurchased : colorNormal;
        }
    }

    /// <summary>
    /// Without a live application user the player counts as having no pass.
    /// </summary>
    private static bool HoldsPass => ApplicationUser.IsAlive && ApplicationUser.Instance.IsPurchaseBattlePass;

    /// <summary>Opens the screen (one at a time) with the top bar hidden.</summary>
    public static PBattlePass Show()
    {
        // The pattern rules out null, and the second test asks the engine object's own truth
        // conversion, which a reference that is not null can still fail. In that case a new screen
        // is made.
        if (Current is { } open && open)
        {
            open.OnShowPopup();
            return open;
        }
        var canvas = UiFactory.Canvas(Client.Foundation.UI.Screens.UIScreenManager.PopupTemplateName(typeof(PBattlePass)) + "Canvas", sortingOrder: 40);
        var popup = canvas.gameObject.AddComponent<PBattlePass>();
        Opened(popup);
        popup.Build(canvas.transform);
        popup.OnShowPopup();
        return popup;
    }

    private void Build(Transform root)
    {
        var back = UiFactory.Stretch(root, "BattlePassBack");
        _imgBGColorBattlePass = back.gameObject.AddComponent<Image>();
        _imgBGColorBattlePass.color = colorNormal;

        var header = UiFactory.Panel(back, "Header", new Vector2(1840f, 190f), HomeLook.CardColor, 24f, new Vector2(0f, 430f));
        var h = header.transform;
        _txtSeasonId = HomeLook.Label(h, "SeasonTitle", "", 44, new Vector2(700f, 60f), new Vector2(-520f, 40f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        _txtTimeEnd = HomeLook.Label(h, "SeasonTime", "", 28, new Vector2(700f, 44f), new Vector2(-520f, -30f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        var circle = UiFactory.Panel(h, "TierCircle", new Vector2(120f, 120f), HomeLook.Gold, 60f, new Vector2(-60f, 0f));
        circle.raycastTarget = false;
        _txtSeasonTier = HomeLook.Label(circle.transform, "SeasonTier", "", 48, new Vector2(120f, 120f), Vector2.zero, HomeLook.Base, bold: true);
        _processManager = ProcessManager.Build(h, "TierPoints", new Vector2(380f, 40f), new Vector2(220f, 0f), new Color(0.7f, 0.5f, 1f));
        var seasonPoint = InfoButton(h, "InfoSeasonPoint", new Vector2(455f, 0f));
        seasonPoint.onClick.AddListener(ShowInforSeasonPoint);
        // The tier button and the pass button share one spot at x 640, so the IsJoinBattlePass
        // setter decides which of them is active.
        var purchase = UiFactory.Button(h, "BuyTiers", ShopLook.Text(ELDrel.BP_PURCHASE_TIER), new Vector2(300f, 84f), HomeLook.Gem, new Vector2(640f, 0f), HomeLook.Base);
        purchase.onClick.AddListener(OnClickBuyBattlePass);
        _objBtnPurchase = purchase.gameObject;
        var buyPass = UiFactory.Button(h, "BuyBattlePass", ShopLook.Text(ELDrel.BP_BUY_PASS), new Vector2(300f, 84f), HomeLook.Gold, new Vector2(640f, 0f), HomeLook.Base);
        // The lambda drops the popup that OpenBuyBPPopup returns, as a click listener returns
        // nothing.
        buyPass.onClick.AddListener(() => OpenBuyBPPopup());
        _objBtnBuyPass = buyPass.gameObject;
        var close = UiFactory.Button(h, "CloseBattlePass", "X", new Vector2(76f, 76f), HomeLook.Base, new Vector2(870f, 50f));
        close.onClick.AddListener(Close);

        var freeHead = HomeLook.Label(back, "FreeTrack", ShopLook.Text(ELDrel.BP_FREE), 32, new Vector2(420f, 50f), new Vector2(-420f, 300f), HomeLook.Ink, bold: true);
        // The info buttons' object names are also lookup keys: the tooltip methods find them by
        // these names under the same parent, so a rename or a move must be made in both places.
        InfoButton(back, "InfoFree", new Vector2(-420f + 160f, 300f)).onClick.AddListener(ShowInforFreeBattlePass);
        HomeLook.Label(back, "PassTrack", ShopLook.Text(ELDrel.BP_BATTLE_PASS), 32, new Vector2(420f, 50f), new Vector2(330f, 300f), HomeLook.Gold, bold: true);
        InfoButton(back, "InfoPass", new Vector2(330f + 190f, 300f)).onClick.AddListener(ShowInforPremiumBattlePass);
        freeHead.raycastTarget = false;
        // The caption is 420 wide and centred at 330, so 330 - 210 = 120 puts the lock's centre on
        // its left edge.
        var passLock = UiFactory.Rect(back, "PassLock", new Vector2(80f, 60f), new Vector2(330f - 210f, 300f));
        RewardLook.Lock(passLock, 46f);
        _objBattlePassLock = passLock.gameObject;

        _scrollOfBattlePass = UiFactory.ScrollView(back, "Tiers", new Vector2(1500f, 760f), new Color(0.06f, 0.08f, 0.13f, 0.6f), RowSpacing, new Vector2(0f, -150f));
        scrollOfBattlePass = _scrollOfBattlePass.gameObject.AddComponent<BattlePassScroll>();
        _scrollOfBattlePass.scrollSensitivity = RowHeight / 2f;
    }

    private static Button InfoButton(Transform parent, string name, Vector2 at)
    {
        var button = UiFactory.Button(parent, name, "", new Vector2(56f, 56f), HomeLook.CardLight, at);
        MenuIcons.Icon(button.transform, "Icon", MenuIcons.Info, 48f, Vector2.zero);
        return button;
    }

    /// <summary>Shows the screen: builds the list the first time, rebuilds its cells later, then scrolls to the last unlocked tier.</summary>
    public void OnShowPopup()
    {
        gameObject.SetActive(true);
        IsJoinBattlePass = HoldsPass;
        if (AudioManager.IsAlive)
        {
            var audio = AudioManager.Instance;
            audio.PlayFX(MenuSfxType.snd_gui_battlepass);
            // The current track must be read before the shop music starts, or hiding would bring
            // back the shop music instead of the earlier track.
            _music = audio.CurrentMusicType;
            audio.PlayMusic(MenuMusicType.snd_music_shop, true, true);
        }
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.HideTopBar();
        if (!_isInitiate)
        {
            BuildCells();
            var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
            // A missing player or an empty season id shows as season 1. The title is written only
            // at the first showing.
            _txtSeasonId.text = string.Format(CultureInfo.CurrentCulture, "{0} {1}", LocalizeVubMgr.GetWork(ELVub.SS_INFO_TITLE), string.IsNullOrEmpty(main?.seassonId) ? "1" : main!.seassonId);
            _isInitiate = true;
        }
        else
        {
            ReloadCells();
        }
        // Scrolling comes after the cells exist. It works from the tier count and the row pitch,
        // not from the content's measured height, so it need not wait for a layout pass.
        OnClickPoint();
        OnUpdateBattlePassTime();
        if (ApplicationUser.IsAlive)
        {
            // Removing the handler before adding it keeps it subscribed once, as Show can call
            // this again on a screen that is already open.
            ApplicationUser.Instance.OnPurchaseBattlePassSuccess -= OnPurchaseBattlePassHandle;
            ApplicationUser.Instance.OnPurchaseBattlePassSuccess += OnPurchaseBattlePassHandle;
        }
        if (MenuUpdateTimer.IsAlive)
        {
            MenuUpdateTimer.Instance.OnceTimeEvent -= OnUpdateBattlePassTime;
            MenuUpdateTimer.Instance.OnceTimeEvent += OnUpdateBattlePassTime;
        }
    }

    private void BuildCells()
    {
        // Tiers count from 1 up to and including MAX_TIER. SetData only makes the cells, and
        // ReloadCells then gives them their tier configs.
        scrollOfBattlePass.SetData(Enumerable.Range(1, SeasonRewardConfigs.MAX_TIER).ToList());
        ReloadCells();
    }

    /// <summary>Every cell takes its tier again (after a purchase or a later opening).</summary>
    public void ReloadCells()
    {
        UpdateTierInfo();
        IsJoinBattlePass = HoldsPass;
        foreach (var cell in Cells)
            cell.UpdateContent(SeasonRewardConfigs.GetTierConfig(cell.TierId));
    }

    /// <summary>The header's tier and its point bar.</summary>
    public void UpdateTierInfo() => SeasonReward.UpdateTierInfo(_txtSeasonTier, _processManager);

    /// <summary>Scrolls so that the last unlocked tier is the top row.</summary>
    public void OnClickPoint()
    {
        var content = _scrollOfBattlePass.content!;
        var viewport = _scrollOfBattlePass.viewport!.rect.height;
        var total = SeasonRewardConfigs.MAX_TIER * (RowHeight + RowSpacing) - RowSpacing;
        var y = BattlePassRules.ScrollIndex(SeasonRewardConfigs.lastTierIdUnlocked) * (RowHeight + RowSpacing);
        // Keeps the last page filled: thirty tiers make 30 * 242 - 12 = 7248, so with a viewport
        // of 760 the offset stops at 6488, and row 27 (6534) cannot reach the top. The inner Max
        // keeps the upper limit at 0 when the list is shorter than the viewport, since Clamp
        // throws if its limits cross.
        content.anchoredPosition = new Vector2(content.anchoredPosition.x, Math.Clamp(y, 0f, Math.Max(0f, total - viewport)));
        _scrollOfBattlePass.StopMovement();
    }

    public void OnUpdateBattlePassTime()
    {
        // A negative duration, also used when there is no application user, blanks the text, while
        // 0 is still shown as a time.
        var left = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetDurationSeason() : -1;
        _txtTimeEnd.text = left < 0 ? "" : LocalizeVubMgr.GetWork(ELVub.BP_END_IN) + " " + Utils.ToStringTime(left, false);
    }

    /// <summary>
    /// Takes the event's flag as the pass state without reading HoldsPass, and leaves the rows
    /// alone. They are reloaded when the purchase popup closes.
    /// </summary>
    public void OnPurchaseBattlePassHandle(bool success) => IsJoinBattlePass = success;

    /// <summary>The tier purchase; when it closes the list is rebuilt and the pass read again.</summary>
    public void OnClickBuyBattlePass() => OpenBuyBPPopup();

    /// <summary>The purchase popup (tiers for a holder, else the pass); when it closes the list is rebuilt and the pass read again.</summary>
    public PBuyBattlePass? OpenBuyBPPopup()
    {
        try
        {
            var popup = PBuyBattlePass.Show();
            popup.Closed = () =>
            {
                // This runs later, when the popup closes, so the outer try no longer covers it and
                // it needs its own.
                try
                {
                    ReloadCells();
                    IsJoinBattlePass = HoldsPass;
                }
                catch (Exception e)
                {
                    Debug.LogError("the battle pass could not be refreshed: " + e.Message);
                }
            };
            return popup;
        }
        catch (Exception e)
        {
            // A failure to open is logged and answered with null, so a caller must allow for no
            // popup.
            Debug.LogError("the purchase popup could not open: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The lock serves only as a way to its parent, the background, which also holds the two track
    /// info buttons. The season point button is reached in the same way through the point bar's
    /// parent.
    /// </summary>
    public void ShowInforPremiumBattlePass() => Tooltip(_objBattlePassLock.transform.parent!.Find("InfoPass")!, ELInfoitem.BATTLEPASS_PRO_INFO, ToastTypeInfo.DOWN);

    public void ShowInforFreeBattlePass() => Tooltip(_objBattlePassLock.transform.parent!.Find("InfoFree")!, ELInfoitem.BATTLEPASS_FREE_INFO, ToastTypeInfo.UP);

    public void ShowInforSeasonPoint() => Tooltip(_processManager.transform.parent!.Find("InfoSeasonPoint")!, ELInfoitem.SHOP_SEASONPOINT_INFO, ToastTypeInfo.UP);

    public static void Tooltip(Transform at, ELInfoitem key, ToastTypeInfo side)
    {
        // Without a live top bar or its toast the tap shows nothing.
        if (TopBarManager.IsAlive && TopBarManager.Instance.GetToastInfo() is { } toast)
            toast.SetupToastInfo(at, 0.5f, LocalizeInfoitemMgr.GetWork(key), side, widthEle);
    }

    /// <summary>Runs once as the screen closes, after it has given the top bar back.</summary>
    public Action? AfterClosed { get; set; }

    protected override void OnClosing()
    {
        OnHidePopup();
        var after = AfterClosed;
        // Cleared before it is invoked, so the action cannot run a second time, even if it leads
        // to another closing.
        AfterClosed = null;
        after?.Invoke();
    }

    /// <summary>Hiding gives the music and the top bar back and stops listening.</summary>
    public void OnHidePopup()
    {
        if (AudioManager.IsAlive && _music != MenuMusicType.none)
            AudioManager.Instance.PlayMusic(_music, true, true);
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.ShowSampleTopBar();
        // The handlers are taken off two longer-lived objects, which would otherwise keep calling
        // into a closed screen.
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnPurchaseBattlePassSuccess -= OnPurchaseBattlePassHandle;
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent -= OnUpdateBattlePassTime;
        if (TabHome.Instance is { } home && home)
            home.Refresh();
    }
}

/// <summary>The battle pass's list of tiers: one cell per tier, made when the list is given its tiers.</summary>
public sealed class BattlePassScroll : MonoBehaviour
{
    private readonly List<BattlePassItemview> _cells = [];

    public IReadOnlyList<BattlePassItemview> Cells => _cells;

    public void SetData(IReadOnlyList<int> tierIds)
    {
        // The list is taken from the ScrollRect on the same object, so this component must be
        // added to the scroll view itself, as Build does.
        var content = GetComponent<ScrollRect>()!.content!;
        // Cells are appended and earlier ones are kept, so a second call would double the rows.
        // _isInitiate in the screen holds it to one call.
        foreach (var tier in tierIds)
            _cells.Add(BattlePassItemview.Build(content, tier));
    }
}
