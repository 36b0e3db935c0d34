/*
 * Gives pooled dialogs their pop-in, close callback and button wiring. The SetAction overloads
 * link the buttons through Bind; those without a title also start the pop-in through OnShowDialog,
 * while those with one choose between the Ok button and the Yes/No pair. OnHideDialog runs the
 * close callback, then gives the dialog back to its pool or deactivates it.
 */
using Client.Foundation.Audio;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Screens;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Dialogs;

/// <summary>A pooled dialog component: pops in, runs its buttons' actions after closing, returns to its pool.</summary>
public class BaseDialog : MonoBehaviour
{
    public const float SCALE = 0.9f;
    public const float TIME_SCALE = 0.2f;

    private Action? onCloseEvent;

    public Text? txtTitle { get; set; }

    public Button? btnOk { get; set; }

    public Button? btnYes { get; set; }

    public Button? btnNo { get; set; }

    public PopupPool? myPools { get; private set; }

    public UIScreenManager? controller { get; private set; }

    public void SetPool(UIScreenManager manager, PopupPool? pool)
    {
        // A null pool keeps the one set before, while the manager is replaced regardless.
        controller = manager;
        if (pool is not null)
            myPools = pool;
    }

    public virtual void OnShowDialog(Action? onClose)
    {
        // Starting from 0.9 again lets a reused dialog repeat its pop-in; OutBack overshoots full
        // size before settling.
        transform.localScale = new Vector3(SCALE, SCALE, 1f);
        transform.DOScale(Vector3.one, TIME_SCALE).SetEase(Ease.OutBack);
        onCloseEvent = onClose;
    }

    public virtual void OnHideDialog()
    {
        // Cleared before it runs, so a callback that hides the dialog again does not run twice.
        var close = onCloseEvent;
        onCloseEvent = null;
        close?.Invoke();
        if (myPools is not null && myPools.IsSpawned(this))
            myPools.Despawn(this);
        else
            gameObject.SetActive(false);
    }

    public virtual void CloseDialog()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_back);
    }

    public virtual void SetAction(Action? ok) => SetAction(ok, "");

    public virtual void SetAction(Action? ok, string buttonCaption)
    {
        // The null also drops a close callback left from an earlier show.
        OnShowDialog(null);
        Bind(btnOk, ok);
    }

    public virtual void SetAction(Action? ok, string buttonCaption, string title)
    {
        SetOnceButtonOk(true);
        if (txtTitle is not null)
            txtTitle.text = title;
        Bind(btnOk, ok);
    }

    public virtual void SetAction(string title, Action? yes, Action? no, string yesCaption, string noCaption)
    {
        SetOnceButtonOk(false);
        if (txtTitle is not null)
            txtTitle.text = title;
        Bind(btnYes, yes);
        Bind(btnNo, no);
    }

    public virtual void SetOnceButtonOk(bool isOk)
    {
        btnOk?.gameObject.SetActive(isOk);
        btnYes?.gameObject.SetActive(!isOk);
        btnNo?.gameObject.SetActive(!isOk);
    }

    private void Bind(Button? button, Action? action)
    {
        if (button is null)
            return;
        // Without this, a reused dialog would run the actions of its earlier uses too.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            CloseDialog();
            action?.Invoke();
        });
    }
}
