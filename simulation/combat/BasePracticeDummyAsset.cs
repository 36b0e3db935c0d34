using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A kind of practice dummy: its health, its view and the experience a hero earns for knocking it down.</summary>
public abstract unsafe class BasePracticeDummyAsset : AssetObject
{
    public FP MaxHeath;
    public EDummyType DummyType;
    public string PrefabName = "PracticeDummy";
    public int ExpEarnWhenKillDummy = 100;

    /// <summary>A skill healed the dummy.</summary>
    public virtual void OnTakeHealthFromSkill(Frame f, PracticeDummy* dummy)
    {
    }
}
