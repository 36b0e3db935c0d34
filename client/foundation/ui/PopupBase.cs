using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI;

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

    /// <summary>True from the show until the hide; a closed popup waits in its pool.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Scale of the content frame and fade of the popup, animated by the appear effect.</summary>
    public float ContentScale { get; private set; } = 1f;

    public float Alpha { get; private set; }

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

    public virtual void OnShowPopup()
    {
        IsShowing = true;
        ShowEffectAppear(true, null);
    }

    public virtual void OnHidePopup()
    {
        IsShowing = false;
        ShowEffectAppear(false, null);
        if (UIScreenManager.IsAlive)
            UIScreenManager.Instance.SetActiveBG(false);
    }

    public virtual void ShowEffectAppear(bool isAppear, Action? callback)
    {
        if (isAppear)
        {
            ContentScale = UIUtil.Scale_In.x;
            Alpha = 0f;
            return;
        }
        Alpha = 0f;
        poolControl?.Despawn(this);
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
        if (IsShowing)
            AnimateAppear();
        if (canClose && IsShowing && Utils.IsPressedBackButton(this) && !ClientRoot.Find().IsTutorial())
            ClosePopup();
    }

    private void AnimateAppear()
    {
        var step = Time.unscaledDeltaTime / UIUtil.Time_Effect;
        Alpha = Math.Min(1f, Alpha + step);
        ContentScale = Math.Min(1f, ContentScale + step * (1f - UIUtil.Scale_In.x));
    }
}
