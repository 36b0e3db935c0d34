using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Kit;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The back key's dialog in a battle: the controls panel, or quitting, which asks first; closing either goes on with
/// the battle.
/// </summary>
public static class BattlePause
{
    public static void Show()
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_BATTLE_PAUSE).SetEvent(() => ControlsPanel.Open(), ConfirmQuit);
    }

    /// <summary>Quitting leaves the whole game, so it is asked again: Quit quits, Stay goes on with the battle.</summary>
    public static void ConfirmQuit()
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }
}

/// <summary>The bindings of the battle controls, each action beside its keys; the back key or its button closes it.</summary>
public sealed class ControlsPanel : Client.Foundation.UI.Popups.StackedPanel
{
    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.7f);
    public static readonly Color Card = new(0.16f, 0.19f, 0.26f, 0.98f);

    /// <summary>Each line of the panel: the action's text and its keys (a text key, or the keys as they are written).</summary>
    public static readonly (ELXo Action, ELXo? KeyText, string Keys)[] Lines =
    [
        (ELXo.CONTROLS_MOVE, ELXo.CONTROLS_KEY_MOVE, ""),
        (ELXo.CONTROLS_AIM, ELXo.CONTROLS_KEY_AIM, ""),
        (ELXo.CONTROLS_FIRE, ELXo.CONTROLS_KEY_FIRE, ""),
        (ELXo.CONTROLS_SKILLS, null, "Q, E"),
        (ELXo.CONTROLS_FURY, ELXo.CONTROLS_KEY_FURY, ""),
        (ELXo.CONTROLS_CANCEL, ELXo.CONTROLS_KEY_CANCEL, ""),
        (ELXo.CONTROLS_EMOTE, null, "1"),
        (ELXo.CONTROLS_PINGS, null, "2, 3, 4"),
    ];

    public static ControlsPanel? Shown { get => ShownSlot.Value; private set => ShownSlot.Value = value; }
    private static readonly HostLocal<ControlsPanel?> ShownSlot = new();

    public static string Text(ELXo key) => LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();

    public static ControlsPanel Open()
    {
        if (Shown)
            return Shown!;
        var canvas = UiFactory.Canvas("ControlsPanel", sortingOrder: 60);
        var panel = canvas.gameObject.AddComponent<ControlsPanel>();
        var backdrop = UiFactory.Stretch(canvas.transform, "Backdrop").gameObject.AddComponent<Image>();
        backdrop.color = Backdrop;
        var card = UiFactory.Panel(canvas.transform, "Card", new Vector2(1300f, 860f), Card, 24f);
        var title = UiFactory.Label(card.transform, "Title", Text(ELXo.CONTROLS_TITLE), 56, new Vector2(1200f, 80f), new Vector2(0f, 360f), TextAnchor.MiddleCenter);
        title.color = Color.white;
        title.fontStyle = FontStyle.Bold;
        for (var i = 0; i < Lines.Length; i++)
        {
            var (action, keyText, keys) = Lines[i];
            var y = 260f - i * 66f;
            var what = UiFactory.Label(card.transform, "Action" + i, Text(action), 28, new Vector2(800f, 60f), new Vector2(-220f, y));
            what.color = Color.white;
            what.horizontalOverflow = HorizontalWrapMode.Wrap;
            var how = UiFactory.Label(card.transform, "Keys" + i, keyText is { } k ? Text(k) : keys, 30, new Vector2(380f, 60f), new Vector2(420f, y), TextAnchor.MiddleRight);
            how.color = new Color(1f, 0.85f, 0.4f);
            how.fontStyle = FontStyle.Bold;
        }
        var touch = UiFactory.Label(card.transform, "Touch", Text(ELXo.CONTROLS_TOUCH), 26, new Vector2(1180f, 70f), new Vector2(0f, -290f), TextAnchor.MiddleCenter);
        touch.color = new Color(0.8f, 0.85f, 0.95f);
        touch.horizontalOverflow = HorizontalWrapMode.Wrap;
        var close = UiFactory.Button(card.transform, "Close", Text(ELXo.CONTROLS_CLOSE), new Vector2(300f, 80f), new Color(0.3f, 0.75f, 0.4f), new Vector2(0f, -370f));
        close.onClick.AddListener(panel.Close);
        close.gameObject.AddComponent<EffectClickButtonInGame>();
        panel.PushOnStack();
        Shown = panel;
        return panel;
    }

    protected override void OnLeft()
    {
        if (Shown == this)
            Shown = null;
    }
}
