namespace Lockstep;

/// <summary>
/// A rare player action delivered beside the input, at most one per player and tick. A command carries only its
/// own fields and writes and reads them with one <see cref="Serialize"/> operation.
/// </summary>
public abstract class DeterministicCommand
{
    public abstract void Serialize(BitStream stream);
}
