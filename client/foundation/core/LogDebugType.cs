namespace Client.Foundation.Core;

/// <summary>The level of a debug analytics event; caught failures are reported as <see cref="EXCEPTION"/>.</summary>
public enum LogDebugType
{
    ERROR = 2,
    EXCEPTION = 4,
}
