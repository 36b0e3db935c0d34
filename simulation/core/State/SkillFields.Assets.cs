namespace Simulation.Core;

public partial struct SkillFields
{
    /// <summary>The skill asset: resolved from the stored id (null for 0); writing stores the asset's id.</summary>
    public SkillData? SkillDataRef
    {
        readonly get => _SkillDataRef.Asset;
        set => _SkillDataRef.Asset = value;
    }
}
