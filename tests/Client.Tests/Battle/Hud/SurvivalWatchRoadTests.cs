/*
 * Plays a survival battle from the menu road until the local hero dies, then checks what the
 * screen is left with. The helper places the order, loads the logo scene, waits for play and then
 * for the death, and the test reads the HUD, controls and camera from their static instances.
 * Static battle state outlives a test, so it is reset before and after each one.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

/// <summary>A person's survival hero falls for good: the controls go and the camera, name and radar follow another hero.</summary>
public sealed class SurvivalWatchRoadTests : StartupTest
{
    public SurvivalWatchRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private BattleHud PlayUntilTheLocalHeroFalls(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Person), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true, Hero: not null }, 60 * 60), "play never started with the controls");
        // Taken at the start of play, so the wait below follows this one hero whatever the
        // controls or camera turn to later.
        var local = BattleControls.Current!.Hero!;
        Assert.True(Host.RunUntil(() => local.heroStatsEngine.IsDie, 60 * 600), "the local hero never fell");
        // These 30 frames give the controls and camera time to change over after the death, before
        // the test looks.
        Host.RunFrames(30);
        return BattleHud.Instance!;
    }

    [Fact]
    public void ASoloHeroOutForGoodLosesItsControlsAndWatchesAnotherHeroByNameAndRadar()
    {
        var hud = PlayUntilTheLocalHeroFalls(InGameMode.SOLO_SURVIVAL, 1);
        var controls = BattleControls.Current!;
        var local = controls.Hero!;

        Assert.False(hud.IsActive);
        Assert.False(controls.Hud!.Canvas!.gameObject.activeInHierarchy, "the sticks and skill buttons stay on screen after the hero is out");
        var followed = NewGameController.Instance.Camera!.Target!;
        Assert.NotEqual(local, followed);
        Assert.True(hud.BarViewOf(followed)!.NameShown, "the followed hero's name does not show");
        Assert.True(hud.radar.players[followed].hasChangeToOtherPlayer, "the followed hero's mark does not hold the radar's centre");
    }
}
