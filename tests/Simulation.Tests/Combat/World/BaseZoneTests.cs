/*
 * Drives the base zone rules directly on the frame of a star-mode match, without running match
 * ticks. The tests place a hero relative to a team base, or set the shared timer in f.Global, call
 * one operation and compare health, position or the ticks on which it was due. UpdateTeamBases
 * applies its effect on each call, while the timing is decided separately by UpdateDue, which is
 * why the two are tested apart.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// Team bases heal their own heroes and hurt enemies and the super-star holder every half second, and hold heroes in before play.
public unsafe class BaseZoneTests
{
    private static FixtureMatch Stars() => new(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

    private static Hero* FirstOf(Frame f, TeamId team)
    {
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            if (it.Current->EntityHealthComponent.TeamId == team)
                return it.Current;
        }
        throw new InvalidOperationException("no hero of team " + team);
    }

    /// <summary>
    /// Sends every hero to the world origin, so that the one a test then places is not joined in
    /// the base by others.
    /// </summary>
    private static void ClearTheBases(Frame f)
    {
        var it = f.GetAllHeroes();
        while (it.Next())
            it.Current->Transform2D.Position = FPVector2.Zero;
    }

    /// <summary>
    /// One update moves health by 20 % of the maximum: 50 becomes 70 or 30, and 90 stops at 100.
    /// The hero is blue in every row, so a RED base is an enemy's.
    /// </summary>
    [Theory]
    [InlineData(TeamId.BLUE, false, 50, 70)]
    [InlineData(TeamId.BLUE, false, 90, 100)]
    [InlineData(TeamId.BLUE, false, 100, 100)]
    [InlineData(TeamId.BLUE, true, 50, 30)]
    [InlineData(TeamId.RED, false, 50, 30)]
    public void ABaseHealsItsOwnHeroesAndHurtsEnemiesAndTheSuperStarHolder(TeamId baseTeam, bool holdsSuper, int percentBefore, int percentAfter)
    {
        using var match = Stars();
        var f = match.Frame;
        ClearTheBases(f);
        var hero = FirstOf(f, TeamId.BLUE);
        hero->Transform2D.Position = BaseZoneOps.TeamBaseOf(f, baseTeam)->Transform2D.Position;
        hero->HeroScore.isHoldingSuper = holdsSuper;
        // Cleared first, so that the value checked for the enemy base must have been set by the
        // update.
        hero->HeroStats.CurrentAutoRegen = FP.Zero;
        // A reference into the hero, not a copy, so it shows the health after the update as well.
        ref var health = ref hero->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * percentBefore / 100;

        BaseZoneOps.UpdateTeamBases(f);

        Assert.True(FPMath.Abs(health.MaxHealth * percentAfter / 100 - hero->EntityHealthComponent.CurrentHealth) < FP._0_10);
        Assert.Equal(baseTeam == TeamId.BLUE, hero->HeroAttr.IsInBaseZone);
        if (baseTeam == TeamId.RED)
            Assert.Equal(Constant.TIME_AUTO_REGEN, hero->HeroStats.CurrentAutoRegen);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(10)]
    [InlineData(0)]
    [InlineData(-1)]
    public void TheBasesActOnceTheSharedTimerDropsBelowZeroThenEveryHalfSecond(int startHundredths)
    {
        using var match = Stars();
        var f = match.Frame;
        // -1 starts the timer exactly one tick long: reaching 0 is not yet below it.
        var start = startHundredths < 0 ? f.DeltaTime : FP.FromInt(startHundredths) / 100;
        f.Global->gameController.timeToUpdateBaseZone = start;
        var dues = new List<int>();
        for (var tick = 1; dues.Count < 5; tick++)
        {
            if (BaseZoneOps.UpdateDue(f))
                dues.Add(tick);
        }
        // A start of 0.10 is 6553 raw: six ticks of 1092 leave 1, the seventh goes below zero, and
        // 6 + 1 = 7. A start of 0 is due on tick 1, and one of exactly one tick on tick 2.
        Assert.Equal(FP.FloorToInt(start / f.DeltaTime) + 1, dues[0]);
        var period = FP.FloorToInt(Constant.TIME_UPDATE_BASE_ZONE / f.DeltaTime) + 1;
        // The gap is the same for every start, so the timer is expected to begin again from the
        // full interval without carrying over what it ran below zero.
        Assert.All(dues.Zip(dues.Skip(1)), p => Assert.Equal(period, p.Second - p.First));
    }

    /// <summary>
    /// Offsets are in tenths of a unit, and -1 expects the hero at the inner edge. At 0 and 1.0 it
    /// is already inside and stays; from 3.0 and 40 it is brought back.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(30, -1)]
    [InlineData(400, -1)]
    public void BeforePlayAHeroOutsideItsBaseIsPutBackInsideIt(int offsetTenths, int expectedTenths)
    {
        using var match = Stars();
        var f = match.Frame;
        Assert.NotEqual(GameState.PLAYING, match.Controller.State);
        var hero = FirstOf(f, TeamId.RED);
        var zone = BaseZoneOps.TeamBaseOf(f, TeamId.RED);
        var centre = zone->Transform2D.Position;
        hero->Transform2D.Position = centre + new FPVector2(FP.Zero, FP.FromInt(offsetTenths) / 10);

        f.GameData()!.ClaimPositionWhenCantMoveOutBase(f);

        // The hero's whole body must fit, so its centre may go no further than the base radius
        // less its own.
        var inside = BaseZoneOps.SpecOf(f, zone)!.CircleRadius - hero->Fields.heroRadius;
        var expected = expectedTenths < 0 ? inside : FP.FromInt(expectedTenths) / 10;
        Assert.True(FPMath.Abs((hero->Transform2D.Position - centre).Magnitude - expected) < FP._0_01);
        // The offset is along Y alone, so a pull straight towards the centre leaves X exactly
        // unchanged.
        Assert.True(hero->Transform2D.Position.X == centre.X);
    }
}
