/*
 * Plays whole star matches with a sight matched to each bot's role and checks that they are
 * repeatable. RoleSightDatabase rewires the fixture assets, Play runs one seeded match for 3000
 * ticks and boils it down to a tuple, and the test plays the same seed twice and compares the
 * tuples.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Perception;

public class RoleSightMatchTests
{
    private const string StarRoot = "6b4f000c-0000-4000-8000-000000000200";
    private const string StarBotSetUp = "5a3e000b-0000-4000-8000-000000000001";

    /// <summary>The star set-up with every bot seeing through its role's sight and the sensor that knows where heroes stand.</summary>
    private static AssetDB RoleSightDatabase()
    {
        var db = FixtureContent.Load();
        db.FindAsset<BaseGameData>(FixtureContent.StarMode)!.goapRootLink = new GOAPRootLink(StarRoot);
        var setUp = db.FindAsset<DataBot>(StarBotSetUp)!;
        setUp.BotSensorLink = new QBotSensorDataLink("6b4f000d-0000-4000-8000-000000000006");
        foreach (var level in setUp.BotConfig)
        {
            foreach (var role in level.BotRoleConfig)
            {
                // The digit completes the sight's guid: any role below PRIVATE gets 2, and from
                // there on a TANKER gets 4, an ASSASIN 1 and the rest 3.
                var sight = level.BotLv < BotLevel.PRIVATE ? 2 : role.heroRole switch
                {
                    HeroRole.TANKER => 4,
                    HeroRole.ASSASIN => 1,
                    _ => 3,
                };
                role.BotSightHeroLogic = new QBotSightHeroLink($"6b4f000d-0000-4000-8000-00000000000{sight}");
            }
        }
        return db;
    }

    private static unsafe (ulong Checksum, int Errors, int Fires, string Sights) Play(int seed)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), seed: seed), RoleSightDatabase());
        var fires = 0;
        // Subscribed before the first tick, so shots from the start of the match are counted.
        match.Match.Runner.Events.Subscribe<EventHeroFire>(_ => fires++);
        match.Ticks(3000);
        var sights = new List<string>();
        var brains = match.Frame.GetAllQHeroBrains();
        while (brains.Next())
            sights.Add(AssetLookup.HeroSight(match.Frame, brains.Current->BotSensor.botSightHero)?.GetType().Name ?? "none");
        // Sorting before Distinct makes the text independent of the order in which the brains are
        // walked.
        sights.Sort(StringComparer.Ordinal);
        return (match.Frame.CalculateChecksum(), match.Frame.Log.Errors.Count, fires, string.Join(",", sights.Distinct()));
    }

    [Fact]
    public void BotsWithRoleSightsPlayAStarMatchTheSameWayTwiceWithoutAnError()
    {
        var first = Play(5);
        var second = Play(5);

        Assert.Equal(0, first.Errors);
        Assert.True(first.Fires > 0, "no bot fired");
        Assert.Equal("QBotSightAssasin,QBotSightMarkman,QBotSightTanker", first.Sights);
        // Tuples compare by value, so checksum, error count, shots and sights must all agree.
        Assert.Equal(first, second);
    }
}
