using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Points beside a team mate: ahead of it toward the enemy, or behind it toward the base.</summary>
public static unsafe class TeamPlacement
{
    /// <summary>Between the mate and the enemy, turned by <paramref name="angleForward"/> to 19 degrees more.</summary>
    public static FPVector2 GetPosForwardMyTeam(Frame f, Hero* agent, Hero* team, Hero* enemy, FP safeDistance, int angleForward)
    {
        var dir = Direction(team->Transform2D.Position, enemy->Transform2D.Position);
        return team->Transform2D.Position + FPVector2.Rotate(dir, BotQueries.RandomAngle(f, 20, angleForward, false)) * safeDistance;
    }

    /// <summary>On the mate's base side (turned by <paramref name="angleBehind"/> to 9 degrees more), unless the mate already stands at the base: then ahead of it.</summary>
    public static FPVector2 GetPosBehindMyTeam(Frame f, Hero* agent, Hero* team, Hero* enemy, FP safeDistance, int angleBehind)
    {
        var home = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
        if (FPVector2.DistanceSquared(team->Transform2D.Position, home) <= Constant.RADIUS_DEFENDSIVE * Constant.RADIUS_DEFENDSIVE)
            return GetPosForwardMyTeam(f, agent, team, enemy, safeDistance, angleBehind);
        var dir = Direction(team->Transform2D.Position, home);
        return team->Transform2D.Position + FPVector2.Rotate(dir, BotQueries.RandomAngle(f, 10, angleBehind, false)) * safeDistance;
    }

    /// <summary>The unit vector from one point to another; straight up when they coincide.</summary>
    public static FPVector2 Direction(FPVector2 from, FPVector2 to)
    {
        var v = to - from;
        return v == FPVector2.Zero ? FPVector2.Up : v.Normalized;
    }
}
