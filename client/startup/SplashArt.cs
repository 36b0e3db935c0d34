/*
 * Paints the emblem and title in back-to-front order, with offsets scaled from the rectangle's
 * height, so the logo keeps its proportions at any size.
 */
using Engine;

namespace Client.Startup;

/// <summary>The studio's logo drawn from shapes when no logo picture is set: a gold emblem and the game's name.</summary>
public static class SplashArt
{
    private static readonly Color Gold = new(1f, 0.78f, 0.3f);
    private static readonly Color Cyan = new(0.35f, 0.85f, 1f);

    public static void Draw(IDraw2D draw, Rect rect)
    {
        // One unit is one pixel at height 864, as LogoRect gives for 1920 × 1080 at scale 0.8.
        var s = rect.height / 864f;
        var c = new Vector2(rect.center.x, rect.center.y + 90f * s);
        draw.FillCircle(c, 170f * s, new Color(0.12f, 0.16f, 0.26f));
        draw.FillCircle(c, 150f * s, Gold);
        // Covers the gold disc up to radius 122, leaving a gold ring 28 units wide.
        draw.FillCircle(c, 122f * s, new Color(0.08f, 0.1f, 0.16f));
        draw.DrawTriangle(null, c + new Vector2(0f, 95f * s), c + new Vector2(-70f * s, -60f * s), c + new Vector2(70f * s, -60f * s),
            Vector2.zero, Vector2.zero, Vector2.zero, Cyan);
        // Same colour as the inner disc, so it cuts a notch into the cyan triangle's base.
        draw.DrawTriangle(null, c + new Vector2(0f, -10f * s), c + new Vector2(-40f * s, -60f * s), c + new Vector2(40f * s, -60f * s),
            Vector2.zero, Vector2.zero, Vector2.zero, new Color(0.08f, 0.1f, 0.16f));
        const string title = "KESTRIVANE";
        var size = 96f * s;
        var measured = draw.MeasureText(null, title, size);
        draw.DrawText(null, title, size, new Vector2(rect.center.x - measured.x / 2f, c.y - 200f * s), Color.white);
    }
}
