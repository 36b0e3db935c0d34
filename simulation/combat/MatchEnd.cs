namespace Simulation.Combat;

/// <summary>How a match came to its end.</summary>
public enum MatchEnd
{
    /// <summary>The mode's own rule decided it: a leader when play time ran out, or the last team standing.</summary>
    ModeRule,

    /// <summary>Play time ran out with the teams level, or survival ended without a first place.</summary>
    TimeWithoutLeader,

    /// <summary>The run was stopped before the match ended.</summary>
    NotEnded,
}
