using Client.Foundation.Core;
using Engine;

namespace Client.DevTools.DebugKeys;

/// <summary>One configurable debug key: the key and what it does.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class KeyEventConfig(KeyCode key, MyEventCustom? action)
{
    public KeyCode key { get; } = key;

    public MyEventCustom? action { get; } = action;
}
