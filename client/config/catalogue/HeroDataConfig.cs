using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The hero catalogue: every hero's entry, the heroes published in this build, and the active heroes by type.</summary>
public sealed class HeroDataConfig
{
    public Color[] colorRateOfImage = [];
    public List<HeroItemConfig> listHeroItemConfigs = [];
    public List<HeroType> listPublishHero = [];
    private Dictionary<HeroType, HeroItemConfig> dicHeroData = [];

    public Dictionary<HeroType, HeroItemConfig> DicHeroData
    {
        get => dicHeroData;
        set => dicHeroData = value;
    }

    /// <summary>The first active entry of each hero wins; inactive heroes stay out.</summary>
    public void ParseToDictionary()
    {
        foreach (var item in listHeroItemConfigs)
        {
            if (item.IsActive)
                dicHeroData.TryAdd(item.heroType, item);
        }
    }

    public HeroItemConfig? GetHeroConfig(HeroType heroType) => dicHeroData.GetValueOrDefault(heroType);

    public bool CheckPublishHero(HeroType heroType) => listPublishHero.Contains(heroType);

    /// <summary>A random published active hero; none when no published hero is active.</summary>
    public HeroItemConfig? GetRandomeActiveHero()
    {
        var active = listPublishHero.Select(GetHeroConfig).OfType<HeroItemConfig>().ToList();
        return active.Count == 0 ? null : active[EngineRandom.Range(0, active.Count)];
    }

    public List<HeroItemConfig> GetRandomeHeroByHeroFilter(EHeroFilter heroFilter) =>
        listPublishHero.Select(GetHeroConfig).OfType<HeroItemConfig>().Where(h => h.heroFilter == heroFilter).ToList();

    public List<HeroItemConfig> FilterHeroByRare(EHeroFilter filterType) =>
        listHeroItemConfigs.Where(h => h.heroFilter == filterType).ToList();

    public Color GetColorByRare(int _imageRate) => colorRateOfImage[_imageRate];
}
