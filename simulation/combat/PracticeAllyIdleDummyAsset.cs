using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A friendly dummy for healing skills: it returns to its start health a while after the last heal.</summary>
public sealed unsafe class PracticeAllyIdleDummyAsset : BasePracticeDummyAsset
{
    public FP timeRegenStarHealth = FP._5;
    public FP startHPHealth = FP.FromInt(500);

    public PracticeAllyIdleDummyAsset() => DummyType = EDummyType.ALLY_IDLE_TYPE;

    /// <summary>Each heal restarts the wait before the return to the start health.</summary>
    public override void OnTakeHealthFromSkill(Frame f, PracticeDummy* dummy) => dummy->Fields.timeUpdateState = FP.Zero;
}
