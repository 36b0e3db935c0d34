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

public enum VideoType
{
    HeroAttack = 0,
    HeroFury = 1,
    SkillAttack = 2,
    TipsTricks = 3,
}

/// <summary>One row of the how-to-play list: a hero's or skill's own video (by card) or a tips video (by id).</summary>
public sealed class HowToPlayRow
{
    public VideoType videoType;
    public int cardId;
    public string videoId = "";
    public bool IsHighlight;

    /// <summary>The id the row plays: the table's link for the card, or its own id for a tips video.</summary>
    public string VideoIdIn(VideoManager videos) => videoType switch
    {
        VideoType.HeroAttack => videos.GetLinkHero((HeroType)cardId, true, out _),
        VideoType.HeroFury => videos.GetLinkHero((HeroType)cardId, false, out _),
        VideoType.SkillAttack => videos.GetLinkSkill((SkillType)cardId, out _),
        _ => VideoIds.IsValid(videoId) ? videoId : "",
    };

    public override string ToString() => videoType switch
    {
        VideoType.HeroAttack => LocalizeXoMgr.GetWork(ELXo.FORCE_ATTACK),
        VideoType.HeroFury => GameDataConfig.IsAlive && GameDataConfig.Instance.heroDataConfig?.GetHeroConfig((HeroType)cardId)?.furySkill is { } fury
            ? LocalizeVubMgr.GetWork("FURY_SKILL_NAME_" + fury)
            : videoType.ToString(),
        VideoType.SkillAttack => LocalizeVubMgr.GetWork(ELVub.PP_SKILL),
        VideoType.TipsTricks => LocalizeVubMgr.GetWork(ELVub.HTP_TIPS_TRICKS),
        _ => videoType.ToString(),
    };

    /// <summary>Tab 0: the hero's attack and fury videos when its entry is available; tab 1: a row per suggestion.</summary>
    public static List<HowToPlayRow>[] ForHero(VideoManager videos, HeroType hero)
    {
        var entry = videos.config.GetVideoConfig(hero);
        List<HowToPlayRow> own = entry.isAvailable
            ? [new() { videoType = VideoType.HeroAttack, cardId = (int)hero }, new() { videoType = VideoType.HeroFury, cardId = (int)hero }]
            : [];
        return [own, Tips(videos.GetHeroVideoSuggestion(hero))];
    }

    public static List<HowToPlayRow>[] ForSkill(VideoManager videos, SkillType skill)
    {
        var entry = videos.config.GetVideoConfig(skill);
        List<HowToPlayRow> own = entry.isAvailable ? [new() { videoType = VideoType.SkillAttack, cardId = (int)skill }] : [];
        return [own, Tips(videos.GetSkillVideoSuggestion(skill))];
    }

    private static List<HowToPlayRow> Tips(string[] ids) => [.. ids.Select(id => new HowToPlayRow { videoType = VideoType.TipsTricks, videoId = id })];

    /// <summary>The video site's watch address of an id; empty for an id that is not one.</summary>
    public static string WatchAddress(string host, string videoId) =>
        VideoIds.IsValid(videoId) && Uri.CheckHostName(host) == UriHostNameType.Dns ? "https://" + host + "/watch?v=" + videoId : "";
}

/// <summary>
/// The how-to-play pop-up of a hero or skill: two tabs (its own videos, tips and tricks), the list of the tab with the
/// chosen row highlighted, and the chosen video's panel. The engine plays no video, so the panel opens the video on
/// the video site in the browser (http and https only).
/// </summary>
public sealed class PUHowToPlay : MenuPopup
{
    public const int MaxRows = 6;
    private static readonly Color Highlight = new(1f, 0.78f, 0.3f);

    private readonly List<HowToPlayRow>[] videoData = [[], []];
    private readonly Button[] _tabs = new Button[2];
    private readonly Button[] _rows = new Button[MaxRows];
    private List<HowToPlayRow> currListData = [];
    private Text _noVideo = null!, _videoTitle = null!;
    private GameObject _videoParent = null!;
    private Button _watch = null!;

    public static PUHowToPlay? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUHowToPlay?> InstanceSlot = new();

    public int Tab { get; private set; }

    public IReadOnlyList<HowToPlayRow> CurrentList => currListData;

    public HowToPlayRow? Selected { get; private set; }

    /// <summary>The address the watch button opens; empty when nothing can be watched.</summary>
    public string SelectedAddress { get; private set; } = "";

    public bool NoVideoShown => _noVideo.gameObject.activeSelf;

    public static PUHowToPlay ShowFor(HeroType hero) => Open(CollectionLook.HeroName(hero), v => HowToPlayRow.ForHero(v, hero));

    public static PUHowToPlay ShowFor(SkillType skill) => Open(CollectionLook.SkillName(skill), v => HowToPlayRow.ForSkill(v, skill));

    private static PUHowToPlay Open(string name, Func<VideoManager, List<HowToPlayRow>[]> lists)
    {
        var title = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.HTP_TITLE), name);
        var popup = Create<PUHowToPlay>(title, new Vector2(1400f, 720f), 60);
        popup.Build();
        var data = VideoManager.IsAlive ? lists(VideoManager.Instance) : [[], []];
        popup.SetData(data[0], data[1]);
        Instance = popup;
        return popup;
    }

    private void Build()
    {
        ELVub[] tabs = [ELVub.HTP_TUTORIAL, ELVub.HTP_TIPS_TRICKS];
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            _tabs[i] = AddButton("HowToPlayTab" + i, LocalizeVubMgr.GetWork(tabs[i]), new Vector2(300f, 64f), new Vector2(-520f + i * 320f, 205f), () => OnTab(index));
        }
        for (var i = 0; i < MaxRows; i++)
        {
            var index = i;
            _rows[i] = AddButton("HowToPlayRow" + i, "", new Vector2(440f, 70f), new Vector2(-440f, 105f - i * 80f), () => SelectVideoItem(currListData[index]));
        }
        _noVideo = AddLabel("HowToPlayNoVideo", LocalizeVubMgr.GetWork(ELVub.HTP_NO_VIDEO), 36, new Vector2(720f, 80f), new Vector2(240f, -60f), TextAnchor.MiddleCenter);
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
    public void SetData(List<HowToPlayRow> own, List<HowToPlayRow> tips)
    {
        videoData[0] = own;
        videoData[1] = tips;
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
        Selected = null;
        SelectedAddress = "";
        if (currListData.Count > 0)
            SelectVideoItem(currListData[0]);
        else
            DrawRows();
    }

    public void SelectVideoItem(HowToPlayRow row)
    {
        foreach (var other in currListData)
            other.IsHighlight = false;
        row.IsHighlight = true;
        Selected = row;
        _videoTitle.text = row.ToString();
        var id = VideoManager.IsAlive ? row.VideoIdIn(VideoManager.Instance) : "";
        var host = VexmoraIdManager.IsAlive ? VexmoraIdManager.Instance.VideoWebHost : "";
        SelectedAddress = HowToPlayRow.WatchAddress(host, id);
        _watch.interactable = SelectedAddress.Length > 0;
        DrawRows();
    }

    private void DrawRows()
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            var shown = i < currListData.Count;
            _rows[i].gameObject.SetActive(shown);
            if (!shown)
                continue;
            var row = currListData[i];
            _rows[i].GetComponent<Image>()!.color = row.IsHighlight ? Highlight : Row;
            var caption = _rows[i].GetComponentInChildren<Text>()!;
            caption.text = row.ToString();
            caption.color = row.IsHighlight ? Ink : Color.white;
        }
    }

    /// <summary>Opens the chosen video on the video site; nothing for a row without a video.</summary>
    public void Watch()
    {
        if (SelectedAddress.Length > 0)
            SafeLinks.Open(SelectedAddress);
    }

    public override void Close()
    {
        if (Instance == this)
            Instance = null;
        base.Close();
    }
}
