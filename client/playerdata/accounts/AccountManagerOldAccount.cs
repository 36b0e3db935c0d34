using System.Collections;

namespace Client.PlayerData.Accounts;

/// <summary>The background search for an old cloud account of the device, its offer, and guest play from the login scene.</summary>
public sealed partial class AccountManager
{
    public IEnumerator DoCheckOldAccount()
    {
        while (!isDatabaseLoaded)
            yield return null;
        var cloud = Context.Cloud;
        yield return cloud.LoadListAccountOffline();
        var entry = cloud.GetLastAccountOffline();
        isHaveOldAccount = false;
        // the account in play may have signed in meanwhile: its own entry is no older account
        var own = DataOfflineManager.Instance.AccountCurrent?.accountUser?.userId;
        if (entry is null || (!string.IsNullOrEmpty(own) && entry.userId == own))
        {
            isDoneCheckOldAccount = true;
            yield break;
        }
        yield return cloud.LoadDataOfflineAccount(entry.userId, entry.type);
        if (cloud.IsLastRestoreDone)
        {
            isHaveOldAccount = true;
            accountUser = entry;
        }
        isDoneCheckOldAccount = true;
    }

    public void LoadOldAccount()
    {
        if (waitLoadOldAccount is not null)
        {
            StopCoroutine(waitLoadOldAccount);
            waitLoadOldAccount = null;
        }
        if (isDoneCheckOldAccount)
        {
            RealLoadOldAccount();
            return;
        }
        waitLoadOldAccount = StartCoroutine(WaitThenLoadOldAccount());
    }

    private IEnumerator WaitThenLoadOldAccount()
    {
        while (!isDoneCheckOldAccount)
            yield return null;
        waitLoadOldAccount = null;
        RealLoadOldAccount();
    }

    /// <summary>True from the old account's offer until its Continue: a loading that hid the offer leaves it open, to be made again.</summary>
    public bool IsOldAccountOfferOpen => _oldAccountOffered;

    private void RealLoadOldAccount()
    {
        // the tutorial's start and the damage notice may both ask: an offer in view is not covered by a second one
        if (!isHaveOldAccount || (_oldAccountOffered && Foundation.UI.Dialogs.DialogSystem.IsAlive && Foundation.UI.Dialogs.DialogSystem.Instance.IsShown))
            return;
        _oldAccountOffered = true;
        Flow.LoadAssetStep2();
        Context.LogPassTutorial();
        // the accounts file was the damaged one: the backup is no welcome back, and the player is told what was lost
        _backupDamage ??= Save.SaveDamage.TakeForBackup();
        if (_backupDamage is { } damage)
            Flow.ShowOkOnlyDialog(DIALOG_DAMAGED_FOR_BACKUP, AcceptOldAccount, damage);
        else
            Flow.ShowOkOnlyDialog(DIALOG_OLD_ACCOUNT, AcceptOldAccount);
    }

    private void AcceptOldAccount()
    {
        _oldAccountOffered = false;
        _backupDamage = null;
        Flow.UnloadAllBundles();
        isPlayWithFakeData = false;
        isPlayingTutorial = false;
        isPlayingDataLocal = false;
        Flow.ShutdownRunners();
        if (accountUser?.status == LoginStatus.LOGOUT)
            Flow.LoadingLogin();
        else
            Flow.LoadingStart();
    }

    /// <summary>Guest play: the device account of the live index when there is one, else a fresh legacy store and the tutorial road.</summary>
    public IEnumerator LoginWithout()
    {
        var cloud = Context.Cloud;
        if (!isDoneCheckOldAccount)
        {
            yield return cloud.LoadData();
            isDoneCheckOldAccount = true;
        }
        var device = cloud.GetAccountByType(AccountType.DEVICE);
        if (device is not null)
        {
            accountUser = device;
            Flow.CheckToLogin(false);
            yield break;
        }
        accountUser = null;
        UserDataFakeManager.Instance.SelfResetData();
        isHaveOldAccount = false;
        StartCoroutine(ShowTutorial());
    }

    public void TestPlayWithout() => StartCoroutine(LoginWithout());
}
