using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;

namespace Client.Menu.Home;

/// <summary>Tells the player once, on the home, that the event round they played in has ended.</summary>
public static class HomeEventRound
{
    /// <summary>Days until the next round, as the dialog states it.</summary>
    public const string DaysToNextRound = "3";

    /// <summary>Shows the round's end when the player state has it waiting, and clears it; true when shown.</summary>
    public static bool ShowIfEnded()
    {
        if (!ApplicationUser.IsAlive || !ApplicationUser.Instance.hasJustEndedEventRound || !DialogSystem.IsAlive)
            return false;
        ApplicationUser.Instance.hasJustEndedEventRound = false;
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_608, DaysToNextRound);
        return true;
    }
}
