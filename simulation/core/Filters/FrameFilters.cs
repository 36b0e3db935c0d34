/*
 * Hands out entity walks over the frame given at construction.
 */
namespace Simulation.Core;

public sealed partial class FrameFilters
{
    private readonly Frame _frame;

    public FrameFilters(Frame frame)
    {
        _frame = frame;
    }
}
