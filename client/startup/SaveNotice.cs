using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>
/// Tells the player in the window what went wrong with the data folder: save files that could not be read and were
/// replaced (by the defaults, or by the device's last backup), and a folder that takes no writes, so nothing is kept.
/// Checks the folder once as it starts, before the first save; each notice shows once, over the menu, the tutorial or
/// the login screen, when no loading screen or other dialog is up.
/// </summary>
public sealed class SaveNotice : MonoBehaviour
{
    // The old-account check decides between the two damage notices; a cloud that never answers does not hold the notice forever.
    private const float OldAccountWaitSeconds = 10f;

    private float _waited;

    // the notice in view until its Ok: a loading that starts hides every dialog, and an unread notice comes back after it
    private (EDialogType Type, string[] Parameters)? _unanswered;

    private static DataFolderNotes Notes => EngineHost.Current.DataFolder;

    protected override void Awake()
    {
        // a start-up run again (a reset, another account) finds the folder as the first did, and says nothing more
        var known = Notes.CannotWrite is not null;
        var folder = Application.persistentDataPath;
        if (Notes.CheckWritable(folder) is { } problem && !known)
            Debug.LogWarning(StartLine(problem, folder));
    }

    /// <summary>The one stderr line for a data folder that takes no writes.</summary>
    public static string StartLine(DataWriteProblem problem, string folder) => problem switch
    {
        DataWriteProblem.ReadOnly => $"the data folder {folder} is read-only: the game plays, but nothing is saved; make it writable, or choose another with --data-dir DIR",
        DataWriteProblem.Full => $"the disk of the data folder {folder} is full: the game plays, but nothing is saved; free some space on it",
        _ => $"the data folder {folder} cannot be written: the game plays, but nothing is saved; check the folder and its disk",
    };

    protected override void Update()
    {
        var notes = Notes;
        var damaged = SaveDamage.IsUnsaid;
        var unsaved = notes.CannotWrite is not null && !notes.CannotWriteSaid;
        var offerHidden = AccountManager.IsAlive && AccountManager.Instance.IsOldAccountOfferOpen;
        if ((!damaged && !unsaved && _unanswered is null && !offerHidden) || !CanShow())
            return;
        if (offerHidden)
            AccountManager.Instance.LoadOldAccount();
        else if (_unanswered is { } again)
            Show(again.Type, again.Parameters);
        else if (damaged)
            ShowDamage();
        else
            ShowUnsaved(notes);
    }

    private void Show(EDialogType type, string[] parameters)
    {
        _unanswered = (type, parameters);
        DialogSystem.Instance.ShowDialog(type, parameters).SetEvent(Answered).SetCloseEvent(Answered);
        Say($"save notice: {type}");
    }

    private void Answered() => _unanswered = null;

    private bool CanShow()
    {
        if (!DialogSystem.IsAlive || DialogSystem.DataAsset is null || DialogSystem.Instance.IsShown || !AccountManager.IsAlive || !InAScenePlayed())
            return false;
        var accounts = AccountManager.Instance;
        if (accounts.Context.Flow?.IsLoading == true)
            return false;
        if (accounts.isDoneCheckOldAccount || !SaveDamage.IsAccountsFile)
            return true;
        _waited += Time.unscaledDeltaTime;
        return _waited >= OldAccountWaitSeconds;
    }

    // Not over the splash or a loading screen, which would hide it: the menu, the tutorial or the login screen.
    private static bool InAScenePlayed() =>
        SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded || SceneManager.GetSceneByName(Constant.SCENE_NAME_TUTORIAL).isLoaded
        || SceneManager.GetSceneByName(Constant.SCENE_NAME_LOGGING).isLoaded;

    private void ShowDamage()
    {
        if (AccountManager.IsAlive && AccountManager.Instance.isHaveOldAccount && SaveDamage.IsAccountsFile)
        {
            // the old account's load names the damage in its own notice, whose Continue loads the backup
            AccountManager.Instance.LoadOldAccount();
            return;
        }
        Show(EDialogType.DIALOG_903, SaveDamage.Take());
    }

    private void ShowUnsaved(DataFolderNotes notes)
    {
        notes.CannotWriteSaid = true;
        var type = notes.CannotWrite switch
        {
            DataWriteProblem.ReadOnly => EDialogType.DIALOG_905,
            DataWriteProblem.Full => EDialogType.DIALOG_906,
            _ => EDialogType.DIALOG_907,
        };
        Show(type, [Application.persistentDataPath]);
    }

    // A trace for the runs that look for the notice (tests, scripts); the player reads the dialog.
    private static void Say(string line) => Debug.Log(line);
}
