using Engine;

namespace Client.DevTools.DebugKeys;

/// <summary>One configurable debug key: the key and what it does.</summary>
#pragma warning disable IDE1006 // spec names
public sealed record KeyEventConfig(KeyCode key, Action? action);
