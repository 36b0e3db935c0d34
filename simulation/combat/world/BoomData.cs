using Lockstep;
using Lockstep.Navigation;

namespace Simulation.Combat;

/// <summary>A homing bomb: it sleeps, wakes, chases the nearest hero on the navigation mesh and goes off on contact.</summary>
public sealed class BoomData : AssetObject
{
    public FP MaxHealth = FP.FromInt(500);
    public string PrefabName = "";
    public FP delayTime = FP._2;
    public FP destroyTime = FP._10;
    public FP DamageExplosion;
    public FP RadiusExplosion;
    public FP MinSpeed = FP.FromString("0.03");
    public FP MaxSpeed = FP.FromString("0.1");
    public FP Accelerate = FP.FromString("15");
    public FP detectRadius = FP._5;

    /// <summary>Circle radius of the awake bomb's body, which is also its contact radius.</summary>
    public FP boomShapeRadius = FP._0_50;

    /// <summary>Name of the navigation agent configuration the bomb moves with.</summary>
    public string agentConfig = NavMeshAgentConfig.BotAgentName;
}
