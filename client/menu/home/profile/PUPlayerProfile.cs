using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The profile popup: one player's name, level, id, leagues and eight battle statistics with the win rate. For the local
/// player it has the tab bar (the profile, the cosmetics) and the edit controls: the name change, the flag (coming
/// soon) and the battle log. Another player's profile shows the profile page only, without edits or experience.
/// </summary>
public sealed class PUPlayerProfile : MenuPopup
{
    private static readonly IReadOnlyList<(ELVub Key, Func<Client.PlayerData.Records.PlayerMatchInfo, int> Value)> StatLines =
    [
        (ELVub.PP_VICTORY, m => m.win),
        (ELVub.PP_HERO, m => m.heroCount),
        (ELVub.PP_STREAK, m => m.winStreak),
        (ELVub.PP_HERO_SKIN, m => m.skinCount),
        (ELVub.PP_MVP, m => m.mvp),
        (ELVub.PP_SKILL, m => m.skillCount),
        (ELVub.PP_TRIPLE_KILL, m => m.tripleKill),
        (ELVub.MEGAKILL, m => m.megaKill),
    ];

    private GameObject _tabs = null!;
    private readonly List<Image> _tabLooks = [];
    private readonly GameObject?[] _pages = new GameObject?[2];
    private Image _avatar = null!;
    private Text _name = null!, _level = null!, _id = null!, _exp = null!, _league = null!, _best = null!, _winRate = null!, _nameChanged = null!;
    private readonly List<Text> _stats = [];
    private GameObject _edits = null!;
    private float _nameChangedLeft;
    private CosmeticsPage? _cosmetics;

    /// <summary>The shown player.</summary>
    public PlayerInfo? Info { get; private set; }

    public bool IsMine { get; private set; }

    /// <summary>The page shown, -1 before the first.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public IReadOnlyList<string> StatTexts => [.. _stats.Select(s => s.text)];

    public string WinRateText => _winRate.text;

    public string NameText => _name.text;

    public string IdText => _id.text;

    /// <summary>The name of the picture on the page's avatar.</summary>
    public string AvatarShown => _avatar.sprite?.name ?? "";

    /// <summary>Opens the local player's profile.</summary>
    public static PUPlayerProfile ShowMine()
    {
        var popup = Build();
        if (ApplicationUser.IsAlive)
            popup.Setup(ApplicationUser.Instance.MainPlayer, true);
        return popup;
    }

    /// <summary>Opens another player's profile when the player manager holds it; nothing opens otherwise.</summary>
    public static void ShowOtherPlayerProfile(string id, bool isMine)
    {
        if (isMine)
        {
            ShowMine();
            return;
        }
        if (OtherPlayerManager.IsAlive)
            OtherPlayerManager.Instance.GetFullProfileOtherPlayer(id, other => Build().Setup(other, false));
    }

    private static PUPlayerProfile Build()
    {
        var popup = Create<PUPlayerProfile>(LocalizeVubMgr.GetWork(ELVub.PP_TITLE), new Vector2(1500f, 900f), 40);
        popup.BuildTabs();
        return popup;
    }

    private void BuildTabs()
    {
        _tabs = UiFactory.Rect(CardRect, "Tabs", new Vector2(900f, 70f), new Vector2(0f, 330f)).gameObject;
        string[] captions = [LocalizeVubMgr.GetWork(ELVub.PP_TITLE), LocalizeVubMgr.GetWork(ELVub.PP_AVT_TITLE)];
        for (var i = 0; i < captions.Length; i++)
        {
            var index = i;
            var tab = UiFactory.Button(_tabs.transform, "Tab" + i, captions[i], new Vector2(420f, 64f), Row, new Vector2(-220f + i * 440f, 0f));
            tab.onClick.AddListener(() => SelectTab(index));
            _tabLooks.Add(tab.GetComponent<Image>()!);
        }
    }

    /// <summary>Shows <paramref name="info"/>; the tab bar only on the local player's own profile; the profile page first.</summary>
    public void Setup(PlayerInfo info, bool isMine)
    {
        Info = info;
        IsMine = isMine;
        _tabs.SetActive(isMine);
        SelectTab(0);
    }

    /// <summary>Another player's profile has the profile page only.</summary>
    public void SelectTab(int index)
    {
        if (index != 0 && !IsMine)
            return;
        if (CurrentIndex >= 0)
            _pages[CurrentIndex]?.SetActive(false);
        CurrentIndex = index;
        _pages[index] ??= index == 0 ? BuildProfilePage() : BuildCosmeticsPage();
        _pages[index]!.SetActive(true);
        if (index == 0 && Info is not null)
            UpdateView(Info, IsMine);
        if (index == 1)
            _cosmetics?.Refresh();
        Recolour();
    }

    private void Recolour()
    {
        for (var i = 0; i < _tabLooks.Count; i++)
            _tabLooks[i].color = i == CurrentIndex ? Chosen : Row;
    }

    private GameObject BuildProfilePage()
    {
        var page = UiFactory.Rect(CardRect, "Page0", new Vector2(1400f, 640f), new Vector2(0f, -90f));
        Text Line(string name, int size, float x, float y, float width = 640f)
        {
            var t = UiFactory.Label(page, name, "", size, new Vector2(width, 52f), new Vector2(x, y));
            t.color = Color.white;
            return t;
        }
        var frame = UiFactory.Panel(page, "AvatarFrame", new Vector2(118f, 118f), HomeLook.Gold, 59f, new Vector2(-60f, 230f));
        _avatar = UiFactory.Panel(frame.transform, "Avatar", new Vector2(106f, 106f), Color.white, 53f);
        _avatar.raycastTarget = false;
        _name = Line("Name", 44, -340f, 270f);
        _name.color = Accent;
        _level = Line("Level", 32, -340f, 215f);
        _id = Line("PlayerId", 28, -340f, 165f);
        _exp = Line("Exp", 28, -340f, 115f);
        _league = Line("League", 28, -340f, 55f);
        _best = Line("BestLeague", 28, -340f, 5f);
        _winRate = Line("WinRate", 30, -340f, -55f);
        var title = Line("StatsTitle", 34, 360f, 270f);
        title.text = LocalizeVubMgr.GetWork(ELVub.PP_STATS);
        title.color = Accent;
        for (var i = 0; i < StatLines.Count; i++)
            _stats.Add(Line("Stat" + i, 30, 360f, 215f - i * 52f));
        _edits = UiFactory.Rect(page, "Edits", new Vector2(1400f, 100f), new Vector2(0f, -260f)).gameObject;
        void Edit(string name, string caption, float x, Action click)
        {
            var b = UiFactory.Button(_edits.transform, name, caption, new Vector2(320f, 80f), Row, new Vector2(x, 0f));
            b.onClick.AddListener(() => click());
        }
        Edit("ChangeName", LocalizeVubMgr.GetWork(ELVub.PP_UDN_TITLE), -510f, OnClickChangeName);
        Edit("BattleLog", LocalizeVubMgr.GetWork(ELVub.BL_TITLE), -170f, OnClickBattleLog);
        Edit("Leaderboard", string.Format(CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LB_TITLE), ""), 170f, () => PLeaderboard.Show());
        Edit("Flag", LocalizeVubMgr.GetWork(ELVub.PP_FLAG), 510f, ShowComingSoon);
        if (ProfileSpots.Invite is { } invite)
        {
            var b = UiFactory.Button(page, "ProfileInvite", LocalizeDrelMgr.GetWork(ELDrel.INVITE_TITLE), new Vector2(300f, 64f), Accent, new Vector2(540f, 270f), Ink);
            b.onClick.AddListener(() => invite());
        }
        _nameChanged = Line("NameChanged", 30, -340f, -130f);
        _nameChanged.color = Chosen;
        _nameChanged.gameObject.SetActive(false);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnChangeNameHandle += OnNameChanged;
        return page.gameObject;
    }

    /// <summary>The coming-soon banner over the menu; the plain notice where the menu has no banner layer.</summary>
    private static void ShowComingSoon()
    {
        var text = LocalizeVubMgr.GetWork(ELVub.UH_COMING_SOON);
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.GetCommingSoon().ShowCommingSoon(text);
        else
            ClientRoot.Find().PushNoti(text);
    }

    private GameObject BuildCosmeticsPage()
    {
        var page = UiFactory.Rect(CardRect, "Page1", new Vector2(1400f, 640f), new Vector2(0f, -90f));
        _cosmetics = page.gameObject.AddComponent<CosmeticsPage>();
        _cosmetics.Build(page);
        return page.gameObject;
    }

    /// <summary>Fills the profile page; the experience bar is the local player's, so another player's profile shows none.</summary>
    public void UpdateView(PlayerInfo info, bool isMine)
    {
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        _name.text = info.playerName;
        _avatar.sprite = Cosmetics.AvatarPicture(info.avatar);
        _level.text = LocalizeVubMgr.GetWork(ELVub.PP_LEVEL) + " " + info.level.ToString(CultureInfo.InvariantCulture);
        _id.text = "ID: " + ProfileRules.ShortId(isMine ? user?.MainPlayerId ?? "" : info.id);
        _id.gameObject.SetActive(isMine);
        _exp.gameObject.SetActive(isMine && user is not null);
        if (isMine && user is not null)
            _exp.text = ExpText(user);
        _league.text = LocalizeVubMgr.GetWork(ELVub.PP_CURRENT_RANKING) + ": " + ArenaName(info.arena);
        _best.text = LocalizeVubMgr.GetWork(ELVub.PP_HIGHEST_RANKING) + ": " + ArenaName(info.maxArena);
        var match = info.playerMatch ?? new Client.PlayerData.Records.PlayerMatchInfo();
        if (isMine && user is not null)
            CountOwned(match, user);
        for (var i = 0; i < StatLines.Count; i++)
            _stats[i].text = ProfileRules.StatLine(LocalizeVubMgr.GetWork(StatLines[i].Key), StatLines[i].Value(match));
        _winRate.text = LocalizeVubMgr.GetWork(ELVub.PP_WIN_RATE) + ": " + ProfileRules.WinRate(match.battle, match.win);
        _edits.SetActive(isMine);
    }

    /// <summary>The local player's record takes the heroes, skills and skins the collection holds: nothing else counts them.</summary>
    private static void CountOwned(Client.PlayerData.Records.PlayerMatchInfo match, ApplicationUser user)
    {
        match.heroCount = user.DicHeroDataModel.Values.Count(m => m.IsUnlock);
        match.skillCount = user.DicSkillDataModel.Values.Count(m => m.IsUnlock);
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig is { } skins)
            match.skinCount = skins.Player.arraySkinUnlock.Distinct().Count(id => id % 100 != 0);
    }

    /// <summary>Experience against the level's need; full at the table's top level.</summary>
    private static string ExpText(ApplicationUser user)
    {
        var main = user.MainPlayer;
        var tables = user.Context.Tables;
        var need = tables.ExpRequire(main.level) ?? 0;
        return main.level < tables.CountLevel() && need > 0
            ? string.Format(CultureInfo.InvariantCulture, "EXP {0} / {1}", main.exp, need)
            : "EXP MAX";
    }

    /// <summary>The league's rank name; arenas count from 1.</summary>
    private static string ArenaName(int arena)
    {
        var rows = GameDataConfig.IsAlive ? GameDataConfig.Instance.leagueSystemConfig?.leagueItemConfig : null;
        return rows is not null && arena >= 1 && arena <= rows.Length
            ? LocalizeConfigMgr.GetWork(rows[arena - 1].localizedRankName)
            : arena.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Free with a ticket; otherwise a ticket is bought for gems through the price dialog, then the name popup opens.</summary>
    public void OnClickChangeName()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var items = user.DtPlayerItems;
        var current = user.MainPlayer.playerName;
        if (ProfileRules.IsNameChangeFree(items.changeNameTicket, items.isChangeName))
        {
            ChangeNamePopup.Show(current);
            return;
        }
        var price = ProfileRules.NameTicketPrice(items.changeNameAmount);
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_002, items.changeNameAmount.ToString(CultureInfo.InvariantCulture))
            .SetCurrency(() => BuyCardChangeName(price, ok =>
            {
                if (ok)
                    ChangeNamePopup.Show(current);
            }), "#" + price.ToString(CultureInfo.InvariantCulture))
            .SetCloseEvent(null);
    }

    /// <summary>Debits the ticket's gems; too few shows the not-enough-gems dialog and changes nothing.</summary>
    public static void BuyCardChangeName(int gem, Action<bool> done)
    {
        var user = ApplicationUser.Instance;
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        if (!user.DebitGem(gem, "BuyCardChangeName", null))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            done(false);
            return;
        }
        user.DtPlayerItems.changeNameTicket++;
        user.DtPlayerItems.isChangeName = false;
        SaveAll();
        done(true);
    }

    /// <summary>The main player and the owned items into the local account, saved.</summary>
    public static void SaveAll()
    {
        if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is null)
            return;
        DataOfflineManager.Instance.UpdateFromMain();
        DataOfflineManager.Instance.UpdatePlayerItem();
    }

    public void OnClickBattleLog() => PUBattleLog.Show();

    private void OnNameChanged(string name, bool success)
    {
        if (!success || !this || _nameChanged is null)
            return;
        _name.text = name;
        _nameChanged.text = LocalizeVubMgr.GetWork(ELVub.PP_CHANGE_NAME_SUCCESS);
        _nameChanged.gameObject.SetActive(true);
        _nameChangedLeft = 2.2f;
    }

    protected override void Update()
    {
        base.Update();
        if (_nameChangedLeft > 0f && (_nameChangedLeft -= Time.deltaTime) <= 0f && _nameChanged)
            _nameChanged.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnChangeNameHandle -= OnNameChanged;
        base.OnDestroy();
    }
}
