/*
 * Drives the updater that plans for a bot and runs the plan's tasks, and checks which actions run
 * and in which slots. The constructor builds the actions, tasks and root, lets the world register
 * them, wires their links and resets the agent so that the next step has to plan. Tests then call
 * Step, which updates seat 0's brain once, and read the shared run list and the agent's stored
 * plan. Changes to an action's Done or Allowed take effect on later steps.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Planner;

/// <summary>A six-step chain of two-action tasks on its own root, run for seat 0's brain in a playing match.</summary>
public sealed unsafe class TaskRunnerTests : IDisposable
{
    /// <summary>Notes the slot it runs in; done and allowed as the test sets them.</summary>
    private sealed class NotingAction : AIAction
    {
        /// <summary>
        /// One list is shared by the actions, so it keeps the order of runs across tasks as well as
        /// within one.
        /// </summary>
        public readonly List<(string Label, int Slot)> Runs;
        public bool Done = true;
        public bool Allowed = true;

        public NotingAction(string label, List<(string, int)> runs)
        {
            Label = label;
            Runs = runs;
        }

        public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction) => Runs.Add((Label, indexAction));

        public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index) => Allowed;

        public override bool IsDone(Hero* agent, QHeroBrain* heroBrain, int index) => Done;
    }

    private const int Steps = 6;
    private readonly List<(string, int)> _runs = [];
    private readonly NotingAction[] _actions;
    private readonly GOAPTask[] _tasks = new GOAPTask[Steps];
    private readonly GOAPRoot _root;
    private readonly GOAPUpdater _updater = new();
    private readonly SkillWorld _world;

    public TaskRunnerTests()
    {
        // Task k owns actions 2k and 2k + 1. Action 3 is therefore labelled t1b, the second action
        // of task 1.
        _actions = new NotingAction[Steps * 2];
        for (var i = 0; i < _actions.Length; i++)
            _actions[i] = new NotingAction($"t{i / 2}{(i % 2 == 0 ? 'a' : 'b')}", _runs);
        for (var k = 0; k < Steps; k++)
        {
            _tasks[k] = new GOAPTask { Label = "step" + k };
            // Each task needs the flag its predecessor sets, so the goal on the last flag takes
            // all six tasks in order.
            _tasks[k].Conditions.Positive = k == 0 ? GOAPWorldState.None : Flag(k - 1);
            _tasks[k].Consequences.Positive = Flag(k);
        }
        _root = new GOAPRoot();
        _world = new SkillWorld([.. _actions, .. _tasks, _root]);
        // The links name GUIDs the database gives out when it takes the assets, so they are wired once it has.
        var db = _world.Match.Assets;
        for (var k = 0; k < Steps; k++)
        {
            _tasks[k].Actions = [new AIActionLink(_actions[2 * k].Guid), new AIActionLink(_actions[2 * k + 1].Guid)];
            _tasks[k].Loaded(db);
        }
        _root.Tasks = [.. _tasks.Select(t => new GOAPTaskLink(t.Guid))];
        // The root resolves its task links here, so Tasks must be filled first, and the updater is
        // given the root only after that.
        _root.Loaded(db);
        _updater.InitGOAPUpdater(_root);
        ref var agent = ref Agent;
        // With no flags set, no current task and the last flag as goal, the first Step has to
        // search for a plan.
        agent.CurrentState = 0;
        agent.Goal = new GOAPState { Positive = (ulong)Flag(Steps - 1) };
        agent.CurrentTaskIndex = -1;
        agent.TaskCount = 0;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Steps 0 to 5 take bits 40 to 45, one flag for each task.
    /// </summary>
    private static GOAPWorldState Flag(int step) => (GOAPWorldState)(1UL << (40 + step));

    private Hero* Hero => _world.Hero(0);

    private QHeroBrain* Brain => _world.F.GetQHeroBrain(Hero->Fields.BrainInControl);

    /// <summary>
    /// Returned by reference, so that a test's writes reach the brain in the frame and not a copy.
    /// </summary>
    private ref GOAPAgent Agent => ref Brain->SDKGOAPAgent.GOAPAgent;

    private int Step() => _updater.UpdateGOAPAgent(_world.F, Brain, Hero);

    [Fact]
    public void ASixTaskPlanStoresItsFirstFourStepsAndOnlyTheFirstTwoEverRun()
    {
        for (var i = 0; i < 4; i++)
            Step();

        // The search needs six tasks, but the agent keeps four of them, starting from the one that
        // can run first.
        Assert.Equal(4, Agent.TaskCount);
        Assert.Equal(0, Agent.CurrentTaskIndex);
        for (var k = 0; k < 4; k++)
            Assert.Equal(_tasks[k].Id, Agent.Plan(k).Id);
        // The first two characters of a label name its task: t0a gives t0.
        Assert.All(_runs, r => Assert.Contains(r.Item1[..2], new[] { "t0", "t1" }));
    }

    [Fact]
    public void TheFirstTaskRunsInSlotsFromZeroAndTheSecondInSlotsFromFiveOnTheSameTick()
    {
        Step();

        // Slots are numbered per running task: the first task's actions start at 0 and the
        // second's at 5, so the pair in t1 gets 5 and 6.
        Assert.Equal([("t0a", 0), ("t0b", 1), ("t1a", 5), ("t1b", 6)], _runs);
    }

    [Fact]
    public void TheSecondTaskWaitsUntilAnActionOfTheFirstIsDone()
    {
        // Both have to be unfinished, because a single finished action of the first task would let
        // the second one start.
        _actions[0].Done = false;
        _actions[1].Done = false;

        Step();

        Assert.Equal([("t0a", 0), ("t0b", 1)], _runs);
    }

    [Fact]
    public void AnActionWhosePreconditionFailedStaysIdleForTheWholePlan()
    {
        _actions[1].Allowed = false;

        Step();
        // Allowing the action after the first step has no effect, since its failed precondition is
        // remembered with the plan.
        _actions[1].Allowed = true;
        Step();

        Assert.DoesNotContain(_runs, r => r.Item1 == "t0b");
        Assert.Contains(("t0a", 0), _runs);
    }

    [Fact]
    public void AGoalTheStateAlreadyMeetsPlansNothingAndRunsNothing()
    {
        // The last flag is the goal itself, so there is nothing left to plan although no task has
        // run.
        Agent.CurrentState = (ulong)Flag(Steps - 1);

        Assert.Equal(1, Step());

        Assert.Equal(0, Agent.TaskCount);
        Assert.Equal(-1, Agent.CurrentTaskIndex);
        Assert.Empty(_runs);
    }

    /// <summary>
    /// Attack falls back to the attack flag, while retreat and star collecting both fall back to
    /// the retreat flag.
    /// </summary>
    [Theory]
    [InlineData(FuzzyBotState.ATTACK_STATE, GOAPWorldState.ATTACK_STATE)]
    [InlineData(FuzzyBotState.RETREAT_STATE, GOAPWorldState.RETREATE_STATE)]
    [InlineData(FuzzyBotState.COLLECT_STAR_STATE, GOAPWorldState.RETREATE_STATE)]
    public void WithoutAPlanTheStateClearsAndTheGoalFollowsTheFuzzyState(FuzzyBotState fuzzy, GOAPWorldState fallback)
    {
        Brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = fuzzy;
        Agent.CurrentState = (ulong)GOAPWorldState.CAN_FIRE_STATE;
        // No task sets bit 63, so the search fails. The fallback replaces the positive mask and
        // keeps the negative one, which is why DODGE must survive.
        Agent.Goal = new GOAPState { Positive = 1UL << 63, Negative = (ulong)GOAPWorldState.DODGE };

        Step();

        Assert.Equal(0UL, Agent.CurrentState);
        Assert.Equal(new GOAPState { Positive = (ulong)fallback, Negative = (ulong)GOAPWorldState.DODGE }, Agent.Goal);
        Assert.Equal(-1, Agent.CurrentTaskIndex);
        Assert.Empty(_runs);
    }
}
