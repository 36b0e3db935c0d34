using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>What the survival moves read of the field: the mode, the playable square, the safe zone, boxes and the heroes in sight.</summary>
public static unsafe class SurvivalField
{
    /// <summary>Half the side of the square a bot may walk in; its edge is already outside.</summary>
    public static readonly FP PlayableHalfSide = FP.FromInt(27);

    public const int Slots = 4;

    public static bool IsSurvivalGame(Frame f) => (f.GameData()?.gameMode ?? InGameMode.NONE).IsSurvivalMode();

    public static bool InPlayableSquare(FPVector2 p) => FP.Abs(p.X) < PlayableHalfSide && FP.Abs(p.Y) < PlayableHalfSide;

    /// <summary>In the square and inside the safe zone shrunk by one.</summary>
    public static bool IsSafeStep(Frame f, FPVector2 p) => InPlayableSquare(p) && !BotQueries.IsOutSideSafezone(f, p, FP._1);

    /// <summary>The box a slot names, or null when it is gone or names something else.</summary>
    public static BoxItem* Box(Frame f, EntityRef reference)
        => reference.Type == EntityTypes.BoxItem ? f.GetBoxItem((EntityRefBoxItem)reference) : null;

    /// <summary>The hero of an in-sight slot, or null for an empty slot.</summary>
    public static Hero* InSight(Frame f, QHeroBrain* brain, int slot)
    {
        var seen = brain->BotSensor.enemiesInSight(slot);
        return seen.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)seen) : null;
    }

    /// <summary>The point on the safe zone's edge pulled in by the margin, on the side of the given point.</summary>
    public static FPVector2 InsideEdge(BaseZone* zone, FPVector2 side, FP margin)
    {
        var c = zone->Transform2D.Position;
        return c + (side - c).Normalized * (zone->Fields.radius - margin);
    }

    /// <summary>Bit i set for each direction slot i an enemy in sight covers: its squared distance is within its reach plus the bonus, squared.</summary>
    public static int CoveredDirections(Frame f, QHeroBrain* brain, FP bonusReach)
    {
        var marks = 0;
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var info = BotSensorOps.GetPlayerInfoEnemy(brain, InSight(f, brain, i));
            if (info == null || info->DirectionIndex >= Slots)
                continue;
            var reach = info->commonInfo.RangeCanAttk + bonusReach;
            if (info->commonInfo.squareDistance <= reach * reach)
                marks |= 1 << info->DirectionIndex;
        }
        return marks;
    }
}
