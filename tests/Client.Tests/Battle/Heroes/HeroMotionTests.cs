/*
 * Drives the moving side of a hero view with hand-fed time and reads back what it shows. For
 * running, skill poses, shots and victory, Animated couples a CharacterAnimationView to a
 * HeroAnimator that is given its parameter names. Hop, hold and bush fade go through a
 * PlayerEntity, by way of ForceMovePlayer and OnUpdate, while the wall slide is a function that
 * receives its wall test. Durations are measured by adding up the steps of a loop, with a cap that
 * ends it if the state never changes.
 */
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>The hero's motion from its animator's parameters, its forced-move hop, the bush fade and the wall slide.</summary>
public sealed class HeroMotionTests : FoundationTest
{
    private const float Frame = 1f / 60f;

    private static readonly ListAnimationParameter Table = new(
    [
        new AnimationParam { skillType = nameof(SkillType.SHIELD), param = "skill_SHIELD", PlayTime = 1.5f, TimeCanStopWhenMove = 0.5f },
        new AnimationParam { skillType = nameof(SkillType.LASER), param = "skill_LASER", PlayTime = 1f, TimeCanStopWhenMove = 0.2f },
    ]);

    private static (CharacterAnimationView View, HeroAnimator Animator, Client.Battle.Presentation.Views.HeroStats Stats) Animated(bool withSpecialFire = true)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        // The animator is given the common names plus those of the skill table. Leaving out
        // IS_SHOOT_SPECIAL makes a model that has no special shot motion.
        var names = AnimParameter.Common.Where(n => withSpecialFire || n != AnimParameter.IS_SHOOT_SPECIAL).Concat(Table.Rows.Select(r => r.param));
        var animator = new HeroAnimator(names);
        var view = new CharacterAnimationView { heroStats = hero.heroStatsEngine, playerEntity = hero };
        // Running speed reaches the animator as a share of this value: a speed of 2 gives 0.5.
        hero.heroStatsEngine.BaseMoveSpeed = 4f;
        view.OnStartGameplay(animator, 0.35f, 0.6f);
        view.StartCharacter(Table);
        return (view, animator, hero.heroStatsEngine);
    }

    [Fact]
    public void AHeroThatStartsMovingRunsAtOnceTakesItsSpeedFromTheNextFrameAndKeepsItsDustForSixTenthsAfterStopping()
    {
        var (view, animator, _) = Animated();
        view.UpdateAnimation(true, 2f, Frame);
        Assert.True(animator.GetBool(AnimParameter.is_move_Code));
        Assert.Equal(1f, animator.GetFloat(AnimParameter.is_accelation_code));
        Assert.Equal(0f, animator.GetFloat(AnimParameter.is_move_speed_code));
        view.UpdateAnimation(true, 2f, Frame);
        Assert.Equal(0.5f, animator.GetFloat(AnimParameter.is_move_speed_code));
        Assert.True(view.RunDust);

        // This update stops the hero; the 0.6 seconds of dust are counted from the next one.
        view.UpdateAnimation(false, 0f, Frame);
        var still = 0f;
        while (view.RunDust && still < 2f)
        {
            view.UpdateAnimation(false, 0f, Frame);
            still += Frame;
        }
        Assert.InRange(still, 0.58f, 0.64f);
    }

    /// <summary>
    /// The pose counts its play time down, and a moving hero leaves it once TimeCanStopWhenMove is
    /// left: 1.5 − 0.5 = 1.0 seconds when moving, the full 1.5 when still.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0f)]
    [InlineData(false, 1.5f)]
    public void ASkillPoseEndsAtItsMoveThresholdWhileMovingAndAtItsPlayTimeWhileStill(bool moving, float endsAt)
    {
        var (view, animator, stats) = Animated();
        stats.IsMoving = moving;
        animator.SetBool(AnimParameter.is_move_Code, moving);
        view.PlayAnimOfSkill(SkillType.SHIELD);
        Assert.True(animator.GetBool(Animator.StringToHash("skill_SHIELD")));
        var t = 0f;
        while (view.SkillPose is not null && t < 3f)
        {
            view.UpdateAnimation(moving, 4f, Frame);
            t += Frame;
        }
        Assert.InRange(t, endsAt - 0.02f, endsAt + 0.02f);
        Assert.False(animator.GetBool(Animator.StringToHash("skill_SHIELD")));
        Assert.False(animator.GetBool(AnimParameter.is_use_skill_Code));
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 0)]
    public void AShotCloseAfterTheFireMotionEndedRestartsTheAttackByCrossFade(float gap, int crossFades)
    {
        var (view, animator, _) = Animated();
        // The gap between shots is read from RealTime, not from the frame deltas. The clock stands
        // at 10 during the updates, so the motion ends at 10 and the second shot follows exactly
        // one gap later. The limit lies somewhere between 0.02 and 0.05.
        var clock = 10f;
        view.RealTime = () => clock;
        view.PlayerWeaponFireAnimation();
        for (var i = 0; i < 30 && view.isPlayFireAnim; i++)
            view.UpdateAnimation(false, 0f, Frame);
        Assert.False(view.isPlayFireAnim);
        clock += gap;
        view.PlayerWeaponFireAnimation();
        Assert.Equal(crossFades, animator.CrossFades);
        Assert.True(animator.GetBool(AnimParameter.is_fire_code));
    }

    [Fact]
    public void AShotWhileTheFireMotionPlaysRestartsItByCrossFade()
    {
        var (view, animator, _) = Animated();
        view.PlayerWeaponFireAnimation();
        view.UpdateAnimation(false, 0f, Frame);
        view.PlayerWeaponFireAnimation();
        Assert.Equal(1, animator.CrossFades);
        Assert.Equal(0f, animator.AttackTime);
    }

    [Fact]
    public void ASpecialShotOnAModelWithoutItsParameterRunsItsCountdownButSetsNothing()
    {
        var (view, animator, _) = Animated(withSpecialFire: false);
        // The shot still takes its 0.6 seconds on a model that cannot show it; only the animator's
        // parameter is left alone.
        view.PlayerWeaponFireSpecialAnimation();
        Assert.False(view.isHasSpecialFire);
        Assert.False(animator.GetBool(AnimParameter.is_special_fire_Code));
        Assert.Equal(0.6f, view.temp_Atk_Dutation);
        Assert.True(view.isPlayFireAnim);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(-1, false, true)]
    [InlineData(0, false, false)]
    public void AtGameOverTheWinningSideTakesTheVictoryPoseAndADrawShowsNone(int result, bool localSide, bool otherSide)
    {
        var (ally, allyAnimator, _) = Animated();
        ally.playerEntity!.isTeamWithMain = true;
        // This hero keeps isTeamWithMain at false and so stands on the other side. The result is
        // seen from the local side: 1 is its win, -1 its loss.
        var (enemy, enemyAnimator, _) = Animated();
        ally.OnGameOver(result);
        enemy.OnGameOver(result);
        Assert.Equal(localSide, allyAnimator.GetBool(AnimParameter.is_victory_code));
        Assert.Equal(otherSide, enemyAnimator.GetBool(AnimParameter.is_victory_code));
    }

    [Theory]
    [InlineData(-1f, 0.5f)]
    [InlineData(1f, 1f)]
    public void AKnockUpRisesFiveEighthsOfAUnitAndLandsAfterHalfASecondOrAfterItsFlightTime(float flightTime, float landsAt)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.BuildFigure();
        hero.ForceMovePlayer.OnForceUpMove(1, true, flightTime);
        var top = 0f;
        var t = 0f;
        // Steps of a millisecond instead of a frame keep the sampled top close to the true 5/8 =
        // 0.625 and the landing time within 0.01.
        const float step = 1f / 1000f;
        while (hero.ForceMovePlayer.isForcing && t < 3f)
        {
            hero.ForceMovePlayer.DoUpdate(step);
            top = Math.Max(top, hero.transRotater!.localPosition.y);
            t += step;
        }
        Assert.InRange(t, landsAt - 0.01f, landsAt + 0.01f);
        // A negative flight time selects the default of half a second, and the height is checked
        // for that flight alone.
        if (flightTime < 0f)
            Assert.InRange(top, 0.62f, 0.63f);
        Assert.Equal(0f, hero.transRotater!.localPosition.y);
    }

    [Fact]
    public void TheLocalHeroHeldByANormalForceShowsHoldingUntilReleased()
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.IsMainPlayer = true;
        hero.ForceMovePlayer.OnForce(0, true);
        Assert.Equal("HOLDING", hero.StatusName);
        // Half a second of updates does not end the hold; it lasts until the force is released.
        hero.OnUpdate(false, 0.5f);
        Assert.Equal("HOLDING", hero.StatusName);
        hero.ForceMovePlayer.OnForce(0, false);
        Assert.Null(hero.StatusName);

        var other = new GameObject("other").AddComponent<PlayerEntity>();
        other.ForceMovePlayer.OnForce(0, true);
        Assert.Null(other.StatusName);
    }

    private static PlayerEntity Shown(bool ally) => ShownHero.Of(HeroType.SERPENT_0b, ally);

    [Fact]
    public void AnEnemyInABushFadesOutAndIsSwitchedOffWhileAnAllyOnlyFadesToHalf()
    {
        var enemy = Shown(ally: false);
        var ally = Shown(ally: true);
        enemy.OnInvisible(true);
        ally.OnInvisible(true);
        var alphas = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            enemy.OnUpdate(false, Frame);
            ally.OnUpdate(false, Frame);
            alphas.Add(enemy.alpha);
        }
        // The first update already takes a full step. Later steps are not compared, just the state
        // after 120 frames, which is two seconds.
        Assert.Equal(1f - INVISIBLE_STEP, alphas[0], 4);
        Assert.True(enemy.alpha <= 0.05f);
        Assert.False(enemy.newPlayerComponent!.RenderersOn);
        Assert.Equal(0f, enemy.myShadow!.shadow!.opacity);
        Assert.InRange(ally.alpha, 0.45f, 0.51f);
        Assert.True(ally.newPlayerComponent!.RenderersOn);
    }

    private const float INVISIBLE_STEP = PlayerEntity.INVISIBLE_SPEED * Frame;

    [Fact]
    public void LeavingTheBushFadesBackWithTheLastStepAndStopsAtNinetyFivePercent()
    {
        var enemy = Shown(ally: false);
        enemy.OnInvisible(true);
        for (var i = 0; i < 10; i++)
            enemy.OnUpdate(false, Frame);
        enemy.OnInvisible(false);
        // The renderers are back on before the first update of the return, otherwise the fade-in
        // would start unseen.
        Assert.True(enemy.newPlayerComponent!.RenderersOn);
        var last = enemy.alpha;
        // Deltas of a whole second must not push alpha past 1: the return reuses the last step of
        // the fade-out instead of scaling with the delta.
        for (var i = 0; i < 200; i++)
            enemy.OnUpdate(false, 1f);
        Assert.InRange(enemy.alpha, 0.95f, 1f);
        Assert.True(enemy.alpha > last);
        Assert.Equal(enemy.alpha, enemy.newPlayerComponent.Alpha);
    }

    [Fact]
    public void ACulledHeroKeepsItsFadeFrozenWhileItsHopStillRuns()
    {
        var enemy = Shown(ally: false);
        enemy.OnInvisible(true);
        enemy.ForceMovePlayer.OnForceUpMove(1, true, -1f);
        // The first argument marks the hero as culled: its fade waits at 1 while the hop goes on.
        // The next call, with false, takes the fade up again.
        enemy.OnUpdate(true, Frame);
        Assert.True(enemy.IsCulled);
        Assert.Equal(1f, enemy.alpha);
        Assert.True(enemy.transRotater!.localPosition.y > 0f);
        enemy.OnUpdate(false, Frame);
        Assert.True(enemy.alpha < 1f);
    }

    /// <summary>
    /// Answers WallSlide's question whether a wall lies within the given length, with null for
    /// none. The wall at x = 1 is tried first and ends at z = 1; the normal is flat, holding x and
    /// z.
    /// </summary>
    private static WallSlide.Hit? Wall(Vector3 origin, Vector3 dir, float length)
    {
        // A wall along x = 1 (normal −x), and a second along z = 1 (normal −z) making a corner at (1, 1).
        if (dir.x > 0f && origin.x + dir.x * length >= 1f && origin.z < 1f)
            return new WallSlide.Hit(new Vector3(1f, 0f, origin.z), new Vector2(-1f, 0f));
        if (dir.z > 0f && origin.z + dir.z * length >= 1f)
            return new WallSlide.Hit(new Vector3(origin.x, 0f, 1f), new Vector2(0f, -1f));
        return null;
    }

    /// <summary>
    /// From x = 0.5 a reach of 0.65 passes the wall at 1, so the first two rows slide at full
    /// length, and the sign of dz alone picks the side. In the third, the slide towards +z from z =
    /// 0.5 meets the second wall and gives zero. The fourth meets nothing and keeps the stick's
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 0.2f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, -0.2f, 0f, -1f)]
    [InlineData(0.5f, 0.5f, 1f, 0.6f, 0f, 0f)]
    [InlineData(-3f, -3f, 0f, 1f, 0f, 1f)]
    public void AStickIntoAWallSlidesAlongItOnTheSticksSideAndIntoACornerStops(float x, float z, float dx, float dz, float outX, float outZ)
    {
        var result = WallSlide.Direction(new Vector3(dx, 0f, dz), new Vector3(x, 0f, z), 0.65f, Wall);
        Assert.Equal(new Vector2(outX, outZ), result);
    }
}
