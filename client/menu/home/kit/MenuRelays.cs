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

/// <summary>Stretches its rectangle over the whole screen in pixels when it starts.</summary>
public sealed class FullscreenBackground : MonoBehaviour
{
    protected override void Start() => Fit();

    public void Fit()
    {
        if (transform is RectTransform rect)
        {
            rect.anchoredPosition = Vector2.zero;
            rect.sizeDelta = new Vector2(Screen.width, Screen.height);
        }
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
