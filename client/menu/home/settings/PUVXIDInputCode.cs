/*
 * Takes the mailed code and has the account service verify it for the address given to Show. Typed
 * text goes from the hidden input through OnTextChanged into the InputCodeField, whose digits are
 * copied back to the boxes and whose Code decides whether Submit is unlocked. A verified code
 * leads on to the confirm popup.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The code popup: six boxes fed by a hidden input that takes digits only; the complete code is sent as one number. The
/// address shows in green in the prompt.
/// </summary>
public sealed class PUVXIDInputCode : PUVXIDBase
{
    private readonly InputCodeField _field = new();
    private InputField _hidden = null!;
    private static readonly Color BoxNormal = new(0.86f, 0.88f, 0.92f);

    public string SenderMail { get; private set; } = "";

    public string Prompt { get; private set; } = "";

    public InputCodeField Field => _field;

    public static PUVXIDInputCode Show(string mail)
    {
        var popup = Create<PUVXIDInputCode>(LocalizeVubMgr.GetWork(ELVub.VXID_VERIFY), new Vector2(1100f, 640f), 48);
        popup.SenderMail = mail;
        // The colour tags go round the placeholder before formatting, so only the address turns
        // green: "Sent to {0}" becomes "Sent to <color=green>{0}</color>", then the address
        // replaces {0}.
        popup.Prompt = string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.VXID_VERIFY_CODE_DESC).Replace("{0}", "<color=green>{0}</color>", StringComparison.Ordinal), mail);
        popup.AddLabel("Prompt", popup.Prompt, 28, new Vector2(1000f, 80f), new Vector2(0f, 160f), TextAnchor.MiddleCenter);
        // The hidden input takes the keyboard; the boxes show what it took.
        popup._hidden = UiFactory.InputField(popup.CardRect, "Code", "", new Vector2(760f, 110f), new Vector2(0f, 20f));
        popup._hidden.textComponent!.color = Color.clear;
        popup._hidden.GetComponent<Image>()!.color = Color.clear;
        popup._hidden.onValueChanged.AddListener(popup.OnTextChanged);
        popup._hidden.onEndEdit.AddListener(_ => popup._field.OnEndEdit());
        // Box centres run from -300 in steps of 120, so box 5 lands at 300 and the row is centred;
        // another box count needs a new start.
        for (var i = 0; i < InputCodeField.Boxes; i++)
        {
            var id = i;
            var box = UiFactory.Button(popup.CardRect, "Digit" + i, "", new Vector2(100f, 110f), BoxNormal, new Vector2(-300f + i * 120f, 20f), Ink);
            var digit = box.gameObject.AddComponent<InputCodeDigit>();
            digit.SetData(popup._field, id, box.GetComponentInChildren<Text>()!, box.GetComponent<Image>()!, popup.OnClickDigit);
            box.onClick.AddListener(digit.OnBtnClicked);
            popup._field.inputCodeDigits.Add(digit);
        }
        popup.Action = popup.AddButton("Submit", LocalizeVubMgr.GetWork(ELVub.VXID_SUBMIT), new Vector2(360f, 84f), new Vector2(0f, -200f), popup.OnClickSubmit, accent: true);
        // Refresh uses Action, so it must come after the button is made; it locks Submit unless
        // the field already has a code.
        popup.Refresh();
        popup._field.ActiveId = 0;
        popup._hidden.ActivateInputField();
        return popup;
    }

    protected override bool Allowed() => _field.Code is not null;

    private void OnTextChanged(string text)
    {
        // The field must take the text first, since both the boxes and the lock are read from it.
        _field.OnTextChanged(text);
        foreach (var digit in _field.inputCodeDigits)
            digit.txtDigit!.text = _field.Digits[digit.ID];
        Refresh();
    }

    /// <summary>A tapped box is typed into next: the hidden input takes the keyboard again, empty.</summary>
    public void OnClickDigit(int id)
    {
        _field.OnClickDigit(id);
        _hidden.text = "";
        _hidden.ActivateInputField();
    }

    public void OnClickSubmit()
    {
        // The button's lock stops taps only, so a direct call without a full code ends here.
        if (_field.CodeNumber is not { } code)
            return;
        var mail = SenderMail;
        // Send keeps the button locked until the reply, and drops the reply if this popup is gone
        // by then.
        Send(cb => VexmoraIdManager.Instance.VerifyFunction(mail, code, cb), reply =>
        {
            // A success without account data passes an empty UserInfoAuthen, and the confirm popup
            // picks sign-in or linking by IsCanLogin. A failure leaves this popup open for another
            // try.
            if (reply.IsSuccess)
                PUVXIDConfirmUse.Show(reply.dataGame ?? new UserInfoAuthen());
            else
                DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_406);
        });
    }
}
