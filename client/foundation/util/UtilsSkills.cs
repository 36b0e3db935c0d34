using Client.Config.Catalogue;
using Client.Config.Hub;
using Simulation.Core;

namespace Client.Foundation.Util;

public static partial class Utils
{
    /// <summary>The catalogue entries of the skill ids, in their order; none for an id the catalogue lacks. Any hero's list is the same.</summary>
    public static List<SkillDataAsset?> GetSkillConfigsOfHero(HeroType heroType, IEnumerable<int> skills)
    {
        var catalogue = GameDataConfig.IsAlive ? GameDataConfig.Instance.skillConfig : null;
        return [.. skills.Select(id => catalogue?.GetConfigByType(id))];
    }
}
