using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// What the bots did over one or more matches, read from the frame after each tick by a measuring harness (tests,
/// figures): the ticks each planner action class ran (its task was the running one, its precondition held and the goal
/// was not yet met), the ticks a super-star carrier stood still, the ticks living bots stood still in play, and the
/// calls bots heard from their mates with how many of them the hearer answered. It lives outside the frame and never
/// writes to it, so the match stays what it would be without it.
/// </summary>
public sealed unsafe class BotTally
{
    private const int Seats = 64;
    private const int CallTypes = (int)TeamActionType.USE_CC_SKILL + 1;
    private readonly FPVector2[] _last = new FPVector2[Seats];
    private readonly bool[] _seen = new bool[Seats];
    private readonly TeamBotCommuncation[] _heard = new TeamBotCommuncation[Seats];
    private readonly bool[] _answered = new bool[Seats];
    private readonly long[] _calls = new long[CallTypes];
    private readonly long[] _answers = new long[CallTypes];

    /// <summary>Ticks run per action class name.</summary>
    public Dictionary<string, long> ActionTicks { get; } = [];

    public long CarrierTicks { get; private set; }
    public long CarrierStillTicks { get; private set; }
    public long BotTicks { get; private set; }
    public long StandingTicks { get; private set; }

    /// <summary>Starts a new match: positions and calls of the previous one are forgotten, the counts go on.</summary>
    public void NewMatch()
    {
        Array.Clear(_seen);
        Array.Clear(_heard);
        Array.Clear(_answered);
    }

    /// <summary>Calls of that kind a bot heard: a mate's request that differs from the one it held before.</summary>
    public long Calls(TeamActionType type) => _calls[(int)type];

    /// <summary>Heard calls of that kind whose answering action the hearer ran before the next call replaced it.</summary>
    public long Answers(TeamActionType type) => _answers[(int)type];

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
        for (var i = 0; i < CallTypes; i++)
        {
            _calls[i] += other._calls[i];
            _answers[i] += other._answers[i];
        }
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
            if (brain != null)
                HearCall(seat, brain->TeamBotCommuncation);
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
            CountActions(f, brain, seat);
        }
    }

    private void HearCall(int seat, TeamBotCommuncation talk)
    {
        ref var held = ref _heard[seat];
        var same = talk.actionType == held.actionType && talk.team_Source == held.team_Source && talk.enemyFocus == held.enemyFocus
            && talk.IsHighPriority == held.IsHighPriority;
        held = talk;
        if (same || talk.actionType == TeamActionType.NONE || (int)talk.actionType >= CallTypes)
            return;
        _calls[(int)talk.actionType]++;
        _answered[seat] = false;
    }

    private void CountActions(Frame f, QHeroBrain* brain, int seat)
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
            CountAnswer(brain, seat, actions[i]);
        }
    }

    private void CountAnswer(QHeroBrain* brain, int seat, AIAction action)
    {
        var call = brain->TeamBotCommuncation.actionType;
        var answers = (call == TeamActionType.COVER_ME && action is CoverTeamAction) || (call == TeamActionType.ATTACK_TOGETHER && action is AttackTogetherTeam);
        if (!answers || _answered[seat])
            return;
        _answered[seat] = true;
        _answers[(int)call]++;
    }
}
