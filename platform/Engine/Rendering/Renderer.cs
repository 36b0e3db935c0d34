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

    internal override void DoEnable() => gameObject.Host.Rendering.Renderers.Add(this);

    internal override void DoDisable() => gameObject.Host.Rendering.Renderers.Remove(this);
}
#pragma warning restore IDE1006
