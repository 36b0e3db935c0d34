namespace App.Tests;

/// <summary>A new player's first run: the battle tutorial played through the real controls by a script, then the menu; the second run starts at the menu.</summary>
public class BattleTutorialTests
{
    /// <summary>Clicks, held keys and taps on the battle's own sticks and buttons, step by step as the hints ask.</summary>
    internal static readonly string[] Lesson =
    [
        "wait-scene Tutorial",
        // the first run's controls read their texts although it came straight from the loading screen
        "wait-text FireStick/Key L-click",
        // the greeting, then the hold screen
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "wait-for TutorialHoldClose", "click TutorialHoldClose",
        // move and collect: left along the base, then up the lane
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "wait 90", "press A", "wait 45", "release A", "press W", "wait 80", "release W",
        // fire: taps on the fire stick
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "wait 60",
        .. Enumerable.Repeat<string[]>(["click FireStick", "wait 30"], 12).SelectMany(s => s),
        // unlock the first skill with its "+", then drag it (held past the aim delay) at the two enemies ahead
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "wait-for Skill1/Plus", "click Skill1/Plus",
        // the hint sits low, so the pointer is brought up the screen to aim ahead, where the enemies stand
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "point ScoreBoard", "press Q", "wait 40", "release Q",
        // the fury, dragged the same way, its drag hand on the fury button while the lesson asks for it
        "wait-for TutorialHint", "wait 140", "click TutorialHint", "wait 5", "list TutorialUI_DRAG_FURY", "point ScoreBoard", "press Space", "wait 40", "release Space",
        // victory, the reward pinata smashed and its cards revealed, the new skill, the menu
        "wait-for TutorialVictoryContinue", "click TutorialVictoryContinue",
        "wait-for TutorialPinata", "wait 30", "list TutorialUI_DRAG_FURY", "click TutorialPinata", "wait-for Stage",
        .. Enumerable.Repeat<string[]>(["click-if Stage", "wait 60"], 3).SelectMany(s => s),
        "wait-for OK|Collect", "click-if OK", "click-if Collect",
        "wait-for TutorialNewSkillClose", "click TutorialNewSkillClose",
        // the menu, which opens with the new player's first reward (the menu tutorials that follow are tested on their own)
        "wait-scene MenuGame", "wait-for OpenPinata", "wait 60", "quit",
    ];

    [Fact]
    public void AFirstRunPlaysTheBattleTutorialToItsEndAndTheSecondStartsAtTheMenu()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "lesson.txt");
        File.WriteAllLines(script, Lesson);

        var first = AppProcess.Run(["--headless", "--data-dir", dir, "--script", script], timeoutMs: 600_000, playTutorial: true);

        Assert.True(first.ExitCode == 0, first.Stderr);
        foreach (var hint in new[] { "TUTORIAL_HELLO", "TUTORIAL_EXP_COLLECT", "TUTORIAL_KILL_FOR_EXP", "TUTORIAL_UNLOCK_SKILL", "TUTORIAL_DRAG_TO_USE_SKILL", "TUTORIAL_USE_FURY" })
            Assert.Contains("tutorial hint " + hint, first.Stdout, StringComparison.Ordinal);
        for (var step = 0; step <= 7; step++)
            Assert.Contains($"tutorial step {step} at", first.Stdout, StringComparison.Ordinal);
        Assert.Contains("tutorial death 7", first.Stdout, StringComparison.Ordinal);
        Assert.Contains("tutorial reward pinata", first.Stdout, StringComparison.Ordinal);
        Assert.Contains("tutorial done: step 4", first.Stdout, StringComparison.Ordinal);
        Assert.Contains("script: " + Lesson.Length + ": quit", first.Stdout, StringComparison.Ordinal);
        // the fury's drag hand shows in its lesson and is gone once the lesson is over, under the reward pinata
        const string furyList = "script: list TutorialUI_DRAG_FURY:";
        var furyHand = first.Stdout.Split('\n').Where(l => l.StartsWith(furyList, StringComparison.Ordinal)).Select(l => l[furyList.Length..].Trim()).ToArray();
        Assert.Equal(2, furyHand.Length);
        Assert.StartsWith("TutorialUI_DRAG_FURY", furyHand[0], StringComparison.Ordinal);
        Assert.Equal("", furyHand[1]);
        var analytics = File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
        for (var part = 1; part <= 4; part++)
            Assert.Contains($"\"Tutorial0_{part}\"", analytics, StringComparison.Ordinal);

        // The second start goes to the menu at once, where the unclaimed first reward still waits.
        var second = AppProcess.Run(["--headless", "--data-dir", dir, "--script", WriteSteps(dir, ["wait-scene MenuGame", "wait-for OpenPinata", "quit"])], playTutorial: true);

        Assert.True(second.ExitCode == 0, second.Stderr);
        Assert.DoesNotContain("tutorial step", second.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void TheSkipOptionCountsTheOpeningAsDoneAndGoesStraightToTheMenu()
    {
        var dir = AppProcess.TempDataDir();

        var run = AppProcess.Run(["--headless", "--data-dir", dir, "--script", WriteSteps(dir, ["wait-for Play", "quit"])]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("tutorial step", run.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void InANewPlayersFirstBattleTheMoveHandShowsAfterAMomentAndTheFireHandAfterFifteenSecondsWithoutFire()
    {
        var dir = AppProcess.TempDataDir();

        var run = AppProcess.Run(["--headless", "--verbose", "--battle", "star", "--data-dir", dir, "--script", WriteSteps(dir, ["wait-scene Game", "wait 1200", "quit"])]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var move = Frame(run.Stdout, "BattleHelpMoveHand");
        var fire = Frame(run.Stdout, "BattleHelpFireHand");
        // 1.5 s and 15 s of play at 60 frames a second, from the same start of play
        Assert.InRange(fire - move, 15 * 60 - 1.5 * 60 - 3, 15 * 60 - 1.5 * 60 + 3);
        Directory.Delete(dir, recursive: true);
    }

    private static int Frame(string stdout, string hand)
    {
        var line = stdout.Split('\n').First(l => l.StartsWith($"battle help: {hand} shown at frame ", StringComparison.Ordinal));
        return int.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string WriteSteps(string dir, string[] steps)
    {
        var path = Path.Combine(dir, "steps-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, steps);
        return path;
    }
}
