namespace Client.Config.Content;

/// <summary>The shape of the game-server event JSON text: {"Params": [...]}.</summary>
public sealed class BackendEventData
{
    public EventItemConfig[] Params = [];
}
