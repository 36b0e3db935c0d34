using Engine;

namespace Client.DevTools.DebugKeys;

/// <summary>A key of the on-screen debug overlay and what it runs; the space key until one is set.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class OnGuiConfig(KeyCode keyCode, Action? action)
{
    public KeyCode keyCode { get; set; } = keyCode;

    public Action? action { get; } = action;

    public OnGuiConfig()
        : this(KeyCode.Space, null)
    {
    }
}
