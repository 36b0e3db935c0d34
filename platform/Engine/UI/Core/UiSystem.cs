namespace Engine.UI;

/// <summary>
/// The UI state of one engine: its canvases, the event system, running colour fades and font metrics. Each engine has its own,
/// so tests that reset the engine start with an empty UI. Once a frame, before the canvases draw, it fits the root canvases to the
/// screen, brings the rectangles up to date and runs the layout.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<Canvas, CanvasLayer> _layers = [];
    private int _preparedFrame = -1;

    private UiSystem(EngineHost host) => _host = host;

    /// <summary>The UI of the engine running on this thread.</summary>
    public static UiSystem Current
    {
        get
        {
            // PERF: kept on the host itself; every text drawn and every colour fade asks for it.
            var host = EngineHost.Current;
            return host.Ui ??= new UiSystem(host);
        }
    }

    internal ColorFades Fades { get; } = new();
    internal FontMeasurer Metrics { get; } = new();
    internal EventSystem? EventSystem { get; set; }

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public int ScreenWidth => _host.Backends.Render.Width;
    public int ScreenHeight => _host.Backends.Render.Height;

    private Rect? _safeArea;

    /// <summary>The part of the screen free of cut-outs, in pixels (y up). The whole screen unless the device (or a test) sets it.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? Screen.safeArea;
        set => _safeArea = value;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        _canvases.Add(canvas);
        var layer = new CanvasLayer(canvas, this);
        _layers[canvas] = layer;
        _host.Rendering.AddScreenLayer(layer);
        _host.Rendering.SortLayersNextFrame();
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        if (_layers.Remove(canvas, out var layer))
            _host.Rendering.RemoveScreenLayer(layer);
    }

    /// <summary>What rectangles keep between frames (sizes, screen poses) is keyed on versions the changes themselves move on, so there is nothing to mark; kept as the one place layout changes are reported.</summary>
    internal void MarkLayoutDirty() { }

    /// <summary>Fits, syncs and lays out every canvas now (the first canvas to draw in a frame does it; tests call it after changing a screen).</summary>
    public void UpdateLayout()
    {
        var width = ScreenWidth;
        var height = ScreenHeight;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.isRootCanvas || !canvas.isActiveAndEnabled)
                continue;
            canvas.GetComponent<CanvasScaler>()?.Apply(width, height, Screen.dpi);
            canvas.FitToScreen(width, height);
            canvas.rectTransform.SyncTree();
            LayoutRebuilder.RebuildTree(canvas.rectTransform);
        }
    }

    internal void PrepareFrame()
    {
        var frame = _host.Time.FrameCount;
        if (frame == _preparedFrame)
            return;
        _preparedFrame = frame;
        Fades.Step(_host.Time.DeltaTime, _host.Time.UnscaledDeltaTime);
        UpdateLayout();
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_layers.TryGetValue(_canvases[i], out var layer) && layer.SortingOrder != layer.LastSortingOrder)
            {
                layer.LastSortingOrder = layer.SortingOrder;
                _host.Rendering.SortLayersNextFrame();
            }
        }
    }

    /// <summary>Every UI element under <paramref name="screenPoint"/>, front first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.isActiveAndEnabled && (canvas.isRootCanvas || canvas.overrideSorting) && IsVisible(canvas))
                CanvasWalker.Raycast(canvas, screenPoint, results);
        }
        results.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? b.sortingOrder.CompareTo(a.sortingOrder) : b.depth.CompareTo(a.depth));
    }

    // A world-space canvas shows through a camera; without one it cannot be seen or hit.
    private static bool IsVisible(Canvas canvas) => canvas.rootCanvas.renderMode != RenderMode.WorldSpace || CanvasWalker.ProjectionOf(canvas) is not null;

    private sealed class CanvasLayer(Canvas canvas, UiSystem system) : IScreenLayer
    {
        public int LastSortingOrder;

        public int SortingOrder => canvas ? canvas.renderOrder : 0;

        public void DrawScreen(IDraw2D draw)
        {
            if (!canvas || !canvas.isActiveAndEnabled || !IsVisible(canvas))
                return;
            if (!canvas.isRootCanvas && !canvas.overrideSorting)
                return;
            system.Metrics.Use(draw);
            system.PrepareFrame();
            CanvasWalker.Draw(canvas, draw);
        }
    }
}
