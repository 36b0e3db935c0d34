using Simulation.Core;

namespace Simulation.Combat;

public static class HeroConfigLookup
{
    /// <summary>The first listed configuration of that hero, or the first configuration when none matches.</summary>
    /// <exception cref="InvalidOperationException">The set-up lists no hero configuration that resolves.</exception>
    public static HeroConfig GetHeroConfig(this RuntimeConfig config, HeroType heroType)
    {
        var links = config.heroConfigs ?? [];
        HeroConfig? first = null;
        for (var i = 0; i < links.Length; i++)
        {
            var hero = CombatAssets.Resolve<HeroConfig>(links[i].Guid);
            if (hero is null)
                continue;
            if (hero.heroType == heroType)
                return hero;
            first ??= hero;
        }
        return first ?? throw new InvalidOperationException("the match set-up lists no hero configuration");
    }
}
