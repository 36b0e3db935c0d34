namespace Engine;

/// <summary>Base of components that draw in the 3D world. Enabled renderers on active objects are drawn by every camera whose culling mask has their layer.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Renderer : Behaviour
{
    public bool forceRenderingOff { get; set; }
    public int sortingOrder { get; set; }
    public string sortingLayerName { get; set; } = "Default";
    public bool receiveShadows { get; set; } = true;

    public bool isVisible => isActiveAndEnabled && !forceRenderingOff;

    private Material? _shared;
    private Material? _instance;

    /// <summary>The material shared with other renderers; changing it changes them all.</summary>
    public Material? sharedMaterial
    {
        get => _instance ?? _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use.</summary>
    public Material material
    {
        get => _instance ??= _shared is null ? new Material() : new Material(_shared);
        set
        {
            _instance = value;
        }
    }

    public Material[] sharedMaterials
    {
        get => sharedMaterial is { } m ? [m] : [];
        set => sharedMaterial = value.Length > 0 ? value[0] : null;
    }

    public Material[] materials
    {
        get => [material];
        set => material = value.Length > 0 ? value[0] : new Material();
    }

    internal override Component CloneUnattached()
    {
        var copy = (Renderer)base.CloneUnattached();
        // An instance material stays per renderer; a shared one stays shared.
        if (copy._instance is not null)
            copy._instance = new Material(copy._instance);
        return copy;
    }

    internal override void DoEnable() => gameObject.Host.Rendering.Renderers.Add(this);

    internal override void DoDisable() => gameObject.Host.Rendering.RemoveRenderer(this);
}
#pragma warning restore IDE1006
