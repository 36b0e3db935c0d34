namespace Lockstep;

/// <summary>Everything a full frame is built with; a bare frame (a copy target) is built without.</summary>
public sealed class FrameCreateArgs
{
    public required FrameContext Context { get; init; }
    public required SystemBase[] Systems { get; init; }
    public required SessionConfig SessionConfig { get; init; }
    public required FP DeltaTime { get; init; }
    public required int SimulationRate { get; init; }
}
