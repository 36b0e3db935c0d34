using Lockstep;

namespace Simulation.Core;

public partial struct SkillFields
{
    /// <summary>The cast's skill asset.</summary>
    public AssetRefSkillData SkillDataRef
    {
        readonly get => _SkillDataRef;
        set => _SkillDataRef = value;
    }

    /// <summary>The skill asset in that database (the frame's), resolved from the stored id; null for 0.</summary>
    public readonly SkillData? GetSkillData(AssetDB? db) => _SkillDataRef.Resolve(db);

    /// <summary>Stores the skill asset's id (0 for none).</summary>
    public void SetSkillData(SkillData? asset) => _SkillDataRef = new AssetRefSkillData(AssetRef.IdOf(asset));
}
