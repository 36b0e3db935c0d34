/*
 * Shows one finished battle as a row whose height follows the number of players. Build creates the
 * widgets once; UpdateView then fills them from a BattleLogModel, rebuilds both player columns and
 * calls Lay to size the row and place its parts. BattleLogRules supplies the team, result text,
 * stars and sides, and the view turns them into texts, colours and visibility. The end time and
 * match id are kept in properties because OnEnable and the Watch button need them after UpdateView
 * has returned.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One battle of the battle log: the result (with the place in the modes ranked by player), the mode with its icon and
/// sub-mode, the trophies it brought, both scores in the star modes, how long ago it ended and the players of each side.
/// </summary>
public sealed class BattleLogItemView : MonoBehaviour
{
    public const float Width = 1460f, MinHeight = 170f;

    // every player line is the same template, so the measures are the template's
    public const float s_itemHeight = BattleLogPlayerItemView.Height, s_itemSpace = 6f;

    public Text txtResult { get; private set; } = null!;
    public GameObject objStarsParent { get; private set; } = null!;
    public Text txtFriendStars { get; private set; } = null!;
    public Text txtEnemyStars { get; private set; } = null!;
    public Text txtMatchType { get; private set; } = null!;
    public Text txtMatchSubType { get; private set; } = null!;
    public Text txtTrophyReward { get; private set; } = null!;
    public Image imgIconMode { get; private set; } = null!;
    public RectTransform friendItemsPool { get; private set; } = null!;
    public RectTransform enemyItemsPool { get; private set; } = null!;
    public RectTransform listParent { get; private set; } = null!;
    public Text txtTimeAgo { get; private set; } = null!;
    public Button bntWatch { get; private set; } = null!;
    public Image imgBackgroundItem { get; private set; } = null!;
    public string matchId { get; private set; } = "";
    /// <summary>
    /// The battle's end in seconds, set against the current time in RefreshTimeAgo. It is 0 until
    /// the first UpdateView, which OnEnable takes as a row not filled yet.
    /// </summary>
    public int timeEndGame { get; private set; }

    private static readonly Color WinColor = new(0.2f, 0.45f, 0.3f), DrawColor = new(0.35f, 0.35f, 0.4f), LoseColor = new(0.45f, 0.2f, 0.22f);

    /// <summary>
    /// The four texts at the left share one spot here, and so do the trophies, the stars and the
    /// Watch button. Lay spreads them out, so a new row needs UpdateView before it can be read.
    /// </summary>
    public static BattleLogItemView Build(Transform list, int index)
    {
        var background = UiFactory.Panel(list, "Row" + index, new Vector2(Width, MinHeight), DrawColor, 16f);
        // Lay finds this LayoutElement with GetComponent and rewrites its height, so it must stay
        // on the same object as the view.
        background.gameObject.AddComponent<LayoutElement>().preferredHeight = MinHeight;
        var view = background.gameObject.AddComponent<BattleLogItemView>();
        view.imgBackgroundItem = background;
        var row = background.rectTransform;
        view.imgIconMode = Client.Foundation.Atlas.Icons.Blank(row, "ModeIcon", 72f, new Vector2(-Width / 2f + 60f, 0f));
        view.txtResult = Label(row, "Result", 34, new Vector2(270f, 44f), new Vector2(-Width / 2f + 310f, 0f));
        view.txtMatchType = Label(row, "Mode", 26, new Vector2(270f, 36f), new Vector2(-Width / 2f + 310f, 0f));
        view.txtMatchSubType = Label(row, "SubMode", 22, new Vector2(270f, 32f), new Vector2(-Width / 2f + 310f, 0f));
        view.txtMatchSubType.color = new Color(1f, 1f, 1f, 0.75f);
        view.txtTimeAgo = Label(row, "TimeAgo", 20, new Vector2(270f, 30f), new Vector2(-Width / 2f + 310f, 0f));
        view.txtTimeAgo.color = new Color(1f, 1f, 1f, 0.7f);
        var trophy = UiFactory.Rect(row, "Trophies", new Vector2(150f, 44f), new Vector2(-250f, 0f));
        MenuIcons.Icon(trophy, "Icon", "TROPHY", 40f, new Vector2(-50f, 0f));
        view.txtTrophyReward = Label(trophy, "Amount", 30, new Vector2(100f, 44f), new Vector2(30f, 0f));
        var stars = UiFactory.Rect(row, "Stars", new Vector2(160f, 50f), new Vector2(-250f, 0f));
        view.objStarsParent = stars.gameObject;
        view.txtFriendStars = Label(stars, "Friend", 34, new Vector2(70f, 50f), new Vector2(-40f, 0f), TextAnchor.MiddleRight);
        view.txtFriendStars.color = new Color(0.55f, 0.8f, 1f);
        Label(stars, "Dash", 34, new Vector2(20f, 50f), Vector2.zero, TextAnchor.MiddleCenter).text = "-";
        view.txtEnemyStars = Label(stars, "Enemy", 34, new Vector2(70f, 50f), new Vector2(40f, 0f));
        view.txtEnemyStars.color = new Color(1f, 0.6f, 0.6f);
        view.bntWatch = UiFactory.Button(row, "Watch", LocalizeVubMgr.GetWork(ELVub.BL_WATCH), new Vector2(150f, 50f), MenuPopup.Accent, new Vector2(-250f, 0f), MenuPopup.Ink);
        view.bntWatch.onClick.AddListener(view.OnBtnClicked_Watch);
        // The width is two columns and a gap of 16. Half of that is one column plus 8, so a centre
        // at Width / 2 - column - 32 puts the right edge 24 inside the row.
        view.listParent = UiFactory.Rect(row, "Players", new Vector2(2f * BattleLogPlayerItemView.Width + 16f, MinHeight - 20f), new Vector2(Width / 2f - BattleLogPlayerItemView.Width - 32f, 0f));
        view.friendItemsPool = Column(view.listParent, "Friends", -BattleLogPlayerItemView.Width / 2f - 8f);
        view.enemyItemsPool = Column(view.listParent, "Enemies", BattleLogPlayerItemView.Width / 2f + 8f);
        return view;
    }

    private static RectTransform Column(RectTransform parent, string name, float x)
    {
        var column = UiFactory.Rect(parent, name, new Vector2(BattleLogPlayerItemView.Width, 0f), new Vector2(x, 0f));
        // Anchors at 0 and 1, with a height of 0 in sizeDelta, tie the column to its parent's full
        // height, so UpdateView only has to resize listParent.
        column.anchorMin = new Vector2(0.5f, 0f);
        column.anchorMax = new Vector2(0.5f, 1f);
        column.sizeDelta = new Vector2(BattleLogPlayerItemView.Width, 0f);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = s_itemSpace;
        layout.childForceExpandHeight = false;
        // The layout stacks the lines but leaves their heights alone; PlayersHeight counts on each
        // line being s_itemHeight tall with s_itemSpace between them.
        layout.childControlHeight = false;
        return column;
    }

    private static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 at, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = UiFactory.Label(parent, name, "", size, box, at, anchor);
        text.color = Color.white;
        return text;
    }

    /// <summary>
    /// Read afresh at each use, and empty while no ApplicationUser is alive.
    /// </summary>
    private static string MainPlayerId => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";

    public static TeamId DetermineMyTeam(BattleLogModel log) => BattleLogRules.DetermineMyTeam(log, MainPlayerId);

    /// <summary>The height the two sides' players need: the lines of half the players, one under the other.</summary>
    public static float PlayersHeight(int players)
    {
        // Rounds up and keeps at least one line: 5 players give (5 + 1) / 2 = 3 lines, and 0
        // players still give 1. There is one gap fewer than lines, so 3 lines take three heights
        // and two spaces of 6.
        var lines = Math.Max(1, (players + 1) / 2);
        return s_itemHeight * lines + s_itemSpace * (lines - 1);
    }

    public void UpdateView(BattleLogModel log)
    {
        var myTeam = DetermineMyTeam(log);
        var me = MainPlayerId;
        // A result other than WIN or DRAW gets the losing colour.
        imgBackgroundItem.color = log.result switch { BattleEndResult.WIN => WinColor, BattleEndResult.DRAW => DrawColor, _ => LoseColor };
        txtResult.text = BattleLogRules.ResultText(LocalizeVubMgr.GetWork(BattleLogRules.ResultKey(log.result)), log, me);
        txtTrophyReward.text = log.trophie.ToString(CultureInfo.InvariantCulture);
        var modeKey = BattleLogRules.ModeNameKey(log.inGameMode);
        txtMatchType.text = modeKey is null ? BattleLogRules.UnknownMode : LocalizeConfigMgr.GetWork(modeKey);
        if (BattleLogRules.SubModeKey(log.inGameMode) is { } sub)
            txtMatchSubType.text = LocalizeConfigMgr.GetWork(sub);
        var icon = Client.Pictures.ModePictures.Emblem(log.inGameMode);
        // A mode without an emblem hides the icon, so a picture from an earlier log does not stay
        // on the row.
        imgIconMode.gameObject.SetActive(icon is not null);
        if (icon is not null)
            Client.Foundation.Atlas.Icons.Show(imgIconMode, icon);
        var stars = BattleLogRules.ShowsStars(log.inGameMode);
        objStarsParent.SetActive(stars);
        if (stars)
        {
            var (friend, enemy) = BattleLogRules.Stars(log, myTeam);
            txtFriendStars.text = friend.ToString(CultureInfo.InvariantCulture);
            txtEnemyStars.text = enemy.ToString(CultureInfo.InvariantCulture);
        }
        var (friends, enemies) = BattleLogRules.Sides(log, myTeam);
        SpawnPlayerItems(friendItemsPool, friends, myTeam, log.inGameMode);
        SpawnPlayerItems(enemyItemsPool, enemies, myTeam, log.inGameMode);
        // PlayersHeight halves its argument, so the longer side is doubled first: sides of 1 and 5
        // give 10, hence 5 lines. Passing their sum, 6, would make room for only 3.
        var players = PlayersHeight(Math.Max(friends.Count, enemies.Count) * 2);
        listParent.sizeDelta = new Vector2(listParent.sizeDelta.x, players);
        // The 24 leaves 12 above and 12 below the centred player area, while MinHeight keeps room
        // for the texts at the left when the sides are short.
        Lay(Math.Max(MinHeight, players + 24f), stars);
        // Set before the refresh, which reads the end time from this property.
        timeEndGame = log.timeEndGame;
        RefreshTimeAgo();
        // Set before the availability check below and kept for a later tap on Watch; a null id
        // becomes empty text.
        matchId = log.matchId ?? "";
        bntWatch.gameObject.SetActive(Client.Battle.Flow.Replay.ReplayMatchManager.IsAlive && Client.Battle.Flow.Replay.ReplayMatchManager.Instance.CheckMatchAvailable(matchId));
    }

    // the row grows with its players; the texts on the left stand in its upper part
    private void Lay(float height, bool stars)
    {
        var rect = imgBackgroundItem.rectTransform;
        // The rectangle sizes the row itself and preferredHeight reports that size to a parent
        // layout group, so the two must stay equal for rows to be spaced by their real height.
        rect.sizeDelta = new Vector2(Width, height);
        GetComponent<LayoutElement>()!.preferredHeight = height;
        // Positions count from the row's centre, so each offset is taken down from the top edge.
        // At the minimum height of 170, top is 85 and the result stands at 51, the mode at 9, the
        // sub-mode at -23 and the time at -57. The Watch button goes below the stars, or takes
        // their place when the mode shows none.
        var top = height / 2f;
        txtResult.rectTransform.anchoredPosition = new Vector2(-Width / 2f + 270f, top - 34f);
        txtMatchType.rectTransform.anchoredPosition = new Vector2(-Width / 2f + 270f, top - 76f);
        txtMatchSubType.rectTransform.anchoredPosition = new Vector2(-Width / 2f + 270f, top - 108f);
        txtTimeAgo.rectTransform.anchoredPosition = new Vector2(-Width / 2f + 270f, top - 142f);
        imgIconMode.rectTransform.anchoredPosition = new Vector2(-Width / 2f + 62f, top - 70f);
        ((RectTransform)txtTrophyReward.transform.parent!).anchoredPosition = new Vector2(-265f, top - 40f);
        ((RectTransform)objStarsParent.transform).anchoredPosition = new Vector2(-265f, top - 100f);
        ((RectTransform)bntWatch.transform).anchoredPosition = new Vector2(-265f, stars ? top - 150f : top - 100f);
    }

    /// <summary>How long ago the battle ended, from the device clock (the server's time in the opening tutorial).</summary>
    public void RefreshTimeAgo()
    {
        // ServerTime is used only when both managers are alive and CheckPlayingFakeOrDataLocal is
        // false; otherwise the time comes from Helper.GetTimestampSecond.
        var now = AccountManager.IsAlive && !AccountManager.Instance.CheckPlayingFakeOrDataLocal() && ApplicationUser.IsAlive
            ? (long)ApplicationUser.Instance.ServerTime : Helper.GetTimestampSecond();
        // The elapsed seconds are capped before the cast, since a value beyond int.MaxValue would
        // not fit and could turn negative.
        txtTimeAgo.text = string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.BL_TIME_AGO),
            Utils.ToStringTime((int)Math.Min(int.MaxValue, BattleLogRules.ElapsedSeconds(now, timeEndGame)), false));
    }

    protected override void OnEnable()
    {
        // The age is not updated by a timer here, so a row shown again works it out anew. The
        // checks skip a row that has no battle yet or whose label Build has not made.
        if (timeEndGame > 0 && txtTimeAgo)
            RefreshTimeAgo();
    }

    /// <summary>The side's lines made again: one per player, in the side's order.</summary>
    public void SpawnPlayerItems(RectTransform pool, IReadOnlyList<BattleLogPlayerModel> players, TeamId myTeam, InGameMode inGameMode)
    {
        // Counting down keeps the remaining indices valid whether a destroyed child leaves the
        // pool at once or later.
        for (var i = pool.childCount - 1; i >= 0; i--)
            Destroy(pool.GetChild(i).gameObject);
        for (var i = 0; i < players.Count; i++)
            BattleLogPlayerItemView.Build(pool, i).UpdateView(players[i], myTeam, inGameMode, MainPlayerId);
    }

    public void OnBtnClicked_Watch()
    {
        // Checked again at the tap, because the button's visibility was decided in UpdateView and
        // the manager may have gone since; without it the tap does nothing.
        if (Client.Battle.Flow.Replay.ReplayMatchManager.IsAlive)
            Client.Battle.Flow.Replay.ReplayMatchManager.Instance.OnStartWatchReplay(matchId);
    }
}
