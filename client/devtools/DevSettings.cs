using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Client.DevTools;

/// <summary>
/// Whether the developer tools are reachable in this run: only with <c>--dev</c> on the command line or with
/// {"adminPanel": true} in "devtools.json" of the data folder, so a player never meets them by accident.
/// </summary>
public sealed record DevSettings(bool AdminPanel)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "devtools.json";

    public static readonly DevSettings Off = new(false);

    /// <summary>The settings of <paramref name="dataDir"/>, with <paramref name="devFlag"/> (<c>--dev</c>) turning the panel on.</summary>
    public static DevSettings Load(string? dataDir, bool devFlag)
    {
        if (devFlag)
            return new DevSettings(true);
        if (dataDir is null)
            return Off;
        var file = Path.Combine(dataDir, FileName);
        if (!File.Exists(file))
            return Off;
        try
        {
            return new DevSettings(JsonNode.Parse(File.ReadAllText(file))?["adminPanel"]?.GetValue<bool>() == true);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{file} cannot be read ({e.Message}); the developer tools stay off");
            return Off;
        }
    }
}
