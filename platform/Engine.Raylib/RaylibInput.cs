/*
 * Copies the window's mouse, keyboard and typed-text state into the frame that the caller passes
 * to Poll. The key table is built once, when the type is initialised, and each poll walks it to
 * turn Raylib key codes into engine ones. Key, mouse and focus values are overwritten by every
 * poll, but typed text is only appended, so emptying that buffer is left to the caller.
 */
namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>Mouse and keyboard from the window; pointer y is flipped to the engine's y-up screen space.</summary>
internal sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyCode Engine, R.KeyboardKey Raylib)[] Keys = BuildKeys();

    public void Poll(InputFrame frame)
    {
        // The loop below only ever writes true, so without this clear a released key would stay
        // down.
        Array.Clear(frame.Keys);
        foreach (var (engine, raylib) in Keys)
        {
            // The engine code is the array index, so Keys must be longer than the largest code in
            // the table.
            if (RL.IsKeyDown(raylib))
                frame.Keys[(int)engine] = true;
        }
        var mouse = RL.GetMousePosition();
        // In a window 720 high, a raw y of 700, near the bottom, becomes 20.
        frame.MousePosition = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
        frame.MouseButtons[0] = RL.IsMouseButtonDown(R.MouseButton.Left);
        frame.MouseButtons[1] = RL.IsMouseButtonDown(R.MouseButton.Right);
        frame.MouseButtons[2] = RL.IsMouseButtonDown(R.MouseButton.Middle);
        var wheel = RL.GetMouseWheelMoveV();
        frame.ScrollDelta = new Vector2(wheel.X, wheel.Y);
        frame.HasFocus = RL.IsWindowFocused();
        // Each call takes one character off Raylib's queue and 0 means it is empty, so several
        // typed since the last poll all arrive. A code point above U+FFFF appends two chars.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            frame.Typed.Append(char.ConvertFromUtf32(c));
        // Backspace puts no character in that queue. Counting repeats lets a held key go on
        // erasing, whereas Enter below counts once per press.
        if (RL.IsKeyPressed(R.KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(R.KeyboardKey.Backspace))
            frame.Typed.Append('\b');
        if (RL.IsKeyPressed(R.KeyboardKey.Enter))
            frame.Typed.Append('\n');
    }

    private static (KeyCode, R.KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, R.KeyboardKey)>();
        // Adding an offset relies on both enums numbering the letters consecutively: i = 25 pairs
        // Z with Z.
        for (var i = 0; i < 26; i++)
            keys.Add((KeyCode.A + i, R.KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
        {
            keys.Add((KeyCode.Alpha0 + i, R.KeyboardKey.Zero + i));
            keys.Add((KeyCode.Keypad0 + i, R.KeyboardKey.Kp0 + i));
        }
        for (var i = 0; i < 12; i++)
            keys.Add((KeyCode.F1 + i, R.KeyboardKey.F1 + i));
        // These keys are paired by name, one by one; a key missing from the table is never
        // reported as down.
        keys.AddRange(
        [
            (KeyCode.Space, R.KeyboardKey.Space), (KeyCode.Escape, R.KeyboardKey.Escape), (KeyCode.Return, R.KeyboardKey.Enter),
            (KeyCode.KeypadEnter, R.KeyboardKey.KpEnter), (KeyCode.Tab, R.KeyboardKey.Tab), (KeyCode.Backspace, R.KeyboardKey.Backspace),
            (KeyCode.Delete, R.KeyboardKey.Delete), (KeyCode.Insert, R.KeyboardKey.Insert), (KeyCode.Home, R.KeyboardKey.Home),
            (KeyCode.End, R.KeyboardKey.End), (KeyCode.PageUp, R.KeyboardKey.PageUp), (KeyCode.PageDown, R.KeyboardKey.PageDown),
            (KeyCode.UpArrow, R.KeyboardKey.Up), (KeyCode.DownArrow, R.KeyboardKey.Down), (KeyCode.LeftArrow, R.KeyboardKey.Left),
            (KeyCode.RightArrow, R.KeyboardKey.Right), (KeyCode.LeftShift, R.KeyboardKey.LeftShift), (KeyCode.RightShift, R.KeyboardKey.RightShift),
            (KeyCode.LeftControl, R.KeyboardKey.LeftControl), (KeyCode.RightControl, R.KeyboardKey.RightControl),
            (KeyCode.LeftAlt, R.KeyboardKey.LeftAlt), (KeyCode.RightAlt, R.KeyboardKey.RightAlt), (KeyCode.Minus, R.KeyboardKey.Minus),
            (KeyCode.Equals, R.KeyboardKey.Equal), (KeyCode.Comma, R.KeyboardKey.Comma), (KeyCode.Period, R.KeyboardKey.Period),
            (KeyCode.Slash, R.KeyboardKey.Slash), (KeyCode.Semicolon, R.KeyboardKey.Semicolon), (KeyCode.Quote, R.KeyboardKey.Apostrophe),
            (KeyCode.LeftBracket, R.KeyboardKey.LeftBracket), (KeyCode.RightBracket, R.KeyboardKey.RightBracket),
            (KeyCode.Backslash, R.KeyboardKey.Backslash), (KeyCode.BackQuote, R.KeyboardKey.Grave), (KeyCode.Pause, R.KeyboardKey.Pause),
        ]);
        return keys.ToArray();
    }
}
