using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>Passes two animation events on to whoever listens.</summary>
public sealed class FrameCallEvent : MonoBehaviour
{
    public Action? event1 { get; set; }
    public Action? event2 { get; set; }

    public void OnFrameEventOne() => event1?.Invoke();

    public void OnFrameEventTwo() => event2?.Invoke();
}

/// <summary>Tells its listener when an animation reached its last frame.</summary>
public sealed class GetEndFrameAnimation : MonoBehaviour
{
    public Action? OnEndFrameHandle { get; set; }

    public void OnEndFrame() => OnEndFrameHandle?.Invoke();
}

/// <summary>What takes the drags a <see cref="CardsDragPanel"/> passes on.</summary>
public interface ICardsDragPanel
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Passes the drags on its area to a target, so a list of cards scrolls from anywhere on it.</summary>
public sealed class CardsDragPanel : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ICardsDragPanel? DragTarget { get; set; }

    public void OnBeginDrag(PointerEventData eventData) => DragTarget?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => DragTarget?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => DragTarget?.OnEndDrag(eventData);
}

/// <summary>A scroll view as the target of a <see cref="CardsDragPanel"/>: the drags scroll it as if made on it.</summary>
public sealed class ScrollDragTarget(ScrollRect scroll) : ICardsDragPanel
{
    public void OnBeginDrag(PointerEventData eventData) => scroll.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => scroll.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => scroll.OnEndDrag(eventData);
}

/// <summary>Covers the whole screen from its centre when it starts (and on each <see cref="Fit"/>).</summary>
public sealed class FullscreenBackground : MonoBehaviour
{
    protected override void Start() => Fit();

    /// <summary>The screen's pixels in its canvas's units, so a scaled canvas is covered too.</summary>
    public void Fit()
    {
        if (transform is not RectTransform rect)
            return;
        var scale = GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor ?? 1f;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.zero;
        rect.sizeDelta = new Vector2(Screen.width, Screen.height) / (scale > 0f ? scale : 1f);
    }
}

/// <summary>Opens its text's lines by <see cref="LineSpacing"/> pixels when it starts.</summary>
public sealed class UISpacingLine : MonoBehaviour
{
    public const float LineSpacing = 5f;

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
            text.lineSpacing = Spacing(text.fontSize);
    }

    /// <summary>Our text's spacing is a factor of the line height, so the extra pixels are counted against the font size.</summary>
    public static float Spacing(int fontSize) => 1f + LineSpacing / Math.Max(1, fontSize);
}
