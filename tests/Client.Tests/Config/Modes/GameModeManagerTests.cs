/*
 * Checks how the mode manager decodes mode ids, fills its current and next mode lists, and counts
 * down the active time. The tests set the manager's lists, data and delegates directly, call one
 * operation, and read the result back from the same instance.
 */
using Client.Config.Modes;
using Client.Tests.Foundation;
using Simulation.Core;

namespace Client.Tests.Config.Modes;

public sealed class GameModeManagerTests : FoundationTest
{
    /// <summary>
    /// 267 is 256 + 11, so its low byte is 11, the same mode as plain 11. Ids that match no mode,
    /// such as 13 or 100, give NONE.
    /// </summary>
    [Theory]
    [InlineData(267, InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(12, InGameMode.TEAM_COLLECT_STAR_4_VS_4)]
    [InlineData(21, InGameMode.SOLO_SURVIVAL)]
    [InlineData(22, InGameMode.DUAL_SURVIVAL)]
    [InlineData(31, InGameMode.KING)]
    [InlineData(41, InGameMode.DEATH_MATCH)]
    [InlineData(13, InGameMode.NONE)]
    [InlineData(0, InGameMode.NONE)]
    [InlineData(100, InGameMode.NONE)]
    public void OnlyTheLowByteOfAModeIdCounts(int id, InGameMode mode) => Assert.Equal(mode, GameModeManager.TryToParseGameModeId(id));

    [Fact]
    public void TheDefaultModesAreSetForEveryoneAndTheNextModesEmptied()
    {
        var manager = GameModeManager.Instance;
        // Both lists start filled so the test can tell them apart afterwards: the call empties the
        // first and leaves the new-user one alone.
        manager.listNextMode = [InGameMode.KING];
        manager.listNextModeNewUser = [InGameMode.KING];

        var modes = manager.GetDefaultGameModes();

        Assert.Equal([InGameMode.TEAM_COLLECT_STAR, InGameMode.DEATH_MATCH, InGameMode.TEAM_COLLECT_STAR_4_VS_4,
            InGameMode.DUAL_SURVIVAL, InGameMode.SOLO_SURVIVAL, InGameMode.KING], modes);
        Assert.Equal(modes, manager.listModeNewUser);
        Assert.Empty(manager.listNextMode);
        Assert.Equal([InGameMode.KING], manager.listNextModeNewUser);
    }

    [Fact]
    public void AScheduleWithoutNewPlayerModesLeavesThemEmpty()
    {
        var manager = GameModeManager.Instance;
        manager.BattleCount = () => 5;
        manager.CheckPlayingFakeOrDataLocal = () => false;
        // No new-player lists are given here, only the ids 31 and 41, which must arrive decoded
        // and in the same order.
        manager.gameModeData.data = new GameModePlayingInfo { listMode = [31, 41], listNextMode = [11] };

        manager.ApplyToListCur();

        Assert.Equal([InGameMode.KING, InGameMode.DEATH_MATCH], manager.listMode);
        Assert.Empty(manager.listModeNewUser);
        Assert.True(manager.gameModeData.data.isActive);
    }

    [Fact]
    public void ALongFrameLowersTheDurationByOneSecondAndDropsTheRest()
    {
        var manager = GameModeManager.Instance;
        manager.gameModeActiveDuration = 10;

        // The 0.7 seconds left over are dropped. Were they carried, 0.7 + 0.5 would pass another
        // second and the duration would end at 8.
        manager.Tick(1.7f);
        manager.Tick(0.5f);

        Assert.Equal(9, manager.gameModeActiveDuration);
    }
}
