using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The player slot a hero answers to. Bots and placeholder heroes answer to none.</summary>
public static class HeroPlayer
{
    /// <summary>No player: slot indices start at 0, so none is below them.</summary>
    public static readonly PlayerRef None = new(-1);

    public static bool IsNone(PlayerRef player) => player.Index < 0;
}
