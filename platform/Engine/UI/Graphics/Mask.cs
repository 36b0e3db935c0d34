namespace Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer. With <see cref="showMaskGraphic"/> false its own graphic is not drawn.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Mask : UIBehaviour
{
    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => GetComponent<Graphic>();

    public bool MaskEnabled() => isActiveAndEnabled;
}
#pragma warning restore IDE1006
