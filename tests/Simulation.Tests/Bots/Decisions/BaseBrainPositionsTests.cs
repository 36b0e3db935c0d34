/*
 * Checks the points the base brain picks by calling its position methods directly, without running
 * a whole bot update. xUnit builds a new instance for each case, so each one starts from the
 * constructor's baseline: a still, mobile enemy at (2, 2) and one loaded shot for the bot in seat
 * 0. A test then moves the heroes or changes health, level or ammunition, makes the call and
 * compares the returned point or hero with one worked out from the enemy's or the star's position.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Brain;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Decisions;

/// <summary>Where the base brain places seat 0 (a bot) around an enemy, and which ally it escorts to the super star.</summary>
public sealed unsafe class BaseBrainPositionsTests : IDisposable
{
    private readonly SkillWorld _world = new();
    private readonly NotingBrain _logic = new();
    private readonly int _enemy;

    public BaseBrainPositionsTests()
    {
        // Sets every input the stance choice is tested on, so a test need only change the one it
        // is about. Rotation zero makes the enemy face up the Y axis, which the still-enemy row
        // below relies on.
        _enemy = _world.SeatBeside(false);
        _world.Place(_enemy, new FPVector2(FP._2, FP._2));
        Enemy->Transform2D.Rotation = FP.Zero;
        Enemy->DynamicBody.Velocity = FPVector2.Zero;
        Enemy->HeroStats.IsCanMove = true;
        Enemy->HeroAttr.PercentSpeed = FP.Zero;
        Brain->BotWorldState.commonInfo.IsMoveWeapon = false;
        Loaded(1);
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private Hero* Enemy => _world.Hero(_enemy);
    private QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);

    private static FP Fp(string text) => FP.FromString(text);

    /// <summary>
    /// With a reload time of 1 per bullet, the accumulated reload time equals the number of shots,
    /// so Loaded(2) stores 2.
    /// </summary>
    private void Loaded(int shots)
    {
        ref var weapon = ref Agent->Weapon;
        weapon.WpTimeReloadForOneBullet = FP._1;
        weapon.CurrentTimeReload = FP.FromInt(shots);
    }

    /// <summary>
    /// The last column only tells whether a stance is expected, empty meaning none; the point
    /// itself is worked out in the body from the threshold.
    /// </summary>
    [Theory]
    [InlineData("1", "0", "0.5", "2", "0.8")] // closer than the threshold: behind the enemy's motion
    [InlineData("0", "0", "0.5", "2", "1.2")] // a still enemy: behind its facing
    [InlineData("0", "0", "3", "2", "")] // far, one shot loaded, a mobile enemy: no special stance
    public void AShortRangeBotStandsBehindItsEnemyOrLeavesTheStanceToTheFight(string vx, string vy, string gap, string threshold, string expected)
    {
        Enemy->DynamicBody.Velocity = new FPVector2(Fp(vx), Fp(vy));
        // The bot stands straight above the enemy by the same gap that is passed to the call, so
        // the argument agrees with the real distance.
        _world.Place(0, Enemy->Transform2D.Position + new FPVector2(FP.Zero, Fp(gap)));

        var placed = _logic.UpdateMoveShortRangeAction(Brain, Agent, Enemy, Fp(gap), Fp(threshold), out var dest);

        Assert.Equal(expected != "", placed);
        if (expected == "")
            return;
        // The bot aims 0.1 beyond the threshold. With threshold 2 that is 2.1, so from an enemy at
        // (2, 2) the point is (-0.1, 2) when it moves right and (2, -0.1) when it stands still.
        var t = Fp(threshold) + FP._0_10;
        // The X offset holds because the one moving row moves along X; a row with another
        // direction would need its own offset.
        var back = Enemy->DynamicBody.Velocity != FPVector2.Zero ? new FPVector2(t, FP.Zero) : new FPVector2(FP.Zero, t);
        Assert.Equal(Enemy->Transform2D.Position - back, dest);
    }

    [Fact]
    public void WithShotsToSpareAShortRangeBotClosesInOnItsOwnSideOfTheEnemy()
    {
        // Gap 3 and threshold 2 repeat the far row above, which gets no stance with one shot, so
        // the second shot alone makes the difference. The point is (4.1, 2), on the side where the
        // bot already stands.
        Loaded(2);
        _world.Place(0, Enemy->Transform2D.Position + new FPVector2(FP._3, FP.Zero));

        Assert.True(_logic.UpdateMoveShortRangeAction(Brain, Agent, Enemy, FP._3, FP._2, out var dest));
        Assert.Equal(Enemy->Transform2D.Position + new FPVector2(FP._2 + FP._0_10, FP.Zero), dest);
    }

    /// <summary>
    /// The ranges follow from 3 less 1 for better health, giving 2; 3 with no deduction; and 3 less
    /// a bonus of 4, which would be -1 and is held at 0.5.
    /// </summary>
    [Theory]
    [InlineData("0.9", "0.5", "2")] // healthier than the enemy: one step closer
    [InlineData("0.3", "0.5", "3")]
    [InlineData("0.3", "0.5", "0.5", "3")] // never nearer than half a step
    public void TheAttackPointLiesAtRangeLessTheBonusTurnedTwentyToTwentyFourDegrees(string agentHp, string enemyHp, string expectedRange, string rangeToMove = "3")
    {
        Agent->Fields.botLevel = BotLevel.BRONZE;
        // Standing exactly to the right makes the unturned direction FPVector2.Right, the axis the
        // angle is measured from below.
        _world.Place(0, Enemy->Transform2D.Position + new FPVector2(FP._5, FP.Zero));
        SetHealth(Agent, agentHp);
        SetHealth(Enemy, enemyHp);
        var bonus = expectedRange == "0.5" ? FP._4 : FP.Zero;

        var point = _logic.GetBackwardAttackPosition(F, Agent, Enemy, Brain, Fp(rangeToMove), FP.Zero, bonus);

        var offset = point - Enemy->Transform2D.Position;
        Assert.True(FP.Abs(offset.Magnitude - Fp(expectedRange)) < Fp("0.01"), offset.Magnitude.ToString());
        // Acos gives an angle without a sign, so a turn to either side passes. The limits leave
        // one degree of slack around 20 to 24 for fixed-point rounding.
        var degrees = FPMath.Acos(FPVector2.Dot(offset.Normalized, FPVector2.Right)) * FP.Rad2Deg;
        Assert.True(degrees >= FP.FromInt(19) && degrees <= FP.FromInt(25), degrees.ToString());
    }

    [Fact]
    public void TheStarEscortIsTheNearestAllyLeavingOutBotsBelowTheSelfDecidingLevel()
    {
        var star = new FPVector2(FP._10, FP.Zero);
        var near = _world.Hero(_world.SeatBeside(true));
        var heroes = F.GetAllHeroes();
        // Parks all heroes equally far off, about 14.1 from the star, and alive, so that only the
        // two moved closer afterwards can be nearest. Those moves must follow the loop, which
        // would overwrite them.
        while (heroes.Next())
        {
            var hero = heroes.Current;
            hero->Transform2D.Position = star + new FPVector2(FP._10, FP._10);
            hero->EntityHealthComponent.CurrentHealth = FP._100;
        }
        near->Transform2D.Position = star + new FPVector2(FP._1, FP.Zero);
        Agent->Transform2D.Position = star + new FPVector2(FP._3, FP.Zero);
        near->Fields.IsBot = true;
        Agent->Fields.botLevel = BotLevel.PRIVATE;

        near->Fields.botLevel = BotLevel.BRONZE;
        Assert.True(_logic.FindHighestCollectSuperPointToProtect(F, Agent, Brain, star) == near);

        // Only the ally's level changes here. It still stands at distance 1, yet the choice passes
        // to the bot itself at distance 3.
        near->Fields.botLevel = BotLevel.RECRUIT;
        Assert.True(_logic.FindHighestCollectSuperPointToProtect(F, Agent, Brain, star) == Agent);
    }

    private static void SetHealth(Hero* hero, string fraction)
    {
        ref var health = ref hero->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * FP.FromString(fraction);
    }
}
