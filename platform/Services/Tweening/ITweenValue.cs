namespace Services.Tweening;

/// <summary>The arithmetic a tweener needs of the value type it animates.</summary>
public interface ITweenValue<T>
{
    /// <summary>a + (b − a)·t, with t not clamped (back and elastic curves go past 1).</summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
    T Subtract(T a, T b);
}
