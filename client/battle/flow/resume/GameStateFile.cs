using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Services.Serialization;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// The resume file's form: one <see cref="GameStateWrapper"/> in the object-graph layout, written through a temporary
/// file and a rename. Reading decodes the records without creating objects and takes nothing but that one class with
/// exactly its three members and a frame of bounded size; anything else is refused, so a damaged or planted file can
/// never make the game build something it did not write.
/// </summary>
public static class GameStateFile
{
    /// <summary>A serialised frame is tens of kilobytes; a file far beyond that is not ours.</summary>
    public const int MaxFrameBytes = 8 << 20;

    private const int MaxFileBytes = MaxFrameBytes + 4096;

    private static readonly string[] Members = [nameof(GameStateWrapper.FrameData), nameof(GameStateWrapper.frameNumber), nameof(GameStateWrapper.seed)];

    public static readonly SaveClassMap Map = new("Kestrivane.Client", [typeof(GameStateWrapper)]);

    public static void Write(string path, GameStateWrapper state) =>
        AtomicFile.Write(path, stream => NrbfGraphWriter.Write(stream, state, Map));

    public static byte[] ToBytes(GameStateWrapper state)
    {
        using var memory = new MemoryStream();
        NrbfGraphWriter.Write(memory, state, Map);
        return memory.ToArray();
    }

    /// <exception cref="SaveFormatException">The bytes are not a resume record.</exception>
    public static GameStateWrapper Read(Stream stream)
    {
        if (stream.CanSeek && stream.Length > MaxFileBytes)
            throw new SaveFormatException($"a resume file of {stream.Length} bytes is larger than any frame");
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFormatException("not a readable object graph: " + e.Message, e);
        }
        if (root is not ClassRecord record || SaveClassMapName(record) != nameof(GameStateWrapper))
            throw new SaveFormatException("the root is not a " + nameof(GameStateWrapper));
        if (!record.MemberNames.SequenceEqual(Members))
            throw new SaveFormatException($"{nameof(GameStateWrapper)} holds the members {string.Join(", ", record.MemberNames)}");
        try
        {
            return new GameStateWrapper
            {
                FrameData = Frame(record.GetRawValue(nameof(GameStateWrapper.FrameData))),
                frameNumber = record.GetInt32(nameof(GameStateWrapper.frameNumber)),
                seed = record.GetInt32(nameof(GameStateWrapper.seed)),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or SerializationException or KeyNotFoundException)
        {
            throw new SaveFormatException("the resume record does not fit: " + e.Message, e);
        }
    }

    private static byte[]? Frame(object? raw) => raw switch
    {
        null => null,
        SZArrayRecord<byte> bytes when bytes.Length <= MaxFrameBytes => bytes.GetArray(),
        SZArrayRecord<byte> => throw new SaveFormatException("the frame is larger than any frame"),
        _ => throw new SaveFormatException($"a {raw.GetType().Name} where the frame's bytes belong"),
    };

    private static string SaveClassMapName(ClassRecord record)
    {
        var name = record.TypeName.FullName;
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[(dot + 1)..];
    }
}
