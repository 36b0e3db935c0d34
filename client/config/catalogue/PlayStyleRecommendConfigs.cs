/*
 * Indexes flat recommendation rows by hero, then mode, then play style. Init must run once the
 * rows are filled, because lookups return null before that.
 */
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>Recommended skill pairs per hero, mode and play style.</summary>
public sealed class PlayStyleRecommendConfigs
{
    public SkillsRecommendDataDriven skillsRecommendDataDriven = new();
    public readonly Dictionary<HeroType, HeroPlayStyleConfig> playStylesByHeroDict = [];

    /// <summary>
    /// Row order matters: the first row for a hero, mode and play style wins. Running it again adds
    /// new combinations but never replaces existing ones.
    /// </summary>
    public void Init()
    {
        foreach (var row in skillsRecommendDataDriven.skillsRecommends)
        {
            if (!playStylesByHeroDict.TryGetValue(row.heroType, out var hero))
                playStylesByHeroDict.Add(row.heroType, hero = new HeroPlayStyleConfig(row.heroType));
            hero.AddGameModePlayStyleConfig(row.gameMode, row.playStyle, row.skill1, row.skill2);
        }
    }

    public HeroPlayStyleConfig? GetHeroPlayStyleConfig(HeroType heroType) => playStylesByHeroDict.GetValueOrDefault(heroType);
}
