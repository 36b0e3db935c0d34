using Lockstep;

namespace Simulation.Core;

/// <summary>Tuning values the rules share that no asset carries; the same for every match and frame.</summary>
public static class Constant
{
    public static readonly FP EFFECTIVE_ARMOR = FP._1000;
    public static readonly FP TIME_CHECK_VISIBLE = FP._0_05;
    public static readonly FP TIME_AUTO_REGEN = FP._3;
    public static readonly FP TIME_UPDATE_BASE_ZONE = FP._0_50;
    public static readonly FP TIME_UPDATE_ITEM = FP._1;
    // Built from the type's 0.1 (raw 6553), so raw 85195 rather than the rounded 85197.
    public static readonly FP TIME_UPDATE_ENV = FP._1 + FP._0_10 * 3;
    public static readonly FP ISOLATE_RADIUS = FP._4;
    public static readonly FPVector2 CENTER_POSITION = FPVector2.Zero;
    public static readonly FP MIN_CLOSE_SIGHT = FP._3;
    public static readonly FP MIN_FAR_SIGHT = FP._6;
    public static readonly FP Cos10DegreeValue = FP.FromString("0.984");
    public static readonly FP Cos20DegreeValue = FP.FromString("0.90");
    public static readonly FP Cos40DegreeValue = FP.FromString("0.766");
    public static readonly FP Cos45DegreeValue = FP.FromString("0.70");
    public static readonly FP Sin10DegreeValue = FP.FromString("0.17364817766");
    public static readonly FP ROTATE_SPEED_BLOCK_MOVE = FP.FromString("2.1");
    public static readonly FP MOVE_LERP_SMOOTH = FP.FromString("7.5");
    public static readonly FP RADIUS_DEFENDSIVE = FP._5;
    public const BotLevel BOT_SELF_DECIDE_GOAL = BotLevel.PRIVATE;
    public const BotLevel BOT_FUZZY_LOGIC = BotLevel.PLATINUM;
    public static readonly FP FP_2_5 = FP.FromString("2.5");
    public static readonly FPVector2 OutsideMapPosition = FPVector2.One * FP._100;
    public static readonly FP MATH_DECODE_FP_V2_CONST = FP.FromInt(40);
    public static readonly FP FP_DUAL_SKILL_RANGE = FP.FromString("0.866");

    /// <summary>The duration kind of a skill asset.</summary>
    public enum SkillDuration
    {
        NO_DURATION = 0,
        HAS_DURATION = 1,
    }

    /// <summary>
    /// The index of the "Wall" layer. The layer table is fixed for every match, so the index is read once when the
    /// type is first used and never changes after: no state of one match reaches another.
    /// </summary>
    public static readonly int LayerWall = Lockstep.Physics.PhysicsLayers.CreateDefault().GetLayerIndex(TagManager.WALL);

    public static bool IsWallLayer(int layer) => layer == LayerWall;
}
