using Client.PlayerData.Profiles;

namespace Client.Menu.Home.Profile;

/// <summary>One entry of a board: the ranked player's profile, its place number in the list (from 0) and what the board keeps of it.</summary>
public sealed class LeaderBoardDataModel
{
    public LBType lbType;
    public OtherPlayer dtProfile = new();
    public int id;
    public object? baseData;
}
