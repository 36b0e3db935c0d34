using System.Globalization;
using Client.Foundation.Core;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The bar across the top of the home screen: the player's level and experience on the left, the tab's title, and
/// the wallet (coins, gems, tickets) on the right.
/// </summary>
public sealed partial class TopBarManager : MonoSingleton<TopBarManager>
{
    private Text _title = null!, _level = null!, _coins = null!, _gems = null!, _tickets = null!;
    private GameObject _currency = null!, _ticket = null!, _exp = null!;
    private Image _expFill = null!;

    /// <summary>The bar's root; hidden on the hero and skill tabs.</summary>
    public RectTransform Root { get; private set; } = null!;

    /// <summary>Cleared while a popup over the home wants the bar out of sight.</summary>
    public bool IsVisible { get; set; } = true;

    public bool IsShown => Root && Root.gameObject.activeSelf;

    public string Title => _title.text;

    public string CoinText => _coins.text;

    public string GemText => _gems.text;

    public string TicketText => _tickets.text;

    public bool TicketShown => _ticket.activeSelf;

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
        bar.Lay();
        return bar;
    }

    private void Lay()
    {
        var left = HomeLook.Anchored(UiFactory.Rect(Root, "Player", new Vector2(420f, 100f)), new Vector2(0f, 0.5f), new Vector2(24f, 0f));
        _exp = left.gameObject;
        var star = MenuIcons.Icon(left, "LevelIcon", MenuIcons.Exp, 92f, new Vector2(-150f, 0f));
        _level = HomeLook.Label(star.transform, "Level", "", 34, new Vector2(92f, 92f), Vector2.zero, HomeLook.Ink, bold: true);
        var track = UiFactory.Panel(left, "ExpBar", new Vector2(280f, 28f), new Color(0f, 0f, 0f, 0.45f), 14f, new Vector2(50f, -18f));
        _expFill = UiFactory.Panel(track.transform, "Fill", new Vector2(280f, 28f), HomeLook.Confirm, 14f);
        HomeLook.Anchored(_expFill.rectTransform, new Vector2(0f, 0.5f), Vector2.zero);
        _title = HomeLook.Label(left, "TabTitle", "", 34, new Vector2(300f, 44f), new Vector2(60f, 22f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);

        var wallet = HomeLook.Anchored(UiFactory.Rect(Root, "Currency", new Vector2(1000f, 100f)), new Vector2(1f, 0.5f), new Vector2(-24f, 0f));
        _currency = wallet.gameObject;
        _ticket = Pill(wallet, "Tickets", MenuIcons.Ticket, new Vector2(-370f, 0f), out _tickets);
        Pill(wallet, "Coins", MenuIcons.Coin, new Vector2(-40f, 0f), out _coins);
        Pill(wallet, "Gems", MenuIcons.Gem, new Vector2(290f, 0f), out _gems);
        Refresh();
    }

    private static GameObject Pill(RectTransform parent, string name, string icon, Vector2 at, out Text amount)
    {
        var pill = UiFactory.Panel(parent, name, new Vector2(300f, 70f), HomeLook.CardColor, 35f, at);
        MenuIcons.Icon(pill.transform, "Icon", icon, 84f, new Vector2(-120f, 0f));
        amount = HomeLook.Label(pill.transform, "Amount", "", 34, new Vector2(200f, 60f), new Vector2(30f, 0f), HomeLook.Ink, TextAnchor.MiddleRight, bold: true);
        return pill.gameObject;
    }

    public static string Amount(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Rewrites every readout from the player state.</summary>
    public void Refresh()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        _coins.text = Amount(main.coin);
        _gems.text = Amount(main.gem);
        _tickets.text = Amount(main.ticket);
        _level.text = main.level.ToString(CultureInfo.CurrentCulture);
        var part = main.expNeed > 0 ? Math.Clamp(main.exp / (float)main.expNeed, 0f, 1f) : 1f;
        _expFill.rectTransform.sizeDelta = new Vector2(280f * MathF.Max(part, 0.1f), 28f);
    }

    public void ShowTopBar(string title)
    {
        _title.text = title;
        Root.gameObject.SetActive(true);
        Refresh();
    }

    public void HideTopBar() => Root.gameObject.SetActive(false);

    public void SetActiveCurrency(bool isActive) => _currency.SetActive(isActive);

    public void SetActiveTicket(bool isActive) => _ticket.SetActive(isActive);

    /// <summary>The experience bar stays where it is; the fly effect brings it up when experience arrives.</summary>
    public void FadeOutExpBar()
    {
    }
}
