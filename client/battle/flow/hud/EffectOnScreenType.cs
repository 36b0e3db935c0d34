using Engine;

namespace Client.Battle.Flow.Hud;

/// <summary>The screen tint of one kind.</summary>
public readonly record struct EffectOnScreenType(ColorSreenType type, Color color);
