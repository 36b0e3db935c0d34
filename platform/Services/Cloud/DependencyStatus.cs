namespace Services.Cloud;

/// <summary>The answer of the cloud's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the cloud calls need is there.</summary>
    Available,
    /// <summary>The cloud cannot be used on this machine (no store can be opened).</summary>
    Unavailable,
}
