namespace Services.Cloud;

/// <summary>A cloud call that failed: a faulted task carries one of these.</summary>
public sealed class CloudException(CloudError error, string message) : Exception(message)
{
    /// <summary>The kind of failure.</summary>
    public CloudError Error { get; } = error;
}
