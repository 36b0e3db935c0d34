/*
 * Builds the how-to-play pop-up for one hero or skill and turns a chosen row into a web address to
 * open. ShowFor goes through Open, which creates the pop-up, builds its controls and fills both
 * tabs from VideoManager. Each later change runs through OnTab, which picks the tab's list, and
 * SelectVideoItem, which marks one model and resolves its address, and ends in a redraw of the
 * rows. Build must come before SetData, because the later steps use the controls it creates.
 */
using Client.Config.Hub;
using Client.Engagement.Social;
using Client.Foundation.Localisation;
using Client.Menu.Collection;
using Client.Menu.Home.Profile;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Engagement.Videos;

/// <summary>
/// The how-to-play pop-up of a hero or skill: two tabs (its own videos, tips and tricks), the list of the tab with the
/// chosen row highlighted, and the chosen video's panel. The engine plays no video, so the panel opens the video on
/// the video site in the browser (http and https only).
/// </summary>
public sealed class PUHowToPlay : MenuPopup
{
    private static readonly Color Highlight = new(1f, 0.78f, 0.3f);

    /// <summary>
    /// Indexed by tab: 0 holds the card's own videos, 1 the tips.
    /// </summary>
    private readonly List<LV_HowToPlayVideos.Model>[] videoData = [[], []];
    private readonly Button[] _tabs = new Button[2];
    private LV_HowToPlayVideos _list = null!;
    private bool _tabsBound;
    private List<LV_HowToPlayVideos.Model> currListData = [];
    private Text _noVideo = null!, _videoTitle = null!;
    private GameObject _videoParent = null!;
    private Button _watch = null!;

    /// <summary>
    /// A clicked row finds its pop-up here, so clicks reach the pop-up opened last.
    /// </summary>
    public static PUHowToPlay? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUHowToPlay?> InstanceSlot = new();

    public int Tab { get; private set; }

    public IReadOnlyList<LV_HowToPlayVideos.Model> CurrentList => currListData;

    public LV_HowToPlayVideos.Model? Selected { get; private set; }

    /// <summary>The address the watch button opens; empty when nothing can be watched.</summary>
    public string SelectedAddress { get; private set; } = "";

    public bool NoVideoShown => _noVideo.gameObject.activeSelf;

    public static PUHowToPlay ShowFor(HeroType hero) => Open(CollectionLook.HeroName(hero), v => LV_HowToPlayVideos.Model.ForHero(v, hero));

    public static PUHowToPlay ShowFor(SkillType skill) => Open(CollectionLook.SkillName(skill), v => LV_HowToPlayVideos.Model.ForSkill(v, skill));

    private static PUHowToPlay Open(string name, Func<VideoManager, List<LV_HowToPlayVideos.Model>[]> lists)
    {
        var title = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.HTP_TITLE), name);
        var popup = Create<PUHowToPlay>(title, new Vector2(1400f, 720f), 60);
        popup.Build();
        Instance = popup;
        // Without a live VideoManager both tabs get empty lists, and the pop-up still opens with
        // the no-video label.
        var data = VideoManager.IsAlive ? lists(VideoManager.Instance) : [[], []];
        popup.SetData(data[0], data[1]);
        return popup;
    }

    private void Build()
    {
        ELVub[] tabs = [ELVub.HTP_TUTORIAL, ELVub.HTP_TIPS_TRICKS];
        // The two tabs sit at x -520 and -200: 300 wide in steps of 320, a gap of 20. Their real
        // click action is added in InitToggle.
        for (var i = 0; i < tabs.Length; i++)
            _tabs[i] = AddButton("HowToPlayTab" + i, LocalizeVubMgr.GetWork(tabs[i]), new Vector2(300f, 64f), new Vector2(-520f + i * 320f, 205f), () => { });
        // Rows are 70 high in steps of 80, so row 0 is at y 105 and row 5 at -295. The empty
        // action is enough here, as the list adds each row's own click listener.
        _list = LV_HowToPlayVideos.Build(CardRect.gameObject,
            i => AddButton("HowToPlayRow" + i, "", new Vector2(440f, 70f), new Vector2(-440f, 105f - i * 80f), () => { }),
            Row, Highlight, Color.white, Ink);
        _noVideo = AddLabel("HowToPlayNoVideo", LocalizeVubMgr.GetWork(ELVub.HTP_NO_VIDEO), 36, new Vector2(720f, 80f), new Vector2(240f, -60f), TextAnchor.MiddleCenter);
        // Shares its centre with the no-video label; OnTab shows just one of the two.
        var area = UiFactory.Panel(CardRect, "HowToPlayVideo", new Vector2(720f, 440f), Ink, 18f, new Vector2(240f, -60f));
        _videoParent = area.gameObject;
        _videoTitle = UiFactory.Label(area.transform, "HowToPlayVideoTitle", "", 36, new Vector2(660f, 60f), new Vector2(0f, 170f), TextAnchor.MiddleCenter);
        _videoTitle.color = Accent;
        UiFactory.Panel(area.transform, "HowToPlayScreen", new Vector2(480f, 220f), Row, 12f, new Vector2(0f, 20f)).raycastTarget = false;
        var note = UiFactory.Label(area.transform, "HowToPlayOutside", LocalizeDrelMgr.GetWork(ELDrel.HTP_OPENS_OUTSIDE), 26, new Vector2(660f, 44f), new Vector2(0f, -120f), TextAnchor.MiddleCenter);
        note.color = Color.white;
        _watch = UiFactory.Button(area.transform, "HowToPlayWatch", LocalizeDrelMgr.GetWork(ELDrel.HTP_WATCH), new Vector2(320f, 70f), Accent, new Vector2(0f, -180f), Ink);
        _watch.onClick.AddListener(Watch);
    }

    /// <summary>Fills both tabs and shows the first.</summary>
    public void SetData(List<LV_HowToPlayVideos.Model> own, List<LV_HowToPlayVideos.Model> tips)
    {
        videoData[0] = own;
        videoData[1] = tips;
        InitToggle();
    }

    /// <summary>The tabs answer from their first filling on; the first tab is then chosen.</summary>
    public void InitToggle()
    {
        // SetData can run again, and a second binding would make one click run OnTab twice.
        if (!_tabsBound)
        {
            _tabsBound = true;
            for (var i = 0; i < _tabs.Length; i++)
            {
                // The loop variable is shared by the lambdas; without this copy both tabs would
                // call OnTab(2), past the end of videoData.
                var index = i;
                _tabs[i].onClick.AddListener(() => OnTab(index));
            }
        }
        OnTab(0);
    }

    public void OnTab(int index)
    {
        Tab = index;
        currListData = videoData[index];
        for (var i = 0; i < _tabs.Length; i++)
            _tabs[i].GetComponent<Image>()!.color = i == index ? Chosen : Row;
        _noVideo.gameObject.SetActive(currListData.Count == 0);
        _videoParent.SetActive(currListData.Count > 0);
        // Cleared first so that an empty tab doesn't keep the previous tab's address for Watch to
        // open.
        Selected = null;
        SelectedAddress = "";
        if (currListData.Count > 0)
            SelectVideoItem(currListData[0]);
        else
            DrawRows();
    }

    public void SelectVideoItem(LV_HowToPlayVideos.Model row)
    {
        // The highlight is stored on the models, so the old mark must be removed before the new
        // one is set. Only the open tab's models are cleared, so the row should come from that
        // list.
        foreach (var other in currListData)
            other.IsHighlight = false;
        row.IsHighlight = true;
        Selected = row;
        _videoTitle.text = row.ToString();
        var id = VideoManager.IsAlive ? row.VideoIdIn(VideoManager.Instance) : "";
        var host = VexmoraIdManager.IsAlive ? VexmoraIdManager.Instance.VideoWebHost : "";
        // The result is empty unless the id is valid and the host is a DNS name, and the button is
        // then disabled.
        SelectedAddress = LV_HowToPlayVideos.Model.WatchAddress(host, id);
        _watch.interactable = SelectedAddress.Length > 0;
        DrawRows();
    }

    /// <summary>
    /// Goes through SetData because the list may not have started yet; it then draws these items in
    /// its Start.
    /// </summary>
    private void DrawRows() => _list.SetData(currListData);

    /// <summary>Opens the chosen video on the video site; nothing for a row without a video.</summary>
    public void Watch()
    {
        if (SelectedAddress.Length > 0)
            SafeLinks.Open(SelectedAddress);
    }

    public override void Close()
    {
        // A newer pop-up may already hold the slot, and closing an older one must not clear it.
        if (Instance == this)
            Instance = null;
        base.Close();
    }
}
