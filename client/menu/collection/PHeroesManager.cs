using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Client.Pictures;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The panel beside the hero grid: the picked hero's name, class, rarity, levels, four statistics and card bar, its
/// portrait in the skin it shows with the strip of its skins, its two battle skills and the buttons to its level-up
/// popup and to take it. A skin picked in the strip is told to the tab, which decides whether it may be taken.
/// </summary>
public sealed class PHeroesManager : MonoBehaviour
{
    public const int SkinStrip = SkinViewMgr.MAX_SKIN_ITEM;

    private Text _name = null!, _type = null!, _level = null!, _season = null!;
    private RawImage _portrait = null!;
    private readonly HeroStatsItemView[] _stats = new HeroStatsItemView[4];
    private (Image Fill, Text Caption) _bar;
    private SkinViewMgr _skinView = null!;
    private HeroSkillManager heroSkillManager = null!;
    private List<int> _skinIds = [];
    private Action<int>? _onChangeViewingSkin;
    private CollectionScreen _screen = null!;

    /// <summary>The picture of the shown hero's class.</summary>
    public Image imgIconFilter { get; private set; } = null!;

    public UpgradeButton btnUpgrade { get; private set; } = null!;
    public Button btnDetails { get; private set; } = null!;
    public Button btnSelect { get; private set; } = null!;
    public HeroItemView? currentCard { get; private set; }

    /// <summary>What the details and price buttons open: the collection's level-up popup for the tab's hero unless the panel's owner says otherwise.</summary>
    public Action? OnHeroDetails { get; set; }

    /// <summary>The two skill slots of the shown hero.</summary>
    public HeroSkillManager HeroSkills => heroSkillManager;

    /// <summary>The skin the panel shows.</summary>
    public int currViewingSkinId { get; private set; }

    /// <summary>The strip of the shown hero's skins.</summary>
    public SkinViewMgr SkinView => _skinView;

    /// <summary>The skins of the hero shown, in skin table order.</summary>
    public IReadOnlyList<int> SkinIds => _skinIds;

    public static PHeroesManager Build(Transform parent, CollectionScreen screen)
    {
        var root = UiFactory.Panel(parent, "HeroPanel", new Vector2(940f, 890f), CollectionLook.Panel, 24f, new Vector2(470f, 0f));
        var view = root.gameObject.AddComponent<PHeroesManager>();
        view._screen = screen;
        view.BuildHead(root.transform);
        view.BuildSkins(root.transform);
        view.BuildStats(root.transform);
        return view;
    }

    private void BuildHead(Transform panel)
    {
        _name = CollectionLook.Label(panel, "Name", "", 48, new Vector2(880f, 64f), new Vector2(0f, 395f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _type = CollectionLook.Label(panel, "Type", "", 28, new Vector2(880f, 40f), new Vector2(0f, 345f), TextAnchor.MiddleCenter);
        imgIconFilter = UiFactory.Panel(panel, "FilterIcon", new Vector2(40f, 40f), Color.white, 0f, new Vector2(-195f, 345f));
        imgIconFilter.raycastTarget = false;
        _level = CollectionLook.Label(panel, "Level", "", 30, new Vector2(420f, 40f), new Vector2(-230f, 300f), TextAnchor.MiddleCenter);
        _season = CollectionLook.Label(panel, "Season", "", 26, new Vector2(420f, 40f), new Vector2(230f, 300f), TextAnchor.MiddleCenter);
        var seasonInfo = UiFactory.Button(_season.transform, "SeasonInfo", "", new Vector2(44f, 44f), CollectionLook.Cell, new Vector2(235f, 0f));
        Home.MenuIcons.Icon(seasonInfo.transform, "Icon", Home.MenuIcons.Info, 38f, Vector2.zero);
        seasonInfo.onClick.AddListener(() => OnBtnClicked_ShowInfoSP(seasonInfo.transform));
        UiFactory.Panel(panel, "PortraitBack", new Vector2(360f, 400f), CollectionLook.Back, 20f, new Vector2(-230f, 70f));
        _portrait = UiFactory.Rect(panel, "Portrait", new Vector2(330f, 385f), new Vector2(-230f, 70f)).gameObject.AddComponent<RawImage>();
    }

    private void BuildSkins(Transform panel)
    {
        _skinView = SkinViewMgr.Build(panel, -205f, -282f, -325f);
        _skinView.OnSelectedSkinHandle = (_, skinId) => ShowSkin(skinId);
        _skinView.OnBuySkin = item => BuySkin(item.SkinCfg);
    }

    /// <summary>The skin at its rarity's price in the buy-skin popup; once bought the strip shows it owned and it is announced.</summary>
    private void BuySkin(Config.Catalogue.SkinConfigInfo? config)
    {
        var skins = GameDataConfig.IsAlive ? GameDataConfig.Instance.skinConfig : null;
        if (skins is null || config is null)
            return;
        var price = skins.GetPriceByRare(config.skinRare);
        if (price < 1)
        {
            _screen.Toast(LocalizeVubMgr.GetWork(ELVub.COL_SKIN_NOT_SOLD));
            return;
        }
        var offer = new Client.PlayerData.Records.DTSkinModel { skinId = config.skinId, gemPrice = price, rarity = (int)config.skinRare };
        PUConfirmBuySkin.Show(config, offer, CollectionLook.HeroName(config.HeroType), bought =>
        {
            if (!bought || !this)
                return;
            ShowSkin(config.skinId);
            _screen.DrawWallet();
            _screen.Unlock.Hero.SetData(config.skinId, null);
        });
    }

    private void BuildStats(Transform panel)
    {
        for (var i = 0; i < 4; i++)
        {
            // the names take the room the short values leave, so the longer Spanish ones stay on one line
            _stats[i] = HeroStatsItemView.Build(panel, "Stat_" + i, new Vector2(420f, 54f), new Vector2(220f, 220f - i * 62f), 260f, 110f, 26);
        }
        _bar = CollectionLook.Bar(panel, "CardBar", new Vector2(400f, 36f), new Vector2(220f, -30f));
        btnUpgrade = UpgradeButton.Build(panel, "HeroUpgrade", new Vector2(300f, 80f), new Vector2(220f, -110f), CollectionLook.Green);
        btnDetails = CollectionLook.Button(panel, "HeroDetails", LocalizeVubMgr.GetWork(ELVub.COL_DETAILS), new Vector2(300f, 80f), new Vector2(220f, -110f), onClick: ShowHeroDetails);
        btnSelect = CollectionLook.Button(panel, "HeroSelect", LocalizeVubMgr.GetWork(ELVub.COL_SELECT), new Vector2(300f, 80f), new Vector2(220f, -210f), CollectionLook.Accent, _screen.OnClickSelect);
        CollectionLook.Label(panel, "SkillsTitle", LocalizeVubMgr.GetWork(ELVub.COL_HERO_SKILLS), 26, new Vector2(880f, 36f), new Vector2(0f, -365f), TextAnchor.MiddleCenter);
        var slots = new SkillItemView[2];
        for (var i = 0; i < 2; i++)
            slots[i] = SkillItemView.Create(panel, i, new Vector2(420f, 56f), new Vector2(-220f + i * 440f, -412f), () => _screen.SkillChoice);
        heroSkillManager = HeroSkillManager.Create(gameObject, slots[0], slots[1]);
        heroSkillManager.OnChangeSkillEvent = (_, _) => UpdateView();
    }

    /// <summary>The panel without the skill slots: where it shows beside the hero change popup's cards, the lobby keeps the skills.</summary>
    public void HideSkills()
    {
        foreach (Transform child in transform)
            if (child.name == "SkillsTitle" || child.name.StartsWith("HeroSkill_", StringComparison.Ordinal))
                child.gameObject.SetActive(false);
    }

    /// <summary>Shows a hero card: its skins are read afresh and the panel is drawn.</summary>
    public void SetReferenceCard(HeroItemView card)
    {
        currentCard = card;
        if (card.Model is { } model)
        {
            _skinIds = [.. PHeroLevelUp.Skins((HeroType)model.Type)];
            _skinView.SetData(model, _skinIds, _screen.SelectedSkin((HeroType)model.Type));
        }
        UpdateView();
    }

    /// <summary>Who is told of each skin the panel comes to show.</summary>
    public void SetOnChangeViewingSkinCallback(Action<int> onChangeViewingSkin) => _onChangeViewingSkin = onChangeViewingSkin;

    /// <summary>The tab shows again: the price button may have changed with the wallet.</summary>
    public void OnShowHeroTab() => UpdateView();

    public void UpdateView()
    {
        if (currentCard?.Model is not { } model)
            return;
        var hero = (HeroType)model.Type;
        var tables = ApplicationUser.Instance.Context.Tables;
        var max = CardRules.MaxLevel(true, model.Rare);
        _name.text = CollectionLook.HeroName(hero).ToUpperInvariant();
        _type.text = CollectionLook.RoleName(tables.HeroFilter(hero)) + "  ·  " + CollectionLook.RareName(model.Rare);
        _type.color = CollectionLook.RareColor(model.Rare);
        imgIconFilter.sprite = model is HeroDataModel shown ? shown.SpriteHeroFilter : null;
        imgIconFilter.enabled = imgIconFilter.sprite is not null;
        _level.text = model.IsUnlock ? LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + CollectionLook.LevelText(model.Level, max) : LocalizeVubMgr.GetWork(ELVub.UH_LOCKED);
        _season.gameObject.SetActive(model.IsUnlock);
        _season.text = LocalizeVubMgr.GetWork(ELVub.UH_SEASON_LEVEL) + " " + Home.ToastInfoViewSeasonLevel.SeasonLevel(hero).ToString(CultureInfo.InvariantCulture);
        var stats = model is HeroDataModel card ? card.heroStatsModel : HeroStatsModel.Of(hero, model.Level);
        CreateStats(stats);
        var atMax = model.IsUnlock && model.Level >= max;
        CollectionLook.SetBar(_bar, atMax ? 1f : model.CardNeed <= 0 ? 1f : (float)model.Cards / model.CardNeed,
            atMax ? LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL) : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.Cards, model.CardNeed), !model.IsUnlock);
        // the price shows only while the hero can go up; otherwise the details button leads to the same popup
        var canUpgrade = model.IsUnlock && CardRules.CanUpgrade(true, model);
        _screen.SetPriceButton(btnUpgrade, true, model, (_, _) => ShowHeroDetails());
        btnUpgrade.gameObject.SetActive(canUpgrade);
        btnDetails.gameObject.SetActive(!canUpgrade);
        heroSkillManager.SetSkillConfigs([.. _screen.SkillPair(hero).Select(s => MatchMaking.Lobby.BaseDataHeroSkillManager.AssetOf((int)s))], hero, false);
        heroSkillManager.SetUnlock(model.IsUnlock);
    }

    /// <summary>Four rows: damage and health whole, speed and attack speed with two decimals.</summary>
    public void CreateStats(HeroStatsModel stats)
    {
        _stats[0].SetData(HeroStatsType.Damage, stats.Damage);
        _stats[1].SetData(HeroStatsType.Health, stats.Health);
        _stats[2].SetData(HeroStatsType.Speed, stats.Speed, false);
        _stats[3].SetData(HeroStatsType.Attack_Speed, stats.AttackSpeed, false);
    }

    public void ShowHeroDetails() => (OnHeroDetails ?? _screen.ShowHeroDetails)();

    /// <summary>A skin can be taken when the hero is the player's and the skin is owned.</summary>
    public bool CheckSkinUnlocked(int skinId) => currentCard?.Model is { IsUnlock: true } && CollectionScreen.SkinOwned(skinId);

    /// <summary>Shows the hero in a skin, greyed when it is not the player's to take, and tells the tab.</summary>
    public void ShowSkin(int skinId)
    {
        currViewingSkinId = skinId;
        if (currentCard?.Model is not { } model)
            return;
        Portraits.Show(_portrait, (HeroType)model.Type, skinId);
        var effect = _portrait.GetComponent<UIEffect>() ?? _portrait.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = CheckSkinUnlocked(skinId) ? 0f : 1f;
        _skinView.CurrentPreviewSkin = skinId;
        _skinView.CurrentSelectSkin = _screen.SelectedSkin((HeroType)model.Type);
        _skinView.UpdateView();
        _onChangeViewingSkin?.Invoke(skinId);
    }

    /// <summary>The hero's season level and what a win, a draw and a loss bring at it; the bubble hangs leftwards from the panel's right edge.</summary>
    public void OnBtnClicked_ShowInfoSP(Transform at)
    {
        if (currentCard?.Model is { } model && Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.GetToastInfoSP()?.SetupToastInfo(at, 0.85f, model);
    }
}
