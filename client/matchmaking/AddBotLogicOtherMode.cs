/*
 * Scores every free seat alike, whatever the player's streak; the inherited filling turns scores
 * into bots.
 */
using Client.PlayerData.Profiles;

namespace Client.MatchMaking;

/// <summary>Every bot at master.</summary>
public sealed class AddBotLogicOtherMode(IBotFillData data, ApplicationBot pool, Random random) : BasicAddBotLogic(data, pool, random)
{
    /// <summary>
    /// BotMatchingManager.LevelOf adds 4, so 5 becomes bot level 9.
    /// </summary>
    public const int MasterScore = 5;

    public override void CalculateBotArena(int teamCounts) => ScoreSeats(teamCounts, (_, _) => MasterScore);
}
