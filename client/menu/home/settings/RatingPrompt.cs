using Client.Foundation.UI.Dialogs;
using Client.PlayerData.State;
using Client.PlayerData.Status;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The rating prompt: no store review exists on this platform, so the player is thanked instead; the game then counts
/// as rated and the battle counter starts again.
/// </summary>
public static class RatingPrompt
{
    public static void Show()
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_RATING_THANKS);
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SaveRatingStatus(true);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.battlesCountToRating = 0;
    }
}
