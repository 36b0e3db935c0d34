using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The base stat rows of every hero.</summary>
public sealed class HeroStatDriven
{
    public List<HeroStatEntity> heroStats = [];

    public HeroStatEntity? GetHeroStatEntity(HeroType heroType) => heroStats.Find(r => r.heroType == heroType);
}
