using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One row of a board: place, name and value on a background that alternates by index, the local player's in his own
/// colours. A tap opens the ranked player's profile.
/// </summary>
public class LeaderboardItemView : MonoBehaviour
{
    public static readonly Color imgColorNomal = new(0.16f, 0.2f, 0.3f), imgColorGray = new(0.12f, 0.15f, 0.23f);
    public static readonly Color imgcolorMine = new(249f / 255f, 219f / 255f, 118f / 255f);
    // a dark green: the player's name must read on his own row's light background
    private static readonly Color NameMine = new(0.05f, 0.4f, 0f);

    protected Image imgBg = null!;
    protected Text txtRank = null!, txtUserName = null!, txtValuesFilter = null!, txtRankName = null!;
    protected Image imgAvatar = null!;
    protected GameObject objParentContent = null!;

    public OtherPlayer dtProfileModel { get; private set; } = new();
    public bool isClanLeaderboard { get; protected set; }
    public bool isEmpty { get; private set; }
    public Button btnClick { get; private set; } = null!;

    public Color Background => imgBg.color;
    public string RankText => txtRank.text;
    public string NameText => txtUserName.text;
    public string ValueText => txtValuesFilter.text;

    /// <summary>The ranked player's league and division; empty where the board knows no league of his.</summary>
    public string RankNameText => txtRankName.text;

    /// <summary>The name of the avatar picture the row shows.</summary>
    public string AvatarShown => imgAvatar.sprite?.name ?? "";

    /// <summary>A row of kind <typeparamref name="T"/> under <paramref name="parent"/>: background, content holder, place, name and value.</summary>
    public static T Create<T>(Transform parent, string name, Vector2 size) where T : LeaderboardItemView, new()
    {
        var bg = UiFactory.Panel(parent, name, size, imgColorNomal, 14f);
        var row = bg.gameObject.AddComponent<T>();
        row.imgBg = bg;
        row.btnClick = bg.gameObject.AddComponent<Button>();
        row.btnClick.onClick.AddListener(row.OnClickSeeInfo);
        var content = UiFactory.Rect(bg.transform, "Content", size);
        row.objParentContent = content.gameObject;
        var w = size.x;
        row.txtRank = HomeLook.Label(content, "Rank", "", 24, new Vector2(100f, size.y), new Vector2(-w / 2f + 60f, 0f), HomeLook.Gold, bold: true);
        row.imgAvatar = Foundation.Atlas.Icons.Blank(content, "Avatar", size.y - 12f, new Vector2(-w / 2f + 140f, 0f));
        row.imgAvatar.raycastTarget = false;
        row.txtUserName = HomeLook.Label(content, "Name", "", 22, new Vector2(w * 0.34f, size.y), new Vector2(-w / 2f + 180f + w * 0.17f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        row.txtRankName = HomeLook.Label(content, "RankName", "", 20, new Vector2(240f, size.y), new Vector2(RankNameX, 0f), HomeLook.Ink, bold: true);
        row.txtValuesFilter = HomeLook.Label(content, "Value", "", 24, new Vector2(220f, size.y), new Vector2(w / 2f - 130f, 0f), HomeLook.Gold, TextAnchor.MiddleRight, bold: true);
        row.Build(content, size);
        return row;
    }

    /// <summary>Where the league column stands in a row, from its middle; the board's division title sits over it.</summary>
    public const float RankNameX = 90f;

    /// <summary>What a kind of row adds to the content holder.</summary>
    protected virtual void Build(RectTransform content, Vector2 size)
    {
    }

    /// <summary>A board entry at <paramref name="index"/>; a plain board row shows nothing of it until its profile comes (<see cref="SetInfo"/>).</summary>
    public virtual void SetData(LeaderBoardDataModel entry, int index)
    {
    }

    /// <summary>The ranked player's profile: his name, and the local player's colours when it is his.</summary>
    public virtual void SetInfo(OtherPlayer? profile)
    {
        if (profile is null)
            return;
        dtProfileModel = profile;
        txtUserName.text = profile.playerName;
        ShowLeague(profile.arena, profile.trophieInCurrentArena, profile.avatar);
        UpdateMineUI(IsMain(profile.id));
    }

    // the avatar, and the league with its division of a known arena; a player of no known arena shows none
    private void ShowLeague(int arena, int trophies, int avatar)
    {
        Foundation.Atlas.Icons.Show(imgAvatar, Cosmetics.AvatarPicture(avatar));
        _rankName = arena >= 1 && Client.Config.Hub.GameDataConfig.IsAlive
            ? Client.Config.Modes.ArenaConfig.ParseToArenaMedal(trophies, arena).GetDivisionName()
            : "";
        txtRankName.text = _rankName;
    }

    private string _rankName = "";

    /// <summary>
    /// The local player's own entry: empty when he has none on the board (for the team boards, no value); else his
    /// place and value, and his own name and colours; then <paramref name="callback"/>.
    /// </summary>
    public void SetData(MineLeaderboardModel mine, Action? callback)
    {
        var team = mine.lbType is LBType.NEW_LB_TROPHIE_TEAM or LBType.NEW_LB_TROPHIE_TEAM_COUNTRY;
        if (team ? mine.value == -1 : string.IsNullOrEmpty(mine.userId))
        {
            SetEmpty(true);
            return;
        }
        SetEmpty(false);
        txtRank.text = "#" + mine.rank.ToString(System.Globalization.CultureInfo.CurrentCulture);
        txtValuesFilter.text = TopBarManager.Amount(mine.value);
        isClanLeaderboard = team;
        if (!team && ApplicationUser.IsAlive)
        {
            dtProfileModel = new OtherPlayer(ApplicationUser.Instance.MainPlayerId);
            SetMineInfo();
        }
        callback?.Invoke();
    }

    /// <summary>The local player's name in his own colours.</summary>
    public void SetMineInfo()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        txtUserName.text = main.playerName;
        ShowLeague(main.arena, main.trophieInCurrentArena, main.avatar);
        UpdateMineUI(true);
    }

    public void UpdateMineUI(bool isMine)
    {
        if (isMine)
            imgBg.color = imgcolorMine;
        txtUserName.color = isMine ? NameMine : Color.white;
        txtRankName.color = isMine ? HomeLook.Base : HomeLook.Ink;
        // the division's own colour would not read on the player's light row: there it takes the row's ink
        txtRankName.text = isMine ? System.Text.RegularExpressions.Regex.Replace(_rankName, "<[^>]*>", "") : _rankName;
        // on the light background of his own row the gold figures would not read
        txtRank.color = txtValuesFilter.color = isMine ? HomeLook.Base : HomeLook.Gold;
    }

    /// <summary>Odd rows grey, even rows plain, the local player's in his colour.</summary>
    public void SetColorItem(int index, bool isMine) =>
        imgBg.color = isMine ? imgcolorMine : index % 2 == 1 ? imgColorGray : imgColorNomal;

    public void SetEmpty(bool empty)
    {
        isEmpty = empty;
        objParentContent.SetActive(!empty);
    }

    public void OnClickSeeInfo()
    {
        if (isClanLeaderboard || isEmpty || string.IsNullOrEmpty(dtProfileModel.id))
            return;
        PUPlayerProfile.ShowOtherPlayerProfile(dtProfileModel.id, IsMain(dtProfileModel.id));
    }

    protected static bool IsMain(string id) => ApplicationUser.IsAlive && id == ApplicationUser.Instance.MainPlayerId;
}
