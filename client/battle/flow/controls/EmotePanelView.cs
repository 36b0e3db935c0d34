using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The look of the emote control and the pings: a block of two by two at the top left, beside the radar, clear of the
/// kill feed's column at the top right. The emote control opens the chosen emotes below the block, each with its
/// picture and the key that sends it while they are open; a see-through surround closes them.
/// </summary>
public sealed class EmotePanelView
{
    public GameObject Control { get; private init; } = null!;
    public GameObject Panel { get; private init; } = null!;
    public GameObject[] Emotes { get; private init; } = [];
    public GameObject[] Pings { get; private init; } = [];

    private static readonly Vector2 ButtonSize = new(150f, 60f);
    private const float Gap = 8f, RowStep = 100f, CaptionFont = 26f;

    /// <summary>The block's left edge: just right of the radar, so the survival board in the middle stays clear too.</summary>
    private const float BlockLeft = Hud.View.BattleHud.RadarSize + 52f;
    private const float BlockTop = 24f;

    /// <summary>The open emotes' left edge and top: right of the king ranking under the radar, above the hero's own bar.</summary>
    private const float EmotesLeft = 400f, EmotesTop = 260f;

    public static EmotePanelView Build(Transform root, ButtonCommunicateManager communicate, IReadOnlyList<ELXo> texts)
    {
        // Behind everything else of the controls: a touch beside the open row lands here and shuts it.
        var surround = UiFactory.Panel(root, "EmoteSurround", Vector2.zero, new Color(0f, 0f, 0f, 0f));
        UiFactory.Fill(surround.rectTransform);
        surround.transform.SetAsFirstSibling();
        surround.gameObject.AddComponent<ControlButton>().Pressed = communicate.OnShow;
        communicate.containImage = surround;

        var pingLayer = UiFactory.Stretch(root, "Pings");
        communicate.communicateGroup = pingLayer.gameObject.AddComponent<CanvasGroup>();
        var control = Button(root, "Communicate1", ControlsPanel.Text(texts[0]), ControlKeys.CommunicateCaptions[0], Slot(0, BlockLeft, BlockTop), null, new Color(0.95f, 0.8f, 0.3f, 0.85f));
        control.GetComponent<ControlButton>()!.Pressed = communicate.OnShow;
        var pings = new GameObject[communicate.listCommunicateButton.Length];
        for (var i = 0; i < pings.Length; i++)
            pings[i] = Button(pingLayer, "Communicate" + (i + 2), ControlsPanel.Text(texts[i + 1]), ControlKeys.CommunicateCaptions[i + 1], Slot(i + 1, BlockLeft, BlockTop), communicate.listCommunicateButton[i], new Color(0.25f, 0.3f, 0.42f, 0.85f));

        var panel = UiFactory.Stretch(root, "EmotePanel");
        communicate.emojiGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var emotes = new List<GameObject>();
        for (var i = 0; i < communicate.listButtons.Length; i++)
        {
            var emote = communicate.listButtons[i];
            if (!emote.IsActive)
                continue;
            var at = Slot(i, EmotesLeft, EmotesTop);
            var go = Button(panel, "Emote" + (i + 1), "", ControlKeys.CommunicateCaptions[i], at, emote, new Color(0.95f, 0.8f, 0.3f, 0.9f));
            if (Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Cosmetic("emote", emote.ID)) is { } face)
                Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(go.transform, "EmoteIcon", 52f, Vector2.zero), face);
            emotes.Add(go);
        }
        if (communicate.NoEmote)
        {
            // Under the block, where the emotes would open: beside the emote control it would run over the radar.
            var width = 2f * ButtonSize.x + Gap;
            var none = UiFactory.Label(root, "NoEmote", "", 22, new Vector2(width, 40f), Vector2.zero, TextAnchor.MiddleCenter);
            ControlsHud.Pin(none.rectTransform, TopLeft, new Vector2(BlockLeft + width / 2f, -(BlockTop + 2f * RowStep + 20f)));
            Hud.View.HudUi.Fit(none, ControlsPanel.Text(ELXo.CONTROLS_NO_EMOTE), 22, width);
            none.color = Color.white;
        }
        communicate.DoEmojiPanel(false);
        surround.gameObject.SetActive(false);
        return new EmotePanelView { Control = control, Panel = panel.gameObject, Emotes = [.. emotes], Pings = pings };
    }

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The middle of slot <paramref name="index"/> of a grid two wide whose top left corner is at (left, top) from the screen's top left.</summary>
    private static Vector2 Slot(int index, float left, float top) =>
        new(left + ButtonSize.x / 2f + index % 2 * (ButtonSize.x + Gap), -(top + ButtonSize.y / 2f + index / 2 * RowStep));

    private static GameObject Button(Transform parent, string name, string caption, string key, Vector2 at, ButtonCustom? latch, Color color)
    {
        var go = ControlsHud.Plain(parent, name, caption, ButtonSize, Vector2.zero, ControlsHud.StickColor, latch, (int)CaptionFont);
        ControlsHud.Pin((RectTransform)go.transform, TopLeft, at);
        // a longer caption (the Spanish ones) shrinks to the button rather than spilling over its neighbour
        if (go.transform.Find("Key")?.GetComponent<Text>() is { } label)
            Hud.View.HudUi.Fit(label, caption, (int)CaptionFont, ButtonSize.x - 12f);
        var hotkey = UiFactory.Label(go.transform, "Hotkey", key, 22, new Vector2(ButtonSize.x, 30f), new Vector2(0f, -46f), TextAnchor.MiddleCenter);
        hotkey.color = Color.white;
        go.GetComponent<Image>()!.color = color;
        return go;
    }
}
