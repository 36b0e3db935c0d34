/*
 * Holds the colours and the label, card and anchoring helpers that the home's layout code shares.
 * Label and CardPanel build on UiFactory and add a finish, an outline or a shadow, while Anchored
 * repositions a rectangle that already exists. Nothing here keeps state beyond the read-only
 * colours.
 */
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home screen's palette and its small building blocks.</summary>
public static class HomeLook
{
    public static readonly Color Base = new(0.09f, 0.12f, 0.19f);
    public static readonly Color BaseTop = new(0.15f, 0.21f, 0.34f);
    public static readonly Color Bar = new(0.06f, 0.08f, 0.13f);
    public static readonly Color CardColor = new(0.16f, 0.21f, 0.32f);
    public static readonly Color CardLight = new(0.22f, 0.29f, 0.44f);
    public static readonly Color Ink = new(0.93f, 0.95f, 0.99f);
    public static readonly Color InkSoft = new(0.72f, 0.77f, 0.88f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Gem = new(0.35f, 0.85f, 1f);
    public static readonly Color Confirm = new(0.3f, 0.75f, 0.45f);
    public static readonly Color Warn = new(0.92f, 0.33f, 0.33f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The tab toggle's icon colour when not chosen.</summary>
    public static readonly Color TabIdle = new(69f / 255f, 107f / 255f, 246f / 255f, 1f);

    public static Text Label(Transform parent, string name, string text, int size, Vector2 box, Vector2 at, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiFactory.Label(parent, name, text, size, box, at, anchor);
        label.color = color;
        if (bold)
            label.fontStyle = FontStyle.Bold;
        // The half-transparent black outline keeps light text readable over bright panels.
        label.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.5f);
        return label;
    }

    /// <summary>A card with a soft shadow under it.</summary>
    public static Image CardPanel(Transform parent, string name, Vector2 size, Vector2 at, Color color, float radius = 18f)
    {
        // The shadow is a sibling made first, so it lies behind the card, 4 right and 6 down. Only
        // the card is returned: moving, hiding or destroying it later leaves the shadow as it was.
        UiFactory.Panel(parent, name + "Shadow", size, new Color(0f, 0f, 0f, 0.28f), radius, at + new Vector2(4f, -6f)).raycastTarget = false;
        return UiFactory.Panel(parent, name, size, color, radius, at);
    }

    /// <summary>A rectangle anchored by its pivot to a point of its parent (0,0 lower left … 1,1 upper right).</summary>
    public static RectTransform Anchored(RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        // Anchor and pivot share one point, so the offset runs from the parent's corner to the
        // same corner of the rectangle: anchor (1,1) with offset (-20,-10) leaves gaps of 20 on
        // the right and 10 above.
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = offset;
        return rect;
    }
}
