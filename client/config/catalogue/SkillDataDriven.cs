using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The stat rows of the normal skills and of the fury skills.</summary>
public sealed class SkillDataDriven
{
    public List<SkillStatEntity> listSkills = [];
    public List<SkillStatEntity> listSkillFurys = [];

    public SkillStatEntity? GetSkillData(SkillType skillType) =>
        listSkills.Find(r => r.skillType == skillType) ?? listSkillFurys.Find(r => r.skillType == skillType);
}
