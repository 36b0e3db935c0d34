namespace Lockstep;

/// <summary>
/// What the simulation gives the runner: its assets, its schedule of systems, its command set and how to build
/// its frames. One setup serves one session.
/// </summary>
public abstract class SimulationSetup
{
    public abstract AssetDB Assets { get; }

    /// <summary>The systems in schedule order (fresh objects for each session).</summary>
    public abstract SystemBase[] CreateSystems();

    /// <summary>Registers the match's commands, in their fixed order.</summary>
    public virtual void RegisterCommands(CommandRegistry commands)
    {
    }

    /// <summary>A full frame of the simulation's own type.</summary>
    public abstract FrameBase CreateFrame(FrameCreateArgs args);

    /// <summary>The encoded match set-up, kept in replay records so a replay can rebuild its setup.</summary>
    public virtual byte[] RuntimeConfigBytes => [];
}
