using Simulation.Combat;

namespace Simulation.Core;

/// <summary>Checks a match set-up before any frame is built, so a bad one fails at once with a message that says what is wrong.</summary>
public static class MatchSetupRules
{
    /// <exception cref="ArgumentException">The set-up cannot be played.</exception>
    public static void Validate(RuntimeConfig config)
    {
        var players = config.players?.Length ?? 0;
        var bots = config.bots?.Length ?? 0;
        if (players + bots > Hero.MAX_COUNT)
            throw new ArgumentException($"the match set-up has {players} players and {bots} bots, but a match holds at most {Hero.MAX_COUNT} heroes");
        if (CombatAssets.Resolve<BaseGameData>(config.gameConfig.Guid) is null)
            throw new ArgumentException($"the match set-up's game-mode asset \"{config.gameConfig.Guid}\" is not a known game mode");
        if (config.heroConfigs is not { Length: > 0 } heroes)
            throw new ArgumentException("the match set-up lists no hero configuration");
        foreach (var link in heroes)
        {
            var hero = CombatAssets.Resolve<HeroConfig>(link.Guid)
                ?? throw new ArgumentException($"the match set-up's hero configuration \"{link.Guid}\" is not a known hero");
            if (hero.Stats is null)
                throw new ArgumentException($"hero configuration \"{link.Guid}\" has no stats asset");
        }
    }
}
