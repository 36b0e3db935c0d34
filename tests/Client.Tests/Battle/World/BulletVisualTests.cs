/*
 * Checks the visible life of a shot, driven by hand with DoUpdate so that timings are exact.
 * SetupBullet ties the shot to a bullet transform, DoUpdate follows it and runs the timers, and
 * DestroyBullet starts the ending. The bouncing tests call OnDoBouncing directly and read counters
 * and recorded sound cues, and the last test covers reuse through BulletPool.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Battle.World;

public sealed class BulletVisualTests : FoundationTest
{
    /// <summary>
    /// The camera position is replaced by a fixed value, so distance checks depend only on what the
    /// test passes in.
    /// </summary>
    private static BulletWP Shot(Vector3 camera)
    {
        var root = new GameObject("root");
        var shot = PlayerBulletSpawnController.MakeShot(root.transform, Color.white, BellongTo.PLAYER);
        shot.CameraPosition = () => camera;
        return shot;
    }

    [Fact]
    public void AShotThatWaitsPointTwoSecondsShowsOnlyThen()
    {
        var shot = Shot(Vector3.zero);
        // The delay is set before SetupBullet, which leaves the bullet hidden. Updates add up:
        // 0.15 is still short of 0.2, and 0.15 + 0.06 = 0.21 passes it.
        shot.delayShow = 0.2f;
        shot.SetupBullet(new GameObject("bullet").transform);
        Assert.False(shot.bullet!.activeSelf);
        shot.DoUpdate(0.15f);
        Assert.False(shot.bullet.activeSelf);
        shot.DoUpdate(0.06f);
        Assert.True(shot.bullet.activeSelf);
        Assert.True(shot.tail!.emitting);
    }

    [Fact]
    public void AnEndedShotHidesAtOnceAndItsTailFadesForPointEightSecondsBeforeItIsFree()
    {
        var shot = Shot(Vector3.zero);
        shot.SetupBullet(new GameObject("bullet").transform);
        shot.DestroyBullet(false);
        Assert.False(shot.bullet!.activeSelf);
        // The shot's own object has to stay active after the bullet hides, because the tail is
        // still fading; it is released between 0.79 and 0.81 s.
        Assert.True(shot.gameObject.activeSelf);
        shot.DoUpdate(0.79f);
        Assert.True(shot.isActive);
        shot.DoUpdate(0.02f);
        Assert.False(shot.isActive);
        Assert.False(shot.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(11.99f, true, 1)]
    [InlineData(12f, true, 0)]
    [InlineData(3f, false, 0)]
    public void AFinishEffectShowsOnlyForAFinishedMoveStrictlyInsideTheCameraSquare(float distance, bool finished, int effects)
    {
        var shot = Shot(new Vector3(distance, 0f, 0f));
        shot.SetupBullet(new GameObject("bullet").transform);
        shot.DestroyBullet(finished);
        // The repeated call checks that ending a shot twice adds no second effect. The limit is
        // exclusive: 11.99 shows one and 12 shows none.
        shot.DestroyBullet(finished);
        Assert.Equal(effects, shot.FinishEffects);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(20f, 0)]
    public void AShotEnteringABushNearTheCameraThrowsUpLeavesOnceUntilItLeavesIt(float cameraX, int expected)
    {
        var shot = Shot(new Vector3(cameraX, 0f, 0f));
        var bush = new GameObject("bush").AddComponent<Client.Battle.Presentation.Environment.EnvObject>();
        bush.Build(Simulation.Core.EnvirType.Bush);
        bush.transform.position = new Vector3(3f, 0f, 0f);
        var root = new GameObject("bullet").transform;
        shot.SetupBullet(root);
        // Moves the bullet up to and through the bush at x = 3. Several of these steps fall within
        // it, yet only one burst may be counted.
        foreach (var x in new[] { 1f, 2.7f, 3f, 3.3f })
        {
            root.position = new Vector3(x, 0f, 0f);
            shot.DoUpdate(0.016f);
        }

        Assert.Equal(expected, shot.BrushEffects);
        // Leaving to x = 5 re-arms the effect, so coming back counts again: 2 in total near the
        // camera, and still 0 with the camera at x = 20.
        root.position = new Vector3(5f, 0f, 0f);
        shot.DoUpdate(0.016f);
        root.position = new Vector3(3f, 0f, 0.2f);
        shot.DoUpdate(0.016f);
        Assert.Equal(2 * expected, shot.BrushEffects);
    }

    [Fact]
    public void ABouncingShotOfThreeBouncesBurstsTwiceWithTheBounceSoundAndExplodesOnTheLast()
    {
        var wp = new GameObject("bounce").AddComponent<BouncingWP>();
        for (var i = 0; i < 3; i++)
            wp.OnDoBouncing();
        // Of three bounces the first two give a ground burst and the bounce sound; the third is
        // the last and gives the explosion sound instead.
        Assert.Equal(2, wp.GroundBursts);
        Assert.Equal(2, BattleSoundCues.Recent.Count(c => c == nameof(BulletSoundType.BULLET_BOUCING_1C)));
        Assert.Equal(1, BattleSoundCues.Recent.Count(c => c == nameof(BulletSoundType.BULLET_EXPLORE_1C)));
    }

    [Fact]
    public void AShotWithTheSpecialBounceShowsItsFinishEffectEachBounceAndNoSound()
    {
        var wp = new GameObject("bounce").AddComponent<BouncingWP>();
        // With this flag set, each bounce, the last included, shows the finish effect and records
        // no sound cue.
        wp.isShowFXAfterBouncingTime = true;
        for (var i = 0; i < 3; i++)
            wp.OnDoBouncing();
        Assert.Equal(3, wp.FinishEffects);
        Assert.Empty(BattleSoundCues.Recent);
    }

    [Fact]
    public void ThePoolTakesBackEveryShotInUseAndHandsOutTheOldestFirst()
    {
        var made = 0;
        var pool = new BulletPool<BulletWP>();
        var root = new GameObject("root").transform;
        // A preload of 0 means shots are made only on demand, so the counter in the factory shows
        // exactly when the pool had none to reuse.
        pool.Init(() => PlayerBulletSpawnController.MakeShot(root, Color.white, BellongTo.ENEMY).Named(++made), 0);
        var first = pool.TakeObject();
        var second = pool.TakeObject();
        pool.DesSpawnAll();
        Assert.Empty(pool.list_spawned);
        Assert.False(first.gameObject.activeSelf);
        // Returned shots come back in the order they were first taken, and the count staying at 2
        // proves that they were reused.
        Assert.Same(first, pool.TakeObject());
        Assert.Same(second, pool.TakeObject());
        Assert.Equal(2, made);
    }
}

internal static class ShotNames
{
    /// <summary>
    /// Returns the same shot so that naming can be chained inside the pool's factory expression.
    /// </summary>
    public static BulletWP Named(this BulletWP wp, int n)
    {
        wp.name = "Shot " + n;
        return wp;
    }
}
