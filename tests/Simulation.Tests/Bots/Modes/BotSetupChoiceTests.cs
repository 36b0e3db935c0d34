/*
 * Checks which bot set-up a match uses: a guid linked by the mode is taken, while a null or empty
 * link falls back to SpawnersData.BotSetupGuid.
 */
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Modes;

public class BotSetupChoiceTests
{
    [Theory]
    [InlineData(null, SpawnersData.BotSetupGuid)]
    [InlineData("", SpawnersData.BotSetupGuid)]
    [InlineData("5a3e000b-0000-4000-8000-000000000003", "5a3e000b-0000-4000-8000-000000000003")]
    public void TheModesOwnBotSetUpWinsOverTheMapsWhenItNamesOne(string? modeSetup, string expected)
    {
        var db = FixtureContent.Load();
        // The link is changed before the match is built on this content, and the result is read
        // from the match's frame.
        db.FindAsset<BaseGameData>(FixtureContent.DeathMatchMode)!.botSetupLink = new DataBotLink(modeSetup);
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()), db);

        Assert.Equal(expected, BaseGameData.BotSetupGuidOf(match.Frame));
    }
}
