using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What the engine asks of the game for one match: the assets, the mode's schedule and command set, and its frames.</summary>
public sealed class MatchSimulationSetup : SimulationSetup
{
    private readonly RuntimeConfig _config;
    private readonly AssetDB _assets;
    private readonly FrameOptions? _frameOptions;

    /// <exception cref="ArgumentException">The set-up names assets that are missing or of the wrong kind.</exception>
    /// <param name="recycler">Where the match's frames take their blocks from and leave them when freed; none allocates them afresh.</param>
    public MatchSimulationSetup(RuntimeConfig config, AssetDB assets, FrameRecycler? recycler = null)
    {
        _config = config;
        _assets = assets;
        _frameOptions = recycler is null ? null : new FrameOptions { Recycler = recycler };
        MatchSetupRules.Validate(config, assets);
    }

    public override AssetDB Assets => _assets;

    public RuntimeConfig RuntimeConfig => _config;

    public override SystemBase[] CreateSystems()
    {
        return SystemSetup.CreateSystems(_config, _assets);
    }

    public override void RegisterCommands(CommandRegistry commands)
    {
        CommandSetup.Register(commands, ScheduleMode.Of(_config, _assets));
    }

    public override FrameBase CreateFrame(FrameCreateArgs args) => new Frame(args, _config, _frameOptions);

    public override byte[] RuntimeConfigBytes => RuntimeConfig.ToByteArray(_config);
}
