namespace Engine;

/// <summary>How a spatial sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full volume inside the minimum distance, then falling as min / distance; silent past the maximum.</summary>
    Logarithmic,

    /// <summary>Full volume at the minimum distance falling in a straight line to silence at the maximum.</summary>
    Linear,
}
