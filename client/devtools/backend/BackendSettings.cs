using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Client.DevTools.Backend;

/// <summary>
/// Where the property store is and who signs in: the configuration and authentication hosts and the game's API key
/// from the "backend" section of "devtools.json" in the data folder, or the environment, which wins; the developer
/// credentials ("email:password") only from the environment or that file. Nothing here is ever written to a log.
/// </summary>
public sealed partial class BackendSettings
{
    public const string ConfigHostVariable = "KESTRIVANE_BACKEND_CONFIG_HOST";
    public const string AuthHostVariable = "KESTRIVANE_BACKEND_AUTH_HOST";
    public const string ApiKeyVariable = "KESTRIVANE_BACKEND_API_KEY";
    public const string CredentialsVariable = "KESTRIVANE_BACKEND_CREDENTIALS";

    private BackendSettings(Uri configHost, Uri authHost, string apiKey, string credentials)
    {
        ConfigHost = configHost;
        AuthHost = authHost;
        ApiKey = apiKey;
        Credentials = credentials;
    }

    public Uri ConfigHost { get; }

    public Uri AuthHost { get; }

    public string ApiKey { get; }

    /// <summary>The developer account as "email:password".</summary>
    internal string Credentials { get; }

    /// <summary>Settings from explicit values, checked as a file's or the environment's are.</summary>
    public static BackendSettings? From(string? configHost, string? authHost, string? apiKey, string? credentials, out string problem)
    {
        problem = "";
        if (!Uri.TryCreate(configHost, UriKind.Absolute, out var config) || config.Scheme is not ("http" or "https"))
            problem = $"the configuration host must be an http or https address (\"configHost\" or ${ConfigHostVariable})";
        else if (!Uri.TryCreate(authHost, UriKind.Absolute, out var auth) || auth.Scheme is not ("http" or "https"))
            problem = $"the authentication host must be an http or https address (\"authHost\" or ${AuthHostVariable})";
        else if (apiKey is null || !ApiKeyForm().IsMatch(apiKey))
            problem = $"the API key must be 12 letters and digits (\"apiKey\" or ${ApiKeyVariable})";
        else if (credentials is null || credentials.IndexOf(':', StringComparison.Ordinal) < 1)
            problem = $"the developer credentials must be given as email:password (${CredentialsVariable})";
        else
            return new BackendSettings(config, auth, apiKey, credentials);
        return null;
    }

    /// <summary>The settings of <paramref name="dataDir"/> and the environment; null with the problem when something is missing.</summary>
    public static BackendSettings? Load(string? dataDir, out string problem)
    {
        JsonNode? section = null;
        var file = dataDir is null ? null : Path.Combine(dataDir, DevSettings.FileName);
        if (file is not null && File.Exists(file))
        {
            try
            {
                section = JsonNode.Parse(File.ReadAllText(file))?["backend"];
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                problem = $"{file} cannot be read ({e.Message})";
                return null;
            }
        }
        string? Value(string variable, string member) =>
            Environment.GetEnvironmentVariable(variable) is { Length: > 0 } set ? set : section?[member] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
        return From(Value(ConfigHostVariable, "configHost"), Value(AuthHostVariable, "authHost"), Value(ApiKeyVariable, "apiKey"), Value(CredentialsVariable, "credentials"), out problem);
    }

    public override string ToString() => $"property store at {ConfigHost}, sign-in at {AuthHost}";

    [GeneratedRegex("^[A-Za-z0-9]{12}$")]
    private static partial Regex ApiKeyForm();
}
