namespace Services.Analytics;

/// <summary>
/// The one door to the analytics service. Until <see cref="Initialization"/> events wait in order (at most
/// <see cref="QueueCapacity"/>, the oldest dropped first), and go out exactly as they were raised once it runs. A
/// failing service never reaches the caller: the event is dropped and the failure goes to <see cref="OnFailure"/>.
/// </summary>
public sealed class AnalyticsHub : IAnalyticsService
{
    public const int QueueCapacity = 1000;

    private readonly IAnalyticsService _service;
    private readonly LinkedList<WaitEvent> listWaitEvents = new();
    private readonly object _gate = new();

    public AnalyticsHub(IAnalyticsService service) => _service = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The service behind the hub.</summary>
    public IAnalyticsService Service => _service;

    /// <summary>The newest events handed to the service, in memory (for the developer tools and tests).</summary>
    public RecordingAnalytics Recent { get; } = new();

    /// <summary>True once the service is ready.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The name of the last event handed to the service; "NONE" before any.</summary>
    public string PrevEvent { get; private set; } = "NONE";

    /// <summary>Events waiting for the service, in order.</summary>
    public int WaitingCount
    {
        get
        {
            lock (_gate)
                return listWaitEvents.Count;
        }
    }

    /// <summary>Where a dropped event's failure is told (the developer log).</summary>
    public Action<Exception> OnFailure { get; set; } = _ => { };

    /// <summary>The service is ready: every waiting event goes out in the order it was raised.</summary>
    public void Initialization()
    {
        List<WaitEvent> waiting;
        lock (_gate)
        {
            IsReady = true;
            waiting = [.. listWaitEvents];
            listWaitEvents.Clear();
        }
        foreach (var w in waiting)
            Send(w.eventKey, w.value);
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (string.IsNullOrEmpty(name) || parameters is null)
            return;
        lock (_gate)
        {
            if (!IsReady)
            {
                // The same event raised twice with the same parameter block before the service is ready waits once.
                foreach (var w in listWaitEvents)
                {
                    if (w.eventKey == name && ReferenceEquals(w.value, parameters))
                        return;
                }
                if (listWaitEvents.Count >= QueueCapacity)
                    listWaitEvents.RemoveFirst();
                listWaitEvents.AddLast(new WaitEvent(name, parameters));
                return;
            }
        }
        Send(name, parameters);
    }

    /// <summary>User properties are set only once the service is ready.</summary>
    public void SetUserProperty(string name, string value)
    {
        if (!IsReady || string.IsNullOrEmpty(name))
            return;
        try
        {
            _service.SetUserProperty(name, value ?? "");
        }
        catch (Exception e)
        {
            OnFailure(e);
        }
    }

    private void Send(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        try
        {
            // Entries without a value are left out.
            var list = parameters.Where(p => p.Value is not null).ToList();
            PrevEvent = name;
            Recent.LogEvent(name, list);
            _service.LogEvent(name, list);
        }
        catch (Exception e)
        {
            OnFailure(e);
        }
    }
}
