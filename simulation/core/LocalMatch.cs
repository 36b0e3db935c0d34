using Lockstep;

namespace Simulation.Core;

/// <summary>
/// One match simulated on this thread without a network: every tick is verified, absent players send all-zero
/// input. Used by the headless match command and by tests; the ticks follow the engine's order.
/// </summary>
public sealed class LocalMatch
{
    public const int DefaultSimulationRate = 60;

    private readonly AssetDB _assets;
    private readonly FrameSystem[] _systems;

    /// <exception cref="InvalidMatchSetupException">The set-up cannot be played.</exception>
    public LocalMatch(RuntimeConfig config, AssetDB assets, int simulationRate = DefaultSimulationRate)
    {
        _assets = assets;
        using var scope = AssetDB.Use(assets);
        MatchSetupRules.Validate(config);
        _systems = SystemSetup.CreateSystems(config);
        var options = new FrameOptions { StartsEnabled = system => ((FrameSystem)system).StartEnabled };
        Frame = new Frame(new RunConfig(config.countPlayer), config, _systems, FP.RawOne / simulationRate, simulationRate, options)
        {
            IsVerified = true,
        };
        for (var i = 0; i < _systems.Length; i++)
            _systems[i].OnInit(Frame);
    }

    public Frame Frame { get; }

    public IReadOnlyList<FrameSystem> Systems => _systems;

    /// <summary>Simulates one tick. The events it raised stay readable from <see cref="Frame.EventHead"/> until the next tick.</summary>
    public void Tick()
    {
        using var scope = AssetDB.Use(_assets);
        var f = Frame;
        f.Reset();
        f.Number++;
        for (var p = 0; p < f.PlayerCount; p++)
            f.SetPlayerInput(p, default);
        f.PreSimulatePrepare();
        f.UpdatePlayerData();
        for (var i = 0; i < _systems.Length; i++)
        {
            if (f.IsSystemBitSet(i))
                _systems[i].Update(f);
        }
        f.PostSimulateCleanup();
    }
}
