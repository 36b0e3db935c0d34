using System.Text;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Dialogs;

/// <summary>
/// The one message dialog: texts and captions come from the current language's dialog table, one
/// caption making an Ok dialog and two a Yes/No dialog. What it shows is readable state; a look
/// component draws it and forwards clicks.
/// </summary>
public sealed partial class DialogSystem : ServicedSingleton<DialogSystem>
{
    public const float FadeSeconds = 0.2f;

    /// <summary>Font bindings that appeared before a language font was loaded wait here for it.</summary>
    public static List<LocalizationResponder> listLocalizeResponderNeedFont => ListLocalizeResponderNeedFontSlot.Value;
    private static readonly HostLocal<List<LocalizationResponder>> ListLocalizeResponderNeedFontSlot = new(() => new(10));

    private static DialogEntity? dialogDataAsset { get => DialogDataAssetSlot.Value; set => DialogDataAssetSlot.Value = value; }
    private static readonly HostLocal<DialogEntity?> DialogDataAssetSlot = new();

    private readonly StringBuilder sb = new();
    private Action? eventClose;
    private Action? eventOkHandle;
    private Action? eventYesHandle;
    private Action? eventNoHandle;
    private float _fadeTarget;

    public string txtTitle { get; private set; } = "";

    public string txtContent { get; private set; } = "";

    public string txtOk { get; private set; } = "";

    public string txtYes { get; private set; } = "";

    public string txtNo { get; private set; } = "";

    /// <summary>The price on the Ok button, shown only by <see cref="SetCurrency"/>.</summary>
    public string txtCurrency { get; private set; } = "";

    public bool IsCurrencyShown { get; private set; }

    public bool IsOkPanelShown { get; private set; }

    public bool IsYesNoPanelShown { get; private set; }

    public bool IsCloseButtonShown { get; private set; }

    public bool isShowImportantPopup { get; private set; }

    /// <summary>True from a show until the hide starts; the buttons answer only while it is set.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Fade of the dialog, 0 hidden to 1 fully shown.</summary>
    public float Alpha { get; private set; }

    public static DialogEntity? DataAsset => dialogDataAsset;

    /// <summary>Takes the dialog table of the language just loaded and indexes it.</summary>
    public static void SetDataAsset(DialogEntity? asset)
    {
        dialogDataAsset = asset;
        asset?.InitDic();
    }

    public DialogSystem ShowDialog(EDialogType type)
    {
        if (dialogDataAsset is null)
            return this;
        try
        {
            return Show(type, null);
        }
        catch (Exception e)
        {
            UIUtil.LogException("ShowDialog DialogSystem Dialog" + type + " " + e);
            Services.Reports.LogDebugAnalytic(LogDebugType.EXCEPTION, "ShowDialog", "DialogSystem", "Dialog" + type, e.StackTrace ?? "", false);
            return this;
        }
    }

    public DialogSystem ShowDialog(EDialogType type, params string[] parameters) =>
        dialogDataAsset is null ? this : Show(type, parameters);

    public DialogSystem SetEvent(Action? ok)
    {
        eventOkHandle = ok;
        return this;
    }

    public DialogSystem SetEvent(Action? yes, Action? no)
    {
        eventYesHandle = yes;
        eventNoHandle = no;
        return this;
    }

    /// <summary>The price on the Ok button as given, its first character naming the currency whose icon shows beside it.</summary>
    public string PriceText { get; private set; } = "";

    public DialogSystem SetCurrency(Action? ok, string priceText)
    {
        PriceText = priceText;
        txtCurrency = UIUtil.PriceAmountText(priceText);
        IsCurrencyShown = true;
        // the price is the one button that buys, whatever captions the dialog's row has; the close button declines
        IsOkPanelShown = true;
        IsYesNoPanelShown = false;
        eventOkHandle = ok;
        return this;
    }

    public DialogSystem SetCloseEvent(Action? close)
    {
        eventClose = close;
        return this;
    }

    public void SetActiveButtonClose(bool isActive)
    {
        IsCloseButtonShown = isActive;
        isShowImportantPopup = !isActive;
    }

    public void OnClickOk() => Answer(eventOkHandle);

    public void OnClickYes() => Answer(eventYesHandle);

    public void OnClickNo() => Answer(eventNoHandle);

    /// <summary>Closes through the close button; a dialog without one ignores this and the back key.</summary>
    public void CloseDialog()
    {
        if (!IsShown || !IsCloseButtonShown)
            return;
        RunCloseEvent();
        SetActive(false);
    }

    public void JustHideDialog()
    {
        RunCloseEvent();
        SetActive(false);
    }

    public void ForceHideDialog()
    {
        ShowConnectionWarningIcon(false);
        SetActive(false);
        eventClose = null;
    }

    protected override void Update()
    {
        if (IsShown && Utils.IsPressedBackButton(this))
            CloseDialog();
        var step = Time.unscaledDeltaTime / FadeSeconds;
        Alpha = Alpha < _fadeTarget ? Math.Min(_fadeTarget, Alpha + step) : Math.Max(_fadeTarget, Alpha - step);
    }

    protected override void OnDestroy()
    {
        Utils.PopUIPanel(this);
        base.OnDestroy();
    }

    private DialogSystem Show(EDialogType type, string[]? parameters)
    {
        var row = dialogDataAsset!.GetData(type.ToString());
        var captions = row.GetButtons()
            ?? throw new InvalidOperationException($"dialog {type} has no button caption in the {dialogDataAsset.name} table");
        eventOkHandle = eventYesHandle = eventNoHandle = null;
        txtTitle = row.title;
        txtContent = FillParameters(row.content, parameters);
        IsCurrencyShown = false;
        PriceText = "";
        IsOkPanelShown = captions.Length == 1;
        IsYesNoPanelShown = !IsOkPanelShown;
        if (IsOkPanelShown)
            txtOk = captions[0];
        else
        {
            txtYes = captions[0];
            txtNo = captions[1];
        }
        SetActiveButtonClose(true);
        SetActive(true);
        return this;
    }

    private string FillParameters(string content, string[]? parameters)
    {
        if (parameters is null)
            return content;
        sb.Clear().Append(content);
        for (var i = 0; i < parameters.Length; i++)
            sb.Replace("{" + i + "}", parameters[i]);
        return sb.ToString();
    }

    // The buttons stop answering the moment the hide starts, so a double tap runs its action once.
    private void Answer(Action? action)
    {
        if (!IsShown)
            return;
        JustHideDialog();
        action?.Invoke();
    }

    private void RunCloseEvent()
    {
        var close = eventClose;
        eventClose = null;
        close?.Invoke();
    }

    private void SetActive(bool show)
    {
        if (!show)
            isShowImportantPopup = false;
        IsShown = show;
        _fadeTarget = show ? 1 : 0;
        if (show)
            Utils.PushUIPanel(this);
        else
            Utils.PopUIPanel(this);
    }

    internal static void ResetStatics()
    {
        dialogDataAsset = null;
        listLocalizeResponderNeedFont.Clear();
    }
}
