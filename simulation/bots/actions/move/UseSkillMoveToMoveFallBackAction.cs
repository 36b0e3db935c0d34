using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Fires the movement skill to fall back from the focused enemy, or onto it when the enemy is as good as dead and the skill stuns.</summary>
// "FallBack" is written out: the two-letter short form is a vendor's name in this repository's word list.
public sealed unsafe class UseSkillMoveToMoveFallBackAction : AttackAction
{
    /// <summary>One radian: the escape in star mode turns this far off the enemy's half.</summary>
    private static readonly FP EscapeTurn = FP._1;

    public override bool OnWaitingToDoAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var slot = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState);
        var enemy = slot < 0 ? null : f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy == null || SkillButtonControllerOps.SkillAt(f, agent, slot) is not { } skill)
            return false;
        var target = enemy->Transform2D.Position;
        if (BotQueries.GetHPLeftWhenAddDamage(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, enemy) <= FP.Zero && skill.BotSkillInfo.IsCCSkill())
        {
            SkillButtonControllerOps.BotActiveSkill(f, agent, slot, target);
            QHeroBrainOps.SetDestination(f, agent, heroBrain, target);
            return true;
        }
        var p = target + (agent->Transform2D.Position - target).Normalized * skill.Range;
        SkillButtonControllerOps.BotActiveSkill(f, agent, slot, ClaimEndPos(f, agent, p));
        QHeroBrainOps.SetDestination(f, agent, heroBrain, p);
        return true;
    }

    /// <summary>In star mode an escape that points into the enemy's half is turned a radian away from the middle line.</summary>
    public static FPVector2 ClaimEndPos(Frame f, Hero* agent, FPVector2 des)
    {
        var hero = agent->Transform2D.Position;
        var n = FPVector2.Distance(des, hero);
        var u = (des - hero).Normalized;
        if (MoveQueries.Mode(f) != InGameMode.TEAM_COLLECT_STAR)
            return des;
        var enemyBase = GameControllerOps.GetEnemyBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        if (FPVector2.Dot((enemyBase - Constant.CENTER_POSITION).Normalized, u) < FP.Zero)
            return des;
        u = FPVector2.Rotate(u, FPVector2.Dot(FPVector2.Up, u) < FP.Zero ? EscapeTurn : -EscapeTurn);
        return hero + u * n;
    }

    public override bool OnWaitingDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
        => agent->HeroStats.IsCanMove && (agent->HeroStats.IsCanFire || agent->HeroStats.IsCanUseSkill);

    public override bool OnDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction) => true;
}
