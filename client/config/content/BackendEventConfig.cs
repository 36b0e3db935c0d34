/*
 * Indexes event items by key once ParseToDictionary is called; a repeated key keeps its first
 * item, and earlier entries stay.
 */
namespace Client.Config.Content;

/// <summary>The game-server event attributes by event name.</summary>
public sealed class BackendEventConfig
{
    public BackendEventItem[] allEventConfigs = [];
    public Dictionary<BackendEventKey, BackendEventItem> dicEventConfig = [];

    public void ParseToDictionary()
    {
        foreach (var item in allEventConfigs)
            dicEventConfig.TryAdd(item.eventKey, item);
    }
}
