using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.Rewards;

/// <summary>
/// The card reveal: a reward's items one card at a time on its card view (each flips by its rarity; a tap speeds a
/// common or epic flip up fivefold; a hero or skill card counts its cards into the player's progress bar), then the
/// list of them all. The whole reward is credited and saved through
/// <see cref="ItemCrediting"/> before the first card shows, so the game stopping at any frame of the reveal loses
/// nothing, and the reveal only shows what is already kept; closing it credits nothing again.
/// </summary>
public class POpenCard : Client.Foundation.UI.Popups.StackedPanel
{
    public const float TileDelay = 0.12f;

    private readonly Timeline _timeline = new();
    private readonly Queue<ItemCollectedModel> _queueConfirmData = new();
    private ItemCollectModel[] _items = [];
    private string _source = "None";
    private bool _isFake;
    private ItemCollectModel[] _shownOnClose = [];
    private Action? _onTotalClose;
    private CanvasGroup? _stage, _confirm;
    private Text? _remain, _hint;
    private Transform? _tiles;

    public int maxCard { get; private set; }
    public int CurrentCardOpen { get; private set; }
    public bool canNext { get; protected set; }
    public bool isDone { get; private set; }
    public bool IsClosed => IsClosing;
    public string RemainText => _remain?.text ?? "";
    public float FlipSpeed => mainCardView?.effectManager?.Speed ?? 1f;

    /// <summary>The card the reveal shows its items on.</summary>
    public OCMainCardView? mainCardView { get; private set; }
    public ItemCollectModel? Shown { get; protected set; }

    /// <summary>The reward's cards, in the order they are shown.</summary>
    public IReadOnlyList<ItemCollectModel> Content => _items;

    /// <summary>The tiles of the confirmation list: item and shown quantity.</summary>
    public List<(ItemCollectedModel Item, int Quantity)> Tiles { get; } = [];

    /// <summary>Sounds played, in order (by rarity; the finish at the list).</summary>
    public List<MenuSfxType> Sounds { get; } = [];

    public static POpenCard Create(Transform? parent = null) => Create<POpenCard>(parent);

    /// <summary>A reveal of kind <typeparamref name="T"/>, built and hidden until its data is set.</summary>
    public static T Create<T>(Transform? parent = null) where T : POpenCard, new()
    {
        var go = new GameObject("POpenCard");
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var view = go.AddComponent<T>();
        view.Build();
        return view;
    }

    /// <summary>
    /// The ad bonus, which comes later in the start, offers its video on a mystery card: it answers with
    /// <see cref="OnClaimMysteryItem"/> or gives the bonus up with <see cref="OnDoneOpenCard"/>. Without it the card
    /// waits for the back key.
    /// </summary>
    public static Action<POpenCard, ItemCollectModel>? MysteryCardShown { get => MysteryCardShownSlot.Value; set => MysteryCardShownSlot.Value = value; }
    private static readonly HostLocal<Action<POpenCard, ItemCollectModel>?> MysteryCardShownSlot = new(() => Unwired.Action<POpenCard, ItemCollectModel>("POpenCard.MysteryCardShown"));

    /// <summary>Told the source of every reveal that has closed completely, after its own final callback: a due menu tutorial may start.</summary>
    public static Action<string>? RevealClosed { get => RevealClosedSlot.Value; set => RevealClosedSlot.Value = value; }
    private static readonly HostLocal<Action<string>?> RevealClosedSlot = new(() => Unwired.Action<string>("POpenCard.RevealClosed"));

    /// <summary>Raised as a reveal closes that credited what it showed, with those items.</summary>
    public static event Action<IReadOnlyList<ItemCollectModel>>? CreditedRevealClosed
    {
        add => CreditedRevealClosedSlot.Value += value;
        remove => CreditedRevealClosedSlot.Value -= value;
    }
    private static readonly HostLocal<Action<IReadOnlyList<ItemCollectModel>>?> CreditedRevealClosedSlot = new();

    /// <summary>Runs <paramref name="action"/> once, after everything was credited and the reveal closed.</summary>
    public POpenCard OnTotalClosePopup(Action action)
    {
        _onTotalClose = action;
        return this;
    }

    /// <summary>Credits the reward (unless it is fake) and reveals it.</summary>
    public POpenCard SetData(IReadOnlyList<ItemCollectModel> data, string source, bool isFake)
    {
        if (IsKept(isFake))
            ItemCrediting.Keep(data, KeptAs(source));
        return Reveal(data, source, isFake);
    }

    /// <summary>Reveals a reward its opener has already credited (a box or pinata credits as it starts to open).</summary>
    public POpenCard ShowKept(IReadOnlyList<ItemCollectModel> data, string source) => Reveal(data, source, false);

    /// <summary>The source a credit of this reveal is booked under.</summary>
    protected virtual string KeptAs(string source) => source;

    /// <summary>Whether this reveal credits what it shows: all but a fake one.</summary>
    protected virtual bool IsKept(bool isFake) => !isFake;

    private POpenCard Reveal(IReadOnlyList<ItemCollectModel> data, string source, bool isFake)
    {
        _items = [.. data];
        _source = source;
        _isFake = isFake;
        maxCard = _items.Length;
        CurrentCardOpen = 0;
        canNext = isDone = false;
        _queueConfirmData.Clear();
        Tiles.Clear();
        ShowConfirm(false);
        _closeFinished = false;
        Reopen();
        if (maxCard == 0)
            OnDoneOpenCard();
        else
            OpenCardStep();
        return this;
    }

    /// <summary>The card stage, where a card view of its own can stand.</summary>
    protected Transform Stage => _stage!.transform;

    /// <summary>The items waiting for the list, in the order shown.</summary>
    protected Queue<ItemCollectedModel> QueueConfirmData => _queueConfirmData;

    protected Timeline Timeline => _timeline;

    private void OpenCardStep()
    {
        InitiateData(_items[CurrentCardOpen]);
        CurrentCardOpen++;
        _remain!.text = BattleEndLook.Format(ELDrel.BE_CARDS_LEFT, (maxCard - CurrentCardOpen).ToString(NumberCulture.Current));
    }

    /// <summary>The next card: the card view shows the item (a kept reward counts its cards back into the bar); a mystery card offers its video.</summary>
    protected virtual void InitiateData(ItemCollectModel item)
    {
        canNext = false;
        Shown = item;
        var card = mainCardView!;
        card.Credited = IsKept(_isFake);
        card.SetData(item);
        if (item.type == TypeItemInGame.MYSTERRY_AD_ITEM)
            MysteryCardShown?.Invoke(this, item);
        _hint!.text = BattleEndLook.Text(ELDrel.BE_TAP_TO_CONTINUE);
    }

    /// <summary>The card view's hand-back: every item but the mystery card waits for the list.</summary>
    public void PushCardConfirm(ItemCollectedModel data)
    {
        if (data.type != TypeItemInGame.MYSTERRY_AD_ITEM)
            _queueConfirmData.Enqueue(data);
    }

    /// <summary>A card's name and rarity as the reveal shows them; an unknown hero, skill or skin keeps NONE.</summary>
    public static (string Name, Rare Rare) Face(ItemCollectModel item) => item.type switch
    {
        TypeItemInGame.HERO_CARD => (LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey((HeroType)item.itemId)), item.rareId),
        TypeItemInGame.SKILL_CARD => (LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)item.itemId), item.rareId),
        TypeItemInGame.SKIN => (BattleEndLook.Text(ELDrel.BE_SKIN), item.rareId),
        TypeItemInGame.MYSTERRY_AD_ITEM => (BattleEndLook.Text(ELDrel.BE_MYSTERY), Rare.EPIC),
        _ => (KindName(item.type), item.rareId == Rare.MYSTERY_AD ? Rare.MYSTERY_AD : Rare.NONE),
    };

    public static string KindName(TypeItemInGame type) => type switch
    {
        TypeItemInGame.COIN => LocalizeDrelMgr.GetWork(ELDrel.SH_COIN),
        TypeItemInGame.GEM => LocalizeDrelMgr.GetWork(ELDrel.SH_GEM),
        TypeItemInGame.TICKET => LocalizeDrelMgr.GetWork(ELDrel.SH_TICKET),
        TypeItemInGame.HERO_CARD => BattleEndLook.Text(ELDrel.BE_HERO_CARD),
        TypeItemInGame.SKILL_CARD => BattleEndLook.Text(ELDrel.BE_SKILL_CARD),
        TypeItemInGame.SKIN => BattleEndLook.Text(ELDrel.BE_SKIN),
        TypeItemInGame.Card => LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_18),
        TypeItemInGame.Battle_Key or TypeItemInGame.Pig_Key => BattleEndLook.Text(ELDrel.BE_KEYS),
        TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Battle_EXP_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Quest_Boost or TypeItemInGame.Glory_Boost => BattleEndLook.Text(ELDrel.BE_BOOST),
        TypeItemInGame.BATTLE_BOX => BattleEndLook.Text(ELDrel.BE_BATTLE_BOX),
        TypeItemInGame.PIGG_BOX => BattleEndLook.Text(ELDrel.BE_PINATA),
        TypeItemInGame.MYSTERRY_AD_ITEM => BattleEndLook.Text(ELDrel.BE_MYSTERY),
        _ => BattleEndLook.Text(ELDrel.BE_ITEM),
    };

    public static string IconKind(TypeItemInGame type) => type switch
    {
        TypeItemInGame.COIN => "COIN",
        TypeItemInGame.GEM => "GEM",
        TypeItemInGame.TICKET => "TICKET",
        TypeItemInGame.Battle_Key => "BattleKey",
        TypeItemInGame.Pig_Key => "Pig_Key",
        TypeItemInGame.BATTLE_BOX or TypeItemInGame.PIGG_BOX => "BOX",
        TypeItemInGame.HERO_CARD or TypeItemInGame.Hero => BattleEndLook.HeroCardKind,
        TypeItemInGame.SKILL_CARD or TypeItemInGame.Card => BattleEndLook.SkillCardKind,
        _ => "CARD",
    };

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        _timeline.Advance(dt);
        mainCardView?.Tick(dt);
        if (gameObject.activeSelf && !IsClosed && Utils.IsPressedBackButton(this))
            OnBackKey();
    }

    /// <summary>The tap: skips a flip (not a legendary one), shows the next card, or ends the reveal after the last.</summary>
    public void OnTouchHandle()
    {
        if (isDone || IsClosed)
            return;
        if (canNext)
        {
            if (maxCard > 0 && _items[(CurrentCardOpen - 1 + maxCard) % maxCard].type == TypeItemInGame.MYSTERRY_AD_ITEM)
                return;
            if (CurrentCardOpen < maxCard)
                OpenCardStep();
            else
                OnDoneOpenCard();
            return;
        }
        mainCardView?.DoSkip();
    }

    /// <summary>The rewarded video's item replaces the mystery card and is shown as the last card.</summary>
    public void OnClaimMysteryItem(ItemCollectModel data)
    {
        if (maxCard == 0)
            return;
        if (IsKept(_isFake))
            ItemCrediting.Keep([data], KeptAs(_source));
        _items[^1] = data with { rareId = Rare.MYSTERY_AD };
        CurrentCardOpen = maxCard - 1;
        OpenCardStep();
    }

    /// <summary>The end of the cards: every shown item is listed, tile by tile.</summary>
    public void OnDoneOpenCard()
    {
        if (isDone)
            return;
        mainCardView?.ResetDefault();
        ShowConfirmData();
        isDone = true;
    }

    protected virtual void ShowConfirmData()
    {
        Play(MenuSfxType.snd_gui_opencard_finish);
        ShowConfirm(true);
        ShowTiles(TileDelay);
    }

    /// <summary>Lists the queued items in order, each tile shown <paramref name="step"/> seconds after the one before.</summary>
    protected void ShowTiles(float step)
    {
        var delay = 0f;
        var index = 0;
        var count = _queueConfirmData.Count;
        while (_queueConfirmData.Count > 0)
        {
            var item = _queueConfirmData.Dequeue();
            try
            {
                var shown = _isFake ? item.quantity : ItemCrediting.ShownQuantity(item.type, item.quantity);
                Tiles.Add((item, shown));
                Tile(item, shown, TileAt(index++, count), delay);
            }
            catch (Exception e)
            {
                Debug.LogError($"a tile of the reveal could not be shown ({item.type} {item.itemId}): {e.Message}");
            }
            delay += step;
        }
    }

    private void Tile(ItemCollectedModel item, int shown, (int Index, Vector2 At) tile, float delay) =>
        ItemCollectedConfirmView.Create(_tiles!, "Tile" + tile.Index, tile.At, item, shown, delay, _timeline);

    public const int TilesPerRow = 6;
    public const float TileStep = 168f;

    /// <summary>Where the tile of an index stands among <paramref name="count"/>: rows of six down the list, each row centred.</summary>
    public static (int Index, Vector2 At) TileAt(int index, int count)
    {
        var row = index / TilesPerRow;
        var inRow = Math.Min(TilesPerRow, count - row * TilesPerRow);
        var column = index % TilesPerRow;
        return (index, new Vector2((column - (inRow - 1) / 2f) * TileStep, 110f - row * 200f));
    }

    protected void ShowConfirm(bool on)
    {
        if (_confirm is null || _stage is null)
            return;
        _confirm.alpha = on ? 1f : 0f;
        _confirm.blocksRaycasts = _confirm.interactable = on;
        _stage.alpha = on ? 0f : 1f;
        _stage.blocksRaycasts = _stage.interactable = !on;
    }

    /// <summary>Closing: the list's items stay credited, and the close work of <see cref="ConfirmData"/> follows.</summary>
    public void ClosePopup()
    {
        if (IsClosed)
            return;
        if (!isDone)
            OnDoneOpenCard();
        Close();
    }

    // Built once and shown again by each reveal.
    protected override bool KeptWhenClosed => true;

    protected override void OnClosing()
    {
        _shownOnClose = IsKept(_isFake) ? _items : [];
        _items = [];
    }

    // The close work runs once the reveal has left the panel stack, so an unlock popup or the opener's answer is the top panel.
    protected override void OnClosed()
    {
        try
        {
            ConfirmData();
        }
        catch (Exception e)
        {
            Debug.LogError("Exception " + e);
            FinishClose();
        }
    }

    /// <summary>
    /// The reveal hiding: a backup is asked for and the hero, skill and skin unlocks the reward made are announced one
    /// popup at a time; once the last is closed the rest of the close work runs (<see cref="OnUnlocksShown"/>).
    /// </summary>
    protected virtual void ConfirmData()
    {
        if (!ApplicationUser.IsAlive)
        {
            OnUnlocksShown();
            return;
        }
        var user = ApplicationUser.Instance;
        user.Context.RequestCloudBackup();
        user.CheckAndShowAllUnlock(OnUnlocksShown);
    }

    /// <summary>
    /// After the unlock popups: what the reward left pending (nothing, once it was kept) goes into the saved account,
    /// an asked-for account sync starts, the tutorial box counts as received when its step is the one due, and the
    /// final callback runs once.
    /// </summary>
    protected void OnUnlocksShown()
    {
        if (_closeFinished)
            return;
        try
        {
            ItemCrediting.ApplyPending("Cofirm_Popup_Open_Card");
            SyncIfAsked();
            MarkTutorialBoxReceived();
        }
        catch (Exception e)
        {
            Debug.LogError("Exception " + e);
        }
        FinishClose();
    }

    private static void SyncIfAsked()
    {
        if (!BackendManager.IsAlive || !BackendManager.Instance.IsNeedToSyncDataGameServer || !AccountManager.IsAlive || !AccountManager.Instance.isPlayingDataLocal)
            return;
        BackendManager.Instance.IsNeedToSyncDataGameServer = false;
        AccountManager.Instance.SyncAccountToServer();
    }

    /// <summary>A reveal closing at tutorial step 7 (the new-player gift's box) records the box as received, unless the scripted lesson is playing.</summary>
    public static void MarkTutorialBoxReceived()
    {
        if (AccountManager.IsAlive && AccountManager.Instance.CheckPlayingTutorialOpening())
            return;
        if (UserDataFakeManager.IsAlive && DataOfflineManager.IsAlive && UserDataFakeManager.Instance.TutorialCurrentStep() == (int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX)
            UserDataFakeManager.Instance.DoneTutorialStep(StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX);
    }

    private bool _closeFinished = true;

    /// <summary>The end of a close: the final callback once, then who listens for closed reveals.</summary>
    protected void FinishClose()
    {
        if (_closeFinished)
            return;
        _closeFinished = true;
        var done = _onTotalClose;
        _onTotalClose = null;
        done?.Invoke();
        RevealClosed?.Invoke(_source);
        var shown = _shownOnClose;
        _shownOnClose = [];
        if (shown.Length > 0)
            CreditedRevealClosedSlot.Value?.Invoke(shown);
    }

    private void OnBackKey()
    {
        if (!isDone && CurrentCardOpen >= maxCard && Shown?.type == TypeItemInGame.MYSTERRY_AD_ITEM)
            OnDoneOpenCard();
        else if (isDone && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    protected void Play(MenuSfxType sound)
    {
        Sounds.Add(sound);
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }

    protected virtual void Build()
    {
        var canvas = BattleEndLook.Canvas(transform, "RevealCanvas", 60);
        var root = canvas.transform;
        BattleEndLook.Backdrop(root, new Color(0.2f, 0.16f, 0.34f), new Color(0.07f, 0.06f, 0.14f));
        var stage = UiFactory.Stretch(root, "Stage");
        _stage = stage.gameObject.AddComponent<CanvasGroup>();
        var tap = stage.gameObject.AddComponent<Image>();
        tap.color = Color.clear;
        stage.gameObject.AddComponent<Button>().onClick.AddListener(OnTouchHandle);
        for (var i = 0; i < 8; i++)
        {
            var ray = UiFactory.Panel(stage, "Ray" + i, new Vector2(36f, 820f), new Color(1f, 0.9f, 0.6f, 0.05f), 0f, new Vector2(0f, 30f));
            ray.raycastTarget = false;
            ray.rectTransform.localRotation = Quaternion.Euler(0f, 0f, i * 22.5f);
        }
        mainCardView = OCMainCardView.Create(stage);
        mainCardView.OnInitiateCompleteHandle = () => canNext = true;
        mainCardView.OnPushBackHandle = PushCardConfirm;
        mainCardView.PlaySound = Play;
        mainCardView.SetActive(false);
        _remain = BattleEndLook.Label(stage, "CardsLeft", "", 28, new Vector2(400f, 44f), new Vector2(0f, 290f), BattleEndLook.InkSoft);
        _hint = BattleEndLook.Label(stage, "Hint", "", 24, new Vector2(500f, 40f), new Vector2(0f, -300f), BattleEndLook.InkSoft);
        var confirm = UiFactory.Stretch(root, "ConfirmList");
        _confirm = confirm.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Label(confirm, "YouGot", BattleEndLook.Text(ELDrel.BE_YOU_GOT), 48, new Vector2(700f, 70f), new Vector2(0f, 280f), BattleEndLook.Gold, bold: true);
        _tiles = UiFactory.Rect(confirm, "Tiles", new Vector2(1100f, 420f), new Vector2(0f, 20f));
        BattleEndLook.Button(confirm, "Collect", BattleEndLook.Text(ELDrel.BE_OK), new Vector2(240f, 72f), new Vector2(0f, -285f), BattleEndLook.Confirm).onClick.AddListener(ClosePopup);
        ShowConfirm(false);
    }
}
