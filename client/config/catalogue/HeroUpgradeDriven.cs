using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The upgrade-rate rows of every hero.</summary>
public sealed class HeroUpgradeDriven
{
    public List<HeroUpLvEntity> listHero = [];

    public HeroUpLvEntity? GetHeroUpLvEntity(HeroType heroType) => listHero.Find(r => r.heroType == heroType);
}
