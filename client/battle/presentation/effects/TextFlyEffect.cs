using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>A floating text taken from a pool; the pool hands out one whose <see cref="IsActive"/> is clear.</summary>
public abstract class TextFlyEffect
{
    public bool IsActive;

    /// <summary>The widget the text floats over; none for a text of the pool's own owner.</summary>
    public object? Parent;

    public virtual void Setup(TextFlyContent content)
    {
    }

    public virtual void ShowEffect(FloatingTextPool pool)
    {
    }

    public virtual void Setup(TextFlyContent content, Color color, bool isDamage, float startX, float maxHeight, int damageLevel)
    {
    }

    /// <summary>One frame of the animation.</summary>
    public virtual void DoUpdate(float dt)
    {
    }
}
