using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// A floating stick: it jumps under the finger, held inside its area, and counts as moved only beyond its dead zone
/// (0.3 of its radius). Values are in units of the stick's radius. It fades in as it is pressed and half out as it is
/// let go; inactive it takes no touch and is gone from sight.
/// </summary>
public abstract class JoystickBase : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float ActiveFadeSeconds = 0.35f, PressFadeSeconds = 0.15f, ShowFadeSeconds = 0.2f, HideFadeSeconds = 0.35f;

    /// <summary>The alpha of a stick let go.</summary>
    public const float RestAlpha = 0.5f;

    public float offerMagnitude = 0.3f;
    public float joystickHandleDistance = 4f;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectransBaseJoystick;
    public RectTransform? rectransMoveJoystick;
    public RectTransform? rectransStickImage;
    public Vector2 inputVector;
    public Vector2 localPoint;
    public Vector2 curentPointDown;
    public bool isDragging;
    public bool isActive;

    /// <summary>How far the stick's centre may float from its home, left, right, up and down, before it leaves its area.</summary>
    public float offSetLeftX = float.MaxValue, offSetRightX = float.MaxValue, offSetUpY = float.MaxValue, offSetDownY = float.MaxValue;

    private float _deadZoneSquared = 0.09f;

    public Vector3 InputVector => new(inputVector.x, inputVector.y, 0f);

    public Vector3 GetMoveDirection => new(inputVector.x, 0f, inputVector.y);

    public bool IsDragging
    {
        get => isDragging;
        set => isDragging = value;
    }

    /// <summary>Where the stick's touch area is (a hint is placed by it).</summary>
    public Transform GetTranform() => rectransBaseJoystick is { } rect ? rect : transform;

    protected override void Awake() => _deadZoneSquared = offerMagnitude * offerMagnitude;

    /// <summary>Takes touches or not; it fades in or out over 0.35 s and stops blocking the screen while inactive.</summary>
    public virtual void SetActive(bool active)
    {
        isActive = active;
        if (canvasGroup is null)
            return;
        canvasGroup.blocksRaycasts = active;
        Fade(active ? 1f : 0f, ActiveFadeSeconds);
    }

    public virtual void ShowEffect() => Fade(1f, ShowFadeSeconds);

    public virtual void HideEffect() => Fade(RestAlpha, HideFadeSeconds);

    // A new fade stops the running one, so the last asked look is the one that stays.
    private void Fade(float alpha, float seconds)
    {
        if (canvasGroup is null)
            return;
        canvasGroup.DOKill();
        canvasGroup.DOFade(alpha, seconds);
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
    /// it stopped toward the finger. It fades in (0.15 s), then shows (0.2 s), which takes over the first fade.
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
        Fade(1f, PressFadeSeconds);
        ShowEffect();
    }

    public void DragTo(Vector2 point)
    {
        _deadZoneSquared = offerMagnitude * offerMagnitude;
        localPoint = point;
        var v = point - curentPointDown;
        inputVector = v.sqrMagnitude > 1f ? v.normalized : v.magnitude > 1e-5f ? v : Vector2.zero;
        if (rectransStickImage is not null && rectransBaseJoystick is not null)
            rectransStickImage.anchoredPosition = inputVector * (rectransBaseJoystick.sizeDelta.x * 0.5f / joystickHandleDistance);
        isDragging = inputVector.sqrMagnitude > _deadZoneSquared;
    }

    public virtual void Release()
    {
        if (!isActive)
            return;
        if (rectransMoveJoystick is not null && rectransBaseJoystick is not null)
            rectransMoveJoystick.anchoredPosition = rectransBaseJoystick.anchoredPosition;
        if (rectransStickImage is not null)
            rectransStickImage.anchoredPosition = Vector2.zero;
        inputVector = Vector2.zero;
        isDragging = false;
        HideEffect();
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
