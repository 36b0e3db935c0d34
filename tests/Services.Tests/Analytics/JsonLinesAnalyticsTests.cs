/*
 * Tests the analytics log that appends one JSON object per line to a file. Each test writes to its
 * own uniquely named temp folder, which Dispose removes, and reads back through ReadLines or the
 * files themselves. Covered are the line format, the on/off switch and the rolling of full files.
 */
using System.Text.Json;
using Services.Analytics;

namespace Services.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void EachEventIsOneJsonLineWithItsParametersInOrderAndATypedNameIsNotKept()
    {
        // A fixed UTC clock makes the timestamp text exact, down to the milliseconds.
        var log = new JsonLinesAnalytics(_folder, now: () => new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc));
        log.LogEvent("Coin_Change", [new("ChangeType", "Minus"), new("ChangeAmount", "-30")]);
        log.LogEvent("ChangeName", [new("Name", "Ana García")]);
        log.SetUserProperty("BattleStage", "12");

        var lines = log.ReadLines();
        Assert.Equal(3, lines.Count);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-28T10:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("Coin_Change", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(["ChangeType", "ChangeAmount"], first.RootElement.GetProperty("params").EnumerateObject().Select(p => p.Name));
        // The name typed by the user must not reach the file, though the event itself is still
        // logged.
        Assert.DoesNotContain("Ana", lines[1], StringComparison.Ordinal);
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal("12", third.RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void SwitchedOffItWritesNothing()
    {
        var on = false;
        // The delegate captures the variable, so changing it later switches the same log on
        // without building a new one.
        var log = new JsonLinesAnalytics(_folder, () => on);
        log.LogEvent("OpenShop", []);
        Assert.False(File.Exists(log.FilePath));
        on = true;
        log.LogEvent("OpenShop", []);
        Assert.Single(log.ReadLines());
    }

    [Fact]
    public void PastItsSizeTheFileRollsOverKeepingThreeOlderFiles()
    {
        var log = new JsonLinesAnalytics(_folder);
        var big = new string('x', 20_000);
        // 150 events of 20,000 characters come to over 3,000,000 bytes, enough to fill several
        // files and push the oldest out.
        for (var i = 0; i < 150; i++)
            log.LogEvent("e" + i, [new("pad", big)]);

        // Ordinal order puts digits before letters, so the numbered files precede
        // "analytics.jsonl".
        var files = Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(["analytics.1.jsonl", "analytics.2.jsonl", "analytics.3.jsonl", "analytics.jsonl"], files);
        Assert.All(Directory.GetFiles(_folder), f => Assert.True(new FileInfo(f).Length <= JsonLinesAnalytics.MaxFileBytes));
        Assert.Contains("\"e149\"", log.ReadLines()[^1], StringComparison.Ordinal);
    }
}
