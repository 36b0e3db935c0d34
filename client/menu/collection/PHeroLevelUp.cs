using Client.Foundation.Util;
using Client.Pictures;
using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Client.Menu.Home.Kit;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One hero in detail: name, class, rarity and level, its portrait with a skin pager, five statistics with the next
/// level's gain, the fury skill, the card bar, the experience of the next level and the price button. An accepted
/// level-up counts the rows up one after another, empties and refills the card bar and then redraws the popup.
/// </summary>
public sealed class PHeroLevelUp : CardPopup
{
    public const float WholeDuration = 0.5f;

    /// <summary>The five rows: damage, health, attack speed, speed, range; the first two whole numbers.</summary>
    public static readonly IReadOnlyList<(HeroStatsType Kind, bool Whole, Func<HeroStatsModel, float> Value)> Rows =
    [
        (HeroStatsType.Damage, true, s => s.Damage),
        (HeroStatsType.Health, true, s => s.Health),
        (HeroStatsType.Attack_Speed, false, s => s.AttackSpeed),
        (HeroStatsType.Speed, false, s => s.Speed),
        (HeroStatsType.Range, false, s => s.Range),
    ];

    private readonly Text _name, _type, _level, txtSeasonLevel, txtNa, _fury, _bonus, _skinName;
    private readonly (Image Fill, Text Caption) _seasonBar;
    private readonly CanvasGroup canvasProcess;
    private readonly RawImage _portrait;
    private readonly HeroStatsItemView[] _rows = new HeroStatsItemView[5];
    private readonly (Image Fill, Text Caption) _bar;
    private readonly UpgradeButton _upgrade;
    private readonly Button _try, _tryAd, _howToPlay;
    private readonly GameObject _arrow;
    private readonly PaginationDotController _skinPager;
    private Action? _onUpgraded, _onClosed;

    /// <summary>How long the glow of a level-up stays over the hero.</summary>
    public const float fxUpgradeHeroDuration = 1.5f;

    private readonly GameObject fxUpgradeHero;

    public bool IsUpgradeEffectShown => fxUpgradeHero.activeSelf;

    public CardModel? Hero { get; private set; }

    /// <summary>The skin the pager shows.</summary>
    public int SkinShown => Math.Max(0, _skinPager.CurrentId);

    /// <summary>The page dots of the hero's skins.</summary>
    public PaginationDotController SkinPager => _skinPager;

    /// <summary>The texts of the five rows as shown, for tests and the screenshot notes.</summary>
    public IReadOnlyList<string> RowTexts => [.. _rows.Select(r => r.txtQuantity.text)];

    /// <summary>The five statistic rows, in order.</summary>
    public IReadOnlyList<HeroStatsItemView> StatRows => _rows;

    /// <summary>The season bar shows for a hero the player has; a locked hero's shows its lock in its place.</summary>
    public bool IsAvailableSSPoint
    {
        get => canvasProcess.alpha > 0f;
        private set
        {
            canvasProcess.alpha = value ? 1f : 0f;
            txtNa.gameObject.SetActive(!value);
        }
    }

    /// <summary>The season bar's caption (points over the requirement) and fill as shown.</summary>
    public (string Caption, float Fill) SeasonBar => (_seasonBar.Caption.text, _seasonBar.Fill.rectTransform.sizeDelta.x / ((RectTransform)_seasonBar.Fill.rectTransform.parent!).sizeDelta.x);

    public string SeasonLevelText => txtSeasonLevel.text;

    public string BarText => _bar.Caption.text;

    public PHeroLevelUp(CollectionScreen screen, Transform canvas)
        : base(screen, canvas, "HeroLevelUp", new Vector2(1500f, 920f), "Popup_Hero_Level_Up")
    {
        var panel = Panel;
        _name = CollectionLook.Label(panel, "Name", "", 52, new Vector2(900f, 70f), new Vector2(0f, 390f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _type = CollectionLook.Label(panel, "Type", "", 30, new Vector2(900f, 44f), new Vector2(0f, 335f), TextAnchor.MiddleCenter);
        _level = CollectionLook.Label(panel, "Level", "", 34, new Vector2(900f, 44f), new Vector2(0f, 290f), TextAnchor.MiddleCenter);
        // the hero's season: its level over the bar of its points towards the next one
        txtSeasonLevel = CollectionLook.Label(panel, "Season", "", 26, new Vector2(340f, 40f), new Vector2(-560f, 392f), TextAnchor.MiddleCenter);
        _seasonBar = CollectionLook.Bar(panel, "SeasonBar", new Vector2(300f, 32f), new Vector2(-560f, 348f));
        var seasonGroup = _seasonBar.Fill.transform.parent!.gameObject;
        canvasProcess = seasonGroup.GetComponent<CanvasGroup>() ?? seasonGroup.AddComponent<CanvasGroup>();
        txtNa = CollectionLook.Label(panel, "SeasonNa", LocalizeVubMgr.GetWork(ELVub.UH_LOCKED), 26, new Vector2(300f, 36f), new Vector2(-560f, 348f), TextAnchor.MiddleCenter);
        var seasonInfo = UiFactory.Button(panel, "LvSeasonInfo", "", new Vector2(40f, 40f), CollectionLook.Cell, new Vector2(-378f, 348f));
        Home.MenuIcons.Icon(seasonInfo.transform, "Icon", Home.MenuIcons.Info, 34f, Vector2.zero);
        seasonInfo.onClick.AddListener(() => OnBtnClicked_ShowInfoSP(seasonInfo.transform));
        UiFactory.Panel(panel, "PortraitBack", new Vector2(420f, 480f), CollectionLook.Back, 20f, new Vector2(-430f, 0f));
        _portrait = UiFactory.Rect(panel, "Portrait", new Vector2(384f, 448f), new Vector2(-430f, 0f)).gameObject.AddComponent<RawImage>();
        var glow = UiFactory.Panel(panel, "UpgradeEffect", new Vector2(420f, 480f), new Color(0.45f, 1f, 0.5f, 0.3f), 20f, new Vector2(-430f, 0f));
        glow.raycastTarget = false;
        fxUpgradeHero = glow.gameObject;
        fxUpgradeHero.SetActive(false);
        _skinPager = PaginationDotController.Build(panel, "LvSkin", 420f, new Vector2(-430f, -308f));
        _skinName = CollectionLook.Label(panel, "SkinName", "", 26, new Vector2(400f, 36f), new Vector2(-430f, -248f), TextAnchor.MiddleCenter);
        for (var i = 0; i < Rows.Count; i++)
        {
            var y = 220f - i * 62f;
            _rows[i] = HeroStatsItemView.Build(panel, "Stat_" + i, new Vector2(760f, 54f), new Vector2(250f, y), 340f, 400f, 28);
        }
        _fury = CollectionLook.Label(panel, "Fury", "", 26, new Vector2(760f, 50f), new Vector2(250f, -100f));
        _bar = CollectionLook.Bar(panel, "CardBar", new Vector2(600f, 40f), new Vector2(220f, -170f));
        var arrow = UiFactory.Panel(panel, "Arrow", new Vector2(50f, 50f), Color.white, 0f, new Vector2(560f, -170f));
        arrow.sprite = SkillIcons.Disc((u, v) => MathF.Abs(u) < 0.15f && v < 0.2f && v > -0.6f || v >= 0.2f && v < 0.7f && MathF.Abs(u) < (0.7f - v) * 1.1f, CollectionLook.Green);
        _arrow = arrow.gameObject;
        _bonus = CollectionLook.Label(panel, "Bonus", "", 28, new Vector2(400f, 44f), new Vector2(250f, -225f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _upgrade = UpgradeButton.Build(panel, "HeroLevelUpButton", new Vector2(360f, 92f), new Vector2(250f, -310f), CollectionLook.Green);
        _try = CollectionLook.Button(panel, "HeroTry", LocalizeVubMgr.GetWork(ELVub.COL_TRY), new Vector2(260f, 80f), new Vector2(560f, -390f), onClick: () => Screen.Try(Hero, true, SkinShown));
        _tryAd = CollectionLook.Button(panel, "HeroTryAd", LocalizeVubMgr.GetWork(ELVub.COL_TRY_AD), new Vector2(300f, 80f), new Vector2(560f, -390f), onClick: () => Screen.TryWithAd(Hero, SkinShown));
        _howToPlay = CollectionLook.Button(panel, "HeroHowToPlay", LocalizeVubMgr.GetWork(ELVub.HTP_HOWTOPLAY), new Vector2(300f, 70f), new Vector2(-430f, -395f),
            onClick: () => { if (Hero is { } hero) HowToPlaySpots.Hero?.Invoke((HeroType)hero.Type); });
    }

    public void Open(CardModel hero, Action onUpgraded, Action onClosed)
    {
        Hero = hero;
        _onUpgraded = onUpgraded;
        _onClosed = onClosed;
        var type = (HeroType)hero.Type;
        var skins = Skins(type).ToList();
        var selected = Screen.SelectedSkin(type);
        // the selected skin first; a hero whose selection is not among its skins starts on the first
        _skinPager.SetData(skins, skins.Contains(selected) ? selected : skins.FirstOrDefault(), OnSkinPage, CheckSkinUnlocked);
        _skinPager.gameObject.SetActive(skins.Count > 1);
        // a locked hero the ad service allows is tried after a rewarded video, in place of the plain try
        var tryAd = !hero.IsUnlock && CollectionAdSpots.HeroTryAdAllowed is { } allowed && allowed(hero.Type);
        _try.gameObject.SetActive(!tryAd);
        _tryAd.gameObject.SetActive(tryAd);
        _howToPlay.gameObject.SetActive(HowToPlaySpots.Hero is not null);
        Show();
        Screen.PlaySound("snd_gui_upgrade_more");
        UpdateView();
    }

    protected override void OnClosed()
    {
        fxUpgradeHero.SetActive(false);
        _onClosed?.Invoke();
    }

    /// <summary>The top bar's season tooltip for the hero, hanging from the info button.</summary>
    public void OnBtnClicked_ShowInfoSP(Transform at)
    {
        if (Hero is { } hero && Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.GetToastInfoSP()?.SetupToastInfo(at, 0.5f, hero);
    }

    /// <summary>A skin page can be taken when the hero is the player's and the skin is owned.</summary>
    public bool CheckSkinUnlocked(int skinId) => Hero is { IsUnlock: true } && CollectionScreen.SkinOwned(skinId);

    public static IEnumerable<int> Skins(HeroType hero) =>
        (GameDataConfig.IsAlive ? GameDataConfig.Instance.skinConfig?.GetAllSkinInfoOfHero(hero) : null)?.Select(s => s.skinId) ?? [(int)hero * 100];

    private void OnSkinPage(int skinId)
    {
        DrawSkin();
        Screen.HeroPanel.ShowSkin(skinId);
    }

    private void DrawSkin()
    {
        if (Hero is not { } hero)
            return;
        Portraits.Show(_portrait, (HeroType)hero.Type, SkinShown);
        _skinName.text = SkinName(SkinShown);
        var owned = hero.IsUnlock && CollectionScreen.SkinOwned(SkinShown);
        var effect = _portrait.GetComponent<UIEffect>() ?? _portrait.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = owned ? 0f : 1f;
    }

    public static string SkinName(int skinId) =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig?.GetSkinConfig(skinId) is { } skin && skin.skinName.Length > 0
            ? skin.SkinNameLocalized is { Length: > 0 } localized && !localized.StartsWith("SKIN_NAME_", StringComparison.Ordinal) ? localized : skin.skinName
            : string.Format(LocalizeVubMgr.GetWork(ELVub.COL_SKIN_NAME), skinId % 100);

    /// <summary>Redraws everything from the hero's card: the gains of the next level only while the cards suffice.</summary>
    public void UpdateView()
    {
        if (Hero is not { } hero)
            return;
        var type = (HeroType)hero.Type;
        var tables = ApplicationUser.Instance.Context.Tables;
        var max = CardRules.MaxLevel(true, hero.Rare);
        var atMax = hero.IsUnlock && hero.Level >= max;
        var canUpgrade = hero.IsUnlock && CardRules.CanUpgrade(true, hero);
        var now = hero is HeroDataModel card ? card.heroStatsModel : HeroStatsModel.Of(type, hero.Level);
        var next = canUpgrade ? HeroStatsModel.Of(type, hero.Level + 1) : null;
        _name.text = CollectionLook.HeroName(type).ToUpperInvariant();
        _type.text = CollectionLook.RoleName(tables.HeroFilter(type)) + "  ·  " + CollectionLook.RareName(hero.Rare);
        _type.color = CollectionLook.RareColor(hero.Rare);
        _level.text = LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + hero.Level.ToString(CultureInfo.InvariantCulture);
        IsAvailableSSPoint = hero.IsUnlock;
        if (IsAvailableSSPoint)
        {
            var (level, points, require) = Season(type);
            txtSeasonLevel.text = LocalizeVubMgr.GetWork(ELVub.UH_SEASON_LEVEL) + " " + level.ToString(CultureInfo.InvariantCulture);
            CollectionLook.SetBar(_seasonBar, require <= 0 ? 0f : Math.Min((float)points / require, 1f), string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, require), false);
        }
        else
        {
            txtSeasonLevel.text = "";
            CollectionLook.SetBar(_seasonBar, 0f, LocalizeVubMgr.GetWork(ELVub.UH_LOCKED), false);
        }
        for (var i = 0; i < Rows.Count; i++)
        {
            var (kind, whole, value) = Rows[i];
            var current = value(now);
            SetDataForItem(_rows[i], kind, whole, current, next is null ? current : value(next));
        }
        var fury = (hero as HeroDataModel)?.FuryConfig?.skillType;
        _fury.text = LocalizeVubMgr.GetWork(ELVub.COL_FURY) + ": " + (fury is { } f ? LocalizeVubMgr.GetWork("FURY_SKILL_NAME_" + f) : "")
            + "  Lv." + hero.Level.ToString(CultureInfo.InvariantCulture) + (next is not null ? " <color=#0AFF00FF>+1</color>" : "");
        var v = atMax ? 1f : hero.CardNeed <= 0 ? 1f : (float)hero.Cards / hero.CardNeed;
        // a locked hero's bar is greyed and promises no level-up, whatever its cards
        CollectionLook.SetBar(_bar, v, atMax ? "" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", hero.Cards, hero.CardNeed), !hero.IsUnlock);
        _bar.Fill.color = atMax ? CollectionLook.Grey : _bar.Fill.color;
        _arrow.SetActive(v >= 1f && !atMax && hero.IsUnlock);
        _bonus.gameObject.SetActive(hero.IsUnlock && !atMax);
        _bonus.text = string.Format(LocalizeVubMgr.GetWork(ELVub.COL_XP_NEXT), CardRules.NextXpGain(true, hero, tables).ToString(CultureInfo.InvariantCulture));
        Screen.SetPriceButton(_upgrade, true, hero, OnClickUpgradeHandler);
        DrawSkin();
    }

    /// <summary>A row with the next level's gain while it is higher; whole rows truncated toward zero.</summary>
    public static void SetDataForItem(HeroStatsItemView item, HeroStatsType kind, bool whole, float currVal, float nextVal)
    {
        if (currVal < nextVal)
        {
            if (whole)
                item.SetData(kind, (int)MathF.Truncate(currVal), (int)MathF.Truncate(nextVal - currVal));
            else
                item.SetData(kind, currVal, nextVal - currVal, false);
        }
        else if (whole)
            item.SetData(kind, (int)MathF.Truncate(currVal));
        else
            item.SetData(kind, currVal, false);
    }


    /// <summary>The hero's season level, its points and the points its next level needs, as the account keeps them.</summary>
    private static (int Level, int Points, int Require) Season(HeroType hero)
    {
        if (!PlayerData.Accounts.DataOfflineManager.IsAlive || PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent?.GetHeroModel((int)hero) is not { } record)
            return (1, 0, HeroDataModel.CalculateHeroSPRequirement(1));
        var level = Math.Max(1, record.seasionLevel);
        return (level, Math.Max(0, record.seasonPoint), record.seasonPointRequire > 0 ? record.seasonPointRequire : HeroDataModel.CalculateHeroSPRequirement(level));
    }

    /// <summary>The price button: the level-up, or the offer of the missing coins first.</summary>
    public void OnClickUpgradeHandler(UpgradeState state, int coinNeed)
    {
        if (Hero is not { IsUnlock: true } || Effects.IsRunning)
            return;
        LevelUpRequest.OnClick(state, coinNeed, DoUpgrade);
    }

    /// <summary>The level-up itself, after the price button (or the gem trade) let it through.</summary>
    public void DoUpgrade()
    {
        if (Hero is not { } hero || Effects.IsRunning)
            return;
        var type = (HeroType)hero.Type;
        var before = HeroStatsModel.Of(type, hero.Level);
        if (LevelUpRequest.Run(true, hero) is not { } raised)
            return;
        OnMethodUpgradeSuccess(raised, before);
    }

    /// <summary>After the stored account took the level-up: the rows count up one after another, the bar refills, then the popup redraws.</summary>
    public void OnMethodUpgradeSuccess(CardModel raised, HeroStatsModel before)
    {
        var type = (HeroType)raised.Type;
        Hero = raised;
        var after = HeroStatsModel.Of(type, raised.Level);
        var rows = new List<(float, float, float, Action<float>)>();
        for (var i = 0; i < Rows.Count; i++)
        {
            var (_, whole, value) = Rows[i];
            var from = value(before);
            var to = value(after);
            if (to <= from)
                continue;
            var row = _rows[i];
            rows.Add((from, to, whole ? WholeDuration : VibrateDuration, row.ShowCount));
        }
        var raisedRows = _rows.Where(r => r.IsHaveUpgrade).ToList();
        // a level-up that raises none of the shown rows ends at once rather than holding the button greyed
        PlayLevelUp(rows, raised, _upgrade.Button, _bar, barWithoutRows: false, UpdateView);
        Screen.StartCoroutine(StatPulse.DelayScale(raisedRows, _ => true, r => r.DoEffectScale()));
        Screen.StartCoroutine(Glow(fxUpgradeHero, fxUpgradeHeroDuration));
        Screen.PlaySound("snd_gui_item_lvup");
        _onUpgraded?.Invoke();
    }
}
