/*
 * Passes the account start-up's requests on to one LoadingScene, reaching the bundle manager
 * through its Bundles and the battle, room and dialog layers through the hooks of its Context. It
 * keeps no state beyond that screen, so every answer is current at the call, and a hook replaced
 * later is picked up. Only TearDownMatch has steps whose order matters.
 */
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI;
using Client.PlayerData.Accounts;

namespace Client.Startup;

/// <summary>The account start-up's view of the loading screen and the bundle manager.</summary>
public sealed class StartupFlow : IStartupFlow
{
    private readonly LoadingScene _screen;

    public StartupFlow(LoadingScene screen) => _screen = screen;

    public bool IsLoading => _screen.IsLoading;

    /// <summary>
    /// A missing bundle manager counts as loaded, so a caller waiting on this is not held up when
    /// there is nothing to load.
    /// </summary>
    public bool DoneLoadGeneralAssetBundle => _screen.Bundles is null || _screen.Bundles.DoneLoadGeneralAssetBundle;

    public void LoadingStart() => _screen.LoadingStart();

    public void LoadingLogin() => _screen.LoadingLogin();

    public void LoadingTutorial() => _screen.LoadingTutorial();

    public void CheckToLogin(bool isForceDisconnect) => _screen.CheckToLogin(isForceDisconnect);

    public void LoadAssetStep2() => _screen.Bundles?.LoadAssetStep2();

    public void UnloadAllBundles()
    {
        _screen.Bundles?.tutorialLoader?.UnloadAll();
        _screen.Bundles?.UnloadAllAssetBundle();
    }

    public void ShowPopupDetectRam() => _screen.ShowPopupDetectRam();

    /// <summary>
    /// The id must match an EDialogType name, case included; Enum.Parse throws on an unknown one
    /// before any dialog is asked for.
    /// </summary>
    public void ShowOkOnlyDialog(string dialogId, Action ok, params string[] parameters) => _screen.ShowOkOnly(Enum.Parse<EDialogType>(dialogId), ok, parameters);

    public bool ShutdownRunners() => _screen.Context.ShutdownRunners();

    public void TearDownMatch(bool isWantToReconnect)
    {
        _screen.UnlockScreen();
        _screen.UnloadFindMatch(false);
        _screen.Context.DespawnWorldGameOver();
        // the battle's runner stops before the room is left, so nothing steps a match that has no room
        _screen.Context.ShutdownRunners();
        // True keeps the player in the room as inactive, so a reconnect can find his place.
        _screen.Context.ResetMatchAndLeaveRoom(isWantToReconnect);
    }

    /// <summary>
    /// Does nothing when the hook returns null, as its default does while no dialog manager is
    /// alive.
    /// </summary>
    public void ForceHideDialog() => _screen.Context.Dialogs()?.ForceHideDialog();

    public void ShowNewVersionPopup() => _screen.ShowPopupNewVersion();

    public void ForceStopLoading() => _screen.ForceStopLoading();

    public void ShowDialog(string dialogId, Action ok, params string[] parameters) =>
        _screen.ShowOkOnly(Enum.Parse<EDialogType>(dialogId), ok, parameters);
}
