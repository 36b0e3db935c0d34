/*
 * Plays fixture matches while a BotTally samples the frame. Play runs 1500 ticks of one mode, with
 * or without a tally, and returns the checksum of the last frame, so that two runs from the same
 * set-up can be compared. The second test does without Play: it writes a team call straight into
 * one brain and samples by hand to see when a call counts as new.
 */
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Brain;

// The measuring tally reads the frame after each tick and never changes the match it watches.
public unsafe class BotTallyTests
{
    private static (ulong Checksum, BotTally? Tally) Play(string mode, string root, string setup, bool watched)
    {
        var db = FixtureContent.Load();
        var asset = db.FindAsset<Simulation.Combat.BaseGameData>(mode)!;
        // The links are replaced before the match is built, because the match is created from this
        // asset database.
        asset.goapRootLink = new GOAPRootLink(root);
        asset.botSetupLink = new DataBotLink(setup);
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()), db);
        var tally = watched ? new BotTally() : null;
        for (var i = 0; i < 1500; i++)
        {
            match.Ticks(1);
            tally?.Sample(match.Frame);
        }
        return (match.Frame.CalculateChecksum(), tally);
    }

    [Theory]
    [InlineData(FixtureContent.StarMode, "6b4f000c-0000-4000-8000-000000000200", "5a3e000b-0000-4000-8000-000000000005")]
    [InlineData(FixtureContent.SoloSurvivalMode, "6b4f000c-0000-4000-8000-000000003200", "5a3e000b-0000-4000-8000-000000000004")]
    public void AWatchedMatchPlaysAsAnUnwatchedOneAndItsActionsAreCounted(string mode, string root, string setup)
    {
        var (watched, tally) = Play(mode, root, setup, true);
        var (alone, _) = Play(mode, root, setup, false);

        Assert.Equal(alone, watched);
        Assert.NotEmpty(tally!.ActionTicks);
        Assert.InRange(tally.StandingTicks, 0, tally.BotTicks);
        Assert.InRange(tally.CarrierStillTicks, 0, tally.CarrierTicks);
    }

    [Fact]
    public void ACallIsCountedOnceWhenHeardAndAgainOnlyWhenAnotherReplacesIt()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        match.Ticks(1);
        var f = match.Frame;
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        var brain = f.GetQHeroBrain(heroes.Current->Fields.BrainInControl);
        var tally = new BotTally();
        // This first sample takes in whatever call the brain already holds, so the count read next
        // is a baseline and the later checks measure only the difference.
        tally.Sample(f);
        var before = tally.Calls(TeamActionType.COVER_ME);

        brain->TeamBotCommuncation = new TeamBotCommuncation { actionType = TeamActionType.COVER_ME, team_Source = heroes.Current->Ref };
        tally.Sample(f);
        tally.Sample(f);
        Assert.Equal(before + 1, tally.Calls(TeamActionType.COVER_ME));

        // Changing the priority alone makes the call differ from the one last sampled, so it
        // counts as a replacement although its action type and source are the same.
        brain->TeamBotCommuncation.IsHighPriority = true;
        tally.Sample(f);
        Assert.Equal(before + 2, tally.Calls(TeamActionType.COVER_ME));
        Assert.InRange(tally.Answers(TeamActionType.COVER_ME), 0, tally.Calls(TeamActionType.COVER_ME));
    }
}
