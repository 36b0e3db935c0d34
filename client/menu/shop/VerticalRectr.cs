using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Shop;

/// <summary>
/// Snaps a vertical scroll view to its panels and reports which panel the scroll has reached. A drag or wheel works
/// freely; only a pointer-down arms the tracking, so a snap that moves the list by itself reports nothing.
/// </summary>
public sealed class VerticalRectr : MonoBehaviour, IPointerDownHandler
{
    /// <summary>The time over which a snap closes most of the distance.</summary>
    public const float lerpTime = 0.2f;

    /// <summary>How long a snap moves the list.</summary>
    public const float SnapSeconds = 1f;

    public RectTransform[] rectransChild { get; set; } = [];
    public RectTransform? rectrRoot { get; set; }
    public ScrollRect? scrRect { get; set; }
    public int curreentIndex { get; private set; }
    public float verticalPosition { get; private set; } = 1f;
    public bool isMoveFree { get; private set; } = true;
    public float[] arrayChildSize { get; private set; } = [];
    public float currentNormalizedPos { get; private set; }
    public int nextIndex { get; private set; }
    public float maxRect { get; private set; }

    /// <summary>Called when the tracked panel changes; nothing assigns it today.</summary>
    public Action<int>? onChangeIndex { get; set; }

    private float _snapLeft = -1f, _step;

    protected override void Start()
    {
        curreentIndex = 0;
        verticalPosition = 1f;
        if (scrRect is not null)
            scrRect.onValueChanged.AddListener(OnScrollChanged);
        Tweens.DelayedCall(0.15f, BuildSizes);
    }

    /// <summary>The running sum of 8/9 of each panel's height, after each panel.</summary>
    public void BuildSizes()
    {
        var sizes = new float[rectransChild.Length];
        var sum = 0f;
        for (var i = 0; i < rectransChild.Length; i++)
        {
            var height = rectransChild[i].rect.height;
            sum += height - height / 9f;
            sizes[i] = sum;
        }
        arrayChildSize = sizes;
    }

    /// <summary>0 for the first panel, else the heights above the panel over the content's height.</summary>
    public float GetNormalSize(int index)
    {
        if (index <= 0 || rectrRoot is null || rectrRoot.rect.height <= 0f)
            return 0f;
        var above = 0f;
        for (var i = 0; i < index && i < rectransChild.Length; i++)
            above += rectransChild[i].rect.height;
        return above / rectrRoot.rect.height;
    }

    public void SetIndex(int indexTo)
    {
        curreentIndex = indexTo;
        verticalPosition = 1f - GetNormalSize(indexTo);
        _snapLeft = SnapSeconds;
        _step = 0f;
        isMoveFree = true;
    }

    public void ResetPosition()
    {
        if (scrRect is not null)
            scrRect.verticalNormalizedPosition = 1f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _snapLeft = -1f;
        isMoveFree = false;
    }

    protected override void Update()
    {
        if (_snapLeft < 0f)
            return;
        // fixed-rate steps, so a snap moves the same at any frame rate
        var stepTime = Time.fixedDeltaTime;
        _step += Time.unscaledDeltaTime;
        while (_step >= stepTime && _snapLeft >= 0f)
        {
            _step -= stepTime;
            _snapLeft -= stepTime;
            if (scrRect is not null)
            {
                var at = scrRect.verticalNormalizedPosition;
                scrRect.verticalNormalizedPosition = at + (verticalPosition - at) * Math.Clamp(stepTime / lerpTime, 0f, 1f);
            }
        }
        if (_snapLeft < 0f)
            isMoveFree = false;
    }

    public void OnScrollChanged(Vector2 position)
    {
        if (isMoveFree || rectrRoot is null)
            return;
        maxRect = rectrRoot.rect.height;
        currentNormalizedPos = maxRect - position.y * maxRect;
        for (var i = 0; i < arrayChildSize.Length; i++)
        {
            if (arrayChildSize[i] <= currentNormalizedPos)
                continue;
            nextIndex = i;
            if (i != curreentIndex)
            {
                curreentIndex = i;
                onChangeIndex?.Invoke(i);
            }
            return;
        }
    }
}
