/*
 * Plays a bot battle from the logo scene through the menu, once with the music setting on and once
 * off, and reads the audio source of the map's points. The steps share one host and must keep
 * their order: the battle is ordered first, the setting is changed at the menu, and the sound is
 * read once play has begun.
 */
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>The map's ambient sound plays through a battle when the music is on, and stops at its end.</summary>
public sealed class AmbientSoundRoadTests : StartupTest
{
    public AmbientSoundRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMapsAmbientSoundPlaysFromTheStartOfABattleOnlyWithTheMusicOnAndStopsAtTheGameOver(bool musicOn)
    {
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR, 3);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Set after the menu is reached, when the player's data model is there, and before the
        // wait for play.
        Client.PlayerData.Status.UserStatusDataManager.Instance.DataModel!.isMusic = musicOn;
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.gameState == GameState.PLAYING, 60 * 60), "play never started");
        var controller = NewGameController.Instance;
        var ambient = controller.mapPoints!.audioSource!;
        Assert.NotNull(ambient.clip);
        Assert.Equal((musicOn, musicOn), (ambient.enabled, ambient.isPlaying));

        // The state change is called directly, so the sound must be off when the call returns,
        // with no further step.
        controller.gameLogic!.OnChangeGameState(GameState.GameOver);
        Assert.False(ambient.enabled);
        Assert.False(ambient.isPlaying);
    }
}
