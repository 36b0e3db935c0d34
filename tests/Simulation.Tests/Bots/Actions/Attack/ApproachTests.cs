/*
 * Checks how a bot closes in before a weapon shot or a skill: whether it stands, walks round an
 * obstacle, or picks a point to walk to. The tests set weapon, sight line and distance on a shared
 * scene, run one interval of an approach action, and read the may-fire flag or the destination. A
 * destination still at (77, 77) after ClearDestination means the action chose none.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class ApproachTests : IDisposable
{
    private readonly AttackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Leaves the weapon charged and ready, so a test varies only the sight line or undoes one
    /// setting afterwards. It also resets the destination marker, so call it before the action
    /// runs.
    /// </summary>
    private void Charged(bool blocked)
    {
        _scene.Brain->Fields.IsWeaponCharge = true;
        _scene.Agent->Weapon.isDoneCharge = true;
        _scene.Agent->Weapon.IsPrepareFire = true;
        _scene.Info->WasBlockByObstacle = blocked;
        _scene.ClearDestination();
    }

    [Fact]
    public void AChargedBotInRangeWithAClearLineMayFireWithoutMoving()
    {
        Charged(blocked: false);

        new GoToTargetAtkAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.True(_scene.Has(GOAPWorldState.CAN_FIRE_STATE));
        // The marker survives, which proves that the bot stood still rather than choosing its own
        // position as the destination.
        Assert.Equal(new FPVector2(FP.FromInt(77), FP.FromInt(77)), _scene.Destination);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(100_000, false)]
    public void AStillChargingBotInRangeFiresAtOnceOnlyWhenTheShotKills(int enemyHealth, bool fires)
    {
        Charged(blocked: false);
        // This must follow Charged, which sets the flag to true. Between the rows only the enemy's
        // health differs: 1 is within one shot's damage, 100,000 is not.
        _scene.Agent->Weapon.isDoneCharge = false;
        _scene.Info->IsFocusingAgent = false;
        _scene.Enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(enemyHealth);

        new GoToTargetAtkAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.Equal(fires, _scene.Has(GOAPWorldState.CAN_FIRE_STATE));
    }

    [Fact]
    public void AChargedBotWhoseLineIsBlockedWalksRoundInsteadOfFiring()
    {
        Charged(blocked: true);

        new GoToTargetAtkAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.False(_scene.Has(GOAPWorldState.CAN_FIRE_STATE));
        Assert.Equal(_scene.Enemy->Transform2D.Position, _scene.Destination);
    }

    [Fact]
    public void AChargingBotOutOfRangeLinesUpBesideATeamMateAhead()
    {
        Charged(blocked: false);
        // At 8 units the enemy is outside the weapon range of 5, and the team mate at (0, 3)
        // stands on the straight path to it.
        var enemyAt = new FPVector2(FP.Zero, FP._8);
        _scene.Place(_scene.Enemy, enemyAt);
        _scene.Hero(2)->Transform2D.Position = new FPVector2(FP.Zero, FP._3);

        new GoToTargetAtkAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        var fromEnemy = _scene.Destination - enemyAt;
        // The chosen point lies 4 from the enemy, the weapon range less one.
        AttackScene.Near(FP._4, fromEnemy.Magnitude);
        var cos = FPVector2.Dot(fromEnemy.Normalized, new FPVector2(FP.Zero, -FP._1));
        // The point is turned 5 to 14 degrees off the straight line, to either side. Cosine falls
        // as the angle grows, so 14 degrees gives the lower bound; the 64 raw units absorb
        // rounding.
        Assert.InRange(cos.RawValue, FPMath.Cos(FP.FromInt(14) * FP.Deg2Rad).RawValue - 64, FPMath.Cos(FP.FromInt(5) * FP.Deg2Rad).RawValue + 64);
    }

    [Theory]
    [InlineData("0.2", true, GoToTargetUseSkillAction.StayWhereYouAre)] // standing on the enemy, whatever is in the way
    [InlineData("0.21", true, GoToTargetUseSkillAction.GoRoundObstacle)]
    [InlineData("0.21", false, GoToTargetUseSkillAction.StayWhereYouAre)]
    [InlineData("22.5", true, GoToTargetUseSkillAction.GoRoundObstacle)]
    [InlineData("22.5625", false, GoToTargetUseSkillAction.GoCloser)] // (5 − 0.25)²
    public void TheSkillApproachWalksOnlyWhileTheEnemyIsOutOfReachOrBehindAnObstacle(string squareDistance, bool blocked, int expected)
    {
        _scene.PutInSlot(1, "attack_scene_gun");
        _scene.Brain->Fields.nextSkillIndex = 1;
        // Only the remembered squared distance is changed and the heroes stay put, so the decision
        // rests on the record. The first limit, 0.2, is inclusive; the outer one is 4.75² =
        // 22.5625, which already counts as too far.
        _scene.Info->commonInfo.squareDistance = AttackScene.Fp(squareDistance);
        _scene.Info->WasBlockByObstacle = blocked;

        Assert.Equal(expected, GoToTargetUseSkillAction.IsNeedToGoToTargetUseSkill(_scene.F, _scene.Agent, _scene.Brain, _scene.Enemy, 1, _scene.Info));
    }

    [Fact]
    public void ASkillApproachWithTheEnemyWithinTheSquareRootOfAFifthDoesNothing()
    {
        _scene.PutInSlot(1, "attack_scene_gun");
        _scene.Brain->Fields.nextSkillIndex = 1;
        // Place also refreshes the record, to 0.4² = 0.16. That is below 0.2, so the blocked line
        // set next must not send the bot round.
        _scene.Place(_scene.Enemy, new FPVector2(FP.Zero, AttackScene.Fp("0.4")));
        _scene.Info->WasBlockByObstacle = true;
        _scene.ClearDestination();

        new GoToTargetUseSkillAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        Assert.Equal(new FPVector2(FP.FromInt(77), FP.FromInt(77)), _scene.Destination);
    }

    [Fact]
    public void ASkillApproachFromAfarStopsHalfAUnitInsideTheSkillsReach()
    {
        _scene.PutInSlot(1, "attack_scene_gun");
        _scene.Brain->Fields.nextSkillIndex = 1;
        _scene.Place(_scene.Enemy, new FPVector2(FP.Zero, FP._8));

        new GoToTargetUseSkillAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        // The stop is 5 - 0.5 = 4.5 from the enemy on the bot's side, at y = 8 - 4.5 = 3.5.
        Assert.Equal(new FPVector2(FP.Zero, FP._8 - (FP._5 - FP._0_50)), _scene.Destination);
    }

    [Theory]
    [InlineData(true, false, true)] // obstacles stop its shots and the line is blocked
    [InlineData(true, true, false)] // its shots fly over: it kites instead
    [InlineData(false, false, false)]
    public void AMarksmanWalksStraightAtTheEnemyOnlyWhenItsBlockedShotsCannotPass(bool blocked, bool projectile, bool walksStraight)
    {
        _scene.Agent->Fields.HeroRole = (byte)HeroRole.MARKSMAN;
        _scene.Brain->BotWorldState.commonInfo.IsProjectileAttk = projectile;
        _scene.Info->WasBlockByObstacle = blocked;

        new GoToTargetAtkAction().OnUpdateInterval(_scene.F, _scene.Agent, _scene.Brain, 0);

        // Only the straight walk has a fixed point; in the other rows any destination except the
        // enemy's position passes.
        Assert.Equal(walksStraight, _scene.Destination == _scene.Enemy->Transform2D.Position);
    }
}
