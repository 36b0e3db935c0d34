namespace Lockstep.Physics;

/// <summary>
/// Surface values a body may name by asset id. The step resolves contacts without bounce or drag, so these are
/// kept for the bodies' owners; "default_sleep_material" is the one resting bodies are given.
/// </summary>
public sealed class PhysicsMaterial : AssetObject
{
    public const string DefaultSleepMaterialName = "default_sleep_material";

    public PhysicsMaterial(string name, FP friction, FP restitution)
    {
        Name = name;
        Friction = friction;
        Restitution = restitution;
    }

    public FP Friction { get; }

    public FP Restitution { get; }
}
