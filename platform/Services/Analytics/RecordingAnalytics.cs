namespace Services.Analytics;

/// <summary>
/// The local analytics service: it keeps the most recent events in memory, in order, and the user properties.
/// Nothing leaves the device; the oldest events go first once <see cref="Capacity"/> is reached.
/// </summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public const int Capacity = 1000;

    private readonly Queue<AnalyticsEvent> _events = new();
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_gate)
                return [.. _events];
        }
    }

    public IReadOnlyDictionary<string, string> UserProperties
    {
        get
        {
            lock (_gate)
                return new Dictionary<string, string>(_properties, StringComparer.Ordinal);
        }
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var copy = new AnalyticsEvent(name, [.. parameters]);
        lock (_gate)
        {
            if (_events.Count >= Capacity)
                _events.Dequeue();
            _events.Enqueue(copy);
        }
    }

    public void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_gate)
            _properties[name] = value ?? "";
    }
}
