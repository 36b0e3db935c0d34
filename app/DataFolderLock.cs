namespace App;

/// <summary>
/// One running game per data folder: a lock file held open with an OS lock for the whole run, so a second instance
/// on the same folder stops before it reads or writes anything. The OS drops the lock when the process ends, however
/// it ends, so a crash leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "kestrivane.lock";

    private const int ErrnoWouldBlock = 11;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The folder's lock, or null with the failure when another instance holds it. In a folder that cannot be written
    /// the lock file is locked as it is, opened for reading (a lock needs no write access), so a read-only folder is
    /// never taken for one in use; where there is no lock file and none can be made the folder is not locked: nothing
    /// can be written there, so two instances cannot spoil each other's files.
    /// </summary>
    public static DataFolderLock? Take(string dataDir, out StartChecks.Failure? failure)
    {
        failure = null;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            failure = InUse(dataDir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return File.Exists(path) ? TakeForReading(path, dataDir, out failure) : new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static DataFolderLock? TakeForReading(string path, string dataDir, out StartChecks.Failure? failure)
    {
        failure = null;
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            failure = InUse(dataDir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    // The OS lock refused: another process holds it. Any other failure is about the file or the folder, not its use.
    private static bool IsHeldElsewhere(IOException e) => e.HResult == ErrnoWouldBlock;

    private static StartChecks.Failure InUse(string dataDir) =>
        new(ExitCodes.MachineError, $"another kestrivane is running on the data folder {dataDir}; close it first, or choose another folder with --data-dir DIR");
}
