using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>The lucky wheel's screen: eight slices with their prizes, the pointer, the price of the next spin.</summary>
public sealed class PULuckySpin : Client.Foundation.UI.Popups.StackedPanel<PULuckySpin>
{
    /// <summary>A slice: its kind as the wheel's table names it ("coin", "ticket", "hero", "skill", "skinCard") and its count.</summary>
    public readonly record struct Slice(string Type, int CardId, int Count);

    public IReadOnlyList<Slice> Slices { get; private set; } = [];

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
        if (!Client.PlayerData.State.ApplicationUser.IsAlive || Client.PlayerData.State.ApplicationUser.Instance.DtShop.luckyPack is not { isActive: > 0, arrayItem: { } items } pack)
            return null;
        var user = Client.PlayerData.State.ApplicationUser.Instance;
        return Create([.. items.Where(i => i.isSoldOut == 0).Select(i => new Slice(i.type, i.cardID, i.count))], pack.currPrice,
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
        for (var i = 0; i < slices.Count; i++)
        {
            var angle = MathF.PI / 2f - i * 2f * MathF.PI / slices.Count;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 160f + new Vector2(0f, 10f);
            var item = LuckyWheel.ItemOf(slices[i].Type, slices[i].CardId, slices[i].Count);
            var spoke = BattleEndLook.Panel(t, "Spoke" + i, new Vector2(6f, 230f), new Vector2(0f, 10f), new Color(1f, 1f, 1f, 0.12f), 3f, shadow: false);
            spoke.rectTransform.pivot = new Vector2(0.5f, 0f);
            spoke.rectTransform.localRotation = Quaternion.Euler(0f, 0f, -(i + 0.5f) * 360f / slices.Count);
            BattleEndLook.ItemIcon(t, item.type, item.itemId, at + new Vector2(0f, 14f), 54f, item.rareId, item.type.ToString());
            BattleEndLook.Label(t, "Count" + i, BattleEndLook.Quantity(item.quantity), 20, new Vector2(110f, 30f), at - new Vector2(0f, 30f), BattleEndLook.Ink, bold: true);
        }
        BattleEndLook.Panel(t, "Hub", new Vector2(80f, 80f), new Vector2(0f, 10f), BattleEndLook.Gold, 40f);
        var pointer = BattleEndLook.Panel(t, "Pointer", new Vector2(34f, 34f), new Vector2(0f, 262f), BattleEndLook.Red, 4f);
        pointer.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        _free = BattleEndLook.Button(t, "FreeSpin", BattleEndLook.Text(ELDrel.BE_WHEEL_FREE), new Vector2(300f, 76f), new Vector2(0f, -290f), BattleEndLook.Confirm);
        _premium = BattleEndLook.Button(t, "PremiumSpin", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_GEMS, Math.Max(price, 0)), new Vector2(300f, 76f), new Vector2(0f, -290f), BattleEndLook.Confirm);
        _premium.onClick.AddListener(OnBtnClicked_Spin);
        _free.gameObject.SetActive(price == 0);
        _premium.gameObject.SetActive(price > 0);
        BattleEndLook.Button(t, "CloseWheel", "X", new Vector2(64f, 64f), new Vector2(560f, 300f), BattleEndLook.Cancel).onClick.AddListener(OnClickClose);
        ShowTime();
        Opened(this);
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
