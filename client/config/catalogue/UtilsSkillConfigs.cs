using Client.Config.Hub;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The catalogue's answers on the shared helpers: the foundation cannot read the catalogue, so they live here.</summary>
public static class UtilsSkillConfigs
{
    extension(Utils)
    {
        /// <summary>The catalogue entries of the skill ids, in their order; none for an id the catalogue lacks. Any hero's list is the same.</summary>
        public static List<SkillDataAsset?> GetSkillConfigsOfHero(HeroType heroType, IEnumerable<int> skills)
        {
            var catalogue = GameDataConfig.IsAlive ? GameDataConfig.Instance.skillConfig : null;
            return [.. skills.Select(id => catalogue?.GetConfigByType(id))];
        }
    }
}
