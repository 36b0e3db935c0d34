using Client.Config.Shop;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>An item view of a shop section, shown and hidden with it.</summary>
public interface IItemInShop
{
    void OnEnableHandle();

    void OnDisableHandle();
}

/// <summary>
/// One section of the shop list: a titled card on its own scene object, holding the section's item views. The shop tab
/// makes each section with <see cref="Make{T}"/> and hands it the player's shop state in <see cref="Initiate"/>.
/// </summary>
public abstract class ShopContentBase : MonoBehaviour
{
    public const float Height = 430f, RowY = -35f;

    private Text _title = null!;
    protected Text timerText = null!;

    /// <summary>The tab that owns the section; none for a section shown outside it (the promotion popup's).</summary>
    public ShopManager? _controller { get; private set; }

    public ShopPackType Type { get; private set; }

    /// <summary>The section's item views, in the order they were made.</summary>
    public List<IItemInShop> listItems { get; } = [];

    public RectTransform Root => (RectTransform)transform;

    public bool IsShown => gameObject.activeSelf;

    public string TimerText => timerText.text;

    public string TitleText => _title.text;

    /// <summary>The x of item <paramref name="index"/> of <paramref name="count"/> in a centred row.</summary>
    public static float ItemX(int index, int count, float width = ShopItemView.Width, float gap = 24f) =>
        (index - (count - 1) / 2f) * (width + gap);

    /// <summary>The template of a section of kind <typeparamref name="T"/>: its card, an empty title and the timer line, on <paramref name="root"/>.</summary>
    public static T BuildTemplate<T>(GameObject root, ShopPackType type) where T : ShopContentBase, new()
    {
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(1800f, Height);
        var back = root.AddComponent<Image>();
        back.color = BattleEndLook.Card;
        back.cornerRadius = 22f;
        var section = root.AddComponent<T>();
        section.Type = type;
        section._title = BattleEndLook.Label(rect, "Title", "", 34, new Vector2(900f, 56f), new Vector2(-420f, Height / 2f - 40f), BattleEndLook.Gold, TextAnchor.MiddleLeft, bold: true);
        section.timerText = BattleEndLook.Label(rect, "Timer", "", 26, new Vector2(600f, 50f), new Vector2(560f, Height / 2f - 40f), BattleEndLook.InkSoft, TextAnchor.MiddleRight);
        return section;
    }

    public void SetTitle(string title) => _title.text = title;

    /// <summary>Takes its controller and fills itself from the shop state.</summary>
    public virtual void Initiate(ShopManager controller, DTShopModel shop) => _controller = controller;

    public virtual void OnShow()
    {
        foreach (var item in listItems)
            item.OnEnableHandle();
    }

    public virtual void OnHide()
    {
        foreach (var item in listItems)
            item.OnDisableHandle();
    }

    /// <summary>The item views the appear effect fades in, in order.</summary>
    public virtual IEnumerable<ShopItemView> AppearItems => listItems.OfType<ShopItemView>();

    public void DisablePack() => gameObject.SetActive(false);

    /// <summary>One second of the menu's clock.</summary>
    public virtual void UpdateFrame()
    {
    }

    /// <summary>A tap opens the confirmation at the price; its confirm runs <paramref name="buy"/> once.</summary>
    protected static void AskAtPrice(ShopItemView view, IConfirmItem model, string price, Action buy) => view.SetOnClick(() =>
    {
        Sound(MenuSfxType.snd_gui_touch_normal);
        ConfirmMgr.Instance.SetData(model).SetEvent(ShopLook.PriceWords(price), buy);
    });

    internal static void Sound(MenuSfxType sound)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }
}

/// <summary>A section that lists item views of kind <typeparamref name="T"/>.</summary>
public abstract class ShopContentInher<T> : ShopContentBase where T : ShopItemView, new()
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    /// <summary>A new item view of the section, its owner set and recorded.</summary>
    protected TView CreateItem<TView>(string name, Vector2 at, TypeItemInGame kind, Rare rare, string mark, float width = ShopItemView.Width, int quantity = 0, int itemId = -1)
        where TView : T, new()
    {
        ShopItemView.Shadow(Root, name, at, width);
        var view = InstantiatePrefab(ShopItemTemplates.Get<TView>(), Root);
        view.Fill(name, at, kind, rare, mark, width, quantity, itemId);
        Add(view);
        return view;
    }

    /// <summary>A copy of an item template under <paramref name="parent"/>, active, its section set to this one.</summary>
    public TView InstantiatePrefab<TView>(TView prefab, Transform parent) where TView : ShopItemView
    {
        var copy = Instantiate(prefab.gameObject, parent, false);
        copy.SetActive(true);
        var view = copy.GetComponent<TView>()!;
        view.PackManager = this;
        return view;
    }

    public void Add(T view)
    {
        view.PackManager = this;
        _items.Add(view);
        listItems.Add(view);
    }

    public void ClearItems()
    {
        foreach (var view in _items)
        {
            if (view.transform.parent?.Find(view.name + "Shadow") is { } shadow)
                Destroy(shadow.gameObject);
            Destroy(view.gameObject);
        }
        _items.Clear();
        listItems.Clear();
    }
}

/// <summary>A section with an end time: its countdown stands beside the title, and its end hides the section unless told otherwise.</summary>
public abstract class ShopUpdateTimer<H> : ShopContentInher<H> where H : ShopItemView, new()
{
    public ShopCountdown? Countdown { get; private set; }

    /// <summary>What the timer line says once the end came, for a section its end does not hide.</summary>
    protected string? expiredText;

    /// <summary>
    /// Starts the countdown to <paramref name="timeExpired"/>; <paramref name="hides"/> says whether its end hides the
    /// section, and <paramref name="expired"/> runs at the end either way.
    /// </summary>
    public void StartCountdown(long timeExpired, bool hides, Action? expired = null)
    {
        Countdown = new ShopCountdown(() =>
        {
            expired?.Invoke();
            if (hides)
                DisablePack();
        });
        Countdown.SetTimeExpired(timeExpired, ShopCountdown.Now);
        WriteTimer();
    }

    // the count follows the menu's once-a-second event while the section is enabled, so a hidden section stops counting
    protected override void OnEnable()
    {
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent += UpdateFrame;
    }

    protected override void OnDisable()
    {
        try
        {
            if (MenuUpdateTimer.IsAlive)
                MenuUpdateTimer.Instance.OnceTimeEvent -= UpdateFrame;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"the shop section could not leave the menu's second: {e.Message}");
        }
    }

    public override void UpdateFrame()
    {
        if (Countdown is null)
            return;
        Countdown.Tick();
        WriteTimer();
    }

    private void WriteTimer() => timerText.text = Countdown is not { } c ? ""
        : c.IsExpired && expiredText is not null ? expiredText
        : ShopLook.Format(Foundation.Localisation.ELDrel.SH_ENDS_IN, c.Text);
}
