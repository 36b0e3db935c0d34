namespace Engine;

/// <summary>
/// What this run found wrong with its data folder, kept for the game to tell the player: the unreadable files set
/// aside, and why files cannot be written there. One per engine; filled on the main thread.
/// </summary>
public sealed class DataFolderNotes
{
    private const int ErrnoNoSpace = 28;
    private const int ErrnoReadOnlyFileSystem = 30;
    private const int ErrnoQuotaExceeded = 122;
    private const int ProbeBytes = 4096;

    private readonly List<KeptAsideFile> _keptAside = [];

    /// <summary>Every file set aside as unreadable this run, in the order they were found.</summary>
    public IReadOnlyList<KeptAsideFile> KeptAside => _keptAside;

    /// <summary>Why files cannot be written in the data folder, from the start's check or the first failed write; null while writes succeed.</summary>
    public DataWriteProblem? CannotWrite { get; private set; }

    /// <summary>How many of <see cref="KeptAside"/> the player has been told of.</summary>
    public int KeptAsideSaid { get; set; }

    /// <summary>True once the player has been told that nothing is saved.</summary>
    public bool CannotWriteSaid { get; set; }

    /// <summary>Records that <paramref name="path"/> could not be read and now sits at <paramref name="aside"/>.</summary>
    public void NoteKeptAside(string path, string aside) => _keptAside.Add(new KeptAsideFile(Path.GetFileName(path), aside));

    /// <summary>True when the file of this name was set aside this run.</summary>
    public bool WasKeptAside(string fileName) => _keptAside.Exists(k => k.FileName == fileName);

    /// <summary>Records a failed write; true when it is the first, so the caller says it and later failures of the same folder stay quiet.</summary>
    public bool NoteWriteFailure(Exception e)
    {
        if (CannotWrite is not null)
            return false;
        CannotWrite = ProblemOf(e);
        return true;
    }

    /// <summary>
    /// Writes and removes a small file in <paramref name="folder"/>, so a folder that cannot take the saves is known
    /// before the first of them fails; the problem found, or null when the folder takes writes.
    /// </summary>
    public DataWriteProblem? CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, ".write-check");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new byte[ProbeBytes]);
                stream.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            NoteWriteFailure(e);
            return CannotWrite;
        }
    }

    /// <summary>The kind of a write failure: no permission or a read-only mount, no room, or another fault.</summary>
    public static DataWriteProblem ProblemOf(Exception e) => e switch
    {
        UnauthorizedAccessException => DataWriteProblem.ReadOnly,
        IOException { HResult: ErrnoReadOnlyFileSystem } => DataWriteProblem.ReadOnly,
        IOException { HResult: ErrnoNoSpace or ErrnoQuotaExceeded } => DataWriteProblem.Full,
        _ => DataWriteProblem.Other,
    };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a probe left on a full disk is four kilobytes; the next check replaces it
        }
    }
}
