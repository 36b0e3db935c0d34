using Lockstep;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Walks into weapon range of the focus; done once the bot may fire.</summary>
public sealed unsafe class GoToTargetAtkAction : AIAction
{
    public override bool IsDone(Hero* agent, QHeroBrain* heroBrain, int index)
        => HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.CAN_FIRE_STATE);

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        switch (heroBrain->BotWorldState.typeFocus)
        {
            case EntityTypes.BoxItem:
                var box = Entity.GetTransform2D(f.GetEntity(heroBrain->BotWorldState.survivalInfo.nearestBoxFocus));
                if (box != null)
                    QHeroBrainOps.SetDestination(f, agent, heroBrain, box->Position);
                return;
            case EntityTypes.Hero:
                var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
                if (enemy == null)
                    return;
                if (heroBrain->Fields.IsWeaponCharge)
                    BotCombat.PrepareFire(f, agent);
                UpdateMoveForNormalAgent(f, agent, enemy, heroBrain);
                return;
        }
    }

    /// <summary>A blocked line walks straight at the enemy; a clear one stands off at weapon range.</summary>
    public static void UpdateMoveForNormalAgent(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return;
        if (!heroBrain->BotWorldState.commonInfo.IsProjectileAttk && info->WasBlockByObstacle)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, enemy->Transform2D.Position);
            return;
        }
        if (AssetLookup.Brain(f, heroBrain->Fields._botBrainLogic) is { } logic)
            QHeroBrainOps.SetDestination(f, agent, heroBrain,
                logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero));
    }
}
