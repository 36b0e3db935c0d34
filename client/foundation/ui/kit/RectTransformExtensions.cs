using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Kit;

/// <summary>World rectangles of UI elements, centred on their world position, and their overlap.</summary>
public static class RectTransformExtensions
{
    public static Rect WorldRect(this RectTransform rect)
    {
        var scale = rect.lossyScale;
        var width = rect.sizeDelta.x * scale.x;
        var height = rect.sizeDelta.y * scale.y;
        var position = rect.position;
        return new Rect(position.x - width / 2f, position.y - height / 2f, width, height);
    }

    public static bool Overlaps(this RectTransform a, RectTransform b) => a.WorldRect().Overlaps(b.WorldRect());

    /// <summary>The same test, with rectangles of negative size turned the right way first when allowed.</summary>
    public static bool Overlaps(this RectTransform a, RectTransform b, bool allowInverse)
    {
        var (ra, rb) = (a.WorldRect(), b.WorldRect());
        if (allowInverse)
            (ra, rb) = (Normalised(ra), Normalised(rb));
        return ra.Overlaps(rb);
    }

    private static Rect Normalised(Rect r) =>
        new(Math.Min(r.x, r.x + r.width), Math.Min(r.y, r.y + r.height), Math.Abs(r.width), Math.Abs(r.height));
}
