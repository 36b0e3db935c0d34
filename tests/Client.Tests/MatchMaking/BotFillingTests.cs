/*
 * Fills the free seats of a match with bots and checks their level, hero, skills, id and name, and
 * how many each team receives. The tests size a BotRequest from the shipped seat table, describe
 * the player's progress in a BotFillPlayer, and hand both to a BotMatchingManager with a seeded
 * Random. Assertions then run on the returned bots, where currentCustomModeTeam 1 is the player's
 * blue side and 2 the opposing one. The shipped data is loaded once and shared between cases, and
 * cases that depend on rank wrap it in Medal. The name test also writes static fields of Tables
 * before it makes any bots.
 */
using Client.Config.Catalogue;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Client.Tests.Config;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class BotFillingTests : MatchMakingTest
{
    /// <summary>
    /// Loading waits for the first use of Value, and later cases reuse the same object, so a test
    /// that changed it would affect the others.
    /// </summary>
    private static readonly Lazy<TablesBotFillData> Data = new(() =>
    {
        var (tables, db) = ShippedContent.Load();
        // The order of this hero list matters: the starter-list test below expects its last entry,
        // SHARUN_3a, to be withheld.
        return new TablesBotFillData(tables, db, 5, [HeroType.REDEMPTION_0a, HeroType.CLUSTER_0e, HeroType.DESTROID_1c, HeroType.SHARUN_3a]);
    });

    /// <summary>The shipped data with the player's medal fixed, which sets the streak phase.</summary>
    private sealed class Medal(IBotFillData inner, int arena, int division) : IBotFillData
    {
        /// <summary>
        /// These members pass straight through to the wrapped data, so a case differs from the
        /// shipped setup in the medal alone. Medal itself is implemented explicitly because a C#
        /// member may not carry the name of its enclosing type.
        /// </summary>
        public Client.PlayerData.IPlayerTables PlayerTables => inner.PlayerTables;
        public IReadOnlyList<HeroItemConfig> Heroes => inner.Heroes;
        public bool IsPublished(HeroType hero) => inner.IsPublished(hero);
        public int[]? HeroUnlocks(int a) => inner.HeroUnlocks(a);
        public HeroConfig? HeroConfig(HeroType hero) => inner.HeroConfig(hero);
        public SkillData? Skill(SkillType skill) => inner.Skill(skill);
        public IReadOnlyList<SkillType> NonFurySkills => inner.NonFurySkills;
        public int BeginnerLimit => inner.BeginnerLimit;
        public IReadOnlyList<HeroType> RandomHeroesPool => inner.RandomHeroesPool;
        (int Arena, int Division) IBotFillData.Medal(int trophies, int a) => (arena, division);
    }

    /// <summary>
    /// The var pattern gives the looked-up row a name, so both limits come from a single lookup.
    /// </summary>
    private static (int Max, int PerTeam) Seats(InGameMode mode) =>
        ShippedContent.Load().Item1.modeSeats.Of(mode) is var row ? (row.maxPlayer, row.maxPlayerInTeam) : default;

    /// <summary>
    /// With the defaults, 20 battles and highest arena 3, star collection gets the ordinary logic
    /// and not the beginner one. A case names just the values it wants to vary.
    /// </summary>
    private static BotFillPlayer Player(int battles = 20, int maxArena = 3, int streak = 0, int lastScore = -1) =>
        new(battles, maxArena, 1, 0, streak, false, lastScore, 0);

    /// <summary>
    /// Seats one real player, acc42, on blue with a known hero, so blue has one free seat fewer
    /// than red. In three against three that leaves two blue bots and three red ones.
    /// </summary>
    private static List<BotInfo> Fill(IBotFillData data, BotFillPlayer player, InGameMode mode = InGameMode.TEAM_COLLECT_STAR, int seed = 1)
    {
        var (max, perTeam) = Seats(mode);
        var request = new BotRequest
        {
            Mode = mode, MaxPlayer = max, MaxPlayerInTeam = perTeam, MyTeamId = TeamId.BLUE,
            AllTeamsMembers = new() { [TeamId.BLUE] = [new OtherPlayer("acc42") { heroUsing = (int)HeroType.REDEMPTION_0a }] },
        };
        // A fixed seed makes the random picks repeat from run to run, which the exact expectations
        // need.
        var random = new Random(seed);
        return new BotMatchingManager(data, new ApplicationBot(), random).AddAllBot(request, player, 900);
    }

    /// <summary>
    /// Keeps the order in which the bots were added, so a test can compare levels position by
    /// position.
    /// </summary>
    private static BotLevel[] Enemies(List<BotInfo> bots) => [.. bots.Where(b => b.currentCustomModeTeam == 2).Select(b => b.CurBotLevel)];

    /// <summary>
    /// Both parts of the medal count. With a streak of 2, arena 1 division 1 gives three BRONZE
    /// enemies, while raising either the arena or the division to 4 gives two SILVER and one
    /// BRONZE. At streak -1 the two medals tried make no difference.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 1, "PRIVATE,PRIVATE,PRIVATE")]
    [InlineData(-1, 1, 1, "PRIVATE,PRIVATE,PRIVATE")]
    [InlineData(2, 4, 1, "SILVER,SILVER,BRONZE")]
    [InlineData(2, 1, 4, "SILVER,SILVER,BRONZE")]
    [InlineData(2, 1, 1, "BRONZE,BRONZE,BRONZE")]
    [InlineData(5, 4, 1, "SILVER,SILVER,SILVER")]
    [InlineData(0, 4, 1, "BRONZE,BRONZE,BRONZE")]
    public void TheOpposingBotsOfStarCollectionFollowThePlayersStreak(int streak, int medalArena, int division, string expected)
    {
        var bots = Fill(new Medal(Data.Value, medalArena, division), Player(streak: streak));
        Assert.Equal(expected, string.Join(",", Enemies(bots)));
        Assert.All(bots.Where(b => b.currentCustomModeTeam == 1), b => Assert.Equal(BotLevel.BRONZE, b.CurBotLevel));
        // Three seats a team less the one acc42 holds leaves two allied bots.
        Assert.Equal(2, bots.Count(b => b.currentCustomModeTeam == 1));
    }

    /// <summary>
    /// In three against three, either few battles (2) or a low highest arena (2) is enough for the
    /// beginner logic. In four against four, 4 battles select it, but arena 2 with 20 battles does
    /// not. KING and SOLO_SURVIVAL use the general logic even for a newcomer.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 2, 3, typeof(AddBotLogicSuperStarForBeginner))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 20, 2, typeof(AddBotLogicSuperStarForBeginner))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 20, 3, typeof(AddBotLogicSuperStar))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 4, 3, typeof(AddBotLogicSuperStarForBeginner))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 20, 2, typeof(AddBotLogicOtherMode))]
    [InlineData(InGameMode.KING, 0, 0, typeof(AddBotLogicOtherMode))]
    [InlineData(InGameMode.SOLO_SURVIVAL, 2, 1, typeof(AddBotLogicOtherMode))]
    public void EachRequestFillsItsSeatsWithTheLogicOfItsModeAndProgress(InGameMode mode, int battles, int maxArena, Type expected)
    {
        var (max, perTeam) = Seats(mode);
        // Unlike Fill, this request lists no seated members.
        var request = new BotRequest { Mode = mode, MaxPlayer = max, MaxPlayerInTeam = perTeam, MyTeamId = TeamId.BLUE };
        var manager = new BotMatchingManager(Data.Value, new ApplicationBot(), new Random(3));
        var bots = manager.AddAllBot(request, Player(battles, maxArena), 900);
        // The manager keeps the logic it chose in addBotLogic after the call, which is how the
        // choice can be inspected here.
        Assert.IsType(expected, manager.addBotLogic);
        Assert.Equal(bots, manager.addBotLogic!.listBotAs);
    }

    [Fact]
    public void FromTheFifthArenaEveryStarCollectionBotPlaysAtMaster()
    {
        // The unwrapped shipped data and a losing streak are used on purpose: reaching arena 5 has
        // to outweigh the streak on both teams.
        var bots = Fill(Data.Value, Player(maxArena: 5, streak: -2));
        Assert.All(bots, b => Assert.Equal(BotLevel.MASTER, b.CurBotLevel));
    }

    /// <summary>
    /// Highest arena 1 keeps these cases on the beginner logic while battles and score vary. After
    /// one battle, a last score of 500 gives TUTORIAL enemies and 2500 gives RECRUIT. After four,
    /// going from 500 to 1500 changes both sides: allies from RECRUIT to TUTORIAL, enemies from
    /// RECRUIT to PRIVATE.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "RECRUIT", "AFK")]
    [InlineData(1, 500, "RECRUIT", "TUTORIAL")]
    [InlineData(1, 2500, "RECRUIT", "RECRUIT")]
    [InlineData(2, 1500, "RECRUIT", "RECRUIT")]
    [InlineData(3, 2500, "RECRUIT", "PRIVATE")]
    [InlineData(4, 500, "RECRUIT", "RECRUIT")]
    [InlineData(4, 1500, "TUTORIAL", "PRIVATE")]
    public void ABeginnersBotsAreSetByBattlesPlayedAndTheLastScore(int battles, int lastScore, string ally, string enemy)
    {
        var bots = Fill(Data.Value, Player(battles: battles, maxArena: 1, lastScore: lastScore));
        Assert.All(bots.Where(b => b.currentCustomModeTeam == 1), b => Assert.Equal(ally, b.CurBotLevel.ToString()));
        Assert.All(Enemies(bots), l => Assert.Equal(enemy, l.ToString()));
    }

    /// <summary>
    /// Hero picks are random, so the same rules are checked under several seeds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void UpToThirteenBattlesTheBotsTakeTheStarterListWithoutItsLastHeroAndNeverShareOneInATeam(int seed)
    {
        var bots = Fill(new Medal(Data.Value, 1, 1), Player(battles: 10, maxArena: 3), InGameMode.TEAM_COLLECT_STAR, seed);
        Assert.DoesNotContain(bots, b => b.heroUsing == (int)HeroType.SHARUN_3a);
        Assert.All(bots, b => Assert.Contains((HeroType)b.heroUsing, new[] { HeroType.REDEMPTION_0a, HeroType.CLUSTER_0e, HeroType.DESTROID_1c }));
        // The player's own hero is added because bots may not repeat it either. With three heroes
        // allowed and REDEMPTION_0a taken, the two blue bots must be CLUSTER_0e and DESTROID_1c in
        // some order.
        var blue = bots.Where(b => b.currentCustomModeTeam == 1).Select(b => b.heroUsing).Append((int)HeroType.REDEMPTION_0a).ToList();
        Assert.Equal(blue.Count, blue.Distinct().Count());
    }

    /// <summary>
    /// The counts are the room size less the one seated player: 8 - 1 = 7 and 12 - 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.KING, 7)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 11)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 11)]
    [InlineData(InGameMode.DEATH_MATCH, 7)]
    public void OtherModesFillEveryFreeSeatWithTwoDifferentSkills(InGameMode mode, int count)
    {
        var bots = Fill(Data.Value, Player(battles: 30, maxArena: 9), mode);
        Assert.Equal(count, bots.Count);
        Assert.All(bots, b => Assert.NotEqual(b.skillOne, b.skillTwo));
        Assert.All(bots, b => Assert.Equal(BotLevel.MASTER, b.CurBotLevel));
    }

    /// <summary>
    /// The lower the arena, the more skills are withheld: none at 7, 17 at 1. Duplicates are
    /// removed before counting, so a skill listed twice counts once.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(6, 3)]
    [InlineData(5, 5)]
    [InlineData(4, 8)]
    [InlineData(3, 13)]
    [InlineData(2, 16)]
    [InlineData(1, 17)]
    public void EachArenaKeepsItsListOfSkillsFromBots(int arena, int count) =>
        Assert.Equal(count, BotMatchingManager.GetBlackListSkill(arena).Distinct().Count());

    /// <summary>
    /// The id is joined with underscores, so a name containing one would make its parts ambiguous
    /// to split. The trailing 1 is the count for the first allied bot.
    /// </summary>
    [Fact]
    public void AlliedBotsAreNamedByTeamNameAndCountInTheirId()
    {
        var bots = Fill(Data.Value, Player());
        var ally = bots.First(b => b.currentCustomModeTeam == 1);
        Assert.Equal($"BOT_1_{ally.playerName}_1", ally.id);
        Assert.DoesNotContain('_', ally.playerName);
    }

    /// <summary>
    /// Requests are cut to the free seats: 5 blue become 2 beside the seated player, and 7 red
    /// become 3 on the empty team. Seats nobody asked to fill stay empty.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 3)]
    [InlineData(5, 0, 2, 0)]
    [InlineData(0, 7, 0, 3)]
    [InlineData(0, 0, 0, 0)]
    public void ACustomRoomGetsTheBotsItChoseButNeverMoreThanATeamsFreeSeats(int blue, int red, int blueMade, int redMade)
    {
        var (max, perTeam) = Seats(InGameMode.TEAM_COLLECT_STAR);
        var request = new BotRequest
        {
            Mode = InGameMode.TEAM_COLLECT_STAR, MaxPlayer = max, MaxPlayerInTeam = perTeam, MyTeamId = TeamId.BLUE,
            AllTeamsMembers = new() { [TeamId.BLUE] = [new OtherPlayer("acc42") { heroUsing = (int)HeroType.REDEMPTION_0a }] },
        };
        var random = new Random(3);
        var bots = new BotMatchingManager(Data.Value, new ApplicationBot(), random).AddSomeBots(request, Player(), blue, red, 900);
        Assert.Equal(blueMade, bots.Count(b => b.currentCustomModeTeam == 1));
        Assert.Equal(redMade, bots.Count(b => b.currentCustomModeTeam == 2));
        // Once the leading blue bots are skipped, a single blue one after a red would fail this.
        Assert.True(bots.SkipWhile(b => b.currentCustomModeTeam == 1).All(b => b.currentCustomModeTeam == 2), "blue bots come first");
    }

    // The shipped table makes 144 names: without a check two of a 4v4's seven bots shared one in about one battle in seven.
    [Fact]
    public void NoTwoBotsOfOneBattleShareANameWhetherMadeOrReusedBetweenBattles()
    {
        // The name lists are static, so what is set here outlasts this test.
        var names = ShippedContent.Load().Item1.botNamesConfig;
        (Tables.BotNameAdjectives, Tables.BotNameNouns) = (names.Adjectives, names.Nouns);
        var (max, perTeam) = Seats(InGameMode.TEAM_COLLECT_STAR_4_VS_4);
        var random = new Random(5);
        // One pool serves the whole loop, so later battles can draw bots that earlier ones
        // returned. A new pool per battle would leave reuse untested.
        var pool = new ApplicationBot();
        for (var battle = 0; battle < 40; battle++)
        {
            var request = new BotRequest
            {
                Mode = InGameMode.TEAM_COLLECT_STAR_4_VS_4, MaxPlayer = max, MaxPlayerInTeam = perTeam, MyTeamId = TeamId.BLUE,
                AllTeamsMembers = new() { [TeamId.BLUE] = [new OtherPlayer("acc42") { heroUsing = (int)HeroType.REDEMPTION_0a }] },
            };
            var bots = new BotMatchingManager(Data.Value, pool, random).AddAllBot(request, Player(), 900);
            Assert.Equal(max - 1, bots.Count);
            Assert.Equal(bots.Count, bots.Select(b => b.playerName).Distinct().Count());
            // Bots go back after their names have been compared, since the pool may hand them out
            // again from then on.
            pool.FinishBattle(bots);
        }
    }
}
