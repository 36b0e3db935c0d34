using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The death-match fuzzy brain: hooks enemies in, stuns what the team can finish, and gathers for the late middle fight.</summary>
public sealed unsafe class QBotBrainDeathMatchLogicWithFuzzyLogic : QBotBasicBrainWithFuzzyLogic
{
    public FP LategameSecond = FP.FromInt(30);

    private static readonly FP MiddleItemSoonSeconds = FP._10;

    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        if (SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        ref var world = ref heroBrain->BotWorldState;
        var hook = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillHookState);
        var wp = world.commonInfo.WPRange;
        if (world.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE && squareDistance >= wp * wp && hook >= 0)
            return (short)hook;
        return base.ShouldUseSkillToAttack(f, agent, heroBrain, focusEnemy, squareDistance, infoEnemy);
    }

    /// <summary>Stuns an enemy that the bot and the mates in reach can finish during the stun, unless it is nearly dead already.</summary>
    public override short ShouldUseSkillCCToHelpTeam(Frame f, QHeroBrain* heroBrain, Hero* agent, EnemyInformation* infoEnemy)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var c = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        var cc = c >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, c) : null;
        if (enemy == null || cc == null || enemy->HeroStats.IsDie)
            return base.ShouldUseSkillCCToHelpTeam(f, heroBrain, agent, infoEnemy);
        var damage = heroBrain->BotWorldState.commonInfo.TotalDamageCanDealInCC + TeamDamageInCC(f, heroBrain, agent, enemy, StunSeconds(cc));
        if (BotQueries.GetHPLeftWhenAddDamage(damage, enemy) > FP.Zero || enemy->EntityHealthComponent.GetPercentHp() < FP._0_20)
            return base.ShouldUseSkillCCToHelpTeam(f, heroBrain, agent, infoEnemy);
        return (short)c;
    }

    /// <summary>Whole seconds of the stun, at least 1.</summary>
    public static int StunSeconds(SkillData cc) => System.Math.Max(1, FP.RoundToInt(cc.BotSkillInfo.crowdControlTime));

    /// <summary>The crowd-control damage of every other living mate that has the enemy in its reach, per stun second.</summary>
    private static FP TeamDamageInCC(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, int seconds)
    {
        var damage = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            if (mate == null || mate->Fields.index == agent->Fields.index || mate->HeroStats.IsDie)
                continue;
            var ally = BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            var reach = ally == null ? FP.Zero : ally->commonInfo.RangeCanAttk;
            if (ally != null && FPVector2.DistanceSquared(mate->Transform2D.Position, enemy->Transform2D.Position) <= reach * reach)
                damage += ally->commonInfo.TotalDamageCanDealInCC * seconds;
        }
        return damage;
    }

    /// <summary>Early on it gathers against a bigger group; late in the match it heads for the middle item.</summary>
    public override bool CheckIsPrepareCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, ulong currentState)
    {
        if (agent->HeroUpgrade.Level < 3)
            return false;
        ref var world = ref heroBrain->BotWorldState;
        if (FP.FromInt(GameControllerOps.GetCurrentSecond(f)) <= LategameSecond)
        {
            if (world.FuzzyLogic.currentFuzzyLogicState != FuzzyBotState.ATTACK_STATE || infoEnemy->commonInfo.TeamAround <= world.commonInfo.TeamAround)
                return false;
            world.PrepareCombatType = PrepareCombatType.CONQUER_ENEMY_COMBAT;
            return true;
        }
        ref var c = ref f.Global->gameController;
        if (c.middleItemSpawned == 0 && c.currentTimeSpawnMidleItem > MiddleItemSoonSeconds)
            return false;
        world.PrepareCombatType = PrepareCombatType.MIDDLE_COMBAT;
        return true;
    }
}
