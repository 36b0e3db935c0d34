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
/// The floating move stick: it jumps under the finger, and writes the hero's move direction only beyond its dead zone
/// (0.3 of its radius); inside it the last direction stays until the finger lifts.
/// </summary>
public sealed class JoystickMove : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float offerMagnitude = 0.3f;
    public float joystickHandleDistance = 4f;
    public RectTransform? rectransBaseJoystick;
    public RectTransform? rectransMoveJoystick;
    public RectTransform? rectransStickImage;
    public CanvasGroup? canvasGroup;
    public Vector2 inputVector;
    public Vector2 curentPointDown;
    public bool isDragging;
    public bool isActive;
    public LocalHeroMove? player;

    private float _deadZoneSquared = 0.09f;

    protected override void Awake() => _deadZoneSquared = offerMagnitude * offerMagnitude;

    public void SetActive(bool active)
    {
        isActive = active;
        if (canvasGroup is not null)
        {
            canvasGroup.blocksRaycasts = active;
            canvasGroup.alpha = active ? 0.5f : 0f;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isActive && LocalPoint(eventData.position) is { } p)
            PressAt(p);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (LocalPoint(eventData.position) is { } p)
            DragTo(p);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>How far the stick's centre may float from its home, left, right, up and down, before it leaves its area.</summary>
    public float offSetLeftX = float.MaxValue, offSetRightX = float.MaxValue, offSetUpY = float.MaxValue, offSetDownY = float.MaxValue;

    /// <summary>Measures the floating room from the home's place in the area the canvas group covers.</summary>
    public void InitiateJoystickSize()
    {
        if (rectransBaseJoystick is null || canvasGroup is null)
            return;
        var contain = ((RectTransform)canvasGroup.transform).rect;
        var home = rectransBaseJoystick.anchoredPosition;
        var half = rectransBaseJoystick.sizeDelta * 0.5f;
        offSetLeftX = home.x - contain.xMin - half.x;
        offSetRightX = contain.xMax - home.x - half.x;
        offSetUpY = contain.yMax - home.y - half.y;
        offSetDownY = home.y - contain.yMin - half.y;
    }

    /// <summary>
    /// The stick jumps under the finger, held inside its area; held back, the first input already points from where
    /// it stopped toward the finger.
    /// </summary>
    public void PressAt(Vector2 point)
    {
        if (!isActive)
            return;
        var half = rectransBaseJoystick is null ? Vector2.one : rectransBaseJoystick.sizeDelta * 0.5f;
        var p = Vector2.Scale(point, half);
        var c = new Vector2(Mathf.Clamp(p.x, -offSetLeftX, offSetRightX), Mathf.Clamp(p.y, -offSetDownY, offSetUpY));
        curentPointDown = new Vector2(c.x / MathF.Max(1f, half.x), c.y / MathF.Max(1f, half.y));
        if ((c - p).sqrMagnitude >= 1e-10f)
            DragTo(point);
        if (rectransMoveJoystick is not null && rectransBaseJoystick is not null)
            rectransMoveJoystick.anchoredPosition = rectransBaseJoystick.anchoredPosition + c;
        if (canvasGroup is not null)
            canvasGroup.alpha = 1f;
    }

    public void DragTo(Vector2 point)
    {
        _deadZoneSquared = offerMagnitude * offerMagnitude;
        var v = point - curentPointDown;
        inputVector = v.sqrMagnitude > 1f ? v.normalized : v.magnitude > 1e-5f ? v : Vector2.zero;
        if (rectransStickImage is not null && rectransBaseJoystick is not null)
            rectransStickImage.anchoredPosition = inputVector * (rectransBaseJoystick.sizeDelta.x * 0.5f / joystickHandleDistance);
        isDragging = inputVector.sqrMagnitude > _deadZoneSquared;
    }

    public void Release()
    {
        if (isActive && rectransMoveJoystick is not null && rectransBaseJoystick is not null)
            rectransMoveJoystick.anchoredPosition = rectransBaseJoystick.anchoredPosition;
        if (rectransStickImage is not null)
            rectransStickImage.anchoredPosition = Vector2.zero;
        inputVector = Vector2.zero;
        isDragging = false;
        if (canvasGroup is not null && isActive)
            canvasGroup.alpha = 0.5f;
        player?.SetScreenDirection(Vector2.zero);
    }

    protected override void Update()
    {
        if (isDragging && player is not null)
            player.SetScreenDirection(inputVector);
    }

    private Vector2? LocalPoint(Vector2 screen)
    {
        var rect = rectransBaseJoystick ?? (RectTransform)transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, null, out var local))
            return null;
        var half = rect.sizeDelta * 0.5f;
        return new Vector2(local.x / MathF.Max(1f, half.x), local.y / MathF.Max(1f, half.y));
    }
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
