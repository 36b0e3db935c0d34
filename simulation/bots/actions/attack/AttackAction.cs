using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Bots;

/// <summary>An attack in three steps: wait to act, act, then wait for the act to end; with the aiming shared by every attack.</summary>
public abstract unsafe class AttackAction : AIAction
{
    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        if (slot.IsWaitingDoneAction)
        {
            if (OnWaitingDoneAction(f, agent, heroBrain, indexAction))
                OnDoneAction(f, agent, heroBrain, indexAction);
        }
        else if (OnWaitingToDoAction(f, agent, heroBrain, indexAction))
        {
            heroBrain->SDKGOAPAgent.actionsData(indexAction).IsWaitingDoneAction = true;
        }
    }

    public abstract bool OnWaitingDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction);

    public abstract bool OnDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction);

    public abstract bool OnWaitingToDoAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction);

    /// <summary>The enemy itself, or where a slow bullet will find it when the draw asks for a lead.</summary>
    public static FPVector2 GetBotFirePos(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy, Hero* enemyFocus, SkillData? skillData)
    {
        var e = enemyFocus->Transform2D.Position;
        if (infoEnemy == null || infoEnemy->memory.arrayLastPos(infoEnemy->memory.CurIndexLastPos).DirEnemy == FPVector2.Zero)
            return e;
        if (f.RNG.Next(0, 100) <= 45 || skillData is not GunSkillData gun || gun.bulletData.Resolve(f.Assets) is not { } bullet)
            return e;
        FP t;
        if (bullet.isDestroyByTime)
            t = bullet.TimeToTarget;
        else
        {
            t = bullet.StartSpeed > FP.Zero ? FPVector2.Distance(agent->Transform2D.Position, e) / bullet.StartSpeed : FP.Zero;
            if (t < FP._0_50 && !NeedToPredict(infoEnemy))
                return e;
        }
        return ClampToRange(agent->Transform2D.Position, e + enemyFocus->DynamicBody.Velocity * t, skillData.Range);
    }

    /// <summary>The enemy's last moves agree in direction.</summary>
    public static bool NeedToPredict(EnemyInformation* infoEnemy)
    {
        ref var memory = ref infoEnemy->memory;
        var c = memory.CurIndexLastPos;
        var d0 = memory.arrayLastPos(c).DirEnemy;
        for (var k = 1; k <= 2; k++)
        {
            var d = memory.arrayLastPos((c + k) % EnemyMemory.arrayLastPosSize).DirEnemy;
            if (d != FPVector2.Zero && FPVector2.Dot(d, d0) >= FP.Zero)
                return true;
        }
        return false;
    }

    public static FPVector2 ClampToRange(FPVector2 from, FPVector2 p, FP range)
    {
        var v = p - from;
        return v.SqrMagnitude > range * range ? from + v.Normalized * range : p;
    }
}
