/*
 * Checks that notifications wait for their moment, are posted once by Update, and leave a trace in
 * a log file and in a record. Most tests hand the service a clock that reads a local variable, so
 * moving that variable and then calling Update is what makes time pass. Posters and the log are
 * passed in, so no desktop is needed.
 */
using Services.Notifications;

namespace Services.Tests.Notifications;

public sealed class DesktopNotificationsTests
{
    [Fact]
    public void ANotificationIsPostedWhenItsMomentComesUnlessCancelledAndAnIdPostedAgainReplacesTheFirst()
    {
        var now = new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);
        var poster = new RecordingPoster();
        var service = new DesktopNotifications(poster, () => now);
        service.Schedule(2, TimeSpan.FromMinutes(5), "Gold box", "Open the game", NotificationStyle.Default);
        service.Schedule(3, TimeSpan.FromMinutes(1), "Platinum box", "", NotificationStyle.Default);
        // This reuses id 3, so the text and time of the first one are replaced. At 10:02 only
        // "Platinum box again" is due: id 4 was cancelled and id 2 waits until 10:05.
        service.Schedule(3, TimeSpan.FromMinutes(2), "Platinum box again", "", NotificationStyle.Default);
        service.Schedule(4, TimeSpan.FromMinutes(1), "Diamond box", "", NotificationStyle.Default);
        service.Cancel(4);

        now = now.AddMinutes(2);
        service.Update();
        Assert.Equal([("Platinum box again", "")], poster.Posted);
        now = now.AddMinutes(3);
        service.Update();
        // The count is of both updates together, so the earlier notification was not posted a
        // second time.
        Assert.Equal(2, poster.Posted.Count);
        Assert.Equal(2, service.Shown.Count);
        service.ClearShown();
        Assert.Empty(service.Shown);
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void TheLogFileTellsWhatWasScheduledAndWhatWasPostedWithoutADesktop()
    {
        var path = Path.Combine(Path.GetTempPath(), "notifications-" + Guid.NewGuid().ToString("N") + ".txt");
        var now = new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);
        var log = new NotificationLogFile(path);
        // The null means there is no desktop poster behind the record; posting must still reach
        // the trace.
        var service = new DesktopNotifications(new RecordedPoster(null), () => now) { Trace = log.Append };

        service.Schedule(2, TimeSpan.FromMinutes(5), "Gold box", "Open the game", NotificationStyle.Default);
        now = now.AddMinutes(5);
        service.Update();

        Assert.Equal(
            ["2026-12-28 10:00:00Z scheduled for 2026-12-28 10:05:00Z: Gold box - Open the game", "2026-12-28 10:05:00Z posted: Gold box - Open the game"],
            File.ReadAllLines(path));
        File.Delete(path);
    }

    [Fact]
    public void TheLogFileKeepsTheNewestHalfPastItsLimitAndAFolderItCannotWriteIsNoError()
    {
        var path = Path.Combine(Path.GetTempPath(), "notifications-" + Guid.NewGuid().ToString("N") + ".txt");
        var log = new NotificationLogFile(path);
        // Writes one line more than the limit, which triggers a single trim to half of MaxLines.
        // The last line must be the newest, so it is the older lines that go.
        for (var i = 1; i <= NotificationLogFile.MaxLines + 1; i++)
            log.Append("line " + i);

        var lines = File.ReadAllLines(path);
        Assert.Equal(NotificationLogFile.MaxLines / 2, lines.Length);
        Assert.Equal("line " + (NotificationLogFile.MaxLines + 1), lines[^1]);
        File.Delete(path);
        // The folders of this path do not exist, and Append must return without throwing.
        new NotificationLogFile(Path.Combine(path, "missing", "notifications.txt")).Append("dropped");
    }

    [Fact]
    public void AFailingDesktopStillKeepsTheRecord()
    {
        var recorded = new RecordedPoster(new Throwing());
        var service = new DesktopNotifications(recorded);
        // A zero delay is due at the first Update, so the real clock serves here.
        service.Schedule(13, TimeSpan.Zero, "Season ends", "", NotificationStyle.Default);
        service.Update();
        // The inner poster throws, yet the record holds the notification and Update does not fail.
        Assert.Single(recorded.Record.Posted);
    }

    private sealed class Throwing : INotificationPoster
    {
        public void Post(string title, string body) => throw new InvalidOperationException("no service");
    }
}
