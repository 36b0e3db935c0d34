/*
 * Holds the recommendation rows in one list, empty until filled.
 */
namespace Client.Config.Catalogue;

public sealed class SkillsRecommendDataDriven
{
    public List<SkillsRecommendConfigRawData> skillsRecommends = [];
}
