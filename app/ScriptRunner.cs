using System.Globalization;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace App;

/// <summary>
/// <c>--script FILE</c>: UI steps played one after another inside the frame loop, in the window or headless, through
/// the scripted input (a person's input is not read while a script runs). A step that cannot be done within its wait
/// stops the run with the file's line.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a click waits for its target to show at most (one minute).</summary>
    public const int TargetWaitFrames = 60 * 60;

    /// <summary>Frames <c>wait-scene</c> and <c>wait-for</c> wait at most (ten minutes: a whole battle).</summary>
    public const int SceneWaitFrames = 60 * 600;

    public sealed record Step(int Line, string Verb, string Argument);

    private readonly List<Step> _steps;
    private readonly string _file;
    private readonly TextWriter _output;
    private readonly TextWriter _warnings;
    private int _index;
    private int _waited;
    private int _phase;

    private ScriptRunner(string file, List<Step> steps, TextWriter output, TextWriter warnings)
    {
        _warnings = warnings;
        _file = file;
        _steps = steps;
        _output = output;
    }

    public static readonly string[] Verbs = ["click", "click-if", "key", "press", "release", "wait", "wait-scene", "wait-for", "screenshot", "memory", "quit", "scroll", "type", "wait-text", "wait-past", "wait-gone", "list", "point", "mark"];

    /// <summary>How long <c>click-if</c> looks for its target before it goes on without clicking.</summary>
    public const int OptionalWaitFrames = 60;

    /// <summary>The problem of the run, once a step failed.</summary>
    public string? Problem { get; private set; }

    public bool Done => _index >= _steps.Count || Problem is not null;

    /// <summary>The name <c>--timing</c> gives the frames after a <c>mark</c> step, in place of their scene's; null before one.</summary>
    public string? TimingMark { get; private set; }

    /// <summary>The script ended the run, as the end of <c>--frames</c> does.</summary>
    public bool Quit { get; private set; }

    /// <summary>The steps of a file; null with the problem (file and line) when it cannot be read.</summary>
    public static ScriptRunner? Load(string path, TextWriter output, TextWriter warnings, out string problem)
    {
        problem = "";
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"--script: cannot read {path}: {e.Message}";
            return null;
        }
        var steps = new List<Step>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var space = line.IndexOf(' ');
            var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
            var argument = space < 0 ? "" : line[(space + 1)..].Trim();
            if (Refuse(verb, argument) is { } why)
            {
                problem = $"--script: {path}:{i + 1}: {why}";
                return null;
            }
            steps.Add(new Step(i + 1, verb, argument));
        }
        return new ScriptRunner(path, steps, output, warnings);
    }

    private static string? Refuse(string verb, string argument) => verb switch
    {
        _ when !Verbs.Contains(verb) => $"unknown step \"{verb}\" (use {string.Join(", ", Verbs)})",
        "wait-text" when !argument.Trim().Contains(' ', StringComparison.Ordinal) => $"wait-text takes an object's name and the text it should show, not \"{argument}\"",
        "wait-past" when !argument.Trim().Contains(' ', StringComparison.Ordinal) => $"wait-past takes a target and what to press on the way (A|B), not \"{argument}\"",
        "quit" or "memory" when argument.Length > 0 => $"{verb} takes nothing",
        "wait-for" when WithinFrames(argument) is { } tail && !IsFrameCount(tail) => $"wait-for TARGET within FRAMES takes a number of frames from 1, not \"{tail}\"",
        "wait" when !int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 => $"wait takes a number of frames from 1, not \"{argument}\"",
        "key" or "press" or "release" when !Enum.TryParse<KeyCode>(argument, ignoreCase: true, out _) || int.TryParse(argument, out _) => $"no key named \"{argument}\" (e.g. Escape, Return, Space, A)",
        "scroll" when ScrollSteps(argument) is null => $"scroll takes a target and a number of wheel steps (negative scrolls down), not \"{argument}\"",
        "screenshot" when !argument.EndsWith(".png", StringComparison.OrdinalIgnoreCase) => $"screenshot writes a PNG: give a file name ending in .png, not \"{argument}\"",
        not ("quit" or "memory") when argument.Length == 0 => $"{verb} needs its argument",
        _ => null,
    };

    /// <summary>Does the current step's part for this frame, before the frame runs.</summary>
    public void BeforeFrame(EngineHost host)
    {
        if (Done)
            return;
        var step = _steps[_index];
        switch (step.Verb)
        {
            case "wait" or "wait-scene" or "wait-for" or "wait-text" or "wait-past" or "wait-gone":
                Wait(host, step);
                break;
            case "click" or "click-if" or "scroll" or "point":
                Pointer(host, step);
                break;
            case "type" or "key" or "press" or "release":
                Keys(host, step);
                break;
            case "screenshot" or "memory" or "list":
                Report(host, step);
                break;
            case "quit":
                Quit = true;
                Next();
                break;
            case "mark":
                TimingMark = step.Argument;
                Next();
                break;
        }
    }

    // The steps that hold the script until something shows, or until their frames are up.
    private void Wait(EngineHost host, Step step)
    {
        switch (step.Verb)
        {
            case "wait":
                if (++_waited >= int.Parse(step.Argument, CultureInfo.InvariantCulture))
                    Next();
                break;
            case "wait-scene":
                if (SceneManager.GetSceneByName(step.Argument).isLoaded)
                    Next();
                else if (++_waited > SceneWaitFrames)
                    Fail(step, $"the scene {step.Argument} was not loaded within {SceneWaitFrames} frames");
                break;
            case "wait-for":
            {
                // "A|B" waits for whichever shows first; "A within N" waits N frames at most.
                var (targets, limit) = WaitForLimit(step.Argument);
                if (targets.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Any(t => Target(host, t) is not null))
                    Next();
                else if (++_waited > limit)
                    Fail(step, $"nothing named or labelled \"{targets}\" showed within {limit} frames");
                break;
            }
            case "wait-text":
                // "NAME TEXT" waits until the text NAME shows TEXT.
                if (ShowsText(host, step.Argument))
                    Next();
                else if (++_waited > SceneWaitFrames)
                    Fail(step, $"\"{step.Argument}\" did not show within {SceneWaitFrames} frames");
                break;
            case "wait-gone":
                // What covers the screen for a while (the loading screen's bar) is waited away, not guessed at in frames.
                if (new UiDriver(host).TryFind(step.Argument) is null)
                    Next();
                else if (++_waited > SceneWaitFrames)
                    Fail(step, $"\"{step.Argument}\" still showed after {SceneWaitFrames} frames");
                break;
            default:
                WaitPast(host, step);
                break;
        }
    }

    private const string Within = " within ";

    /// <summary>
    /// The targets of a <c>wait-for</c> and its frames at most: a step that checks something does not show ends once
    /// its own bound is past, not after a whole battle's wait.
    /// </summary>
    private static (string Targets, int Limit) WaitForLimit(string argument) =>
        WithinFrames(argument) is { } tail && IsFrameCount(tail)
            ? (argument[..argument.LastIndexOf(Within, StringComparison.Ordinal)].Trim(), int.Parse(tail, CultureInfo.InvariantCulture))
            : (argument, SceneWaitFrames);

    private static string? WithinFrames(string argument)
    {
        var at = argument.LastIndexOf(Within, StringComparison.Ordinal);
        return at > 0 ? argument[(at + Within.Length)..].Trim() : null;
    }

    private static bool IsFrameCount(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1;

    // The steps that move the pointer onto a shown object, and press or turn the wheel there.
    private void Pointer(EngineHost host, Step step)
    {
        switch (step.Verb)
        {
            case "click":
                Click(host, step);
                break;
            case "click-if":
                // For what may or may not come up (a dialog over the menu): clicked when it shows, else passed by.
                if (_phase == 0 && Target(host, step.Argument) is null)
                {
                    if (++_waited > OptionalWaitFrames)
                        Next();
                    break;
                }
                Click(host, step);
                break;
            case "scroll":
                Scroll(host, step);
                break;
            default:
                Point(host, step);
                break;
        }
    }

    // The pointer rests over a shown object, clicking nothing: where a skill held on its key aims.
    private void Point(EngineHost host, Step step)
    {
        if (new UiDriver(host).TryFind(step.Argument) is { activeInHierarchy: true } over)
        {
            host.ScriptedInput.MoveMouse(new UiDriver(host).CenterOf(over));
            Next();
        }
        else if (++_waited > TargetWaitFrames)
        {
            Fail(step, $"nothing named \"{step.Argument}\" to point at showed within {TargetWaitFrames} frames");
        }
    }

    // The keyboard's steps, each done in one frame.
    private void Keys(EngineHost host, Step step)
    {
        var input = host.ScriptedInput;
        switch (step.Verb)
        {
            case "type":
                input.Type(step.Argument);
                break;
            case "key":
                input.Tap(Enum.Parse<KeyCode>(step.Argument, ignoreCase: true));
                break;
            case "press":
                // Held until its release step: a walk, or a skill aimed while its key is down.
                input.Press(Enum.Parse<KeyCode>(step.Argument, ignoreCase: true));
                break;
            default:
                input.Release(Enum.Parse<KeyCode>(step.Argument, ignoreCase: true));
                break;
        }
        Next();
    }

    // The steps that write what the run shows or holds: a picture, the memory, a list of objects.
    private void Report(EngineHost host, Step step)
    {
        switch (step.Verb)
        {
            case "screenshot":
                Screenshot(host, step);
                break;
            case "memory":
                Memory();
                break;
            default:
                _output.WriteLine($"script: list {step.Argument}: {string.Join(" ", Listed(host, step.Argument))}");
                break;
        }
        Next();
    }

    private void Screenshot(EngineHost host, Step step)
    {
        var full = Path.GetFullPath(step.Argument);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (host.Backends.Render.SaveScreenshot(full))
            _output.WriteLine($"script: screenshot {full}");
        else
            _warnings.WriteLine($"kestrivane: warning: --script: {_file}:{step.Line}: no window to take a screenshot of");
    }

    // For leak checks: the process's peak, the managed heap after a full collection, the live objects;
    // and for start-up figures the seconds since the process started, taken before the collection.
    private void Memory()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var up = (DateTime.Now - process.StartTime).TotalSeconds;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        process.Refresh();
        var objects = Engine.Object.FindObjectsOfType<Transform>(includeInactive: true).Length;
        _output.WriteLine(FormattableString.Invariant(
            $"script: memory peak {process.PeakWorkingSet64 / 1048576} MB, heap {GC.GetTotalMemory(false) / 1048576} MB, objects {objects}, up {up:F2} s"));
    }

    // A click is three frames, as a person's: the pointer moves onto the target, goes down, comes up.
    private void Click(EngineHost host, Step step)
    {
        GameObject? target = null;
        if (_phase == 0 && (target = Target(host, step.Argument)) is null)
        {
            if (++_waited > TargetWaitFrames)
                Fail(step, $"nothing named or labelled \"{step.Argument}\" to click showed within {TargetWaitFrames} frames");
            return;
        }
        if (Press(host, target))
            Next();
    }

    // "TARGET A|B": waits for TARGET and presses whichever of A, B shows on the way, in any order and as often as
    // they come (dialogs over the menu that come up when their own loading ends).
    private void WaitPast(EngineHost host, Step step)
    {
        var space = step.Argument.IndexOf(' ', StringComparison.Ordinal);
        GameObject? passing = null;
        if (_phase == 0)
        {
            if (Target(host, step.Argument[..space]) is not null)
            {
                Next();
                return;
            }
            if (++_waited > SceneWaitFrames)
            {
                Fail(step, $"nothing named or labelled \"{step.Argument[..space]}\" showed within {SceneWaitFrames} frames");
                return;
            }
            passing = step.Argument[(space + 1)..].Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(t => Target(host, t)).FirstOrDefault(t => t is not null);
            if (passing is null)
                return;
        }
        Press(host, passing);
    }

    /// <summary>One frame of a press of <paramref name="target"/> (read on the first frame only); true on the frame it comes up.</summary>
    private bool Press(EngineHost host, GameObject? target)
    {
        var input = host.ScriptedInput;
        switch (_phase)
        {
            case 0:
                input.MoveMouse(new UiDriver(host).CenterOf(target!));
                _phase = 1;
                return false;
            case 1:
                input.MouseDown();
                _phase = 2;
                return false;
            default:
                input.MouseUp();
                _phase = 0;
                return true;
        }
    }

    /// <summary>"TARGET N": the target and the wheel steps, or null when the last word is not a number.</summary>
    private static (string Target, float Steps)? ScrollSteps(string argument)
    {
        var space = argument.LastIndexOf(' ');
        return space > 0 && float.TryParse(argument[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var steps) && float.IsFinite(steps)
            ? (argument[..space].Trim(), steps)
            : null;
    }

    // A scroll is two frames: the pointer moves onto the target, then the wheel turns.
    private void Scroll(EngineHost host, Step step)
    {
        var (name, steps) = ScrollSteps(step.Argument)!.Value;
        if (_phase == 0)
        {
            if (Target(host, name) is not { } target)
            {
                if (++_waited > TargetWaitFrames)
                    Fail(step, $"nothing named or labelled \"{name}\" to scroll showed within {TargetWaitFrames} frames");
                return;
            }
            host.ScriptedInput.MoveMouse(new UiDriver(host).CenterOf(target));
            _phase = 1;
            return;
        }
        host.ScriptedInput.Scroll(new Vector2(0f, steps));
        Next();
    }

    /// <summary>
    /// An active, reachable object by its path or name, else a button whose caption is <paramref name="pathOrLabel"/>
    /// in the language shown (letter case aside).
    /// </summary>
    public static GameObject? Target(EngineHost host, string pathOrLabel)
    {
        var driver = new UiDriver(host);
        if (driver.TryFind(pathOrLabel) is { } found && Reachable(driver, found))
            return found;
        foreach (var (button, caption) in CaptionedButtons(host))
        {
            if (string.Equals(caption.visibleText.Trim(), pathOrLabel, StringComparison.CurrentCultureIgnoreCase) && Reachable(driver, button.gameObject))
                return button.gameObject;
        }
        return null;
    }

    // PERF: a wait looks for its target before every frame, often for several at once ("A|B"), and the walk over every
    // object of a battle was a sixth of a headless battle's time; nothing changes between the looks of one frame.
    [ThreadStatic] private static (EngineHost Host, int Frame, List<(Button, Text)> Buttons)? t_buttons;

    private static List<(Button Button, Text Caption)> CaptionedButtons(EngineHost host)
    {
        if (t_buttons is { } known && known.Host == host && known.Frame == Time.frameCount)
            return known.Buttons;
        var buttons = new List<(Button, Text)>();
        foreach (var button in Engine.Object.FindObjectsOfType<Button>())
        {
            if (button.gameObject.activeInHierarchy && button.GetComponentInChildren<Text>() is { } caption)
                buttons.Add((button, caption));
        }
        t_buttons = (host, Time.frameCount, buttons);
        return buttons;
    }

    /// <summary>
    /// The active UI objects whose names start with <paramref name="prefix"/>, in reading order (rows top down, each left
    /// to right); a star follows the name of one a click would reach now.
    /// </summary>
    public static IEnumerable<string> Listed(EngineHost host, string prefix)
    {
        var driver = new UiDriver(host);
        return Engine.Object.FindObjectsOfType<RectTransform>()
            .Where(r => r.gameObject.activeInHierarchy && r.gameObject.name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(r => (r.gameObject, r.gameObject.name, At: driver.CenterOf(r.gameObject)))
            .OrderByDescending(o => MathF.Round(o.At.y))
            .ThenBy(o => o.At.x)
            .Select(o => o.name + (Reachable(driver, o.gameObject) ? "*" : ""))
            .ToList();
    }

    private static bool ShowsText(EngineHost host, string argument)
    {
        var space = argument.IndexOf(' ', StringComparison.Ordinal);
        if (space < 1 || new UiDriver(host).TryFind(argument[..space]) is not { } found || !found.activeInHierarchy)
            return false;
        var text = found.GetComponent<Text>()?.visibleText ?? found.GetComponent<InputField>()?.text;
        var wanted = argument[(space + 1)..].Trim();
        // "*" waits for any text at all: what comes from a service (a link) cannot be known in advance
        return wanted == "*" ? !string.IsNullOrWhiteSpace(text) : string.Equals(text?.Trim(), wanted, StringComparison.Ordinal);
    }

    private static bool Reachable(UiDriver driver, GameObject target)
    {
        if (target.transform is not RectTransform)
            return false;
        var hit = driver.ObjectAt(driver.CenterOf(target));
        return hit is not null && hit.transform.IsChildOf(target.transform);
    }

    private void Next()
    {
        var done = _steps[_index];
        _output.WriteLine($"script: {done.Line}: {done.Verb}{(done.Argument.Length > 0 ? " " + done.Argument : "")} at frame {Time.frameCount}");
        _index++;
        _waited = 0;
        _phase = 0;
    }

    private void Fail(Step step, string why) => Problem = $"--script: {_file}:{step.Line}: {why}; on screen: {OnScreen()}";

    // What a person could press when a step failed, so a failure in a far run says what was in the way.
    private static string OnScreen()
    {
        var host = EngineHost.Current;
        var driver = new UiDriver(host);
        var names = Engine.Object.FindObjectsOfType<Button>()
            .Where(b => b.gameObject.activeInHierarchy && Reachable(driver, b.gameObject))
            .Select(b => b.gameObject.name)
            .Distinct()
            .Take(40)
            .ToList();
        return names.Count == 0 ? "no button" : string.Join(", ", names);
    }
}
