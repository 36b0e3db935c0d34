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
    public static SpecialEventScreen? instance { get; private set; }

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
        return screen;
    }

    static SpecialEventScreen() => Foundation.Core.SingletonRegistry.Register(() => instance = null);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Puts a button of another screen in the row under the cards; the caller keeps its listener.</summary>
    public Button AddEntry(string name, string caption, Color color)
    {
        var at = new Vector2(-800f + 260f * _extras.childCount, 0f);
        return UiFactory.Button(_extras, name, caption, new Vector2(240f, 56f), color, at, HomeLook.Ink);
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
