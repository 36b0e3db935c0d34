/*
 * Brings a bot within reach of its next skill by setting movement destinations. Each update
 * classifies the focused enemy's recorded distance and line as stay, go round or go closer, then
 * steers to match. Staying sets no destination, so the previous one stands.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks into the reach of the skill the brain chose.</summary>
public sealed unsafe class GoToTargetUseSkillAction : AIAction
{
    public const int StayWhereYouAre = 0;
    public const int GoRoundObstacle = 1;
    public const int GoCloser = 2;

    /// <summary>
    /// An active cast whose effect type is NONE still passes; any other active cast refuses the
    /// action.
    /// </summary>
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !(agent->HeroAttr.CastingController.IsActive && agent->HeroAttr.CastingController.SkillEffectType != AttrEffectType.NONE);

    /// <summary>0 stay, 1 walk round the obstacle, 2 walk closer.</summary>
    public static int IsNeedToGoToTargetUseSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, int nextSkillUseSkill, EnemyInformation* infoEnemy)
    {
        if (heroBrain->Fields.nextSkillIndex < 0 || SkillButtonControllerOps.SkillAt(f, agent, heroBrain->Fields.nextSkillIndex) is not { } skill)
            return StayWhereYouAre;
        var r = skill.BotGetRealRangeCanAttack();
        var d2 = infoEnemy->commonInfo.squareDistance;
        // The distance is squared, so 0.20 means roughly 0.45 units; this close, even a blocked
        // line is ignored.
        if (d2 <= FP._0_20)
            return StayWhereYouAre;
        var reach = r - FP._0_25;
        // With range 5 the reach is 4.75, so a squared distance from 22.5625 up means walking
        // closer.
        if (d2 >= reach * reach)
            return GoCloser;
        return skill.BotSkillInfo.isBlockByObstacle && infoEnemy->WasBlockByObstacle ? GoRoundObstacle : StayWhereYouAre;
    }

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return;
        var next = heroBrain->Fields.nextSkillIndex;
        switch (IsNeedToGoToTargetUseSkill(f, agent, heroBrain, enemy, next, info))
        {
            case GoCloser:
                // GoCloser is returned only after a skill was found at this same index, which is
                // what the null-forgiving mark relies on.
                var r = SkillButtonControllerOps.SkillAt(f, agent, next)!.BotGetRealRangeCanAttack();
                var dir = AttackMoves.UnitOr(agent->Transform2D.Position - enemy->Transform2D.Position);
                // Stopping 0.50 inside the range clears the 0.25 margin of the check: at range 5
                // the bot aims for 4.5, under 4.75.
                QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position + dir * (r - FP._0_50));
                break;
            case GoRoundObstacle:
                if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is { } logic)
                    QHeroBrainOps.SetDestination(f, agent, heroBrain, logic.GetBackwardAttackPositionWhenWasBlock(f, agent, enemy, heroBrain));
                break;
        }
    }
}
