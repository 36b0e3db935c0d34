namespace Simulation.Core;

public sealed partial class FrameFilters
{
    private readonly Frame _frame;

    public FrameFilters(Frame frame)
    {
        _frame = frame;
    }

    /// <summary>No entity type carries 3D bodies: the walk is born finished.</summary>
    public DynamicBody3DFilter DynamicBody3D(bool excludeCulled = false) => default;
}
