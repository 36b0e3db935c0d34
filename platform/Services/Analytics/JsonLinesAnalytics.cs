using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Services.Analytics;

/// <summary>
/// The analytics service of this edition: every event and user property is one JSON line in a file of the data
/// folder, which rolls over to numbered older files past <see cref="MaxFileBytes"/>, keeping <see cref="KeptFiles"/>
/// of them. Nothing leaves the device. While <see cref="IsEnabled"/> answers false nothing is written. Values of the
/// keys in <see cref="PersonalKeys"/> (texts a player typed) are not written.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long MaxFileBytes = 512 * 1024;
    public const int KeptFiles = 3;

    /// <summary>Parameters whose values a player chose; the file keeps only that they were there.</summary>
    public static readonly IReadOnlySet<string> PersonalKeys = new HashSet<string>(StringComparer.Ordinal) { "Name" };

    private readonly string _folder;
    private readonly Func<DateTime> _now;
    private readonly object _gate = new();

    public JsonLinesAnalytics(string folder, Func<bool>? isEnabled = null, Func<DateTime>? now = null)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        IsEnabled = isEnabled ?? (() => true);
        _now = now ?? (() => DateTime.UtcNow);
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>The player's switch in the settings.</summary>
    public Func<bool> IsEnabled { get; }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (!IsEnabled())
            return;
        Write(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var (key, value) in parameters)
                w.WriteString(key, PersonalKeys.Contains(key) ? "" : value);
            w.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!IsEnabled())
            return;
        Write(w =>
        {
            w.WriteString("property", name);
            w.WriteString("value", value ?? "");
        });
    }

    private void Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", _now().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (_gate)
        {
            Directory.CreateDirectory(_folder);
            var path = FilePath;
            if (File.Exists(path) && new FileInfo(path).Length + buffer.Length > MaxFileBytes)
                Roll(path);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
    }

    // analytics.jsonl → analytics.1.jsonl → … → analytics.N.jsonl, the oldest dropped.
    private void Roll(string path)
    {
        string Older(int i) => Path.Combine(_folder, Path.GetFileNameWithoutExtension(FileName) + "." + i.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(FileName));
        if (File.Exists(Older(KeptFiles)))
            File.Delete(Older(KeptFiles));
        for (var i = KeptFiles - 1; i >= 1; i--)
        {
            if (File.Exists(Older(i)))
                File.Move(Older(i), Older(i + 1));
        }
        File.Move(path, Older(1));
    }

    /// <summary>The lines of the current file, oldest first (for tests and the developer tools).</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate)
            return File.Exists(FilePath) ? File.ReadAllLines(FilePath, Encoding.UTF8) : [];
    }
}

/// <summary>Hands every event and property to each of its services in turn; one failing does not stop the others.</summary>
public sealed class FanOutAnalytics(params IAnalyticsService[] services) : IAnalyticsService
{
    public IReadOnlyList<IAnalyticsService> Services { get; } = services;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Each(s => s.LogEvent(name, parameters));

    public void SetUserProperty(string name, string value) => Each(s => s.SetUserProperty(name, value));

    private void Each(Action<IAnalyticsService> call)
    {
        List<Exception>? failures = null;
        foreach (var s in Services)
        {
            try
            {
                call(s);
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        if (failures is not null)
            throw new AggregateException(failures);
    }
}
