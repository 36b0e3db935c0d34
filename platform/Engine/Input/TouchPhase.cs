namespace Engine;

/// <summary>Stage of a touch over its life.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
