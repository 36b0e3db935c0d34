/*
 * Keeps two input frames and derives everything from comparing them: down now but not before is a
 * press, the reverse a release. Poll must run once per frame, since a second call would make the
 * new frame the old one and lose its presses and releases. It also turns the left mouse button
 * into a single touch.
 */
namespace Engine;

/// <summary>Input of one engine: this frame and the last, from which presses and releases follow.</summary>
public sealed class InputState
{
    private readonly InputFrame _current = new();
    private readonly InputFrame _previous = new();
    private readonly Touch[] _touches = new Touch[1];
    private int _touchCount;

    /// <summary>
    /// The same object is refilled by each Poll, so copy values that must outlast the frame.
    /// </summary>
    public InputFrame Current => _current;

    internal void Poll(IInputBackend backend, float deltaTime)
    {
        // The copy must come before the backend writes, or both frames would match and no press
        // would show.
        _current.CopyTo(_previous);
        // Scroll and typed text belong to one frame and are emptied; keys, buttons and position
        // carry over until the backend changes them.
        _current.ClearTransient();
        backend.Poll(_current);
        UpdateMouseTouch(deltaTime);
    }

    public bool Held(KeyCode key) => IsDown(_current, key);
    public bool Pressed(KeyCode key) => IsDown(_current, key) && !IsDown(_previous, key);
    public bool Released(KeyCode key) => !IsDown(_current, key) && IsDown(_previous, key);

    public bool AnyHeld()
    {
        foreach (var k in _current.Keys)
        {
            if (k)
                return true;
        }
        return _current.MouseButtons[0] || _current.MouseButtons[1] || _current.MouseButtons[2];
    }

    public bool AnyPressed()
    {
        // Compared key by key, so pressing B while A stays held still counts.
        for (var i = 0; i < InputFrame.KeyCount; i++)
        {
            if (_current.Keys[i] && !_previous.Keys[i])
                return true;
        }
        for (var b = 0; b < 3; b++)
        {
            if (_current.MouseButtons[b] && !_previous.MouseButtons[b])
                return true;
        }
        return false;
    }

    /// <summary>
    /// The unsigned cast rejects negatives too: -1 becomes a huge number, so an unknown button
    /// reads as not held.
    /// </summary>
    public bool Button(int button) => (uint)button < 3 && _current.MouseButtons[button];
    public bool ButtonPressed(int button) => (uint)button < 3 && _current.MouseButtons[button] && !_previous.MouseButtons[button];
    public bool ButtonReleased(int button) => (uint)button < 3 && !_current.MouseButtons[button] && _previous.MouseButtons[button];
    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;

    public int TouchCount => _touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"there are {_touchCount} touches; check Input.touchCount first");
        return _touches[index];
    }

    private static bool IsDown(InputFrame frame, KeyCode key)
    {
        // Mouse key codes are answered from the button array, so Held(KeyCode.Mouse0) matches
        // Button(0); codes outside the key table read as up.
        var i = (int)key;
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
            return frame.MouseButtons[i - (int)KeyCode.Mouse0];
        return (uint)i < InputFrame.KeyCount && frame.Keys[i];
    }

    // The left button is the first finger: it begins on press, moves while held and ends on release.
    private void UpdateMouseTouch(float deltaTime)
    {
        var now = _current.MouseButtons[0];
        var before = _previous.MouseButtons[0];
        // The touch is dropped only after two frames with the button up, which leaves the release
        // frame to report Ended.
        if (!now && !before)
        {
            _touchCount = 0;
            return;
        }
        // Movement before the press is not part of the touch, so its first delta is zero.
        var delta = before ? _current.MousePosition - _previous.MousePosition : Vector2.zero;
        // Press, hold still, drag, release gives Began, Stationary, Moved, Ended; a release that
        // also moves is still Ended.
        var phase = !before ? TouchPhase.Began : !now ? TouchPhase.Ended : delta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
        _touches[0] = new Touch
        {
            fingerId = 0,
            position = _current.MousePosition,
            rawPosition = _current.MousePosition,
            deltaPosition = delta,
            deltaTime = deltaTime,
            tapCount = 1,
            phase = phase,
        };
        _touchCount = 1;
    }
}
