namespace App;

/// <summary>
/// One running game per data folder: a lock file held open with an OS lock for the whole run, so a second instance
/// on the same folder stops before it reads or writes anything. The OS drops the lock when the process ends, however
/// it ends, so a crash leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "kestrivane.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The folder's lock, or null with the failure when another instance holds it. A folder where the lock file cannot
    /// be made is not locked: nothing can be written there, so two instances cannot spoil each other's files.
    /// </summary>
    public static DataFolderLock? Take(string dataDir, out StartChecks.Failure? failure)
    {
        failure = null;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException) when (File.Exists(path))
        {
            failure = new(ExitCodes.MachineError, $"another kestrivane is running on the data folder {dataDir}; close it first, or choose another folder with --data-dir DIR");
            return null;
        }
        catch (IOException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
