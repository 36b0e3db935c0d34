namespace Simulation.Core;

// The skill asset; the skills subsystem adds its fields and operations in its own partial files.
public abstract partial class SkillData : Lockstep.AssetObject
{
    public SkillType skillType;
}
