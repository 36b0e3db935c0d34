namespace Client.Config.Content;

/// <summary>The game-server event parameters by event id.</summary>
public sealed class BackendEvent
{
    public EventItemConfig[] Params = [];
    public Dictionary<int, EventItemConfig> dicParams = [];

    /// <summary>Takes the entries, each typed by its id; an id already present keeps its entry (the map is not cleared).</summary>
    public void SetParams(EventItemConfig[] entries)
    {
        Params = entries;
        foreach (var entry in entries)
        {
            entry.type = (GEventType)entry.eventId;
            dicParams.TryAdd(entry.eventId, entry);
        }
    }

    public void SetDic()
    {
        dicParams.Clear();
        foreach (var entry in Params)
            dicParams.TryAdd(entry.eventId, entry);
    }

    public EventItemConfig? GetBackendConfig(int id) => dicParams.GetValueOrDefault(id);
}
