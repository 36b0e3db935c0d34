namespace Client.Battle.Flow.Start;

/// <summary>
/// The run's way into and out of battles: the match waiting for the battle scene, the battle being played, and who
/// hears when one ends. One per run, kept on the run's scenes object.
/// </summary>
public sealed class BattleSlot
{
    /// <summary>The match the battle scene plays next; set before the menu-to-battle loading starts, taken when the scene is built.</summary>
    public BattleMatch? Pending { get; set; }

    /// <summary>The battle being played; none between battles.</summary>
    public BattleContext? Current { get; private set; }

    /// <summary>A battle's runner has started.</summary>
    public event Action<BattleContext>? Started;

    /// <summary>A battle's scene has gone, its runner shut down.</summary>
    public event Action<BattleContext>? Ended;

    private Simulation.Core.InGameMode? _lastMode;

    /// <summary>The party's mode of the battle being loaded or played, else of the last one played (its end and result screens); none before the first.</summary>
    public Simulation.Core.InGameMode? PartyMode => (Pending ?? Current?.Match)?.PartyMode ?? _lastMode;

    /// <summary>The loading may go on: no battle waits for its scene, and the battle built has its runner.</summary>
    public bool IsRunnerStarted => Pending is null && (Current is null || Current.Runner is not null);

    /// <summary>The battle scene takes <paramref name="match"/>: a fresh context, the earlier one closed.</summary>
    internal BattleContext Open(BattleMatch match)
    {
        if (Current is { } earlier)
            Close(earlier);
        if (Pending == match)
            Pending = null;
        _lastMode = match.PartyMode;
        var context = new BattleContext(match);
        context.Started += _ => Started?.Invoke(context);
        Current = context;
        return context;
    }

    internal void Close(BattleContext context)
    {
        if (context.IsGone)
            return;
        context.Close();
        if (Current == context)
            Current = null;
        Ended?.Invoke(context);
    }

    /// <summary>Shuts the running battle's runner down; false when none ran.</summary>
    public bool ShutdownRunner() => Current?.Shutdown() ?? false;
}
