using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Items;
using Client.Bundles;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.Battle;

/// <summary>The battle start shows the match's map, switches the middle stars on and tells the room, for a battle found in the lobby.</summary>
public sealed class BattleStartPreloadRoadTests : LobbyTest
{
    public BattleStartPreloadRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Theory]
    [InlineData("star")]
    [InlineData("king")]
    public void ABattleFoundInTheLobbyShowsTheSetUpsMapAtTheOriginTicksItsMiddleStarsFromTheStartAndTellsTheRoomItHasLoaded(string mode)
    {
        var (driver, _) = OpenLobby();
        driver.Click("Mode");
        driver.Click("Mode_" + mode);
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "play never started");

        var controller = NewGameController.Instance;
        var screen = NewGameController.OnScreen!;
        // the map the simulation plays on (king's own map in king) is the one the view data holds and the one drawn
        var played = screen.CurrentFrame!.Map;
        Assert.NotNull(played);
        Assert.Same(played, controller.mapData!.Asset);
        var drawn = controller.MapObj!;
        Assert.True(drawn.activeInHierarchy);
        Assert.Equal(Vector3.zero, drawn.transform.position);
        Assert.Contains(drawn.GetComponentsInChildren<Transform>(), t => t.name == "Map " + played!.Name);
        Assert.Equal((int)NetManager.Instance.matchMakingManager!.arenaType, controller.arenaCur);
        // the room heard this machine has loaded
        Assert.Equal(SimGameManager.LoadedProgress, NetManager.Instance.matchMakingManager.LocalLoadProgress);

        var stars = SpawnStarMid.Instance;
        Assert.Same(stars, AssetBundleManager.Instance.ManagerIngame!.SpawnStar);
        Assert.Same(stars, controller.dataSyncControler!.spawnStarMid);
        Assert.True(stars.enabled);
    }
}
