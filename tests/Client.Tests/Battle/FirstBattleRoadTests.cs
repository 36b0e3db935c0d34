using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Config.Hub;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine.UI.Testing;
using Simulation.Combat;

namespace Client.Tests.Battle;

/// <summary>A new player's first star battles are tuned for that battle alone; the run's game-mode asset stays as authored.</summary>
public sealed class FirstBattleRoadTests : LobbyTest
{
    public FirstBattleRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Theory]
    [InlineData("star", 3, 90)]
    [InlineData("star4v4", 0, 60)]
    public void AFirstBattlePlaysItsRowAndLeavesTheSharedGameDataAsAuthored(string mode, int battles, int seconds)
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = battles;
        var shared = GameDataConfig.Instance.Database!;
        var authored = shared.FindAssets<TeamSuperStarGameData>().Select(d => (d.Guid, d.PlayingTime, d.TimeSpawnSuperStar)).ToList();
        driver.Click("Mode");
        driver.Click("Mode_" + mode);
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "play never started");

        var screen = NewGameController.OnScreen!;
        var played = screen.CurrentFrame!.FindAsset<TeamSuperStarGameData>(screen.Match.Config.gameConfig.Guid)!;
        Assert.Equal(seconds, played.PlayingTime.AsInt);
        Assert.Equal(100000, played.TimeToBotTakeControlPlayer.AsInt);
        // the next battle of the run starts from these (the idle times are the set-up's to write for every battle)
        Assert.Equal(authored, shared.FindAssets<TeamSuperStarGameData>().Select(d => (d.Guid, d.PlayingTime, d.TimeSpawnSuperStar)).ToList());
        Assert.Contains(authored, a => a.Guid == played.Guid && a.PlayingTime.AsInt == 150);
    }
}
