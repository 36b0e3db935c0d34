using Lockstep;

namespace Simulation.Core;

/// <summary>Angles and directions on the fixed-point ground plane. A facing angle r points along (−sin r, cos r).</summary>
public static class MyMathUtility
{
    private const long PackedAxisScale = 10_000_000;
    private static readonly long AimOffsetRaw = FP.FromInt(40).RawValue;

    public static FPVector2 DirFromAngle_V2(FP angleRad) => new(FPMath.Sin(-angleRad), FPMath.Cos(-angleRad));

    /// <summary>The rotation whose facing direction is <paramref name="dir"/>.</summary>
    public static FP AngleFromDir(FPVector2 dir) => FPMath.Atan2(dir.Y, dir.X) - FP.Rad_90;

    /// <summary>The mathematical angle of a direction, counter-clockwise from +X.</summary>
    public static FP AngleFromDirEngine(FPVector2 dir) => FPMath.Atan2(dir.Y, dir.X);

    /// <summary>The point of a skill's aim line nearest to <paramref name="heroPosition"/>; bots use it to step out of line-shaped skills.</summary>
    public static unsafe FPVector2 ProjectHeroPositionOntoSkillDir(Skill* skill, FPVector2 heroPosition)
        => ProjectHeroPositionOntoSkillDir(skill->Transform2D.Position, skill->Transform2D.Rotation, heroPosition);

    /// <summary>The point of an aim line (from <paramref name="origin"/>, facing <paramref name="rotation"/>) nearest to <paramref name="heroPosition"/>.</summary>
    public static FPVector2 ProjectHeroPositionOntoSkillDir(FPVector2 origin, FP rotation, FPVector2 heroPosition)
    {
        var dir = FPVector2.Rotate(FPVector2.Up, rotation);
        var d = FPVector2.Dot(dir, FPVector2.Normalize(heroPosition - origin));
        var dist = FPVector2.Distance(heroPosition, origin);
        return new FPVector2(origin.X + (dir.X * d) * dist, origin.Y + (dir.Y * d) * dist);
    }

    /// <summary>Unpacks an aim point sent as one fixed-point number (X thousandths × 10,000,000 + Y, both offset by 40).</summary>
    public static FPVector2 DecodeFPToVector2(FP value)
    {
        var v = value.RawValue;
        var q = v / PackedAxisScale;
        var x = FP.Round(FP.FromRaw(q * 1000)).RawValue / 1000;
        var y = v - x * PackedAxisScale;
        return new FPVector2(FP.FromRaw(x - AimOffsetRaw), FP.FromRaw(y - AimOffsetRaw));
    }

    /// <summary>0 for zero or negative input, so a degenerate distance never reaches the root.</summary>
    public static FP Sqrt(FP inValue) => inValue <= FP.Zero ? FP.Zero : FPMath.Sqrt(inValue);
}
