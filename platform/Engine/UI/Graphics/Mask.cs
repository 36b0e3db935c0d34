namespace Engine.UI;

/// <summary>
/// Clips everything below it, for drawing and for the pointer, to the shape of its graphic: the alpha of an image's
/// sprite (round avatars, card frames), the rounded corners of a flat image (a circle when the radius is half the
/// side, as a radar), or else the rectangle. With <see cref="showMaskGraphic"/> false its own graphic is not drawn.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Mask : UIBehaviour
{
    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => GetComponent<Graphic>();

    public bool MaskEnabled() => isActiveAndEnabled;

    /// <summary>The shape children are clipped to, or null when the plain rectangle does (an upright rectangle needs no mask).</summary>
    internal MaskShape? ShapeFor(ScreenPose pose)
    {
        if (pose.Rect.width <= 0f || pose.Rect.height <= 0f)
            return null;
        MaskShape shape;
        if (graphic is Image { activeSprite: { } sprite })
            shape = MaskShape.OfSprite(pose.Rect, sprite);
        else if (graphic is Image { cornerRadius: > 0f } image)
            shape = MaskShape.Rounded(pose.Rect, image.cornerRadius * pose.Rect.height / MathF.Max(1e-4f, image.rectTransform.rect.height));
        else if (pose.Degrees != 0f)
            shape = MaskShape.Rounded(pose.Rect, 0f);
        else
            return null;
        return shape with { Pivot = pose.Degrees != 0f ? pose.Pivot : pose.Rect.center, Degrees = pose.Degrees };
    }
}
#pragma warning restore IDE1006
