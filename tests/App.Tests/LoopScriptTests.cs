using System.Globalization;
using System.Text.RegularExpressions;

namespace App.Tests;

/// <summary>The game's main loop played by a script of clicks on the real buttons: menu, lobby, mode, hero, battle button, waiting screen, battle, menu.</summary>
public class LoopScriptTests
{
    private static AppProcess.Result RunScript(string[] steps, IEnumerable<string> extra, string dir, int timeoutMs = 600_000, bool longestChain = false)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--script", script, "--data-dir", dir, .. extra], timeoutMs: timeoutMs, longestChain: longestChain);
    }

    /// <summary>From the game over through the result and reward screens back to the menu.</summary>
    // Back at the menu the home may thank the player for a rating (after a few won battles): its OK is pressed when it shows.
    // From the sixth battle on, leaving the rewards may show a forced ad (skipped once it may be), and the home may
    // remind of its video gift (put off), which may be followed by a forced ad too; each comes when its loading ends,
    // so they are pressed in whatever order they come.
    internal static readonly string[] BattleEnd =
        ["wait-for Next", "click Next", "wait-for Home", "click Home", "wait-past Play AdSkip|OK|GiftLater|No"];

    /// <summary>The person's controls, listed once play starts: the move area, the fire stick and the skill buttons.</summary>
    private static readonly string[] Controls = ["MoveArea", "FireStick", "FurySkill", "Skill1", "Skill2"];

    private static readonly string[] Loop =
    [
        "click Play", "click Mode", "click Mode_star4v4", "click Hero", "click Hero_REDEMPTION_0a",
        "click FindBattle", "wait-scene FindMatch", "wait-scene Game", "wait-for MoveArea", .. Controls.Select(c => "list " + c),
        .. BattleEnd, "wait-for Play", "memory",
    ];

    [Fact]
    public void TheLoopFromTheMenuIntoABattleAndBackPlaysTwiceInARowHeadlessByClicksAlone()
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["# two loops", "wait-for Play", .. Loop, .. Loop, "quit"], ["--headless"], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var done = run.Stdout.Split('\n').Where(l => l.StartsWith("script: ", StringComparison.Ordinal) && l.Contains(" at frame ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2 + 2 * Loop.Length, done.Count);
        Assert.Equal(2, done.Count(l => l.Contains(": wait-scene Game at frame", StringComparison.Ordinal)));
        // Each battle is the person's: its controls show.
        foreach (var control in Controls)
            Assert.Equal(2, run.Stdout.Split('\n').Count(l => l.StartsWith($"script: list {control}: {control}", StringComparison.Ordinal)));
        // Back at the menu after each battle, with as many live objects after the second as after the first.
        var objects = Regex.Matches(run.Stdout, @"memory peak \d+ MB, heap \d+ MB, objects (\d+)").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, objects.Count);
        Assert.Equal(objects[0], objects[1]);
        Assert.Empty(AppProcess.Errors(run.Stderr));
        Directory.Delete(dir, recursive: true);
    }

    // The start-up bench reads these times: each step reports the seconds since the process started, the menu's later.
    [Fact]
    public void TheMemoryStepGivesTheSecondsSinceTheProcessStartedSoTheFirstMenuFrameCanBeTimed()
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["wait 1", "memory", "wait-for Play", "memory", "quit"], ["--headless"], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var up = Regex.Matches(run.Stdout, @"memory peak \d+ MB, heap \d+ MB, objects \d+, up ([0-9.]+) s")
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, up.Count);
        Assert.True(up[0] > 0.0 && up[1] > up[0], $"the times {up[0]} and {up[1]} do not run on from the start");
        Directory.Delete(dir, recursive: true);
    }

    // The menu's Play is reachable only once the start's loading screen is gone: a step that ended while the screen
    // still covered the menu leaves the next one no frames to find it.
    [Fact]
    public void AWaitGoneStepHoldsTheScriptUntilTheLoadingScreenHasFadedAway()
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["wait-text Percent *", "wait-gone Percent", "wait-for Play within 3", "quit"], ["--headless"], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("script: 2: wait-gone Percent at frame ", run.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData("jump Play", "steps.txt:2: unknown step \"jump\"")]
    [InlineData("wait soon", "steps.txt:2: wait takes a number of frames from 1, not \"soon\"")]
    [InlineData("screenshot lobby.jpg", "steps.txt:2: screenshot writes a PNG")]
    [InlineData("wait-for Play within soon", "steps.txt:2: wait-for TARGET within FRAMES takes a number of frames from 1, not \"soon\"")]
    public void AScriptWithABadStepIsRefusedWithItsLine(string step, string expected)
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["wait 1", step], ["--headless"], dir);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AStepWhoseTargetNeverShowsStopsTheRunWithItsLine()
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["wait-for Play", "click NoSuchButton"], ["--headless"], dir);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("steps.txt:2: nothing named or labelled \"NoSuchButton\" to click showed", run.Stderr, StringComparison.Ordinal);
        // and it names what could be pressed instead, so a far failure says what was in the way
        Assert.Matches(@"on screen: [^\n]*\bPlay\b", run.Stderr);
        Directory.Delete(dir, recursive: true);
    }

    private static int Differing(PngFile a, PngFile b)
    {
        var differing = 0;
        for (var y = 0; y < 720; y += 4)
        {
            for (var x = 0; x < 1280; x += 4)
            {
                if (a.Pixel(x, y) != b.Pixel(x, y))
                    differing++;
            }
        }
        return differing;
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class LobbyScreens
    {
        private static readonly string[] Names = ["lobby", "skills", "modes", "heroes", "roles", "waiting", "battle"];

        [Fact]
        public async Task TheLobbyTheModeChoiceTheHeroPickerAndTheWaitingScreenDrawInEnglishAndSpanishAndTheBattleAfterThem()
        {
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
            // The two languages' runs go side by side, each on its own data folder: one after the other they were the
            // longest test after the ten battles.
            int[] languages = [10, 34];
            var played = await Task.WhenAll(languages.Select(language => Task.Run(() => Play(language))));
            var shots = languages.Zip(played).SelectMany(p => p.Second.Select(s => (Key: (p.First, s.Key), s.Value)))
                .ToDictionary(s => s.Key, s => s.Value);
            foreach (var png in shots.Values)
            {
                Assert.Equal((1280, 720), (png.Width, png.Height));
                Assert.True(png.DistinctColours() >= 8, "a screenshot of the loop is (nearly) flat");
            }
            foreach (var name in new[] { "lobby", "skills", "modes", "waiting" })
                Assert.True(Differing(shots[(10, name)], shots[(34, name)]) > 50, $"the {name} looks the same in English and Spanish: the language did not switch");
        }

        private static Dictionary<string, PngFile> Play(int language)
        {
            var dir = AppProcess.TempDataDir();
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + language + "}}");
            var shot = (string name) => Path.Combine(dir, name + ".png");
            string[] steps =
            [
                "wait-for Play", "click Play", "wait 2", $"screenshot {shot("lobby")}",
                "click Slot0/Skill_0", "wait 2", $"screenshot {shot("skills")}", "key Escape",
                "click Mode", "wait 2", $"screenshot {shot("modes")}", "click Mode_star",
                "click Hero", "wait 2", $"screenshot {shot("heroes")}", "click HeroExtend", "wait 30", "click Role_3", "wait 2", $"screenshot {shot("roles")}", "key Escape",
                "click FindBattle", "wait-scene FindMatch", "wait 20", $"screenshot {shot("waiting")}",
                // the battle is drawn once its controls show: the person can play from there
                "wait-scene Game", "wait-for MoveArea", "wait 60", $"screenshot {shot("battle")}", "quit",
            ];
            var env = new Dictionary<string, string?> { ["LC_ALL"] = "en_US.UTF-8", ["LANG"] = "en_US.UTF-8" };
            var script = Path.Combine(dir, "steps.txt");
            File.WriteAllLines(script, steps);
            var run = AppProcess.Run(["--script", script, "--data-dir", dir], env, timeoutMs: 600_000);
            Assert.True(run.ExitCode == 0, run.Stderr);
            var shots = Names.ToDictionary(name => name, name => PngFile.Read(shot(name)));
            Directory.Delete(dir, recursive: true);
            return shots;
        }
    }

    // A collection of its own: its long run goes side by side with the other tests of the class, and the tutorials'
    // party test, which reads the same run, comes after it rather than holding a worker while it waits.
    [Collection(TenBattles.Run)]
    public sealed class TenBattles
    {
        /// <summary>The collection of the tests that read the ten-battle run.</summary>
        public const string Run = "TenBattlesRun";

        /// <summary>
        /// Ten battles in a row from a new player's first menu, each followed by the memory step back at the menu, and
        /// the analytics the run wrote. The tutorials' party test reads the first six battles of the same run: the
        /// memory step changes nothing the game does but the frame it takes.
        /// </summary>
        internal static readonly Lazy<(AppProcess.Result Run, string[] Analytics)> Played = new(() =>
        {
            var dir = AppProcess.TempDataDir();
            string[] battle = ["click Play", "click FindBattle", "wait-scene Game", .. BattleEnd, "wait-for Play", "memory"];
            var run = RunScript(["wait-for Play", .. Enumerable.Repeat(battle, 10).SelectMany(b => b), "quit"], ["--headless"], dir, longestChain: true);
            var analytics = Path.Combine(dir, "analytics.jsonl");
            var lines = File.Exists(analytics) ? File.ReadAllLines(analytics) : [];
            Directory.Delete(dir, recursive: true);
            return (run, lines);
        }, LazyThreadSafetyMode.ExecutionAndPublication);

        [Fact]
        public void TenBattlesInARowLeakNeitherObjectsNorHeapAndKeepTheirPeakWithinTheMemoryBudget()
        {
            var run = Played.Value.Run;

            Assert.True(run.ExitCode == 0, run.Stderr);
            var figures = Regex.Matches(run.Stdout, @"memory peak (\d+) MB, heap (\d+) MB, objects (\d+)")
                .Select(m => (Peak: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Heap: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                    Objects: int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();
            Assert.Equal(10, figures.Count);
            // What the home shows may change by a few objects from one return to the next (the season's next reward is a
            // card or an icon); a leak grows with every battle, so ten of them spread the count by nine or more.
            var spread = figures.Max(f => f.Objects) - figures.Min(f => f.Objects);
            Assert.True(spread <= 4, $"objects after each battle: {string.Join(", ", figures.Select(f => f.Objects))}");
            // The first battle is also the first run of the battle end's code and of what the jit compiles again once
            // hot, so a leak shows as growth from the second battle on, in the managed heap after a full collection
            // (what the game holds, not what the collector has yet to give back): it grows by well under a megabyte a
            // battle over these ten, where a battle's match, world or scene left behind is megabytes each time. The
            // process's peak climbs over the first battles to where the collector's reserve settles, later for a start
            // that makes little up front, so it is held to the memory budget rather than to the second battle's.
            Assert.True(figures[9].Heap - figures[1].Heap <= 8, $"heap after each battle: {string.Join(", ", figures.Select(f => f.Heap))} MB");
            Assert.True(figures.Max(f => f.Peak) < 400, $"peak after each battle: {string.Join(", ", figures.Select(f => f.Peak))} MB");
        }
    }
}
