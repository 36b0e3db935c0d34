using Client.Foundation.Core;
using Client.Foundation.UI.Presentation;
using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Popups;

/// <summary>
/// A popup: opened through <see cref="UIScreenManager.ShowPopup{T}(Action?)"/>, closed through
/// <see cref="ClosePopup"/>, and closed by the back key when it is the top panel.
/// </summary>
public class PopupBase : MonoBehaviour
{
    public const float SCALE = 0.95f;
    public const float TIME_SCALE = 0.2f;

    private bool canClose = true;

    public UIScreenManager? controller { get; private set; }

    public PopupPool? poolControl { get; private set; }

    public bool activateCurrentScreenAfterClose { get; set; } = true;

    public bool isFullScreen { get; set; } = true;

    public Action? onCloseEvent { get; set; }

    /// <summary>The music that played before the popup opened, for popups that change it.</summary>
    public Audio.MenuMusicType lastPlayingBgMusic { get; set; }

    /// <summary>The popup's rectangle, taken on the first show.</summary>
    public RectTransform? rect { get; private set; }

    /// <summary>The fade group: the appear effect fades it in; a hidden popup's group is off.</summary>
    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>The content frame that scales in on appear.</summary>
    public Transform? transContent { get; set; }

    public float fadeOutTime { get; set; }

    /// <summary>True from the show until the hide; a closed popup waits in its pool.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Scale of the content frame, animated by the appear effect.</summary>
    public float ContentScale => transContent ? transContent!.localScale.x : 1f;

    public float Alpha => canvasGroup ? canvasGroup!.alpha : 0f;

    public bool CanClose
    {
        get => canClose;
        set
        {
            canClose = value;
            if (controller is not null && controller.GetTopPopup() == this)
                controller.DimInteractable = value;
        }
    }

    public bool IsFullScreen => isFullScreen;

    /// <summary>Only the first call counts: a popup belongs to one manager and one pool.</summary>
    public void SetController(UIScreenManager manager, PopupPool? pool)
    {
        if (controller is not null)
            return;
        controller = manager;
        poolControl = pool;
    }

    protected override void Awake()
    {
        if (!canvasGroup)
            canvasGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>The fade group, added on first need.</summary>
    public CanvasGroup AddCanvasGroup()
    {
        if (!canvasGroup)
            canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        return canvasGroup!;
    }

    public virtual void OnShowPopup()
    {
        IsShowing = true;
        ShowEffectAppear(true, null);
        if (rect)
            return;
        rect = GetComponent<RectTransform>();
        transform.localRotation = Quaternion.identity;
    }

    public virtual void OnHidePopup()
    {
        IsShowing = false;
        ShowEffectAppear(false, null);
        if (UIScreenManager.IsAlive)
            UIScreenManager.Instance.SetActiveBG(false);
    }

    /// <summary>Appear: the content frame pops in and the fade group fades in. Disappear: back to the pool, group off.</summary>
    public virtual void ShowEffectAppear(bool isAppear, Action? callback)
    {
        var group = AddCanvasGroup();
        if (isAppear)
        {
            UIUtil.ScaleOut(transContent);
            UIUtil.Show(group, TIME_SCALE);
            return;
        }
        group.DOKill();
        if (transContent)
            transContent!.DOKill();
        if (poolControl is not null && poolControl.IsSpawned(this))
            poolControl.Despawn(this);
        UIUtil.SetDisable(group, true);
    }

    /// <summary>Closes this popup (not whatever popup is on top), then runs its close callback once.</summary>
    public virtual void ClosePopup()
    {
        controller?.HidePopup(this, activateCurrentScreenAfterClose);
        var close = onCloseEvent;
        onCloseEvent = null;
        close?.Invoke();
    }

    protected override void Update()
    {
        if (canClose && IsShowing && Utils.IsPressedBackButton(this) && !ClientRoot.Find().IsTutorial())
            ClosePopup();
    }
}
