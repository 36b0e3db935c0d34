/*
 * Runs the planner's search over small hand-built task sets and checks the order of the tasks it
 * leaves in Plan. Actions go into an asset database first because tasks link to them by GUID, and
 * the database is loaded before the planner is built from the tasks. Start and goal are plain bit
 * masks, one bit per world-state flag. The planner is reached through an alias, since its short
 * name means the enclosing namespace here.
 */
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

    /// <summary>
    /// The action must already be in the database, because its GUID is copied into the link here.
    /// Just the positive masks are filled in, so no task needs or sets a cleared flag.
    /// </summary>
    private static GOAPTask Task(AssetDB db, string label, GOAPWorldState needs, GOAPWorldState sets, AIAction action)
    {
        var task = new GOAPTask { Label = label, Actions = [new Simulation.Core.AIActionLink(action.Guid)] };
        task.Conditions.Positive = needs;
        task.Consequences.Positive = sets;
        db.Add(task);
        return task;
    }

    /// <summary>
    /// Task i needs the flag of task i - 1 and sets bit 8 + i, so the tasks fit together in one
    /// order only. Chain(6) sets bits 8 to 13, and the first task needs nothing.
    /// </summary>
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
        // The plan runs from the goal back to the start, hence the reversed chain.
        Assert.Equal(chain.Reverse(), planner.Plan);
    }

    [Fact]
    public void AGoalNoTaskReachesLeavesThePlanEmpty()
    {
        var (planner, _) = Chain(2);
        // Chain(2) sets bits 8 and 9, so bit 40 is out of reach.
        planner.Search(0, 1UL << 40, 0, GOAPPlannerDirection.Forward);
        Assert.Empty(planner.Plan);
    }

    [Fact]
    public void ABackwardsSearchGivesNoPlan()
    {
        var (planner, _) = Chain(2);
        // Bit 9 is the last flag of this chain and could be reached forward, so the empty plan is
        // due to the direction.
        planner.Search(0, 1UL << 9, 0, GOAPPlannerDirection.Backwards);
        Assert.Empty(planner.Plan);
    }

    // Two chains of equal cost reach a goal that names none of the attack, retreat and experience flags: a chain
    // passing through the attack flag is not held back for it, so the first task in the root's order wins.
    [Fact]
    public void AFlagTheGoalDoesNotAskForCostsAChainNothingInTheEstimate()
    {
        var db = new AssetDB();
        var action = new NoAction();
        db.Add(action);
        const GOAPWorldState goal = (GOAPWorldState)(1UL << 20), other = (GOAPWorldState)(1UL << 21);
        var viaAttack = Task(db, "attack first", GOAPWorldState.None, GOAPWorldState.ATTACK_STATE, action);
        var viaOther = Task(db, "other first", GOAPWorldState.None, other, action);
        var attackToGoal = Task(db, "attack to goal", GOAPWorldState.ATTACK_STATE, goal, action);
        var otherToGoal = Task(db, "other to goal", other, goal, action);
        db.Load();
        var planner = new SearchPlanner([viaAttack, viaOther, attackToGoal, otherToGoal]);

        planner.Search(0, (ulong)goal, 0, GOAPPlannerDirection.Forward);

        // Goal end first again: the task that sets the goal flag precedes the one that opened the
        // chain.
        Assert.Equal([attackToGoal, viaAttack], planner.Plan);
    }
}
