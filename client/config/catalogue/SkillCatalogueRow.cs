using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>One authored row of the skill catalogue: the skill, the simulation class that plays it and its menu fields.</summary>
public sealed class SkillCatalogueRow
{
    public SkillType skillType;
    public string skillClass = "";
    public Rare skillRare;
    public ESkillFilter skillFilter = ESkillFilter.DAMAGE;
    public bool isFury;
    public string skillImageName = "";
    public int cardNeed = 2;
}
