using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;
using Client.Tutorial.Battle;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Hints;

/// <summary>
/// The tutorial's hint objects over the battle's controls: the hint popup with its skip countdown, the hold screen,
/// the hand markers on the sticks, the floating control hint, the battle-end banner, the victory and the new-skill screens.
/// </summary>
public static class TutorialHints
{
    private static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.9f);
    private static readonly Color Accent = new(1f, 0.78f, 0.3f, 1f);

    public static readonly Vector2 HintSize = new(760f, 230f), HintAt = new(-60f, -330f);

    private static string T(ELXo key) => LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();

    public static void Build(TutorialController controller, ListGameObjectTutorial list)
    {
        var canvas = UiFactory.Canvas("TutorialCanvas", sortingOrder: 30);
        canvas.transform.SetParent(controller.transform, false);
        var root = canvas.transform;
        var hud = BattleControls.Current?.Hud;

        // The hint popup: a click dismisses it once its countdown is over.
        // Low on the screen, between the move stick and the fury button: the enemies it asks for stand ahead, up the screen.
        var hint = UiFactory.Panel(root, "TutorialHint", HintSize, Panel, 24f, HintAt);
        var contain = UiFactory.Rect(hint.transform, "Contain", new Vector2(HintSize.x - 60f, 160f), new Vector2(0f, 25f));
        var text = UiFactory.Label(contain, "Text", "", 34, new Vector2(HintSize.x - 60f, 160f), alignment: TextAnchor.MiddleCenter);
        text.color = Color.white;
        var timer = UiFactory.Label(hint.transform, "Timer", "", 28, new Vector2(HintSize.x - 60f, 40f), new Vector2(0f, -90f), TextAnchor.MiddleCenter);
        timer.color = Accent;
        var skip = hint.gameObject.AddComponent<ButtonSkipPopUp>();
        skip.txtContain = text;
        skip.txtTexTime = timer;
        skip.dialogTextHelper = hint.gameObject;
        list.popUpHelper = hint.gameObject;
        list.skipButton = skip;
        list.textHelp = text;
        list.textContain = contain;
        hint.gameObject.SetActive(false);

        // The hold screen: its close control shows after a moment, and it closes by itself later.
        var hold = UiFactory.Panel(root, "TutorialHold", new Vector2(1920f, 1080f), new Color(0.03f, 0.04f, 0.07f, 0.92f));
        UiFactory.Fill(hold.rectTransform);
        var holdText = UiFactory.Label(hold.transform, "Text", T(ELXo.TUTORIAL_HOLD_DEVICE), 48, new Vector2(1300f, 260f), new Vector2(0f, 80f), TextAnchor.MiddleCenter);
        holdText.color = Color.white;
        var close = UiFactory.Button(hold.transform, "TutorialHoldClose", T(ELXo.TUTORIAL_CONTINUE), new Vector2(360f, 96f), Accent, new Vector2(0f, -200f), UiFactory.TextColor);
        var holdScreen = hold.gameObject.AddComponent<UI_MobileHold>();
        holdScreen.buttonClose = close.gameObject;
        close.onClick.AddListener(holdScreen.ClosePopUp);
        close.gameObject.SetActive(false);
        hold.gameObject.SetActive(false);
        list.AddnewGameObjectType(TutorialType.UI_MOBILE_HOLD, hold.gameObject);

        // The hand markers ride on the sticks they point at.
        if (hud is not null)
        {
            // Each hand lies on the control it points at, so it never covers a neighbour's caption.
            var dragMove = Marker(list, TutorialType.UI_DRAG_MOVE, hud.MoveStick?.rectransMoveJoystick, ELXo.TUTORIAL_MARK_DRAG, Vector2.zero);
            if (hud.MoveStick is { } move)
                move.gameObject.AddComponent<JoystickMoveTutorial>().effectHandDrag = dragMove;
            Marker(list, TutorialType.UI_TOUCH_FIRE, hud.FireStick?.transform, ELXo.TUTORIAL_MARK_TAP, Vector2.zero);
            Marker(list, TutorialType.UI_DRAG_FURY, hud.SkillSticks.ElementAtOrDefault(0)?.transform, ELXo.TUTORIAL_MARK_DRAG, Vector2.zero);
            Marker(list, TutorialType.UI_DRAG_SKILL, hud.SkillSticks.ElementAtOrDefault(1)?.transform, ELXo.TUTORIAL_MARK_DRAG, Vector2.zero);
            Marker(list, TutorialType.UI_TOUCH_ADD_LEVEL, hud.SkillSticks.ElementAtOrDefault(1)?.transform, ELXo.TUTORIAL_MARK_UPGRADE, new Vector2(-190f, 40f));
        }

        // The floating control hint, faded by the controller.
        var fly = UiFactory.Label(root, "TutorialTextFly", "", 36, new Vector2(1000f, 60f), new Vector2(0f, -120f), TextAnchor.MiddleCenter);
        fly.color = Color.white;
        controller.rectTextFly = fly;
        controller.canvas_TextFly = fly.gameObject.AddComponent<CanvasGroup>();
        controller.canvas_TextFly.alpha = 0f;

        var banner = UiFactory.Label(root, "TutorialBattleEnd", T(ELXo.TUTORIAL_BATTLE_END), 72, new Vector2(1200f, 140f), new Vector2(0f, 330f), TextAnchor.MiddleCenter);
        banner.color = Accent;
        banner.gameObject.SetActive(false);

        var victory = Screen(root, "TutorialVictory", T(ELXo.TUTORIAL_VICTORY), T(ELXo.TUTORIAL_VICTORY_TEXT));
        var next = UiFactory.Button(victory.transform, "TutorialVictoryContinue", T(ELXo.TUTORIAL_CONTINUE), new Vector2(360f, 96f), Accent, new Vector2(0f, -170f), UiFactory.TextColor);
        next.onClick.AddListener(controller.CloseVictory);

        var skill = Screen(root, "TutorialNewSkill", T(ELXo.TUTORIAL_NEW_SKILL), T(ELXo.TUTORIAL_NEW_SKILL_TEXT));
        NewSkill(skill.transform.Find("Box")!, TutorialController.NewSkill);
        var done = UiFactory.Button(skill.transform, "TutorialNewSkillClose", T(ELXo.TUTORIAL_CONTINUE), new Vector2(360f, 96f), Accent, new Vector2(0f, -170f), UiFactory.TextColor);
        done.onClick.AddListener(controller.DoneTutorial);

        // The match clock is pushed far away while the lesson runs: its display would only show a meaningless time.
        controller.clock = Engine.Object.FindObjectsOfType<Text>().FirstOrDefault(t => t.name == "Timer" && t.transform.parent is { name: "ScoreBoard" })?.gameObject;

        // The order counts: hiding everything stops at the gameplay canvas, destroying stops at the move joystick.
        list.AddnewGameObjectType(TutorialType.UI_BATLE_END, banner.gameObject);
        list.AddnewGameObjectType(TutorialType.SCREEN_VICTORY, victory);
        list.AddnewGameObjectType(TutorialType.SCREEN_NEW_SKILL, skill);
        if (hud is not null)
        {
            list.AddnewGameObjectType(TutorialType.GUI_GAMEPLAY_CANVAS, hud.gameObject);
            list.AddnewGameObjectType(TutorialType.UI_MOVE_JOYSTICK, hud.MoveStick!.gameObject);
            list.AddnewGameObjectType(TutorialType.UI_FIRE, hud.FireStick!.gameObject);
            list.AddnewGameObjectType(TutorialType.UI_SKILL_FURY, hud.SkillSticks[0].gameObject);
            list.AddnewGameObjectType(TutorialType.UI_SKILL_1, hud.SkillSticks[1].gameObject);
            list.AddnewGameObjectType(TutorialType.UI_SKILL_2, hud.SkillSticks[2].gameObject);
        }
    }

    private static GameObject? Marker(ListGameObjectTutorial list, TutorialType type, Transform? on, ELXo key, Vector2 offset)
    {
        if (on is null)
            return null;
        var mark = HandTag.Build(on, "Tutorial" + type, T(key), offset);
        ArrowTutorial.Attach(mark.rectTransform);
        mark.gameObject.SetActive(false);
        list.AddnewGameObjectType(type, mark.gameObject);
        return mark.gameObject;
    }

    /// <summary>The skill the lesson's reward brings, by its icon and its name, beside the screen's text.</summary>
    private static void NewSkill(Transform box, Simulation.Core.SkillType skill)
    {
        if (box.Find("Text") is RectTransform text)
            text.anchoredPosition = new Vector2(0f, 70f);
        var icon = UiFactory.Panel(box, "SkillIcon", new Vector2(130f, 130f), Color.white, 0f, new Vector2(-260f, -50f));
        icon.sprite = Client.Menu.Collection.SkillIcons.IconOf(skill);
        icon.raycastTarget = false;
        var name = UiFactory.Label(box, "SkillName", LocalizationMgr.IsAlive ? Client.Menu.Collection.CollectionLook.SkillName(skill) : skill.ToString(),
            52, new Vector2(560f, 90f), new Vector2(110f, -50f), TextAnchor.MiddleLeft);
        name.color = Accent;
    }

    private static GameObject Screen(Transform root, string name, string title, string body)
    {
        var screen = UiFactory.Panel(root, name, new Vector2(1920f, 1080f), new Color(0.03f, 0.04f, 0.07f, 0.85f));
        UiFactory.Fill(screen.rectTransform);
        var box = UiFactory.Panel(screen.transform, "Box", new Vector2(1000f, 560f), Panel, 28f);
        var head = UiFactory.Label(box.transform, "Title", title, 72, new Vector2(940f, 120f), new Vector2(0f, 170f), TextAnchor.MiddleCenter);
        head.color = Accent;
        var text = UiFactory.Label(box.transform, "Text", body, 36, new Vector2(900f, 160f), new Vector2(0f, 20f), TextAnchor.MiddleCenter);
        text.color = Color.white;
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
