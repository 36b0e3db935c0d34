using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// How a hero moves and turns each tick: a player's hero from its stick angle, a bot's from its steering direction.
/// Speed eases toward <see cref="HeroStats.MoveSpeed"/> and back to rest; the body's velocity holds this tick's
/// displacement, not units per second.
/// </summary>
public static unsafe class HeroMovement
{
    /// <summary>The rate at which a hero without stick input slows to rest, per second.</summary>
    public static readonly FP SlowingRate = FP._9;

    private static readonly FP RightAngleDegrees = FP.FromInt(90);
    private static readonly FP NinetyOne = FP.FromInt(91);

    /// <summary>A player's hero: <paramref name="angle"/> is the stick's whole-degree angle plus 1, 0 or less for no stick.</summary>
    public static void UpdateTransform(this ref Hero hero, Frame f, FP angle)
    {
        ref var s = ref hero.HeroStats;
        var tick = f.DeltaTime;
        var hasInput = angle > FP.Zero;
        var a = FP.Zero;
        FPVector2 direction;
        if (hasInput)
        {
            hero.Fields.canMove = true;
            a = FP.Deg2Rad * (NinetyOne - angle);
            direction = new FPVector2(FPMath.Sin(a), FPMath.Cos(a));
            s.CurentMoveSpeed = FPMath.Lerp(s.CurentMoveSpeed, s.MoveSpeed, Constant.MOVE_LERP_SMOOTH * tick);
        }
        else
        {
            var r = hero.Transform2D.Rotation;
            direction = new FPVector2(FPMath.Sin(-r), FPMath.Cos(-r));
            if (s.CurentMoveSpeed == FP.Zero)
            {
                hero.Fields.CurVelocityMagnitue = FP.Zero;
                hero.Fields.canMove = false;
                return;
            }
            s.CurentMoveSpeed = FPMath.Lerp(s.CurentMoveSpeed, FP.Zero, SlowingRate * tick);
        }
        var step = s.CurentMoveSpeed * tick;
        var velocity = new FPVector2(step * direction.X, step * direction.Y);
        var deflected = hero.DirWhenHoldSupperStar(f, velocity);
        if (deflected == FPVector2.Zero)
        {
            hero.DynamicBody.Velocity = velocity;
            hero.Fields.CurVelocityMagnitue = step;
        }
        else
        {
            hero.DynamicBody.Velocity = deflected;
            hero.Fields.CurVelocityMagnitue = RawLength(deflected);
        }
        if (hasInput && hero.TurnRate() is { } rate)
            hero.Transform2D.Rotation = FPMath.LerpRadians(hero.Transform2D.Rotation, -a, rate * tick);
    }

    /// <summary>
    /// A bot's hero follows its agent's steering direction (any length); a bot never brakes here. The headings, when
    /// given, answer the turn's heading for a direction the slot steered last time.
    /// </summary>
    public static void BotUpdateTransform(this ref Hero hero, Frame f, FPVector2 dirToMove, NavMeshAgent* agent, SteeringHeadings? headings = null)
    {
        ref var s = ref hero.HeroStats;
        var tick = f.DeltaTime;
        if (s.IsCanMove)
        {
            // DETERMINISM: the at-rest test compares with an epsilon of 0, so even a zero direction accelerates.
            // At full speed the ease would add nothing: a zero difference times any weight is zero.
            if (s.CurentMoveSpeed != s.MoveSpeed)
                s.CurentMoveSpeed = FPMath.Lerp(s.CurentMoveSpeed, s.MoveSpeed, Constant.MOVE_LERP_SMOOTH * tick);
            dirToMove = Renormalized(dirToMove);
            var speed = s.CurentMoveSpeed * tick;
            var velocity = new FPVector2(dirToMove.X * speed, dirToMove.Y * speed);
            hero.Fields.canMove = true;
            if (hero.HeroScore.isHoldingSuper && hero.DirWhenHoldSupperStar(f, velocity) is var deflected && deflected != FPVector2.Zero)
                velocity = deflected;
            if (agent != null)
                agent->CurrentVelocity = velocity;
        }
        if (hero.TurnRate() is { } rate)
            hero.TurnTo(headings is null ? MyMathUtility.AngleFromDir(dirToMove) : headings.AngleOf(hero.Fields.index, dirToMove), rate * tick);
    }

    /// <summary>
    /// <see cref="FPVector2.Normalized"/> of a direction: the steering's, normalised already, is its own unit, which its
    /// raw square shows without the root (a floored length of one, or one less a raw unit with both axes shorter).
    /// </summary>
    /// <remarks>PERF: every bot's steering normalised its direction twice a tick, the second time nearly always to get it back unchanged.</remarks>
    internal static FPVector2 Renormalized(FPVector2 v)
    {
        const long One = FP.RawOne;
        long x = v.X.RawValue, y = v.Y.RawValue;
        if (x >= -One && x <= One && y >= -One && y <= One)
        {
            var square = (ulong)(x * x) + (ulong)(y * y);
            if (square >= One * One && square < (One + 1) * (One + 1))
                return v;
            if (square >= (One - 1) * (One - 1) && square < One * One && Math.Abs(x) < One - 1 && Math.Abs(y) < One - 1)
                return v;
        }
        return v.Normalized;
    }

    public static void UpdateRotationOnlyByDirection(this ref Hero hero, FPVector2 dirToMove, FP rotateSpeed)
        => hero.TurnTo(MyMathUtility.AngleFromDir(dirToMove), rotateSpeed);

    private static void TurnTo(this ref Hero hero, FP heading, FP rotateSpeed)
        => hero.Transform2D.Rotation = FPMath.LerpRadians(hero.Transform2D.Rotation, heading, rotateSpeed);

    /// <summary>
    /// The super-star carrier slides along the edge of its own base instead of entering it: the displacement turned
    /// to run along the base, or zero when nothing deflects it (no super star, no own base touched, an enemy base touched).
    /// </summary>
    public static FPVector2 DirWhenHoldSupperStar(this ref Hero hero, Frame f, FPVector2 direction)
    {
        if (!hero.HeroScore.isHoldingSuper)
            return FPVector2.Zero;
        var position = hero.Transform2D.Position;
        var radius = hero.DynamicBody.Shape.CircleRadius;
        var team = hero.EntityHealthComponent.TeamId;
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            var zone = zones.Current;
            if (!IsPlayerCollisionBase(zone, position, radius))
                continue;
            if (zone->Fields.teamID != team)
                return FPVector2.Zero;
            var d = zone->Transform2D.Position - position;
            if (FPVector2.Angle(d, direction) >= RightAngleDegrees)
                continue;
            var along = FPVector2.Rotate(d, FP.Rad_90);
            if (FPVector2.Angle(along, direction) > RightAngleDegrees)
                along = FPVector2.Rotate(d, -FP.Rad_90);
            return along.Normalized * RawLength(direction);
        }
        return FPVector2.Zero;
    }

    /// <summary>A hero's body circle touches the zone; exactly at the sum of the radii counts as touching.</summary>
    public static bool IsPlayerCollisionBase(BaseZone* zone, FPVector2 position, FP bodyRadius)
    {
        var reach = zone->Fields.radius + bodyRadius;
        return FPVector2.DistanceSquared(zone->Transform2D.Position, position) <= reach * reach;
    }

    /// <summary>
    /// The turning rate this tick, or null for none: a fixed-rotation cast never turns, a moving cast turns slowly even
    /// while firing, and otherwise firing stops the turn.
    /// </summary>
    private static FP? TurnRate(this ref Hero hero)
    {
        ref var a = ref hero.HeroAttr;
        if (a.IsCastingFixedRotate)
            return null;
        if (a.IsCastingMove)
            return Constant.ROTATE_SPEED_BLOCK_MOVE;
        return hero.Weapon.IsFiring ? null : hero.HeroStats.RotateSpeed;
    }

    // The square root of the raw sum of the two fixed-point squares.
    private static FP RawLength(FPVector2 v) => FPMath.SqrtRaw((v.X * v.X + v.Y * v.Y).RawValue);
}
