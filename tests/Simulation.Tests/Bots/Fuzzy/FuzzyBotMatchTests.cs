/*
 * Plays six-bot matches in the star, death-match, king and survival modes, twice per case, and
 * expects both runs to end identically. Database loads the fixture content and redirects its bot
 * set-ups to the authored brains; Play runs one match on that database from a fixed seed and
 * condenses it into a Played record. The test then checks the brain type, the errors and the
 * shots, and compares the two records.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>Whole matches played by the authored brains of each mode, with the star vocabulary so the bots act.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class FuzzyBotMatchTests
{
    private const string StarRoot = "6b4f000c-0000-4000-8000-000000000200";
    /// <summary>
    /// A configured level outside this list, such as 6, falls back to brain 7 in Database.
    /// </summary>
    private static readonly int[] Levels = [0, 1, 2, 3, 4, 5, 7];

    /// <summary>
    /// Record equality compares members by value, so one Assert.Equal covers checksum, errors,
    /// shots, final state and tick together, and a failure prints them.
    /// </summary>
    private sealed record Played(ulong Checksum, int Errors, string Brain, int Fires, string FirstError, GameState State, int Tick);

    /// <summary>Points every level and role of every bot set-up at the authored brain of that mode family.</summary>
    internal static AssetDB Database(string modeGuid, int family)
    {
        var db = FixtureContent.Load();
        db.FindAsset<BaseGameData>(modeGuid)!.goapRootLink = new GOAPRootLink(StarRoot);
        foreach (var setup in db.FindAssets<DataBot>())
        {
            foreach (var config in setup.BotConfig)
            {
                var level = Array.IndexOf(Levels, (int)config.BotLv) >= 0 ? (int)config.BotLv : 7;
                // Families 2 and 4 use brain 7 whatever the level. For the others, family 1, level
                // 5 and role 2 give an id ending in 000000010502, so every inserted number must be
                // a single digit to keep the id's length.
                var brainLevel = family is 2 or 4 ? 7 : level;
                foreach (var role in config.BotRoleConfig)
                    role.BotBrainLogic = new QBotBrainLogicLink($"6b4f000e-0000-4000-8000-0000000{family}0{brainLevel}0{(int)role.heroRole}");
            }
        }
        return db;
    }

    private static Played Play(string modeGuid, int family, BotLevel level, int ticks)
    {
        var seats = FixtureContent.SixBots();
        for (var i = 0; i < seats.Length; i++)
            seats[i].BotLevel = level;
        using var match = new FixtureMatch(FixtureContent.Config(modeGuid, seats, seed: 11), Database(modeGuid, family));
        var fires = 0;
        // Subscribing before the first tick is what lets the count include shots from the whole
        // match.
        match.Match.Runner.Events.Subscribe<EventHeroFire>(_ => fires++);
        for (var t = 0; t < ticks && match.Controller.State != GameState.GameOver; t++)
            match.Ticks(1);
        // Seat 0 speaks for the match: the brain asset its hero is running supplies the type name
        // the test compares.
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);
        var brain = match.Frame.GetQHeroBrain(hero->Fields.BrainInControl);
        var logic = AssetLookup.Brain(match.Frame, brain->Fields.botBrainLogic);
        return new Played(match.Frame.CalculateChecksum(), match.Frame.Log.Errors.Count, logic?.GetType().Name ?? "none", fires, match.Frame.Log.Errors.FirstOrDefault()?.ToString() ?? "", match.Controller.State, match.Frame.Number);
    }

    /// <summary>The survival maps log their box spawners and the star vocabulary has no loot or roam goals, so survival bots are only checked for a steady, repeatable match.</summary>
    public static TheoryData<string, int, BotLevel, string, bool> Matches() => new()
    {
        { FixtureContent.StarMode, 1, BotLevel.GOLD, nameof(QBotBrainLogicWithFuzzyLogic), true },
        { FixtureContent.StarMode, 1, BotLevel.BRONZE, nameof(QBotBrainLogicWithMyLogicPoint), true },
        { FixtureContent.StarMode, 1, BotLevel.RECRUIT, nameof(QBronzeBotBrainLogic), true },
        { FixtureContent.DeathMatchMode, 3, BotLevel.SILVER, nameof(QBotBrainDeathMatchLogicWithFuzzyLogic), true },
        { FixtureContent.KingMode, 2, BotLevel.BRONZE, nameof(QBotKingLogicBrainWithFuzzyLogic), true },
        { FixtureContent.SoloSurvivalMode, 4, BotLevel.BRONZE, nameof(QBotSurvivalLogicBrainWithFuzzyLogic), false },
        { FixtureContent.DualSurvivalMode, 4, BotLevel.BRONZE, nameof(QBotSurvivalLogicBrainWithFuzzyLogic), false },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void EachModesBrainsPlayAMatchTheSameWayTwice(string modeGuid, int family, BotLevel level, string brain, bool acts)
    {
        var first = Play(modeGuid, family, level, 2400);
        var second = Play(modeGuid, family, level, 2400);

        Assert.Equal(brain, first.Brain);
        if (acts)
        {
            Assert.True(first.Errors == 0, first.ToString());
            Assert.True(first.Fires > 0, $"no shot fired: {first}");
        }
        // The seed and set-up are the same, so any difference here means something in the
        // simulation is not deterministic.
        Assert.Equal(first, second);
    }
}
