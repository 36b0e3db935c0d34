namespace Lockstep;

/// <summary>Source of each player's input, polled once per player and tick.</summary>
public interface IInputProvider
{
    /// <summary>
    /// Writes the player's encoded input of the tick into <paramref name="input"/> (a writing stream over the
    /// player's input slot) and returns its flags. Returning <see cref="InputFlags.PlayerNotPresent"/> discards what
    /// was written: the player gets an all-zero input.
    /// </summary>
    InputFlags PollInput(int tick, int player, BitStream input);
}
