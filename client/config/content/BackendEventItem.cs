namespace Client.Config.Content;

/// <summary>The attributes of one game-server event name.</summary>
public sealed class BackendEventItem
{
    public BackendEventKey eventKey;
    public List<string> eventAttributes = [];
}
