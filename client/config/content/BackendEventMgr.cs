using System.Text.Json;

namespace Client.Config.Content;

/// <summary>Fills the game-server event parameters from their JSON text once, when it is created.</summary>
public sealed class BackendEventMgr
{
    public const string path = "DB/BackendEventJson";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, TypeInfoResolver = Client.Config.Hub.TableFile.GeneratedFirst };

    public BackendEvent backendEventConfig;

    public string BackendEventDataText { get; }

    public BackendEventMgr(BackendEvent config, string text, Action<Action> registerAction)
    {
        backendEventConfig = config;
        BackendEventDataText = text;
        registerAction(Load);
    }

    // A malformed text leaves the parameters empty: nothing in the client depends on them.
    private void Load()
    {
        BackendEventData? data;
        try
        {
            // PERF: the direct reader's code is compiled ahead, the JSON reader's over the event kinds at every start.
            data = Client.Config.Hub.DirectTableReader.TryReadText<BackendEventData>(BackendEventDataText, Client.Config.Hub.DirectReadSettings.Fields)
                ?? JsonSerializer.Deserialize<BackendEventData>(BackendEventDataText, Json);
        }
        catch (JsonException e)
        {
            Engine.Debug.LogError($"the game-server event parameters could not be read ({e.Message})");
            return;
        }
        backendEventConfig.SetParams(data?.Params ?? []);
    }
}
