using Lockstep;

namespace Simulation.Core;

// What the match core asks of a brain without reaching into the bots' reasoning.
public unsafe partial struct QHeroBrain
{
    public static void Reset(QHeroBrain* brain) => brain->BotWorldState.AttkState = BotAttackState.NORMAL;

    public static void NotifyEnemyHitDamaged(QHeroBrain* brain, EntityRefHero enemyHit) =>
        brain->BotWorldState.lastEnemyHitMe = enemyHit;

    /// <summary>False without a base zone; otherwise whether the point lies at or beyond the first zone's radius less the margin.</summary>
    public static bool IsOutSideSafezone(Frame f, FPVector2 position, FP margin)
    {
        var zones = f.GetAllBaseZones();
        if (!zones.Next()) return false;
        var zone = zones.Current;
        var edge = zone->Fields.radius - margin;
        var offset = position - zone->Transform2D.Position;
        return offset.X * offset.X + offset.Y * offset.Y >= edge * edge;
    }
}
