using Engine;

namespace Client.Menu.Home.Profile;

/// <summary>The local player's own entry on a board: his place and the value the board ranks him by.</summary>
public sealed class MineLeaderboardModel
{
    public string userId = "";
    public string userName = "";
    public int rank;
    public int rankDevision;
    public string country = "";
    public int star;
    public int win;
    public int streak;
    public int value;
    public int avatar;
    public Sprite? sprAvatar;
    public int devision;
    public string clan = "";
    public LBType lbType;
    public int typeID;

    public void ParseData() => lbType = (LBType)typeID;
}
