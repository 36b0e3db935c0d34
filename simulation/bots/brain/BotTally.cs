using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// What the bots did over one or more matches, read from the frame after each tick by a measuring harness (tests,
/// figures): the ticks each planner action class ran (its task was the running one, its precondition held and the goal
/// was not yet met), the ticks a super-star carrier stood still, and the ticks living bots stood still in play. It
/// lives outside the frame and never writes to it, so the match stays what it would be without it.
/// </summary>
public sealed unsafe class BotTally
{
    private const int Seats = 64;
    private readonly FPVector2[] _last = new FPVector2[Seats];
    private readonly bool[] _seen = new bool[Seats];

    /// <summary>Ticks run per action class name.</summary>
    public Dictionary<string, long> ActionTicks { get; } = [];

    public long CarrierTicks { get; private set; }
    public long CarrierStillTicks { get; private set; }
    public long BotTicks { get; private set; }
    public long StandingTicks { get; private set; }

    /// <summary>Starts a new match: positions of the previous one are forgotten, the counts go on.</summary>
    public void NewMatch() => Array.Clear(_seen);

    /// <summary>The team that held the super star last (none before anyone took it).</summary>
    public static TeamId LastHolderTeam(Frame f) => f.Global->gameController.gameScore.teamHasSuperStar;

    /// <summary>Adds another tally's counts to this one.</summary>
    public void Add(BotTally other)
    {
        foreach (var (name, ticks) in other.ActionTicks)
            ActionTicks[name] = ActionTicks.GetValueOrDefault(name) + ticks;
        CarrierTicks += other.CarrierTicks;
        CarrierStillTicks += other.CarrierStillTicks;
        BotTicks += other.BotTicks;
        StandingTicks += other.StandingTicks;
    }

    /// <summary>Counts the tick the frame has just run.</summary>
    public void Sample(Frame f)
    {
        var playing = f.Global->gameController.State == GameState.PLAYING;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var seat = hero->Fields.index & (Seats - 1);
            var pos = hero->Transform2D.Position;
            var still = _seen[seat] && _last[seat] == pos;
            _last[seat] = pos;
            _seen[seat] = true;
            var brain = f.GetQHeroBrain(hero->Fields.BrainInControl);
            if (!playing || hero->HeroStats.IsDie || brain == null)
                continue;
            BotTicks++;
            if (still)
                StandingTicks++;
            if (hero->HeroScore.isHoldingSuper)
            {
                CarrierTicks++;
                if (still)
                    CarrierStillTicks++;
            }
            CountActions(f, brain);
        }
    }

    private void CountActions(Frame f, QHeroBrain* brain)
    {
        ref var sdk = ref brain->SDKGOAPAgent;
        ref var agent = ref sdk.GOAPAgent;
        if (GOAPStates.IsSatisfiedBy(agent.Goal, agent.CurrentState) || (uint)agent.CurrentTaskIndex >= GOAPUpdater.StoredTasks)
            return;
        if (AssetLookup.Task(f, agent.Plan(agent.CurrentTaskIndex)) is not { } task)
            return;
        var actions = task.ResolvedActions;
        for (var i = 0; i < actions.Length && i < GOAPUpdater.ActionSlots; i++)
        {
            if (!sdk.actionsData(i).IsStatifiedPrecondition)
                continue;
            var name = actions[i].GetType().Name;
            ActionTicks[name] = ActionTicks.GetValueOrDefault(name) + 1;
        }
    }
}
