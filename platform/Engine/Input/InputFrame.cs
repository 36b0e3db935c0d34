namespace Engine;

/// <summary>The raw input of one frame as a backend reports it.</summary>
public sealed class InputFrame
{
    public const int KeyCount = 512;

    /// <summary>Keys held this frame, indexed by <see cref="KeyCode"/>.</summary>
    public bool[] Keys { get; } = new bool[KeyCount];

    /// <summary>Pointer position in screen pixels, origin bottom left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Left, right and middle buttons held.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed this frame ('\b' for backspace, '\n' for return).</summary>
    public System.Text.StringBuilder Typed { get; } = new();

    public bool HasFocus { get; set; } = true;

    internal void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.MousePosition = MousePosition;
        other.ScrollDelta = ScrollDelta;
        other.HasFocus = HasFocus;
        other.Typed.Clear().Append(Typed);
    }

    internal void ClearTransient()
    {
        ScrollDelta = Vector2.zero;
        Typed.Clear();
    }
}
