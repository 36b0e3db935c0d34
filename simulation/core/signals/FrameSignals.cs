namespace Simulation.Core;

// Holds only its frame; the handler lists belong to the frame. The enabled test is made per
// handler at its turn, so a handler that switches a later system off keeps it from this signal.
public unsafe sealed partial class FrameSignals
{
    private readonly Frame _frame;

    public FrameSignals(Frame frame)
    {
        _frame = frame;
    }
}
