/*
 * Checks when the area skills strike, what their shapes cover, where they may be placed and how
 * kills heal the caster. Most tests change the loaded skill data first, cast from seat 0, then
 * either step the match or call the data's methods directly. The timing test reads strikes from
 * the cast's countdown, so it needs no enemy in the area. The dual-area test reads the cast's list
 * of marked enemies through currentIndex.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.DamageArea;

// The arena of skill-families.json (areas 0.25 s apart for 1 s) and the dual area (half side 2, sweeps 0.5 s apart, 0.2 heal per kill).
public unsafe class DamageAreaTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    // The area countdown is refilled on each strike: the first update, then every 16 ticks, four times in a 1 s cast; an empty list never strikes.
    [Theory]
    [InlineData(new[] { "0" }, 4)]
    [InlineData(new[] { "0", "120", "240" }, 4)]
    [InlineData(new string[0], 0)]
    public void AnArenaStrikesOnItsFirstUpdateThenEveryIntervalUntilTheCountdownEnds(string[] angles, int strikes)
    {
        var period = _world.TicksOf("0.25");
        // With a period of 16 ticks, four strikes fall on ticks 1, 17, 33 and 49.
        var strikeTicks = Enumerable.Range(0, strikes).Select(i => 1 + i * period).ToArray();
        var data = _world.Asset<DamageArenaSkillData>("fixture_area_arena");
        data.listArenaAngle = [.. angles.Select(FP.FromString)];
        var cast = _world.Cast(0, "fixture_area_arena", FP.One, new FPVector2(0, 5))->Ref;
        var at = new List<int>();
        // Seventy ticks outlast the 1 s cast, and the loop leaves early once the cast is gone.
        for (var t = 1; t <= 70; t++)
        {
            _world.Match.Ticks(1);
            var skill = F.GetSkill(cast);
            if (skill == null)
                break;
            // A countdown at its full value means it has just been refilled, which marks a strike.
            // It can still read full on the following tick, so a tick right after a recorded one
            // is not counted again.
            if (skill->Fields.CurrentInterval == data.intervalEffectFromArenaToAnother && (at.Count == 0 || at[^1] != t - 1))
                at.Add(t);
        }

        Assert.Equal(strikeTicks, at);
    }

    // A long box or polygon reaches an enemy well beyond the circle's radius; a circle of radius 0.5 does not.
    [Theory]
    [InlineData("circle", false)]
    [InlineData("box", true)]
    [InlineData("polygon", true)]
    public void AnArenaStrikesTheWholeOfItsAuthoredShape(string shape, bool hit)
    {
        var data = _world.Asset<DamageArenaSkillData>("fixture_area_arena");
        // One area at angle zero and distance zero lies on the caster itself, so only the shape
        // decides who is hit.
        data.listArenaAngle = [FP.Zero];
        data.distanceFromPlayer = FP.Zero;
        // The polygon runs 3 units either way along Y but only 0.5 along X. The circle radius
        // stays 0.5 in all three cases, so a strike that used it in place of the authored shape
        // would miss the far enemy.
        data.shapeConfig = shape switch
        {
            "box" => new PieceShape { IsBox = true, CircleRadius = FP._0_50, BoxExtents = new FPVector2(FP._0_50, FP._3) },
            "polygon" => new PieceShape
            {
                CircleRadius = FP._0_50,
                Polygon = [new FPVector2(-FP._0_50, -FP._3), new FPVector2(FP._0_50, -FP._3), new FPVector2(FP._0_50, FP._3), new FPVector2(-FP._0_50, FP._3)],
            },
            _ => new PieceShape { CircleRadius = FP._0_50 },
        };
        var enemy = _world.SeatBeside(ally: false);
        var caster = _world.Hero(0);
        caster->Transform2D.Rotation = FP.Zero;
        var cast = _world.Cast(0, "fixture_area_arena", FP.One, new FPVector2(0, 5))->Ref;
        // Both spots are 2.5 units from the caster, one along the shape's long side and one across
        // it. A hit on the first alone shows that the shape's direction counts, not just its size.
        var reach = caster->Transform2D.Position + new FPVector2(FP.Zero, FP._2 + FP._0_50);
        var onTheSide = caster->Transform2D.Position + new FPVector2(FP._2 + FP._0_50, FP.Zero);
        var health = new List<FP>();
        foreach (var at in new[] { reach, onTheSide })
        {
            _world.Place(enemy, at);
            var before = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
            // Turned back to zero before each strike, so the long side lies along Y whichever way
            // the cast has left the caster facing.
            caster->Transform2D.Rotation = FP.Zero;
            data.ApplyEffectFromArena(F, F.GetSkill(cast), caster);
            health.Add(before - _world.Hero(enemy)->EntityHealthComponent.CurrentHealth);
        }

        Assert.Equal(hit, health[0] > FP.Zero);
        Assert.Equal(FP.Zero, health[1]);
    }

    // Near the sides the centre keeps halfSquare × 0.866 from the edge; near the top or bottom, halfSquare.
    [Theory]
    [InlineData("0.5", "0", "1.732", "0")]
    [InlineData("-0.5", "0", "-1.732", "0")]
    [InlineData("0", "0.5", "0", "2")]
    [InlineData("0", "-0.5", "0", "-2")]
    public void ADualAreaCastNearTheEdgeIsMovedInside(string fromRight, string fromTop, string insideX, string insideY)
    {
        var mode = F.GameData()!;
        var data = _world.Asset<DualAreaSkillData>("fixture_area_dual");
        var dx = FP.FromString(fromRight);
        var dy = FP.FromString(fromTop);
        // The case gives the distance from an edge and its sign picks the side: -0.5 for X means
        // half a unit inside the left edge.
        var edge = new FPVector2(FPMath.Sign(dx) * (mode.MapHalfLeght - FPMath.Abs(dx)), FPMath.Sign(dy) * (mode.MapHalfHeight - FPMath.Abs(dy)));

        var fitted = data.FitIntoMap(F, edge);

        // The side again comes from the sign of the input, so the minus is cut from the expected
        // distance. With a half side of 2, the sides keep 2 × 0.866 = 1.732.
        var expectX = FPMath.Sign(dx) * (mode.MapHalfLeght - FP.FromString(insideX.TrimStart('-')));
        var expectY = FPMath.Sign(dy) * (mode.MapHalfHeight - FP.FromString(insideY.TrimStart('-')));
        // A few raw units are allowed for fixed-point rounding.
        Assert.True(FPMath.Abs(fitted.X - expectX) <= FP.FromRaw(64), $"x {fitted.X} not {expectX}");
        Assert.True(FPMath.Abs(fitted.Y - expectY) <= FP.FromRaw(64), $"y {fitted.Y} not {expectY}");
    }

    // With a one-time damage entry the damage path records the enemy too; the sweep adds it only when absent, so one kill heals once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADualAreaMarksEachEnemyOnceAndHealsOncePerKill(bool oneTime)
    {
        _world.Asset<SkillData>("fixture_area_dual").isDamageOneTime = oneTime;
        var skill = _world.Cast(0, "fixture_area_dual", FP.One, new FPVector2(0, 5));
        var sweep = _world.TicksOf("0.5");
        // Runs one tick more than the sweep interval and puts the enemy back at the centre before
        // each tick, so a repeated sweep has the chance to mark it twice.
        for (var t = 0; t <= sweep; t++)
        {
            _world.Place(1, skill->Transform2D.Position);
            _world.Match.Ticks(1);
        }

        Assert.Equal(1, skill->Fields.currentIndex);
        var caster = _world.Hero(0);
        ref var health = ref caster->EntityHealthComponent;
        // Half health leaves room for the heal. At full health a gain of 0.2 of the maximum could
        // not show.
        health.CurrentHealth = health.MaxHealth / 2;
        var before = health.CurrentHealth;
        var skillData = skill->Fields.GetSkillData(F.Assets)!;
        // Death is set by hand. The first update should heal and drop the enemy from the list, so
        // the second finds nothing left to heal for.
        _world.Hero(1)->HeroStats.IsDie = true;
        skillData.UpdateSkill(F, skill, caster);
        skillData.UpdateSkill(F, skill, caster);

        Assert.Equal(before + FP.FromString("0.2") * health.MaxHealth, health.CurrentHealth);
        Assert.Equal(0, skill->Fields.currentIndex);
    }
}
