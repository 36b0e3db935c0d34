/*
 * Covers player profiles and the numbers they take into a room: bots built from a star total, the
 * main player, and other players. ParsePlayerNetProps() turns a profile into room properties and
 * may override its stored levels, for beginners or in a try-out party. Cards are added to the
 * shared ApplicationUser before a profile is read, and FakeTables supplies ranges, roles and
 * maximum levels. The last tests move the main player's star across arena borders.
 */
using Client.Config.Modes;
using Client.PlayerData;
using Client.PlayerData.Profiles;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Tests.PlayerData.Profiles;

public class BotAndRoomTests : PlayerDataTest
{
    /// <summary>
    /// Looked up on each use; a static field would hold on to the instance of the first test.
    /// </summary>
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Totals are kept within 1 to 130: 200 becomes 130 and 0 becomes 1. The level is a tenth of
    /// the total, rounded down, so 28 gives 2 and 4 gives 0.
    /// </summary>
    [Theory]
    [InlineData(130, 130, 13, 7, 2)]
    [InlineData(200, 130, 13, 7, 2)]
    [InlineData(28, 28, 2, 2, 0)]
    [InlineData(4, 4, 0, 2, 1)]
    [InlineData(0, 1, 0, 1, 0)]
    public void ABotIsRankedFromItsTotalStars(int stars, int total, int level, int arena, int star)
    {
        var bot = new BotInfo(stars, BotLevel.GOLD, (HeroType)1);

        Assert.Equal((total, level, arena, star), (bot.totalStar, bot.level, bot.arena, bot.star));
        // The name joins the one adjective and the one noun in FakeTables.
        Assert.Equal(("SwiftHeron", PlayerStatus.ONLINE, true), (bot.playerName, bot.status, bot.isBot));
        Assert.NotEqual(bot.skillOne, bot.skillTwo);
    }

    [Fact]
    public void ABotGetsTheHeroCardOfItsTableRowAndItsSkillLevels()
    {
        var bot = new BotInfo(50, BotLevel.GOLD, (HeroType)7);

        Assert.Equal((3, 2, 1, 7), (bot.botDataModel!.Level, bot.skillLv1, bot.skillLv2, bot.heroUsing));
        var props = bot.ParsePlayerNetProps();
        Assert.Equal((3, (int)BotLevel.GOLD), (props.heroLevel, props.botLevel));
    }

    /// <summary>
    /// The card's own level is 1. The floor sinks as battles are played, from 11 at none to 7 after
    /// two and 2 after five; at six the card's level counts.
    /// </summary>
    [Theory]
    [InlineData(2, 7)]
    [InlineData(0, 11)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    public void ANewPlayersHeroEntersRoomsAtAFloorForItsFirstBattles(int battles, int heroLevel)
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.MainPlayer.playerMatch.battle = battles;

        Assert.Equal(heroLevel, User.MainPlayer.ParsePlayerNetProps().heroLevel);
    }

    [Fact]
    public void ATryOutRoomCarriesLevelOneForPlayersAndTheMaximumForBots()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 1, level = 4, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 3, state = 1 }, new DTPlayerSkillModel { typeID = 2, level = 3, state = 1 }]);
        Context.Party = () => new PartyState(GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, -1);
        // Nine battles put the player past the beginner floor, which would otherwise raise the
        // hero level and blur the result.
        User.MainPlayer.playerMatch.battle = 9;
        var other = new OtherPlayer("o1") { heroUsing = 1, skillOne = 1, skillTwo = 2, heroUsingLevel = 5, skill1Level = 5, skill2Level = 5 };
        other.LoadMoreData();
        var bot = new BotInfo(50, BotLevel.GOLD, (HeroType)1);

        // The stored levels are 4, 3 and 3 here and 5 throughout for the other player, so the ones
        // come from the room's rule.
        Assert.Equal((1, 1, 1), Levels(User.MainPlayer.ParsePlayerNetProps()));
        Assert.Equal((1, 1, 1), Levels(other.ParsePlayerNetProps()));
        // 11 is GetLevelMax in FakeTables; the bot's own row has level 3.
        Assert.Equal(11, bot.ParsePlayerNetProps().heroLevel);
    }

    [Fact]
    public void AnOfflineCopyKeepsTheSkillsAndLevels()
    {
        var source = new OtherPlayer("o1") { skillOne = 4, skill1Level = 3, skillTwo = 2, skill2Level = 6, heroUsingLevel = 8, statusPlaying = 2 };

        var copy = source.CopyProfile();

        // statusPlaying goes in as 2 and must come out as 1: it is the one value compared here
        // that the copy replaces.
        Assert.Equal(("o1", 4, 3, 2, 6, 8, 1), (copy.id, copy.skillOne, copy.skill1Level, copy.skillTwo, copy.skill2Level, copy.heroUsingLevel, copy.statusPlaying));
    }

    [Fact]
    public void ATrialChoiceIsUndoneAfterTheBattle()
    {
        var player = new OtherPlayer { heroUsing = 1, skillOne = 1, skillTwo = 2, skinUsing = 100 };

        // With isDemo the earlier choice has to be remembered, since ResetInfoAfterPlayedDemo gets
        // no arguments to restore it from.
        player.ChangeInfoGame((HeroType)7, 4, 1, 700, isDemo: true);
        Assert.Equal(((HeroType)7, 700), (player.ingameInfo.heroType, player.ingameInfo.skinId));
        player.ResetInfoAfterPlayedDemo();

        Assert.Equal((1, 1, 2, 100, false), (player.heroUsing, player.skillOne, player.skillTwo, player.skinUsing, player.justPlayedDemo));
    }

    [Fact]
    public void TheTeamSummaryReadsTheMainPlayersCards()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 1, level = 1, state = 1 }]);
        User.AddSkillsData([]);
        // Skill 9 is not among the ownable skills, yet a filter is still expected: DAMAGE, which
        // FakeTables gives to skills other than 2.
        var player = new OtherPlayer("o1") { heroUsing = 1, skillOne = 2, skillTwo = 9 };
        player.LoadMoreData();

        var summary = player.ParsePlayerInfoMM();

        Assert.Equal((100, 6.5f, Client.Foundation.Util.EHeroFilter.TANK, 100), (summary.trophie, summary.heroRange, summary.heroRole, summary.ping));
        Assert.Equal((Client.Foundation.Util.ESkillFilter.SUPPORT, Client.Foundation.Util.ESkillFilter.DAMAGE), (summary.skill1, summary.skill2));
    }

    /// <summary>
    /// An arena has 3 × 2 = 6 stars, so one more moves arena 1 to arena 2, star 1, reported as 2.
    /// Arena 9 is the last: star 40 just becomes 41, reported as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2, 2, 1)]
    [InlineData(9, 40, 0, 9, 41)]
    public void AStarUpReportsADivisionOrAnArenaStep(int arena, int star, int result, int arenaAfter, int starAfter)
    {
        var main = User.MainPlayer;
        (main.arena, main.star) = (arena, star);
        // Comes after arena and star are set, so that the division fits the row's starting place
        // before the step.
        main.LoadDevision();

        Assert.Equal(result, main.AddStar());
        Assert.Equal((arenaAfter, starAfter), (main.arena, main.star));
    }

    /// <summary>
    /// Losing the first star of arena 2 leads back to the sixth star of arena 1. At arena 1, star 1
    /// there is nothing lower, so both values stay and 0 is reported.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 1, 6)]
    [InlineData(1, 1, 0, 1, 1)]
    public void AStarDownReportsADivisionOrAnArenaStep(int arena, int star, int result, int arenaAfter, int starAfter)
    {
        var main = User.MainPlayer;
        (main.arena, main.star) = (arena, star);
        main.LoadDevision();

        Assert.Equal(result, main.SubStar());
        Assert.Equal((arenaAfter, starAfter), (main.arena, main.star));
    }

    private static (int, int, int) Levels(PlayerNetProps props) => (props.heroLevel, props.skill1Level, props.skill2Level);
}
