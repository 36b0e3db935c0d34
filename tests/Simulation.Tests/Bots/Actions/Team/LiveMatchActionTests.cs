/*
 * Runs the survival and team actions inside whole fixture matches. Each tick advances the match
 * first, then gives each hero that has a brain a team call and puts it through the seven actions
 * in turn. A run passes if the log holds no missing-enemy-info message and at least one bot's
 * destination changed.
 */
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Team;

/// <summary>The actions stepped for every bot on every tick of live matches, whatever state the sensors leave behind.</summary>
[Trait("Category", "BotActions")]
public unsafe class LiveMatchActionTests
{
    /// <summary>
    /// The same instances step all bots, and the test calls them without asking their
    /// preconditions, so team actions also run in solo survival and survival moves in death match.
    /// </summary>
    private static readonly AIAction[] Actions =
    [
        new MoveAttackSurvival(), new MoveFallbackSurvival(), new MoveFindBoxesAction(), new MoveFlankerSurvival(),
        new AttackTogetherTeam(), new CoverTeamAction(), new MoveToTeamWhenNeedTeamAroundAction(),
    ];

    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, 1)]
    [InlineData(FixtureContent.DualSurvivalMode, 2)]
    [InlineData(FixtureContent.DeathMatchMode, 3)]
    public void EveryActionStepsEveryBotOfALiveMatchWithoutAnError(string mode, int seed)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots(), seed: seed));
        var f = match.Frame;
        var moved = 0;
        for (var t = 0; t < 1200 && match.Controller.State != GameState.GameOver; t++)
        {
            match.Ticks(1);
            var heroes = f.GetAllHeroes();
            while (heroes.Next())
            {
                var hero = heroes.Current;
                var brain = f.GetQHeroBrain(hero->Fields.BrainInControl);
                if (brain == null)
                    continue;
                ref var talk = ref brain->TeamBotCommuncation;
                // The call cycles through the values 0 to 2 while the priority below alternates,
                // so any six ticks in a row cover each pairing once.
                talk.actionType = (TeamActionType)(t % 3);
                talk.team_Source = brain->Fields.nearestTeamFocus;
                talk.enemyFocus = brain->BotWorldState.nearestEnemy;
                talk.IsHighPriority = t % 2 == 0;
                var before = brain->Fields.lastDestination;
                foreach (var action in Actions)
                    action.OnUpdateInterval(f, hero, brain, 0);
                // Compared after all seven actions, so a bot adds at most one per tick.
                moved += brain->Fields.lastDestination != before ? 1 : 0;
            }
        }
        Assert.DoesNotContain(CoverTeamAction.MissingEnemyInfo, f.Log.Errors);
        Assert.True(moved > 0, "no bot was given a destination");
    }
}
