/*
 * Float arithmetic for tweeners, shared through one stateless instance; Lerp continues past b when
 * t exceeds 1.
 */
namespace Services.Tweening;

internal sealed class FloatValue : ITweenValue<float>
{
    public static readonly FloatValue Instance = new();

    public float Lerp(float a, float b, float t) => a + (b - a) * t;
    public float Add(float a, float b) => a + b;
    public float Subtract(float a, float b) => a - b;
}
