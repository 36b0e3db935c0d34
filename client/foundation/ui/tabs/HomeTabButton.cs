/*
 * Puts a feature check in front of the ordinary tab click. OnClick asks IsLockedForPlayer, which
 * compares the player's level with the unlock level and itself shows the toast or dialog that
 * explains a refusal.
 */
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;

namespace Client.Foundation.UI.Tabs;

/// <summary>A tab of the home screen's bar: the social and shop tabs open only from their feature level.</summary>
public sealed class HomeTabButton : BaseTabButton
{
    public const int SocialTab = 4;
    public const int ShopTab = 3;
    public const int DefaultShopLevel = 3;

    public override void OnClick()
    {
        // Returning before the base call means the bar is not told, so the current page stays.
        if (IsLockedForPlayer())
            return;
        base.OnClick();
    }

    private bool IsLockedForPlayer()
    {
        var screens = UIScreenManager.Instance;
        var level = ClientRoot.Find().PlayerLevel();
        switch (tabIndex)
        {
            // Without an entry in the dictionary the social tab is open, as the guard fails and
            // the default case answers.
            case SocialTab when screens.featureUnlockLevelDict.TryGetValue(FeatureID.SOCIAL, out var social) && level < social:
                screens.ShowToastUnlock(social);
                return true;
            case ShopTab:
                // Without an entry the shop opens at level 3: level 2 gets the toast, level 3 goes
                // on to the next check.
                var shop = screens.featureUnlockLevelDict.GetValueOrDefault(FeatureID.SHOP, DefaultShopLevel);
                if (level < shop)
                {
                    screens.ShowToastUnlock(shop);
                    return true;
                }
                if (ClientRoot.Find().IsPlayWithFakeData())
                {
                    DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_819);
                    return true;
                }
                return false;
            default:
                return false;
        }
    }
}
