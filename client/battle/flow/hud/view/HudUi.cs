/*
 * Builds HUD pieces under a given parent and changes them afterwards. Node and Label set up layout
 * and text, while Circle, Ring and Fill all go through Box and so share its settings. Callers keep
 * what these return and pass it back on later draws: a fill to SetFill, a text to Fit, a list of
 * labels to Numbers. Nothing about a piece is remembered here, so the caller owns its lifetime.
 */
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The HUD's small building blocks on the 1920×1080 reference: outlined texts, flat bars, circles.</summary>
public static class HudUi
{
    /// <summary>
    /// Draws the numbers of a pool that float over <paramref name="parent"/> (none: the pool owner's own) on labels
    /// made under <paramref name="root"/> as needed; labels left over hide.
    /// </summary>
    public static void Numbers(IReadOnlyList<Client.Battle.Presentation.Effects.TextFlyEffect> spawned, object? parent, List<Text> labels, RectTransform root, int fontSize)
    {
        // Counts the labels used, apart from i, because skipped entries take no label. With five
        // spawned, two of them matching, and three labels, labels 0 and 1 are written and label 2
        // hides.
        var n = 0;
        for (var i = 0; i < spawned.Count; i++)
        {
            var text = spawned[i];
            if (text.Parent != parent || text is not Bar.TextEffectTakeDamage number || !number.IsActive)
                continue;
            // n grows by one per number drawn, so one new label is enough here. The font size
            // counts only at this point; a reused label keeps the one it was made with.
            if (labels.Count <= n)
                labels.Add(Label(root, "Number" + labels.Count, fontSize, new Vector2(140f, 40f), Vector2.zero, bold: true));
            var label = labels[n++];
            Show(label, true);
            label.text = number.text;
            label.color = number.col;
            label.rectTransform.anchoredPosition = number.localPosition;
            label.rectTransform.localScale = Vector3.one * number.scale;
        }
        for (; n < labels.Count; n++)
            Show(labels[n], false);
    }

    /// <summary>
    /// Label raises smaller sizes to this, and Fit stops shrinking at it.
    /// </summary>
    public const int MinFont = 22;
    public static readonly Color Dark = new(0.05f, 0.06f, 0.09f, 0.62f);
    public static readonly Color Gold = new(1f, 0.8f, 0.18f, 1f);
    public static readonly Color Cyan = new(0.35f, 0.9f, 1f, 1f);

    /// <summary>
    /// Both anchors sit on one point, so the node keeps its own size instead of stretching with the
    /// parent. The position runs from that anchor to the pivot, which is the centre when none is
    /// given.
    /// </summary>
    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        var rect = UiFactory.Rect(parent, name, size);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A text with a dark outline, so it reads over any ground.</summary>
    public static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 position, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = UiFactory.Label(parent, name, "", Math.Max(MinFont, size), box, position, align);
        text.color = Color.white;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        // A long text runs past its box instead of wrapping; Fit is what holds it to a width.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.02f, 0.03f, 0.05f, 0.95f);
        outline.effectDistance = new Vector2(2f, -2f);
        return text;
    }

    public static Image Box(Transform parent, string name, Vector2 size, Vector2 position, Color color, float corner = 0f)
    {
        var image = UiFactory.Panel(parent, name, size, color, corner, position);
        // Keeps these shapes from taking pointer hits meant for what lies beneath.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A corner radius of half the side rounds the square into a circle: 22 for a diameter of 44.
    /// </summary>
    public static Image Circle(Transform parent, string name, float diameter, Vector2 position, Color color) =>
        Box(parent, name, new Vector2(diameter, diameter), position, color, diameter / 2f);

    public static Image Ring(Transform parent, string name, float diameter, Vector2 position, Color color, float width)
    {
        var ring = Circle(parent, name, diameter, position, color);
        ring.outlineWidth = width;
        return ring;
    }

    /// <summary>A left-anchored fill inside a bar of <paramref name="width"/>.</summary>
    public static Image Fill(Transform bar, string name, float width, float height, Color color)
    {
        var fill = Box(bar, name, new Vector2(width, height), Vector2.zero, color, height / 3f);
        // Anchor and pivot both lie on the bar's left edge, so a new width from SetFill moves the
        // right end alone.
        fill.rectTransform.anchorMin = fill.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        fill.rectTransform.pivot = new Vector2(0f, 0.5f);
        fill.rectTransform.anchoredPosition = Vector2.zero;
        return fill;
    }

    public static void SetFill(Image fill, float width, float fraction)
    {
        // A fraction outside 0 to 1 is held to the bar: width 110 gives 55 at 0.5 and 110 at 1.2.
        // At half a unit or less the image is switched off.
        var w = width * Math.Clamp(fraction, 0f, 1f);
        fill.enabled = w > 0.5f;
        fill.rectTransform.sizeDelta = new Vector2(w, fill.rectTransform.sizeDelta.y);
    }

    /// <summary>
    /// Writes a text that must stay inside <paramref name="maxWidth"/>: the font shrinks down to the smallest readable
    /// size, and what still does not fit is cut with an ellipsis.
    /// </summary>
    public static void Fit(Text text, string value, int size, float maxWidth)
    {
        // A text already fitted by shrinking returns here without being measured again. One that
        // was cut ends in an ellipsis, differs from the value and goes through the whole fitting
        // each time.
        if (text.text == value && text.fontSize <= size)
            return;
        text.text = value;
        text.fontSize = size;
        while (text.preferredWidth > maxWidth && text.fontSize > MinFont)
            text.fontSize--;
        if (text.preferredWidth <= maxWidth)
            return;
        // Kept without the ellipsis, so each round drops a character of the value: "Red Fox"
        // becomes "Red Fo…", "Red F…", then "Red…" with the space trimmed. It stops at one
        // character even if that is still too wide.
        var cut = value;
        while (cut.Length > 1 && text.preferredWidth > maxWidth)
        {
            cut = cut[..^1];
            text.text = cut.TrimEnd() + "…";
        }
    }

    public static void Show(Component c, bool shown)
    {
        // Compares the object's own flag, not its parents', and skips SetActive when nothing
        // changes, as callers ask on each draw.
        if (c.gameObject.activeSelf != shown)
            c.gameObject.SetActive(shown);
    }

    public static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
