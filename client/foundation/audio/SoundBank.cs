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

    private SoundBank(Dictionary<string, List<SoundLayer>> table) => this.table = table;

    /// <summary>The paths the table describes, in table order.</summary>
    public IEnumerable<string> Paths => table.Keys;

    /// <summary>The bank of a content folder; a folder without audio gives an empty bank.</summary>
    public static SoundBank Open(string contentPath)
    {
        var file = Path.Combine(contentPath, "audio", TableName);
        return new SoundBank(File.Exists(file) ? SoundTable.Parse(File.ReadAllLines(file), Debug.LogError) : []);
    }

    public static SoundBank FromLines(IEnumerable<string> lines) => new(SoundTable.Parse(lines, Debug.LogError));

    /// <summary>The clip at a path, or none when neither the table nor a file has it.</summary>
    public AudioClip? Load(string path)
    {
        if (clips.TryGetValue(path, out var known))
            return known;
        var clip = table.TryGetValue(path, out var layers) ? SoundTable.Synthesise(path, layers) : null;
        clips[path] = clip;
        return clip;
    }
}
