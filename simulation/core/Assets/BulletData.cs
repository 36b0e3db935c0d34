namespace Simulation.Core;

// The bullet kind asset; the bullet rules add their fields in their own partial files.
public abstract partial class BulletData : Lockstep.AssetObject
{
}
