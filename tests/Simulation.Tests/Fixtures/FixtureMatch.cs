using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Fixtures;

/// <summary>
/// A match on the fixture content, run by the engine's runner. It keeps the events the last tick handed over, and sees those raised since.
/// </summary>
public sealed class FixtureMatch : IDisposable
{
    private readonly List<EventBase> _lastTick = [];

    public FixtureMatch(RuntimeConfig config, AssetDB? db = null, FrameRecycler? recycler = null)
    {
        Assets = db ?? FixtureContent.Load();
        Match = new LocalMatch(config, Assets, recycler: recycler);
        Match.Runner.Events.Subscribe<EventBase>(_lastTick.Add);
    }

    public AssetDB Assets { get; }
    public LocalMatch Match { get; }
    public Frame Frame => Match.Frame;

    public unsafe ref GameController Controller => ref Frame.Global->gameController;

    public void Ticks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _lastTick.Clear();
            Match.Tick();
        }
    }

    /// <summary>Ticks until the state changes; returns the ticks it took.</summary>
    public int TicksUntilStateChanges(int limit = 100_000)
    {
        var start = Controller.State;
        for (var i = 1; i <= limit; i++)
        {
            Ticks(1);
            if (Controller.State != start)
                return i;
        }
        throw new TimeoutException($"state stayed {start} for {limit} ticks");
    }

    /// <summary>The events of the last tick, then those raised outside a tick since, in raising order. Read them before the next tick reuses the records.</summary>
    public List<EventBase> EventsInOrder()
    {
        var pending = new List<EventBase>();
        for (var e = Frame.EventHead; e is not null; e = e.Tail)
            pending.Add(e);
        pending.Reverse();
        return [.. _lastTick, .. pending];
    }

    public IEnumerable<T> Events<T>() where T : EventBase => EventsInOrder().OfType<T>();

    /// <summary>Delivers a player's own data, as the engine does, in the next tick.</summary>
    public void SendPlayerData(int slot, RuntimePlayer data)
    {
        Match.Runner.SendPlayerData(slot, [.. RuntimePlayer.ToByteArray(data), 0, 0, 0, 0]);
        Ticks(1);
    }

    public void Dispose()
    {
        Match.Dispose();
    }
}
