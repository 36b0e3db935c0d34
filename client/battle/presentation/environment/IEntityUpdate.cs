using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>A view that needs a per-frame update with the current frame.</summary>
public interface IEntityUpdate
{
    void OnUpdate(Frame frame);
}
