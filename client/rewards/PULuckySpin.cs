using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The lucky wheel's screen: one slice per unsold prize of the lucky pack, each a coloured n-th of the wheel with its
/// prize in the middle and separators between them, the pointer on the first slice, and the free or priced spin.
/// </summary>
public sealed class PULuckySpin : Client.Foundation.UI.Popups.StackedPanel<PULuckySpin>
{
    /// <summary>A slice: its kind as the wheel's table names it ("coin", "ticket", "hero", "skill", "skinCard"), its count and rarity.</summary>
    public readonly record struct Slice(string Type, int CardId, int Count, Rare Rare = Rare.NONE);

    public IReadOnlyList<Slice> Slices { get; private set; } = [];

    /// <summary>Shows the menu's lucky-item tooltip for a tapped slice; the top bar that owns it comes later in the start.</summary>
    public static Action<LuckySpinWheelPiece>? ShowItemTip { get => ShowItemTipSlot.Value; set => ShowItemTipSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<LuckySpinWheelPiece>?> ShowItemTipSlot = new(() => Client.Foundation.Core.Unwired.Action<LuckySpinWheelPiece>("PULuckySpin.ShowItemTip"));

#pragma warning disable IDE1006, CA1051 // the game's member names
    public RectTransform? objRotator;
    public int numPieces;
#pragma warning restore IDE1006, CA1051

    private readonly List<LuckySpinWheelPiece> _poolSpinPiece = [], _poolSpinStick = [];

    /// <summary>The slices and the separators shown, in wheel order.</summary>
    public List<LuckySpinWheelPiece> listPieces { get; } = [];
    public List<LuckySpinWheelPiece> listSticks { get; } = [];

    /// <summary>The spin button of the price: the priced one unless the spin is free.</summary>
    public Button? currBtnSpin { get; private set; }

    private Sprite? _disc;

    private Button? _free, _premium;
    private Text? _time;
    private int _price;
    private Func<int>? _secondsLeft;
    private float _tick;
    private Action? _closed;

    /// <summary>The free button shows for a price of 0, the priced one above 0, neither below.</summary>
    public bool FreeShown => _free is not null && _free.gameObject.activeSelf;

    public bool PremiumShown => _premium is not null && _premium.gameObject.activeSelf;

    public string TimeText => _time?.text ?? "";

    public static PULuckySpin Create(IReadOnlyList<Slice> slices, int price, Func<int>? secondsLeft = null, Action? closed = null)
    {
        var screen = new GameObject(Client.Foundation.UI.Screens.UIScreenManager.PopupTemplateName(typeof(PULuckySpin))).AddComponent<PULuckySpin>();
        screen._secondsLeft = secondsLeft;
        screen._closed = closed;
        screen.Build(slices, price);
        return screen;
    }

    /// <summary>The lucky pack tile's way in: the pack's unsold items and price; none while the shop holds no active pack.</summary>
    public static PULuckySpin? Open(Action? closed = null)
    {
        if (!Client.PlayerData.State.ApplicationUser.IsAlive || Client.PlayerData.State.ApplicationUser.Instance.DtShop.luckyPack is not { isActive: > 0, arrayItem: not null } pack)
            return null;
        var user = Client.PlayerData.State.ApplicationUser.Instance;
        return Create([.. pack.UnSoldoutItems.Select(i => new Slice(i.type, i.cardID, i.count, i.CardRare))], pack.currPrice,
            () => pack.timeExpired - (int)user.ServerTime, closed);
    }

    private void Build(IReadOnlyList<Slice> slices, int price)
    {
        Slices = slices;
        _price = price;
        var canvas = BattleEndLook.Canvas(transform, "LuckyWheelCanvas", 45);
        var t = canvas.transform;
        BattleEndLook.Backdrop(t, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(t, "Title", BattleEndLook.Text(ELDrel.BE_WHEEL_TITLE), 46, new Vector2(900f, 70f), new Vector2(0f, 310f), BattleEndLook.Gold, bold: true);
        _time = BattleEndLook.Label(t, "TimeLeft", "", 24, new Vector2(300f, 40f), new Vector2(420f, 250f), BattleEndLook.InkSoft);
        BattleEndLook.Panel(t, "Rim", new Vector2(500f, 500f), new Vector2(0f, 10f), BattleEndLook.Gold, 250f);
        BattleEndLook.Panel(t, "Wheel", new Vector2(470f, 470f), new Vector2(0f, 10f), BattleEndLook.Card, 235f, shadow: false);
        objRotator = UiFactory.Rect(t, "Rotator", new Vector2(470f, 470f), new Vector2(0f, 10f));
        _disc = Disc();
        BattleEndLook.Panel(t, "Hub", new Vector2(80f, 80f), new Vector2(0f, 10f), BattleEndLook.Gold, 40f);
        var pointer = BattleEndLook.Panel(t, "Pointer", new Vector2(34f, 34f), new Vector2(0f, 262f), BattleEndLook.Red, 4f);
        pointer.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        _free = BattleEndLook.Button(t, "FreeSpin", BattleEndLook.Text(ELDrel.BE_WHEEL_FREE), new Vector2(300f, 76f), new Vector2(0f, -290f), BattleEndLook.Confirm);
        _premium = BattleEndLook.Button(t, "PremiumSpin", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_GEMS, Math.Max(price, 0)), new Vector2(300f, 76f), new Vector2(0f, -290f), BattleEndLook.Confirm);
        _premium.onClick.AddListener(OnBtnClicked_Spin);
        InitPopup();
        BattleEndLook.Button(t, "CloseWheel", "X", new Vector2(64f, 64f), new Vector2(560f, 300f), BattleEndLook.Cancel).onClick.AddListener(OnClickClose);
        ShowTime();
        Opened(this);
    }

    /// <summary>The wheel of the prizes left, then the spin button of the price.</summary>
    public void InitPopup()
    {
        CreateWheel();
        InitSpinBtn();
    }

    /// <summary>One slice and one separator per prize, the rotator turned so the first slice is centred under the pointer.</summary>
    public void CreateWheel()
    {
        var items = Slices;
        numPieces = items.Count;
        objRotator!.localRotation = Quaternion.identity;
        listPieces.Clear();
        listSticks.Clear();
        CreateWheelByPool(_poolSpinPiece, items, listPieces, () => LuckySpinWheelPiece.Slice(objRotator, _disc!));
        CreateWheelByPool(_poolSpinStick, items, listSticks, () => LuckySpinWheelPiece.Stick(objRotator));
        if (numPieces > 0)
            objRotator.localRotation = Quaternion.Euler(0f, 0f, 180f / numPieces);
    }

    /// <summary>The pool gives back all its pieces; one is taken, shown and placed for each prize.</summary>
    public void CreateWheelByPool(List<LuckySpinWheelPiece> pool, IReadOnlyList<Slice> items, List<LuckySpinWheelPiece> list, Func<LuckySpinWheelPiece> make)
    {
        foreach (var piece in pool)
            piece.gameObject.SetActive(false);
        for (var i = 0; i < numPieces; i++)
        {
            if (i == pool.Count)
                pool.Add(make());
            var piece = pool[i];
            piece.gameObject.SetActive(true);
            piece.SetData(items[i], numPieces, i);
            list.Add(piece);
        }
    }

    /// <summary>A free spin shows the free button, a priced one the priced button with its price, nothing left neither.</summary>
    public void InitSpinBtn()
    {
        _free!.gameObject.SetActive(_price == 0);
        _premium!.gameObject.SetActive(_price > 0);
        currBtnSpin = _price == 0 ? _free : _premium;
    }

    // The slice faces are fills of a white disc, so each slice ends on the wheel's rim.
    private static Sprite Disc()
    {
        const int size = 128;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size * 2f - 1f;
                var v = (y + 0.5f) / size * 2f - 1f;
                var edge = Math.Clamp((1f - MathF.Sqrt(u * u + v * v)) * size / 2f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, edge));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// The priced spin asks for the gems; short of them the not-enough-gems dialog leads to the shop. This edition
    /// turns no wheel: with enough gems the purchase ends there, charging nothing.
    /// </summary>
    public void OnBtnClicked_Spin()
    {
        if (_price < 1 || !Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
            return;
        Client.Foundation.UI.Dialogs.DialogSystem.Instance.ShowDialog(Client.Foundation.UI.Dialogs.EDialogType.DIALOG_408).SetCurrency(() =>
        {
            if (!Client.PlayerData.State.ApplicationUser.IsAlive || Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.gem < _price)
                Client.Foundation.UI.Dialogs.DialogSystem.ShowNotEnoughGemDialog();
        }, "#" + _price.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OnClickClose() => Close();

    protected override void OnClosed() => _closed?.Invoke();

    private void ShowTime()
    {
        if (_time is null || _secondsLeft is null)
            return;
        _time.text = Utils.ToStringTime(Math.Max(0, _secondsLeft()), false);
    }

    protected override void Tick()
    {
        _tick += Time.unscaledDeltaTime;
        if (_tick < 1f)
            return;
        _tick = 0f;
        ShowTime();
    }
}
