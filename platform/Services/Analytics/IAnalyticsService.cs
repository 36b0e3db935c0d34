namespace Services.Analytics;

/// <summary>The analytics service the game reports to: named events with text parameters, and user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>Takes one event; the parameters keep their order. Never throws for a well-formed event.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>One event as the service took it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    /// <summary>The value of a parameter, or null without it.</summary>
    public string? this[string key] => Parameters.FirstOrDefault(p => p.Key == key) is { Key: not null } hit ? hit.Value : null;
}
