namespace Simulation.Core;

public sealed partial class FrameEvents
{
    private readonly Frame _frame;

    public FrameEvents(Frame frame)
    {
        _frame = frame;
    }
}
