/*
 * Checks the battle camera rig: how it follows a hero, zooms, mirrors the picture for the red
 * side, shakes and fits different windows. Most tests build a rig on a headless engine host, place
 * it by hand and call Step with a chosen time, so positions and sizes can be worked out on paper.
 * The sizes run from the 3.5 default, which is half the height of the orthographic view. The last
 * tests cover the on-screen controls' corners and the bases taken after a reconnect.
 */
using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Controls;
using Client.Battle.Presentation.Views;
using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Controls;

public sealed class BattleCameraTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the window-size tests dispose it and put in a host with another
    /// window; Dispose then releases whichever is current.
    /// </summary>
    private EngineHost _host = EngineHost.Reset();

    public BattleCameraTests() => Client.Battle.Flow.Start.BattleStatics.ResetAll();

    /// <summary>
    /// Gives the hero its position before it becomes the target. The rig comes to rest 0.5 beyond
    /// the hero on z, which the positions in the tests below allow for.
    /// </summary>
    private static (BattleCamera Camera, PlayerEntity Hero) Following(Vector3 heroAt)
    {
        var camera = BattleCamera.Build();
        var hero = new GameObject("Hero").AddComponent<PlayerEntity>();
        hero.IsMainPlayer = true;
        hero.MyPosition = heroAt;
        camera.SetCameraToTarget(hero);
        return (camera, hero);
    }

    [Fact]
    public void AFollowerOneUnitAwayIsCaughtUpAtSpeedNineThirtyPercentOfTheGapInAThirtiethOfASecond()
    {
        var (camera, _) = Following(new Vector3(0f, 0f, 0.5f));
        // The hero at z 0.5 puts the resting point at z 1, so the gap is one unit on x alone.
        // Speed 9 for 1/30 s closes 0.3 of it, which leaves -0.7.
        camera.transform.position = new Vector3(-1f, 0f, 1f);
        camera.Step(1f / 30f);

        Assert.Equal(9f, camera.speedMove, 4);
        Assert.Equal(-0.7f, camera.MyPos.x, 4);
    }

    [Fact]
    public void ASquaredDistanceBelowTheThresholdLeavesTheRigStillAndEndsASlowMove()
    {
        var (camera, hero) = Following(Vector3.zero);
        camera.SetCameraToTarget(hero, isZoomOut: false, isUsingTempMoveSpeed: true);
        // Puts the rig a squared distance of 0.019 from its resting point, close enough to count
        // as caught up; that is also what ends the slow move.
        camera.transform.position = new Vector3(0f, 0f, 0.5f + MathF.Sqrt(0.019f));
        camera.Step(1f / 60f);

        Assert.Equal(0.5f + MathF.Sqrt(0.019f), camera.MyPos.z, 5);
        Assert.False(camera.isUsingTempSpeed);
    }

    [Fact]
    public void ASlowMoveGoesAtOnePointThreeWhateverTheDistanceUntilCaughtUp()
    {
        var (camera, hero) = Following(new Vector3(10f, 0f, 0f));
        camera.SetCameraToTarget(hero, isZoomOut: true, isUsingTempMoveSpeed: true);
        // Ten units away, a tenth of a second at the slow speed cannot catch up, so the flag must
        // still be set.
        camera.Step(0.1f);

        Assert.Equal(1.3f, camera.speedMove);
        Assert.True(camera.isUsingTempSpeed);
    }

    [Fact]
    public void AZoomToAValueClosesTheElapsedShareOfItsGapEachFrameAndEndsOnIt()
    {
        var (camera, _) = Following(Vector3.zero);
        camera.cameraGame!.orthographicSize = BattleCamera.SIZE_DEFAULT_CAMERA;
        camera.SetUpZoomCameraSpecifyValueType(5f, 1f);
        camera.Step(0.25f);
        // A quarter of the 1.5 gap after a quarter of the second gives 3.875; three more steps
        // fill the second and must land on 5.
        Assert.Equal(3.5f + 1.5f * 0.25f, camera.Size, 4);
        for (var i = 0; i < 3; i++)
            camera.Step(0.25f);

        Assert.Equal(5f, camera.Size, 4);
        Assert.Equal(CameraZoomType.NONE, camera.curZoomType);
        // With a duration of zero the size is set inside the call, without a step.
        camera.SetUpZoomCameraSpecifyValueType(4.2f, 0f);
        Assert.Equal(4.2f, camera.Size);
    }

    [Fact]
    public void AHeightZoomWithoutARatioPutsTheSizeBackAtOnce()
    {
        var (camera, _) = Following(Vector3.zero);
        camera.cameraGame!.orthographicSize = 5f;
        // A ratio of zero would give the height no effect, so the call restores the default size
        // and leaves no zoom running.
        camera.SetUpZoomCameraDeponOnYType(true, 0f);

        Assert.Equal(BattleCamera.SIZE_DEFAULT_CAMERA, camera.Size);
        Assert.False(camera.isDoingZoomCamera);
    }

    [Fact]
    public void AHeightZoomFollowsTheLiftOfTheHerosModelAndNotTheHerosGroundPosition()
    {
        var (camera, hero) = Following(Vector3.zero);
        // Builds the model first, because the transform that is lifted below does not exist until
        // then.
        hero.BuildFigure();
        camera.cameraGame!.orthographicSize = BattleCamera.SIZE_DEFAULT_CAMERA;
        camera.SetUpZoomCameraDeponOnYType(true, 0.5f);
        hero.transRotater!.localPosition = new Vector3(0f, 2f, 0f);
        camera.Step(0.1f);

        // A lift of 2 at ratio 0.5 asks for 1 more than 3.5, and the step covers the clamped share
        // of that. The hero's ground position stays at zero, so a zoom that read it would not
        // move.
        Assert.Equal(3.5f + (2f * 0.5f) * Mathf.Clamp01(camera.orthographicSpeed * 0.1f), camera.Size, 4);
    }

    [Fact]
    public void FollowingAnotherHeroZoomedOutTweensTheSizeToFourOverThreeQuartersOfASecond()
    {
        var (camera, hero) = Following(Vector3.zero);
        // Lets the rig settle on the hero first, so the tween starts from the default size. Half
        // of the 0.75 s then gives 3.75, midway between 3.5 and 4.
        camera.Step(1f);
        camera.SetCameraToTarget(hero, isZoomOut: true, isUsingTempMoveSpeed: false);
        camera.Step(0.375f);
        Assert.Equal(3.75f, camera.Size, 3);
        camera.Step(0.375f);
        Assert.Equal(BattleCamera.SIZE_ZOOM_OUT, camera.Size, 3);
    }

    [Fact]
    public void TheRedSideSeesItsPictureMirroredWithTheSoundTheSticksAndThePointerMirroredAlong()
    {
        var world = WorldCamera.Build();
        var camera = world.battleCamera!;
        var hero = new GameObject("Hero").AddComponent<PlayerEntity>();
        hero.IsMainPlayer = true;
        world.SetCameraToTarget(hero);
        camera.Step(1f);
        var c = camera.cameraGame!;
        // Measures two ground units to the right in screen pixels before the flip; afterwards the
        // same span must be equally long with the opposite sign.
        var plainRight = c.WorldToScreenPoint(new Vector3(2f, 0f, 0f)).x - c.WorldToScreenPoint(Vector3.zero).x;
        world.DoFlipCamera();
        camera.Step(0.016f);

        Assert.Equal(-1, WorldCamera.ReverseCamera);
        Assert.True(camera.mirrorFlip!.flipHorizontal);
        Assert.Equal(180f, camera.audioListener!.transform.localEulerAngles.y, 3);
        // Stick input is mirrored on x and kept on y, matching a picture that is flipped sideways
        // and not turned around.
        Assert.Equal(new Vector2(-1f, 0f), BattleCamera.ScreenToGround(new Vector2(1f, 0f)));
        Assert.Equal(new Vector2(0f, 1f), BattleCamera.ScreenToGround(new Vector2(0f, 1f)));
        var right = c.WorldToScreenPoint(new Vector3(2f, 0f, 0f)).x - c.WorldToScreenPoint(Vector3.zero).x;
        Assert.Equal(-plainRight, right, 2);
        var up = c.WorldToScreenPoint(new Vector3(0f, 0f, 2f)).y - c.WorldToScreenPoint(Vector3.zero).y;
        Assert.True(up > 0f, "ground toward +z should still be up the screen for the red side");
        // the pointer finds the ground point drawn under it
        var point = new Vector3(1.5f, 0f, 2f);
        // A round trip from ground to screen and back, which holds only if both directions apply
        // the same mirror.
        var found = camera.ScreenToGroundPoint(c.WorldToScreenPoint(point))!.Value;
        Assert.Equal(point.x, found.x, 2);
        Assert.Equal(point.z, found.z, 2);
    }

    [Fact]
    public void TheSpringShakeStartsAtItsForceSignedAndIsNothingWithoutForce()
    {
        Assert.Equal(0.4f, new SpringAnimation { ShakeForce = 0.4f, Damping = 1f }.PositionAtT(0f), 5);
        Assert.Equal(-0.4f, new SpringAnimation { ShakeForce = 0.4f, Damping = 1f, isInvert = true }.PositionAtT(0f), 5);
        Assert.Equal(0f, new SpringAnimation { ShakeForce = 0f }.PositionAtT(0.3f));
        // Skips the first shake type and requires a default configuration for each of the others.
        Assert.All(Enum.GetValues<Simulation.Core.NewShakeType>().Skip(1), t => Assert.NotNull(NormalCameraShakeConfig.Default().Find(t)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void TheViewKeepsItsHeightAroundTheHeroAtAnyWindowSizeAndAWiderWindowShowsMoreToTheSides(int width, int height)
    {
        // The window size is fixed when a host is made, so the constructor's host is replaced
        // before any camera is built.
        _host.Dispose();
        _host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(width, height) });
        var (camera, _) = Following(Vector3.zero);
        camera.Step(1f);
        var c = camera.cameraGame!;
        var top = camera.ScreenToGroundPoint(new Vector2(width / 2f, height))!.Value;
        var bottom = camera.ScreenToGroundPoint(new Vector2(width / 2f, 0f))!.Value;
        var left = camera.ScreenToGroundPoint(new Vector2(0f, height / 2f))!.Value;
        var right = camera.ScreenToGroundPoint(new Vector2(width, height / 2f))!.Value;

        // The view is 7 units high but looks down at 55 degrees, so it covers 7 / sin 55° = 8.55
        // units of ground in depth at any window size.
        Assert.Equal(2f * 3.5f / MathF.Sin(55f * MathF.PI / 180f), top.z - bottom.z, 2);
        // Sideways there is no tilt, so the width is 7 times the aspect: 12.44 at 1280 x 720 and
        // 5.6 at 800 x 1000.
        Assert.Equal(2f * 3.5f * width / height, right.x - left.x, 2);
        Assert.Equal(camera.GroundExtent().y, top.z - bottom.z, 2);
        Assert.True(c.orthographic);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheControlsKeepTheirPlaceInTheCornersAtAnyWindowSize(int width, int height)
    {
        _host.Dispose();
        _host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(width, height) });
        var communicate = new ButtonCommunicateManager();
        communicate.Init([]);
        var hud = ControlsHud.Build(communicate);
        _host.RunFrames(1);
        var corners = new Vector3[4];
        ((RectTransform)hud.FireStick!.transform).GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other, so their midpoint is the stick's centre
        // wherever its pivot lies.
        var fire = (corners[0] + corners[2]) / 2f;
        var scale = hud.Canvas!.scaleFactor;

        // The offsets are in canvas units, so they are scaled to pixels: 260 in from the right
        // edge and 250 up from the bottom.
        Assert.Equal(width - 260f * scale, fire.x, 0);
        Assert.Equal(250f * scale, fire.y, 0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AResumedBattlesCameraTakesTheBasesAtOnceAndATeamWithoutABaseStartsAtTheFallbackPoint()
    {
        // The reconnect flag is static, so the finally block clears it even when an assertion
        // throws; left set, it would change later tests.
        Client.Foundation.Core.GameSignals.IsReconnect = true;
        try
        {
            var points = new GameObject("Points").AddComponent<Client.Battle.Presentation.Environment.MapPointManager>();
            // The red base is left unset, so that side has to give the no-base position.
            points.baseBlue = new GameObject("BaseBlue").transform;
            points.baseBlue.position = new Vector3(-6f, 0f, 2f);
            var world = WorldCamera.Build();
            world.Listen(points);

            Assert.Same(points.baseBlue, world.desTargetBlue);
            Assert.Equal(new Vector3(-6f, 0f, 2f), world.GetStartEffectPosition(Simulation.Core.TeamId.BLUE));
            Assert.Equal(WorldCamera.NoBasePosition, world.GetStartEffectPosition(Simulation.Core.TeamId.RED));
        }
        finally
        {
            Client.Foundation.Core.GameSignals.IsReconnect = false;
        }
    }
}
