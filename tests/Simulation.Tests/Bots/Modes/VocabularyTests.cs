/*
 * Checks the planner vocabularies of the star, king, deathmatch and two survival roots. PlanFrom
 * runs the planner from a set of state flags to a goal, and most tests then look at the type of
 * the actions in the first task. Two wider tests look for waste: one searches from the reachable
 * states for tasks that never come first, the other reads the vocabulary files for actions that no
 * task names. The goals come from GoalsTheBrainsChoose, which serves both as theory data and as
 * input to the wider search.
 */
using Simulation.Bots;
using Simulation.Tests.Fixtures;
using static Simulation.Bots.GOAPWorldState;

namespace Simulation.Tests.Bots.Modes;

public class VocabularyTests
{
    private const string Star = "6b4f000c-0000-4000-8000-000000000200";
    private const string King = "6b4f000c-0000-4000-8000-000000001200";
    private const string DeathMatch = "6b4f000c-0000-4000-8000-000000002200";
    private const string Solo = "6b4f000c-0000-4000-8000-000000003200";
    private const string Dual = "6b4f000c-0000-4000-8000-000000003201";

    private static readonly Lockstep.AssetDB Db = FixtureContent.Load();

    /// <summary>
    /// The planner keeps its plan with the last step first. The list is turned round here, so
    /// plan[0] is the task the bot would run first.
    /// </summary>
    private static List<GOAPTask> PlanFrom(string root, GOAPWorldState state, GOAPWorldState goal)
    {
        var planner = new Simulation.Bots.Planner(Db.FindAsset<GOAPRoot>(root)!.ResolvedTasks);
        planner.Search((ulong)state, (ulong)goal, 0, GOAPPlannerDirection.Forward);
        return [.. Enumerable.Reverse(planner.Plan)];
    }

    /// <summary>
    /// Five roots times seven common goals give 35 rows, and the four special ones make 39. A goal
    /// added here is also searched by the test that looks for tasks never run first.
    /// </summary>
    public static TheoryData<string, GOAPWorldState> GoalsTheBrainsChoose()
    {
        var data = new TheoryData<string, GOAPWorldState>();
        GOAPWorldState[] common = [ATTACK_STATE, RETREATE_STATE, WP_ATTACK, USE_SKILL_ATTACK, COLLECT_EXP, COLLECT_STAR, DODGE];
        foreach (var root in new[] { Star, King, DeathMatch, Solo, Dual })
        {
            foreach (var goal in common)
                data.Add(root, goal);
        }
        // Special items are a goal in the star and king vocabularies, flanking in the two survival
        // ones.
        data.Add(Star, COLLECT_SPECIAL_ITEM);
        data.Add(King, COLLECT_SPECIAL_ITEM);
        data.Add(Solo, MOVE_FLANKER);
        data.Add(Dual, MOVE_FLANKER);
        return data;
    }

    [Theory]
    [MemberData(nameof(GoalsTheBrainsChoose))]
    public void EveryModeCanPlanEachGoalItsBrainsChooseFromNothingKnown(string root, GOAPWorldState goal)
    {
        var plan = PlanFrom(root, None, goal);

        Assert.NotEmpty(plan);
        // Compares the actions a task lists with those resolved for it, so a link lost on the way
        // shows as a difference in length.
        Assert.All(plan, task => Assert.Equal(task.Actions.Length, task.ResolvedActions.Length));
    }

    [Theory]
    [InlineData(Star)]
    [InlineData(King)]
    [InlineData(DeathMatch)]
    [InlineData(Solo)]
    public void ABotWithADashReadyDashesIntoRangeRatherThanWalk(string root)
    {
        // ENEMY_IN_RANGE_WP is left out, so the bot still has to close in before it can attack.
        var plan = PlanFrom(root, HAS_SKILL_MOVE_APPROACH | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<UseSkillMoveToApproachAction>(plan[0].ResolvedActions[0]);
    }

    // A survival bot's weapon check reaches two past its weapon, beyond most dashes: the dash it is asked for
    // finds the enemy already in reach.
    [Theory]
    [InlineData(Solo, WP_ATTACK)]
    [InlineData(Solo, ATTACK_STATE)]
    [InlineData(Dual, WP_ATTACK)]
    public void ASurvivalBotAskedToDashAtAnEnemyInReachDashes(string root, GOAPWorldState goal)
    {
        // The enemy is already in weapon range and the bot can fire, yet the dash must be the
        // whole plan: Assert.Single also rules out a second task.
        var plan = PlanFrom(root, HAS_SKILL_MOVE_APPROACH | ENEMY_IN_RANGE_WP | CAN_FIRE_STATE | READY_FOR_COMBAT_STATE, goal);

        Assert.IsType<UseSkillMoveToApproachAction>(Assert.Single(plan).ResolvedActions[0]);
    }

    [Theory]
    [InlineData(Star, typeof(UseSkillMoveToMoveFallBackAction))]
    [InlineData(DeathMatch, typeof(UseSkillMoveToMoveFallBackAction))]
    [InlineData(Solo, typeof(MoveFallbackSurvival))]
    public void ARetreatInsideTheEnemysReachEscapesWithTheMovementSkillOutsideSurvival(string root, Type expected)
    {
        var plan = PlanFrom(root, AGENT_IN_ENEMY_RANGE, RETREATE_STATE);

        Assert.Single(plan);
        // The escape may stand anywhere among the task's actions, but its type must match exactly;
        // a subclass would not count.
        Assert.Contains(plan[0].ResolvedActions, a => a.GetType() == expected);
    }

    [Theory]
    [InlineData(Star)]
    [InlineData(Dual)]
    public void ABotThatMustGatherFightsBesideItsMate(string root)
    {
        // Being ready for combat is not enough while the team flag is set: the one planned task
        // must start by moving to the team.
        var plan = PlanFrom(root, NEED_TEAM_AROUND_STATE | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<MoveToTeamWhenNeedTeamAroundAction>(Assert.Single(plan).ResolvedActions[0]);
    }

    /// <summary>
    /// The flags the brains' state updates write, in every combination they can hold together: a bot is never
    /// preparing for a fight while it is in one.
    /// </summary>
    private static IEnumerable<GOAPWorldState> ReachableStates()
    {
        GOAPWorldState[] written = [ENEMY_IN_RANGE_WP, CAN_FIRE_STATE, ENEMY_IN_RANGE_SKILL, AGENT_IN_ENEMY_RANGE, HAS_SKILL_MOVE_APPROACH,
            READY_FOR_COMBAT_STATE, IN_COMBAT_STATE, PREPARE_COMBAT_STATE, NEED_TEAM_AROUND_STATE];
        // Each number from 0 to 511 is one combination of the nine flags, bit i standing for
        // written[i]. For example, 5 is binary 101 and gives ENEMY_IN_RANGE_WP with
        // ENEMY_IN_RANGE_SKILL.
        for (var bits = 0; bits < 1 << written.Length; bits++)
        {
            var state = None;
            for (var i = 0; i < written.Length; i++)
                state |= (bits & (1 << i)) != 0 ? written[i] : None;
            // HasFlag with two flags is true only when both are set. That drops a quarter of the
            // combinations, 128 of 512, and leaves 384.
            if (!state.HasFlag(IN_COMBAT_STATE | PREPARE_COMBAT_STATE))
                yield return state;
        }
    }

    public static TheoryData<string> Roots() => [Star, King, DeathMatch, Solo, Dual];

    [Theory]
    [MemberData(nameof(Roots))]
    public void EveryTaskOfAVocabularyRunsFirstInSomePlanFromAStateTheBotsReach(string root)
    {
        // Keeps the goals of this root alone: seven for deathmatch, eight for each of the others.
        var goals = GoalsTheBrainsChoose().Where(row => (string)row[0] == root).Select(row => (GOAPWorldState)row[1]).ToList();
        var tasks = Db.FindAsset<GOAPRoot>(root)!.ResolvedTasks;
        var planner = new Simulation.Bots.Planner(tasks);
        var first = new HashSet<GOAPTask>();
        foreach (var state in ReachableStates())
        {
            foreach (var goal in goals)
            {
                // One planner serves the whole run, so its plan is read straight after each
                // search, before the next one starts.
                planner.Search((ulong)state, (ulong)goal, 0, GOAPPlannerDirection.Forward);
                // The plan is not reversed here, so its last entry is the task that runs first. A
                // search without a plan adds nothing.
                if (planner.Plan.Count > 0)
                    first.Add(planner.Plan[^1]);
            }
        }

        // Selecting the labels makes a failure name the tasks that never came first.
        Assert.Empty(tasks.Where(t => !first.Contains(t)).Select(t => t.Label));
    }

    [Theory]
    [InlineData("star.json")]
    [InlineData("king.json")]
    [InlineData("deathmatch.json")]
    [InlineData("survival.json")]
    public void EveryActionOfAVocabularyFileBelongsToATask(string file)
    {
        // Reads the raw file rather than the loaded content, because the question is what the file
        // holds, including entries nothing refers to.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(FixtureContent.ContentRoot, "sim", "bots", file)));
        var assets = json.RootElement.GetProperty("assets").EnumerateArray().ToList();
        static string Kind(System.Text.Json.JsonElement a) => a.GetProperty("kind").GetString()!;
        var named = assets.Where(a => Kind(a) == "GOAPTask")
            .SelectMany(t => t.GetProperty("Actions").EnumerateArray().Select(g => g.GetString()!)).ToHashSet();
        // Whatever is neither a task nor a root counts as an action. Guids are compared as plain
        // text, so a task must spell them exactly as the action does, letter case included.
        var loose = assets.Where(a => Kind(a) is not ("GOAPTask" or "GOAPRoot") && !named.Contains(a.GetProperty("guid").GetString()!))
            .Select(a => a.GetProperty("name").GetString()).ToList();

        Assert.Empty(loose);
    }

    [Theory]
    [InlineData(Star)]
    [InlineData(King)]
    [InlineData(DeathMatch)]
    [InlineData(Solo)]
    public void ABotNotReadyToFightHoldsBackBeforeItWalksIntoRange(string root)
    {
        // READY_FOR_COMBAT_STATE is missing from the start state, which is what puts the
        // holding-back action first.
        var plan = PlanFrom(root, None, ATTACK_STATE);

        Assert.IsType<UpdateMoveWhenNotReadyCombatAction>(plan[0].ResolvedActions[0]);
    }

    [Theory]
    [InlineData(Star, IN_COMBAT_STATE, typeof(MoveAttackAction))]
    [InlineData(Star, PREPARE_COMBAT_STATE, typeof(MovePrepareAtkModeSuperStarAction))]
    [InlineData(King, IN_COMBAT_STATE, typeof(MoveAttackAction))]
    [InlineData(DeathMatch, PREPARE_COMBAT_STATE, typeof(MovePrepareAtkModeSuperStarAction))]
    [InlineData(Solo, IN_COMBAT_STATE, typeof(MoveAttackSurvival))]
    [InlineData(Dual, IN_COMBAT_STATE, typeof(MoveAttackSurvival))]
    public void ABotInOrBeforeAFightTakesItsPlaceAndAnswersItsMatesRatherThanWalk(string root, GOAPWorldState fight, Type placement)
    {
        var plan = PlanFrom(root, fight | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        // Assert.IsType takes the exact type, so survival's own placement action cannot be swapped
        // for another one unnoticed.
        Assert.IsType(placement, plan[0].ResolvedActions[0]);
        // The answers to mates are asked for during a fight; a bot that is still preparing is
        // judged by its placement alone.
        if (fight == IN_COMBAT_STATE)
        {
            Assert.Contains(plan[0].ResolvedActions, a => a is CoverTeamAction);
            Assert.Contains(plan[0].ResolvedActions, a => a is AttackTogetherTeam);
        }
    }

    [Fact]
    public void ABotInRangeAndOutOfTheEnemysReachStandsAndShoots()
    {
        // AGENT_IN_ENEMY_RANGE is left out of the state, which is the "out of the enemy's reach"
        // half of the case.
        var plan = PlanFrom(Star, ENEMY_IN_RANGE_WP | CAN_FIRE_STATE | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<MoveAttackSneakyAction>(Assert.Single(plan).ResolvedActions[0]);
    }
}
