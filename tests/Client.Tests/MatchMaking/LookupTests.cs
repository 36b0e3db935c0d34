/*
 * Checks the questions a finished search can answer: who holds a seat, which profile goes with a
 * name, what the room and match are called, and which assets to load. The tests run a search
 * through the base class and then query the manager; the room test also asks before the run, when
 * there is no room. The asset test puts a recorder in place of the loader, so the requests and
 * their order can be read back as text.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class LookupTests : MatchMakingTest
{
    [Fact]
    public void ASeatIndexAnswersThePlayersRecordBeforeABots()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var manager = Net.FindMatchManager;
        // Makes a bot share the player's index 0, so the answer shows that players are looked at
        // before bots.
        manager.config!.bots![0].index = 0;
        Assert.False(manager.GetPlayerByIndex(0)!.isBot);
        Assert.True(manager.GetPlayerByIndex(2)!.isBot);
        // Six seats use 0 to 5, so nobody holds 6 and the answer is null, not an exception.
        Assert.Null(manager.GetPlayerByIndex(6));
    }

    [Fact]
    public void ASeatsNameAnswersItsProfileAndAnUnknownNameTheSameMadeUpOneEachTime()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var manager = Net.FindMatchManager;
        Assert.Equal("acc42", manager.GetOtherPlayerByName("Ana-Bel").id);
        var bot = manager.config!.bots![0];
        Assert.True(manager.GetOtherPlayerByName(bot.PlayerName).IsBot);
        var stranger = manager.GetOtherPlayerByName("Nobody");
        // Same, not merely equal: the made-up profile is kept after the first call, so a repeated
        // lookup does not invent a second stranger.
        Assert.Same(stranger, manager.GetOtherPlayerByName("Nobody"));
        Assert.Equal(1, manager.GetCountOtherPlayer());
    }

    [Fact]
    public void TheRoomNamesTheMatchAndOutsideARoomTheAnswersAreEmpty()
    {
        var manager = Net.FindMatchManager;
        // Without a room the names are empty strings and the map id falls back to 1.
        Assert.Equal(("", "", 1), (manager.GetRoomNameUnique(), manager.GetRealMatchId(), manager.GetPlayingMapId()));
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var room = Net.Client.CurrentRoom!;
        Assert.Equal($"{room.Name}-{room.CustomProperties["TCG"]}", manager.GetRoomNameUnique());
        Assert.Equal("", manager.GetRealMatchId());
        Assert.StartsWith(room.Name + "_acc42_", manager.matchId);
    }

    /// <summary>
    /// The count is the number after the underscore. With no underscore, or with text there that is
    /// no number, it is 0.
    /// </summary>
    [Theory]
    [InlineData("12345_1", 1)]
    [InlineData("12345", 0)]
    [InlineData("12345_x", 0)]
    public void APartyIdsCountFollowsItsFirstUnderscore(string partyId, int count) =>
        Assert.Equal(count, NewMatchMakingManager.GetCountOfTeam(partyId));
}

public sealed class BattleAssetTests : MatchMakingTest
{
    /// <summary>
    /// Turns each request into a line in call order. The kind comes first and the flag being
    /// counted last, which the StartsWith and EndsWith filters below rely on.
    /// </summary>
    private sealed class Recorder : IBattleAssetLoads
    {
        public readonly List<string> Loads = [];
        public void PrepareLoadSkin(HeroType hero, int skin) => Loads.Add($"skin {hero}");
        public void PrepareLoadBullet(HeroType hero, bool ally, int skin) => Loads.Add($"bullet {hero} {ally}");
        public void PrepareLoadSkill(SkillType skill, bool ally, bool fury, int skin, HeroType hero) => Loads.Add($"skill {skill} {ally} {fury}");
        public void LoadMapBundle(int arena, int mapId, InGameMode mode) => Loads.Add($"map {arena} {mapId} {mode}");
    }

    [Fact]
    public void SixSeatsLoadSixSetsPlayersFirstWithAlliesAndEnemiesApartThenOneMapInTheFirstArena()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var manager = Net.FindMatchManager;
        var recorder = new Recorder();
        manager.AssetLoads = recorder;
        manager.LoadAssetInGame();

        Assert.Equal(6, recorder.Loads.Count(l => l.StartsWith("skin ", StringComparison.Ordinal)));
        // The last word of a skill line is the fury flag. Each of the six seats loads three plain
        // skills and one fury skill, so 18 lines end in False and 6 in True.
        Assert.Equal(6 * 3, recorder.Loads.Count(l => l.StartsWith("skill ", StringComparison.Ordinal) && l.EndsWith(" False", StringComparison.Ordinal)));
        Assert.Equal(6, recorder.Loads.Count(l => l.StartsWith("skill ", StringComparison.Ordinal) && l.EndsWith(" True", StringComparison.Ordinal)));
        Assert.Equal($"skin {manager.Players[0].heroType}", recorder.Loads[0]);
        // The last word of a bullet line is the ally flag, so the three True lines are the
        // player's own team.
        Assert.Equal(3, recorder.Loads.Count(l => l.StartsWith("bullet ", StringComparison.Ordinal) && l.EndsWith(" True", StringComparison.Ordinal)));
        Assert.Equal("map 1 1 TEAM_COLLECT_STAR", recorder.Loads[^1]);
    }
}
