using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Client.PlayerData.Cloud;

/// <summary>
/// Where the outside services are: read from "services.json" in the data folder, e.g. {"accountService": "http://127.0.0.1:5080/"}.
/// Without the file, or with a bad one (which is logged), no account service is configured and the game plays offline.
/// </summary>
public sealed record ServiceSettings(Uri? AccountService)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "services.json";

    /// <summary>The settings of <paramref name="dataDir"/>.</summary>
    public static ServiceSettings Load(string dataDir)
    {
        var file = Path.Combine(dataDir, FileName);
        if (!File.Exists(file))
            return new ServiceSettings((Uri?)null);
        try
        {
            var text = JsonNode.Parse(File.ReadAllText(file))?["accountService"]?.GetValue<string>();
            if (string.IsNullOrWhiteSpace(text))
                return new ServiceSettings((Uri?)null);
            if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                return new ServiceSettings(uri);
            Debug.LogWarning($"{file}: accountService '{text}' is not an http or https address; playing offline");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{file} cannot be read ({e.Message}); playing offline");
        }
        return new ServiceSettings((Uri?)null);
    }
}
