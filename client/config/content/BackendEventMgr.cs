using System.Text.Json;

namespace Client.Config.Content;

/// <summary>Fills the game-server event parameters from their JSON text once, when it is created.</summary>
public sealed class BackendEventMgr
{
    public const string path = "DB/BackendEventJson";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public BackendEvent backendEventConfig;

    public string BackendEventDataText { get; }

    /// <exception cref="JsonException">The text is not the event JSON.</exception>
    public BackendEventMgr(BackendEvent config, string text, Action<Action> registerAction)
    {
        backendEventConfig = config;
        BackendEventDataText = text;
        registerAction(Load);
    }

    private void Load()
    {
        var data = JsonSerializer.Deserialize<BackendEventData>(BackendEventDataText, Json) ?? new BackendEventData();
        backendEventConfig.SetParams(data.Params ?? []);
    }
}
