using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks into the reach of the skill the brain chose.</summary>
public sealed unsafe class GoToTargetUseSkillAction : AIAction
{
    private static readonly FP Quarter = FP._0_25;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !(agent->HeroAttr.CastingController.IsActive && agent->HeroAttr.CastingController.SkillEffectType != AttrEffectType.NONE);

    /// <summary>0 stay, 1 walk round the obstacle, 2 walk closer.</summary>
    public static int IsNeedToGoToTargetUseSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy, out FP range)
    {
        range = FP.Zero;
        var slot = heroBrain->Fields.nextSkillIndex;
        if (slot < 0 || SkillButtonControllerOps.SkillAt(f, agent, slot) is not { } skill)
            return 0;
        range = skill.BotGetRealRangeCanAttack();
        var d2 = infoEnemy->commonInfo.squareDistance;
        if (d2 <= FP._0_20)
            return 0;
        var reach = range - Quarter;
        if (d2 >= reach * reach)
            return 2;
        return skill.BotSkillInfo.isBlockByObstacle && infoEnemy->WasBlockByObstacle ? 1 : 0;
    }

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return;
        switch (IsNeedToGoToTargetUseSkill(f, agent, heroBrain, info, out var r))
        {
            case 2:
                var away = agent->Transform2D.Position - enemy->Transform2D.Position;
                var dir = away == FPVector2.Zero ? FPVector2.Up : away.Normalized;
                QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position + dir * (r - FP._0_50));
                break;
            case 1:
                if (AssetLookup.Brain(f, heroBrain->Fields._botBrainLogic) is { } logic)
                    QHeroBrainOps.SetDestination(f, agent, heroBrain, logic.GetBackwardAttackPositionWhenWasBlock(f, agent, enemy, heroBrain));
                break;
        }
    }
}
