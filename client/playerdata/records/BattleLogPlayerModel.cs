/*
 * Holds one participant's identity, team, loadout and score as listed in
 * BattleLogModel.listPlayers. It is a struct, so edit the array element itself, not a copy.
 */
namespace Client.PlayerData.Records;

/// <summary>One player's line in a battle log entry.</summary>
public struct BattleLogPlayerModel
{
    public string playerId;
    public bool isBot;
    public bool isControlByBot;
    public bool isSuperStar;
    public Simulation.Core.TeamId teamId;
    public string displayName;
    public int heroId;
    public int s1;
    public int s2;
    public int star;
    public int kill;
    public int die;
    public int assist;
    public int rank;
    public int[] collections;
}
