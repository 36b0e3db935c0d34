using System.Collections;
using Client.Config.Catalogue;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>
/// The home tab: the player's profile and level, the boosts, the daily quests, the hero in use as its model, the
/// league, the battle keys and the battle pass, the game mode and the lobby's entry (shown only on this tab). It
/// turns the rewards a battle left pending into fly effects, one at a time.
/// </summary>
public sealed partial class TabHome : HomeContentBase
{
    /// <summary>The mode name's size and the room it has on the mode button, at the design size.</summary>
    public const int ModeNameSize = 30;
    public const float ModeNameWidth = 250f;

    /// <summary>The mark on the mode button that a new rotation of modes waits to be claimed.</summary>
    public GameObject objNewMode { get; private set; } = null!;

    /// <summary>The lobby's entry, the home's battle button: shown and usable unless the mode choice says otherwise.</summary>
    public bool BattleButtonShown { get; private set; } = true;
    public bool BattleButtonUsable { get; private set; } = true;

    private Text _player = null!, _hero = null!, _skills = null!, _modeName = null!, _level = null!, _questEmpty = null!;
    private Image _modeIcon = null!, _avatar = null!, _avatarFrame = null!;
    private RectTransform _root = null!, _quests = null!;
    private readonly List<GameObject> _questRows = [];
    private GameObject _questMarker = null!;

    /// <summary>The home tab now; none before it is made.</summary>
    public static TabHome? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<TabHome?> InstanceSlot = new();

    /// <summary>The profile's experience bar: where experience flies at home.</summary>
    public ProcessView processView { get; private set; } = null!;

    /// <summary>The boost icons in row order (battle key, season point, experience, clan quest, glory) and their counts.</summary>
    public Image[] objBoostIco { get; } = new Image[5];
    public Text[] txtBoost { get; } = new Text[5];

    /// <summary>The counters' own views: each follows its kind's changes and greys out at 0.</summary>
    public BoostItem[] boostItems { get; } = new BoostItem[5];
    public GameObject objBoostParent { get; private set; } = null!;
    public Transform posBoostInfo { get; private set; } = null!;

    public BattleKeyButton btnBattleKey { get; private set; } = null!;
    public PigGKeyButton btnPigGKey { get; private set; } = null!;
    public SeasonReward btnSeasonReward { get; private set; } = null!;
    public LeagueGUI arenaManager { get; private set; } = null!;
    public CharacterMenu heroModel { get; private set; } = null!;

    /// <summary>The hero in use, by its shown name.</summary>
    public string HeroName { get; private set; } = "";

    /// <summary>The shown names of the hero's battle skills, from the hero table or the player's own choice.</summary>
    public IReadOnlyList<string> HeroSkills { get; private set; } = [];

    public string PlayerName => _player.text;

    /// <summary>The name of the picture on the profile card's avatar.</summary>
    public string AvatarShown => _avatar.sprite?.name ?? "";

    /// <summary>The mode the lobby will play, as the mode button shows it.</summary>
    public string ModeName => _modeName.text;

    /// <summary>The quest rows shown now, in order.</summary>
    public IReadOnlyList<GameObject> QuestRows => _questRows;

    public static TabHome Build(HomeTabSlot slot)
    {
        var root = UiFactory.Stretch(slot.Parent, "TabHome");
        var tab = root.gameObject.AddComponent<TabHome>();
        tab.tabIndex = slot.TabIndex;
        tab.strName = HomeLayout.TabName(slot.TabIndex);
        tab._root = root;
        Instance = tab;
        Tweens.SetTweensCapacity(200, 150);
        tab.Lay();
        return tab;
    }

    private void Lay()
    {
        var top = new Vector2(0f, 1f);
        var profile = HomeLook.AnchoredCard(_root, "ProfileCard", new Vector2(560f, 150f), top, new Vector2(30f, -20f), HomeLook.CardColor, 22f);
        profile.gameObject.AddComponent<Button>().onClick.AddListener(OnClickProfile);
        var frame = UiFactory.Panel(profile.transform, "AvatarFrame", new Vector2(122f, 122f), HomeLook.Gold, 61f, new Vector2(-200f, 0f));
        frame.raycastTarget = false;
        frame.gameObject.AddComponent<Mask>().showMaskGraphic = true;
        _avatar = UiFactory.Panel(frame.transform, "Avatar", new Vector2(110f, 110f), Color.white, 55f);
        _avatar.raycastTarget = false;
        _avatarFrame = Foundation.Atlas.Icons.Blank(profile.transform, "AvatarFrameLook", 150f, new Vector2(-200f, 0f));
        _player = HomeLook.Label(profile.transform, "PlayerName", "", 34, new Vector2(380f, 50f), new Vector2(70f, 36f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        var star = MenuIcons.Icon(profile.transform, "LevelStar", MenuIcons.Exp, 70f, new Vector2(-95f, -28f));
        _level = HomeLook.Label(star.transform, "Level", "", 28, new Vector2(70f, 70f), new Vector2(0f, -2f), HomeLook.Ink, bold: true);
        processView = ProcessView.Build(profile.transform, "ExpBar", new Vector2(300f, 36f), new Vector2(105f, -28f));
        processView.txtLevel = _level;
        LayProfileAndSettings();

        var boosts = HomeLook.AnchoredCard(_root, "Boosts", new Vector2(560f, 116f), top, new Vector2(30f, -190f), HomeLook.CardColor, 22f);
        boosts.gameObject.AddComponent<Button>().onClick.AddListener(OnClickShowBoost);
        objBoostParent = boosts.gameObject;
        posBoostInfo = boosts.transform;
        for (var i = 0; i < BoostManager.RowOrder.Count; i++)
        {
            objBoostIco[i] = MenuIcons.Icon(boosts.transform, "Boost_" + BoostManager.RowOrder[i], BoostIcon(BoostManager.RowOrder[i]), 78f, new Vector2(-220f + i * 110f, 10f));
            txtBoost[i] = HomeLook.Label(boosts.transform, "BoostCount_" + i, "0", 26, new Vector2(100f, 34f), new Vector2(-220f + i * 110f, -40f), HomeLook.Ink, bold: true);
            boostItems[i] = BoostItem.Attach(txtBoost[i], BoostManager.RowOrder[i]);
        }
        LayBoostExplains();

        var quests = HomeLook.AnchoredCard(_root, "DailyQuests", new Vector2(560f, 420f), top, new Vector2(30f, -326f), HomeLook.CardColor, 22f);
        _quests = quests.rectTransform;
        MenuIcons.Icon(quests.transform, "QuestIcon", MenuIcons.Quest, 56f, new Vector2(-230f, 170f));
        HomeLook.Label(quests.transform, "QuestTitle", LocalizeQeMgr.GetWork(ELQe.HOME_DAILY_QUESTS), 32, new Vector2(440f, 50f), new Vector2(30f, 170f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        _questEmpty = HomeLook.Label(quests.transform, "NoQuests", LocalizeQeMgr.GetWork(ELQe.HOME_NO_QUESTS), 28, new Vector2(500f, 120f), new Vector2(0f, 0f), HomeLook.InkSoft);
        _questEmpty.horizontalOverflow = HorizontalWrapMode.Wrap;
        var open = UiFactory.Button(quests.transform, "DailyQuestButton", "", new Vector2(96f, 64f), HomeLook.CardLight, new Vector2(220f, 170f));
        MenuIcons.Icon(open.transform, "More", MenuIcons.Quest, 44f, Vector2.zero);
        open.onClick.AddListener(OnClickDailyQuest);
        _questMarker = UiFactory.Panel(open.transform, "QuestMarker", new Vector2(26f, 26f), HomeLook.Warn, 13f, new Vector2(40f, 24f)).gameObject;
        _questMarker.SetActive(false);

        var hero = HomeLook.AnchoredCard(_root, "HeroInUse", new Vector2(640f, 110f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), HomeLook.CardColor, 22f);
        _hero = HomeLook.Label(hero.transform, "HeroName", "", 40, new Vector2(600f, 52f), new Vector2(0f, 22f), HomeLook.Gold, bold: true);
        _skills = HomeLook.Label(hero.transform, "Skills", "", 28, new Vector2(600f, 40f), new Vector2(0f, -26f), HomeLook.InkSoft);
        heroModel = CharacterMenu.Build(_root, new Vector2(500f, 520f), new Vector2(0f, 10f));
        LayHeroModelTap();

        var right = new Vector2(1f, 1f);
        arenaManager = LeagueGUI.Build(_root, right, new Vector2(-30f, -20f));
        btnBattleKey = BattleKeyButton.Build(_root, right, new Vector2(-30f, -154f));
        btnSeasonReward = SeasonReward.Build(_root, right, new Vector2(-30f, -304f));
        btnPigGKey = PigGKeyButton.Build(_root, right, new Vector2(-30f, -410f));
        HomeAdSpots.GiftSpot?.Invoke(_root, right, new Vector2(-30f, -540f));
        HomeAdSpots.CrossPromoSpot?.Invoke(_root, Vector2.zero, new Vector2(850f, 20f));

        var mode = HomeLook.AnchoredCard(_root, "GameMode", new Vector2(380f, 110f), new Vector2(1f, 0f), new Vector2(-430f, 20f), HomeLook.CardLight, 22f);
        mode.gameObject.AddComponent<Button>().onClick.AddListener(OnClickGameMode);
        _modeIcon = MenuIcons.Icon(mode.transform, "Emblem", MenuIcons.ModeStar, 84f, new Vector2(-130f, 0f));
        _modeName = HomeLook.Label(mode.transform, "ModeName", "", ModeNameSize, new Vector2(ModeNameWidth, 96f), new Vector2(50f, 0f), HomeLook.Ink, bold: true);
        HomeShop.Pieces.MarkNewEvents(mode.transform);
        // the new-modes mark takes the card's other corner, clear of the new-event mark
        objNewMode = UiFactory.Panel(mode.transform, "NewMode", new Vector2(30f, 30f), HomeLook.Warn, 15f, new Vector2(-175f, 45f)).gameObject;
        objNewMode.SetActive(false);
        LaySideBar();
    }

    public override void LoadData()
    {
        if (!isLoadData)
            StartCoroutine(RealLoadData());
        base.LoadData();
    }

    private IEnumerator RealLoadData()
    {
        yield return new WaitUntil(() => !AccountManager.IsAlive || AccountManager.Instance.isParseDataLocalSuccess);
        try
        {
            TopBarManager.Instance.InitCurrencyValue();
            InitGamemode();
            arenaManager.Refresh();
            arenaManager.RegisterCallback();
            btnSeasonReward.InitWhenLoadingMainMenu();
            InitPlayerProfile();
            InitAllBoostInfo();
            BoostManager.Instance.OnBoostValChanged += OnBoostValueChanged;
            btnBattleKey.InitiateData(true);
            btnPigGKey.InitiateData(0, true);
            CreateDailyQuest();
            ReportReferral();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
        }
    }

    public override void OnShowTab()
    {
        try
        {
            StartSeasonCountdown();
            base.OnShowTab();
            InitPlayerProfile();
            FollowSavedChoice();
            if (GameModeManager.IsAlive)
            {
                var rotation = GameModeManager.Instance;
                rotation.onGameModeActiveExpired -= OnCurrentGameModesExpired;
                rotation.onGameModeActiveExpired += OnCurrentGameModesExpired;
                SetActiveButtonNewMode(rotation.gameModeData.eventIdCur != rotation.gameModeData.data.eventId);
            }
            else
                SetActiveButtonNewMode(false);
            ShowInviteIfDue();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
            Debug.Log(e.ToString());
        }
    }

    public override void OnHideTab()
    {
        try
        {
            base.OnHideTab();
            if (SideBarOpen)
                CloseLeftBar();
            StopListeningToTheRotation();
            StopSeasonCountdown();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
        }
    }

    private void StopListeningToTheRotation()
    {
        if (GameModeManager.IsAlive)
            GameModeManager.Instance.onGameModeActiveExpired -= OnCurrentGameModesExpired;
    }

    protected override void OnEnable()
    {
        if (ApplicationUser.IsAlive)
        {
            ApplicationUser.Instance.OnChangeNameHandle -= ChangeName;
            ApplicationUser.Instance.OnChangeNameHandle += ChangeName;
        }
    }

    protected override void OnDisable()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnChangeNameHandle -= ChangeName;
        StopListeningToTheRotation();
        StopSeasonCountdown();
    }

    /// <summary>A name changed through the player state shows on the profile card, and the account is backed up.</summary>
    public void ChangeName(string nameStr, bool success)
    {
        if (!success)
            return;
        _player.text = nameStr;
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.Context.RequestCloudBackup();
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        ApplyBattleButton(isActive);
        Lobby()?.SetActiveAllHuds(isActive);
        heroModel.SetActive(isActive);
        if (!isActive)
            return;
        Refresh();
        if (playingAnEffect == 0 && !waitingAdsManager)
            StartCoroutine(WaitToAddPendingRewards());
    }

    /// <summary>Rewrites the profile, the hero and the mode from the player state.</summary>
    public void Refresh()
    {
        _player.text = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.mainDataFake?.playerName ?? "" : "";
        if (ApplicationUser.IsAlive)
            ReadHero(ApplicationUser.Instance);
        _hero.text = HeroName;
        _skills.text = string.Join(", ", HeroSkills);
        var m = choosingInGameMode;
        _modeName.text = string.Join("\n", MenuText.NameLines(LobbyModes.Name(m), ModeNameWidth, t => FontMetrics.Estimate(t, ModeNameSize).x));
        MenuIcons.Apply(_modeIcon, ModeIcon(m));
        btnSeasonReward.UpdateUI();
        if (ApplicationUser.IsAlive)
            btnPigGKey.InitiateData(ApplicationUser.Instance.MainPlayer.pigGKey - btnPigGKey.KeysShown, false);
    }

    /// <summary>The level, the experience over its need (full at the last level) and the avatar.</summary>
    public void InitPlayerProfile()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        if (user.GetCurrentProfileConfig() is { } need)
            main.expNeed = need;
        processView.SetLevel(main.level);
        if (main.level < user.Context.Tables.CountLevel())
            processView.SetProcessValues(main.exp, main.expNeed);
        else
            processView.SetMax();
        _avatar.sprite = Profile.Cosmetics.AvatarPicture(main.avatar);
        Profile.Cosmetics.ShowFrame(_avatarFrame, main.avatarFrame);
        // The top bar's star keeps its own copy of the level; a level set outside the experience event (a restored
        // account) would otherwise leave it behind the profile card.
        if (TopBarManager.IsAlive && TopBarManager.Instance.Root is not null)
        {
            TopBarManager.Instance.LoadExp();
            TopBarManager.Instance.DrawExp();
        }
    }

    /// <summary>The profile card's bar while the home tab is on view, where experience flies; none on another tab.</summary>
    public (Text Caption, Image Fill)? ShownExpBar =>
        gameObject.activeInHierarchy && processView.txtProcess is { } caption && processView.imgProcess is { } fill ? (caption, fill) : null;

    /// <summary>The profile card's level and bar, as the top bar's experience count has them.</summary>
    public void DrawExp(int level, int exp, int need, bool atTop)
    {
        processView.SetLevel(level);
        if (atTop)
            processView.SetMax();
        else
            processView.SetProcessValues(exp, need);
    }

    private void ReadHero(ApplicationUser user)
    {
        var hero = (HeroType)user.MainPlayer.heroUsing;
        HeroName = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        // the pair the player keeps for the hero, as the lobby will show it
        var skills = LobbySkills.Kept(hero);
        HeroSkills = [.. skills.Select(k => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)k))];
        heroModel.Show(hero, user.MainPlayer.skinUsing);
    }

    public void OnClickProfile() => Profile.PUPlayerProfile.ShowMine().Closed = Refresh;

    protected override void OnDestroy()
    {
        if (BoostManager.IsAlive)
            BoostManager.Instance.OnBoostValChanged -= OnBoostValueChanged;
        if (Instance == this)
            Instance = null;
    }
}
