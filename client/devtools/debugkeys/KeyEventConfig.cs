using Engine;

namespace Client.DevTools.DebugKeys;

/// <summary>One configurable debug key: the key and what it does.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class KeyEventConfig(KeyCode key, Action? action)
{
    public KeyCode key { get; } = key;

    public Action? action { get; } = action;
}
