using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Popups;

/// <summary>A popup with a title, a text and either one Ok button or a Yes/No pair; its frame pops in from 0.85.</summary>
public class BasePopupSimple : PopupBase
{
    public const float FrameStartScale = 0.85f;
    public const float FrameScaleTime = 0.3f;

    public Text? txtTitle { get; set; }

    public Text? txtContent { get; set; }

    /// <summary>The frame that pops in on show.</summary>
    public Transform? transParent { get; set; }

    public Button? btnOk { get; set; }

    public Button? btnYes { get; set; }

    public Button? btnNo { get; set; }

    public override void OnShowPopup()
    {
        base.OnShowPopup();
        if (!transParent)
            return;
        transParent!.DOKill();
        transParent!.localScale = Vector3.one * FrameStartScale;
        transParent!.DOScale(Vector3.one, FrameScaleTime);
    }

    /// <summary>Ok only: the Ok button closes the popup, then calls <paramref name="callback"/>.</summary>
    public virtual void SetAction(Action? callback, string buttonName, string content, string title)
    {
        SetActiveOkButton(true);
        if (btnOk)
        {
            btnOk!.onClick.RemoveAllListeners();
            btnOk.onClick.AddListener(() =>
            {
                ClosePopup();
                callback?.Invoke();
            });
        }
        InitContent(content, title);
    }

    /// <summary>Yes and No only: each button runs its event and leaves closing to it.</summary>
    public virtual void SetAction(Action? event1, Action? event2, string content, string title, string captionEvent1 = "", string captionEvent2 = "")
    {
        SetActiveOkButton(false);
        Listen(btnYes, event1);
        Listen(btnNo, event2);
        InitContent(content, title);
    }

    /// <summary>Shows Ok and hides Yes/No, or the reverse.</summary>
    public void SetActiveOkButton(bool isOk)
    {
        if (btnOk)
            btnOk!.gameObject.SetActive(isOk);
        if (btnYes)
            btnYes!.gameObject.SetActive(!isOk);
        if (btnNo)
            btnNo!.gameObject.SetActive(!isOk);
    }

    public void InitContent(string content, string title)
    {
        if (txtContent)
            txtContent!.text = content;
        if (txtTitle)
            txtTitle!.text = title;
    }

    private static void Listen(Button? button, Action? action)
    {
        if (!button)
            return;
        button!.onClick.RemoveAllListeners();
        if (action is not null)
            button.onClick.AddListener(() => action());
    }
}
