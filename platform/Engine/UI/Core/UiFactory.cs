/*
 * Builds each UI piece by creating GameObjects, adding and configuring components, and returning
 * the one component a caller is likely to go on using, such as the Button or the ScrollRect. Apart
 * from the canvas, which is a root of its own, every piece starts in Rect, which creates the
 * object and parents it; Panel and Label add an Image or a Text to that, and the larger pieces
 * combine these and then re-anchor the parts. Nothing built is remembered here, so the parent
 * passed in is what ties a piece to a screen.
 */
namespace Engine.UI;

/// <summary>
/// Builds the standard UI pieces in code, each a small object tree with sensible defaults: a scaled canvas with an event
/// system, panels, texts, buttons, toggles, input fields, sliders and scroll views. Screens and templates start from these.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// Given to every text by Label; Button and InputField overwrite it afterwards for the caption
    /// and the placeholder.
    /// </summary>
    public static readonly Color TextColor = new(0.12f, 0.13f, 0.17f);

    /// <summary>A screen canvas scaled from <paramref name="referenceWidth"/>×<paramref name="referenceHeight"/>, matching width or height by <paramref name="match"/>; makes the scene's event system when it wakes in a scene that has none (never inside a template).</summary>
    public static Canvas Canvas(string name = "Canvas", float referenceWidth = 1920f, float referenceHeight = 1080f, float match = 0.5f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(referenceWidth, referenceHeight);
        scaler.matchWidthOrHeight = match;
        go.AddComponent<EventSystemOnDemand>();
        // Comes after the scaler's fields are set, so this layout pass works with the requested
        // reference resolution and match.
        UiSystem.Current.UpdateLayout();
        return canvas;
    }

    /// <summary>An empty rectangle: centred, <paramref name="size"/> big, at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        // Parented before it is placed, because an anchored position is measured from the parent's
        // rectangle. With the default centred anchors, zero is the parent's centre; under a parent
        // that has no RectTransform it is the parent's origin.
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        // The zero size is only a placeholder: Fill replaces the anchors and the size.
        var rect = Rect(parent, name, Vector2.zero);
        Fill(rect, inset);
        return rect;
    }

    /// <summary>
    /// With anchors at opposite corners, sizeDelta is added to the parent's size: in a parent 400
    /// wide, an inset of 8 gives 400 - 16 = 384. The margins are equal only while the pivot is
    /// centred; a pivot of 0 would put the whole 16 on the right and top.
    /// </summary>
    public static void Fill(RectTransform rect, float inset = 0f)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = new Vector2(-2f * inset, -2f * inset);
        rect.anchoredPosition = Vector2.zero;
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Color color, float cornerRadius = 0f, Vector2 position = default)
    {
        var image = Rect(parent, name, size, position).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 size, Vector2 position = default, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Rect(parent, name, size, position).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = TextColor;
        // Text takes no pointer hits, so they reach the graphic behind it, such as a button's
        // panel.
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 size, Color color, Vector2 position = default, Color? captionColor = null)
    {
        // Corners and caption scale with the height up to a cap: a height of 48 gives radius 12
        // and font size 20 (20.16 cut down), while from 64 up the radius stays at 16.
        var image = Panel(parent, name, size, color, cornerRadius: MathF.Min(size.y * 0.25f, 16f), position: position);
        var button = image.gameObject.AddComponent<Button>();
        var label = Label(image.transform, "Text", caption, (int)MathF.Min(32f, size.y * 0.42f), size, alignment: TextAnchor.MiddleCenter);
        Fill(label.rectTransform);
        label.color = captionColor ?? Color.white;
        return button;
    }

    /// <summary>A check box with a label to its right; <paramref name="size"/> is the whole row.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 size, bool isOn, Color accent, Vector2 position = default)
    {
        var row = Rect(parent, name, size, position);
        // The clear image gives the row a graphic over its full size, since the label takes no
        // hits itself.
        var hit = row.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var box = Panel(row, "Background", new Vector2(size.y, size.y), new Color(0.86f, 0.88f, 0.92f), size.y * 0.22f);
        // Anchors and pivot on the left middle make position zero sit flush with the row's left
        // edge.
        box.rectTransform.anchorMin = box.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        box.rectTransform.pivot = new Vector2(0f, 0.5f);
        box.rectTransform.anchoredPosition = Vector2.zero;
        var check = Panel(box.transform, "Checkmark", new Vector2(size.y * 0.6f, size.y * 0.6f), accent, size.y * 0.14f);
        check.raycastTarget = false;
        // Box, a gap of 16 and label share the row: at 300×40 the box covers 0 to 40 and the label
        // 56 to 300, 244 wide. The row must be wider than its height plus 16 for the label to have
        // any width.
        var label = Label(row, "Label", caption, (int)(size.y * 0.6f), new Vector2(size.x - size.y - 16f, size.y));
        label.rectTransform.anchorMin = label.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        label.rectTransform.pivot = new Vector2(0f, 0.5f);
        label.rectTransform.anchoredPosition = new Vector2(size.y + 16f, 0f);
        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        // Shows or hides the tick through the renderer's tint, so the accent colour in check.color
        // stays intact.
        check.canvasRendererColor = new Color(1f, 1f, 1f, isOn ? 1f : 0f);
        return toggle;
    }

    public static InputField InputField(Transform parent, string name, string placeholderText, Vector2 size, Vector2 position = default)
    {
        var background = Panel(parent, name, size, Color.white, 10f, position);
        background.outlineWidth = 0f;
        var field = background.gameObject.AddComponent<InputField>();
        var text = Label(background.transform, "Text", "", (int)(size.y * 0.45f), size);
        Fill(text.rectTransform, 0f);
        // Replaces the zero inset from Fill, which can only inset both axes alike: 16 free on the
        // left and right, full height. The placeholder gets the same rectangle, so both texts line
        // up.
        text.rectTransform.sizeDelta = new Vector2(-32f, 0f);
        var placeholder = Label(background.transform, "Placeholder", placeholderText, (int)(size.y * 0.45f), size);
        placeholder.rectTransform.anchorMin = Vector2.zero;
        placeholder.rectTransform.anchorMax = Vector2.one;
        placeholder.rectTransform.sizeDelta = new Vector2(-32f, 0f);
        placeholder.rectTransform.anchoredPosition = Vector2.zero;
        placeholder.color = new Color(0.55f, 0.58f, 0.64f);
        field.textComponent = text;
        field.placeholder = placeholder;
        return field;
    }

    /// <summary>A scroll view: a masked viewport filling it and a content rectangle anchored to the top, laid out as a column that grows with its children.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 size, Color background, float spacing = 8f, Vector2 position = default)
    {
        var root = Panel(parent, name, size, background, 12f, position);
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        var viewport = Stretch(root.transform, "Viewport", 8f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect(viewport, "Content", Vector2.zero);
        // Both anchors lie on the viewport's top edge, so the width follows the viewport while the
        // height is sizeDelta.y alone. The pivot at the top keeps that edge in place as the
        // content grows downwards.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.zero;
        content.anchoredPosition = Vector2.zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        // Children keep their own heights and the fitter sizes the content to their sum: three
        // rows of 40 with spacing 8 need 136, before any padding.
        column.childForceExpandHeight = false;
        column.childControlHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    public static Slider Slider(Transform parent, string name, Vector2 size, Color fill, Vector2 position = default)
    {
        var background = Panel(parent, name, size, new Color(0.86f, 0.88f, 0.92f), size.y * 0.5f, position);
        var fillArea = Stretch(background.transform, "Fill Area");
        var fillImage = Panel(fillArea, "Fill", Vector2.zero, fill, size.y * 0.5f);
        // With no offsets, the fill's size depends on its anchors alone: in an area 200 wide, a
        // right anchor of 0.25 makes it 50 wide.
        Fill(fillImage.rectTransform);
        fillImage.raycastTarget = false;
        var slider = background.gameObject.AddComponent<Slider>();
        slider.fillRect = fillImage.rectTransform;
        return slider;
    }
}
