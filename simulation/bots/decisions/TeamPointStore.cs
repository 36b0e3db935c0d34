using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The team and attack point totals kept in the world state's bytes.</summary>
public static class TeamPointStore
{
    /// <summary>A total outside 0..255 is held at the nearer end; letting it wrap would swap attack and retreat.</summary>
    public static byte ToStoredPoint(int total) => (byte)System.Math.Clamp(total, 0, byte.MaxValue);

    public static void Store(ref BotWorldState world, int teamPoint, int attackPoint)
    {
        world.TeamPoint = ToStoredPoint(teamPoint);
        world.AttackPoint = ToStoredPoint(attackPoint);
    }
}
