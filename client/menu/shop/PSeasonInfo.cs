using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;
using System.Globalization;

namespace Client.Menu.Shop;

/// <summary>
/// The season information: one cell per arena of the league, with its medal, rank name, rewards and the hero and
/// skill cards it makes available (greyed while the player's arena is below it), the season's number and its time
/// left. The list opens at the player's arena.
/// </summary>
public sealed class PSeasonInfo : StackedPanel<PSeasonInfo>
{
    public const float CellHeight = 250f, CellSpacing = 12f;

    private ScrollRect _scrollMgr = null!;
    private Text _txtSeasonNum = null!, _txtSeasonTitle = null!, _txtTimeDuration = null!;
    private bool _isInitiate;

    /// <summary>The arena list.</summary>
    public SeasonInfoScroll scrollMgr { get; private set; } = null!;

    /// <summary>The season's number and time left as the popup writes them.</summary>
    public SeasonInfoModel infoModel { get; } = new();

    public SeasonInfoView infoView { get; private set; } = null!;

    public IReadOnlyList<SeasonItem> Cells => scrollMgr.Cells;

    public string SeasonNumText => _txtSeasonNum.text;

    /// <summary>The list's top row now, as an index.</summary>
    public int TopIndex => (int)MathF.Round(_scrollMgr.content!.anchoredPosition.y / (CellHeight + CellSpacing));

    public static PSeasonInfo Show()
    {
        Current?.Close();
        var (popup, backdrop) = ShopLook.Overlay<PSeasonInfo>(35);
        Opened(popup);
        popup.Build(backdrop);
        popup.OnShowPopup();
        return popup;
    }

    private void Build(RectTransform backdrop)
    {
        var card = UiFactory.Panel(backdrop, "SeasonInfo", new Vector2(1500f, 960f), HomeLook.CardColor, 26f);
        var c = card.transform;
        var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        var season = string.IsNullOrEmpty(main?.seassonId) ? "1" : main!.seassonId;
        var title = LocalizeVubMgr.GetWork(ELVub.SS_INFO_TITLE);
        _txtSeasonNum = HomeLook.Label(c, "SeasonNum", title.ToUpper(CultureInfo.CurrentCulture) + " " + season, 44, new Vector2(800f, 64f), new Vector2(0f, 430f), HomeLook.Gold, bold: true);
        _txtSeasonTitle = HomeLook.Label(c, "SeasonTitle", LocalizeVubMgr.GetWork(ELVub.SS_INFO_CONTENT), 24, new Vector2(1100f, 40f), new Vector2(0f, 380f), HomeLook.InkSoft);
        _txtTimeDuration = HomeLook.Label(c, "SeasonTime", "", 26, new Vector2(500f, 40f), new Vector2(-450f, 430f), HomeLook.Ink, TextAnchor.MiddleLeft);
        UiFactory.Button(c, "CloseSeasonInfo", "X", new Vector2(76f, 76f), HomeLook.Base, new Vector2(670f, 430f)).onClick.AddListener(Close);
        _scrollMgr = UiFactory.ScrollView(c, "Arenas", new Vector2(1420f, 800f), new Color(0.06f, 0.08f, 0.13f, 0.6f), CellSpacing, new Vector2(0f, -60f));
        _scrollMgr.scrollSensitivity = CellHeight / 2f;
        scrollMgr = _scrollMgr.gameObject.AddComponent<SeasonInfoScroll>();
        scrollMgr.scroll = _scrollMgr;
        infoView = card.gameObject.AddComponent<SeasonInfoView>();
        (infoView.seasonTxt, infoView.timeLeftTxt) = (_txtSeasonNum, _txtTimeDuration);
        infoModel.SeasonStr = _txtSeasonNum.text;
    }

    public void OnShowPopup()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_medalist);
        CreateRankItem();
        RefTimeSeason();
        if (MenuUpdateTimer.IsAlive)
        {
            MenuUpdateTimer.Instance.OnceTimeEvent -= RefTimeSeason;
            MenuUpdateTimer.Instance.OnceTimeEvent += RefTimeSeason;
        }
    }

    /// <summary>Builds the arena list once, then scrolls to the player's arena.</summary>
    public void CreateRankItem()
    {
        try
        {
            var table = GameDataConfig.IsAlive ? GameDataConfig.Instance.ArenaConfig : null;
            if (!_isInitiate && table is not null)
            {
                scrollMgr.SetData(table.GetList());
                _isInitiate = true;
            }
            var player = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.arena : 1;
            var content = _scrollMgr.content!;
            var total = Cells.Count * (CellHeight + CellSpacing) - CellSpacing;
            var y = Math.Max(0, player - 1) * (CellHeight + CellSpacing);
            content.anchoredPosition = new Vector2(0f, Math.Clamp(y, 0f, Math.Max(0f, total - _scrollMgr.viewport!.rect.height)));
        }
        catch (Exception e)
        {
            Debug.LogError("the season information could not be built: " + e.Message);
        }
    }

    /// <summary>The season's time left, or nothing without a season.</summary>
    public void RefTimeSeason()
    {
        var left = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetDurationSeason() : -1;
        infoModel.TimeEndStr = left < 0 ? "" : LocalizeVubMgr.GetWork(ELVub.SS_INFO_ENDIN) + " " + Utils.ToStringTime(left, false);
        _txtTimeDuration.text = infoModel.TimeEndStr;
    }

    protected override void OnClosing()
    {
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent -= RefTimeSeason;
    }
}

/// <summary>One arena of the season information: its medal, rank name, three reward slots and its cards.</summary>
public sealed class SeasonItem : MonoBehaviour
{
    public const int MAX_ITEM_COUNT = 8;

    private readonly List<SeasonInfoPartsView> _parts = [];
    private readonly List<SeasonItemRewardInfo> _rewardItemArr = [];
    private RectTransform? rectTransRoot, myRectrans;
    private Text _rankNameTxt = null!;
    private RectTransform _medalContainPos = null!, _itemPools = null!;

    public int arena { get; private set; }

    public IReadOnlyList<SeasonInfoPartsView> Parts => _parts;

    public IReadOnlyList<string> RewardTexts => [.. _rewardItemArr.Select(t => t.seasonItemRewardInfoView.rewardNumTxt.text)];

    /// <summary>Whether the cell overlaps the list's viewport, this frame and the last.</summary>
    public bool isActive { get; private set; }

    public bool lastState { get; private set; }

    public string RankName => _rankNameTxt.text;

    public static SeasonItem Build(RectTransform content, ArenaItemConfig arena)
    {
        var row = UiFactory.Panel(content, "Arena_" + ((int)arena.medalType).ToString(CultureInfo.InvariantCulture), new Vector2(1380f, PSeasonInfo.CellHeight), HomeLook.CardLight, 18f);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = PSeasonInfo.CellHeight;
        var cell = row.gameObject.AddComponent<SeasonItem>();
        cell._medalContainPos = UiFactory.Rect(row.transform, "Medal", new Vector2(150f, 150f), new Vector2(-580f, 20f));
        cell._rankNameTxt = HomeLook.Label(row.transform, "RankName", "", 30, new Vector2(260f, 44f), new Vector2(-580f, -90f), HomeLook.Gold, bold: true);
        for (var i = 0; i < 3; i++)
        {
            var slot = UiFactory.Rect(row.transform, "Reward_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(240f, 60f), new Vector2(-300f, 70f - i * 70f));
            var view = slot.gameObject.AddComponent<SeasonItemRewardInfoView>();
            view.rewardIconImg = Foundation.Atlas.Icons.Blank(slot, "Icon", 52f, new Vector2(-80f, 0f));
            view.rewardNumTxt = HomeLook.Label(slot, "Amount", "", 28, new Vector2(160f, 50f), new Vector2(40f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
            var reward = slot.gameObject.AddComponent<SeasonItemRewardInfo>();
            reward.seasonItemRewardInfoView = view;
            cell._rewardItemArr.Add(reward);
        }
        var info = UiFactory.Button(row.transform, "InfoCard", "", new Vector2(52f, 52f), HomeLook.CardColor, new Vector2(-175f, 90f));
        MenuIcons.Icon(info.transform, "Icon", MenuIcons.Info, 44f, Vector2.zero);
        info.onClick.AddListener(() => cell.ShowInforAvailableCard(info.transform));
        cell._itemPools = UiFactory.Rect(row.transform, "Cards", new Vector2(880f, 220f), new Vector2(300f, 0f));
        return cell;
    }

    /// <summary>The list's content operation for the arena it now shows.</summary>
    public void UpdateContent(ArenaItemConfig item)
    {
        try
        {
            InitData(item);
        }
        catch (Exception e)
        {
            Debug.LogError($"the arena {item.medalType} could not be shown: {e.Message}");
        }
    }

    public SeasonItem InitData(ArenaItemConfig arenaConfig)
    {
        for (var i = _medalContainPos.childCount - 1; i >= 0; i--)
            Destroy(_medalContainPos.GetChild(i).gameObject);
        LeagueLook.Medal(_medalContainPos, arenaConfig.medalType, 140f);
        arena = (int)arenaConfig.medalType;
        _rankNameTxt.text = LocalizeConfigMgr.GetWork(arenaConfig.localizedRankName);
        for (var i = 0; i < _rewardItemArr.Count; i++)
            _rewardItemArr[i].SetData(i, arenaConfig);
        foreach (var part in _parts)
            Destroy(part.gameObject);
        _parts.Clear();
        var player = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.arena : 1;
        var greyed = player < arena;
        var tables = ApplicationUser.IsAlive ? ApplicationUser.Instance.Context.Tables : null;
        var index = 0;
        foreach (var hero in arenaConfig.arrayHeroUnlock ?? [])
        {
            if (!Enum.IsDefined((HeroType)hero))
                continue;
            var name = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey((HeroType)hero));
            _parts.Add(SeasonInfoPartsView.Build(_itemPools, index++, TypeItemInGame.HERO_CARD, tables?.HeroRare((HeroType)hero) ?? Rare.COMMON, name).SetDisable(greyed));
        }
        foreach (var skill in arenaConfig.arraySkillUnlock ?? [])
        {
            if (!Enum.IsDefined((SkillType)skill))
                continue;
            var name = LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)skill);
            _parts.Add(SeasonInfoPartsView.Build(_itemPools, index++, TypeItemInGame.SKILL_CARD, tables?.SkillRare((SkillType)skill) ?? Rare.COMMON, name).SetDisable(greyed));
        }
        return this;
    }

    /// <summary>The cards an arena makes available, explained in the shared tooltip.</summary>
    public void ShowInforAvailableCard(Transform at)
    {
        if (TopBarManager.IsAlive && TopBarManager.Instance.GetToastInfo() is { } toast)
            toast.SetupToastInfo(at, 0.5f, LocalizeInfoitemMgr.GetWork(ELInfoitem.SEASONINFO_AVAILABLE_CARD), ToastTypeInfo.DOWN, PBattlePass.widthEle);
    }

    public void SetUnlock(bool isUnlock)
    {
    }

    /// <summary>Keeps the list's viewport, so the cell can tell whether it is in view.</summary>
    public SeasonItem SetRectRoot(RectTransform viewport)
    {
        rectTransRoot = viewport;
        myRectrans = (RectTransform)transform;
        return this;
    }

    protected override void Update()
    {
        if (rectTransRoot is null || myRectrans is null)
            return;
        isActive = Overlaps(WorldRect(myRectrans), WorldRect(rectTransRoot));
        lastState = isActive;
    }

    private static Rect WorldRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}

/// <summary>The arena list of the season information: one cell per arena, made when the list is given its data.</summary>
public sealed class SeasonInfoScroll : MonoBehaviour
{
    private readonly List<SeasonItem> _cells = [];

    public ScrollRect scroll { get; set; } = null!;

    public IReadOnlyList<SeasonItem> Cells => _cells;

    /// <summary>Makes a cell for each arena and shows it; a failure is logged and the cells made so far stay.</summary>
    public void SetData(IReadOnlyList<ArenaItemConfig> items)
    {
        try
        {
            foreach (var arena in items)
            {
                var cell = SeasonItem.Build(scroll.content!, arena).SetRectRoot(scroll.viewport!);
                cell.UpdateContent(arena);
                _cells.Add(cell);
            }
        }
        catch (Exception e)
        {
            Debug.LogError("the arena list could not be built: " + e.Message);
        }
    }
}

/// <summary>The season's number and its time left, as texts.</summary>
public sealed class SeasonInfoModel
{
    public string SeasonStr { get; set; } = "";

    public string TimeEndStr { get; set; } = "";
}

/// <summary>Where the season information writes its number and time left.</summary>
public sealed class SeasonInfoView : MonoBehaviour
{
    public Text seasonTxt = null!, timeLeftTxt = null!;
}

/// <summary>What one reward slot of an arena shows: its amount text, its icon and which slot it is.</summary>
public sealed class SeasonItemRewardInfoModel
{
    public string RewardAmountStr { get; set; } = "";

    public Sprite? RewardIconSpr { get; set; }

    public int RewardId { get; set; }
}

/// <summary>A reward slot's text and icon.</summary>
public sealed class SeasonItemRewardInfoView : MonoBehaviour
{
    public Text rewardNumTxt = null!;
    public Image rewardIconImg = null!;

    public void SetData(SeasonItemRewardInfoModel model)
    {
        rewardNumTxt.text = model.RewardAmountStr;
        if (model.RewardIconSpr is { } icon)
            Foundation.Atlas.Icons.Show(rewardIconImg, icon);
    }
}

/// <summary>One reward slot of an arena: slot 0 its coins, slot 1 its gems, any other the total of its cards.</summary>
public sealed class SeasonItemRewardInfo : MonoBehaviour
{
    public SeasonItemRewardInfoView seasonItemRewardInfoView = null!;

    public SeasonItemRewardInfoModel Model { get; } = new();

    public void SetData(int rewardId, ArenaItemConfig curArenaInfo)
    {
        Model.RewardId = rewardId;
        Model.RewardAmountStr = Text(rewardId, curArenaInfo.arenaReward);
        // the league table's own picture for the slot where it has one, else the menu's icon
        var table = GameDataConfig.IsAlive ? GameDataConfig.Instance.ArenaConfig?.arenaRewardIconArr : null;
        Model.RewardIconSpr = table?.ElementAtOrDefault(Math.Min(rewardId, 2)) ?? MenuIcons.Get(rewardId switch { 0 => MenuIcons.Coin, 1 => MenuIcons.Gem, _ => MenuIcons.Box });
        seasonItemRewardInfoView.SetData(Model);
    }

    /// <summary>"X" and the amount with separators: slot 0 the coins, slot 1 the gems, any other the cards.</summary>
    public static string Text(int rewardId, ArenaReward? reward)
    {
        var amount = reward is null ? 0 : rewardId switch { 0 => reward.coin, 1 => reward.gem, _ => reward.GetTotalCard() };
        return "X" + amount.ToString("N0", NumberCulture.Current);
    }
}

/// <summary>One card an arena makes available; greyed while the arena is out of reach.</summary>
public sealed class SeasonInfoPartsView : MonoBehaviour
{
    public const float Size = 130f;

    public bool Disabled { get; private set; }

    public static SeasonInfoPartsView Build(RectTransform pool, int index, TypeItemInGame kind, Rare rare, string name)
    {
        var at = new Vector2(-420f + index % 6 * (Size + 15f), 0f);
        var root = UiFactory.Rect(pool, "Card_" + index.ToString(CultureInfo.InvariantCulture), new Vector2(Size, Size + 40f), at);
        var view = root.gameObject.AddComponent<SeasonInfoPartsView>();
        var picture = ItemPictures.Picture(root, kind, new Vector2(0f, 18f), kind == TypeItemInGame.SKILL_CARD ? Size * 0.8f : Size, rare, name);
        if (kind == TypeItemInGame.SKILL_CARD)
            picture.localScale = Vector3.one;
        var label = HomeLook.Label(root, "Name", name, 17, new Vector2(Size + 16f, 44f), new Vector2(0f, -Size / 2f - 12f), HomeLook.Ink, bold: true);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        return view;
    }

    public SeasonInfoPartsView SetDisable(bool isDisable)
    {
        Disabled = isDisable;
        foreach (var image in GetComponentsInChildren<Image>())
            image.color = isDisable ? new Color(image.color.r * 0.45f, image.color.g * 0.45f, image.color.b * 0.45f, image.color.a) : image.color;
        foreach (var text in GetComponentsInChildren<Text>())
            text.color = isDisable ? HomeLook.Grey : text.color;
        return this;
    }
}

/// <summary>The season information's unused records, kept for the divisions text of an arena.</summary>
public sealed class SeasonItemModel
{
    public string rankNameStr = "", devisionStr = "", arenaStr = "";
    public int equipMentNum;

    public int EquipMentUnlockLevel { get => equipMentNum; set => equipMentNum = value; }

    public Sprite? rankSpr { get; set; }

    public Sprite? sprArenaBig { get; set; }

    public Sprite?[] rewardSprArr { get; set; } = [];

    /// <summary>The rank picture becomes the small medal of the league's entry for that arena (none when the league has no such entry).</summary>
    public int RankIndex
    {
        set
        {
            var list = GameDataConfig.IsAlive ? GameDataConfig.Instance.ArenaConfig?.GetList() : null;
            rankSpr = list is not null && value >= 1 && value <= list.Count ? list[value - 1].sprIconMedalSmall : null;
        }
    }

    /// <summary>"Divisions : " and the Roman numerals of the divisions, "/" between them ("Divisions : I/II/III").</summary>
    public int DevisionNum
    {
        set
        {
            var text = "Divisions : ";
            for (var i = 1; i <= value; i++)
                text += Roman(i) + "/";
            devisionStr = text[..^1];
        }
    }

    private static string Roman(int n)
    {
        (int Value, string Mark)[] marks = [(10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I")];
        var text = "";
        foreach (var (value, mark) in marks)
        {
            while (n >= value)
            {
                text += mark;
                n -= value;
            }
        }
        return text;
    }
}

/// <summary>An arena medal drawn from primitives: a disc in the arena's colour with its number.</summary>
public static class LeagueLook
{
    public static void Medal(RectTransform at, ArenaType arena, float size)
    {
        var n = (int)arena;
        var colour = n switch { <= 2 => new Color(0.75f, 0.5f, 0.3f), <= 4 => new Color(0.75f, 0.78f, 0.85f), <= 6 => HomeLook.Gold, <= 8 => HomeLook.Gem, _ => new Color(0.8f, 0.5f, 1f) };
        var ring = UiFactory.Panel(at, "MedalRing", new Vector2(size, size), colour * 0.7f, size / 2f);
        ring.raycastTarget = false;
        var disc = UiFactory.Panel(ring.transform, "MedalDisc", new Vector2(size * 0.8f, size * 0.8f), colour, size * 0.4f);
        disc.raycastTarget = false;
        MenuIcons.Icon(disc.transform, "MedalStar", MenuIcons.Glory, size * 0.5f, new Vector2(0f, size * 0.05f));
        HomeLook.Label(disc.transform, "MedalNumber", n.ToString(CultureInfo.CurrentCulture), (int)(size * 0.2f), new Vector2(size * 0.5f, size * 0.25f), new Vector2(0f, -size * 0.26f), HomeLook.Base, bold: true);
    }
}
