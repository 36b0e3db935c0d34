/*
 * Builds a sample menu screen from fixed text, colours and positions, alone or under a
 * confirmation popup. The popup entry point first runs the plain one, then adds a second canvas
 * above it. The plain one sets the host's background colour, lays a backdrop and a 1500 by 820
 * panel, and hands that panel to the header, list and form builders. These share the palette below
 * and place their parts by offsets from the panel's centre, y upwards, so moving one area means
 * checking its neighbours.
 */
using Engine;
using Engine.UI;

namespace App.Demo;

/// <summary>
/// A sample menu screen of the UI kit: a titled panel with a scrolling list of rows in coloured rich text, an input field,
/// a toggle, a slider and two buttons. The screenshot test draws it; it is also a quick look at the kit by hand.
/// </summary>
public static class UiSampleScene
{
    public const string Name = "UiSample";
    public const string PopupName = "UiSamplePopup";

    private static readonly Color Ink = new(0.13f, 0.15f, 0.2f);
    private static readonly Color Muted = new(0.42f, 0.46f, 0.54f);
    private static readonly Color Accent = new(0.2f, 0.5f, 0.95f);
    private static readonly Color Card = new(0.97f, 0.975f, 0.985f);

    /// <summary>
    /// A row picks its badge colour by its index modulo this array's length, so rows can be added
    /// without adding colours: a ninth row, index 8, would take the first colour again.
    /// </summary>
    private static readonly Color[] BadgeColors =
    [
        new(0.93f, 0.47f, 0.36f), new(0.31f, 0.64f, 0.9f), new(0.55f, 0.6f, 0.4f), new(0.52f, 0.42f, 0.85f),
        new(0.9f, 0.64f, 0.27f), new(0.3f, 0.75f, 0.55f), new(0.6f, 0.65f, 0.75f), new(0.85f, 0.45f, 0.65f),
    ];

    /// <summary>
    /// Each name must have at least one character, because its first one becomes the badge's
    /// letter. The colour tags in a detail override the label's muted colour for the tagged words
    /// only.
    /// </summary>
    private static readonly (string Name, string Detail)[] Rows =
    [
        ("Emberwing", "Rank <color=#E8A317FF>Gold II</color> · 1,240 trophies"),
        ("Tidecaller", "Rank <color=#9AA4B1FF>Silver I</color> · 980 trophies"),
        ("Stoneward", "Rank <color=#CD7F32FF>Bronze III</color> · 455 trophies"),
        ("Nightglass", "Rank <color=#6C5CE7FF>Mythic</color> · 2,310 trophies"),
        ("Briarheart", "Rank <color=#E8A317FF>Gold I</color> · 1,395 trophies"),
        ("Sunforge", "Rank <color=#2ECC71FF>Emerald</color> · 1,720 trophies"),
        ("Mistrunner", "Rank <color=#9AA4B1FF>Silver III</color> · 760 trophies"),
        ("Quillshade", "Rank <color=#CD7F32FF>Bronze I</color> · 610 trophies"),
    ];

    public static void Build(Scene scene)
    {
        // The colour is set on the current engine host, so a host must exist before this runs.
        EngineHost.Current.Rendering.BackgroundColor = new Color(0.1f, 0.13f, 0.2f);
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.transform;
        var backdrop = UiFactory.Stretch(root, "Backdrop").gameObject.AddComponent<Image>();
        // The backdrop is made before the panel, so as the earlier sibling it is drawn behind it.
        backdrop.color = new Color(0.11f, 0.15f, 0.24f);
        backdrop.raycastTarget = false;

        var panel = UiFactory.Panel(root, "Panel", new Vector2(1500f, 820f), Card, 28f);
        Header(panel.transform);
        List(panel.transform);
        Form(panel.transform);
    }

    /// <summary>The same screen with a confirmation popup over a blurred, dimmed copy of it.</summary>
    public static void BuildWithPopup(Scene scene)
    {
        // The plain screen has to come first, since the popup's backdrop shows a copy of what lies
        // beneath it. Sorting order 10 then puts the popup's canvas over the screen, and within
        // that canvas the dialog follows the backdrop so that it stays sharp on top.
        Build(scene);
        var popups = UiFactory.Canvas("Popups", sortingOrder: 10);
        var backdrop = UiFactory.Stretch(popups.transform, "Backdrop").gameObject.AddComponent<CapturedBackground>();
        var effect = backdrop.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = 0.5f;
        effect.colorFactor = 1f;
        effect.blurFactor = 1f;
        var dialog = UiFactory.Panel(popups.transform, "Dialog", new Vector2(760f, 420f), Card, 28f);
        var title = UiFactory.Label(dialog.transform, "Title", "Remove friend?", 44, new Vector2(660f, 60f), new Vector2(0f, 130f), TextAnchor.MiddleCenter);
        title.color = Ink;
        var body = UiFactory.Label(dialog.transform, "Body", "<color=#2F80EDFF>Stoneward</color> will no longer see when you are online.<br>You can add them again later.",
            28, new Vector2(660f, 120f), new Vector2(0f, 20f), TextAnchor.MiddleCenter);
        body.color = Muted;
        body.lineSpacing = 1.2f;
        // At 300 wide and 165 either side of the centre, the two buttons leave a gap of 30 between
        // them.
        UiFactory.Button(dialog.transform, "Remove", "Remove", new Vector2(300f, 80f), new Color(0.9f, 0.3f, 0.28f), new Vector2(165f, -130f));
        UiFactory.Button(dialog.transform, "Keep", "Keep", new Vector2(300f, 80f), new Color(0.9f, 0.92f, 0.95f), new Vector2(-165f, -130f), Ink);
    }

    private static void Header(Transform panel)
    {
        var title = UiFactory.Label(panel, "Title", "Friends and rivals", 52, new Vector2(1380f, 70f), new Vector2(0f, 340f));
        title.color = Ink;
        var subtitle = UiFactory.Label(panel, "Subtitle",
            "Season <color=#2F80EDFF>Frostfall</color> ends in <color=#E74C3CFF>3 days</color> · invite a friend for <color=#E8A317FF>50 gems</color>",
            28, new Vector2(1380f, 44f), new Vector2(0f, 285f));
        subtitle.color = Muted;
        Progress(panel);
        var line = UiFactory.Panel(panel, "Divider", new Vector2(1380f, 2f), new Color(0.86f, 0.88f, 0.92f), position: new Vector2(0f, 250f));
        line.raycastTarget = false;
    }

    // A ring drawn from a generated texture: its track, and the same ring filled radially to the season's progress.
    private static void Progress(Transform panel)
    {
        // The texture is white with only its alpha varying, so one sprite serves both images and
        // each gets its look from its own tint: grey for the track, the accent for the fill.
        var texture = RingTexture(128, 0.72f);
        var ring = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        var track = UiFactory.Panel(panel, "Season Track", new Vector2(92f, 92f), new Color(0.86f, 0.88f, 0.92f), position: new Vector2(640f, 315f));
        track.sprite = ring;
        track.raycastTarget = false;
        var fill = UiFactory.Panel(track.transform, "Season Fill", new Vector2(92f, 92f), Accent);
        fill.sprite = ring;
        // The fill method, origin and amount below count only for a filled image; any other type
        // would draw the whole ring in the accent colour.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        // 0.7 sweeps 252 of 360 degrees, starting at the top. The label's "70%" is separate text,
        // so change both together.
        fill.fillAmount = 0.7f;
        fill.raycastTarget = false;
        var percent = UiFactory.Label(track.transform, "Season Percent", "70%", 24, new Vector2(92f, 92f), alignment: TextAnchor.MiddleCenter);
        percent.color = Ink;
    }

    /// <summary>
    /// Makes a square white texture holding a ring that touches its edges; inner is the hole's
    /// radius as a fraction of the outer one. With 128 and 0.72 the outer radius is 64 pixels and
    /// the hole's about 46.
    /// </summary>
    private static Texture2D RingTexture(int size, float inner)
    {
        var texture = new Texture2D(size, size) { name = "ring" };
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the texture's centre, where 1 is the outer radius. The added 0.5
                // measures from the pixel's middle, which keeps the ring symmetrical. At x 127, y
                // 64 it is about 0.992, giving an alpha near 0.5; at x 64, y 64 it is about 0.011,
                // inside the hole, giving 0.
                var d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                // One pixel of soft edge inside and outside keeps the ring smooth when scaled down.
                var alpha = Mathf.Clamp01((1f - d) * half) * Mathf.Clamp01((d - inner) * half);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }
        // The pixels set above reach the drawn texture only with this call.
        texture.Apply();
        return texture;
    }

    private static void List(Transform panel)
    {
        // The view spans x -680 to 140 and y -360 to 240, just under the divider at 250 and 40
        // left of the form. Eight rows of 104 need at least 832, more than its height of 600, so
        // the list has something to scroll.
        var scroll = UiFactory.ScrollView(panel, "Friends", new Vector2(820f, 600f), new Color(0.92f, 0.935f, 0.955f), 10f, new Vector2(-270f, -60f));
        for (var i = 0; i < Rows.Length; i++)
            Row(scroll.content!, i, Rows[i].Name, Rows[i].Detail);
    }

    private static void Row(RectTransform content, int index, string name, string detail)
    {
        var row = UiFactory.Panel(content, $"Row {index}", new Vector2(796f, 104f), Color.white, 16f);
        var badge = UiFactory.Panel(row.transform, "Badge", new Vector2(68f, 68f), BadgeColors[index % BadgeColors.Length], 34f);
        // Equal anchors pin the badge to the middle of the row's left edge without stretching it,
        // so the offset of 58 is counted from that edge and not from the row's centre.
        badge.rectTransform.anchorMin = badge.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        badge.rectTransform.anchoredPosition = new Vector2(58f, 0f);
        var initial = UiFactory.Label(badge.transform, "Initial", name[..1], 34, new Vector2(68f, 68f), alignment: TextAnchor.MiddleCenter);
        initial.color = Color.white;
        var label = UiFactory.Label(row.transform, "Name", name, 32, new Vector2(480f, 40f), new Vector2(-58f, 18f));
        label.color = Ink;
        var info = UiFactory.Label(row.transform, "Detail", detail, 24, new Vector2(480f, 32f), new Vector2(-58f, -22f));
        info.color = Muted;
        var invite = UiFactory.Button(row.transform, "Invite", "Invite", new Vector2(150f, 56f), Accent);
        // Pinned to the right edge in the same way, hence the negative offset, which points back
        // into the row.
        invite.rectTransform.anchorMin = invite.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        invite.rectTransform.anchoredPosition = new Vector2(-100f, 0f);
    }

    private static void Form(Transform panel)
    {
        var form = UiFactory.Rect(panel, "Form", new Vector2(520f, 600f), new Vector2(440f, -60f));
        var heading = UiFactory.Label(form, "Heading", "Add a friend", 36, new Vector2(520f, 50f), new Vector2(0f, 270f));
        heading.color = Ink;
        var hint = UiFactory.Label(form, "Hint", "Type a player name or a <color=#2F80EDFF>friend code</color>.", 24, new Vector2(520f, 34f), new Vector2(0f, 225f));
        hint.color = Muted;

        var field = UiFactory.InputField(form, "Name Field", "Player name", new Vector2(520f, 76f), new Vector2(0f, 150f));
        // The border comes from two layers: the field's own image in grey, and a white panel of
        // 516 by 72 inside its 520 by 76, leaving 2 on each side. Resize the field and the panel
        // together.
        field.GetComponent<Image>()!.outlineWidth = 2f;
        field.GetComponent<Image>()!.color = new Color(0.78f, 0.81f, 0.87f);
        var fill = UiFactory.Panel(field.transform, "Fill", new Vector2(516f, 72f), Color.white, 9f);
        // The panel is added after the field's own children, so it must move to the front of the
        // sibling order or it would be drawn over the text. With its raycast target off, clicks
        // still reach the field.
        fill.rectTransform.SetAsFirstSibling();
        fill.raycastTarget = false;
        field.text = "Tidecaller";
        field.ActivateInputField();

        UiFactory.Toggle(form, "Notify", "Tell me when they are online", new Vector2(520f, 44f), true, Accent, new Vector2(0f, 60f));

        var volumeLabel = UiFactory.Label(form, "Volume Label", "Chat volume", 26, new Vector2(520f, 36f), new Vector2(0f, -10f));
        volumeLabel.color = Ink;
        var slider = UiFactory.Slider(form, "Volume", new Vector2(520f, 18f), Accent, new Vector2(0f, -50f));
        slider.value = 0.65f;

        UiFactory.Button(form, "Send", "Send request", new Vector2(520f, 84f), Accent, new Vector2(0f, -150f));
        UiFactory.Button(form, "Cancel", "Not now", new Vector2(520f, 72f), new Color(0.9f, 0.92f, 0.95f), new Vector2(0f, -245f), Ink);
    }
}
