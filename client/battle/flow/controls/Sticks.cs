using Client.Battle.Flow.Camera;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// A fixed stick (fire or skill): the press point is its centre; a drag beyond the dead zone gives a direction shortened
/// by the dead zone, at most 1 long, in units of the stick's radius. Pointer events and the desktop bindings both reach
/// it through <see cref="PressAt"/>, <see cref="DragTo"/> and <see cref="Release"/>.
/// </summary>
public class JoystickStaticBase : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float joystickHandleDistance = 2f;
    public CanvasGroup? canvasGroup;
    public Vector2 inputDirection;
    public Vector2 curentPointed;
    public RectTransform? rectransBaseJoystick;
    public RectTransform? rectransStick;
    public bool isDragging;
    public bool isSafeDrag;
    public float offerMagnitude = 0.2f;
    public Func<PointerEventData?, bool>? OnPointerDownEvent;
    public Action? OnPointerStayEvent;
    public Action<PointerEventData?>? OnPointerUpEvent;
    public Action<PointerEventData?>? OnDragEvent;
    public bool canCancelWhenDragBackToCenter;
    public bool isRelease = true;
    public Vector2 sizeDelta = new(1f, 1f);
    public Vector2 tempDir;
    public Vector2 localPoint;

    public bool CanCancelAtack => canCancelWhenDragBackToCenter;
    public float OfferMagnitude => offerMagnitude;

    public JoystickStaticBase SetEventPointerDown(Func<PointerEventData?, bool> e) { OnPointerDownEvent = e; return this; }
    public JoystickStaticBase SetEventPointerUp(Action<PointerEventData?> e) { OnPointerUpEvent = e; return this; }
    public JoystickStaticBase SetEventDrag(Action<PointerEventData?> e) { OnDragEvent = e; return this; }
    public JoystickStaticBase SetEventStay(Action e) { OnPointerStayEvent = e; return this; }

    protected override void Awake()
    {
        if (rectransBaseJoystick is not null)
            sizeDelta = rectransBaseJoystick.sizeDelta * 0.5f;
    }

    /// <summary>A touch is held on the stick.</summary>
    public bool IsStay() => isDragging && !isRelease;

    /// <summary>The ground direction of the aim (x, z), zero inside the dead zone; the camera's side is undone here.</summary>
    public Vector2 GetDirection() => isSafeDrag ? BattleCamera.ScreenToGround(inputDirection) : Vector2.zero;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (LocalPoint(eventData) is { } p)
            PressAt(p, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (LocalPoint(eventData) is { } p)
            DragTo(p, eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Release(eventData);

    /// <summary>A press at a point in radius units; refused when the control's press handler says no.</summary>
    public bool PressAt(Vector2 point, PointerEventData? e = null)
    {
        curentPointed = Vector2.zero;
        canCancelWhenDragBackToCenter = false;
        if (OnPointerDownEvent is not null && !OnPointerDownEvent(e))
            return false;
        curentPointed = point;
        ShowEffect();
        isDragging = true;
        isSafeDrag = false;
        isRelease = false;
        return true;
    }

    public void DragTo(Vector2 point, PointerEventData? e = null)
    {
        if (!isDragging)
            return;
        localPoint = point;
        var raw = localPoint - curentPointed;
        var unit = raw.magnitude > 1e-5f ? raw / raw.magnitude : Vector2.zero;
        tempDir = raw - unit * offerMagnitude;
        if (raw.x * tempDir.x < 0f || raw.y * tempDir.y < 0f)
            tempDir = Vector2.zero;
        inputDirection = tempDir.sqrMagnitude > 1f ? tempDir.normalized : tempDir;
        if (rectransStick is not null)
            rectransStick.anchoredPosition = inputDirection * (sizeDelta.x / joystickHandleDistance);
        if (tempDir.sqrMagnitude < 1e-10f)
        {
            if (isSafeDrag)
            {
                isSafeDrag = false;
                OnDragEvent?.Invoke(e);
            }
            return;
        }
        canCancelWhenDragBackToCenter = true;
        isSafeDrag = true;
        OnDragEvent?.Invoke(e);
    }

    public void Release(PointerEventData? e = null)
    {
        if (OnPointerUpEvent is not null && IsStay())
            OnPointerUpEvent(e);
        inputDirection = Vector2.zero;
        if (rectransStick is not null)
            rectransStick.anchoredPosition = Vector2.zero;
        HideEffect();
        isRelease = true;
        isDragging = false;
        isSafeDrag = false;
    }

    /// <summary>
    /// The stick vector (radius units, before the dead zone) whose aim reaches <paramref name="groundOffset"/> of a range;
    /// a skill without a range is aimed by its direction alone.
    /// </summary>
    public Vector2 StickFor(Vector2 groundOffset, float range)
    {
        var screen = BattleCamera.GroundToScreen(groundOffset);
        var length = screen.magnitude;
        if (length < 1e-5f)
            return Vector2.zero;
        var reach = range > 0f ? MathF.Min(1f, length / range) : 1f;
        return screen / length * (reach + offerMagnitude);
    }

    public virtual void ShowEffect()
    {
        if (canvasGroup is not null)
            canvasGroup.alpha = 1f;
    }

    public virtual void HideEffect()
    {
        if (canvasGroup is not null)
            canvasGroup.alpha = 0.55f;
    }

    private Vector2? LocalPoint(PointerEventData e)
    {
        var rect = rectransBaseJoystick ?? (RectTransform)transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, e.position, null, out var local))
            return null;
        var half = rect.sizeDelta * 0.5f;
        return new Vector2(local.x / MathF.Max(1f, half.x), local.y / MathF.Max(1f, half.y));
    }
}

/// <summary>The fire stick.</summary>
public sealed class JoystickShoot : JoystickStaticBase
{
}

/// <summary>A skill stick.</summary>
public sealed class JoystickSkill : JoystickStaticBase
{
}

/// <summary>
/// The local hero's move direction on the ground, as the move stick or the keys set it; zero at rest. The input poll
/// turns it into the move angle.
/// </summary>
public sealed class LocalHeroMove
{
    public Vector2 DirectMove { get; private set; }

    /// <summary>A stick direction in screen terms; the camera's side is undone.</summary>
    public void SetScreenDirection(Vector2 screen) => DirectMove = BattleCamera.ScreenToGround(screen);

    public void SetGroundDirection(Vector2 ground) => DirectMove = ground;
}
