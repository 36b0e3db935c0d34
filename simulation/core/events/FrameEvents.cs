namespace Simulation.Core;

public sealed partial class FrameEvents
{
    private Frame _frame;

    public FrameEvents(Frame frame)
    {
        _frame = frame;
    }

    /// <summary>
    /// Raises into <paramref name="frame"/> from now on, with the pools' records as a freed frame left them: every
    /// record is back in its pool by then, and a raise writes every field of the record it takes.
    /// </summary>
    internal void MoveTo(Frame frame) => _frame = frame;
}
