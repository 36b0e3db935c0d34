/*
 * Loads small JSON documents through the asset loader and checks what comes back: a team or
 * survival action kind named in the text must yield an object of the class with that name, and a
 * left-out field must fall back to its default. Both tests go through Authored, which wraps one
 * entry in an assets list.
 */
using Lockstep;
using Simulation.Bots;

namespace Simulation.Tests.Bots.Actions.Team;

[Trait("Category", "BotActions")]
public class TeamAndSurvivalActionAssetTests
{
    /// <summary>
    /// Single throws unless the load yields exactly one asset, so an entry that loads nothing fails
    /// here, before the assertion.
    /// </summary>
    private static AIAction Authored(string entry)
        => (AIAction)Simulation.Combat.SimAssetJson.Load(new AssetDB(), $"{{\"assets\": [{entry}]}}", "actions.json").Single();

    [Theory]
    [InlineData(nameof(MoveAttackSurvival))]
    [InlineData(nameof(MoveFallbackSurvival))]
    [InlineData(nameof(MoveFindBoxesAction))]
    [InlineData(nameof(MoveFlankerSurvival))]
    [InlineData(nameof(AttackTogetherTeam))]
    [InlineData(nameof(CoverTeamAction))]
    [InlineData(nameof(MoveToTeamWhenNeedTeamAroundAction))]
    public void EachActionIsAuthoredByItsClassName(string kind)
        => Assert.Equal(kind, Authored($"{{\"kind\": \"{kind}\", \"guid\": \"6b4f00ff-0000-4000-8000-000000000001\"}}").GetType().Name);

    [Theory]
    [InlineData("", "6")]
    [InlineData(", \"minimumDistance\": \"4.5\"", "4.5")]
    public void TheCoverDistanceIsSixUnlessAuthored(string field, string expected)
    {
        var cover = (CoverTeamAction)Authored($"{{\"kind\": \"CoverTeamAction\", \"guid\": \"6b4f00ff-0000-4000-8000-000000000002\"{field}}}");

        Assert.Equal(FP.FromString(expected), cover.minimumDistance);
    }
}
