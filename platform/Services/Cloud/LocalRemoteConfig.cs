using System.Text.Json;

namespace Services.Cloud;

/// <summary>
/// The game's own remote configuration: the defaults the client hands over, overridden by the file
/// "remote_config.json" in the data folder (one JSON object of key to value). With no file the fetch fails at once,
/// as an offline service would, and the defaults stay; a malformed file fails the fetch with a warning and is named in
/// <see cref="LastError"/>. The continuation runs before <see cref="Fetch"/> returns: the whole service lives on
/// the main thread.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string FileName = "remote_config.json";

    private readonly string? _overridePath;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _fetched = new(StringComparer.Ordinal);

    /// <param name="dataFolder">The folder that may hold the override file; null for defaults only.</param>
    public LocalRemoteConfig(string? dataFolder) =>
        _overridePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    /// <summary>Why the last fetch failed, empty when it did not.</summary>
    public string LastError { get; private set; } = "";

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
            _defaults[key] = RemoteConfigValue.TextOf(value);
    }

    public void Fetch(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        LastFetchStatus = ReadOverride();
        onComplete();
    }

    public RemoteConfigValue GetValue(string key) =>
        new(_fetched.TryGetValue(key, out var text) ? text : _defaults.GetValueOrDefault(key));

    private LastFetchStatus ReadOverride()
    {
        LastError = "";
        if (_overridePath is null || !File.Exists(_overridePath))
            return Fail("no remote configuration file");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_overridePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Unreadable("expected one JSON object of key to value");
            _fetched.Clear();
            foreach (var entry in doc.RootElement.EnumerateObject())
                _fetched[entry.Name] = TextOf(entry.Value);
            return LastFetchStatus.Success;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return Unreadable(e.Message);
        }
    }

    // A file that is there but cannot be used is the player's to know about; the file is left as it is.
    private LastFetchStatus Unreadable(string why)
    {
        Engine.Debug.LogWarning($"remote configuration {_overridePath} could not be read ({why}); the defaults stand");
        return Fail($"{_overridePath}: {why}");
    }

    // Records arrive as objects or as their JSON text; either way the service keeps the text.
    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => value.GetRawText(),
    };

    private LastFetchStatus Fail(string why)
    {
        LastError = why;
        return LastFetchStatus.Failure;
    }
}
