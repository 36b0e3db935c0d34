namespace Client.Config.Content;

/// <summary>One game-server event parameter entry.</summary>
public sealed class EventItemConfig
{
    public GEventType type;
    public int eventId;
    public string eventName = "";
    public List<string> attributes = [];
}
