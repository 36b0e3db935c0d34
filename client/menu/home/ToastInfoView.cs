using System.Collections;
using Client.Foundation.Audio;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>Which side of its anchor a tooltip opens to.</summary>
public enum ToastTypeInfo
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}

/// <summary>
/// A tooltip bubble next to an info button: its text, its side and arrow, a scale-and-fade opening; a tap on the
/// tooltip layer or the back key closes it. While open it stands on the back-key panel stack.
/// </summary>
public class ToastInfoView : MonoBehaviour
{
    public const float ScaleDuration = 0.2f;

    public CanvasGroup canvasGroup { get; set; } = null!;
    public RectTransform? rectPivot { get; set; }
    public RectTransform? mainPivot { get; set; }
    public Text? txtInfo { get; set; }

    /// <summary>Element 0: the arrow for UP and LEFT; element 1: for DOWN and RIGHT.</summary>
    public GameObject[] posArray { get; set; } = [];

    public RectTransform? posArrowUP { get; set; }
    public RectTransform? posArrowDown { get; set; }

    /// <summary>The full-screen layer the bubble sits on; a tap on it closes the bubble.</summary>
    public Button? btnContent { get; set; }

    private bool isActive;
    private StackSeat? _seat;

    // built once and shown again: the bubble stands on the back key's stack through its seat
    private StackSeat Seat => _seat ??= StackSeat.On(gameObject, this);

    public bool IsActive
    {
        get => isActive;
        set
        {
            var was = isActive;
            isActive = value;
            if (canvasGroup)
            {
                canvasGroup.alpha = value ? 1f : 0f;
                canvasGroup.blocksRaycasts = value;
            }
            if (value && !was)
                Seat.Show();
            else if (!value && was)
                Seat.Hide();
        }
    }

    public string Info => txtInfo?.text ?? "";

    public static readonly Color BubbleColor = new(0.97f, 0.96f, 0.9f);
    public static readonly Color InkColor = new(0.15f, 0.16f, 0.22f);

    /// <summary>The plain bubble under a tooltip layer.</summary>
    public static ToastInfoView Build(RectTransform layer, Button? layerButton)
    {
        var view = ToastLayout.Build<ToastInfoView>(layer, layerButton, "ToastInfo", 160f);
        var text = UiFactory.Label(view.transform, "Info", "", 30, new Vector2(660f, 140f), Vector2.zero, TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.color = InkColor;
        view.txtInfo = text;
        return view;
    }

    /// <summary>An arrow of the bubble: a small turned square in the bubble's colour.</summary>
    public static RectTransform Arrow(RectTransform root, string name)
    {
        var arrow = UiFactory.Panel(root, name, new Vector2(30f, 30f), BubbleColor, 4f);
        arrow.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        return arrow.rectTransform;
    }

    /// <summary>Shows <paramref name="info"/> ("&lt;br&gt;" breaks a line) beside <paramref name="trans"/> on the given side.</summary>
    public virtual void SetupToastInfo(Transform trans, float pivotX, string info, ToastTypeInfo posInfo, int widthInfo)
    {
        PlaySound(MenuSfxType.snd_gui_touch_toast);
        if (txtInfo)
            txtInfo!.text = Lines(info);
        TurnOnObj(posInfo);
        CommonSetup(trans, pivotX, posInfo);
    }

    public static string Lines(string info) => info.Replace("<br>", "\n", StringComparison.Ordinal);

    /// <summary>The arrow variant of a side: element i shows exactly when the side mod 2 is i.</summary>
    public void TurnOnObj(ToastTypeInfo posInfo)
    {
        for (var i = 0; i < posArray.Length; i++)
            posArray[i].SetActive((int)posInfo % 2 == i);
    }

    /// <summary>The pivot a side gives the bubble: it grows away from its anchor.</summary>
    public static Vector2? Pivot(ToastTypeInfo posInfo, float pivotX) => posInfo switch
    {
        ToastTypeInfo.UP => new Vector2(pivotX, 1f),
        ToastTypeInfo.DOWN => new Vector2(pivotX, 0f),
        ToastTypeInfo.LEFT => new Vector2(0f, pivotX),
        ToastTypeInfo.RIGHT => new Vector2(1f, pivotX),
        _ => null,
    };

    protected void CommonSetup(Transform trans, float pivotX, ToastTypeInfo posInfo)
    {
        if (btnContent)
        {
            btnContent!.gameObject.SetActive(true);
            transform.SetParent(btnContent.transform, true);
            btnContent.onClick.RemoveAllListeners();
            btnContent.onClick.AddListener(HideToastExplain);
            ShowToastExplain();
        }
        IsActive = true;
        if (Pivot(posInfo, pivotX) is { } pivot)
        {
            if (rectPivot)
                rectPivot!.pivot = pivot;
            if (mainPivot)
                mainPivot!.pivot = pivot;
        }
        var at = trans.position;
        transform.position = new Vector3(at.x, at.y, transform.position.z);
        if (isActiveAndEnabled)
            StartCoroutine(PlaceArrows());
    }

    private IEnumerator PlaceArrows()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        if (posArrowUP)
        {
            posArrowUP!.position = transform.position;
            posArrowUP.localPosition = new Vector3(posArrowUP.localPosition.x, posArrowUP.localPosition.y - 10f, 0f);
        }
        if (posArrowDown)
        {
            posArrowDown!.position = transform.position;
            posArrowDown.localPosition = new Vector3(posArrowDown.localPosition.x, posArrowDown.localPosition.y + 10f, 0f);
        }
    }

    public void ShowToastExplain()
    {
        transform.localScale = Vector3.zero;
        canvasGroup.alpha = 0f;
        transform.DOScale(1f, ScaleDuration).SetEase(Ease.OutBack);
        canvasGroup.DOFade(1f, ScaleDuration);
    }

    public void HideToastExplain()
    {
        PlaySound(MenuSfxType.snd_gui_touch_toast_close);
        transform.DOScale(0f, ScaleDuration).SetEase(Ease.InBack);
        canvasGroup.DOFade(0f, ScaleDuration).OnComplete(() =>
        {
            IsActive = false;
            if (btnContent)
                btnContent!.gameObject.SetActive(false);
        });
    }

    public void DeActiveObj() => IsActive = false;

    protected override void Update()
    {
        if (IsActive && Seat.BackPressed)
            HideToastExplain();
    }

    private static void PlaySound(MenuSfxType sound)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }
}
