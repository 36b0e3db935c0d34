using Engine;
using Engine.UI;

namespace Client.Foundation.UI;

/// <summary>The scroll view of the recycling lists: a drag flag, a begin-drag callback and a velocity damper.</summary>
public class KestrivaneScrollRect : ScrollRect
{
    public bool mDragging { get; private set; }

    /// <summary>The velocity is divided by this every frame; 1 leaves the engine's inertia as it is.</summary>
    public float sudVelocity { get; set; } = 1f;

    public event Action? OnBeginHandle;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        mDragging = true;
        OnBeginHandle?.Invoke();
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        mDragging = false;
        base.OnEndDrag(eventData);
    }

    protected override void LateUpdate()
    {
        if (sudVelocity > 0f && sudVelocity != 1f)
            velocity /= sudVelocity;
        base.LateUpdate();
    }
}
