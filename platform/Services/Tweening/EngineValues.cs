/*
 * Supplies the vector and colour arithmetic that tweeners call through ITweenValue. Each class is
 * stateless, so one shared Instance serves all tweens of its type.
 */
using Engine;

namespace Services.Tweening;

internal sealed class Vector2Value : ITweenValue<Vector2>
{
    public static readonly Vector2Value Instance = new();

    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.LerpUnclamped(a, b, t);
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
}

internal sealed class Vector3Value : ITweenValue<Vector3>
{
    public static readonly Vector3Value Instance = new();

    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}

internal sealed class ColorValue : ITweenValue<Color>
{
    public static readonly ColorValue Instance = new();

    /// <summary>
    /// Alpha is blended like the other channels, and t is not clamped: 0.2 to 0.6 at t = 1.1 gives
    /// 0.64.
    /// </summary>
    public Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    public Color Add(Color a, Color b) => a + b;
    public Color Subtract(Color a, Color b) => a - b;
}
