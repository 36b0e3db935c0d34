using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>Star collection past the first battles: the opposing bots follow the player's win or loss streak.</summary>
public sealed class AddBotLogicSuperStar(IBotFillData data, ApplicationBot pool, Random random) : BasicAddBotLogic(data, pool, random)
{
    /// <summary>3, or 4 from the fourth arena or division on, where a winning streak raises opposing bots.</summary>
    public int phase { get; private set; }

    public override void CalculateBotArena(int teamCounts)
    {
        if (Player.MaxArena >= 5)
        {
            ScoreSeats(teamCounts, (_, _) => AddBotLogicOtherMode.MasterScore);
            return;
        }
        var (arena, division) = Data.Medal(Player.TrophieInCurrentArena, Player.Arena);
        phase = arena > 3 || division > 3 ? 4 : 3;
        var w = Player.WinStreakRank;
        var plus = phase == 4 && w > 0 ? Math.Min(w, 3) : 0;
        // A losing streak lowers at least three opposing bots.
        var minus = w < 0 ? Math.Max(-w, 3) : 0;
        ScoreSeats(teamCounts, (team, _) =>
        {
            if (team == myTeamId)
                return 0;
            if (plus > 0)
            {
                plus--;
                return 1;
            }
            if (minus > 0)
            {
                minus--;
                return -1;
            }
            return 0;
        });
    }
}
