using System.Globalization;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The profile's first page: one player's name, level, id, avatar and frame, current and best league and the battle
/// statistics with the win rate. On the local player's own page: the experience, the edit buttons (name, avatar,
/// ship, emotes, the flag still to come) and the battle log and leaderboards.
/// </summary>
public sealed class PProfileManager : MonoBehaviour
{
    /// <summary>The page's header: who the player is and the controls that change it.</summary>
    public sealed class ProfileInfoSetting
    {
        public Text txtName { get; set; } = null!;
        public Text txtLevel { get; set; } = null!;
        public Text txtConfirmChangeName { get; set; } = null!;
        public Text txtUserId { get; set; } = null!;
        public Image imgAvatar { get; set; } = null!;
        public Image imgAvatarFrame { get; set; } = null!;
        public GameObject objEditName { get; set; } = null!;
        public GameObject objEditAvatar { get; set; } = null!;
        public Button btnEditName { get; set; } = null!;
    }

    public ProfileInfoSetting infoSetting { get; } = new();

    public ProfileStatusInfoView statsInfoView { get; private set; } = null!;

    public LeagueGUI leagueGUI { get; private set; } = null!;

    public LeagueGUI maxLeagueGUI { get; private set; } = null!;

    public PlayerInfo? playerInfo { get; private set; }

    private PUPlayerProfile _popup = null!;
    private ProcessView _exp = null!;
    private Text _winRate = null!;
    private float _confirmLeft;

    /// <summary>The experience bar's caption; empty where the bar is hidden (another player's profile).</summary>
    public string ExpText => _exp.gameObject.activeSelf ? _exp.Caption : "";

    public string WinRateText => _winRate.text;

    public static string FormatLevel(int level) => ProfileRules.FormatLevel(level);

    public static string FormatClan(string clan) => string.Format(CultureInfo.InvariantCulture, "<color=#01DCFF> {0}</color>", clan);

    /// <summary>The page under <paramref name="card"/> of <paramref name="popup"/>; it hears of every name change from now on.</summary>
    public static PProfileManager Build(RectTransform card, PUPlayerProfile popup)
    {
        var page = UiFactory.Rect(card, "Page0", new Vector2(1400f, 640f), new Vector2(0f, -90f));
        var view = page.gameObject.AddComponent<PProfileManager>();
        view._popup = popup;
        view.BuildHeader(page);
        view.BuildStats(page);
        view.BuildEdits(page);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnChangeNameHandle += view.OnNameChanged;
        return view;
    }

    private static Text Line(RectTransform page, string name, int size, float x, float y, float width = 640f)
    {
        var t = UiFactory.Label(page, name, "", size, new Vector2(width, 52f), new Vector2(x, y));
        t.color = Color.white;
        return t;
    }

    private void BuildHeader(RectTransform page)
    {
        var info = infoSetting;
        info.imgAvatarFrame = UiFactory.Panel(page, "AvatarFrame", new Vector2(118f, 118f), HomeLook.Gold, 59f, new Vector2(-60f, 230f));
        info.imgAvatar = UiFactory.Panel(info.imgAvatarFrame.transform, "Avatar", new Vector2(106f, 106f), Color.white, 53f);
        info.imgAvatar.raycastTarget = false;
        info.txtName = Line(page, "Name", 44, -340f, 275f);
        info.txtName.color = MenuPopup.Accent;
        info.txtLevel = Line(page, "Level", 32, -340f, 225f);
        info.txtUserId = Line(page, "PlayerId", 28, -340f, 180f);
        _exp = ProcessView.Build(page, "Exp", new Vector2(330f, 34f), new Vector2(-495f, 138f));
        Line(page, "LeagueTitle", 26, -420f, 106f, 560f).text = LocalizeVubMgr.GetWork(ELVub.PP_CURRENT_RANKING);
        leagueGUI = LeagueGUI.Build(page, new Vector2(0.5f, 0.5f), new Vector2(-420f, 20f), "CurrentLeague");
        Line(page, "BestLeagueTitle", 26, -420f, -48f, 560f).text = LocalizeVubMgr.GetWork(ELVub.PP_HIGHEST_RANKING);
        maxLeagueGUI = LeagueGUI.Build(page, new Vector2(0.5f, 0.5f), new Vector2(-420f, -134f), "BestLeague");
        imgUsedShip = Foundation.Atlas.Icons.Blank(page, "Ship", 96f, new Vector2(-60f, 95f));
        imgUsedShip.raycastTarget = false;
        txtShipName = UiFactory.Label(page, "ShipName", "", 22, new Vector2(180f, 34f), new Vector2(-60f, 30f), TextAnchor.MiddleCenter);
        txtShipName.color = Color.white;
        info.txtConfirmChangeName = Line(page, "NameChanged", 30, 360f, -215f);
        info.txtConfirmChangeName.color = MenuPopup.Chosen;
        info.txtConfirmChangeName.gameObject.SetActive(false);
    }

    private void BuildStats(RectTransform page)
    {
        var title = Line(page, "StatsTitle", 34, 360f, 275f);
        title.text = LocalizeVubMgr.GetWork(ELVub.PP_STATS);
        title.color = MenuPopup.Accent;
        statsInfoView = page.gameObject.AddComponent<ProfileStatusInfoView>();
        Text Stat(int i) => Line(page, "Stat" + i.ToString(CultureInfo.InvariantCulture), 30, 360f, 225f - i * 46f);
        statsInfoView.txtVictory = Stat(0);
        statsInfoView.txtHero = Stat(1);
        statsInfoView.txtStreak = Stat(2);
        statsInfoView.txtHeroSkin = Stat(3);
        statsInfoView.txtMVP = Stat(4);
        statsInfoView.txtSkill = Stat(5);
        statsInfoView.txtTrippleKill = Stat(6);
        statsInfoView.txtMegaKill = Stat(7);
        _winRate = Line(page, "WinRate", 30, 360f, -165f);
    }

    private void BuildEdits(RectTransform page)
    {
        var edits = UiFactory.Rect(page, "Edits", new Vector2(1400f, 100f), new Vector2(0f, -270f));
        Button Edit(string name, string caption, int slot, Action click)
        {
            var b = UiFactory.Button(edits, name, caption, new Vector2(190f, 76f), MenuPopup.Row, new Vector2(-600f + slot * 200f, 0f));
            b.GetComponentInChildren<Text>()!.fontSize = 24;
            b.onClick.AddListener(() => click());
            return b;
        }
        infoSetting.btnEditName = Edit("ChangeName", LocalizeVubMgr.GetWork(ELVub.PP_UDN_TITLE), 0, OnClickChangeName);
        infoSetting.objEditName = infoSetting.btnEditName.gameObject;
        infoSetting.objEditAvatar = Edit("Avatar", LocalizeVubMgr.GetWork(ELVub.PP_AVT_TITLE), 1, OnClickChangeAvatar).gameObject;
        Edit("Ship", LocalizeVubMgr.GetWork(ELVub.PP_SPACE_SHIP), 2, OnClickChangeShip);
        Edit("Emotes", LocalizeVubMgr.GetWork(ELVub.PP_EMOTES), 3, OnClickChangeEmote);
        Edit("Flag", LocalizeVubMgr.GetWork(ELVub.PP_FLAG), 4, OnBtnClicked_LockFlag);
        Edit("BattleLog", LocalizeVubMgr.GetWork(ELVub.BL_TITLE), 5, OnClickBattleLog);
        Edit("Leaderboard", string.Format(CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LB_TITLE), "").Trim(), 6, () => PLeaderboard.Show());
        if (ProfileSpots.Invite is { } invite)
        {
            var b = UiFactory.Button(page, "ProfileInvite", LocalizeDrelMgr.GetWork(ELDrel.INVITE_TITLE), new Vector2(300f, 64f), MenuPopup.Accent, new Vector2(560f, 330f), MenuPopup.Ink);
            b.onClick.AddListener(() => invite());
        }
    }

    /// <summary>The ship the player flies and its name.</summary>
    public Image imgUsedShip { get; private set; } = null!;

    public Text txtShipName { get; private set; } = null!;

    private void ShowShip(PlayerInfo info)
    {
        var configs = GameDataConfig.IsAlive ? GameDataConfig.Instance.avatarConfigs : null;
        // a player who flies none of the catalogue's ships shows no ship
        var flies = configs?.avatarDatabase.ship.Exists(e => e.id == info.ship) ?? false;
        var picture = flies ? configs!.GetShipSpriteById(info.ship) ?? Cosmetics.Picture(Client.Config.Content.ProfileItemType.SHIP, info.ship) : null;
        imgUsedShip.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Foundation.Atlas.Icons.Show(imgUsedShip, picture);
        txtShipName.text = flies ? Client.Config.Content.ProfileAvatarDataDriven.GetShipName(info.ship) : "";
    }

    /// <summary>Fills the page; the experience is the local player's, so another player's page shows none, nor edits or id.</summary>
    public void UpdateView(PlayerInfo info, bool isMine)
    {
        playerInfo = info;
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        infoSetting.txtName.text = info.playerName;
        infoSetting.imgAvatar.sprite = Cosmetics.AvatarPicture(info.avatar);
        Cosmetics.ShowFrame(infoSetting.imgAvatarFrame, info.avatarFrame);
        // a frame without a picture keeps the plain gold ring
        infoSetting.imgAvatarFrame.gameObject.SetActive(true);
        ShowShip(info);
        infoSetting.txtLevel.text = LocalizeVubMgr.GetWork(ELVub.PP_LEVEL) + " " + info.level.ToString(CultureInfo.InvariantCulture);
        infoSetting.txtUserId.text = "ID: " + ProfileRules.ShortId(isMine ? user?.MainPlayerId ?? "" : info.id);
        infoSetting.txtUserId.gameObject.SetActive(isMine);
        _exp.gameObject.SetActive(isMine && user is not null);
        if (isMine && user is not null)
            ShowExp(user);
        if (GameDataConfig.IsAlive)
        {
            leagueGUI.Initiate(ArenaConfig.ParseToArenaMedal(info.trophieInCurrentArena, info.arena));
            var (bestTrophies, bestArena) = BestLeague(info);
            maxLeagueGUI.Initiate(ArenaConfig.ParseToArenaMedal(bestTrophies, bestArena));
        }
        var match = info.playerMatch ?? new PlayerMatchInfo();
        if (isMine && user is not null)
            CountOwned(match, user);
        statsInfoView.SetData(match);
        _winRate.text = LocalizeVubMgr.GetWork(ELVub.PP_WIN_RATE) + ": " + ProfileRules.WinRate(match.battle, match.win);
        infoSetting.btnEditName.transform.parent!.gameObject.SetActive(isMine);
        infoSetting.btnEditName.interactable = isMine;
    }

    /// <summary>
    /// The best league reached: the recorded best arena and its trophies, but never below where the player stands, which
    /// he has reached too (the device keeps no best league across a restart, so the record may lag behind).
    /// </summary>
    public static (int Trophies, int Arena) BestLeague(PlayerInfo info) =>
        (info.maxArena, info.trophieHighest).CompareTo((info.arena, info.trophieInCurrentArena)) >= 0
            ? (info.trophieHighest, info.maxArena)
            : (info.trophieInCurrentArena, info.arena);

    /// <summary>The local player's record takes the heroes, skills and skins the collection holds: nothing else counts them.</summary>
    public static void CountOwned(PlayerMatchInfo match, ApplicationUser user)
    {
        match.heroCount = user.DicHeroDataModel.Values.Count(m => m.IsUnlock);
        match.skillCount = user.DicSkillDataModel.Values.Count(m => m.IsUnlock);
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig is { } skins)
            match.skinCount = skins.Player.arraySkinUnlock.Distinct().Count(id => id % 100 != 0);
    }

    /// <summary>Experience against the level's need, which the main player keeps; the bar full at the table's top level.</summary>
    private void ShowExp(ApplicationUser user)
    {
        var main = user.MainPlayer;
        var tables = user.Context.Tables;
        var need = tables.ExpRequire(main.level) ?? 0;
        if (need > 0)
            main.expNeed = need;
        if (main.level < tables.CountLevel() && need > 0)
            _exp.SetProcessValues(main.exp, need);
        else
            _exp.SetMax();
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
            ShowChangeNamePopup(current);
            return;
        }
        var price = ProfileRules.NameTicketPrice(items.changeNameAmount);
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_002, items.changeNameAmount.ToString(CultureInfo.InvariantCulture))
            .SetCurrency(() => BuyCardChangeName(price, ok =>
            {
                if (ok)
                    ShowChangeNamePopup(current);
            }), "#" + price.ToString(CultureInfo.InvariantCulture))
            .SetCloseEvent(null);
    }

    public static void ShowChangeNamePopup(string currentName) => ChangeNameManager.Show().Setup(currentName, false, false, true);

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
        PUPlayerProfile.SaveAll();
        done(true);
    }

    /// <summary>The avatar and frame picker; as it closes, the page shows the avatar and frame in use.</summary>
    public void OnClickChangeAvatar() => ChangeAvatarManager.Show().Closed = () =>
    {
        if (this && playerInfo is not null)
        {
            infoSetting.imgAvatar.sprite = Cosmetics.AvatarPicture(playerInfo.avatar);
            Cosmetics.ShowFrame(infoSetting.imgAvatarFrame, playerInfo.avatarFrame);
        }
    };

    /// <summary>The ship picker; as it closes, the page shows the ship in use and its name.</summary>
    public void OnClickChangeShip() => PUChangeSpaceship.Show().Closed = () =>
    {
        if (this && playerInfo is not null)
            ShowShip(playerInfo);
    };

    public void OnClickChangeEmote() => PUChangeEmote.Show();

    /// <summary>Flags have no picker yet: the same coming-soon word as the locked flag.</summary>
    public void OnClickChangeFlag() => OnBtnClicked_LockFlag();

    /// <summary>The coming-soon banner over the menu; the plain notice where the menu has no banner layer.</summary>
    public void OnBtnClicked_LockFlag()
    {
        var text = LocalizeVubMgr.GetWork(ELVub.UH_COMING_SOON);
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.GetCommingSoon().ShowCommingSoon(text);
        else
            ClientRoot.Find().PushNoti(text);
    }

    public void OnClickBattleLog() => PUBattleLog.Show();

    private void OnNameChanged(string name, bool success)
    {
        if (!success || !this)
            return;
        infoSetting.txtName.text = name;
        infoSetting.txtConfirmChangeName.text = LocalizeVubMgr.GetWork(ELVub.PP_CHANGE_NAME_SUCCESS);
        infoSetting.txtConfirmChangeName.gameObject.SetActive(true);
        _confirmLeft = 2.2f;
    }

    protected override void Update()
    {
        if (_confirmLeft > 0f && (_confirmLeft -= Time.deltaTime) <= 0f)
            infoSetting.txtConfirmChangeName.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.OnChangeNameHandle -= OnNameChanged;
    }
}
