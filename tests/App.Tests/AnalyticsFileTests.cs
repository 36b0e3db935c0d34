/*
 * Starts the game twice on one data folder and compares the analytics lines: the first run opens
 * the shop and then turns analytics off, the second opens the shop again. RunScript plays the
 * steps and Lines reads what has been written so far.
 */
using System.Text.Json;

namespace App.Tests;

/// <summary>The shipped game keeps its analytics in the data folder, and the settings' switch stops it.</summary>
public class AnalyticsFileTests
{
    private static AppProcess.Result RunScript(string dir, IEnumerable<string> steps)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--script", script, "--data-dir", dir, "--headless"], timeoutMs: 300_000);
    }

    /// <summary>
    /// A missing file counts as no lines. Clone frees each element from its JsonDocument, so it
    /// stays readable after that document is gone.
    /// </summary>
    private static List<JsonElement> Lines(string dir)
    {
        var file = Path.Combine(dir, "analytics.jsonl");
        return File.Exists(file) ? [.. File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone())] : [];
    }

    [Fact]
    public void OpeningTheShopIsWrittenWithTheDeviceIdAndAfterTheSwitchIsTurnedOffNothingMoreIs()
    {
        var dir = AppProcess.TempDataDir();
        var first = RunScript(dir, ["wait-for Play", "click Tab_3", "wait 30", "click Tab_2", "wait-for HomeSettings", "click HomeSettings", "wait-for Analytics", "click Analytics", "wait 5", "quit"]);

        Assert.True(first.ExitCode == 0, first.Stderr);
        var lines = Lines(dir);
        // One visit to Tab_3 must give exactly one OpenShop; lines without an event property are
        // passed over.
        var shop = Assert.Single(lines, l => l.TryGetProperty("event", out var e) && e.GetString() == "OpenShop");
        var ids = shop.GetProperty("params").GetProperty("UserID_DeviceID").GetString()!;
        Assert.Contains('_', ids);
        Assert.Contains("\"ANALYTICS_ON\":0", File.ReadAllText(Path.Combine(dir, "prefs.json")), StringComparison.Ordinal);

        var second = RunScript(dir, ["wait-for Play", "click Tab_3", "wait 30", "quit"]);
        Assert.True(second.ExitCode == 0, second.Stderr);
        // The same visit added a line before, so an equal count shows the saved switch held across
        // a restart.
        Assert.Equal(lines.Count, Lines(dir).Count);
        Directory.Delete(dir, recursive: true);
    }
}
