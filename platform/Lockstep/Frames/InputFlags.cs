namespace Lockstep;

/// <summary>What the runner knows about one player's input of one tick.</summary>
[Flags]
public enum InputFlags : byte
{
    None = 0,

    /// <summary>No input arrived for the player; the frame gets an all-zero input.</summary>
    PlayerNotPresent = 1,

    /// <summary>The input was replaced (repeated or substituted) instead of coming from the player.</summary>
    ReplacedByServer = 2,

    /// <summary>The player's raw data of the tick is a command, not player data.</summary>
    Command = 4,
}
