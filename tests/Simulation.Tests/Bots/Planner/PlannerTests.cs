using Lockstep;
using Simulation.Bots;
using SearchPlanner = Simulation.Bots.Planner;

namespace Simulation.Tests.Bots.Planner;

public class PlannerTests
{
    private sealed unsafe class NoAction : AIAction
    {
        public override void OnUpdateInterval(Simulation.Core.Frame f, Simulation.Core.Hero* agent, Simulation.Core.QHeroBrain* heroBrain, int indexAction)
        {
        }
    }

    private static GOAPTask Task(AssetDB db, string label, GOAPWorldState needs, GOAPWorldState sets, AIAction action)
    {
        var task = new GOAPTask { Label = label, Actions = [new Simulation.Core.AIActionLink(action.Guid)] };
        task.Conditions.Positive = needs;
        task.Consequences.Positive = sets;
        db.Add(task);
        return task;
    }

    private static (SearchPlanner planner, GOAPTask[] chain) Chain(int length)
    {
        var db = new AssetDB();
        var action = new NoAction();
        db.Add(action);
        var tasks = new GOAPTask[length];
        var prev = GOAPWorldState.None;
        for (var i = 0; i < length; i++)
        {
            var flag = (GOAPWorldState)(1UL << (8 + i));
            tasks[i] = Task(db, "step" + i, prev, flag, action);
            prev = flag;
        }
        db.Load();
        return (new SearchPlanner(tasks), tasks);
    }

    [Fact]
    public void AChainOfSixTasksIsFoundGoalEndFirst()
    {
        var (planner, chain) = Chain(6);
        planner.Search(0, 1UL << 13, 0, GOAPPlannerDirection.Forward);
        Assert.Equal(chain.Reverse(), planner.Plan);
    }

    [Fact]
    public void AGoalNoTaskReachesLeavesThePlanEmpty()
    {
        var (planner, _) = Chain(2);
        planner.Search(0, 1UL << 40, 0, GOAPPlannerDirection.Forward);
        Assert.Empty(planner.Plan);
    }

    [Fact]
    public void ABackwardsSearchGivesNoPlan()
    {
        var (planner, _) = Chain(2);
        planner.Search(0, 1UL << 9, 0, GOAPPlannerDirection.Backwards);
        Assert.Empty(planner.Plan);
    }
}
