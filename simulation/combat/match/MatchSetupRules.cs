using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Checks that a match set-up names assets of the right kinds before any frame is built, so a bad one fails at once with
/// a message that says what is wrong. Seat counts are checked when the frame is built.
/// </summary>
public static class MatchSetupRules
{
    /// <exception cref="ArgumentException">The set-up cannot be played.</exception>
    public static void Validate(RuntimeConfig config, AssetDB assets)
    {
        if (assets.FindAsset<BaseGameData>(config.gameConfig.Guid) is null)
            throw new ArgumentException($"the match set-up's game-mode asset \"{config.gameConfig.Guid}\" is not a known game mode");
        if (config.heroConfigs is not { Length: > 0 } heroes)
            throw new ArgumentException("the match set-up lists no hero configuration");
        foreach (var link in heroes)
        {
            var hero = assets.FindAsset<HeroConfig>(link.Guid)
                ?? throw new ArgumentException($"the match set-up's hero configuration \"{link.Guid}\" is not a known hero");
            if (hero.GetStats(assets) is null)
                throw new ArgumentException($"hero configuration \"{link.Guid}\" has no stats asset");
        }
    }
}
