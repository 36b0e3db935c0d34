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

    private static List<GOAPTask> PlanFrom(string root, GOAPWorldState state, GOAPWorldState goal)
    {
        var planner = new Simulation.Bots.Planner(Db.FindAsset<GOAPRoot>(root)!.ResolvedTasks);
        planner.Search((ulong)state, (ulong)goal, 0, GOAPPlannerDirection.Forward);
        return [.. Enumerable.Reverse(planner.Plan)];
    }

    public static TheoryData<string, GOAPWorldState> GoalsTheBrainsChoose()
    {
        var data = new TheoryData<string, GOAPWorldState>();
        GOAPWorldState[] common = [ATTACK_STATE, RETREATE_STATE, WP_ATTACK, USE_SKILL_ATTACK, COLLECT_EXP, COLLECT_STAR, DODGE];
        foreach (var root in new[] { Star, King, DeathMatch, Solo, Dual })
        {
            foreach (var goal in common)
                data.Add(root, goal);
        }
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
        Assert.All(plan, task => Assert.Equal(task.Actions.Length, task.ResolvedActions.Length));
    }

    [Theory]
    [InlineData(Star)]
    [InlineData(King)]
    [InlineData(DeathMatch)]
    [InlineData(Solo)]
    public void ABotWithADashReadyDashesIntoRangeRatherThanWalk(string root)
    {
        var plan = PlanFrom(root, HAS_SKILL_MOVE_APPROACH | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<UseSkillMoveToApproachAction>(plan[0].ResolvedActions[0]);
    }

    [Theory]
    [InlineData(Star, typeof(UseSkillMoveToMoveFallBackAction))]
    [InlineData(DeathMatch, typeof(UseSkillMoveToMoveFallBackAction))]
    [InlineData(Solo, typeof(MoveFallbackSurvival))]
    public void ARetreatInsideTheEnemysReachEscapesWithTheMovementSkillOutsideSurvival(string root, Type expected)
    {
        var plan = PlanFrom(root, AGENT_IN_ENEMY_RANGE, RETREATE_STATE);

        Assert.Single(plan);
        Assert.Contains(plan[0].ResolvedActions, a => a.GetType() == expected);
    }

    [Theory]
    [InlineData(Star)]
    [InlineData(Dual)]
    public void ABotThatMustGatherFightsBesideItsMate(string root)
    {
        var plan = PlanFrom(root, NEED_TEAM_AROUND_STATE | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<MoveToTeamWhenNeedTeamAroundAction>(Assert.Single(plan).ResolvedActions[0]);
    }

    [Fact]
    public void ABotInRangeAndOutOfTheEnemysReachStandsAndShoots()
    {
        var plan = PlanFrom(Star, ENEMY_IN_RANGE_WP | CAN_FIRE_STATE | READY_FOR_COMBAT_STATE, ATTACK_STATE);

        Assert.IsType<MoveAttackSneakyAction>(Assert.Single(plan).ResolvedActions[0]);
    }
}
