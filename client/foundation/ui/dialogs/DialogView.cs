/*
 * Builds the message dialog's controls in code and keeps them in step with DialogSystem by
 * polling. The template adds both components to one object and calls Build at once, so the
 * controls exist before Start connects their clicks to DialogSystem. From then on LateUpdate
 * copies texts, fade and button visibility from it each frame. Nothing is written back except
 * through the click handlers, so a change to the dialog belongs in DialogSystem, not in these
 * controls.
 */
using Engine;
using Client.Foundation.UI.Presentation;
using Engine.UI;

namespace Client.Foundation.UI.Dialogs;

/// <summary>
/// The message dialog's look on the UI kit: a dim layer, a framed panel with title, content and the Ok or
/// Yes/No buttons, and a close button. It shows what <see cref="DialogSystem"/> holds and forwards clicks.
/// </summary>
public sealed class DialogView : MonoBehaviour
{
    public const string TemplateName = "DialogSystem";

    private const int ContentFontSize = 26;
    private const int ContentMinFontSize = 16;

    // the room between the title bar and the buttons
    private const float ContentHeight = 166f;

    private static readonly Color Frame = new(0.35f, 0.45f, 0.7f);
    private static readonly Color Panel = new(0.13f, 0.16f, 0.24f);
    private static readonly Color TitleBar = new(0.18f, 0.22f, 0.34f);
    private static readonly Color TitleInk = new(1f, 0.85f, 0.35f);
    private static readonly Color BodyInk = new(0.9f, 0.92f, 0.97f);
    private static readonly Color Confirm = new(0.24f, 0.65f, 0.38f);
    private static readonly Color Decline = new(0.55f, 0.27f, 0.3f);

    private DialogSystem? _dialog;
    private CanvasGroup? _group;
    private RectTransform? _frame;
    private Text? _title, _content, _ok, _yes, _no;
    private Button? _okButton, _yesButton, _noButton, _closeButton;
    private Image? _okIcon;

    /// <summary>The currency icon beside a price on the Ok button; hidden without a price.</summary>
    public Image? OkIcon => _okIcon;

    /// <summary>Registers the dialog's template: the dialog, its look and its canvas over every screen.</summary>
    public static void RegisterTemplate() => Templates.Register(TemplateName, go =>
    {
        go.AddComponent<DialogSystem>();
        go.AddComponent<DialogView>().Build();
    });

    private void Build()
    {
        var canvas = UiFactory.Canvas("DialogCanvas", 1280f, 720f, sortingOrder: 100);
        canvas.transform.SetParent(transform, false);
        // One group over the whole canvas lets LateUpdate fade the dialog and switch its input in
        // a single place.
        _group = canvas.gameObject.AddComponent<CanvasGroup>();
        var dim = UiFactory.Stretch(canvas.transform, "Dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.06f, 0.62f);
        // The frame is 6 units larger than the panel in both directions, which leaves a 3-unit
        // border showing around it.
        _frame = UiFactory.Panel(canvas.transform, "Frame", new Vector2(626f, 336f), Frame, 22f).rectTransform;
        UiFactory.Panel(_frame, "Panel", new Vector2(620f, 330f), Panel, 20f).raycastTarget = false;
        UiFactory.Panel(_frame, "TitleBar", new Vector2(596f, 64f), TitleBar, 16f, new Vector2(0f, 121f)).raycastTarget = false;
        _title = Label("Title", 34, new Vector2(560f, 64f), new Vector2(0f, 121f), TitleInk);
        // The text box spans y -80 to 86, between the button tops at -83 and the title bar's lower
        // edge at 89; a larger ContentHeight would overlap them.
        _content = Label("Content", ContentFontSize, new Vector2(560f, ContentHeight), new Vector2(0f, 3f), BodyInk);
        _content.lineSpacing = 1.15f;
        (_okButton, _ok) = CaptionButton("Ok", Confirm, new Vector2(0f, -115f));
        // As a child of the Ok caption, the icon moves with it.
        _okIcon = UiFactory.Panel(_ok.transform, "PriceIcon", new Vector2(40f, 40f), Color.white, 0f, new Vector2(75f, 0f));
        _okIcon.raycastTarget = false;
        _okIcon.enabled = false;
        (_yesButton, _yes) = CaptionButton("Yes", Confirm, new Vector2(-135f, -115f));
        (_noButton, _no) = CaptionButton("No", Decline, new Vector2(135f, -115f));
        _closeButton = UiFactory.Button(_frame, "Close", "×", new Vector2(56f, 56f), new Color(0.3f, 0.34f, 0.46f), new Vector2(300f, 155f), Color.white);
        // Half of the 56-unit side, so the close button is a circle.
        _closeButton.GetComponent<Image>()!.cornerRadius = 28f;
        _closeButton.GetComponentInChildren<Text>(includeInactive: true)!.fontSize = 36;
    }

    protected override void Start()
    {
        _dialog = GetComponent<DialogSystem>() ?? DialogSystem.Instance;
        _okButton?.onClick.AddListener(_dialog.OnClickOk);
        _yesButton?.onClick.AddListener(_dialog.OnClickYes);
        _noButton?.onClick.AddListener(_dialog.OnClickNo);
        _closeButton?.onClick.AddListener(_dialog.CloseDialog);
        // Copies the state once now, so the controls do not wait for the next LateUpdate to match
        // the dialog.
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        // Start sets _dialog, so an update before that has nothing to copy.
        if (_dialog is null || _group is null)
            return;
        _group.alpha = _dialog.Alpha;
        // Input follows IsShown rather than the fade, so a hidden dialog takes no clicks even
        // while its Alpha is above zero.
        _group.blocksRaycasts = _group.interactable = _dialog.IsShown;
        // The frame grows with the fade: Alpha 0 gives 0.9, 0.5 gives 0.95 and 1 gives full size.
        var scale = 0.9f + 0.1f * _dialog.Alpha;
        _frame!.localScale = new Vector3(scale, scale, 1f);
        _title!.text = _dialog.txtTitle;
        // Fitting measures the text repeatedly, so it runs only when the content changes.
        if (_content!.text != _dialog.txtContent)
            FitContent(_dialog.txtContent);
        if (_dialog.IsCurrencyShown)
            UIUtil.SetPrice(_ok, _dialog.PriceText, _okIcon);
        else if (_ok!.text != _dialog.txtOk || _okIcon!.enabled)
        {
            // Reached when the caption differs or a price icon is left over; it restores the plain
            // caption, hides the icon and centres the caption again, keeping its height.
            _ok.text = _dialog.txtOk;
            _okIcon!.enabled = false;
            _ok.transform.localPosition = new Vector3(0f, _ok.transform.localPosition.y, 0f);
        }
        _yes!.text = _dialog.txtYes;
        _no!.text = _dialog.txtNo;
        _okButton!.gameObject.SetActive(_dialog.IsOkPanelShown);
        _yesButton!.gameObject.SetActive(_dialog.IsYesNoPanelShown);
        _noButton!.gameObject.SetActive(_dialog.IsYesNoPanelShown);
        _closeButton!.gameObject.SetActive(_dialog.IsCloseButtonShown);
    }

    // A long message (one naming files and folders) takes smaller letters rather than running under the buttons.
    private void FitContent(string text)
    {
        _content!.text = text;
        // Starting from full size lets a short message after a long one grow back. The loop then
        // tries 24, 22 and so on down to 16, where it stops even if the text is still too tall.
        _content.fontSize = ContentFontSize;
        while (_content.fontSize > ContentMinFontSize && _content.preferredHeight > ContentHeight)
            _content.fontSize -= 2;
    }

    private Text Label(string name, int size, Vector2 box, Vector2 position, Color color)
    {
        var text = UiFactory.Label(_frame!, name, "", size, box, position, TextAnchor.MiddleCenter);
        text.color = color;
        // Labels ignore the pointer, so they do not catch clicks meant for the controls around
        // them.
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// Each button is 240 wide, so Yes and No, centred at -135 and 135, leave a gap of 30 between
    /// them.
    /// </summary>
    private (Button, Text) CaptionButton(string name, Color color, Vector2 position)
    {
        var button = UiFactory.Button(_frame!, name, "", new Vector2(240f, 64f), color, position, Color.white);
        button.GetComponent<Image>()!.cornerRadius = 14f;
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontSize = 28;
        return (button, caption);
    }
}
