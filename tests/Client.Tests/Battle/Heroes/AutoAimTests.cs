/*
 * Checks how the local hero's auto-aim picks, follows and drops a target, by running
 * PlayerTargetSystemManager over a few bare heroes. A test places heroes with Hero and hands them
 * to Aim, which adds the local hero and initiates the manager; it then calls UpdateGame one frame
 * at a time. After moving a hero or changing a stat, a test updates again before it reads the
 * result, whereas SetLockTarget switches the target by itself.
 */
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>The local hero's auto-aim: what it focuses, how long it follows, and what takes priority.</summary>
public sealed class AutoAimTests : FoundationTest
{
    /// <summary>
    /// The heroes of a test share this context, so a mode or box list set on it reaches them all.
    /// xUnit makes a new instance of the class per test, so nothing carries over.
    /// </summary>
    private readonly HeroViewContext heroes = new();

    private const float Frame = 1f / 60f;

    private PlayerEntity Hero(TeamId team, float x, float z, byte id)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.Heroes = heroes;
        hero.teamID = team;
        hero.playerID = id;
        hero.MyPosition = new Vector3(x, 0f, z);
        hero.heroStatsEngine.BaseMoveSpeed = 4f;
        return hero;
    }

    /// <summary>
    /// The local hero stands at the origin, so another hero's coordinates give its distance
    /// directly. The others follow it in argument order, which decides ties.
    /// </summary>
    private (PlayerTargetSystemManager Aim, PlayerEntity Main) Aim(float range, params PlayerEntity[] others)
    {
        var main = Hero(TeamId.BLUE, 0f, 0f, 0);
        main.IsMainPlayer = true;
        var aim = new PlayerTargetSystemManager { ShownRange = () => range };
        aim.Initiate(main, [main, .. others]);
        return (aim, main);
    }

    [Fact]
    public void OfTwoEnemiesEquallyNearTheEarlierInTheListIsFocusedAndItsRingLit()
    {
        var first = Hero(TeamId.RED, 3f, 0f, 1);
        var second = Hero(TeamId.RED, 0f, 3f, 2);
        first.myShadow = new MyPlayerShadow();
        var (aim, _) = Aim(5f, first, second);
        aim.UpdateGame(Frame);
        Assert.Same(first, aim.currentTargetObject);
        Assert.Equal(NewplayerAiState.FOCUSING, aim.currentState);
        Assert.True(first.myShadow.Focused);
        Assert.Equal(first.MyPosition, aim.GetTargetPosition());
    }

    /// <summary>
    /// The range includes its border: at range 5 a hero at 5 is found and one at 5.01 is not.
    /// Blindness cuts the same range to 1, border included.
    /// </summary>
    [Theory]
    [InlineData(5f, false, 5f, true)]
    [InlineData(5f, false, 5.01f, false)]
    [InlineData(5f, true, 1f, true)]
    [InlineData(5f, true, 1.01f, false)]
    public void AnEnemyOnTheRangeBorderIsInRangeAndABlindedHeroReachesOneUnit(float range, bool blind, float distance, bool found)
    {
        var enemy = Hero(TeamId.RED, distance, 0f, 1);
        var (aim, main) = Aim(range, enemy);
        main.heroStatsEngine.IsBlind = blind;
        aim.UpdateGame(Frame);
        Assert.Equal(found, aim.HasTarget);
    }

    [Fact]
    public void ATeamMateIsNeverATargetButAHeroOfNoTeamIs()
    {
        // The mate stands nearer, at 1 against 2, so choosing by distance alone would fail here.
        var mate = Hero(TeamId.BLUE, 1f, 0f, 1);
        var loner = Hero(TeamId.NONE, 2f, 0f, 2);
        var (aim, _) = Aim(5f, mate, loner);
        aim.UpdateGame(Frame);
        Assert.Same(loner, aim.currentTargetObject);
    }

    [Fact]
    public void ATargetLeavingRangeIsFollowedForASecondAtItsLastPlaceAndRefocusedIfItComesBack()
    {
        var enemy = Hero(TeamId.RED, 3f, 0f, 1);
        var (aim, _) = Aim(4f, enemy);
        aim.UpdateGame(Frame);
        enemy.MyPosition = new Vector3(6f, 0f, 0f);
        aim.UpdateGame(Frame);
        Assert.Equal(NewplayerAiState.LOSING_TARGET, aim.currentState);
        Assert.Equal(new Vector3(6f, 0f, 0f), aim.GetTargetPosition());
        // Half a second of the losing time is used up here, so the full second measured further
        // down also shows that refocusing starts the countdown afresh.
        for (var t = 0f; t < 0.5f; t += Frame)
            aim.UpdateGame(Frame);
        enemy.MyPosition = new Vector3(2f, 0f, 0f);
        aim.UpdateGame(Frame);
        Assert.Equal(NewplayerAiState.FOCUSING, aim.currentState);

        enemy.MyPosition = new Vector3(6f, 0f, 0f);
        aim.UpdateGame(Frame);
        var t2 = 0f;
        // The cap of 3 seconds ends the loop if the target is never dropped. The tolerance below
        // is a little over one frame.
        while (aim.HasTarget && t2 < 3f)
        {
            aim.UpdateGame(Frame);
            t2 += Frame;
        }
        Assert.InRange(t2, 0.98f, 1.02f);
        Assert.Equal(NewplayerAiState.FIND_TARGET, aim.currentState);
        Assert.Equal(Vector3.zero, aim.GetTargetPosition());
    }

    [Fact]
    public void ATargetTurningInvisibleWhileMovingIsAimedAtWhereItWillBe()
    {
        var enemy = Hero(TeamId.RED, 2f, 0f, 1);
        var (aim, _) = Aim(5f, enemy);
        aim.VelocityOf = _ => new Vector3(1f, 0f, 0f);
        // The enemy is focused while still visible, as this case is about a target already held
        // when it vanishes. Its x then goes from 2 to 2 + 1 × 0.5 × 4 = 4.
        aim.UpdateGame(Frame);
        enemy.heroStatsEngine.IsInvisible = true;
        enemy.heroStatsEngine.IsMoving = true;
        aim.UpdateGame(Frame);
        // position + velocity × 0.5 × ("MoveSpeed" 1 × base move speed 4)
        Assert.Equal(new Vector3(4f, 0f, 0f), aim.GetTargetPosition());
    }

    [Fact]
    public void InKingModeTheStarHolderComingIntoRangeTakesTheFocusAtOnce()
    {
        heroes.Mode = () => InGameMode.KING;
        var near = Hero(TeamId.RED, 1f, 0f, 1);
        var king = Hero(TeamId.RED, 4f, 0f, 2);
        king.heroStatsEngine.HasSuperStar = true;
        var (aim, _) = Aim(3f, near, king);
        aim.UpdateGame(Frame);
        Assert.Same(near, aim.currentTargetObject);
        // At 2.5 the king is within the range of 3 but still farther than the enemy at 1, so the
        // star moves the focus, not the distance.
        king.MyPosition = new Vector3(2.5f, 0f, 0f);
        aim.UpdateGame(Frame);
        Assert.Same(king, aim.currentTargetObject);
    }

    private sealed class Box(Vector3 at) : INonPlayerFocus
    {
        public bool Focused;
        public Vector3 GetPosition() => at;
        public bool CanFocus() => true;
        public void SetFocused(bool focused) => Focused = focused;
    }

    [Fact]
    public void ABoxIsFocusedOnlyWithoutAnEnemyHeroAndDroppedTheFrameAHeroComesIntoRange()
    {
        var box = new Box(new Vector3(1f, 0f, 0f));
        heroes.NonPlayerFocusInMap = () => [box];
        var enemy = Hero(TeamId.RED, 9f, 0f, 1);
        var (aim, _) = Aim(3f, enemy);
        aim.UpdateGame(Frame);
        Assert.Equal(ObjectFocusType.NON_PLAYER, aim.focusType);
        Assert.True(box.Focused);
        enemy.MyPosition = new Vector3(2f, 0f, 0f);
        // This update only releases the box. The hero that caused it is picked by the next one, so
        // for one frame there is no target.
        aim.UpdateGame(Frame);
        Assert.False(aim.HasTarget);
        Assert.False(box.Focused);
        aim.UpdateGame(Frame);
        Assert.Same(enemy, aim.currentTargetObject);
    }

    [Fact]
    public void WhileTheLocalHeroIsDeadTheAutoAimDoesNothing()
    {
        var enemy = Hero(TeamId.RED, 1f, 0f, 1);
        var (aim, main) = Aim(3f, enemy);
        main.heroStatsEngine.IsDie = true;
        aim.UpdateGame(Frame);
        Assert.False(aim.HasTarget);
    }

    [Fact]
    public void ADragSwitchesToTheEnemyNearestItsLineWithinSeventyDegreesAndDoesNothingWithoutATarget()
    {
        var ahead = Hero(TeamId.RED, 1f, 0f, 1);
        var side = Hero(TeamId.RED, 0f, 3f, 2);
        var behind = Hero(TeamId.RED, -2f, 0.1f, 3);
        var (aim, main) = Aim(5f, ahead, side, behind);
        aim.SetLockTarget(main.MyPosition, new Vector3(0f, 0f, 1f));
        Assert.False(aim.HasTarget);
        aim.UpdateGame(Frame);
        Assert.Same(ahead, aim.currentTargetObject);
        // Against this drag, side is about 0° off, ahead about 79° and behind about 98°, so only
        // side lies within seventy degrees.
        aim.SetLockTarget(main.MyPosition, new Vector3(0.2f, 0f, 1f));
        Assert.Same(side, aim.currentTargetObject);
        // Straight back, ahead is 90° off, behind about 93° and side 180°: nobody qualifies and
        // the focus stays.
        aim.SetLockTarget(main.MyPosition, new Vector3(0f, 0f, -1f));
        Assert.Same(side, aim.currentTargetObject);
    }
}
