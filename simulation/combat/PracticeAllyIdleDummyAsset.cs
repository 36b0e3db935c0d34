using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A friendly dummy for healing skills: it returns to its start health a while after the last heal.</summary>
public sealed unsafe class PracticeAllyIdleDummyAsset : BasePracticeDummyAsset
{
    private static readonly FP StartHealth = FP.FromInt(500);

    public FP timeRegenStarHealth = FP._5;
    public FP startHPHealth = FP.FromInt(500);

    public PracticeAllyIdleDummyAsset() => DummyType = EDummyType.ALLY_IDLE_TYPE;

    public override void OnInit(Frame f, PracticeDummy* dummy, in Spawner spawner)
    {
        base.OnInit(f, dummy, spawner);
        dummy->EntityHealthComponent.TeamId = TeamId.BLUE;
        dummy->EntityHealthComponent.CurrentHealth = StartHealth;
        MakeKinematicBody(f, dummy);
    }

    public override void OnUpdate(Frame f, PracticeDummy* dummy)
    {
        ref var health = ref dummy->EntityHealthComponent;
        if (health.CurrentHealth != startHPHealth)
        {
            dummy->Fields.timeUpdateState += f.DeltaTime;
            if (dummy->Fields.timeUpdateState >= timeRegenStarHealth)
            {
                health.CurrentHealth = startHPHealth;
                f.Events.OnDummyTakeDamage(dummy->EntityRef, FP.Zero, dummy->EntityRef, SkillTypeCodes.NONE);
            }
        }
        base.OnUpdate(f, dummy);
    }

    /// <summary>Each heal restarts the wait before the return to the start health.</summary>
    public override void OnTakeHealthFromSkill(Frame f, PracticeDummy* dummy) => dummy->Fields.timeUpdateState = FP.Zero;
}
