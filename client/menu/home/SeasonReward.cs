using System.Globalization;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The battle-pass chip: the season, its time left counting down, the current tier with the season points towards the
/// next, one of the tier's rewards as a preview, and a mark while a tier reward waits to be collected. Closing the
/// pass shows the unlocks it left and draws the chip again.
/// </summary>
public sealed class SeasonReward : MonoBehaviour
{
    public const float PreviewSize = 78f;

    public ProcessManager processManager { get; private set; } = null!;
    private Text _tier = null!, _season = null!;
    private GameObject _objReward = null!;
    private RectTransform _preview = null!;
    private int totalSecondSeason = -1;
    private bool _counting;

    public string TierText => _tier.text;

    public string SeasonText => _season.text;

    /// <summary>Whether the chip marks a tier reward waiting to be collected.</summary>
    public bool RewardMarked => _objReward.activeSelf;

    /// <summary>The season's time left.</summary>
    public Text txtTimeOfSeason { get; private set; } = null!;

    /// <summary>The tier reward the chip previews now; none before the season's tiers are known.</summary>
    public DTTierItemModel? NextReward { get; private set; }

    public static SeasonReward Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var card = HomeLook.AnchoredCard(parent, "SeasonReward", new Vector2(560f, 96f), anchor, offset, HomeLook.CardColor, 22f);
        var view = card.gameObject.AddComponent<SeasonReward>();
        card.gameObject.AddComponent<Button>().onClick.AddListener(view.OnClick);
        MenuIcons.Icon(card.transform, "SeasonIcon", MenuIcons.SeasonPoint, 86f, new Vector2(-210f, 0f));
        view._season = HomeLook.Label(card.transform, "Season", "", 20, new Vector2(250f, 26f), new Vector2(50f, 32f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        view._season.raycastTarget = false;
        view.txtTimeOfSeason = HomeLook.Label(card.transform, "SeasonTime", "", 22, new Vector2(250f, 28f), new Vector2(50f, 32f), HomeLook.InkSoft, TextAnchor.MiddleRight);
        view.txtTimeOfSeason.raycastTarget = false;
        view._tier = HomeLook.Label(card.transform, "Tier", "", 40, new Vector2(90f, 60f), new Vector2(-120f, 0f), HomeLook.Ink, bold: true);
        view._preview = UiFactory.Rect(card.transform, "NextReward", new Vector2(PreviewSize, PreviewSize), new Vector2(225f, 0f));
        view._objReward = UiFactory.Panel(card.transform, "SeasonRewardMark", new Vector2(30f, 30f), HomeLook.Warn, 15f, new Vector2(262f, 30f)).gameObject;
        view._objReward.GetComponent<Image>()!.raycastTarget = false;
        view.processManager = ProcessManager.Build(card.transform, "SeasonBar", new Vector2(250f, 36f), new Vector2(50f, 0f), new Color(0.7f, 0.5f, 1f));
        view.UpdateUI();
        return view;
    }

    /// <summary>Seconds of season left; -1 without season data. The text keeps its last time until a real one comes.</summary>
    public int TotalSecondSeason
    {
        get => totalSecondSeason;
        set
        {
            totalSecondSeason = value;
            if (value >= 0 && txtTimeOfSeason)
                txtTimeOfSeason.text = Utils.ToStringTime(value, false);
        }
    }

    protected override void OnEnable() => StartCountdown();

    protected override void OnDisable() => StopCountdown();

    /// <summary>Counts the season down once a second from its real time left.</summary>
    public void StartCountdown()
    {
        TotalSecondSeason = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetDurationSeason() : -1;
        if (_counting || !MenuUpdateTimer.IsAlive)
            return;
        _counting = true;
        MenuUpdateTimer.Instance.OnceTimeEvent += UpdateTimeSeason;
    }

    public void StopCountdown()
    {
        if (!_counting)
            return;
        _counting = false;
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent -= UpdateTimeSeason;
    }

    /// <summary>One second off the time left; at none left the chip stops counting.</summary>
    public void UpdateTimeSeason()
    {
        if (TotalSecondSeason > 0)
        {
            TotalSecondSeason--;
            return;
        }
        // without season data there is no time to show: the count only stops
        if (TotalSecondSeason < 0)
            totalSecondSeason = 0;
        else
            TotalSecondSeason = 0;
        StopCountdown();
    }

    public void UpdateUI()
    {
        var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
        var season = string.IsNullOrEmpty(main?.seassonId) ? "1" : main!.seassonId;
        _season.text = string.Format(CultureInfo.CurrentCulture, "{0} {1}", LocalizeVubMgr.GetWork(ELVub.SS_INFO_TITLE), season);
        ShowPreview();
        UpdateTierInfo(_tier, processManager);
        _objReward.SetActive(SeasonRewardConfigs.IsHighlight);
    }

    // One of the shown tier's rewards, drawn afresh with each drawing of the chip; skins and heroes are kept a surprise.
    private void ShowPreview()
    {
        var tier = SeasonRewardConfigs.GetTierConfig(Math.Min(SeasonRewardConfigs.CurrentTierStand, Math.Max(1, SeasonRewardConfigs.dicTier.Count)));
        if (tier is null)
            return;
        var candList = new List<DTTierItemModel>();
        AddDataModelToCandList(candList, tier.FreeItem);
        foreach (var item in tier.BattlePassItems)
            AddDataModelToCandList(candList, item);
        if (candList.Count == 0)
        {
            Debug.LogError($"the season chip has no reward of tier {tier.tierId} to preview");
            return;
        }
        var next = candList[EngineRandom.Range(0, candList.Count)];
        NextReward = next;
        for (var i = _preview.childCount - 1; i >= 0; i--)
            Destroy(_preview.GetChild(i).gameObject);
        var picture = ItemPictures.Picture(_preview, (TypeItemInGame)next.typeId, Vector2.zero, PreviewSize, (Rare)next.rareId, quantity: next.quantity, itemId: next.itemId);
        foreach (var graphic in picture.GetComponentsInChildren<Graphic>(true))
            graphic.raycastTarget = false;
    }

    /// <summary>Adds a tier item to the preview's candidates, unless it is none, a skin or a hero.</summary>
    public static void AddDataModelToCandList(List<DTTierItemModel> candList, DTTierItemModel dataModel)
    {
        if (!dataModel.IsActive || (TypeItemInGame)dataModel.typeId is TypeItemInGame.SKIN or TypeItemInGame.Hero)
            return;
        candList.Add(dataModel);
    }

    /// <summary>As the menu loads: the chip drawn while the tier's points are below its need.</summary>
    public void InitWhenLoadingMainMenu()
    {
        if (SeasonRewardConfigs.currentSeasonPoint < SeasonRewardConfigs.GetCurrentSSTierPointRequire)
            UpdateUI();
    }

    /// <summary>Opens the pass; as it closes, the unlocks it left show and the chip is drawn again.</summary>
    public void OnClick() => HomeShop.Pieces.ShowBattlePass(() =>
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.CheckAndShowAllUnlock(null);
        if (this)
            UpdateUI();
    });

    public static void UpdateTierInfo(Text tier, ProcessManager process)
    {
        // past the last tier the chip says so rather than naming a tier the season does not have
        tier.text = SeasonRewardConfigs.IsUnlockedAll ? SeasonRewardConfigs.GetTierCurrentName : string.Format(CultureInfo.CurrentCulture, "{0}", SeasonRewardConfigs.CurrentTierStand);
        if (SeasonRewardConfigs.IsUnlockedAll)
            process.MaxLevel();
        else
            process.SetValue(SeasonRewardConfigs.currentSeasonPoint, Math.Max(1, SeasonRewardConfigs.GetCurrentSSTierPointRequire));
    }
}
