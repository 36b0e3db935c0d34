/*
 * Moves a content rectangle behind a viewport from three sources: pointer drags, wheel steps and
 * its own velocity. The event handlers place the content directly, while LateUpdate runs the glide
 * or spring, measures drag speed for the later glide and raises the change event. UpdateBounds
 * measures both rectangles in the viewport's space, and CalculateOffset turns them into the
 * correction that brings the content back over the view. That correction relies on the last
 * measurement, so bounds must be refreshed after the content moves and before an offset is asked
 * for.
 */
namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/>. Released, the content glides on with
/// <see cref="velocity"/> slowing by <see cref="decelerationRate"/> per second (inertia), and content pulled past an edge
/// springs back within about <see cref="elasticity"/> seconds (elastic) or cannot pass it (clamped). Normalised positions
/// run 0..1 per axis, with 0 at the left and at the bottom. Runs on unscaled time.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public sealed class ScrollRectEvent : UIEvent<Vector2> { }

    /// <summary>
    /// Written by the drag measurement in LateUpdate, by Glide and by callers; only Glide turns it
    /// into movement, and only while no drag is active.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Set by a wheel step and cleared at the end of the next LateUpdate, so that the spring in
    /// between is softer.
    /// </summary>
    private bool _scrolling;
    /// <summary>
    /// Position and bounds as last recorded by UpdatePrevData. LateUpdate compares against them to
    /// detect a change and to measure drag speed.
    /// </summary>
    private Vector2 _prevPosition;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private bool _hasPrevious;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the spring takes to bring over-pulled content back.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 30f;
    public ScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>Units per second the content moves on its own.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    /// <summary>
    /// Falls back to this object's own rectangle when the viewport is unset or destroyed.
    /// </summary>
    protected RectTransform viewRect => viewport ? viewport! : rectTransform;

    /// <summary>The viewport's rectangle in its own space, as of the last <see cref="UpdateBounds"/>.</summary>
    protected Rect viewBounds { get; private set; }

    /// <summary>The content's rectangle in the viewport's space (at least the viewport's size), as of the last <see cref="UpdateBounds"/>.</summary>
    protected Rect contentBounds { get; private set; }

    /// <summary>The content's anchored position when the current drag began.</summary>
    protected Vector2 contentStartPosition { get; set; }

    /// <summary>Where the current drag began, in the viewport's space.</summary>
    protected Vector2 pointerStartLocalCursor { get; set; }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, and each call measures the bounds again.
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Pressing on gliding content stops it, even if no drag follows.
        if (eventData.button == PointerEventData.InputButton.Left)
            _velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || content is null)
            return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var cursor);
        // Pointer and content positions are saved together because OnDrag works from the total
        // movement since this moment, not from step to step.
        pointerStartLocalCursor = cursor;
        contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !IsActive() || content is null)
            return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var cursor);
        UpdateBounds();
        // Starting from the saved position each time keeps the edge resistance from being applied
        // again to an already damped position.
        var position = contentStartPosition + (cursor - pointerStartLocalCursor);
        var offset = CalculateOffset(position - content.anchoredPosition);
        // Puts the content exactly at the edge; elastic mode then gives back a damped part of the
        // overrun. In a view 400 wide, content pulled 100 past its left edge has offset -100 and
        // RubberDelta of about -48, so it ends about 48 past the edge.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.x != 0f)
                position.x -= ScrollMath.RubberDelta(offset.x, viewBounds.width);
            if (offset.y != 0f)
                position.y -= ScrollMath.RubberDelta(offset.y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is left as it is, so LateUpdate can carry on with the glide.
        if (eventData.button == PointerEventData.InputButton.Left)
            _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive() || content is null)
            return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // A wheel over a view that only scrolls sideways moves it sideways.
        if (!vertical && horizontal && MathF.Abs(delta.x) < MathF.Abs(delta.y))
            delta = new Vector2(delta.y, 0f);
        var position = content.anchoredPosition;
        position.x += delta.x * scrollSensitivity;
        // The y sign is opposite to x: a scroll delta of +1 with a sensitivity of 30 moves the
        // content down by 30 and so reveals what lies higher up.
        position.y -= delta.y * scrollSensitivity;
        // Only clamped mode is corrected here. An elastic view may pass the edge and is brought
        // back by the spring in LateUpdate.
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        _scrolling = true;
    }

    protected override void LateUpdate()
    {
        if (content is null || !content)
            return;
        UpdateBounds();
        var deltaTime = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        // Runs for an overrun even at zero velocity, so content released past an edge still
        // springs back.
        if (deltaTime > 0f && !_dragging && (offset != Vector2.zero || _velocity != Vector2.zero))
            Glide(offset, deltaTime);
        if (_dragging && inertia && deltaTime > 0f)
        {
            // Must come before UpdatePrevData, which replaces the position this is measured from.
            // The check for a positive deltaTime keeps the division valid.
            var dragVelocity = (content.anchoredPosition - _prevPosition) / deltaTime;
            // Smooths out jumps in pointer speed: at 0.02 seconds per frame the blend is 0.2, so a
            // steady 500 units per second builds up as 100, 180, 244.
            _velocity = Vector2.Lerp(_velocity, dragVelocity, deltaTime * 10f);
        }
        if (!_hasPrevious || viewBounds != _prevViewBounds || contentBounds != _prevContentBounds || !content.anchoredPosition.Equals(_prevPosition))
        {
            // The first pass only records a starting state and raises no event. Later the event
            // comes before the recording, so a move made by a handler becomes part of the new
            // state and does not raise another event next frame.
            if (_hasPrevious)
                onValueChanged.Invoke(normalizedPosition);
            UpdatePrevData();
        }
        _scrolling = false;
    }

    /// <summary>
    /// Advances one frame of free movement, each axis on its own: an elastic overrun is sprung
    /// back, otherwise inertia slows the velocity, and without inertia the velocity is dropped.
    /// </summary>
    private void Glide(Vector2 offset, float deltaTime)
    {
        var anchored = content!.anchoredPosition;
        var position = anchored;
        for (var axis = 0; axis < 2; axis++)
        {
            if (movementType == MovementType.Elastic && offset[axis] != 0f)
            {
                var speed = _velocity[axis];
                var smoothTime = _scrolling ? elasticity * 3f : elasticity;
                position[axis] = ScrollMath.SmoothDamp(anchored[axis], anchored[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, deltaTime);
                // Speeds under 1 unit per second are cut to zero so that the movement comes to
                // rest instead of fading endlessly.
                if (MathF.Abs(speed) < 1f)
                    speed = 0f;
                _velocity[axis] = speed;
            }
            else if (inertia)
            {
                // The power makes the slowdown independent of frame rate: at 0.135, half a second
                // leaves about 0.37 of the speed whether taken in one step or many.
                _velocity[axis] *= MathF.Pow(decelerationRate, deltaTime);
                if (MathF.Abs(_velocity[axis]) < 1f)
                    _velocity[axis] = 0f;
                position[axis] += _velocity[axis] * deltaTime;
            }
            else
            {
                _velocity[axis] = 0f;
            }
        }
        if (movementType == MovementType.Clamped)
        {
            UpdateBounds();
            // Corrects the planned move before it is applied, so clamped content is not placed
            // past the edge.
            position += CalculateOffset(position - anchored);
        }
        SetContentAnchoredPosition(position);
    }

    protected void UpdatePrevData()
    {
        _prevPosition = content is null ? Vector2.zero : content.anchoredPosition;
        _prevViewBounds = viewBounds;
        _prevContentBounds = contentBounds;
        _hasPrevious = true;
    }

    /// <summary>Moves the content along the axes this view scrolls; the other axis keeps its position.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
            return;
        var current = content.anchoredPosition;
        if (!horizontal)
            position.x = current.x;
        if (!vertical)
            position.y = current.y;
        // An unchanged position skips both the write and the new measurement.
        if (position.Equals(current))
            return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>Measures the viewport and the content in the viewport's space.</summary>
    protected void UpdateBounds()
    {
        var view = viewRect;
        viewBounds = view.rect;
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        var c = ContentRectIn(view);
        // Content smaller than the view counts as the view's size, grown around its pivot.
        var size = c.size;
        var position = c.position;
        var excess = viewBounds.size - size;
        if (excess.x > 0f)
        {
            // For content 100 wide in a view 400 wide, a pivot of 0 extends the counted rectangle
            // by 300 to the right, and a pivot of 0.5 by 150 to each side. The pivot thus decides
            // where small content rests.
            position.x -= excess.x * content.pivot.x;
            size.x = viewBounds.width;
        }
        if (excess.y > 0f)
        {
            position.y -= excess.y * content.pivot.y;
            size.y = viewBounds.height;
        }
        contentBounds = new Rect(position, size);
    }

    /// <summary>How far the content must move so that it covers the view, after moving it by <paramref name="delta"/>.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted)
            return offset;
        // Tests the edges as they would be after the move. With the view at 0 to 400 and content
        // at 0 to 1000, a delta of 30 leaves a gap on the left and gives -30; a delta of -620 puts
        // the right edge at 380 and gives 20. Gaps within 0.001 are ignored as rounding noise.
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            var minOffset = viewBounds.xMin - min.x;
            var maxOffset = viewBounds.xMax - max.x;
            if (minOffset < -0.001f)
                offset.x = minOffset;
            else if (maxOffset > 0.001f)
                offset.x = maxOffset;
        }
        if (vertical)
        {
            var maxOffset = viewBounds.yMax - max.y;
            var minOffset = viewBounds.yMin - min.y;
            if (maxOffset > 0.001f)
                offset.y = maxOffset;
            else if (minOffset < -0.001f)
                offset.y = minOffset;
        }
        return offset;
    }

    private Rect ContentRectIn(RectTransform view)
    {
        var r = content!.rect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
        // Taking the minimum and maximum keeps the rectangle's size positive when a negative scale
        // swaps the two corners.
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = contentBounds.size[axis];
        var viewSize = viewBounds.size[axis];
        var contentMin = contentBounds.min[axis];
        var viewMin = viewBounds.min[axis];
        // Nothing is hidden on this axis, so the ratio below would divide by about zero; the
        // result is just one end or the other.
        if (contentSize <= viewSize + 0.001f)
            return viewMin > contentMin ? 1f : 0f;
        // The share of the hidden length lying before the view: view 0 to 400 and content -150 to
        // 850 give 150 / 600 = 0.25. Content pulled past an edge gives values outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition: finds where the content's lower edge must lie and shifts
    /// the anchored position by the difference. With 600 hidden and a view starting at 0, 0.25 asks
    /// for an edge at -150. The value is not clamped, and the axis is moved even if horizontal or
    /// vertical is off.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = contentBounds.size[axis] - viewBounds.size[axis];
        var contentMinTarget = viewBounds.min[axis] - value * hidden;
        var anchored = content.anchoredPosition;
        var moved = anchored[axis] + contentMinTarget - contentBounds.min[axis];
        if (MathF.Abs(anchored[axis] - moved) <= 0.01f)
            return;
        anchored[axis] = moved;
        content.anchoredPosition = anchored;
        // Without this, an earlier glide would carry the content away from the position just set.
        // The change event follows from LateUpdate, not from here.
        _velocity[axis] = 0f;
        UpdateBounds();
    }
}
#pragma warning restore IDE1006
