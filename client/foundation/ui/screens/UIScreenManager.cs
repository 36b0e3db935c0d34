using Client.Foundation.Core;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Presentation;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Screens;

/// <summary>
/// Owns the menu's screens (one shown at a time, cached per type) and the popup stack above them
/// with its dim layer and blurred background.
/// </summary>
public sealed partial class UIScreenManager : ServicedSingleton<UIScreenManager>
{
    public const float blueTime = 0.05f;
    public const float blueValue = 0.002f;
    public static readonly int blueNameParse = Shader.PropertyToID("_Blur");

    private readonly Stack<PopupBase> stackPopup = new();
    private readonly Dictionary<UIScreenType, UIScreenBase> dicScreenScripts = [];
    private readonly Dictionary<UIScreenType, GameObject> dicScreenPrefabs = [];
    private readonly HashSet<string> _loadedPopupTemplates = [];
    private bool _dimInteractable;
    private float tempTime;
    private bool onBlue;

    public PopupPool? popupPools { get; set; }

    public Transform? screenPools { get; set; }

    /// <summary>The blurred shot of the screen behind a non-full-screen popup.</summary>
    public CapturedBackground? uiBackgroundPopup { get; set; }

    /// <summary>The dim layer behind the top popup; a click on it closes that popup.</summary>
    public CanvasGroup? canvasBg { get; set; }

    /// <summary>The material whose "_Blur" the blur ramp animates; the material of <see cref="blurBG"/> when unset.</summary>
    public Material? blurMat { get; set; }

    /// <summary>The image carrying the blur material.</summary>
    public Image? blurBG { get; set; }

    public UIScreenBase? currentScreen { get; private set; }

    public UIScreenBase? CurrentScreen => currentScreen;

    public Dictionary<FeatureID, int> featureUnlockLevelDict { get; } = [];

    public bool isBlue { get; set; } = true;

    /// <summary>The "_Blur" value of the captured background.</summary>
    public float BlurValue { get; private set; }

    /// <summary>The dim layer behind the top popup.</summary>
    public float DimAlpha { get; private set; }

    public bool DimBlocksInput { get; private set; }

    public bool DimInteractable
    {
        get => _dimInteractable;
        set
        {
            _dimInteractable = value;
            if (canvasBg)
                canvasBg!.interactable = value;
        }
    }

    /// <summary>The captured background shows behind a non-full-screen popup.</summary>
    public bool IsBackgroundShown { get; private set; }

    /// <summary>How many popup templates were loaded; each is loaded once.</summary>
    public int LoadedTemplateCount => _loadedPopupTemplates.Count;

    public int PopupCount => stackPopup.Count;

    protected override void Initialize()
    {
        if (!popupPools)
        {
            var go = new GameObject("UIPopupPools");
            go.transform.SetParent(transform, false);
            popupPools = go.AddComponent<PopupPool>();
        }
        if (!screenPools)
        {
            var go = new GameObject("ScreenPool");
            go.transform.SetParent(transform, false);
            screenPools = go.transform;
        }
        UIUtil.Initiate(uiBackgroundPopup);
    }

    /// <summary>Shows a popup built from the template named after its class.</summary>
    public T ShowPopup<T>(Action? onClose = null) where T : PopupBase
    {
        var templateName = PopupTemplateName(Services, typeof(T));
        if (!Templates.Contains(templateName))
            throw new InvalidOperationException($"no popup template '{templateName}': register it with Templates.Register before showing {typeof(T).Name}");
        _loadedPopupTemplates.Add(templateName);
        return ShowPopupCore(() => popupPools!.Spawn<T>(templateName), onClose);
    }

    /// <summary>Shows a popup copied from a given template.</summary>
    public T ShowPopup<T>(T template, Action? onClose = null) where T : PopupBase
    {
        ArgumentNullException.ThrowIfNull(template);
        return ShowPopupCore(() => popupPools!.Spawn(template), onClose);
    }

    /// <summary>
    /// Shows the popup and hands it to <paramref name="doneCallback"/>; templates are built in memory, so
    /// the callback runs at once.
    /// </summary>
    public void ShowPopup<T>(Action<T> doneCallback, Action? onClose) where T : PopupBase => doneCallback(ShowPopup<T>(onClose));

    public PopupBase? GetTopPopup() => stackPopup.Count > 0 ? stackPopup.Peek() : null;

    public bool IsNonPopUpOnCreen() => stackPopup.Count == 0;

    /// <summary>Closes the top popup; none when nothing is open.</summary>
    public PopupBase? HideAheadPopup(bool setActiveCurrentScreen)
    {
        var top = GetTopPopup();
        if (top is null)
        {
            SetActiveBG(false);
            return null;
        }
        HidePopup(top, setActiveCurrentScreen);
        return top;
    }

    /// <summary>Closes one popup, wherever it stands in the stack.</summary>
    public void HidePopup(PopupBase popup, bool setActiveCurrentScreen)
    {
        if (!stackPopup.Contains(popup))
            return;
        RemoveFromStack(popup);
        Util.Utils.PopUIPanel(popup);
        popup.OnHidePopup();
        popup.transform.SetAsFirstSibling();
        var top = GetTopPopup();
        if (top is null)
        {
            if (setActiveCurrentScreen)
                SetActiveCurrentScreen(true);
            SetActiveBG(false);
            SetBgPopup(false);
            return;
        }
        SetBgPopup(!top.IsFullScreen);
        PlaceUnder(canvasBg, top);
        DimInteractable = top.CanClose;
    }

    public void HideAllPopups()
    {
        SetBgPopup(false);
        while (stackPopup.Count > 0)
            HideAheadPopup(true);
    }

    public void OnBtnClicked_BgPopup() => GetTopPopup()?.ClosePopup();

    public void SetActiveCurrentScreen(bool isActive)
    {
        if (currentScreen)
            currentScreen!.SetActive(isActive);
    }

    public void SetActiveBG(bool isActive)
    {
        IsBackgroundShown = isActive;
        if (uiBackgroundPopup && uiBackgroundPopup!.gameObject.activeSelf != isActive)
            uiBackgroundPopup.gameObject.SetActive(isActive);
    }

    /// <summary>Brings the captured background to the origin, or moves it up out of view.</summary>
    public void SetActiveBGPopup(bool isActive)
    {
        if (uiBackgroundPopup)
            uiBackgroundPopup!.transform.localPosition = isActive ? Vector3.zero : new Vector3(0f, 50f, 0f);
    }

    public void SetBgPopup(bool isActive)
    {
        DimAlpha = isActive ? 1f : 0f;
        DimBlocksInput = isActive;
        if (!canvasBg)
            return;
        canvasBg!.alpha = DimAlpha;
        canvasBg.blocksRaycasts = isActive;
    }

    /// <summary>Closes popups from the top down to the settings popup, so the account popups it opened close with one call.</summary>
    public void HideAllVXIDPopups()
    {
        while (GetTopPopup() is { } top && !IsSettingsPopup(top))
            HideAheadPopup(true);
    }

    /// <summary>Builds the find-battle screen's template ahead of time and hands it to <paramref name="done"/>.</summary>
    public void PreloadBattleScreen(Action<GameObject>? done = null)
    {
        var template = ScreenTemplate(UIScreenType.FIND_BATTLE);
        done?.Invoke(template);
    }

    /// <summary>Shows the screen of a type, building it from its template the first time.</summary>
    public UIScreenBase? ShowScreenByType(UIScreenType type)
    {
        if (!dicScreenScripts.TryGetValue(type, out var screen) || !screen)
        {
            var go = Instantiate(ScreenTemplate(type), screenPools);
            screen = go.GetComponent<UIScreenBase>()
                ?? throw new InvalidOperationException($"screen template '{ScreenTemplateName(type)}' has no UIScreenBase component");
            go.transform.localPosition = Vector3.zero;
            screen.LoadData();
        }
        ShowScreen(screen);
        return screen;
    }

    /// <summary>Shows a screen built in place (the menu builds its home screen with the scene), as if shown by its type.</summary>
    public void ShowScreen(UIScreenBase screen)
    {
        var type = screen.GetScreenType();
        dicScreenScripts[type] = screen;
        if (currentScreen && currentScreen != screen)
            currentScreen!.OnScreenHide();
        currentScreen = screen;
        screen.OnScreenShow();
        Services.SetActiveTopBarCurrency(type == UIScreenType.HOME_SCREEN);
    }

    private GameObject ScreenTemplate(UIScreenType type)
    {
        if (dicScreenPrefabs.TryGetValue(type, out var template))
            return template;
        var templateName = ScreenTemplateName(type);
        if (!Templates.Contains(templateName))
            throw new InvalidOperationException($"no screen template '{templateName}' for {type}: register it with Templates.Register");
        return dicScreenPrefabs[type] = Templates.Get(templateName);
    }

    // The settings popup belongs to the home screen's issue; it is known by its class name, subclasses included.
    private static bool IsSettingsPopup(PopupBase popup)
    {
        for (var type = popup.GetType(); type is not null && type != typeof(PopupBase); type = type.BaseType)
        {
            if (type.Name == "SettingManager")
                return true;
        }
        return false;
    }

    // Puts a layer just under a popup when both share a parent; the popup stays in front.
    private static void PlaceUnder(Component? layer, Component popup)
    {
        if (!layer || layer!.transform.parent != popup.transform.parent)
            return;
        layer.transform.SetAsLastSibling();
        popup.transform.SetAsLastSibling();
    }

    /// <summary>
    /// The template a popup of the class is built as: the popup template table's entry once the table is loaded (a
    /// class the table lacks fails with the table's message), the class name while no table is loaded.
    /// </summary>
    public static string PopupTemplateName(Type popupType) => PopupTemplateName(ClientRoot.Find(), popupType);

    private static string PopupTemplateName(ClientServices services, Type popupType) => services.PopupTemplateOf(popupType) ?? popupType.Name;

    /// <summary>Screen templates are registered as "Screen" followed by the type's name.</summary>
    public static string ScreenTemplateName(UIScreenType type) => "Screen" + type;

    protected override void Update()
    {
        UpdateRotationObjects();
        if (!isBlue || !onBlue)
            return;
        tempTime += Time.deltaTime;
        var t = tempTime / blueTime;
        if (t >= 1)
            onBlue = false;
        BlurValue = blueValue * Math.Min(t * t, 1f);
        (blurMat ?? (blurBG ? blurBG!.material : null))?.SetFloat(blueNameParse, BlurValue);
    }

    private T ShowPopupCore<T>(Func<T> spawn, Action? onClose) where T : PopupBase
    {
        if (canvasBg)
            canvasBg!.transform.SetAsLastSibling();
        var popup = spawn();
        popup.SetController(this, popupPools);
        popup.transform.localPosition = new Vector3(0, 0, popup.transform.localPosition.z);
        if (onClose is not null)
            popup.onCloseEvent = onClose;
        popup.OnShowPopup();
        popup.transform.SetAsLastSibling();
        if (popup.IsFullScreen)
        {
            SetActiveCurrentScreen(false);
            SetActiveBG(false);
            SetActiveBGPopup(false);
        }
        else
        {
            SetActiveBG(true);
            SetActiveBGPopup(true);
            PlaceUnder(uiBackgroundPopup, popup);
            PlaceUnder(canvasBg, popup);
            if (!onBlue)
            {
                onBlue = true;
                tempTime = 0;
            }
            SetBgPopup(true);
            DimInteractable = popup.CanClose;
        }
        stackPopup.Push(popup);
        Util.Utils.PushUIPanel(popup);
        return popup;
    }

    private void RemoveFromStack(PopupBase popup)
    {
        var kept = stackPopup.Where(p => p != popup).Reverse().ToList();
        stackPopup.Clear();
        foreach (var p in kept)
            stackPopup.Push(p);
    }
}
