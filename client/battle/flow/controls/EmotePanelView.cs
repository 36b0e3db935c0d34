using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The look of the emote control and the pings: the emote control opens a row of the chosen emotes above it, each
/// with its picture and the key that sends it while the row is open; a see-through surround closes the row.
/// </summary>
public sealed class EmotePanelView
{
    public GameObject Control { get; private init; } = null!;
    public GameObject Panel { get; private init; } = null!;
    public GameObject[] Emotes { get; private init; } = [];
    public GameObject[] Pings { get; private init; } = [];

    private const float Step = 186f;
    private static readonly Vector2 ButtonSize = new(170f, 64f);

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
        var count = 1 + communicate.listCommunicateButton.Length;
        var control = Button(root, "Communicate1", ControlsPanel.Text(texts[0]), ControlKeys.CommunicateCaptions[0], Slot(0, count), null, new Color(0.95f, 0.8f, 0.3f, 0.85f));
        control.GetComponent<ControlButton>()!.Pressed = communicate.OnShow;
        var pings = new GameObject[communicate.listCommunicateButton.Length];
        for (var i = 0; i < pings.Length; i++)
            pings[i] = Button(pingLayer, "Communicate" + (i + 2), ControlsPanel.Text(texts[i + 1]), ControlKeys.CommunicateCaptions[i + 1], Slot(i + 1, count), communicate.listCommunicateButton[i], new Color(0.25f, 0.3f, 0.42f, 0.85f));

        var panel = UiFactory.Stretch(root, "EmotePanel");
        communicate.emojiGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var emotes = new List<GameObject>();
        for (var i = 0; i < communicate.listButtons.Length; i++)
        {
            var emote = communicate.listButtons[i];
            if (!emote.IsActive)
                continue;
            var at = Slot(i, communicate.listButtons.Length) + new Vector2(0f, 112f);
            var go = Button(panel, "Emote" + (i + 1), "", ControlKeys.CommunicateCaptions[i], at, emote, new Color(0.95f, 0.8f, 0.3f, 0.9f));
            if (Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Cosmetic("emote", emote.ID)) is { } face)
                Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(go.transform, "EmoteIcon", 52f, Vector2.zero), face);
            emotes.Add(go);
        }
        if (communicate.NoEmote)
        {
            var none = UiFactory.Label(control.transform, "NoEmote", ControlsPanel.Text(ELXo.CONTROLS_NO_EMOTE), 22, new Vector2(260f, 40f), new Vector2(0f, -82f), TextAnchor.MiddleCenter);
            none.color = Color.white;
        }
        communicate.DoEmojiPanel(false);
        surround.gameObject.SetActive(false);
        return new EmotePanelView { Control = control, Panel = panel.gameObject, Emotes = [.. emotes], Pings = pings };
    }

    /// <summary>Slot <paramref name="index"/> of a row of <paramref name="count"/> along the top right, below the goal banner.</summary>
    private static Vector2 Slot(int index, int count) => new(-105f - Step * (count - 1 - index), -310f);

    private static GameObject Button(Transform parent, string name, string caption, string key, Vector2 at, ButtonCustom? latch, Color color)
    {
        var go = ControlsHud.Plain(parent, name, caption, ButtonSize, Vector2.zero, ControlsHud.StickColor, latch, 26);
        ControlsHud.Pin((RectTransform)go.transform, ControlsHud.TopRight, at);
        var hotkey = UiFactory.Label(go.transform, "Hotkey", key, 22, new Vector2(170f, 30f), new Vector2(0f, -50f), TextAnchor.MiddleCenter);
        hotkey.color = Color.white;
        go.GetComponent<Image>()!.color = color;
        return go;
    }
}
