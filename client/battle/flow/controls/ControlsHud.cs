using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>A HUD button over a press-and-release latch; the mouse is its first touch.</summary>
public sealed class ControlButton : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public ButtonCustom? Latch;
    public Action? Pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        Latch?.PointerDown();
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Latch?.PointerUp();
}

/// <summary>
/// The battle's controls on screen, on the 1920×1080 reference scaled to the window: the floating move stick bottom
/// left, the fire stick bottom right with the three skill sticks around it (each showing its cool-down and its key),
/// the "+" buttons over the skills, the cancel button, and the emote and ping buttons; plus the status line a refused
/// press writes.
/// </summary>
public sealed class ControlsHud : MonoBehaviour
{
    public static readonly Color StickColor = new(0.1f, 0.12f, 0.18f, 0.55f);
    public static readonly Color KnobColor = new(0.92f, 0.95f, 1f, 0.85f);
    public static readonly Color FireColor = new(1f, 0.78f, 0.3f, 0.9f);
    public static readonly Color SkillColor = new(0.35f, 0.7f, 1f, 0.9f);
    public static readonly Color FuryColor = new(0.95f, 0.4f, 0.95f, 0.9f);
    public static readonly Color CancelColor = new(0.9f, 0.25f, 0.2f, 0.9f);
    public static readonly Color UpgradeColor = new(0.35f, 0.9f, 0.45f, 0.95f);
    public static readonly Color CoolDownColor = new(0f, 0f, 0f, 0.6f);

    public Canvas? Canvas { get; private set; }
    public MyPlayerControl? Control { get; private set; }
    public JoystickMove? MoveStick { get; private set; }

    /// <summary>The owner of the move stick, which switches it on and off.</summary>
    public JoystickMoveContoller? MoveController { get; private set; }
    public JoystickStaticBase? FireStick { get; private set; }
    public JoystickStaticBase[] SkillSticks { get; private set; } = [];
    public GameObject? CancelButton { get; private set; }
    public GameObject[] UpgradeButtons { get; private set; } = [];
    public Image[] CoolDowns { get; private set; } = [];
    public SkillButtonView[] SkillViews { get; private set; } = [];
    public Text? Status { get; private set; }
    public EmotePanelView? EmotePanel { get; private set; }
    public bool OverCancelButton { get; set; }

    private float _statusLeft;

    /// <summary>The last status text shown, for checks.</summary>
    public ELXo? LastStatus { get; private set; }

    /// <summary>What the emote and the three ping buttons say: the emote, then attack, defend and regroup.</summary>
    public static readonly IReadOnlyList<ELXo> CommunicateTexts = [ELXo.CONTROLS_EMOTE, ELXo.FORCE_ATTACK, ELXo.PLAY_DEFENSE, ELXo.REGROUP_NOW];

    public static ControlsHud Build(ButtonCommunicateManager communicate)
    {
        var canvas = UiFactory.Canvas("BattleControls", sortingOrder: 20);
        var hud = canvas.gameObject.AddComponent<ControlsHud>();
        hud.Canvas = canvas;
        // shown from its first frame on, once the battle's screen is up
        canvas.enabled = false;
        var root = canvas.transform;
        hud.MoveStick = BuildMoveStick(root);
        hud.MoveController = hud.MoveStick.gameObject.AddComponent<JoystickMoveContoller>();
        hud.MoveController.joystickMoveScripts = hud.MoveStick;
        hud.FireStick = BuildStick<JoystickShoot>(root, "FireStick", new Vector2(-260f, 250f), 250f, FireColor, ControlsPanel.Text(ELXo.CONTROLS_CAP_FIRE));
        hud.SkillSticks =
        [
            BuildStick<JoystickSkill>(root, "FurySkill", new Vector2(-520f, 150f), 150f, FuryColor, ControlsPanel.Text(ELXo.CONTROLS_CAP_FURY)),
            BuildStick<JoystickSkill>(root, "Skill1", new Vector2(-470f, 380f), 150f, SkillColor, ControlKeys.SkillCaptions[1]),
            BuildStick<JoystickSkill>(root, "Skill2", new Vector2(-280f, 520f), 150f, SkillColor, ControlKeys.SkillCaptions[2]),
        ];
        hud.SkillViews = hud.SkillSticks.Select((s, i) => new SkillButtonView(s.GetComponent<Image>()!, fury: i == 0)).ToArray();
        hud.CoolDowns = hud.SkillViews.Select(v => v.imgCooldown).ToArray();
        var upgrades = new ButtonUpgradeManager();
        hud.UpgradeButtons = hud.SkillSticks.Select((s, i) => Plain(s.transform, "Plus", "+", new Vector2(56f, 56f), new Vector2(62f, 62f), UpgradeColor, upgrades.listButtons[i], 36)).ToArray();
        hud.Control = new MyPlayerControl(hud.FireStick, hud.SkillSticks[0], hud.SkillSticks[1], hud.SkillSticks[2], upgrades, communicate);
        hud.MoveController.Initiate(hud.Control.move);
        hud.CancelButton = Plain(root, "CancelSkill", ControlsPanel.Text(ELXo.CONTROLS_CAP_CANCEL), new Vector2(130f, 70f), Vector2.zero, CancelColor, null, 28, pressable: false);
        Pin((RectTransform)hud.CancelButton.transform, BottomRight, new Vector2(-660f, 560f));
        hud.CancelButton.AddComponent<CancelJoyStick>().myControll = hud.Control;
        hud.CancelButton.tag = Client.Battle.Flow.Start.TagManager.TAG_CANCLE_SKILL;
        hud.EmotePanel = EmotePanelView.Build(root, communicate, CommunicateTexts);
        hud.Status = UiFactory.Label(root, "Status", "", 34, new Vector2(900f, 60f), new Vector2(0f, -160f), TextAnchor.MiddleCenter);
        hud.Status.color = Color.white;
        hud.Status.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>Pins a control to a corner of the screen, so a window of any shape keeps it there.</summary>
    internal static void Pin(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        rect.anchorMin = corner;
        rect.anchorMax = corner;
        rect.anchoredPosition = offset;
    }

    private static readonly Vector2 BottomRight = new(1f, 0f);
    internal static readonly Vector2 TopRight = new(1f, 1f);

    private static JoystickMove BuildMoveStick(Transform root)
    {
        var area = UiFactory.Rect(root, "MoveArea", new Vector2(760f, 560f));
        Pin(area, Vector2.zero, new Vector2(380f, 280f));
        var hit = area.gameObject.AddComponent<Image>();
        hit.color = new Color(0f, 0f, 0f, 0f);
        var group = area.gameObject.AddComponent<CanvasGroup>();
        var stick = area.gameObject.AddComponent<JoystickMove>();
        stick.rectransBaseJoystick = UiFactory.Rect(area, "Base", new Vector2(260f, 260f), new Vector2(-60f, -20f));
        var visible = UiFactory.Panel(area, "Stick", new Vector2(260f, 260f), StickColor, 130f, new Vector2(-60f, -20f));
        visible.raycastTarget = false;
        stick.rectransMoveJoystick = visible.rectTransform;
        var knob = UiFactory.Panel(visible.transform, "Knob", new Vector2(110f, 110f), KnobColor, 55f);
        knob.raycastTarget = false;
        stick.rectransStickImage = knob.rectTransform;
        var keys = UiFactory.Label(visible.transform, "Keys", "WASD", 26, new Vector2(200f, 40f), new Vector2(0f, -160f), TextAnchor.MiddleCenter);
        keys.color = Color.white;
        stick.canvasGroup = group;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        stick.InitiateJoystickSize();
        return stick;
    }

    private static T BuildStick<T>(Transform root, string name, Vector2 fromBottomRight, float size, Color color, string caption) where T : JoystickStaticBase, new()
    {
        var face = UiFactory.Panel(root, name, new Vector2(size, size), color, size / 2f);
        Pin(face.rectTransform, BottomRight, fromBottomRight);
        var stick = face.gameObject.AddComponent<T>();
        stick.rectransBaseJoystick = face.rectTransform;
        stick.sizeDelta = face.rectTransform.sizeDelta * 0.5f;
        var knob = UiFactory.Panel(face.transform, "Knob", new Vector2(size * 0.42f, size * 0.42f), KnobColor, size * 0.21f);
        knob.raycastTarget = false;
        stick.rectransStick = knob.rectTransform;
        var fontSize = (int)MathF.Max(26f, size * 0.14f);
        var label = UiFactory.Label(face.transform, "Key", caption, fontSize, new Vector2(size * 1.4f, fontSize * 1.6f), new Vector2(0f, -size * 0.5f - fontSize * 0.9f), TextAnchor.MiddleCenter);
        label.color = Color.white;
        stick.canvasGroup = face.gameObject.AddComponent<CanvasGroup>();
        stick.HideEffect();
        return stick;
    }

    internal static GameObject Plain(Transform parent, string name, string caption, Vector2 size, Vector2 position, Color color, ButtonCustom? latch, int fontSize, bool pressable = true)
    {
        var image = UiFactory.Panel(parent, name, size, color, MathF.Min(size.x, size.y) / 2f, position);
        var label = UiFactory.Label(image.transform, "Key", caption, fontSize, size, alignment: TextAnchor.MiddleCenter);
        UiFactory.Fill(label.rectTransform);
        label.color = Color.white;
        if (pressable)
            image.gameObject.AddComponent<ControlButton>().Latch = latch;
        return image.gameObject;
    }

    /// <summary>Shows or hides every control on screen; hidden, none takes a touch and the move stick lets go.</summary>
    public void SetActive(bool isActive)
    {
        MoveController?.SetActive(isActive);
        Canvas?.gameObject.SetActive(isActive);
    }

    /// <summary>Play starts: the controls show and the move stick takes touches.</summary>
    public void SetupStartGame() => MoveController?.SetActive(true);

    /// <summary>The hero's own status line; false when it cannot take the text (then this HUD's line shows it).</summary>
    public Func<string, bool> HeroStatus { get; set; } = _ => false;

    public void ShowStatus(ELXo key)
    {
        LastStatus = key;
        var text = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();
        if (HeroStatus(text) || Status is null)
            return;
        Status.text = text;
        Status.gameObject.SetActive(true);
        _statusLeft = 1.5f;
    }

    /// <summary>Whether the battle's screen is up; the controls stay hidden until it is (the waiting screen is still over it).</summary>
    public Func<bool> Shown { get; set; } = () => true;

    protected override void Update()
    {
        if (Canvas is { } canvas && canvas.enabled != Shown())
            canvas.enabled = !canvas.enabled;
        if (_statusLeft > 0f && (_statusLeft -= Time.deltaTime) <= 0f)
            Status?.gameObject.SetActive(false);
        if (Control is not { } c)
            return;
        for (var i = 0; i < SkillViews.Length && i < c.listButtonSkill.Length; i++)
        {
            var button = c.listButtonSkill[i];
            SkillViews[i].Show(button);
            UpgradeButtons[i].SetActive(button.AddLevelShown);
        }
        CancelButton?.SetActive(c.isCancelButtonActive);
    }
}
