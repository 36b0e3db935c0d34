using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// A click that is not a drag: it fires only when the pointer was released within half the drag threshold of where
/// it went down, and a second click within half a second of a release is ignored.
/// </summary>
public sealed class NoDragButton : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float EPSILON = 0.5f, LockSeconds = 0.5f;

    public event NoDragButtonClick? OnClick;

    public Vector2 downPos { get; private set; }

    public bool isClicked { get; private set; }

    /// <summary>The drag threshold in pixels; the event system's by default.</summary>
    public Func<float> DragThreshold { get; set; } = () => EventSystem.current is { } events ? events.pixelDragThreshold : 10f;

    public void OnPointerDown(PointerEventData eventData) => Down(eventData.position);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Up(eventData.position))
            Tweens.DelayedCall(LockSeconds, ResetClick);
    }

    public void Down(Vector2 position) => downPos = position;

    /// <summary>The release; true when it asks for the lockout's end, false while a click is still pending.</summary>
    public bool Up(Vector2 position)
    {
        if (isClicked)
            return false;
        if (Vector2.Distance(position, downPos) <= EPSILON * DragThreshold() && OnClick is { } click)
        {
            isClicked = true;
            click();
        }
        return true;
    }

    public void ResetClick() => isClicked = false;
}
