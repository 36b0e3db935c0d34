using Client.Config.Hub;
using Client.Engagement.Social;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Engagement.Videos;

/// <summary>
/// The how-to-play pop-up's list: a row per video of the open tab, the chosen one highlighted. Data given before the
/// list has started shows once it starts.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class LV_HowToPlayVideos : MonoBehaviour
{
    public const int MaxRows = 6;

    public enum VideoType
    {
        HeroAttack = 0,
        HeroFury = 1,
        SkillAttack = 2,
        TipsTricks = 3,
    }

    /// <summary>One row of the list: a hero's or skill's own video (by card) or a tips video (by id).</summary>
    public sealed class Model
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
        public static List<Model>[] ForHero(VideoManager videos, HeroType hero)
        {
            var entry = videos.config.GetVideoConfig(hero);
            List<Model> own = entry.isAvailable
                ? [new() { videoType = VideoType.HeroAttack, cardId = (int)hero }, new() { videoType = VideoType.HeroFury, cardId = (int)hero }]
                : [];
            return [own, Tips(videos.GetHeroVideoSuggestion(hero))];
        }

        public static List<Model>[] ForSkill(VideoManager videos, SkillType skill)
        {
            var entry = videos.config.GetVideoConfig(skill);
            List<Model> own = entry.isAvailable ? [new() { videoType = VideoType.SkillAttack, cardId = (int)skill }] : [];
            return [own, Tips(videos.GetSkillVideoSuggestion(skill))];
        }

        private static List<Model> Tips(string[] ids) => [.. ids.Select(id => new Model { videoType = VideoType.TipsTricks, videoId = id })];

        /// <summary>The video site's watch address of an id; empty for an id that is not one.</summary>
        public static string WatchAddress(string host, string videoId) =>
            VideoIds.IsValid(videoId) && Uri.CheckHostName(host) == UriHostNameType.Dns ? "https://" + host + "/watch?v=" + videoId : "";
    }

    private readonly List<HowToPlayVideoItem> _rows = [];
    private List<Model> _items = [];
    private bool _started;

    public IReadOnlyList<Model> Items => _items;

    /// <summary>The list over <paramref name="rows"/> row views, each a button <paramref name="makeRow"/> places.</summary>
    public static LV_HowToPlayVideos Build(GameObject owner, Func<int, Button> makeRow, Color normal, Color highlight, Color normalText, Color highlightText)
    {
        var list = owner.AddComponent<LV_HowToPlayVideos>();
        for (var i = 0; i < MaxRows; i++)
        {
            var button = makeRow(i);
            var row = button.gameObject.AddComponent<HowToPlayVideoItem>();
            row.imgBG = button.GetComponent<Image>();
            row.txtName = button.GetComponentInChildren<Text>();
            (row.normalColor, row.highlightColor, row.normalTextColor, row.highlightTextColor) = (normal, highlight, normalText, highlightText);
            button.onClick.AddListener(row.OnClick);
            button.gameObject.SetActive(false);
            list._rows.Add(row);
        }
        return list;
    }

    /// <summary>Replaces the items and draws their rows, at once when the list has started, else when it starts.</summary>
    public void SetData(List<Model> list)
    {
        _items = list;
        if (_started)
            RefreshList();
    }

    /// <summary>Draws the rows of the items: one each, the others hidden.</summary>
    public void RefreshList()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < _items.Count;
            _rows[i].gameObject.SetActive(shown);
            if (shown)
                _rows[i].SetData(_items[i]);
        }
    }

    protected override void Start()
    {
        _started = true;
        RefreshList();
    }
}

/// <summary>One row of the how-to-play list: the video's name on the normal or the highlight colour; a click chooses it in the open pop-up.</summary>
public sealed class HowToPlayVideoItem : MonoBehaviour
{
    public Text? txtName;
    public Image? imgBG;
    public Color normalColor, highlightColor, normalTextColor, highlightTextColor;
    public LV_HowToPlayVideos.Model? Model { get; private set; }

    public void SetData(LV_HowToPlayVideos.Model model)
    {
        Model = model;
        if (imgBG is not null)
            imgBG.color = model.IsHighlight ? highlightColor : normalColor;
        if (txtName is not null)
        {
            txtName.text = model.ToString();
            txtName.color = model.IsHighlight ? highlightTextColor : normalTextColor;
        }
    }

    public void OnClick()
    {
        if (Model is not null && PUHowToPlay.Instance is { } popup)
            popup.SelectVideoItem(Model);
    }
}
#pragma warning restore IDE1006
