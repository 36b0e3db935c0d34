using Client.Battle.Flow.Replay;
using Engine;
using Lockstep;
using Services.Serialization;

namespace App;

/// <summary>
/// Recording a match (<c>match --record FILE</c>) and watching it again (<c>--replay FILE</c>): the file is the engine's
/// recording of the match, and its replay ends on the checksum the match ended on.
/// </summary>
public static class ReplayCommand
{
    /// <summary>Writes the recording through a temporary file; a file that cannot be written is one line and exit 1.</summary>
    public static int Write(string file, ReplayRecord record, TextWriter output, TextWriter errors)
    {
        try
        {
            AtomicFile.Write(file, stream => stream.Write(record.ToBytes()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"kestrivane: --record: could not write {file}: {e.Message}");
            return ExitCodes.ContentError;
        }
        output.WriteLine(MatchCommand.Invariant($"replay of {record.TickCount} ticks written to {file}"));
        return ExitCodes.Done;
    }

    /// <summary>The replay in the file, or none after one line saying why it is not one.</summary>
    public static ReplayFile? Read(string file, string content, TextWriter errors)
    {
        try
        {
            if (ReplayFile.Read(file, content, out var problem) is { } replay)
                return replay;
            errors.WriteLine($"kestrivane: --replay: {file} is not a replay: {problem}");
        }
        catch (Exception e) when (e is FormatException or Lockstep.Maps.MapFormatException or IOException or UnauthorizedAccessException
            or ArgumentException or Client.Config.Hub.TableLoadException)
        {
            errors.WriteLine($"kestrivane: content error: {e.Message}");
        }
        return null;
    }

    /// <summary>Goes from the menu into the replay; at its end prints the last tick and the checksum and quits.</summary>
    public static void Watch(ReplayFile replay, string file, int? speedIndex, TextWriter output)
    {
        var id = Path.GetFileNameWithoutExtension(file);
        ReplayEntry.Create(replay, id, speedIndex, (tick, checksum) =>
        {
            output.WriteLine(MatchCommand.Invariant($"replay over at tick {tick}"));
            output.WriteLine(MatchCommand.ChecksumLine(checksum));
            output.Flush();
            Application.Quit();
        });
    }
}
