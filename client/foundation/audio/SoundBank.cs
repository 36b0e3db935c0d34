using Engine;

namespace Client.Foundation.Audio;

/// <summary>
/// The sounds of the content's audio folder by path: the synthesised sounds of its table (<c>sounds.tsv</c>).
/// Each clip is made once, on its first lookup.
/// </summary>
public sealed class SoundBank
{
    public const string TableName = "sounds.tsv";

    private readonly Dictionary<string, List<SoundLayer>> table;
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    // The table file the bank was read from, by its path, length and write time; none for a bank of given lines.
    private readonly (string File, long Length, long Written)? source;

    static SoundBank() => Core.SingletonRegistry.Register(ForgetChangedTables);

    private SoundBank(Dictionary<string, List<SoundLayer>> table, (string, long, long)? source = null) => (this.table, this.source) = (table, source);

    // The samples mixed from one table file's sounds, for the games that follow in this process. A game makes each
    // sound once, so a sound's first mix keeps only its key: samples are kept from the second, which only a process
    // running several games in turn (the tests, each on its own engine) ever makes. Each clip gets its own copy.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<((string File, long Length, long Written) Table, string Path), float[]?> Mixed = new();

    /// <summary>The paths the table describes, in table order.</summary>
    public IEnumerable<string> Paths => table.Keys;

    /// <summary>The bank of a content folder; a folder without audio gives an empty bank.</summary>
    public static SoundBank Open(string contentPath)
    {
        var file = new FileInfo(Path.Combine(contentPath, "audio", TableName));
        return file.Exists
            ? new SoundBank(SoundTable.Parse(File.ReadAllLines(file.FullName), Debug.LogError), (file.FullName, file.Length, file.LastWriteTimeUtc.Ticks))
            : new SoundBank([]);
    }

    public static SoundBank FromLines(IEnumerable<string> lines) => new(SoundTable.Parse(lines, Debug.LogError));

    /// <summary>The clip at a path, or none when neither the table nor a file has it.</summary>
    public AudioClip? Load(string path)
    {
        if (clips.TryGetValue(path, out var known))
            return known;
        var clip = table.TryGetValue(path, out var layers) ? Synthesise(path, layers) : null;
        clips[path] = clip;
        return clip;
    }

    // The samples are mixed when the clip is first played (a backend's upload): a game without sound mixes none.
    private AudioClip Synthesise(string path, List<SoundLayer> layers) =>
        AudioClip.CreateLater(path, SoundTable.LengthOf(layers), 1, ClipSynth.SampleRate, into => MixOf(path, layers).CopyTo(into, 0));

    private float[] MixOf(string path, List<SoundLayer> layers)
    {
        if (source is not { } file)
            return SoundTable.Mix(layers);
        var key = (file, path);
        if (Mixed.TryGetValue(key, out var kept) && kept is not null)
            return kept;
        var mix = SoundTable.Mix(layers);
        if (!Mixed.TryAdd(key, null))
            Mixed[key] = mix;
        return mix;
    }

    /// <summary>Forgets the samples of a table file that has changed or gone since.</summary>
    private static void ForgetChangedTables()
    {
        foreach (var key in Mixed.Keys)
        {
            var file = new FileInfo(key.Table.File);
            if (!file.Exists || (file.Length, file.LastWriteTimeUtc.Ticks) != (key.Table.Length, key.Table.Written))
                Mixed.TryRemove(key, out _);
        }
    }
}
