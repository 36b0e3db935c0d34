using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The skin spin's screen: the pack's skins on the carousel (the one in focus in front, the far ones small and dim),
/// the two prices and the spin button. A spin is only drawn once its price was paid (<see cref="SkinSpin"/>).
/// </summary>
public sealed class PULuckySkin : Client.Foundation.UI.Popups.StackedPanel<PULuckySkin>
{
    /// <summary>The full-speed phase of a spin, the spin speed (carousel units a second) and the drag's units a pixel.</summary>
    public float spinDuration = 1.5f, spinSpeed = 1500f, dragSpinSpeed = 0.4f;

    private CarouselSpinner? _spinner;
    private SkinSpin? _spin;
    private Client.PlayerData.Records.DTNewSkinPackModel _pack = new();
    private Button? _gem, _button, _close;
    private CanvasGroup? _buttons;
    private SkinSpin.Outcome? _pending;
    private float _fullSpeedLeft, _claimIn = -1f;
    private bool _fullSpeed;
    private Action? _closed;

    public CarouselSpinner? Spinner => _spinner;

    /// <summary>From the confirmed purchase until a second after the carousel has snapped.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>What the last bought spin turned up.</summary>
    public SkinSpin.Outcome? LastOutcome { get; private set; }

    public static PULuckySkin Create(Client.PlayerData.Records.DTNewSkinPackModel pack, Random rand, Action? closed = null)
    {
        var screen = new GameObject(Client.Foundation.UI.Screens.UIScreenManager.PopupTemplateName(typeof(PULuckySkin))).AddComponent<PULuckySkin>();
        screen._closed = closed;
        screen.Build(pack, rand);
        return screen;
    }

    /// <summary>The skin pack tile's way in: the player's current skin pack, or none while the shop holds no active pack.</summary>
    public static PULuckySkin? Open(Action? closed = null) =>
        Client.PlayerData.State.ApplicationUser.IsAlive && Client.PlayerData.State.ApplicationUser.Instance.DtShop.newSkinPack is { isActive: > 0, arrayItem.Length: > 0 } pack
            ? Create(pack, new Random(), closed) : null;

    private void Build(Client.PlayerData.Records.DTNewSkinPackModel pack, Random rand)
    {
        _pack = pack;
        _spin = new SkinSpin(pack, rand);
        var canvas = BattleEndLook.Canvas(transform, "SkinSpinCanvas", 45);
        var t = canvas.transform;
        BattleEndLook.Backdrop(t, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(t, "Title", BattleEndLook.Text(ELDrel.BE_SKIN_SPIN_TITLE), 46, new Vector2(900f, 70f), new Vector2(0f, 300f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(t, "Hint", BattleEndLook.Format(ELDrel.BE_SKIN_SPIN_OWNED, 100), 22, new Vector2(900f, 40f), new Vector2(0f, 250f), BattleEndLook.InkSoft);
        var stage = BattleEndLook.Panel(t, "Stage", new Vector2(760f, 90f), new Vector2(0f, -150f), new Color(0f, 0f, 0f, 0.25f), 45f, shadow: false);
        stage.raycastTarget = false;
        // the whole carousel area takes drags
        var drag = BattleEndLook.Panel(t, "Drag", new Vector2(900f, 420f), new Vector2(0f, 0f), new Color(0f, 0f, 0f, 0f), 0f, shadow: false);
        drag.gameObject.AddComponent<CarouselDrag>().screen = this;
        var carousel = UiFactory.Rect(t, "Carousel", new Vector2(900f, 420f));
        var rarities = pack.arrayItem.GroupBy(i => i.skinId).ToDictionary(g => g.Key, g => g.First().rarity switch { >= 3 => Rare.LEGENDARY, 2 => Rare.EPIC, _ => Rare.COMMON });
        // the far skins fade towards the backdrop rather than to black
        var look = new SpinConfig { furthestColor = new Color(0.45f, 0.5f, 0.62f, 0.8f) };
        _spinner = new CarouselSpinner(look, new DecelerateConfig(), () => new CarouselSpinnerItem_Skin(carousel, id => rarities.GetValueOrDefault(id, Rare.COMMON)));
        _spinner.CreateItems([.. pack.arrayItem.Select(s => s.skinId)]);
        // The items stand a sixth of a turn apart whatever their number: the middle one is turned to the front, so a
        // pack of fewer than six stands evenly either side of it rather than off to one side with none in front.
        if (pack.arrayItem.Length > 0)
        {
            var middle = pack.arrayItem[(pack.arrayItem.Length - 1) / 2].skinId;
            var front = _spinner.listItems.First(i => i.ID == middle);
            _spinner.RotateItems((front.Angle - _spinner.FocusAngle) / look.spinSpeed);
        }
        var buttons = UiFactory.Rect(t, "SpinButtons", new Vector2(700f, 90f), new Vector2(0f, -280f));
        _buttons = buttons.gameObject.AddComponent<CanvasGroup>();
        _gem = BattleEndLook.Button(buttons, "SpinGem", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_GEMS, pack.priceGem), new Vector2(280f, 76f), new Vector2(-170f, 0f), BattleEndLook.Confirm);
        _gem.onClick.AddListener(OnBtnClicked_GemSpin);
        _button = BattleEndLook.Button(buttons, "SpinCards", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_CARDS, pack.priceSkinCards), new Vector2(280f, 76f), new Vector2(170f, 0f), BattleEndLook.Blue);
        _button.onClick.AddListener(OnBtnClicked_SkinCardSpin);
        _gem.interactable = _button.interactable = _spin.CanSpin;
        _close = BattleEndLook.Button(t, "CloseSpin", "X", new Vector2(64f, 64f), new Vector2(560f, 300f), BattleEndLook.Cancel);
        _close.onClick.AddListener(OnClickClose);
        Opened(this);
    }

    /// <summary>Gem spin: whatever turns the carousel stops, then the purchase is asked for.</summary>
    public void OnBtnClicked_GemSpin()
    {
        _spinner?.StopSpin();
        AskToBuy(useGem: true);
    }

    /// <summary>Skin-card spin: a deceleration left from a drag keeps turning.</summary>
    public void OnBtnClicked_SkinCardSpin() => AskToBuy(useGem: false);

    private void AskToBuy(bool useGem)
    {
        if (IsSpinning || _spin is not { CanSpin: true } || !Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
            return;
        var price = useGem ? _pack.priceGem : _pack.priceSkinCards;
        // a pack without a price in this currency is not sold for it: say so rather than confirm a spin for nothing
        if (price < 1)
        {
            ConfirmMgr.Push(BattleEndLook.Text(useGem ? ELDrel.BE_SPIN_NO_GEM_PRICE : ELDrel.BE_SPIN_NO_CARD_PRICE));
            return;
        }
        var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;
        dialogs.ShowDialog(Client.Foundation.UI.Dialogs.EDialogType.DIALOG_408).SetCurrency(() =>
        {
            var player = Client.PlayerData.State.ApplicationUser.Instance.MainPlayer;
            if (useGem && player.gem < price)
                Client.Foundation.UI.Dialogs.DialogSystem.ShowNotEnoughGemDialog();
            else if (!useGem && player.skinCards < price)
                Client.Foundation.UI.Dialogs.DialogSystem.ShowNotEnoughSkinCardsDialog();
            else
                OnBoughtSkinSpin(useGem ? 1 : 0);
        }, (useGem ? "#" : "$") + price.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A confirmed spin: the price is taken and the reward credited and saved at once (a stop during the spin loses
    /// nothing paid for), then the carousel spins onto the skin and the reward is shown a second after it snapped.
    /// </summary>
    public void OnBoughtSkinSpin(int useGem)
    {
        if (IsSpinning || _spin is null || !Client.PlayerData.State.ApplicationUser.IsAlive)
            return;
        var user = Client.PlayerData.State.ApplicationUser.Instance;
        IReadOnlyCollection<int> owned = Client.PlayerData.Accounts.DataOfflineManager.IsAlive
            ? Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent?.dtSkinPlayer ?? [] : [];
        SetBtnsActive(false);
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        var outcome = _spin.Buy(useGem == 1, (gem, price) => gem ? user.DebitGem(price, "Buy skin spin", null) : user.DebitSkinCards(price, "Buy skin spin"), owned);
        if (outcome is not { } won)
        {
            SetBtnsActive(true);
            return;
        }
        LastOutcome = won;
        if (won.CoinReward < 1)
            ItemCrediting.SetAndSaveData(new ItemCollectedModel(ItemCollectedModel.KeyOf(TypeItemInGame.SKIN, won.SkinId), TypeItemInGame.SKIN, won.SkinId, "", 1, Rare.NONE, false), "BuySkin", false);
        else
        {
            user.CreditCoin(won.CoinReward, false, "Buy skin spin", null);
            ItemCrediting.SaveAll();
        }
        _pending = won;
        _fullSpeedLeft = spinDuration;
        _fullSpeed = true;
    }

    /// <summary>The buttons hide and stop taking taps while a spin runs, and the screen cannot be closed.</summary>
    public void SetBtnsActive(bool isActive)
    {
        IsSpinning = !isActive;
        if (_buttons is not null)
        {
            _buttons.alpha = isActive ? 1f : 0f;
            _buttons.blocksRaycasts = _buttons.interactable = isActive;
        }
        _close?.gameObject.SetActive(isActive);
    }

    /// <summary>The spin's end: a new skin is announced on the hero-unlock popup, an owned one's coins are revealed.</summary>
    private void ShowReward(SkinSpin.Outcome won)
    {
        SetBtnsActive(true);
        // the reward was credited when the spin was bought: the popup and the reveal only show it
        if (won.CoinReward > 0)
            POpenCard.Create().SetData(new RewardBundle { coin = won.CoinReward }.GetList(), "GiftCode", isFake: true);
        else if (Client.PlayerData.State.ApplicationUser.IsAlive)
            Client.PlayerData.State.ApplicationUser.Instance.Context.ShowNewSkin(won.SkinId);
    }

    public void OnClickClose() => Close();

    // a running spin keeps the screen open: its X is hidden and the back key does nothing
    protected override bool CanClose => !IsSpinning;

    protected override void OnClosed() => _closed?.Invoke();

    /// <summary>A drag turns the carousel; letting go decelerates it into a free snap.</summary>
    public void Drag(float deltaX, bool ended)
    {
        if (IsSpinning || _spinner is null)
            return;
        if (ended)
            _spinner.DecelerateItems(-dragSpinSpeed * deltaX, -1, null);
        else
            _spinner.RotateItems(-dragSpinSpeed * deltaX);
    }

    protected override void Tick()
    {
        var dt = Time.unscaledDeltaTime;
        if (_fullSpeed && _spinner is not null && _pending is { } won)
        {
            if (_fullSpeedLeft > 0f)
            {
                _fullSpeedLeft -= dt;
                _spinner.RotateItems(spinSpeed * dt);
            }
            else
            {
                _fullSpeed = false;
                _spinner.DecelerateItems(spinSpeed * Math.Max(dt, 1f / 60f), won.SkinId, () => _claimIn = 1f);
            }
        }
        _spinner?.Frame(dt);
        if (_claimIn > 0f)
        {
            _claimIn -= dt;
            if (_claimIn <= 0f && _pending is { } shown)
            {
                _pending = null;
                ShowReward(shown);
            }
        }
    }
}

/// <summary>Forwards drags on the carousel's area to the skin spin screen.</summary>
public sealed class CarouselDrag : MonoBehaviour, Engine.UI.IDragHandler, Engine.UI.IEndDragHandler
{
    public PULuckySkin? screen;

    public void OnDrag(Engine.UI.PointerEventData eventData) => screen?.Drag(eventData.delta.x, false);

    public void OnEndDrag(Engine.UI.PointerEventData eventData) => screen?.Drag(eventData.delta.x, true);
}
