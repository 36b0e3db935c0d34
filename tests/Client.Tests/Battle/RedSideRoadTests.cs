/*
 * Plays two-team battles from the menu road with a person in the local seat and checks the world
 * camera. One test puts that seat on the red side and compares the hero's walk in world space with
 * its walk on the screen. The other checks that the camera, the map points, the local player and
 * the announcer refer to the same shared objects. Static battle state is cleared around each test.
 */
using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>A person seated on the red side of a two-team battle started as the game starts one.</summary>
public sealed class RedSideRoadTests : StartupTest
{
    public RedSideRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void ARedSideHeroSeesTheMapMirroredAndTheRightKeyWalksItRightOnTheScreen()
    {
        var plan = PlanOf(InGameMode.DEATH_MATCH, 1);
        var seats = plan.Config.bots!;
        // The local person sits in seat 0, so that seat is given red and the first red seat found
        // is given blue. This has to happen before the plan goes into the order below.
        var red = seats.First(s => s.teamId == TeamId.RED);
        (seats[0].teamId, red.teamId) = (TeamId.RED, TeamId.BLUE);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.DEATH_MATCH, LocalPlay.Person), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true, Hero: not null }, 60 * 60), "play never started with the controls");
        var controls = BattleControls.Current!;
        Assert.Equal(TeamId.RED, controls.Hero!.teamID);
        // The mirror shows in three places: the reversed sign, the flip component and a projection
        // matrix set on the camera.
        Assert.Equal(-1, WorldCamera.ReverseCamera);
        Assert.True(controls.Camera!.mirrorFlip!.flipHorizontal);
        Assert.NotNull(controls.Camera.cameraGame!.projectionMatrix);

        var camera = controls.Camera.cameraGame!;
        var start = controls.Hero.MyPosition;
        // Read before the key goes down, because the camera may have moved by the time the end
        // point is projected.
        var startOnScreen = camera.WorldToScreenPoint(start).x;
        Host.ScriptedInput.Press(KeyCode.D);
        Host.RunFrames(60);
        Host.ScriptedInput.Release(KeyCode.D);
        var end = controls.Hero.MyPosition;
        // World and screen directions must disagree: x falls by more than 1 unit in the world
        // while it rises on the screen.
        Assert.True(end.x < start.x - 1f, $"the right key should walk the mirrored hero toward -x: {start} to {end}");
        Assert.True(camera.WorldToScreenPoint(end).x > startOnScreen, "the hero did not move right on the screen");
    }

    [Fact]
    public void TheWorldCameraOfAStarBattleHoldsTheMapsBasesTheVoicesAndTheHeroItFollows()
    {
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR, 1);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR, LocalPlay.Person), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true, Hero: not null }, 60 * 60), "play never started with the controls");
        var controller = NewGameController.Instance;
        var world = controller.worldCamera!;
        Assert.Same(WorldCamera.Instance, world);
        Assert.Same(controller.Camera, world.battleCamera);
        var points = controller.mapPoints!;
        Assert.NotNull(points.baseBlue);
        Assert.Same(points.baseBlue, world.desTargetBlue);
        Assert.Same(points.baseRed, world.desTargetRed);
        Assert.Equal(points.baseRed!.position, world.GetStartEffectPosition(TeamId.RED));
        Assert.Same(controller.localPlayer, world.playerToFollow);
        Assert.Same(controller.localPlayer, world.battleCamera!.follower);
        var announcer = Client.Battle.Presentation.Audio.AnnouncerController.Instance;
        // The announcer must hold the very sources that the world camera holds, not equal ones of
        // its own.
        Assert.Same(world.annoucer, announcer.annouSource);
        Assert.Same(world.heroVoice, announcer.heroVoice);
    }
}
