using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Fixtures;

/// <summary>A match on the fixture content, with the asset database made current for the test's thread while it lives.</summary>
public sealed class FixtureMatch : IDisposable
{
    private readonly AssetDB.CurrentScope _scope;

    public FixtureMatch(RuntimeConfig config, AssetDB? db = null)
    {
        Assets = db ?? FixtureContent.Load();
        _scope = AssetDB.Use(Assets);
        Match = new LocalMatch(config, Assets);
    }

    public AssetDB Assets { get; }
    public LocalMatch Match { get; }
    public Frame Frame => Match.Frame;

    public unsafe ref GameController Controller => ref Frame.Global->gameController;

    public void Ticks(int count)
    {
        for (var i = 0; i < count; i++)
            Match.Tick();
    }

    /// <summary>Ticks until the state changes; returns the ticks it took.</summary>
    public int TicksUntilStateChanges(int limit = 100_000)
    {
        var start = Controller.State;
        for (var i = 1; i <= limit; i++)
        {
            Match.Tick();
            if (Controller.State != start)
                return i;
        }
        throw new TimeoutException($"state stayed {start} for {limit} ticks");
    }

    public void Dispose() => _scope.Dispose();
}
