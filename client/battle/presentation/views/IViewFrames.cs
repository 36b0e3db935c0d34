using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>The running game as the entity views see it: its frames, the interpolation factor and its run mode.</summary>
public interface IViewFrames
{
    /// <summary>False before the game has a current frame.</summary>
    bool HasCurrent { get; }

    /// <summary>The game runs in the lock-step engine's multiplayer mode (local and replay runs do not).</summary>
    bool IsMultiplayer { get; }

    /// <summary>How far the shown time is from the predicted-previous frame toward the current one (not clamped).</summary>
    float InterpolationFactor { get; }

    /// <summary>Every entity of the frame that carries a view template, culled ones included, in the frame's order.</summary>
    void CollectViewEntities(ViewFrameKind frame, List<ViewEntity> into);

    /// <summary>The entity of that reference in the frame, when it lives there.</summary>
    bool TryGet(ViewFrameKind frame, EntityRef entity, out ViewEntity found);
}
