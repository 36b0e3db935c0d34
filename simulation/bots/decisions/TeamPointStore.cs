using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The team and attack point totals kept in the world state's bytes.</summary>
public static class TeamPointStore
{
    /// <summary>The total's low 8 bits: 260 is kept as 4, and a negative total wraps to the top of the byte.</summary>
    public static byte ToStoredPoint(int total) => unchecked((byte)total);

    public static void Store(ref BotWorldState world, int teamPoint, int attackPoint)
    {
        world.TeamPoint = ToStoredPoint(teamPoint);
        world.AttackPoint = ToStoredPoint(attackPoint);
    }
}
