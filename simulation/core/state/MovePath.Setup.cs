using Lockstep;

namespace Simulation.Core;

// How a straight path is laid out; none of these touches the time already spent moving.
public partial struct MovePath
{
    /// <summary>A path from one point to another, starting at <paramref name="minSpeed"/>.</summary>
    public void Setup(FPVector2 startPos, FPVector2 endPos, FP minSpeed)
    {
        CurrentSpeed = minSpeed;
        dirToMove = (endPos - startPos).Normalized;
        DistanceToMove = FPVector2.Distance(startPos, endPos);
        distanceMoved = FP.Zero;
    }

    /// <summary>A path along a direction taken as it is (not normalised).</summary>
    public void Setup(FPVector2 moveDir, FP minSpeed, FP moveDistance)
    {
        CurrentSpeed = minSpeed;
        dirToMove = moveDir;
        DistanceToMove = moveDistance;
        distanceMoved = FP.Zero;
    }

    /// <summary>
    /// A path that covers <paramref name="range"/> in the profile's TimeMove under its acceleration: the starting
    /// speed is (range − TimeMove × (TimeMove × Accelation) ÷ 2) ÷ TimeMove, the halving truncating toward zero.
    /// </summary>
    public void SetMovePath(FPVector2 direction, FPVector2 startPos, in MoveInfo moveInfo, FP range)
    {
        distanceMoved = FP.Zero;
        if (range <= FP.Zero)
            range = FP.Zero;
        dirToMove = direction;
        DistanceToMove = range;
        var h = FP.FromRaw((moveInfo.TimeMove * (moveInfo.TimeMove * moveInfo.Accelation)).RawValue / 2);
        CurrentSpeed = (range - h) / moveInfo.TimeMove;
    }

    /// <summary>A path at the profile's starting speed; the distance already covered is kept.</summary>
    public void SetupConstantMotion(FPVector2 direction, FPVector2 startPos, in MoveInfo moveInfo, FP range)
    {
        dirToMove = direction;
        DistanceToMove = range;
        CurrentSpeed = moveInfo.MinSpeed;
    }
}
