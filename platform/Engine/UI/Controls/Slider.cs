/*
 * Turns a press or drag along a track into a number and shows it by moving the anchors of a fill
 * and a handle. Pointer events go to SetFromPointer, which works out a position from 0 to 1 and
 * assigns normalizedValue. That write, like the property setters, ends in Set, which clamps,
 * rounds, stores and redraws before it raises the event. UpdateVisuals reads the stored value
 * back, so the graphics follow the value and not the pointer.
 */
namespace Engine.UI;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along it; <see cref="fillRect"/> and <see cref="handleRect"/> show it.</summary>
#pragma warning disable IDE1006 // engine API names
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public sealed class SliderEvent : UIEvent<float> { }

    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;

    public SliderEvent onValueChanged { get; set; } = new();
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public Direction direction { get; set; } = Direction.LeftToRight;

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Fits the stored value to the new bound: raising the minimum to 0.5 while the value
            // is 0.2 moves it to 0.5 and raises the event.
            Set(_value, sendCallback: true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, sendCallback: true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, sendCallback: true);
        }
    }

    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, sendCallback: true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base records the press but does not report whether it accepted it, so the same two
        // conditions are tested again here.
        base.OnPointerDown(eventData);
        if (IsInteractable() && eventData.button == PointerEventData.InputButton.Left)
            SetFromPointer(eventData.position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable() && eventData.button == PointerEventData.InputButton.Left)
            SetFromPointer(eventData.position);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool sendCallback)
    {
        // Sorting the bounds first lets a range run backwards: with minimum 10 and maximum 0 the
        // value is still held within 0 to 10.
        var clamped = Mathf.Clamp(input, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers)
            clamped = MathF.Round(clamped);
        // An unchanged value still needs a redraw, because the range may have moved: 5 sits
        // halfway along 0 to 10 but a quarter along 0 to 20.
        if (_value.Equals(clamped))
        {
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (sendCallback)
            onValueChanged.Invoke(clamped);
    }

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void SetFromPointer(Vector2 screenPoint)
    {
        var area = (handleRect?.parent as RectTransform) ?? (fillRect?.parent as RectTransform) ?? rectTransform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screenPoint, null, out var local);
        var r = area.rect;
        // Measuring from the rectangle's edge makes the pivot irrelevant: local x 30 with xMin -50
        // and width 200 gives 0.4. The small floor avoids dividing by zero.
        var t = Axis == 0 ? (local.x - r.xMin) / MathF.Max(r.width, 1e-4f) : (local.y - r.yMin) / MathF.Max(r.height, 1e-4f);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (fillRect is { } fill && fill)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // Reversed fills grow from the far end: 0.25 spans anchors 0.75 to 1.
            if (Reversed)
                min[axis] = 1f - n;
            else
                max[axis] = n;
            fill.anchorMin = min;
            fill.anchorMax = max;
        }
        if (handleRect is { } handle && handle)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            handle.anchorMin = min;
            handle.anchorMax = max;
        }
    }
}
#pragma warning restore IDE1006
