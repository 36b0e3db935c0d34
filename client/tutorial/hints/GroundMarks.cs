using Engine;

namespace Client.Tutorial.Hints;

/// <summary>
/// The tutorial's pictures lying on the ground, drawn at run time: the arrow from the hero towards a target and the
/// ring on the target itself. Both lie in their object's X-Y plane turned flat, the arrow pointing along X.
/// </summary>
public static class GroundMarks
{
    public const int ArrowPixels = 128;
    public const int RingPixels = 96;

    /// <summary>World units a picture pixel covers: the arrow picture is one unit long, stretched to its length.</summary>
    public const float PixelsPerUnit = ArrowPixels;

    private const float Lift = 0.05f;

    private static readonly Color Tint = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>A shaft and a head, pointing right; its pivot is the shaft's start, so a scale along X sets its length.</summary>
    public static Sprite ArrowPicture() => Picture("TutorialGroundArrow", ArrowPixels, 48, new Vector2(0f, 0.5f), (x, y, w, h) =>
    {
        var mid = (h - 1) / 2f;
        var head = w * 0.7f;
        return x < head ? MathF.Abs(y - mid) < h * 0.16f : MathF.Abs(y - mid) < (w - x) / (w - head) * mid;
    });

    /// <summary>A round ring on the target's ground.</summary>
    public static Sprite RingPicture() => Picture("TutorialGroundRing", RingPixels, RingPixels, new Vector2(0.5f, 0.5f), (x, y, w, h) =>
    {
        float c = (w - 1) / 2f, dx = x - c, dy = y - c;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return r < c && r > c * 0.72f;
    });

    private static Sprite Picture(string name, int width, int height, Vector2 pivot, Func<int, int, int, int, bool> inside)
    {
        var tex = new Texture2D(width, height) { name = name };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                tex.SetPixel(x, y, inside(x, y, width, height) ? Color.white : Color.clear);
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, width, height), pivot, PixelsPerUnit);
    }

    /// <summary>Gives <paramref name="owner"/> a ground arrow under a child named <paramref name="name"/>, hidden until a target is set.</summary>
    public static TargetArrowTutorial Arrow(GameObject owner, string name)
    {
        var arrow = owner.AddComponent<TargetArrowTutorial>();
        var root = new GameObject(name).transform;
        root.SetParent(owner.transform, false);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(root, false);
        // a little above the ground, which the flat root lies on
        picture.transform.localPosition = new Vector3(0f, 0f, -Lift);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.sprite = ArrowPicture();
        sprite.color = Tint;
        arrow.canvasArrow = root;
        arrow.arrow = sprite;
        arrow.Hide();
        return arrow;
    }

    /// <summary>A ring lying on the ground under <paramref name="parent"/>, hidden until it is placed on a target.</summary>
    public static GameObject Ring(Transform parent, string name)
    {
        var ring = new GameObject(name);
        ring.transform.SetParent(parent, false);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(ring.transform, false);
        picture.transform.localPosition = new Vector3(0f, Lift, 0f);
        picture.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.sprite = RingPicture();
        sprite.color = Tint;
        ring.SetActive(false);
        return ring;
    }
}
