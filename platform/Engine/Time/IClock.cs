namespace Engine;

/// <summary>Where real time comes from. The loop asks once per frame; a test clock answers exactly.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started, as of the frame being begun. Called once per frame by the loop.</summary>
    double BeginFrame();

    /// <summary>The last value <see cref="BeginFrame"/> returned, or the live time for a real clock.</summary>
    double Now { get; }
}
