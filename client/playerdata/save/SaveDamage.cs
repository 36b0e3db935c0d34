using Client.PlayerData.Accounts;
using Engine;

namespace Client.PlayerData.Save;

/// <summary>The save files this run set aside as unreadable, as the damage notices name them.</summary>
public static class SaveDamage
{
    private static DataFolderNotes Notes => EngineHost.Current.DataFolder;

    /// <summary>True while some damaged file has not been named to the player yet.</summary>
    public static bool IsUnsaid => Notes.KeptAside.Count > Notes.KeptAsideSaid;

    /// <summary>True when the accounts file itself was damaged this run, so an older backup of the device replaces it.</summary>
    public static bool IsAccountsFile => Notes.WasKeptAside(DataOfflineManager.FileName);

    /// <summary>
    /// The notice's parameters (the files as "name → copy", the folder of the copies) when the accounts file was
    /// damaged and not yet named, else null; the files count as named from then on.
    /// </summary>
    public static string[]? TakeForBackup() => IsAccountsFile && IsUnsaid ? Take() : null;

    /// <summary>The notice's parameters for every damaged file not yet named; they count as named from then on.</summary>
    public static string[] Take()
    {
        var notes = Notes;
        // file names and folders read the same in every language, so the list is built here and the sentence is the dialog's
        var files = notes.KeptAside.Skip(notes.KeptAsideSaid).Select(k => $"{k.FileName} → {Path.GetFileName(k.Aside)}");
        var folder = Path.GetDirectoryName(notes.KeptAside[^1].Aside) ?? Application.persistentDataPath;
        notes.KeptAsideSaid = notes.KeptAside.Count;
        return [string.Join(", ", files), folder];
    }
}
