using Lockstep;

namespace Simulation.Core;

// The skill asset; the skills subsystem adds its fields and operations in its own partial files.
public abstract partial class SkillData : AssetObject
{
    public SkillType skillType;

    /// <summary>Resolves what the skill needs before play starts; called for every human seat's skills at match start.</summary>
    public virtual void PreloadAsset(AssetDB db)
    {
    }
}
