using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The preferences of one engine, kept in "prefs.json" in the data folder. Changes are written at the end of the
/// frame they happen in (and on <see cref="Save"/> or shutdown), through a temporary file and a rename, so a crash
/// never leaves half a file. A file that cannot be read, or holds JSON of another shape, is moved aside as
/// "prefs.json.bad" (or "prefs.json.bad-2", … when that name is taken) and preferences start empty; when it cannot
/// be moved (a read-only folder) it is left as it is and never written over.
/// </summary>
public sealed partial class PreferenceStore
{
    private sealed class Stored
    {
        public Dictionary<string, int> Ints { get; set; } = [];
        public Dictionary<string, float> Floats { get; set; } = [];
        public Dictionary<string, string> Strings { get; set; } = [];
    }

    // The file's reader and writer, made at build time with the serializer's default settings: every start reads it.
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredJson : JsonSerializerContext;

    private readonly string _path;
    private Stored? _data;
    private readonly DataFolderNotes _folder;
    private bool _keepFile;

    internal PreferenceStore(string dataPath, DataFolderNotes folder)
    {
        _path = Path.Combine(dataPath, "prefs.json");
        _folder = folder;
    }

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

    /// <summary>
    /// Writes the changes. A folder that cannot be written is reported once for the whole data folder (a run whose
    /// start found it read-only has said so already) and the changes stay pending.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || _data is null || _keepFile)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_data, StoredJson.Default.Stored));
            File.Move(temp, _path, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_folder.NoteWriteFailure(e))
                Debug.LogWarning($"preferences could not be saved to {_path} ({e.Message}); changes last until the game closes");
        }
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
        string problem;
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllText(_path), StoredJson.Default.Stored);
            if (stored is { Ints: not null, Floats: not null, Strings: not null })
                return stored;
            problem = "expected an object of \"Ints\", \"Floats\" and \"Strings\" tables";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        SetAside(problem);
        return new Stored();
    }

    private void SetAside(string problem)
    {
        var aside = KeptAside.FreeName(_path);
        try
        {
            File.Move(_path, aside);
            Debug.LogWarning($"preferences in {_path} could not be read ({problem}); kept aside as {Path.GetFileName(aside)}, starting with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            Debug.LogWarning($"preferences in {_path} could not be read ({problem}) nor moved aside ({e.Message}); starting with defaults, and the file is left as it is and not saved over");
        }
    }
}
