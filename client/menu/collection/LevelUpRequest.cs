using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;

namespace Client.Menu.Collection;

/// <summary>
/// A card's level-up as the popups ask it: the stored account takes the cards and coins first (1 done, -1 no
/// stored card, -2 too few stored coins, -3 too few stored cards, each refusal its own dialog), then the player
/// state raises the card in memory; coins short are first offered for gems.
/// </summary>
public static class LevelUpRequest
{
    /// <summary>The dialog of each refusal of the stored account.</summary>
    public static EDialogType? RefusalDialog(int code) => code switch
    {
        1 => null,
        -2 => EDialogType.DIALOG_151,
        -3 => EDialogType.DIALOG_152,
        _ => EDialogType.DIALOG_150,
    };

    /// <summary>The price button's click: the level-up, the gem trade for the missing coins and then the level-up, or nothing.</summary>
    public static void OnClick(UpgradeState state, int price, Action request)
    {
        switch (state)
        {
            case UpgradeState.CAN_UPGRADE:
                request();
                break;
            case UpgradeState.NEED_COIN when DialogSystem.IsAlive:
                DialogSystem.ShowNotEnoughCoinDialog(price, request);
                break;
        }
    }

    /// <summary>Raises the card by one level; the raised card, or null when nothing changed (the tutorial, or a refusal, which shows its dialog).</summary>
    public static CardModel? Run(bool isHero, CardModel card)
    {
        if (!ApplicationUser.IsAlive)
            return null;
        var user = ApplicationUser.Instance;
        // a locked card or one at the top is never raised, whatever the stored account would take
        if (user.Context.IsPlayingFirstRunTutorial() || !card.IsUnlock || CardRules.IsMaxLevel(isHero, card))
            return null;
        // the account's raise and the coins it costs are written together
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        var code = !DataOfflineManager.IsAlive ? -1 : isHero ? DataOfflineManager.Instance.UpgradeHero(card.Type) : DataOfflineManager.Instance.UpgradeSkill(card.Type);
        if (RefusalDialog(code) is { } refusal)
        {
            if (DialogSystem.IsAlive)
                DialogSystem.Instance.ShowDialog(refusal);
            return null;
        }
        user.Context.Reports.DoQuest("UPGRADE", isHero ? "UPGRADE_HERO" : "UPGRADE_SKILL", 1);
        return isHero ? user.UpgradeHeroData(card.Type) : user.UpgradeSkillData(card.Type);
    }
}
