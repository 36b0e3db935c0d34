namespace Engine;

/// <summary>What a frame draws: the enabled cameras and renderers, the screen layers and the OnGUI overlays.</summary>
public sealed class RenderContext
{
    private readonly List<IScreenLayer> _layers = [];
    private readonly EngineHost _host;
    private bool _layersDirty;

    internal RenderContext(EngineHost host) => _host = host;

    /// <summary>Enabled cameras on active objects, ordered by depth when drawn.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Enabled renderers on active objects.</summary>
    public List<Renderer> Renderers { get; } = [];

    public List<Light> Lights { get; } = [];

    // PERF: pooled effects switch renderers on and off every frame; a live renderer equals only itself, so the search
    // compares references instead of calling the engine objects' equality on each entry.
    internal void RemoveRenderer(Renderer renderer)
    {
        if (renderer.IsDestroyed)
        {
            Renderers.Remove(renderer);
            return;
        }
        var list = Renderers;
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], renderer))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Light that reaches every surface regardless of direction.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>Colour behind everything when no camera clears.</summary>
    public Color BackgroundColor { get; set; } = new(0.09f, 0.11f, 0.16f);

    public IReadOnlyList<IScreenLayer> ScreenLayers => _layers;

    /// <summary>Front and back faces swapped for this frame (see <see cref="GL.invertCulling"/>).</summary>
    public bool InvertCulling => _host.InvertCulling;

    public void AddScreenLayer(IScreenLayer layer)
    {
        if (_layers.Contains(layer))
            return;
        _layers.Add(layer);
        _layersDirty = true;
    }

    public void RemoveScreenLayer(IScreenLayer layer) => _layers.Remove(layer);

    /// <summary>Call after changing a layer's sorting order.</summary>
    public void SortLayersNextFrame() => _layersDirty = true;

    /// <summary>Cameras sorted by depth (stable), for backends.</summary>
    public void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            var j = i - 1;
            while (j >= 0 && Cameras[j].depth > c.depth)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }
            Cameras[j + 1] = c;
        }
    }

    /// <summary>Draws every screen layer in sorting order (stable for equal orders).</summary>
    public void DrawScreenLayers(IDraw2D draw)
    {
        if (_layersDirty)
        {
            SortLayers();
            _layersDirty = false;
        }
        for (var i = 0; i < _layers.Count; i++)
        {
            try
            {
                _layers[i].DrawScreen(draw);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Runs the OnGUI pass of scripts with <paramref name="draw"/> as the target of <see cref="GUI"/>.</summary>
    public void DrawGui(IDraw2D draw) => _host.Loop.RunGui(draw);

    private void SortLayers()
    {
        for (var i = 1; i < _layers.Count; i++)
        {
            var l = _layers[i];
            var j = i - 1;
            while (j >= 0 && _layers[j].SortingOrder > l.SortingOrder)
            {
                _layers[j + 1] = _layers[j];
                j--;
            }
            _layers[j + 1] = l;
        }
    }
}
