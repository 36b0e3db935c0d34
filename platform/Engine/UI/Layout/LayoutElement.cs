namespace Engine.UI;

/// <summary>Overrides the sizes a layout sees for its object; a value below 0 leaves that size to the object's other elements. <see cref="ignoreLayout"/> takes the object out of its parent's layout.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class LayoutElement : UIBehaviour, ILayoutElement
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1f;
    public float minHeight { get; set; } = -1f;
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;
    public float flexibleWidth { get; set; } = -1f;
    public float flexibleHeight { get; set; } = -1f;
    public int layoutPriority { get; set; } = 1;
}
#pragma warning restore IDE1006
