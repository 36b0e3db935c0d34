namespace Client.PlayerData.Accounts;

/// <summary>What the account start-up drives: the loading sequences, the bundle phases and the game-wide dialogs.</summary>
public interface IStartupFlow
{
    bool IsLoading { get; }

    bool DoneLoadGeneralAssetBundle { get; }

    void LoadingStart();

    void LoadingLogin();

    void LoadingTutorial();

    void CheckToLogin(bool isForceDisconnect);

    void LoadAssetStep2();

    /// <summary>Unloads every tutorial bundle and every loaded in-battle bundle.</summary>
    void UnloadAllBundles();

    void ShowPopupDetectRam();

    /// <summary>Shows a dialog whose only way out is its Ok; the parameters fill its text.</summary>
    void ShowOkOnlyDialog(string dialogId, Action ok, params string[] parameters);

    /// <summary>Shuts every simulation runner down; false when none was running.</summary>
    bool ShutdownRunners();

    /// <summary>Tears the match side down for a forced disconnect: match-making data, the room (staying inactive in it when asked), the search scene, the screen lock and the battle-end world.</summary>
    void TearDownMatch(bool isWantToReconnect);

    void ForceHideDialog();

    void ShowNewVersionPopup();

    void ForceStopLoading();

    void ShowDialog(string dialogId, Action ok, params string[] parameters);
}
