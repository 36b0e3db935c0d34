using Client.Battle.Flow.Controls;
using Engine;

namespace Client.Battle.Flow.Hud.Minimap;

/// <summary>The colour a hero's radar mark pings in for one ping kind.</summary>
public readonly record struct PingColor(Color color, PingType type);
