using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The bar across the top of the home screen: the player's level and experience, the tab's title and the wallet.
/// It is the only listener of the player state's currency and experience events: a credit with effect flies and
/// counts (one after another), a debit only rewrites its counter, and a level-up opens the level-up gift once. It
/// only reads the wallet: each counter settles on the balance the account keeps, never writes one back.
/// </summary>
public sealed partial class TopBarManager : MonoSingleton<TopBarManager>
{
    public enum CurrencyType
    {
        COIN = 0, GEM = 1, TICKET = 2, EXP = 3, SEASON_POINT = 4, BATTLE_KEY = 5, QUEST_POINT = 6, GLORY_POINT = 7, COIN_GUILD = 8,
        GEM_GUILD = 9, PIG_KEY = 10, BOOST_EXP = 11, BOOST_BATTLE_KEY = 12, BOOST_SEASON_POINT = 13, BOOST_GLORY = 14, BOOST_QUEST = 15,
        CARD = 16, PINATA = 17,
    }

    /// <summary>One counter effect waiting for its turn.</summary>
    public sealed record CurrencyEffectParams(Vector3 destPos, CurrencyType type, int currVal, int delta, Text txt, Transform anim, SparkleEffect? sparkleEffect, Action doneCallback);

    private Text _title = null!, _level = null!;
    private GameObject _ticket = null!;
    private CanvasGroup _canvasGroup = null!, _currencyGroup = null!, _expGroup = null!;
    private int currentCoin, currentGem, currentTicket;
    private bool _wired;

    public Text txtCoin { get; private set; } = null!;
    public Text txtGem { get; private set; } = null!;
    public Text txtTicket { get; private set; } = null!;
    public Image imgExp { get; private set; } = null!;
    public Text txtExp { get; private set; } = null!;

    /// <summary>The bar's root; hidden on the hero and skill tabs.</summary>
    public RectTransform Root { get; private set; } = null!;

    /// <summary>Where tooltips open: a full-screen layer above the menus whose tap closes them.</summary>
    public Button? contentToast { get; private set; }

    /// <summary>Cleared while a popup over the home wants the bar out of sight.</summary>
    public bool IsVisible { get; set; } = true;

    public bool IsShown => Root && Root.gameObject.activeSelf && _canvasGroup.alpha > 0f;

    public bool isJustLevelUp { get; private set; }
    public bool playingAnEffect { get; private set; }
    public bool playingEXPEffect { get; private set; }
    public Queue<CurrencyEffectParams> pendingEffects { get; } = new();

    public int CurrentExp { get; set; }
    public int CurrentExpNeed { get; set; }
    public int CurrentLevel { get; set; }

    /// <summary>Opens the level-up gift for the levels gained, with the new level's table row.</summary>
    public Action<int, ProfileItem?> OpenLevelUpGift { get; set; } = (levels, row) => HomeShop.Pieces.ShowLevelUpGift(levels, row);

    /// <summary>How many level-up gifts this bar has opened.</summary>
    public int LevelUpGiftsOpened { get; private set; }

    public int CurrentCoin { get => currentCoin; set { currentCoin = value; txtCoin.text = Amount(value); } }
    public int CurrentGem { get => currentGem; set { currentGem = value; txtGem.text = Amount(value); } }
    public int CurrentTicket { get => currentTicket; set { currentTicket = value; txtTicket.text = Amount(value); } }

    public string Title => _title.text;
    public string CoinText => txtCoin.text;
    public string GemText => txtGem.text;
    public string TicketText => txtTicket.text;
    public string LevelText => _level.text;
    public bool TicketShown => _ticket.activeSelf;
    public bool CurrencyShown => _currencyGroup.alpha > 0f;

    public static TopBarManager Build(RectTransform canvas)
    {
        var root = UiFactory.Rect(canvas, "TopBar", Vector2.zero);
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.one;
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(0f, NewHomeScreen.TopBarHeight);
        root.anchoredPosition = Vector2.zero;
        var look = root.gameObject.AddComponent<Image>();
        look.color = new Color(HomeLook.Bar.r, HomeLook.Bar.g, HomeLook.Bar.b, 0.92f);
        var bar = root.gameObject.AddComponent<TopBarManager>();
        bar.Root = root;
        bar._canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        bar.Lay();
        bar.Wire();
        return bar;
    }

    private void Lay()
    {
        var left = HomeLook.Anchored(UiFactory.Rect(Root, "Player", new Vector2(460f, 110f)), new Vector2(0f, 0.5f), new Vector2(24f, 0f));
        var star = MenuIcons.Icon(left, "LevelIcon", MenuIcons.Exp, 100f, new Vector2(-170f, 0f));
        _level = HomeLook.Label(star.transform, "Level", "", 34, new Vector2(100f, 100f), new Vector2(0f, -2f), HomeLook.Ink, bold: true);
        _title = HomeLook.Label(left, "TabTitle", "", 34, new Vector2(330f, 44f), new Vector2(55f, 24f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        var exp = UiFactory.Panel(left, "ExpBar", new Vector2(320f, 34f), new Color(0f, 0f, 0f, 0.5f), 17f, new Vector2(50f, -22f));
        _expGroup = exp.gameObject.AddComponent<CanvasGroup>();
        var fill = UiFactory.Stretch(exp.transform, "Fill", 3f);
        imgExp = fill.gameObject.AddComponent<Image>();
        imgExp.color = HomeLook.Confirm;
        imgExp.type = Image.Type.Filled;
        imgExp.fillMethod = Image.FillMethod.Horizontal;
        txtExp = HomeLook.Label(exp.transform, "ExpText", "", 22, new Vector2(320f, 34f), Vector2.zero, HomeLook.Ink, bold: true);

        var wallet = HomeLook.Anchored(UiFactory.Rect(Root, "Currency", new Vector2(1000f, 100f)), new Vector2(1f, 0.5f), new Vector2(-24f, 0f));
        _currencyGroup = wallet.gameObject.AddComponent<CanvasGroup>();
        _wallet = wallet;
        currTrans = Root;
        // over the collection's popups, below the fly layer and the tooltips
        var lift = UiFactory.Canvas("TopBarLift", sortingOrder: LiftOrder);
        lift.transform.SetParent(Root.parent!.parent, false);
        newTrans = UiFactory.Stretch(lift.transform, "Lifted");
        _ticket = Pill(wallet, "Tickets", MenuIcons.Ticket, new Vector2(-370f, 0f), out var tickets);
        AddButton(Pill(wallet, "Coins", MenuIcons.Coin, new Vector2(-40f, 0f), out var coins), "AddCoin", OnClickAddCoin);
        AddButton(Pill(wallet, "Gems", MenuIcons.Gem, new Vector2(290f, 0f), out var gems), "AddGem", OnClickAddGem);
        (txtCoin, txtGem, txtTicket) = (coins, gems, tickets);
        sparkleEffectCoin = SparkleEffect.Build(coins.transform);
        sparkleEffectGem = SparkleEffect.Build(gems.transform);
        sparkleEffectTicket = SparkleEffect.Build(tickets.transform);
        _ticket.AddComponent<Button>().onClick.AddListener(ShowInforTicket);

        // The tooltip layer: above every menu canvas, shown only while a tooltip is open.
        var layer = UiFactory.Canvas("TooltipLayer", sortingOrder: 50);
        layer.transform.SetParent(Root.parent!.parent, false);
        var tap = UiFactory.Stretch(layer.transform, "ToastLayer");
        tap.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.01f);
        contentToast = tap.gameObject.AddComponent<Button>();
        tap.gameObject.SetActive(false);
        InitCurrencyValue();
        LoadExp();
        DrawExp();
    }

    /// <summary>The "+" at a pill's end: the shortcut to where the shop sells that currency.</summary>
    private static void AddButton(GameObject pill, string name, Action onClick)
    {
        var amount = pill.transform.Find("Amount")!.GetComponent<RectTransform>()!;
        (amount.sizeDelta, amount.anchoredPosition) = (new Vector2(180f, 60f), new Vector2(-12f, 0f));
        var add = UiFactory.Button(pill.transform, name, "+", new Vector2(46f, 46f), HomeLook.Confirm, new Vector2(122f, 0f));
        add.GetComponentInChildren<Text>()!.fontSize = 36;
        add.onClick.AddListener(onClick);
    }

    /// <summary>The coin pill's "+": the shop at its coins-for-gems section.</summary>
    public void OnClickAddCoin() => GoToShop(nameof(Client.Config.Shop.ShopPackType.BUY_OTHER_ITEMS_PACK));

    /// <summary>The gem pill's "+": the shop at the top of its list.</summary>
    public void OnClickAddGem() => GoToShop(nameof(Client.Config.Shop.ShopPackType.BUY_GEM_PACK));

    private void GoToShop(string packType)
    {
        // the popup the panel stood over is left behind with its tab
        SetCurrentTransTopBar();
        if (Client.Foundation.UI.Screens.UIScreenManager.IsAlive)
            Client.Foundation.UI.Screens.UIScreenManager.Instance.GoToShop(packType);
    }

    /// <summary>A currency's pill: its icon and its amount, as the bar and the screens that stand in for it show them.</summary>
    public static GameObject Pill(RectTransform parent, string name, string icon, Vector2 at, out Text amount)
    {
        var pill = UiFactory.Panel(parent, name, new Vector2(300f, 70f), HomeLook.CardColor, 35f, at);
        MenuIcons.Icon(pill.transform, "Icon", icon, 84f, new Vector2(-120f, 0f));
        amount = HomeLook.Label(pill.transform, "Amount", "", 34, new Vector2(200f, 60f), new Vector2(30f, 0f), HomeLook.Ink, TextAnchor.MiddleRight, bold: true);
        return pill.gameObject;
    }

    /// <summary>The currency panel's usual parent, the bar.</summary>
    public RectTransform? currTrans { get; private set; }

    /// <summary>Where the currency panel stands above a popup that covers the bar.</summary>
    public RectTransform? newTrans { get; private set; }

    public const int LiftOrder = 35;

    private RectTransform? _wallet;

    /// <summary>True while the currency panel stands above the popups.</summary>
    public bool IsCurrencyLifted => _wallet && newTrans && _wallet!.parent == newTrans;

    /// <summary>The currency panel above the popups, where it stays in view over a card's details.</summary>
    public void SetTempTransTopBar()
    {
        if (currTrans && newTrans && _wallet)
            _wallet!.SetParent(newTrans, true);
    }

    /// <summary>The currency panel back on the bar.</summary>
    public void SetCurrentTransTopBar()
    {
        if (currTrans && _wallet)
            _wallet!.SetParent(currTrans, true);
    }

    public static string Amount(int value) => Client.Foundation.Util.Utils.FormatUnitInteger(value);

    /// <summary>Takes the player state's four events, replacing any listener an earlier bar left.</summary>
    private void Wire()
    {
        if (_wired || !ApplicationUser.IsAlive)
            return;
        _wired = true;
        var user = ApplicationUser.Instance;
        user.onAddCoinEvent = AddCoinHandle;
        user.onAddGemEvent = AddGemHandle;
        user.onAddTicketEvent = AddTicketHandle;
        user.onAddExpEvent = AddExpHandle;
        Client.Rewards.POpenCard.CreditedRevealClosed += FlyRevealedCurrencies;
    }

    protected override void Start() => Wire();

    // The player state outlives the menu scene: a bar that is gone takes its handlers with it, and the next bar reads the counts afresh.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_wired)
            Client.Rewards.POpenCard.CreditedRevealClosed -= FlyRevealedCurrencies;
        if (!_wired || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        if (user.onAddCoinEvent == AddCoinHandle)
            user.onAddCoinEvent = null;
        if (user.onAddGemEvent == AddGemHandle)
            user.onAddGemEvent = null;
        if (user.onAddTicketEvent == AddTicketHandle)
            user.onAddTicketEvent = null;
        if (user.onAddExpEvent == AddExpHandle)
            user.onAddExpEvent = null;
    }

    /// <summary>The bar and its fly layer still stand.</summary>
    private bool Live => this && Root && FakeTopBarCurrency.IsAlive && FakeTopBarCurrency.Instance.Layer;

    private static Client.PlayerData.Profiles.MainPlayer? Main => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;

    public void InitCurrencyValue()
    {
        if (Main is not { } main)
            return;
        CurrentCoin = main.coin;
        CurrentGem = main.gem;
        CurrentTicket = main.ticket;
    }

    /// <summary>Rewrites the wallet from the account unless a credit is flying in, which counts its own amount up.</summary>
    public void Refresh()
    {
        if (!playingAnEffect && pendingEffects.Count == 0)
            InitCurrencyValue();
    }

    public void LoadExp()
    {
        if (playingEXPEffect || Main is not { } main)
            return;
        (CurrentExpNeed, CurrentExp, CurrentLevel) = (main.expNeed, main.exp, main.level);
    }

    private static int LevelCount() => ApplicationUser.IsAlive ? ApplicationUser.Instance.Context.Tables.CountLevel() : 0;

    /// <summary>The experience bar: the experience over its need below the last level, else full.</summary>
    public void DrawExp()
    {
        _level.text = CurrentLevel.ToString(CultureInfo.CurrentCulture);
        var below = CurrentLevel < LevelCount();
        imgExp.fillAmount = below && CurrentExpNeed > 0 ? Math.Clamp(CurrentExp / (float)CurrentExpNeed, 0f, 1f) : 1f;
        txtExp.text = below ? string.Format(CultureInfo.CurrentCulture, "{0}/{1}", Amount(CurrentExp), Amount(CurrentExpNeed)) : LocalizeQeMgr.GetWork(ELQe.HOME_MAX_LEVEL);
    }

    public TopBarManager ShowTopBar(string title)
    {
        _title.text = title;
        LoadExp();
        DrawExp();
        Root.gameObject.SetActive(true);
        SetActive(true);
        return this;
    }

    public void SetActive(bool isActive)
    {
        _canvasGroup.alpha = isActive ? 1f : 0f;
        _canvasGroup.blocksRaycasts = isActive;
        _canvasGroup.interactable = isActive;
    }

    public void HideTopBar() => SetActive(false);

    public void ShowSampleTopBar() => SetActive(true);

    public TopBarManager SetActiveTopBarCurrency(bool isActive)
    {
        _currencyGroup.alpha = isActive ? 1f : 0f;
        _currencyGroup.blocksRaycasts = isActive;
        return this;
    }

    /// <summary>The currency panel takes touches again, whatever a tab did with it.</summary>
    public void SetCurrencyTouchable() => _currencyGroup.blocksRaycasts = true;

    public TopBarManager ActiveButtonTicket(bool isActive)
    {
        _ticket.SetActive(isActive);
        return this;
    }

    public void SetActiveExpProcessBar(bool isActive) => _expGroup.DOFade(isActive ? 1f : 0f, 1f);

    public void AddCoinHandle(int quantity, bool hasEffect, bool isCredit) =>
        Handle(CurrencyType.COIN, txtCoin, quantity, hasEffect, () => CurrentCoin, () => CurrentCoin = Main?.coin ?? CurrentCoin, FakeTopBarCurrency.Instance.ShowCoinCurrency);

    public void AddGemHandle(int quantity, bool hasEffect, bool isCredit) =>
        Handle(CurrencyType.GEM, txtGem, quantity, hasEffect, () => CurrentGem, () => CurrentGem = Main?.gem ?? CurrentGem, FakeTopBarCurrency.Instance.ShowGemCurrency);

    public void AddTicketHandle(int quantity, bool hasEffect, bool isCredit) =>
        Handle(CurrencyType.TICKET, txtTicket, quantity, hasEffect, () => CurrentTicket, () => CurrentTicket = Main?.ticket ?? CurrentTicket, FakeTopBarCurrency.Instance.ShowTicketCurrency);

    // The event comes after the balance changed: the counter shows the kept balance, a credit with effect flies and
    // counts from the figure shown to it. A figure of the bar's own (stale after a write it never heard of) is never kept.
    private void Handle(CurrencyType type, Text text, int quantity, bool hasEffect, Func<int> shown, Action showKept, Action<int, int> temporary)
    {
        if (!Live)
            return;
        if (!hasEffect)
        {
            showKept();
            return;
        }
        if (!IsVisible)
        {
            temporary(shown(), quantity);
            showKept();
            return;
        }
        var anim = text.transform.parent!;
        var home = anim.localPosition;
        PlayCurrencyEffect(new CurrencyEffectParams(anim.position, type, shown(), quantity, text, anim, SparkleOf(type), () =>
        {
            showKept();
            anim.localPosition = home;
        }));
    }

    /// <summary>The sparkles of the three counters.</summary>
    public SparkleEffect sparkleEffectCoin { get; private set; } = null!;
    public SparkleEffect sparkleEffectGem { get; private set; } = null!;
    public SparkleEffect sparkleEffectTicket { get; private set; } = null!;

    private SparkleEffect? SparkleOf(CurrencyType type) => type switch
    {
        CurrencyType.COIN => sparkleEffectCoin,
        CurrencyType.GEM => sparkleEffectGem,
        CurrencyType.TICKET => sparkleEffectTicket,
        _ => null,
    };

    /// <summary>Plays one counter effect, or queues it behind the one playing.</summary>
    public void PlayCurrencyEffect(CurrencyEffectParams pr)
    {
        if (playingAnEffect)
        {
            pendingEffects.Enqueue(pr);
            return;
        }
        playingAnEffect = true;
        var fake = FakeTopBarCurrency.Instance;
        fake.PlayFlyEffect(fake.Origin, pr.destPos, pr.type, pr.delta);
        fake.PlayIncTextEffect(pr.txt, pr.anim, pr.currVal, pr.delta, pr.type, pr.sparkleEffect, pr.doneCallback);
        Tweens.DelayedCall(fake.WaveSeconds(pr.delta), () =>
        {
            playingAnEffect = false;
            if (pendingEffects.TryDequeue(out var next))
                PlayCurrencyEffect(next);
        });
    }

    public void AddExpHandle(int value, int nLvlUps, bool isAtHomeScreen, bool hasEffect, Action? effectDone)
    {
        if (!Live)
        {
            effectDone?.Invoke();
            return;
        }
        if (!hasEffect)
        {
            OnEndIncExp(value, nLvlUps, effectDone);
            return;
        }
        playingEXPEffect = true;
        var fake = FakeTopBarCurrency.Instance;
        // at home the items land on the profile card's bar: the top bar's own is hidden on every tab
        if (!isAtHomeScreen || TabHome.Instance?.ShownExpBar is not var (caption, fill))
        {
            fake.ShowEXPCurrency(CurrentExp, CurrentExpNeed, value, () => OnEndIncExp(value, nLvlUps, effectDone));
            return;
        }
        fake.PlayFlyEffect(fake.Origin, fill.transform.position, CurrencyType.EXP, value);
        fake.PlayIncProgressEffect(caption, fill, fill.transform.parent, CurrentExp, CurrentExpNeed, value, CurrencyType.EXP, null, () => OnEndIncExp(value, nLvlUps, effectDone));
    }

    public void OnEndIncExp(int delta, int nLvlUps, Action? effectDone)
    {
        effectDone?.Invoke();
        isJustLevelUp = false;
        playingEXPEffect = false;
        CurrentExp += delta;
        if (nLvlUps > 0 && CurrentLevel < LevelCount())
        {
            LoadExp();
            Tweens.DelayedCall(0.5f, () => ShowLevelUpReward(nLvlUps));
        }
        DrawExp();
        TabHome.Instance?.DrawExp(CurrentLevel, CurrentExp, CurrentExpNeed, CurrentLevel >= LevelCount());
    }

    public void ShowLevelUpReward(int nLvlUps)
    {
        if (isJustLevelUp)
            return;
        isJustLevelUp = true;
        // one gift for every level still owed, whether gained here or in a battle before this bar stood
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.LevelUpGiftsOwed > 0)
            nLvlUps = ApplicationUser.Instance.LevelUpGiftsOwed;
        var level = Main?.level ?? 0;
        var row = GameDataConfig.IsAlive ? GameDataConfig.Instance.profileConfig?.GetProfileConfig(level) : null;
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_battlepass_unlock);
        LevelUpGiftsOpened++;
        OpenLevelUpGift(nLvlUps, row);
    }

    /// <summary>The ticket counter's info.</summary>
    public void ShowInforTicket() =>
        GetToastInfo()?.SetupToastInfo(_ticket.transform, 0.5f, LocalizeInfoitemMgr.GetWork(ELInfoitem.HOME_MAIN_TICKET_INFO), ToastTypeInfo.UP, 700);

    private ToastInfoView? tempToastInfo, temptoastBoostInfo;
    private ToastInfoViewSeasonLevel? tempToastInfoSP;
    private ToastInfoViewSkill? tempToastInfoSkill;
    private ToastInfoSkill? tempToastInfoSkillNomal;
    private ToastInfoItemShop? tempToastInfoItemShop;
    private ToastInfoItemShopGuild? tempToastInfoItemShopGuild;
    private ToastLuckyItem? tempToastLuckyItem;

    private T? Shared<T>(ref T? instance, Func<RectTransform, Button, T> build) where T : ToastInfoView =>
        instance ??= contentToast ? build((RectTransform)contentToast!.transform, contentToast) : null;

    /// <summary>The shared plain tooltip, made on first use.</summary>
    public ToastInfoView? GetToastInfo() => Shared(ref tempToastInfo, ToastInfoView.Build);

    /// <summary>The shared boost tooltip, made on first use.</summary>
    public ToastInfoView? GetBoostInfo() => Shared(ref temptoastBoostInfo, ToastInfoView.Build);

    /// <summary>The shared season-level tooltip of a hero.</summary>
    public ToastInfoViewSeasonLevel? GetToastInfoSP() => Shared(ref tempToastInfoSP, ToastInfoViewSeasonLevel.BuildSeasonLevel);

    /// <summary>The shared tooltip of a skill with its stat rows.</summary>
    public ToastInfoViewSkill? GetToastInfoSkill() => Shared(ref tempToastInfoSkill, ToastInfoViewSkill.BuildSkillView);

    /// <summary>The shared tooltip of a skill's name and description.</summary>
    public ToastInfoSkill? GetToastInfoSkillNomal() => Shared(ref tempToastInfoSkillNomal, ToastInfoSkillNomal);

    /// <summary>The plain skill tooltip's template; its one instance is made on first use.</summary>
    public Func<RectTransform, Button, ToastInfoSkill> ToastInfoSkillNomal { get; } = ToastInfoSkill.BuildSkill;

    /// <summary>The shared tooltip of the shop's items.</summary>
    public ToastInfoItemShop? GetToastInfoItemShop() => Shared(ref tempToastInfoItemShop, ToastInfoItemShop.BuildShop);

    /// <summary>The shared tooltip of the clan shop's boosts.</summary>
    public ToastInfoItemShopGuild? GetToastInfoItemShopGuild() => Shared(ref tempToastInfoItemShopGuild, ToastInfoItemShopGuild.BuildGuild);

    private Kit.ExplainItemGame? _explainItem;
    private Kit.CommingSoonManager? _commingSoon;

    /// <summary>The coming-soon banner, made on first use on a canvas of its own over the menu's popups.</summary>
    public Kit.CommingSoonManager GetCommingSoon()
    {
        if (_commingSoon is null || !_commingSoon)
            _commingSoon = Kit.CommingSoonManager.Build(UiFactory.Canvas("CommingSoonLayer", sortingOrder: CommingSoonOrder).transform);
        return _commingSoon;
    }

    /// <summary>Above the menu's popups (40 to 60), below the loading screen.</summary>
    public const int CommingSoonOrder = 80;

    /// <summary>The boost explanation bubble on the tooltip layer, made on first use.</summary>
    public Kit.ExplainItemGame? GetExplainItem() =>
        _explainItem ??= contentToast && contentToast!.transform.parent is { } layer ? Kit.ExplainItemGame.Build(layer) : null;

    /// <summary>The shared tooltip of a lucky-spin item.</summary>
    public ToastLuckyItem? GetToastLuckyItem() => Shared(ref tempToastLuckyItem, ToastLuckyItem.BuildLucky);
}
