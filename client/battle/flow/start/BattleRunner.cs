using Client.Battle.Presentation.Views;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The battle's simulation runner: started by the battle start, shut down when the battle is left.</summary>
public static class BattleRunner
{
    public static LocalMatch? Match { get; private set; }

    public static SimRunner? Default => Match?.Runner;

    public static RunnerViewFrames? Frames { get; private set; }

    /// <summary>The current frame of the running game; none without a runner.</summary>
    public static Frame? CurrentFrame => Default?.Predicted as Frame;

    public static Frame? VerifiedFrame => Default?.Verified as Frame;

    /// <summary>A runner has started: the battle's listeners take their event slots and the views their callback.</summary>
    public static event Action<SimRunner>? Started;

    /// <summary>A new engine run starts with no listener of an earlier battle's scene.</summary>
    internal static void ResetListeners() => Started = null;

    public static void Start(LocalMatch match)
    {
        ShutdownAll();
        Match = match;
        Frames = new RunnerViewFrames(match.Runner);
        Started?.Invoke(match.Runner);
    }

    /// <summary>Ends the running game; false when none was running.</summary>
    public static bool ShutdownAll()
    {
        if (Match is null)
            return false;
        Match.Dispose();
        Match = null;
        Frames = null;
        return true;
    }
}
