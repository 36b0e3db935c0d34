using System.Diagnostics;

namespace Services.Notifications;

/// <summary>How a notification looks: accent colour, icon, channel (no sound, vibration, lights or buttons here).</summary>
public sealed record NotificationStyle(byte R, byte G, byte B, byte A, string LargeIcon, string Channel)
{
    public static readonly NotificationStyle Default = new(255, 195, 0, 255, "notify_icon_big", "default");
}

/// <summary>A notification waiting for its moment.</summary>
public sealed record PendingNotification(int Id, DateTime DueUtc, string Title, string Body, NotificationStyle Style, TimeSpan? Repeat);

/// <summary>The device's local notifications: post after a delay, cancel by id, clear what was shown.</summary>
public interface ILocalNotificationService
{
    void Schedule(int id, TimeSpan delay, string title, string body, NotificationStyle style, TimeSpan? repeat = null);

    void Cancel(int id);

    void ClearShown();
}

/// <summary>Shows one notification on the desktop.</summary>
public interface INotificationPoster
{
    void Post(string title, string body);
}

/// <summary>
/// The desktop's notifications: pending ones wait in this process and are posted when their moment comes (the
/// caller's per-frame <see cref="Update"/>), through the poster; a notification still pending when the game closes is
/// not delivered, since no service outlives the process here. Everything scheduled and posted is also recorded.
/// </summary>
public sealed class DesktopNotifications(INotificationPoster poster, Func<DateTime>? utcNow = null) : ILocalNotificationService
{
    private readonly Func<DateTime> _now = utcNow ?? (() => DateTime.UtcNow);
    private readonly List<PendingNotification> _pending = [];
    private readonly List<PendingNotification> _shown = [];

    public IReadOnlyList<PendingNotification> Pending => _pending;

    /// <summary>Told each notification scheduled and each one posted, as a line the player can read.</summary>
    public Action<string> Trace { get; init; } = _ => { };

    /// <summary>What was posted and not yet cleared.</summary>
    public IReadOnlyList<PendingNotification> Shown => _shown;

    public void Schedule(int id, TimeSpan delay, string title, string body, NotificationStyle style, TimeSpan? repeat = null)
    {
        // Posting again under an id replaces the earlier one.
        _pending.RemoveAll(p => p.Id == id);
        var pending = new PendingNotification(id, _now() + delay, title ?? "", body ?? "", style, repeat);
        _pending.Add(pending);
        Trace(FormattableString.Invariant($"{_now():yyyy-MM-dd HH:mm:ss}Z scheduled for {pending.DueUtc:yyyy-MM-dd HH:mm:ss}Z: {Words(pending)}"));
    }

    private static string Words(PendingNotification p) => string.IsNullOrEmpty(p.Body) ? p.Title : p.Title + " - " + p.Body;

    public void Cancel(int id) => _pending.RemoveAll(p => p.Id == id);

    public void ClearShown() => _shown.Clear();

    /// <summary>Posts what is due, in the order it falls due.</summary>
    public void Update()
    {
        // Called every frame: nothing is made unless something is due.
        var now = _now();
        foreach (var pending in _pending)
        {
            if (pending.DueUtc <= now)
            {
                Post(now);
                return;
            }
        }
    }

    private void Post(DateTime now)
    {
        foreach (var due in _pending.Where(p => p.DueUtc <= now).OrderBy(p => p.DueUtc).ToList())
        {
            _pending.Remove(due);
            _shown.Add(due);
            Trace(FormattableString.Invariant($"{now:yyyy-MM-dd HH:mm:ss}Z posted: {Words(due)}"));
            try
            {
                poster.Post(due.Title, due.Body);
            }
            catch (Exception)
            {
                // A desktop without a notification service still keeps the record.
            }
            if (due.Repeat is { } every && every > TimeSpan.Zero)
                _pending.Add(due with { DueUtc = due.DueUtc + every });
        }
    }
}

/// <summary>
/// A text file of the notifications' lines, so they leave a trace where the desktop shows none; past
/// <see cref="MaxLines"/> lines it keeps the newest half. A file that cannot be written is skipped.
/// </summary>
public sealed class NotificationLogFile(string path)
{
    public const int MaxLines = 1000;

    public string Path { get; } = path;

    public void Append(string line)
    {
        try
        {
            File.AppendAllLines(Path, [line.ReplaceLineEndings(" ")]);
            var lines = File.ReadAllLines(Path);
            if (lines.Length > MaxLines)
                File.WriteAllLines(Path, lines[^(MaxLines / 2)..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the game goes on without the trace
        }
    }
}

/// <summary>Keeps posted notifications in memory only.</summary>
public sealed class RecordingPoster : INotificationPoster
{
    public List<(string Title, string Body)> Posted { get; } = [];

    public void Post(string title, string body) => Posted.Add((title, body));
}

/// <summary>
/// Posts through the freedesktop notification service with its command-line client, when the machine has one; the
/// title and body go as separate arguments, never through a shell.
/// </summary>
public sealed class NotifySendPoster : INotificationPoster
{
    public const string Command = "notify-send";

    private readonly string _path;

    private NotifySendPoster(string path) => _path = path;

    /// <summary>The poster, or null when no notify-send is on the path.</summary>
    public static NotifySendPoster? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Command);
            if (File.Exists(candidate))
                return new NotifySendPoster(candidate);
        }
        return null;
    }

    public void Post(string title, string body)
    {
        var start = new ProcessStartInfo(_path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--app-name=Kestrivane");
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(string.IsNullOrEmpty(title) ? "Kestrivane" : title);
        if (!string.IsNullOrEmpty(body))
            start.ArgumentList.Add(body);
        using var process = Process.Start(start);
    }
}

/// <summary>Posts through the first poster and also records, so a run can say what it posted.</summary>
public sealed class RecordedPoster(INotificationPoster? desktop) : INotificationPoster
{
    public RecordingPoster Record { get; } = new();

    public bool HasDesktop => desktop is not null;

    public void Post(string title, string body)
    {
        Record.Post(title, body);
        desktop?.Post(title, body);
    }
}
