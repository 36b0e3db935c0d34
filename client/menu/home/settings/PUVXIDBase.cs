using Client.Foundation.UI.Dialogs;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// Every popup of the e-mail flow but the log-out: they close together once the flow ends. The ones that send a
/// request keep their action button locked while it runs and while the input does not allow it.
/// </summary>
public abstract class PUVXIDBase : MenuPopup
{
    protected Button Action { get; set; } = null!;

    protected bool Sending { get; set; }

    public bool CanSend => Action.interactable;

    /// <summary>Locks or unlocks a button: greyed when locked.</summary>
    public static void SetBtnLocked(Button button, bool isLocked)
    {
        button.interactable = !isLocked;
        button.GetComponent<Image>()!.color = isLocked ? Locked : Accent;
    }

    protected void Refresh() => SetBtnLocked(Action, Sending || !Allowed());

    protected virtual bool Allowed() => true;

    protected void Send(Action<Action<FunctionDataReturn>> request, Action<FunctionDataReturn> answer)
    {
        Sending = true;
        Refresh();
        request(reply =>
        {
            if (!this)
                return;
            Sending = false;
            Refresh();
            answer(reply);
        });
    }

    /// <summary>Asks the service to mail a code to <paramref name="mail"/>: the code popup once it is sent, else the failure dialog.</summary>
    protected void RequestCode(string mail, Action<string, Action<FunctionDataReturn>?> request, EDialogType failed) =>
        Send(cb => request(mail, cb), reply =>
        {
            if (reply.IsSuccess)
                PUVXIDInputCode.Show(mail);
            else
                DialogSystem.Instance.ShowDialog(failed, mail);
        });
}
