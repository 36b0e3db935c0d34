using Services.Serialization;
using Simulation.Core;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// The match an interrupted battle was playing: its whole set-up, the party's mode, the local seat, who played it, and
/// the seats' names (the players', then the bots', in set-up order), which the set-up's bytes do not carry.
/// </summary>
public sealed record ResumeMatch(byte[] Config, InGameMode Mode, int LocalSeat, bool PlayedByPerson, string[] Names)
{
    /// <summary>The names of a set-up's seats, the players' first.</summary>
    public static string[] NamesOf(RuntimeConfig config) => [.. (config.players ?? []).Concat(config.bots ?? []).Select(p => p.PlayerName ?? "")];

    /// <summary>Gives the seats of <paramref name="config"/> their stored names, in the same order.</summary>
    public void NameSeats(RuntimeConfig config)
    {
        var seats = (config.players ?? []).Concat(config.bots ?? []).ToList();
        for (var i = 0; i < seats.Count && i < Names.Length; i++)
            seats[i].PlayerName = Names[i];
    }
}

/// <summary>
/// The file beside the resume file that holds its <see cref="ResumeMatch"/>: with no room to rejoin after the app
/// stopped, the battle is set up again from it. Written through a temporary file and a rename; a file of another
/// form, version or size is refused.
/// </summary>
public static class ResumeMatchFile
{
    public const string Name = "mygame_match";
    private const uint Magic = 0x4D53524B; // "KRSM" little-endian
    private const int Version = 2;
    private const int MostNames = 64;
    private const int LongestName = 256;

    public static byte[] ToBytes(ResumeMatch match)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write((int)match.Mode);
            w.Write(match.LocalSeat);
            w.Write(match.PlayedByPerson);
            w.Write(match.Config.Length);
            w.Write(match.Config);
            w.Write(match.Names.Length);
            foreach (var name in match.Names)
                w.Write(name);
        }
        return memory.ToArray();
    }

    /// <exception cref="SaveFormatException">The bytes are not a resume match of this version.</exception>
    public static ResumeMatch FromBytes(byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes), System.Text.Encoding.UTF8);
            if (r.ReadUInt32() != Magic)
                throw new SaveFormatException("not a resume match file");
            if (r.ReadInt32() != Version)
                throw new SaveFormatException("a resume match file of another version");
            var mode = (InGameMode)r.ReadInt32();
            if (!Enum.IsDefined(mode))
                throw new SaveFormatException($"a resume match file of an unknown mode {(int)mode}");
            var seat = r.ReadInt32();
            var person = r.ReadBoolean();
            var length = r.ReadInt32();
            if (length <= 0 || length > RuntimeConfig.MaxBytes || length > bytes.Length)
                throw new SaveFormatException($"a resume match file whose set-up says {length} bytes in a file of {bytes.Length}");
            var config = r.ReadBytes(length);
            var count = r.ReadInt32();
            if (count < 0 || count > MostNames)
                throw new SaveFormatException($"a resume match file with {count} names");
            var names = new string[count];
            for (var i = 0; i < count; i++)
            {
                names[i] = r.ReadString();
                if (names[i].Length > LongestName)
                    throw new SaveFormatException("a resume match file with a name too long for a seat");
            }
            if (r.BaseStream.Position != bytes.Length)
                throw new SaveFormatException("a resume match file with bytes after its names");
            return new ResumeMatch(config, mode, seat, person, names);
        }
        catch (EndOfStreamException)
        {
            throw new SaveFormatException("a resume match file cut short");
        }
    }

    public static void Write(string path, ResumeMatch match) => AtomicFile.Write(path, stream => stream.Write(ToBytes(match)));

    /// <exception cref="SaveFormatException">The file is not a resume match of this version.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static ResumeMatch Read(string path)
    {
        var info = new FileInfo(path);
        if (info.Length > RuntimeConfig.MaxBytes + MostNames * (LongestName * 4 + 5) + 64)
            throw new SaveFormatException($"a resume match file of {info.Length} bytes is larger than any set-up");
        return FromBytes(File.ReadAllBytes(path));
    }
}
