using System.Collections;
using System.Globalization;
using Client.Battle.Flow.Hud.View;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.PlayerData.Status;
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
        txtTimeOfSeason = HomeLook.Label(btnSeasonReward.transform, "SeasonTime", "", 22, new Vector2(330f, 28f), new Vector2(90f, 32f), HomeLook.InkSoft, TextAnchor.MiddleRight);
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

    public static string BoostIcon(BoostType type) => type switch
    {
        BoostType.BOOST_BATTLE_KEY => MenuIcons.BoostKey,
        BoostType.BOOST_SEASON_POINT => MenuIcons.BoostSeasonPoint,
        BoostType.BOOST_EXP => MenuIcons.BoostExp,
        BoostType.BOOST_CLAN_QUEST => MenuIcons.BoostQuest,
        _ => MenuIcons.BoostGlory,
    };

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

    /// <summary>The season's time left, shown on the battle-pass chip.</summary>
    public Text? txtTimeOfSeason { get; private set; }

    private int totalSecondSeason = -1;

    /// <summary>Seconds of season left; -1 while the player state has no season.</summary>
    public int TotalSecondSeason
    {
        get => totalSecondSeason;
        set
        {
            totalSecondSeason = value;
            if (txtTimeOfSeason)
                txtTimeOfSeason!.text = value < 0 ? "" : Utils.ToStringTime(value, false);
        }
    }

    // The countdown starts from the season's own end rather than from 0, so the screens that read it show the real time left.
    private void StartSeasonCountdown()
    {
        TotalSecondSeason = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetDurationSeason() : -1;
        if (!MenuUpdateTimer.IsAlive)
            return;
        MenuUpdateTimer.Instance.OnceTimeEvent -= TickSeason;
        MenuUpdateTimer.Instance.OnceTimeEvent += TickSeason;
    }

    private void StopSeasonCountdown()
    {
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent -= TickSeason;
    }

    private void TickSeason()
    {
        if (TotalSecondSeason > 0)
            TotalSecondSeason--;
        else if (TotalSecondSeason < 0 && ApplicationUser.IsAlive)
            TotalSecondSeason = ApplicationUser.Instance.GetDurationSeason();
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

    /// <summary>The emblem of an in-match mode.</summary>
    public static string ModeIcon(InGameMode mode) => mode switch
    {
        InGameMode.KING => MenuIcons.ModeCrown,
        InGameMode.DEATH_MATCH => MenuIcons.ModeBlades,
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => MenuIcons.ModeRing,
        InGameMode.TRY_HERO_SKILL_MODE => MenuIcons.ModeTarget,
        _ => MenuIcons.ModeStar,
    };

    private void ReadHero(ApplicationUser user)
    {
        var hero = (HeroType)user.MainPlayer.heroUsing;
        HeroName = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        var skills = user.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? user.Context.Tables.SkillBattle(hero);
        HeroSkills = [.. skills.Select(k => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)k))];
        heroModel.Show(hero, user.MainPlayer.skinUsing);
    }

    // Boosts.

    /// <summary>Colours a boost icon when its counter is at least 1, else greys it; true when it is.</summary>
    public static bool InitBoostInfo(int boostVal, Image img, Color color)
    {
        var on = boostVal >= 1;
        img.color = on ? color : HomeLook.Grey;
        return on;
    }

    public void InitAllBoostInfo()
    {
        var any = false;
        for (var i = 0; i < BoostManager.RowOrder.Count; i++)
        {
            var value = BoostManager.Instance.GetValueBoost(BoostManager.RowOrder[i]);
            any |= InitBoostInfo(value, objBoostIco[i], Color.white);
            boostItems[i].UpdateView(value);
        }
        objBoostParent.SetActive(any);
        if (objBoostParent.transform.parent?.Find(objBoostParent.name + "Shadow") is { } shadow)
            shadow.gameObject.SetActive(any);
    }

    private void OnBoostValueChanged(BoostType type, int oldValue, int dtValue) => OnBoostChangeValue(type, oldValue, dtValue);

    public void OnBoostChangeValue(BoostType boostType, int oldValue, int dtValue)
    {
        InitAllBoostInfo();
        if (dtValue <= 0)
            return;
        var kind = boostType switch
        {
            BoostType.BOOST_EXP => TopBarManager.CurrencyType.BOOST_EXP,
            BoostType.BOOST_SEASON_POINT => TopBarManager.CurrencyType.BOOST_SEASON_POINT,
            BoostType.BOOST_CLAN_QUEST => TopBarManager.CurrencyType.BOOST_QUEST,
            BoostType.BOOST_GLORY => TopBarManager.CurrencyType.BOOST_GLORY,
            _ => TopBarManager.CurrencyType.BOOST_BATTLE_KEY,
        };
        var fake = FakeTopBarCurrency.Instance;
        fake.PlayFlyEffect(fake.Origin, posBoostInfo.position, kind, dtValue);
    }

    public void OnClickShowBoost() =>
        TopBarManager.Instance.GetBoostInfo()?.SetupToastInfo(posBoostInfo, 0f, LocalizeQeMgr.GetWork(ELQe.BOOST_INFO_MAIN), ToastTypeInfo.UP, 700);

    // Daily quests.

    public void CreateDailyQuest()
    {
        foreach (var row in _questRows)
            Destroy(row);
        _questRows.Clear();
        if (HomeQuests.Service is { } service)
        {
            StartCoroutine(SpawnQuestSlots(service));
            return;
        }
        var rows = HomeQuests.Pick(HomeQuests.Current(), q => (QuestStatus)q.status);
        for (var i = 0; i < rows.Count; i++)
            _questRows.Add(QuestRow(rows[i], i));
        _questEmpty.gameObject.SetActive(rows.Count == 0);
    }

    private IEnumerator SpawnQuestSlots(IHomeDailyQuests service)
    {
        yield return new WaitUntil(() => service.Ready);
        // below the opening level no quest can move: the card says when they open rather than showing rows at 0
        QuestsLockedShown = !service.Unlocked;
        if (!QuestsLockedShown)
            _questRows.AddRange(service.BuildSlots(_quests, i => new Vector2(0f, 80f - i * 112f), CheckGiftAndQuestDone));
        _questEmpty.text = QuestsLockedShown ? QuestsLockedText(service) : LocalizeQeMgr.GetWork(ELQe.HOME_NO_QUESTS);
        _questEmpty.gameObject.SetActive(_questRows.Count == 0);
        CheckGiftAndQuestDone();
    }

    /// <summary>Whether the quest card says when the quests open instead of showing them.</summary>
    public bool QuestsLockedShown { get; private set; }

    private static string QuestsLockedText(IHomeDailyQuests service) =>
        string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(ELDrel.DQ_QUESTS_LOCKED), service.UnlockLevel.ToString(NumberCulture.Current));

    /// <summary>The quest card built again once a level-up has opened the quests.</summary>
    public void RefreshQuestsAfterLevelUp()
    {
        if (QuestsLockedShown && HomeQuests.Service is { Ready: true, Unlocked: true })
            CreateDailyQuest();
    }

    /// <summary>The claim marker on the daily quest button: a quest done or the daily gift ready.</summary>
    public void CheckGiftAndQuestDone() => _questMarker.SetActive(HomeQuests.Service is { HasRewardToClaim: true });

    /// <summary>Whether the claim marker shows now.</summary>
    public bool QuestMarkerShown => _questMarker.activeSelf;

    public void OnClickDailyQuest()
    {
        if (HomeQuests.Service is not { } service)
            return;
        if (!service.Unlocked)
        {
            var text = QuestsLockedText(service);
            // the toast layer is made on its first word, so the first tap here says it too
            Client.Rewards.ConfirmMgr.Push(text);
            return;
        }
        service.OpenDailyQuestPopup();
    }

    private GameObject QuestRow(DailyQuestOffline quest, int index)
    {
        var status = (QuestStatus)quest.status;
        var row = UiFactory.Panel(_quests, "Quest_" + index, new Vector2(520f, 100f), HomeLook.CardLight, 16f, new Vector2(0f, 80f - index * 112f));
        var icon = status switch
        {
            QuestStatus.DONE => MenuIcons.QuestDone,
            QuestStatus.DOING => MenuIcons.QuestDoing,
            _ => MenuIcons.QuestWaiting,
        };
        MenuIcons.Icon(row.transform, "State", icon, 70f, new Vector2(-210f, 0f));
        var name = LocalizeVubMgr.GetWork("DQNAME_" + quest.id.ToString(CultureInfo.InvariantCulture));
        HomeLook.Label(row.transform, "QuestName", name, 26, new Vector2(400f, 40f), new Vector2(40f, 22f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        if (status == QuestStatus.DOING)
            ProcessManager.Build(row.transform, "QuestBar", new Vector2(300f, 30f), new Vector2(0f, -24f), HomeLook.Gold, 20).SetValue(quest.count, Math.Max(1, quest.max));
        else
            HomeLook.Label(row.transform, "QuestState", LocalizeQeMgr.GetWork(status == QuestStatus.DONE ? ELQe.HOME_QUEST_DONE : ELQe.HOME_QUEST_WAITING), 24, new Vector2(300f, 34f), new Vector2(0f, -24f),
                status == QuestStatus.DONE ? HomeLook.Confirm : HomeLook.InkSoft, TextAnchor.MiddleLeft);
        MenuIcons.Icon(row.transform, "RewardIcon", MenuIcons.Key, 46f, new Vector2(190f, -22f));
        HomeLook.Label(row.transform, "Reward", quest.rewardBK.ToString(CultureInfo.CurrentCulture), 24, new Vector2(60f, 34f), new Vector2(232f, -22f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        return row.gameObject;
    }

    // Game mode and party.

    /// <summary>What the battle button plays: the kind of play, the in-match mode and the event ("none", type none without one).</summary>
    public GameMode choosingGameMode { get; private set; } = GameMode.RANKED;
    public InGameMode choosingInGameMode { get; private set; } = InGameMode.TEAM_COLLECT_STAR;
    public string currentEventId { get; private set; } = "none";
    public SpecialEventType currentEventType { get; private set; } = SpecialEventType.none;

    /// <summary>The game-mode popup opened last.</summary>
    public MonoBehaviour? puGameMode { get; private set; }

    /// <summary>The choice has been taken from the device once; before that the saved choice is not followed.</summary>
    private bool _modeReady;

    private static int Battles => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    private static (GameMode, InGameMode, string, SpecialEventType)? SavedChoice() =>
        UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel?.lastChoseGameMode is { } c ? (c.gameMode, c.inGameMode, c.eventId, c.eventType) : null;

    /// <summary>The mode the lobby starts on: the default for a player with no battle or no saved choice, else the saved choice.</summary>
    public void InitGamemode()
    {
        _modeReady = true;
        if (Battles <= 0 || SavedChoice() is not { } saved)
            CheckDefaultGameMode();
        else
            OnChangeGameMode(saved.Item2, saved.Item1, saved.Item3, saved.Item4, false);
    }

    /// <summary>Star collection, three or four a side by the remote flag, ranked and with no event.</summary>
    public void CheckDefaultGameMode()
    {
        var three = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsDefaultTeamSuperStar3VS3;
        OnChangeGameMode(HomeGameMode.Default(three), GameMode.RANKED, "none", SpecialEventType.none, false);
    }

    /// <summary>The mode when the active list holds it, else the list's first; new players have their own list.</summary>
    public InGameMode CheckAvailableGameMode(InGameMode inGameMode) => HomeGameMode.CheckAvailableGameMode(inGameMode, ActiveModes());

    private static IReadOnlyList<InGameMode> ActiveModes()
    {
        if (!GameModeManager.IsAlive)
            return [];
        var rotation = GameModeManager.Instance;
        // Local play has no schedule: its lists are the default set until one is taken.
        if (rotation.listMode.Count == 0 && rotation.listModeNewUser.Count == 0)
            rotation.GetDefaultGameModes();
        return Battles <= rotation.countBattleNewPlayer ? rotation.listModeNewUser : rotation.listMode;
    }

    /// <summary>
    /// A mode chosen: kept as the choice (an event not joined falls back to a ranked mode), saved on the device, and
    /// put on the party the battle button readies: the tutorial's for a player's first battles, then the chosen kind's.
    /// </summary>
    /// <remarks><paramref name="leaveParty"/> changes nothing: a party of one has nothing to leave.</remarks>
    public void OnChangeGameMode(InGameMode inGameMode, GameMode gameMode, string eventId, SpecialEventType eventType, bool leaveParty)
    {
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        (choosingGameMode, choosingInGameMode, currentEventId, currentEventType) =
            HomeGameMode.Resolve((gameMode, inGameMode, eventId, eventType), ActiveModes(), id => user?.JoinedEventsDataDict.ContainsKey(id) ?? false);
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveLastChoseGameMode(choosingGameMode, choosingInGameMode, currentEventId, currentEventType);
        SelectParty();
        Refresh();
    }

    /// <summary>The party and match-making of the choice become current; a search under way keeps its own.</summary>
    private void SelectParty()
    {
        if (!NetManager.IsAlive)
            return;
        var net = NetManager.Instance;
        var search = net.matchMakingManager;
        // A search from the lobby or from play again, even between its ready press and its room, keeps its party.
        if (search.IsSearching || search.isStarted || search.isWaitingFindMatch || SceneManager.GetSceneByName(Client.Foundation.Util.Constant.SCENE_NAME_FINMATCH).isLoaded)
            return;
        net.LobbyMode = choosingInGameMode;
        var current = net.Parties.partyController;
        // the tutorial's party, made at each of the first battles' presses, is over once they are played
        if (current.gameMode == GameMode.TUTORIAL && Battles > HomeGameMode.TutorialBattles)
            current.ResetParty();
        if (current.PartyId.Length > 0 && Battles > HomeGameMode.TutorialBattles)
        {
            // A party already formed keeps its members and waits unready.
            net.Parties.ChangeReady(false, null);
            Lobby()?.Init();
            return;
        }
        Select(net, HomeGameMode.PartyFor(Battles, choosingGameMode));
        var party = net.Parties.partyController;
        party.SetSpecialEventProperties(currentEventId, currentEventType);
        party.SetInGameModeForMatching(choosingInGameMode);
        // the lobby lays its slots out for the mode chosen
        Lobby()?.Init();
    }

    private static void Select(NetManager net, GameMode kind)
    {
        if (net.Parties.partyController.gameMode == kind && net.matchMakingManager.partyController == net.Parties.partyController)
            return;
        net.Parties.SetPartyController(kind);
        net.SetMatchMakingManager(kind);
    }

    /// <summary>A choice the lobby or an event's card saved since the tab showed last becomes the home's.</summary>
    private void FollowSavedChoice()
    {
        if (!_modeReady || SavedChoice() is not { } saved || saved == (choosingGameMode, choosingInGameMode, currentEventId, currentEventType))
            return;
        OnChangeGameMode(saved.Item2, saved.Item1, saved.Item3, saved.Item4, false);
    }

    private static PartyHudsManager? Lobby() => FindObjectOfType<PartyHudsManager>();

    /// <summary>The lobby's entry button, placed over the tab's lower right corner.</summary>
    private static GameObject? LobbyEntry()
    {
        if (Lobby()?.transform.Find("Play") is not RectTransform entry)
            return null;
        HomeLook.Anchored(entry, new Vector2(1f, 0f), new Vector2(-40f, NewHomeScreen.TabBarHeight + 22f));
        return entry.gameObject;
    }

    /// <summary>The mode choice; a chosen mode or event becomes what the battle button plays.</summary>
    public void OnClickGameMode()
    {
        puGameMode = HomeShop.Pieces.ShowModeChoice(OnChangeMode, OnClaimNewModeRewards);
    }

    /// <summary>
    /// The choice of the mode popup. A special event becomes the party's and its lobby opens, where the event's view
    /// stands in the party area; a ranked or practice mode becomes the lobby's.
    /// </summary>
    public void OnChangeMode(InGameMode mode, GameMode kind, string eventId, SpecialEventType eventType)
    {
        OnChangeGameMode(mode, kind, eventId, eventType, false);
        if (kind == GameMode.SPECIAL_EVENT && NetManager.IsAlive && RoomMatch.ChooseEvent(NetManager.Instance, eventId, eventType, mode))
        {
            HomeShop.Pieces.CloseModeChoice();
            PartyHudsManager.Show(NetManager.Instance, mode);
        }
        else if (Lobby() is { } lobby && lobby.Mode != mode)
            lobby.ChooseMode(mode);
    }

    /// <summary>The battle keys of a claimed new rotation join the pending keys and fly to their button; the battle button is free again.</summary>
    public void OnClaimNewModeRewards(int battleKeys)
    {
        if (battleKeys > 0 && ApplicationUser.IsAlive)
        {
            ApplicationUser.Instance.AddBattleKey(battleKeys);
            AddBattleKeyEffect(true);
        }
        SetActiveButtonNewMode(false);
    }

    /// <summary>The rotation ran out: a ranked choice is looked up again in the new list, and the new modes wait to be claimed.</summary>
    public void OnCurrentGameModesExpired()
    {
        if (choosingGameMode == GameMode.RANKED)
            OnChangeGameMode(choosingInGameMode, choosingGameMode, currentEventId, currentEventType, false);
        SetActiveButtonNewMode(true);
    }

    /// <summary>The new-modes mark, and whether the battle button shows and may be used, for the choice now.</summary>
    public void SetActiveButtonNewMode(bool isActive)
    {
        objNewMode.SetActive(isActive);
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        double? end = user?.DicActiveSpecialEvents.GetValueOrDefault(currentEventId) is { } ev ? ev.expireTime : null;
        var record = user?.JoinedEventsDataDict.GetValueOrDefault(currentEventId) as Client.Config.Content.DTHeroChallengeEventHistory;
        (BattleButtonShown, BattleButtonUsable) = HomeGameMode.BattleButton(isActive, choosingGameMode, end, user?.ServerTime ?? 0, record?.winCount ?? 0, record?.loseCount ?? 0);
        ApplyBattleButton(IsShown);
    }

    private void ApplyBattleButton(bool tabShown)
    {
        if (LobbyEntry() is not { } entry)
            return;
        entry.SetActive(tabShown && BattleButtonShown);
        if (entry.GetComponent<Button>() is { } button)
            button.interactable = BattleButtonUsable;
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
