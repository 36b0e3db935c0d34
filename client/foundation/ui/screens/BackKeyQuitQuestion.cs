using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Screens;

/// <summary>
/// On a screen that is no panel (home, battle, results): the back key with nothing open asks whether
/// to quit, and Yes quits.
/// </summary>
public sealed class BackKeyQuitQuestion : MonoBehaviour
{
    protected override void Update()
    {
        if (!Utils.IsPressedBackButton(null))
            return;
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }
}
