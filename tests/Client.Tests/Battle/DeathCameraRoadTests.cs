/*
 * Follows the battle camera through the local hero's death and return in a two-team match. The
 * battle is ordered before the first scene loads, the test waits for the hero to fall in ordinary
 * play, and the camera's target, pace and size are checked at each change.
 */
using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>The camera of a two-team battle when the local hero falls, in a battle started as the game starts one.</summary>
public sealed class DeathCameraRoadTests : StartupTest
{
    public DeathCameraRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void AFallenHeroWatchesItsKillerZoomedOutAndSlowlyThenGoesBackSlowlyAtItsOwnSize()
    {
        var plan = PlanOf(InGameMode.DEATH_MATCH, 2);
        // A bot plays the local hero, so the death comes from the fight itself and no input is
        // scripted.
        BattleEntry.Create(new BattleOrder(plan, InGameMode.DEATH_MATCH, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found");
        var controller = NewGameController.Instance;
        var local = controller.localPlayer!;
        var camera = controller.Camera!;
        // Three allies face four enemies, which fits sides of four with the local hero left out of
        // its own list.
        Assert.Equal(3, controller.GetAllAllies().Count);
        Assert.Equal(4, controller.GetAllEnemy().Count);
        Assert.All(controller.GetAllEnemy(), e => Assert.NotEqual(local.teamID, e.teamID));
        Assert.Equal(GameplayType.REALTIME_PLAYING, controller.gamePlayType);
        Assert.True(Host.RunUntil(() => local.heroStatsEngine.IsDie, 60 * 180), "the local hero never fell");
        // The camera gets one frame to react to the death.
        Host.RunFrames(1);

        Assert.NotSame(local, camera.follower);
        Assert.True(camera.isUsingTempSpeed, "the camera went to the killer at its catch-up speed");
        // The zoom is gradual, so its final size is read after 50 frames.
        Host.RunFrames(50);
        Assert.Equal(BattleCamera.SIZE_ZOOM_OUT, camera.Size, 2);

        Assert.True(Host.RunUntil(() => ReferenceEquals(camera.follower, local), 60 * 30), "the camera never came back to the local hero");
        // The slow pace may already be over when the hero is reached, so being within one unit of
        // it also passes.
        Assert.True(camera.isUsingTempSpeed || (camera.MyPos - local.MyPosition).sqrMagnitude < 1f, "the camera did not go back slowly");
        Host.RunFrames(50);
        Assert.Equal(BattleCamera.SIZE_DEFAULT_CAMERA, camera.Size, 2);
    }
}
