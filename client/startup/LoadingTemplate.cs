/*
 * Builds the loading screen's object tree under the given root, then hands its parts to two
 * components. LoadingObject takes what belongs to the panel: its group, bar and texts.
 * LoadingScene takes that view, the overlays, and the two startup contexts. The panel, the black
 * cover and the touch blocker are siblings under one canvas, created in that order, and both
 * overlays start inactive.
 */
using Engine;
using Engine.UI;

namespace Client.Startup;

/// <summary>The loading screen's template: a full-screen panel with the title, the bar, its percent and version texts, the black cover, the touch blocker.</summary>
public static class LoadingTemplate
{
    public const string Name = "LoadingScreen";

    private static readonly Color Base = new(0.09f, 0.12f, 0.19f);
    private static readonly Color Accent = new(1f, 0.78f, 0.3f);

    public static void Build(GameObject root, StartupContext context, PlayerData.Accounts.AccountStartupContext accounts)
    {
        // A root canvas is placed from its parent's lower-left corner: a zero-size root keeps the panel on the screen.
        root.AddComponent<RectTransform>().sizeDelta = Vector2.zero;
        var canvas = UiFactory.Canvas("Canvas", sortingOrder: 100);
        canvas.transform.SetParent(root.transform, false);
        var panel = UiFactory.Stretch(canvas.transform, "Panel");
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var backdrop = panel.gameObject.AddComponent<Image>();
        backdrop.color = Base;
        // The glow is decoration only, so it is taken out of raycasts and cannot catch a touch.
        UiFactory.Panel(panel, "Glow", new Vector2(1500f, 1500f), new Color(0.13f, 0.18f, 0.29f), 750f, new Vector2(0f, 120f)).raycastTarget = false;
        var title = UiFactory.Label(panel, "Title", "KESTRIVANE", 112, new Vector2(1400f, 150f), new Vector2(0f, 140f), TextAnchor.MiddleCenter);
        title.color = Accent;
        title.fontStyle = FontStyle.Bold;
        var slider = UiFactory.Slider(panel, "Bar", new Vector2(1100f, 34f), Accent, new Vector2(0f, -300f));
        // With a range of 0 to 100 the slider's value is itself a percentage: 50 fills half the
        // bar. The starting text "0 %" matches the minimum.
        slider.minValue = 0f;
        slider.maxValue = 100f;
        // Relies on the slider's own object carrying an Image; without one this line throws.
        slider.GetComponent<Image>()!.color = new Color(0.17f, 0.22f, 0.34f);
        var percent = UiFactory.Label(panel, "Percent", "0 %", 32, new Vector2(400f, 50f), new Vector2(0f, -360f), TextAnchor.MiddleCenter);
        percent.color = Color.white;
        var version = UiFactory.Label(panel, "Version", "", 22, new Vector2(600f, 40f), new Vector2(-620f, -500f));
        version.color = new Color(0.6f, 0.65f, 0.75f);
        var tip = UiFactory.Label(panel, "Tip", "", 30, new Vector2(1300f, 110f), new Vector2(0f, -180f), TextAnchor.MiddleCenter);
        tip.color = new Color(0.85f, 0.88f, 0.95f);
        var view = panel.gameObject.AddComponent<LoadingObject>();
        view.txtTip = tip;
        view.canvasGroup = group;
        view.slider = slider;
        view.txtProgress = percent;
        view.txtVersion = version;
        // Parented to the canvas, not the panel, so the alpha of the panel's CanvasGroup does not
        // reach it. The indicator below is a child of the panel and fades with it.
        var black = UiFactory.Stretch(canvas.transform, "BlackScreen").gameObject;
        black.AddComponent<Image>().color = Color.black;
        black.SetActive(false);
        var spinner = UiFactory.Panel(panel, "Indicator", new Vector2(60f, 60f), Accent, 30f, new Vector2(860f, -460f));
        spinner.gameObject.SetActive(false);
        var blocker = UiFactory.Stretch(canvas.transform, "BlockTouch").gameObject;
        // An alpha of 0.001 is practically invisible, yet the image still stretches over the
        // screen as a raycast target, which is how it stops touches.
        blocker.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.001f);
        var waiting = UiFactory.Panel(blocker.transform, "Waiting", new Vector2(90f, 90f), Accent, 45f).gameObject;
        var lockGroup = blocker.AddComponent<CanvasGroup>();
        var shot = UiFactory.Stretch(blocker.transform, "LockScreenBG").gameObject.AddComponent<CapturedBackground>();
        shot.captureOnEnable = false;
        // The waiting icon was created earlier, so the background has to move to first place to be
        // drawn behind it.
        shot.transform.SetAsFirstSibling();
        shot.gameObject.SetActive(false);
        blocker.SetActive(false);
        // The fields are filled only after AddComponent returns, so code that runs inside that
        // call finds them unset.
        var screen = root.AddComponent<LoadingScene>();
        screen.loadingObject = view;
        screen.blackScreen = black;
        screen.objLoading = spinner.transform;
        screen.objBlockTouch = blocker;
        screen.objWaitingIcon = waiting;
        screen.lockScreenCanvas = lockGroup;
        screen.uiLockScreenBG = shot;
        screen.Context = context;
        screen.AccountContext = accounts;
    }
}
