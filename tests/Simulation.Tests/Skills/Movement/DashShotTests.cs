/*
 * Runs the judgement and rolling casts through their dash and inspects the bullets they leave
 * behind. The constructor must link a bullet to both skill assets before a test casts. Each test
 * then places enemies relative to the dash's end 6 units ahead, steps the cast with RunUntil to a
 * chosen step, and reads the bullets back by the cast's Ref. RunUntil updates the cast alone, so
 * positions and angles are checked without a full match tick in between.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Movement;

// The casts that dash and then shoot: whom the judgement shot marks, and the rolling shot's rings.
public unsafe class DashShotTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public DashShotTests()
    {
        _world.World.Asset<JudgementShotSkillData>("fixture_move_judgement").bulletData = _world.World.BulletLink;
        _world.World.Asset<RollingShotSkillData>("fixture_move_rolling").bulletData = _world.World.BulletLink;
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    [Fact]
    public void AJudgementShotMarksTheEnemiesAroundTheDashsEndAndShootsOnlyAtThem()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var left = _world.Hero(1);
        var right = _world.Hero(3);
        // A positive side is to the left of the dash and a negative one to the right, so the two
        // enemies flank the point 6 ahead at half a unit each.
        left->Transform2D.Position = MoveWorld.Beside(start, dir, FP.FromInt(6), FP._0_50);
        right->Transform2D.Position = MoveWorld.Beside(start, dir, FP.FromInt(6), -FP._0_50);
        var reference = _world.Cast(0, "fixture_move_judgement", start)->Ref;
        Assert.True(_world.Hero(0)->HeroAttr.IsImmunity);

        Assert.True(_world.RunUntil(reference, () => _world.Step(reference) == StepSkill.END_SKILL));

        var skill = F.GetSkill(reference);
        Assert.Equal(2, skill->Fields.currentIndex);
        Assert.False(left->HeroStats.canInvisible);
        Assert.False(right->HeroStats.canInvisible);
        Assert.False(_world.Hero(0)->HeroAttr.IsImmunity);
        // END_SKILL is where the marks are settled and immunity is off again, but the shots are
        // counted only once IsDoneSkill is set, since firing may take further ticks.
        Assert.True(_world.RunUntil(reference, () => F.GetSkill(reference)->Fields.IsDoneSkill));
        var bullets = _world.World.BulletsOf(reference);
        Assert.Equal(3, bullets.Count);
        foreach (var bullet in bullets)
        {
            var toLeft = MyMathUtility.AngleFromDir(left->Transform2D.Position - _world.Hero(0)->Transform2D.Position);
            var toRight = MyMathUtility.AngleFromDir(right->Transform2D.Position - _world.Hero(0)->Transform2D.Position);
            var angle = bullet.Transform2D.Rotation;
            // Angles are in radians and wrapped after subtracting, so a shot and a target on
            // opposite sides of plus and minus pi still compare as close. Either enemy will do,
            // because three shots are shared between two targets.
            var offLeft = FPMath.Abs(TimedRules.WrapAngle(angle - toLeft));
            var offRight = FPMath.Abs(TimedRules.WrapAngle(angle - toRight));
            Assert.True(offLeft < FP.FromString("0.01") || offRight < FP.FromString("0.01"), $"shot at {angle} aims at neither marked enemy");
        }
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
    }

    [Fact]
    public void AJudgementShotThatMarksNobodyStopsAndEndsInTheSameTick()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        var reference = _world.Cast(0, "fixture_move_judgement", start)->Ref;
        var aimed = false;

        // The assignment both stops the run and records that ACTIVE_SKILL was reached, so a cast
        // that dies during its dash fails the check on aimed instead of passing as one that found
        // nobody.
        _world.RunUntil(reference, () => aimed = _world.Step(reference) == StepSkill.ACTIVE_SKILL);
        // Steps until the cast leaves ACTIVE_SKILL. It must already be dead at that moment: a cast
        // that lived on in another step for even one tick would fail the IsLive check below.
        while (_world.Step(reference) == StepSkill.ACTIVE_SKILL)
            Skill.Update(F, F.GetSkill(reference));

        Assert.True(aimed);
        Assert.False(_world.IsLive(reference));
        Assert.Empty(_world.World.BulletsOf(reference));
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
    }

    [Fact]
    public void ARollingShotFiresTwelveShotsInThreeRingsFromASpawnPointThatWalksOnFromShotToShot()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        var skill = _world.Cast(0, "fixture_move_rolling", start);
        var reference = skill->Ref;

        _world.RunUntil(reference, () => _world.Step(reference) == StepSkill.END_SKILL);

        var bullets = _world.World.BulletsOf(reference);
        Assert.Equal(12, bullets.Count);
        Assert.Equal(12, F.GetSkill(reference)->Fields.totalFiredBullet);
        var rotation = _world.Hero(0)->Transform2D.Rotation;
        var radius = _world.World.Asset<RollingShotSkillData>("fixture_move_rolling").RadiusGun;
        for (var i = 0; i < 12; i++)
        {
            // Four shots make a ring, so i of 0 to 3 gives -1, 4 to 7 gives 0 and 8 to 11 gives 1,
            // which turns the rings by -15, 0 and 15 degrees from the hero's facing. This relies
            // on BulletsOf listing bullets in firing order.
            var ring = i / 4 - 1;
            Assert.Equal(rotation + FP.FromInt(15 * ring) * FP.Deg2Rad, bullets[i].Transform2D.Rotation);
            if (i == 0)
                continue;
            // Each spawn point is offset from the previous shot's, not from the hero, and the
            // first shot has none before it. For i = 5 the angle is 90 degrees, so the step from
            // shot 4 is (radius, 0).
            var l = FP.FromInt(i % 4 * 90) * FP.Deg2Rad;
            var walked = bullets[i].Transform2D.Position - bullets[i - 1].Transform2D.Position;
            Assert.InRange(FPVector2.Distance(walked, new FPVector2(FPMath.Sin(l), FPMath.Cos(l)) * radius).AsFloat, 0f, 0.001f);
        }
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
    }

    [Fact]
    public void ARollingShotTurnsTheHeroTowardTheNearestEnemyInRangeBeforeItFires()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var end = start + dir * FP.FromInt(6);
        // The target is 3 to the left of the dash's end, at a right angle to the starting
        // direction, so a hero that kept its dash facing would fail. The other heroes stay in line
        // behind the start, farther off.
        var target = MoveWorld.Beside(start, dir, FP.FromInt(6), FP._3);
        _world.Hero(1)->Transform2D.Position = target;
        var reference = _world.Cast(0, "fixture_move_rolling", start)->Ref;

        _world.RunUntil(reference, () => _world.Step(reference) == StepSkill.END_SKILL);

        var facing = MoveHits.Facing(_world.Hero(0));
        var wanted = (target - _world.Hero(0)->Transform2D.Position).Normalized;
        Assert.InRange(FPVector2.Distance(facing, wanted).AsFloat, 0f, 0.01f);
        Assert.InRange(FPVector2.Distance(end, _world.Hero(0)->Transform2D.Position).AsFloat, 0f, 0.01f);
    }
}
