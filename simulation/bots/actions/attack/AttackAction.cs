using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Bots;

/// <summary>An attack in three steps: wait to act, act, then wait for the act to end; with the aiming shared by every attack.</summary>
public abstract unsafe class AttackAction : AIAction
{
    /// <summary>Draws at or below this aim at the enemy itself: about 46 shots in 100 take no lead.</summary>
    private const int AimAtBodyDraw = 45;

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

    /// <summary>The enemy itself, or where a gun skill's bullet will find it when the draw asks for a lead; never beyond the skill's range.</summary>
    public static FPVector2 GetBotFirePos(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy, Hero* enemyFocus, SkillData? skillData)
    {
        var e = enemyFocus->Transform2D.Position;
        if (infoEnemy == null || infoEnemy->memory.arrayLastPos(infoEnemy->memory.CurIndexLastPos).DirEnemy == FPVector2.Zero)
            return e;
        if (f.RNG.Next(0, 100) <= AimAtBodyDraw || BulletOf(f, skillData) is not { } bullet)
            return e;
        FP t;
        if (bullet.isDestroyByTime)
            t = bullet.TimeToTarget;
        else
        {
            t = FPVector2.Distance(agent->Transform2D.Position, e) / bullet.StartSpeed;
            if (t < FP._0_50 && !NeedToPredict(f, infoEnemy))
                return e;
        }
        return ClampToRange(agent->Transform2D.Position, e + enemyFocus->DynamicBody.Velocity * t, skillData!.Range);
    }

    /// <summary>One of the two older remembered moves is not against the newest one.</summary>
    public static bool NeedToPredict(Frame f, EnemyInformation* infoEnemy)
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

    /// <summary>The lobbing hero's aim: a lead of the bullet's flight time whenever the draw asks for one, whatever the enemy did before.</summary>
    public static FPVector2 GetBotFireTargetForDestroid(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, SkillData? skillData, FP expectRange)
    {
        var e = enemyFocus->Transform2D.Position;
        if (skillData is not GunSkillData)
            return e;
        if (f.RNG.Next(0, 100) <= AimAtBodyDraw || BulletOf(f, skillData) is not { } bullet)
            return e;
        return ClampToRange(agent->Transform2D.Position, e + enemyFocus->DynamicBody.Velocity * bullet.TimeToTarget, skillData.Range);
    }

    /// <summary>A still target for the lobbing hero, pulled in to the reach it can throw.</summary>
    public static FPVector2 GetBotFireStaticTargetForDestroid(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction, FPVector2 posToFire, FP realRange, FP expectRange)
        => ClampToRange(agent->Transform2D.Position, posToFire, realRange);

    /// <summary>The point, or the point of the circle of that radius around the origin on the line toward it.</summary>
    public static FPVector2 ClampToRange(FPVector2 from, FPVector2 p, FP range)
    {
        var v = p - from;
        return v.SqrMagnitude > range * range ? from + v.Normalized * range : p;
    }

    private static BulletData? BulletOf(Frame f, SkillData? skillData)
        => skillData is GunSkillData gun ? gun.bulletData.Resolve(f.Assets) : null;
}
