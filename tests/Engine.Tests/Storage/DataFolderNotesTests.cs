/*
 * Checks how a failed write to the data folder is classified, remembered and probed for. ProblemOf
 * turns an exception into a kind of problem, NoteWriteFailure keeps the first failure and answers
 * whether it is the first, and CheckWritable tries a folder and returns null when it can be
 * written. The folder tests work in temporary directories that they delete as their last step.
 */
using Engine;

namespace Engine.Tests.Storage;

public sealed class DataFolderNotesTests
{
    /// <summary>
    /// The number given to IOException becomes its HResult, here a Linux error number, so the kind
    /// must come from that code and not only from the exception type.
    /// </summary>
    public static TheoryData<Exception, DataWriteProblem> Failures => new()
    {
        { new UnauthorizedAccessException("denied"), DataWriteProblem.ReadOnly },
        { new IOException("Read-only file system", 30), DataWriteProblem.ReadOnly },
        { new IOException("No space left on device", 28), DataWriteProblem.Full },
        { new IOException("Disk quota exceeded", 122), DataWriteProblem.Full },
        { new IOException("Input/output error", 5), DataWriteProblem.Other },
        { new DirectoryNotFoundException("gone"), DataWriteProblem.Other },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AWriteFailureIsNamedByWhatTheFileSystemSaid(Exception failure, DataWriteProblem problem) =>
        Assert.Equal(problem, DataFolderNotes.ProblemOf(failure));

    [Fact]
    public void OnlyTheFirstWriteFailureIsToBeSaidAndItsKindStays()
    {
        var notes = new DataFolderNotes();

        Assert.True(notes.NoteWriteFailure(new IOException("full", 28)));
        Assert.False(notes.NoteWriteFailure(new UnauthorizedAccessException("denied")));
        Assert.Equal(DataWriteProblem.Full, notes.CannotWrite);
    }

    [Fact]
    public void AWritableFolderPassesTheCheckAndKeepsNoProbe()
    {
        var folder = Directory.CreateTempSubdirectory("notes").FullName;
        var notes = new DataFolderNotes();

        // The data subfolder does not exist yet. The check has to create it, or GetFiles below
        // would throw.
        Assert.Null(notes.CheckWritable(Path.Combine(folder, "data")));
        Assert.Null(notes.CannotWrite);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "data")));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFolderUnderAFileFailsTheCheck()
    {
        var folder = Directory.CreateTempSubdirectory("notes").FullName;
        // A plain file sits where a parent directory is needed, so nothing can be created beneath
        // it.
        File.WriteAllText(Path.Combine(folder, "taken"), "mine");

        Assert.Equal(DataWriteProblem.Other, new DataFolderNotes().CheckWritable(Path.Combine(folder, "taken", "data")));
        Directory.Delete(folder, recursive: true);
    }
}
