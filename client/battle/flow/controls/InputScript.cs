using System.Globalization;
using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// A scripted player for development and tests: keys and mouse buttons held and let go at given frames of play, and a
/// pointer put over ground points, read from a text file. One step a line: <c>FRAME press KEY</c>, <c>FRAME release
/// KEY</c>, <c>FRAME tap KEY</c> (held for that one frame) or <c>FRAME aim X Z</c> (the pointer over the ground point);
/// KEY is a key name (W, Q, Space, Alpha1, Escape …) or Mouse0 / Mouse1; frames count from the start of play; '#' starts
/// a note. Frames are ticks of play (60 a second), so a script plays the same at any frame rate.
/// </summary>
public sealed class InputScript : IDesktopInput
{
    public readonly record struct Step(int Frame, string Verb, KeyCode Key, float X, float Z);

    private readonly List<Step> _steps;
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _pressed = [];
    private readonly HashSet<KeyCode> _tapped = [];
    private int _next;
    private Vector3? _aim;

    public InputScript(IEnumerable<Step> steps) => _steps = steps.OrderBy(s => s.Frame).ToList();

    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>Puts a ground point on the screen (the battle camera's).</summary>
    public Func<Vector3, Vector2> GroundToScreen { get; set; } = p => new Vector2(p.x, p.z);

    /// <summary>The frame of play the script is at; every step up to it has been applied.</summary>
    public int Frame { get; private set; } = -1;

    public bool Finished => _next >= _steps.Count;

    /// <summary>Reads a script; a bad line is refused with its number and what it should hold.</summary>
    public static InputScript Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
                throw new FormatException($"line {i + 1}: expected FRAME VERB ARGUMENTS, e.g. \"30 press W\"");
            var verb = parts[1].ToLowerInvariant();
            switch (verb)
            {
                case "press" or "release" or "tap" when parts.Length == 3:
                    if (!Enum.TryParse<KeyCode>(parts[2], ignoreCase: true, out var key) || int.TryParse(parts[2], out _))
                        throw new FormatException($"line {i + 1}: unknown key \"{parts[2]}\"");
                    steps.Add(new Step(frame, verb, key, 0f, 0f));
                    break;
                case "aim" when parts.Length == 4 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var z):
                    steps.Add(new Step(frame, verb, KeyCode.None, x, z));
                    break;
                default:
                    throw new FormatException($"line {i + 1}: expected \"press KEY\", \"release KEY\", \"tap KEY\" or \"aim X Z\" after the frame");
            }
        }
        return new InputScript(steps);
    }

    /// <summary>Moves to the next frame of play and applies its steps.</summary>
    public void Advance()
    {
        Frame++;
        _pressed.Clear();
        foreach (var key in _tapped)
            _held.Remove(key);
        _tapped.Clear();
        while (_next < _steps.Count && _steps[_next].Frame <= Frame)
        {
            var step = _steps[_next++];
            switch (step.Verb)
            {
                case "press":
                    if (_held.Add(step.Key))
                        _pressed.Add(step.Key);
                    break;
                case "release":
                    _held.Remove(step.Key);
                    break;
                case "tap":
                    _held.Add(step.Key);
                    _pressed.Add(step.Key);
                    _tapped.Add(step.Key);
                    break;
                case "aim":
                    _aim = new Vector3(step.X, 0f, step.Z);
                    break;
            }
        }
    }

    public bool Held(KeyCode key) => _held.Contains(key);
    public bool Pressed(KeyCode key) => _pressed.Contains(key);
    public bool Button(int button) => _held.Contains(KeyCode.Mouse0 + button);
    public bool ButtonPressed(int button) => _pressed.Contains(KeyCode.Mouse0 + button);
    public Vector2 Pointer => _aim is { } p ? GroundToScreen(p) : Vector2.zero;
    public Vector3? Ground => _aim;
}
