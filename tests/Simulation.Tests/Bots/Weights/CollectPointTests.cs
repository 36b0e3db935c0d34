/*
 * Covers the points a bot gives to walking to a star or to experience, and the FuzzyAttackPoint
 * record that carries such points between the weighing steps. Plain distance and weighting rules
 * are called directly with chosen numbers. Rules that depend on heroes, scores or the super star
 * run in a BrainWorld, whose state is set just before the call. Some calls also change the record
 * they are handed by reference, so those tests check both the result and the record.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Fuzzy;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Weights;

/// <summary>The star and experience collect points and the record they read.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class CollectPointTests
{
    /// <summary>
    /// Raw 65536 is the number 1, and the input is a squared distance. 64 is therefore a distance
    /// of 8 and still gives 2, while one raw step more gives 0; just past 1 the point drops from 10
    /// to 7.
    /// </summary>
    [Theory]
    [InlineData(64 * 65536L, 2)]
    [InlineData(64 * 65536L + 1, 0)]
    [InlineData(65536L + 1, 7)]
    [InlineData(65536L, 10)]
    [InlineData(0, 10)]
    public void TheItemDistancePointRunsFromTwoAtEightToTenWithinOne(long squareDistanceRaw, int expected)
        => Assert.Equal(expected, CollectPoints.DistancePoint(FP.FromRaw(squareDistanceRaw)));

    /// <summary>
    /// At full health, leads of 4 and 2 both give 8. At half health they give 5 and 4, and a score
    /// of 1 to 5 at health 0.4 gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "1", 8)]
    [InlineData(3, 1, "1", 8)]
    [InlineData(3, 1, "0.5", 4)]
    [InlineData(5, 1, "0.5", 5)]
    [InlineData(1, 5, "0.4", 6)]
    public void TheStarCloseScorePointFollowsTheLeadAndTheBotsHealth(int blue, int red, string health, int expected)
    {
        using var world = new BrainWorld(FixtureContent.StarMode);
        world.Score(blue, red);
        world.SetHealth(world.Agent, FP.FromString(health));

        Assert.Equal(FP.FromInt(expected), WeightCollectStarPoint.CaculateCollectStarCloseScorePoint(world.F, world.Agent, world.Brain));
    }

    [Fact]
    public void ADeadEnemyMakesAnyItemWorthTheFullDistancePoint()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        world.Enemy->HeroStats.IsDie = true;
        var record = new FuzzyAttackPoint { DistanceAttackPoint = 3 };
        // Twenty units away is far beyond the reach of 8, so on distance alone the point would be
        // 0 and the 10 must come from the dead enemy.
        var far = world.Agent->Transform2D.Position + new FPVector2(FP.FromInt(20), FP.Zero);

        Assert.Equal(10, CollectPoints.DistancePoint(world.Agent, far, world.Enemy, ref record));
        Assert.Equal(10, record.DistanceAttackPoint);
    }

    [Fact]
    public void NearAnItemTheRecordsNearnessToTheEnemyTurnsIntoFarness()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        var record = new FuzzyAttackPoint { DistanceAttackPoint = 3 };

        // The item lies where the bot stands. The record's 3 then becomes 10 - 3 = 7.
        CollectPoints.DistancePoint(world.Agent, world.Agent->Transform2D.Position, world.Enemy, ref record);

        Assert.Equal(7, record.DistanceAttackPoint);
    }

    [Fact]
    public void TheExperiencePointIsZeroWhileAnyoneCarriesTheSuperStar()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        var weight = new WeightCollectExpPoint();
        var pos = world.Agent->Transform2D.Position;
        // A positive point beforehand shows that the later zero comes from the super star's holder
        // and not from the setup.
        Assert.True(weight.FuzzyLogicCaculateCollectExpPoint(world.F, world.Brain, default, world.Agent, pos, world.Enemy) > 0);

        world.F.Global->gameController.HeroHolding = world.Hero(4)->Ref;

        Assert.Equal(0, weight.FuzzyLogicCaculateCollectExpPoint(world.F, world.Brain, default, world.Agent, pos, world.Enemy));
    }

    [Fact]
    public void AStarTeamWeightOfZeroIgnoresTeamMatesGoingForTheStar()
    {
        using var world = new BrainWorld(FixtureContent.DeathMatchMode);
        var weight = new WeightCollectStarPoint { TeamPoint_Weight = FP.Zero };
        Assert.Equal(10, weight.CaculateCollectStarFocusPoint(world.F, world.Agent, world.Brain, world.Agent->Transform2D.Position));
    }

    [Fact]
    public void TheStarRecordPointSumsItsWeightedTermsBeforeRoundingDown()
    {
        // Two halves of 1 add up to 1. Rounding each term down first would give 0, so the sum must
        // be made before the rounding.
        var half = new WeightCollectStarPoint { HPPoint_Weight = FP._0_50, TeamPoint_Weight = FP._0_50, DistanceToAttackPoint_Weight = FP.Zero };
        var record = new FuzzyAttackPoint { HPPoint = 1, TeamFriendZonePoint = 1 };
        Assert.Equal(1, record.GetCollectStarPoint(half, 0));
        Assert.Equal(3, record.GetCollectStarPoint(half, 2));
    }

    [Fact]
    public void TheRecordPrintsItsPointsInItsOwnWords()
    {
        var record = new FuzzyAttackPoint
        {
            HPPoint = 1, TeamFriendZonePoint = 2, DistanceAttackPoint = 3, SkillAvaiablePoint = 4, OneShotKillPoint = 5,
            DistanceNearEnemyBasePoint = 6, HoldingSuperPoint = 7, TeamWinningLateGamePoint = 8, LevelPoint = 9,
            CombatPoint = 10, ClearShotPoint = 11, ReadyForAttackPoint = 12,
        };
        // The uneven spacing, as in DistanceAttackPoint3 or LevelPoint9Combat, is part of the
        // expected text and must be kept.
        Assert.Equal(
            "HPPoint 1 TeamFriendZonePoint 2 DistanceAttackPoint3 TotalSkillPoint 4 OneShotKillPoint5 \nDistanceNearEnemyBasePoint 6 HoldingSuperPoint 7 TeamWinningLateGamePoint 8 LevelPoint9Combat Point 10 Clear Shot 11 Ready for Attack 12 ",
            record.ToString());
    }

    /// <summary>
    /// Indexes 0 to 12 stand for the record's fields. A field added to the record is tested only if
    /// this range grows with it.
    /// </summary>
    public static TheoryData<int> FieldIndexes() => [.. Enumerable.Range(0, 13)];

    [Theory]
    [MemberData(nameof(FieldIndexes))]
    public void EveryPointOfTheRecordChangesItsHash(int field)
    {
        var record = default(FuzzyAttackPoint);
        var before = record.GetHashCode();
        // Reflection can set a struct's field only through a box, since passing the struct itself
        // would change a temporary copy. The hash is therefore taken from the box afterwards.
        var boxed = (object)record;
        typeof(FuzzyAttackPoint).GetFields()[field].SetValue(boxed, 1);
        Assert.NotEqual(before, ((FuzzyAttackPoint)boxed).GetHashCode());
    }
}
