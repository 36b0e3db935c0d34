/*
 * Plays a lobby battle frame by frame and reads the battle log from the static user-data cache,
 * once just after play starts and again past the save interval. A separate table calls the due
 * rule directly, since one battle cannot reach its master, death and mode cases. Battle state is
 * static, so it is reset both before and after each test.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Battle.Flow.Sync;
using Client.PlayerData.Accounts;
using Client.Tests.Startup;
using Simulation.Core;

namespace Client.Tests.Battle;

/// <summary>A battle with real players keeps its battle log in the current-match cache as it starts and while it runs.</summary>
public sealed class BattleLogSaveTests : LobbyTest
{
    public BattleLogSaveTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void TheBattleLogIsCachedAtTheStartOfPlayAndAgainAfterThirtyOneSeconds()
    {
        var (driver, _) = OpenLobby();
        var cache = UserDataFakeManager.Instance;
        cache.IsMatchingRealPlayer = () => true;
        Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.playerMatch.battle = Client.MatchMaking.FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        driver.Click("Mode");
        driver.Click("Mode_solo");
        driver.Click("FindBattle");
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "play never started");
        Host.RunFrames(2);

        var atStart = cache.DataModel!.battleLogCurMatch;
        Assert.Equal(InGameMode.SOLO_SURVIVAL, NewGameController.Instance.GameMode);
        Assert.NotEmpty(atStart.listPlayers);
        Assert.True(atStart.timeEndGame > 0, "the start of play cached no battle log");
        // Converts the save interval to frames at sixty a second and adds thirty, half a second of
        // slack, so the save falls inside the run and not on its last frame.
        Host.RunFrames((int)(GameDataSyncController.SaveBattleLogSeconds * 60) + 30);
        Assert.True(cache.DataModel!.battleLogCurMatch.timeEndGame >= atStart.timeEndGame + 31, "no battle log was cached 31 s into the battle");
    }

    [Theory]
    [InlineData(30.9f, true, true, InGameMode.SOLO_SURVIVAL, false)]
    [InlineData(31f, true, false, InGameMode.TEAM_COLLECT_STAR, false)]
    [InlineData(31f, true, true, InGameMode.TEAM_COLLECT_STAR, true)]
    [InlineData(31f, true, false, InGameMode.DUAL_SURVIVAL, true)]
    [InlineData(31f, false, false, InGameMode.KING, true)]
    public void TheMasterWaitsForItsHerosDeathOutsideSurvival(float seconds, bool master, bool localDead, InGameMode mode, bool due)
    {
        // At 31 s a master whose hero lives must wait in star collection but not in dual survival,
        // while a machine that is not master is due even in king. The out value follows the master
        // flag whether or not a save is due.
        Assert.Equal(due, GameDataSyncController.IsBattleLogDue(seconds, master, localDead, mode, out var sync));
        Assert.Equal(master, sync);
    }
}
