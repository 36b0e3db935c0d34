/*
 * Delivers a request by writing it straight into each receiving mate's brain, where a single slot
 * holds it: a later request replaces an earlier one, whatever their priorities.
 */
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Requests between bots of one team: only living bot mates of level 3 or more hear them.</summary>
public static unsafe class TeamTalk
{
    public static void DoBroadcastTeamCommunicate(Frame f, Hero* agent, Hero* enemy, QHeroBrain* brain, TeamActionType type, bool isHighPriority)
    {
        for (var i = 0; i < 4; i++)
        {
            var mate = BotQueries.TeamMate(f, brain, agent, i);
            if (mate == null || !mate->Fields.IsBot || mate->Fields.botLevel < Constant.BOT_SELF_DECIDE_GOAL)
                continue;
            SetTeamCommunication(f, agent, enemy, type, mate, isHighPriority);
        }
    }

    /// <summary>
    /// The bot and level checks sit in the broadcast alone; a direct call skips them.
    /// </summary>
    public static void SetTeamCommunication(Frame f, Hero* agent, Hero* enemy, TeamActionType type, Hero* team, bool isHighPriority)
    {
        var brain = f.GetQHeroBrain(team->Fields.BrainInControl);
        if (brain == null)
            return;
        ref var talk = ref brain->TeamBotCommuncation;
        talk.actionType = type;
        talk.team_Source = agent->Ref;
        // Without an enemy the old focus is overwritten by the default reference, so none carries
        // over from an earlier request.
        talk.enemyFocus = enemy != null ? enemy->Ref : default;
        talk.IsHighPriority = isHighPriority;
    }
}
