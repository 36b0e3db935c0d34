using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The leaderboards: value tabs by filter tabs, each board named by its code toward a leaderboard source. This edition
/// has no source, so every list stays empty and the popup says so.
/// </summary>
public sealed class PLeaderboard : MenuPopup
{
    private static readonly IReadOnlyList<(string Name, ELQe Caption)> ValueTabs =
    [
        ("Trophies", ELQe.LB_FIELD_TROPHY), ("Victories", ELQe.BTN_TAB_VICTORY), ("Streak", ELQe.BTN_TAB_STREAK),
        ("Heroes", ELQe.BTN_TAB_HERO), ("Skins", ELQe.BTN_TAB_SKIN),
    ];

    private static readonly IReadOnlyList<(string Name, ELQe Caption)> FilterTabs =
        [("Global", ELQe.BTN_TAB_GLOBAL), ("Friends", ELQe.BTN_TAB_FRIENDS), ("Country", ELQe.BTN_TAB_COUNTRY)];

    private readonly List<Image> _values = [], _filters = [];
    private Text _empty = null!;

    public int ValueTab { get; private set; }

    public int FilterTab { get; private set; }

    /// <summary>The board shown: value tab + filter tab × 100.</summary>
    public int CurrentKind => LeaderboardCodes.Kind(ValueTab, FilterTab);

    /// <summary>The code the shown board goes by.</summary>
    public string CurrentCode
    {
        get
        {
            var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
            return LeaderboardCodes.Code(CurrentKind, main?.country ?? "", int.TryParse(main?.seassonId, out var s) ? s : 0);
        }
    }

    public string EmptyText => _empty.gameObject.activeSelf ? _empty.text : "";

    public static PLeaderboard Show()
    {
        var popup = Create<PLeaderboard>(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LB_TITLE), ""), new Vector2(1500f, 900f), 50);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
        for (var i = 0; i < ValueTabs.Count; i++)
        {
            var tab = i;
            _values.Add(AddButton("Value_" + ValueTabs[i].Name, LocalizeQeMgr.GetWork(ValueTabs[i].Caption), new Vector2(260f, 64f), new Vector2(-560f + i * 280f, 300f), () => OnLeaderboardSelected(tab)).GetComponent<Image>()!);
        }
        for (var i = 0; i < FilterTabs.Count; i++)
        {
            var tab = i;
            _filters.Add(AddButton("Filter_" + FilterTabs[i].Name, LocalizeQeMgr.GetWork(FilterTabs[i].Caption), new Vector2(300f, 60f), new Vector2(-320f + i * 320f, 220f), () => OnFilterTabChange(tab)).GetComponent<Image>()!);
        }
        AddLabel("PlayerTitle", LocalizeQeMgr.GetWork(ELQe.LB_FIELD_PLAYER), 28, new Vector2(400f, 50f), new Vector2(-400f, 140f));
        AddLabel("DivisionTitle", LocalizeQeMgr.GetWork(ELQe.LB_FIELD_DIVISION), 28, new Vector2(400f, 50f), new Vector2(300f, 140f));
        _empty = AddLabel("Empty", LocalizeVubMgr.GetWork(ELVub.LB_NO_SOURCE), 34, new Vector2(1300f, 80f), new Vector2(0f, -80f), TextAnchor.MiddleCenter);
        OnFilterTabChange(0);
    }

    public void OnLeaderboardSelected(int tab)
    {
        ValueTab = tab;
        Recolour();
    }

    public void OnFilterTabChange(int index)
    {
        FilterTab = index;
        Recolour();
    }

    private void Recolour()
    {
        for (var i = 0; i < _values.Count; i++)
            _values[i].color = i == ValueTab ? Chosen : Row;
        for (var i = 0; i < _filters.Count; i++)
            _filters[i].color = i == FilterTab ? Chosen : Row;
        // No source answers in this edition: the list is empty whichever board is chosen.
        _empty.gameObject.SetActive(true);
    }

    public override void Close()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        base.Close();
    }
}
