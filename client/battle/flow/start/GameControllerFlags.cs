namespace Client.Battle.Flow.Start;

/// <summary>How far a match has come on this machine.</summary>
[Flags]
public enum GameControllerFlags
{
    None = 0,
    FoundLocalPlayer = 1,
    TurnedOffLoading = 2,
    ShownAllStuff = 4,
    ShownGameOverStuff = 8,
}

public static class GameControllerFlagsExtension
{
    /// <summary>True when every bit of <paramref name="f"/> is set.</summary>
    public static bool IsFlagSet(this GameControllerFlags flags, GameControllerFlags f) => (flags & f) == f;

    public static GameControllerFlags SetFlag(this GameControllerFlags flags, GameControllerFlags f) => flags | f;
}
