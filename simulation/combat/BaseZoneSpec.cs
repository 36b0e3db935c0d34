using Lockstep;

namespace Simulation.Combat;

/// <summary>A team base, or in survival the safe zone: its view.</summary>
public class BaseZoneSpec : AssetObject
{
    public string prefabName = "";
}
