using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Client.PlayerData.Status;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The rating prompt: it asks first; only a yes counts the game as rated and thanks the player. Either answer starts
/// the battle count again, so the question comes back only after more battles.
/// </summary>
public static class RatingPrompt
{
    public static void Show()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.battlesCountToRating = 0;
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_RATING_ASK).SetEvent(Rated, null);
    }

    private static void Rated()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveRatingStatus(true);
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_RATING_THANKS);
    }
}
