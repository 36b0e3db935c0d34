using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The card fly of a bought card deal: copies of the card picture rise and fade one after another, 0.1 s (and a frame)
/// apart, at most seven; the caller's action runs once, when the last copy has faded. Each copy removes itself when its
/// fade ends. A quantity below 1 makes no copy and never calls back: callers pass at least 1.
/// </summary>
public sealed class FlyCardEffect : MonoBehaviour
{
    public const int MaxCopies = 7;
    public const float CopyGap = 0.1f, FadeSeconds = 0.5f, Rise = 150f;
    private const float Frame = 1f / 60f;

    private Timeline _run = new();
    private float _fade = -1f;
    private Vector2 _from;
    private CanvasGroup? _group;

    /// <summary>Where the copies are made; the picture's parent when not set.</summary>
    public Transform? transParent;

    /// <summary>Where the copies of the shrinking style fly to.</summary>
    public Transform? transDes;

    /// <summary>
    /// Tuning of the shrinking style kept with the card: the ease of its flight and of its scale, the scale of its first
    /// step and the seconds of its two steps. The style's fixed steps below do not read them.
    /// </summary>
    public Services.Tweening.Ease ease = Services.Tweening.Ease.InQuad, easeScale = Services.Tweening.Ease.InQuart;
    public Vector3 scaleToFirst = new(0.4f, 0.4f, 1f);
    public float timeScaleFirst = 0.08f, timeScaleEnd = 0.04f;

    public const float ScaleMoveSeconds = 0.2f, ScaleGrowSeconds = 0.12f;

    private float _scaleTime = -1f;
    private Vector3 _scaleFrom, _scaleTo;
    private Action? _scaled;

    /// <summary>Decorations of the card picture hidden on every copy.</summary>
    public GameObject? valueBorder, rareBorder;

    public int lastItem;
    public int currentItem;
    public Action? onCompleted;

    /// <summary>This object is a copy of a run, not the picture that started it.</summary>
    public bool IsCopy { get; private set; }

    /// <summary>How many copies a run of <paramref name="quantity"/> cards makes.</summary>
    public static int CopiesFor(int quantity) => Math.Clamp(quantity, 0, MaxCopies);

    /// <summary>Starts a run on the next frame.</summary>
    public void FlyCard(int quantity, Action onComplete) => DelayFlyCard(quantity, onComplete);

    /// <summary>The run: one frame, then a copy every 0.1 s and a frame, at most seven.</summary>
    public void DelayFlyCard(int quantity, Action onComplete)
    {
        var n = CopiesFor(quantity);
        lastItem = n - 1;
        for (var i = 0; i < n; i++)
        {
            var index = i;
            _run.At(Frame + i * (CopyGap + Frame), () => MakeCopy(index, n, onComplete));
        }
    }

    /// <summary>
    /// The shrinking style: a copy every 0.1 s, at most seven, each grown to half size over 0.12 s and flown to
    /// <see cref="transDes"/> over 0.2 s, shrinking to a fifth, then removed; the last copy calls back once it has grown.
    /// </summary>
    public void FlyCardScale(int quantity, Action onComplete)
    {
        var n = CopiesFor(quantity);
        for (var i = 0; i < n; i++)
        {
            var last = i == n - 1;
            _run.At(i * CopyGap, () =>
            {
                var parent = transParent ?? transform.parent;
                if (parent is null)
                    return;
                var copy = Instantiate(gameObject, parent);
                copy.transform.SetAsFirstSibling();
                copy.GetComponent<FlyCardEffect>()?.BeginScale(this, last ? onComplete : null);
            });
        }
    }

    private void BeginScale(FlyCardEffect source, Action? grown)
    {
        IsCopy = true;
        _run = new Timeline();
        _scaleFrom = source.transform.position;
        _scaleTo = source.transDes is { } target ? target.position : _scaleFrom;
        transform.position = _scaleFrom;
        _scaled = grown;
        _scaleTime = 0f;
    }

    private void ScaleFrame(float dt)
    {
        _scaleTime += dt;
        var move = Math.Clamp(_scaleTime / ScaleMoveSeconds, 0f, 1f);
        transform.position = Vector3.Lerp(_scaleFrom, _scaleTo, move);
        var grow = Math.Clamp(_scaleTime / ScaleGrowSeconds, 0f, 1f);
        // half size first, then down to a fifth as it arrives
        transform.localScale = grow < 1f
            ? Vector3.Lerp(Vector3.one, new Vector3(0.5f, 0.5f, 1f), grow)
            : Vector3.Lerp(new Vector3(0.5f, 0.5f, 1f), new Vector3(0.2f, 0.2f, 0f), (_scaleTime - ScaleGrowSeconds) / (ScaleMoveSeconds - ScaleGrowSeconds));
        if (grow >= 1f && _scaled is { } done)
        {
            _scaled = null;
            done();
        }
        if (move < 1f)
            return;
        _scaleTime = -1f;
        Destroy(gameObject);
    }

    /// <summary>The end of a copy's fade: the last copy of its run calls back.</summary>
    public void OnAnimationComplete()
    {
        if (lastItem == currentItem)
            onCompleted?.Invoke();
    }

    public void TurnOffValueObject()
    {
        valueBorder?.SetActive(false);
        rareBorder?.SetActive(false);
    }

    private void MakeCopy(int index, int count, Action onComplete)
    {
        var parent = transParent ?? transform.parent;
        if (parent is null)
            return;
        var copy = Instantiate(gameObject, parent);
        copy.transform.SetAsFirstSibling();
        copy.GetComponent<FlyCardEffect>()?.Begin(this, index, count, onComplete);
    }

    private void Begin(FlyCardEffect source, int index, int count, Action onComplete)
    {
        IsCopy = true;
        _run = new Timeline();
        currentItem = index;
        lastItem = count - 1;
        onCompleted = onComplete;
        TurnOffValueObject();
        _group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
        _from = ((RectTransform)source.transform).anchoredPosition;
        ((RectTransform)transform).anchoredPosition = _from;
        _fade = 0f;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (!IsCopy)
        {
            _run.Advance(dt);
            return;
        }
        if (_scaleTime >= 0f)
        {
            ScaleFrame(dt);
            return;
        }
        if (_fade < 0f)
            return;
        _fade += dt;
        var t = Math.Clamp(_fade / FadeSeconds, 0f, 1f);
        ((RectTransform)transform).anchoredPosition = _from + new Vector2(0f, Rise * t);
        transform.localScale = Vector3.one * (1f + 0.35f * t);
        _group!.alpha = 1f - t;
        if (t < 1f)
            return;
        _fade = -1f;
        OnAnimationComplete();
        Destroy(gameObject);
    }
}
