using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences of one engine, kept in "prefs.json" in the data folder. Changes are written at the end of the
/// frame they happen in (and on <see cref="Save"/> or shutdown), through a temporary file and a rename, so a crash
/// never leaves half a file. An unreadable file is moved aside as "prefs.json.bad" and preferences start empty.
/// </summary>
public sealed class PreferenceStore
{
    private sealed class Stored
    {
        public Dictionary<string, int> Ints { get; set; } = [];
        public Dictionary<string, float> Floats { get; set; } = [];
        public Dictionary<string, string> Strings { get; set; } = [];
    }

    private readonly string _path;
    private Stored? _data;

    internal PreferenceStore(string dataPath) => _path = Path.Combine(dataPath, "prefs.json");

    public bool IsDirty { get; private set; }

    private Stored Data => _data ??= Load();

    public int GetInt(string key, int defaultValue = 0) => Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Data.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => Data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key);

    // A key holds one type at a time: setting it as another type replaces the old value.
    public void SetInt(string key, int value) => Set(key, d => d.Ints[key] = value);
    public void SetFloat(string key, float value) => Set(key, d => d.Floats[key] = value);
    public void SetString(string key, string value) => Set(key, d => d.Strings[key] = value ?? "");

    public void DeleteKey(string key) => Set(key, _ => { });

    public void DeleteAll()
    {
        _data = new Stored();
        IsDirty = true;
    }

    public void Save()
    {
        if (!IsDirty || _data is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        var temp = _path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(_data));
        File.Move(temp, _path, overwrite: true);
        IsDirty = false;
    }

    private void Set(string key, Action<Stored> write)
    {
        ArgumentNullException.ThrowIfNull(key);
        var d = Data;
        d.Ints.Remove(key);
        d.Floats.Remove(key);
        d.Strings.Remove(key);
        write(d);
        IsDirty = true;
    }

    private Stored Load()
    {
        if (!File.Exists(_path))
            return new Stored();
        try
        {
            return JsonSerializer.Deserialize<Stored>(File.ReadAllText(_path)) ?? new Stored();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Debug.LogWarning($"preferences in {_path} could not be read ({e.Message}); kept aside as prefs.json.bad, starting empty");
            File.Move(_path, _path + ".bad", overwrite: true);
            return new Stored();
        }
    }
}
