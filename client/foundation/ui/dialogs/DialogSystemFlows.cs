/*
 * Turns connection loss, bans, errors and currency shortages into dialogs with an event attached.
 * Each flow calls ShowDialog and chains SetEvent on its result; the blocking ones then remove the
 * close button. The disconnect and ban flows share isShowDisconnectDialog, which stops a second
 * connection-lost dialog. The coin shortage flow converts the shortfall to gems, checks the
 * wallet, asks the player, and finishes in OnGemToCoinResult when the exchange replies.
 */
using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Dialogs;

/// <summary>The connection, ban and currency flows that end in a message dialog.</summary>
public sealed partial class DialogSystem
{
    private bool isShowDisconnectDialog;

    public bool IsWarningIconShown { get; private set; }

    /// <summary>The connection-lost dialog is being shown (a battle keeps what it needs to be resumed).</summary>
    public static event Action? DisconnectShown { add => DisconnectShownSlot.Value += value; remove => DisconnectShownSlot.Value -= value; }
    private static readonly HostLocal<Action?> DisconnectShownSlot = new();

    public bool IsShowDisconnectDialog
    {
        get => isShowDisconnectDialog;
        set
        {
            // Only true stops the game here; setting false leaves IsGameRunning as it is, while
            // SetDisconnect clears it for both values.
            isShowDisconnectDialog = value;
            if (value)
                GameSignals.IsGameRunning = false;
        }
    }

    public void SetDisconnect(bool isDisconnect)
    {
        GameSignals.IsGameRunning = false;
        isShowDisconnectDialog = isDisconnect;
    }

    public void ShowConnectionWarningIcon(bool isShow)
    {
        IsWarningIconShown = isShow;
        if (isShow)
            Services.Reports.LogConnectionLost(true, "PingLow", 1);
    }

    /// <summary>Shows the connection-lost dialog once; false when nothing was shown.</summary>
    public bool DisconnectDialog(string source)
    {
        if (dialogDataAsset is null)
            return false;
        if (Services.IsForcingDisconnect())
            return false;
        // Logging and hiding the icon come before the repeat check, so a repeated call is still
        // reported and still clears the icon although it returns false.
        Services.Reports.LogConnectionLost(false, source, 1);
        ShowConnectionWarningIcon(false);
        if (isShowDisconnectDialog)
            return false;
        // The flag is set before subscribers run, so a subscriber that calls DisconnectDialog
        // again gets false instead of a second dialog.
        IsShowDisconnectDialog = true;
        DisconnectShownSlot.Value?.Invoke();
        ShowDialog(EDialogType.DIALOG_831).SetEvent(() => Services.ForceDisconnect(true));
        SetActiveButtonClose(false);
        return true;
    }

    /// <summary>
    /// Leaves the battle's world behind the loading screen and a second later shows the ban notice with the seconds
    /// left.
    /// </summary>
    public void BannedBattleDialog()
    {
        Services.UnloadAllAssetBundle();
        SetActive(false);
        Services.ShowLoading();
        StartCoroutine(ShowBanNoticeAfterDelay());
    }

    public void DialogErrorOccured()
    {
        ShowDialog(EDialogType.DIALOG_819).SetEvent(() => Services.ForceDisconnect(false));
        SetActiveButtonClose(false);
    }

    /// <summary>The shop sells no gems in this edition: the dialog says where they come from and only closes.</summary>
    public static void ShowNotEnoughGemDialog() => Instance.ShowDialog(EDialogType.DIALOG_813);

    public static void ShowNotEnoughCoinDialog() =>
        Instance.ShowDialog(EDialogType.DIALOG_812).SetEvent(() => UIScreenManager.Instance.GoToShop("BUY_OTHER_ITEMS_PACK"));

    public static void ShowNotEnoughSkinCardsDialog() => Instance.ShowDialog(EDialogType.DIALOG_834);

    /// <summary>Offers gems for the coins a purchase lacks; a good trade calls <paramref name="success"/>.</summary>
    public static void ShowNotEnoughCoinDialog(int coins, Action? success)
    {
        var wallet = Instance.Services.Wallet;
        int gems;
        try
        {
            // With 30 coins in the wallet and a price of 100, the missing amount is 70; a wallet
            // that already covers the price gives the full 100.
            var missing = wallet.Coins < coins ? coins - wallet.Coins : coins;
            gems = Utils.ToGemChange(missing);
        }
        catch (Exception e)
        {
            // A failed conversion ends the offer: no dialog appears and success is not called.
            UIUtil.LogException(e.ToString());
            return;
        }
        if (wallet.Gems < gems)
        {
            ShowNotEnoughGemDialog();
            return;
        }
        Instance.ShowDialog(EDialogType.DIALOG_011, gems.ToString(CultureInfo.InvariantCulture))
            .SetEvent(() => wallet.RequestGemToCoin(gems, code => OnGemToCoinResult(code, gems, success)), null);
    }

    private static void OnGemToCoinResult(int code, int gems, Action? success)
    {
        // Codes other than these three show nothing and credit nothing.
        switch (code)
        {
            case -2:
                ShowNotEnoughGemDialog();
                break;
            case -1:
                Instance.ShowDialog(EDialogType.DIALOG_818);
                break;
            case 1:
                // The credit is worked out from the gems spent, not from the shortfall, and is
                // made before success runs.
                Instance.Services.Wallet.CreditCoins(Utils.GetRateGemToCoin(gems) * gems,
                    "gem to coin for upgrade", "Change_Gem_Skill_Info_View");
                success?.Invoke();
                break;
        }
    }

    private System.Collections.IEnumerator ShowBanNoticeAfterDelay()
    {
        // The wait stands outside the try because C# allows no yield return in a try block that
        // has a catch.
        yield return new WaitForSeconds(1f);
        try
        {
            var seconds = Math.Max(0, Services.GetTimeRemainBattle());
            // Set through the field, so IsGameRunning keeps its value, yet later DisconnectDialog
            // calls return false and do not replace the ban notice.
            isShowDisconnectDialog = true;
            ShowDialog(EDialogType.DIALOG_010, seconds.ToString(CultureInfo.InvariantCulture))
                .SetEvent(() => Services.ForceDisconnect(true));
            SetActiveButtonClose(false);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // The loading screen is already up, so when the notice fails the player is
            // disconnected at once rather than left waiting behind it.
            Services.ForceDisconnect(true);
            Services.Reports.LogDebugAnalytic(LogDebugType.EXCEPTION, "ShowBannedBattle", "DialogSystem", "BannedBattle", e.StackTrace ?? "", false);
        }
    }
}
