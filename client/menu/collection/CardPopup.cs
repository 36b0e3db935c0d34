using System.Globalization;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>
/// The part the level-up popups share: a shaded panel with its close button, the credit of the pending experience
/// when it closes, and the level-up effect that counts the improved rows up one after another while the card bar
/// runs down and up to the new need, the price button held until the last count ends.
/// </summary>
public abstract class CardPopup
{
    public const float VibrateDuration = 0.4f, VibrateAttrRate = 0.3f, VibrateAnimRate = 0.1f;

    protected readonly CollectionScreen Screen;
    protected readonly GameObject Root;
    protected readonly Transform Panel;
    protected readonly CountUps Effects = new();
    private readonly string _creditSource;

    public bool IsOpen => Root.activeSelf;
    public bool IsCounting => Effects.IsRunning;

    protected CardPopup(CollectionScreen screen, Transform canvas, string name, Vector2 size, string creditSource)
    {
        Screen = screen;
        _creditSource = creditSource;
        var shade = UiFactory.Stretch(canvas, name);
        shade.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        Root = shade.gameObject;
        Panel = UiFactory.Panel(shade, "Panel", size, CollectionLook.Panel, 26f).transform;
        CollectionLook.Button(Panel, name + "Close", LocalizeVubMgr.GetWork(ELVub.COL_CLOSE), new Vector2(220f, 76f), new Vector2(size.x / 2f - 150f, size.y / 2f - 70f), onClick: Close);
        Root.SetActive(false);
    }

    protected void Show()
    {
        Root.SetActive(true);
        Root.transform.SetAsLastSibling();
        // the wallet the price asks about stays in view above the popup
        if (Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.SetTempTransTopBar();
    }

    /// <summary>A level-up's glow: shown afresh, then hidden after <paramref name="seconds"/>.</summary>
    protected static System.Collections.IEnumerator Glow(GameObject fx, float seconds)
    {
        fx.SetActive(false);
        fx.SetActive(true);
        yield return new WaitForSeconds(seconds);
        fx.SetActive(false);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        Root.SetActive(false);
        if (Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.SetCurrentTransTopBar();
        // the experience of the level-ups reaches the account when the popup closes
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.CheckAllCurrencyTemp(_creditSource, true);
        OnClosed();
    }

    protected virtual void OnClosed()
    {
    }

    public void Step(float dt) => Effects.Step(dt);

    /// <summary>
    /// Plays a level-up: each row counts from its old to its new value after the rows before it; the bar empties
    /// and refills to the raised card's cards over its need. With no row to count, <paramref name="barWithoutRows"/>
    /// says whether the bar still runs; either way the popup is redrawn when the effect ends.
    /// </summary>
    protected void PlayLevelUp(List<(float From, float To, float Duration, Action<float> Show)> rows, CardModel raised, Button upgrade,
        (Image Fill, Text Caption) bar, bool barWithoutRows, Action redraw, Action<float>? showBar = null)
    {
        var counts = new List<(float, float, float, float, Action<float>)>();
        var delay = 0f;
        foreach (var (from, to, duration, show) in rows)
        {
            counts.Add((delay, duration, from, to, show));
            delay += VibrateAttrRate;
        }
        var half = (delay - VibrateAttrRate + VibrateDuration) / 2f;
        var target = raised.CardNeed <= 0 ? 1f : Math.Min(1f, (float)raised.Cards / raised.CardNeed);
        var caption = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", raised.Cards, raised.CardNeed);
        bar.Caption.text = caption;
        CollectionLook.SetUsable(upgrade, false);
        var runBar = counts.Count > 0 || barWithoutRows;
        showBar ??= x => CollectionLook.SetBar(bar, x, caption, false);
        Effects.Start(counts, runBar ? (half, target, showBar) : null, () =>
        {
            CollectionLook.SetUsable(upgrade, true);
            redraw();
        });
    }
}
