namespace Lockstep;

/// <summary>
/// Base of every signal handler interface. A system implementing it answers its own schedule position,
/// which dispatch tests against the frame's enabled set when the system's turn comes.
/// </summary>
public interface ISignal
{
    int RuntimeIndex { get; }
}
