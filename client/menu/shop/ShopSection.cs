using Client.Config.Shop;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// One section of the shop list: a titled card holding a row of item views; a timed section also carries its countdown,
/// whose end hides it (the daily deals keep showing theirs at zero).
/// </summary>
public sealed class ShopSection
{
    public const float Height = 430f, RowY = -35f;

    private readonly List<ShopItemView> _items = [];
    private readonly Text _timer;

    public ShopSection(RectTransform root, ShopPackType type, string title)
    {
        Root = root;
        Type = type;
        var back = root.gameObject.AddComponent<Image>();
        back.color = BattleEndLook.Card;
        back.cornerRadius = 22f;
        BattleEndLook.Label(root, "Title", title, 34, new Vector2(900f, 56f), new Vector2(-420f, Height / 2f - 40f), BattleEndLook.Gold, TextAnchor.MiddleLeft, bold: true);
        _timer = BattleEndLook.Label(root, "Timer", "", 26, new Vector2(600f, 50f), new Vector2(560f, Height / 2f - 40f), BattleEndLook.InkSoft, TextAnchor.MiddleRight);
    }

    public RectTransform Root { get; }

    public ShopPackType Type { get; }

    public ShopCountdown? Countdown { get; private set; }

    public IReadOnlyList<ShopItemView> Items => _items;

    public string TimerText => _timer.text;

    public bool IsShown => Root.gameObject.activeSelf;

    /// <summary>The x of item <paramref name="index"/> of <paramref name="count"/> in a centred row.</summary>
    public static float ItemX(int index, int count, float width = ShopItemView.Width, float gap = 24f) =>
        (index - (count - 1) / 2f) * (width + gap);

    public void Add(ShopItemView view) => _items.Add(view);

    public void ClearItems()
    {
        foreach (var view in _items)
        {
            if (view.transform.parent?.Find(view.name + "Shadow") is { } shadow)
                Object.Destroy(shadow.gameObject);
            Object.Destroy(view.gameObject);
        }
        _items.Clear();
    }

    /// <summary>Starts the countdown to <paramref name="timeExpired"/>; <paramref name="hides"/> says whether its end hides the section.</summary>
    public void StartCountdown(long timeExpired, bool hides)
    {
        Countdown = new ShopCountdown(() =>
        {
            if (hides)
                Root.gameObject.SetActive(false);
        });
        Countdown.SetTimeExpired(timeExpired, ShopCountdown.Now);
        WriteTimer();
    }

    /// <summary>One second of the menu's clock.</summary>
    public void Tick()
    {
        if (Countdown is null)
            return;
        Countdown.Tick();
        WriteTimer();
    }

    private void WriteTimer() => _timer.text = Countdown is { } c ? ShopLook.Format(Foundation.Localisation.ELDrel.SH_ENDS_IN, c.Text) : "";
}
