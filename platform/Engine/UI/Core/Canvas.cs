namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas in screen space covers the screen: its rectangle is the screen size divided by
/// <see cref="scaleFactor"/>, so children laid out in canvas units (reference pixels) land on screen pixels. Canvases draw
/// in <see cref="sortingOrder"/> order (higher in front); a nested canvas with <see cref="overrideSorting"/> gets its own order.
/// A world-space canvas (labels over units) keeps its own size and pose; it is drawn over the world as its
/// <see cref="worldCamera"/> (or the main camera) sees it, and hit-tested the same way.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Canvas : UIBehaviour
{
    private float _scaleFactor = 1f;
    private Canvas? _parentCanvas;
    private int _parentCanvasVersion = -1;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder { get; set; }
    public bool overrideSorting { get; set; }
    public Camera? worldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit; the canvas scaler sets it.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    public bool isRootCanvas => parentCanvas is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.parentCanvas is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>The order this canvas draws in: its own when it is a root or overrides sorting, else its parent canvas's.</summary>
    public int renderOrder => isRootCanvas || overrideSorting ? sortingOrder : parentCanvas!.renderOrder;

    /// <summary>The canvas's area in screen pixels.</summary>
    public Rect pixelRect => CanvasWalker.ScreenRect(rectTransform, CanvasWalker.ProjectionOf(this));

    // PERF: asked many times a frame per canvas (root or not, its order, its camera); kept until the tree changes shape.
    private Canvas? parentCanvas
    {
        get
        {
            var version = gameObject.Host.HierarchyVersion;
            if (_parentCanvasVersion != version)
            {
                _parentCanvas = FindParentCanvas();
                _parentCanvasVersion = version;
            }
            return _parentCanvas;
        }
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (NodeParts.Of(t.gameObject).Canvas is { } canvas)
                return canvas;
        }
        return null;
    }

    // A copy sits elsewhere in the tree: it finds its own parent canvas.
    internal override Component CloneUnattached()
    {
        var copy = (Canvas)base.CloneUnattached();
        copy._parentCanvas = null;
        copy._parentCanvasVersion = -1;
        return copy;
    }

    protected override void OnEnable() => UiSystem.Current.Register(this);

    protected override void OnDisable() => UiSystem.Current.Unregister(this);

    /// <summary>Fits a root screen-space canvas to a screen of the given pixel size.</summary>
    internal void FitToScreen(int screenWidth, int screenHeight)
    {
        if (!isRootCanvas || renderMode == RenderMode.WorldSpace)
            return;
        var rt = rectTransform;
        var scale = _scaleFactor;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        var wanted = new Vector3(scale, scale, 1f);
        // Touching the scale marks the whole tree for a world-pose recompute, so only when it changes.
        if (!rt.localScale.Equals(wanted))
            rt.localScale = wanted;
        if (!rt.localRotation.Equals(Quaternion.identity))
            rt.localRotation = Quaternion.identity;
        rt.anchoredPosition = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
    }
}
#pragma warning restore IDE1006
