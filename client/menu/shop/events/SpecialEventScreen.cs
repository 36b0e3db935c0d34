using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The events tab: one card per event slot of the device's events, each counting down to its start or end, with its
/// challenge, its join, battle and reward buttons. The cards are rebuilt each time the tab shows.
/// </summary>
public sealed class SpecialEventScreen : HomeContentBase
{
    public const float CardWidth = 880f, CardHeight = 760f;

    private readonly List<HeroChallengeEventItemView> _items = [];
    private RectTransform _list = null!;
    private RectTransform _extras = null!;
    private Text _empty = null!;
    private float _second;

    /// <summary>The running events tab, while one exists.</summary>
    public static SpecialEventScreen? instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SpecialEventScreen?> InstanceSlot = new();

    public IReadOnlyList<HeroChallengeEventItemView> Items => _items;

    /// <summary>A row under the event cards where another screen may put its own entry (the battle pass's).</summary>
    public RectTransform ExtrasRow => _extras;

    public static SpecialEventScreen Build(HomeTabSlot slot)
    {
        var root = UiFactory.Stretch(slot.Parent, "SpecialEvents");
        var screen = root.gameObject.AddComponent<SpecialEventScreen>();
        screen.tabIndex = slot.TabIndex;
        screen.strName = HomeLayout.TabName(slot.TabIndex);
        screen._list = UiFactory.Rect(root, "EventCards", new Vector2(2 * CardWidth + 40f, CardHeight), new Vector2(0f, -20f));
        screen._extras = UiFactory.Rect(root, "EventExtras", new Vector2(1800f, 60f), new Vector2(0f, -440f));
        screen._empty = HomeLook.Label(root, "NoEvent", EventTexts.Qe(ELQe.HOME_MAIN_SE_NO_EVENT), 36, new Vector2(1000f, 60f), Vector2.zero, HomeLook.InkSoft);
        if (instance is null || !instance)
            instance = screen;
        foreach (var entry in s_entries)
            screen.AddEntry(entry);
        return screen;
    }

    static SpecialEventScreen() => Foundation.Core.SingletonRegistry.Register(() =>
    {
        instance = null;
        s_entries.Clear();
    });

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static List<(string Name, Func<string> Caption, Color Color, Action Click)> s_entries => EntriesSlot.Value;
    private static readonly HostLocal<List<(string Name, Func<string> Caption, Color Color, Action Click)>> EntriesSlot = new(() => []);

    /// <summary>
    /// Another screen's entry on the events tab (the battle pass's): a button named <paramref name="name"/> in the row
    /// under the cards, on every events tab built from now on and on the one already built. A name given twice is kept once.
    /// </summary>
    public static void RegisterEntry(string name, Func<string> caption, Color color, Action onClick)
    {
        if (s_entries.Exists(e => e.Name == name))
            return;
        s_entries.Add((name, caption, color, onClick));
        if (instance is { } screen && screen)
            screen.AddEntry(s_entries[^1]);
    }

    private Button AddEntry((string Name, Func<string> Caption, Color Color, Action Click) entry)
    {
        var at = new Vector2(-780f + 260f * _extras.childCount, 0f);
        var button = UiFactory.Button(_extras, entry.Name, entry.Caption(), new Vector2(240f, 56f), entry.Color, at, HomeLook.Ink);
        button.onClick.AddListener(() => entry.Click());
        return button;
    }

    public override void OnShowTab()
    {
        base.OnShowTab();
        Refresh();
    }

    public override void LoadData()
    {
        base.LoadData();
        Refresh();
    }

    /// <summary>The cards again from the events and records the player state holds now.</summary>
    public void Refresh()
    {
        foreach (var item in _items)
            Destroy(item.gameObject);
        _items.Clear();
        var events = ApplicationUser.IsAlive ? ApplicationUser.Instance.CurrentSpecialEvents : [];
        var shown = events.Where(e => e is not null && Enum.TryParse<SpecialEventType>(e.eventType, out var t) && t == SpecialEventType.hero_challenge).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var x = (i - (shown.Count - 1) / 2f) * (CardWidth + 40f);
            var item = HeroChallengeEventItemView.Create(_list, i, new Vector2(x, 0f));
            var ev = shown[i]!;
            var record = ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(ev.id) as DTHeroChallengeEventHistory;
            item.SetData(ev, record);
            _items.Add(item);
        }
        _empty.gameObject.SetActive(_items.Count == 0);
    }

    protected override void Update()
    {
        _second += Time.deltaTime;
        if (_second < 1f)
            return;
        _second = 0f;
        foreach (var item in _items)
            item.Tick();
    }
}
