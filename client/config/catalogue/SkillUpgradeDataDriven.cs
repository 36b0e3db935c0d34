using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The upgrade rows of the normal skills and of the fury skills.</summary>
public sealed class SkillUpgradeDataDriven
{
    public List<SkillUpgradeEntity> listSkills = [];
    public List<SkillUpgradeEntity> listSkillFurys = [];

    public SkillUpgradeEntity? GetSkillUpgrade(SkillType skillType) =>
        listSkills.Find(r => r.skillType == skillType) ?? listSkillFurys.Find(r => r.skillType == skillType);
}
