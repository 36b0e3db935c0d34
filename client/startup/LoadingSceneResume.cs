using Client.Bundles;
using Client.Foundation.Audio;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Status;

namespace Client.Startup;

/// <summary>The roads into a battle not started from the battle button: the replay viewer and the two resumes, with their failures.</summary>
public sealed partial class LoadingScene
{
    public void LoadingMenuToReplay()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PauseMusic();
        Begin(new LoadingMenuToWatchReplay(this), isShowLoading: true, haveFade: true);
    }

    /// <summary>At start-up: resume the saved battle, show the ban, or start as usual.</summary>
    public void CheckCanReconnect(bool isForceDisconnect)
    {
        var result = 0;
        if (AccountManager.IsAlive && AccountManager.Instance.CheckPlayWithRealAccount() && UserStatusDataManager.IsAlive)
            result = UserStatusDataManager.Instance.CheckCanReconnect();
        if (result == -2)
        {
            Context.Dialogs()?.BannedBattleDialog();
            return;
        }
        if (result == 1)
        {
            LoadingToReconnect();
            return;
        }
        if (isForceDisconnect)
            Bundles?.UnloadAllAssetBundle();
        LoadingStart();
    }

    public void LoadingToReconnect()
    {
        Context.Resume.MarkPromoteDialogShown();
        Begin(new LoadingReConnect(this), isShowLoading: true, haveFade: false);
    }

    public void LoadingMenuToReconnect() => Begin(new LoadingMenuToReConnect(this), isShowLoading: false, haveFade: false);

    /// <summary>The start-up resume gave up: the panel stays under a dialog whose Ok resets the client.</summary>
    internal void ResumeFailed(string reason)
    {
        ForceStopLoading();
        if (Context.Dialogs() is { } dialogs)
            dialogs.IsShowDisconnectDialog = true;
        Context.Resume.MarkDisconnected();
        Context.Resume.LogConnectionLost(reason);
        ShowOkOnly(EDialogType.DIALOG_825, () =>
        {
            if (BackendManager.IsAlive)
                BackendManager.Instance.ForceDisconnect(true);
            else
                CheckToLogin(true);
        });
    }

    /// <summary>The menu resume gave up: the player stays in the menu, unlocked, with caching and video downloads back on.</summary>
    internal void MenuResumeFailed()
    {
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.IsWaitingReconnect = false;
        if (UserDataFakeManager.IsAlive)
            UserDataFakeManager.Instance.SendFakeBattleEnd(3);
        UnlockScreen();
        ForceStopLoading();
        if (CacheBundleManager.IsAlive)
            CacheBundleManager.Instance.DoCache();
        Context.Resume.AllowVideoDownloads();
    }
}
