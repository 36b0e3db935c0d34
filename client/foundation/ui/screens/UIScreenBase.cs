using Client.Foundation.UI.Kit;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Screens;

/// <summary>A full menu screen; the screen manager caches it per type and only shows and hides it.</summary>
public class UIScreenBase : MonoBehaviour
{
    public UIScreenType screenType { get; set; }

    public UIScreenType nextScreen { get; set; }

    public UIScreenType backScreen { get; set; }

    /// <summary>Objects switched on while the screen shows.</summary>
    public List<GameObject> arrayObjectActive { get; } = [];

    public bool isInitiate { get; private set; }

    /// <summary>Backgrounds stretched under the display's left cut-out.</summary>
    public List<RectTransform> leftNotchBgs { get; } = [];

    /// <summary>Backgrounds stretched under the display's bottom cut-out.</summary>
    public List<RectTransform> bottomNotchBgs { get; } = [];

    /// <summary>The screen's fade group: shown at alpha 1 taking input, hidden at 0 taking none.</summary>
    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>Fade of the screen: 1 shown, 0 hidden.</summary>
    public float Alpha => canvasGroup ? canvasGroup!.alpha : 1f;

    public bool BlocksInput => !canvasGroup || canvasGroup!.blocksRaycasts;

    public UIScreenType GetScreenType() => screenType;

    /// <summary>The screen's fade group, added on first need.</summary>
    public CanvasGroup GetScreenNeed()
    {
        if (!canvasGroup)
            canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        return canvasGroup!;
    }

    protected override void Start()
    {
        OnSafeAreaChanged(ScaleCanvasNotch.CurrSafeArea);
        ScaleCanvasNotch.Instance.OnChangedNotchRect += OnSafeAreaChanged;
    }

    protected override void OnDestroy()
    {
        if (ScaleCanvasNotch.IsAlive)
            ScaleCanvasNotch.Instance.OnChangedNotchRect -= OnSafeAreaChanged;
    }

    private void OnSafeAreaChanged(Rect area)
    {
        foreach (var bg in leftNotchBgs)
            bg.offsetMin = new Vector2(-area.x, bg.offsetMin.y);
        foreach (var bg in bottomNotchBgs)
            bg.offsetMin = new Vector2(bg.offsetMin.x, -area.y);
    }

    public virtual void LoadData()
    {
        if (isInitiate)
            return;
        isInitiate = true;
        SetActiveObject(false);
    }

    public virtual void OnScreenShow()
    {
        SetActive(true);
        PlayEffectAppear(true);
        SetActiveObject(true);
    }

    public virtual void OnScreenHide()
    {
        SetActive(false);
        PlayEffectAppear(false);
        SetActiveObject(false);
    }

    /// <summary>Shows or hides the screen through its fade group; a hidden screen is not drawn and takes no clicks.</summary>
    public virtual void SetActive(bool isActive)
    {
        var group = GetScreenNeed();
        group.DOKill();
        group.alpha = isActive ? 1f : 0f;
        group.blocksRaycasts = isActive;
        group.interactable = isActive;
    }

    public virtual void PlayEffectAppear(bool isAppear)
    {
    }

    public virtual void SetActiveObject(bool isActive)
    {
        foreach (var go in arrayObjectActive)
        {
            if (go)
                go.SetActive(isActive);
        }
    }

    public virtual void NextScreen() => UIScreenManager.Instance.ShowScreenByType(nextScreen);

    public virtual void BackScreen() => UIScreenManager.Instance.ShowScreenByType(backScreen);
}
