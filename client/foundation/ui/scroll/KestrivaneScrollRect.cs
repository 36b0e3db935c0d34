using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Scroll;

/// <summary>
/// The scroll view of the recycling lists: a drag flag, a begin-drag callback, a velocity damper, and an elastic
/// return of its own that pulls the content back inside bounds shrunk by <see cref="clampedPosition"/>.
/// </summary>
public class KestrivaneScrollRect : ScrollRect
{
    private float deltaTime;
    private Vector2 position;
    private Vector2 vel;
    private Vector2 offset;

    public bool mDragging { get; private set; }

    /// <summary>Pull the content back inside its own bounds when released beyond them.</summary>
    public bool needElasticReturn { get; set; }

    /// <summary>How much of the content's far end may stay outside the view after the return.</summary>
    public Vector2 clampedPosition { get; set; }

    public MovementType realMovementType { get; set; } = MovementType.Elastic;

    public Vector2 mPointerStartLocalCursor { get; private set; }

    /// <summary>The velocity is divided by this every frame; 1 leaves the engine's inertia as it is.</summary>
    public float sudVelocity { get; set; } = 1f;

    public event Action? OnBeginHandle;

    /// <summary>Notes where the drag began, tells the listeners (a list ends its glide), then lets the view take the drag.</summary>
    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        mDragging = true;
        if (!IsActive() || content is null)
            return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var cursor);
        mPointerStartLocalCursor = cursor;
        contentStartPosition = content.anchoredPosition;
        OnBeginHandle?.Invoke();
        // A listener may have moved the content (a glide stops where it is): the drag starts from there.
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        mDragging = false;
        base.OnEndDrag(eventData);
    }

    protected override void LateUpdate()
    {
        if (content is not null && content)
            ElasticStep();
        base.LateUpdate();
    }

    /// <summary>How far the content must move to come back inside the elastic bounds; zero unless the return is on.</summary>
    public Vector2 ElasticOffset()
    {
        var result = Vector2.zero;
        if (!needElasticReturn || content is null)
            return result;
        var view = viewRect.rect;
        var anchored = content.anchoredPosition;
        var size = content.rect.size;
        if (horizontal)
        {
            var left = anchored.x - size.x / 2f;
            var right = anchored.x - clampedPosition.x + size.x / 2f;
            if (left > view.xMin)
                result.x = view.xMin - left;
            else if (right < view.xMax)
                result.x = view.xMax - right;
        }
        if (vertical)
        {
            var top = anchored.y + size.y / 2f;
            var bottom = anchored.y - clampedPosition.y - size.y / 2f;
            if (top < view.yMax)
                result.y = view.yMax - top;
            else if (bottom > view.yMin)
                result.y = view.yMin - bottom;
        }
        return result;
    }

    private void ElasticStep()
    {
        deltaTime = Time.unscaledDeltaTime;
        offset = ElasticOffset();
        if (mDragging || (offset.sqrMagnitude < 1e-10f && velocity.sqrMagnitude < 1e-10f))
            return;
        position = content!.anchoredPosition;
        vel = velocity;
        var start = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (offset[axis] != 0f)
            {
                var speed = vel[axis];
                position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, float.PositiveInfinity, deltaTime);
                vel[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
            }
            else if (inertia)
            {
                vel[axis] *= MathF.Pow(decelerationRate, deltaTime);
                if (MathF.Abs(start[axis]) < 1f)
                    vel[axis] = 0f;
                position[axis] += start[axis] * deltaTime;
            }
            else
            {
                vel[axis] = 0f;
            }
        }
        velocity = sudVelocity > 0f ? vel / sudVelocity : vel;
        content.anchoredPosition = position;
    }
}
