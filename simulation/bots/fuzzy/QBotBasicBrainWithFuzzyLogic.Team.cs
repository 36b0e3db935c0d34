using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Threat from any seen enemy, and heal requests that pull a healer toward a hurt mate.
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic
{
    /// <summary>Any seen enemy with a record, not only the focused one, can have the bot in its range.</summary>
    public override bool CheckAgentInEnemyRangeState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = BrainLookup.SeenHero(f, heroBrain, i);
            var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            if (rec != null && base.CheckAgentInEnemyRangeState(f, heroBrain, agent, enemy, rec))
                return true;
        }
        return false;
    }

    public override bool CheckIsNeedToGoToNearTeamState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong curState, EnemyInformation* infoEnemy)
    {
        if (CheckMoveOutTeamRange(f, agent, heroBrain))
            return true;
        return UpdateHealRequest(f, heroBrain, agent)
            || base.CheckIsNeedToGoToNearTeamState(f, heroBrain, agent, enemyFocus, curState, infoEnemy);
    }

    /// <summary>A healer answers a hurt super-star carrier of its team, or its hurt focused mate; true when it goes to heal.</summary>
    private static bool UpdateHealRequest(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var heal = heroBrain->BotWorldState.SkillHealState;
        var mate = f.GetHero(heroBrain->Fields.teamFocus);
        var own = BotSensorOps.GetPlayerInfoAlly(heroBrain, agent);
        if (BotSensorOps.GetPlayerInfoAlly(heroBrain, mate) == null || own == null || (heal & BotSkillState.DONT_HAVE) != 0)
            return false;
        ref var work = ref own->TeamInformation.teamWorkType;
        if (BotExtension.GetBotSkillIndexAvaiable(heal) < 0 && (heal & BotSkillState.IS_USING) == 0)
        {
            work &= ~TeamWorkInfo.USE_SKILL_HEAL;
            return false;
        }
        var carrier = f.GetHero(f.Global->gameController.HeroHolding);
        var hurtCarrier = carrier != null && carrier->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId
            && carrier->EntityHealthComponent.GetPercentHp() <= FP._0_50;
        if (hurtCarrier || mate->EntityHealthComponent.GetPercentHp() <= FP._0_50)
        {
            work |= TeamWorkInfo.USE_SKILL_HEAL;
            return true;
        }
        work &= ~TeamWorkInfo.USE_SKILL_HEAL;
        return false;
    }
}
