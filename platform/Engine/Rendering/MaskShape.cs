namespace Engine;

/// <summary>
/// A shape that limits what is drawn after it, in screen pixels (y up): a rectangle with rounded corners (a radius
/// of half the shorter side makes a circle or a pill), or the alpha of a sprite stretched over the rectangle.
/// It may be turned by <see cref="Degrees"/> about <see cref="Pivot"/>, as its rotated owner is.
/// </summary>
public readonly record struct MaskShape(Rect Rect, float CornerRadius, Texture2D? Texture, Rect Uv, Vector2 Pivot, float Degrees)
{
    /// <summary>Alpha below this in a sprite mask hides what is under it.</summary>
    public const float AlphaCutoff = 0.01f;

    public static MaskShape Rounded(Rect rect, float cornerRadius) => new(rect, cornerRadius, null, default, rect.center, 0f);

    public static MaskShape OfSprite(Rect rect, Sprite sprite) => new(rect, 0f, sprite.texture, sprite.uv, rect.center, 0f);

    /// <summary>How much of the point shows through, 0 (hidden) to 1 (shown); a soft pixel-wide edge on rounded shapes.</summary>
    public float Coverage(Vector2 point)
    {
        var p = Unrotate(point);
        if (Texture is { } texture)
        {
            if (!Rect.Contains(p))
                return 0f;
            var u = Uv.x + (p.x - Rect.x) / Rect.width * Uv.width;
            var v = Uv.y + (p.y - Rect.y) / Rect.height * Uv.height;
            var x = Math.Clamp((int)(u * texture.width), 0, texture.width - 1);
            var y = Math.Clamp((int)(v * texture.height), 0, texture.height - 1);
            return texture.GetPixel(x, y).a;
        }
        return Mathf.Clamp01(0.5f - SignedDistance(p));
    }

    public bool Contains(Vector2 point) => Coverage(point) > AlphaCutoff;

    /// <summary>Distance outside the rounded rectangle (negative inside), in pixels.</summary>
    public float SignedDistance(Vector2 point)
    {
        var radius = Math.Clamp(CornerRadius, 0f, MathF.Min(Rect.width, Rect.height) * 0.5f);
        var c = Rect.center;
        var qx = MathF.Abs(point.x - c.x) - (Rect.width * 0.5f - radius);
        var qy = MathF.Abs(point.y - c.y) - (Rect.height * 0.5f - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private Vector2 Unrotate(Vector2 point) => Degrees == 0f ? point : UI.ScreenPose.Turn(point, Pivot, -Degrees);
}
