namespace Engine;

/// <summary>
/// Input a test writes. Held keys and buttons stay down until released; a tap or click lasts exactly one frame
/// (down in the next frame, up in the one after).
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _tapNext = [];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _clickNext = new bool[3];
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _mouse;
    private Vector2 _scroll;

    public void Press(KeyCode key) => _held.Add(key);
    public void Release(KeyCode key) => _held.Remove(key);
    public void Tap(KeyCode key) => _tapNext.Add(key);
    public void MoveMouse(Vector2 position) => _mouse = position;
    public void MouseDown(int button = 0) => _buttons[button] = true;
    public void MouseUp(int button = 0) => _buttons[button] = false;
    public void Scroll(Vector2 delta) => _scroll += delta;
    public void Type(string text) => _typed.Append(text);

    /// <summary>Moves the pointer to <paramref name="position"/> and clicks there for one frame.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        _mouse = position;
        _clickNext[button] = true;
    }

    public void Poll(InputFrame frame)
    {
        Array.Clear(frame.Keys);
        for (var b = 0; b < 3; b++)
        {
            frame.MouseButtons[b] = _buttons[b] || _clickNext[b];
            _clickNext[b] = false;
        }
        foreach (var key in _held)
            Set(frame, key);
        foreach (var key in _tapNext)
            Set(frame, key);
        _tapNext.Clear();
        frame.MousePosition = _mouse;
        frame.ScrollDelta = _scroll;
        _scroll = Vector2.zero;
        frame.Typed.Append(_typed);
        _typed.Clear();
    }

    private static void Set(InputFrame frame, KeyCode key)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
            frame.MouseButtons[key - KeyCode.Mouse0] = true;
        else if ((int)key < InputFrame.KeyCount)
            frame.Keys[(int)key] = true;
    }
}
