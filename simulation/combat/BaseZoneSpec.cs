using Lockstep;

namespace Simulation.Combat;

/// <summary>A team base, or in survival the safe zone: its view, its circle, and what standing in it does.</summary>
public class BaseZoneSpec : AssetObject
{
    public string prefabName = "";

    /// <summary>Radius of the zone's circle, which is a team base's radius.</summary>
    public FP CircleRadius = FP._2;

    /// <summary>Survival: seconds between two damage ticks of the safe zone.</summary>
    public FP refreshTime = FP._0_05;

    /// <summary>Share of a hero's maximum health healed or dealt per update.</summary>
    public FP percentHPEffect = FP._0_20;
}
