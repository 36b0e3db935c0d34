using System.Collections.Concurrent;

namespace Client.Foundation.Util;

/// <summary>
/// What a content file's text reads to, kept for the whole process while the file holds the same bytes: a file read
/// again (a match's set-up reads the tables the start read; the tests start hundreds of games in one process) is
/// parsed once. Only for what nothing changes once read (a parsed document, an immutable sheet); the caller builds
/// its own objects from it.
/// </summary>
public static class KeptReads
{
    // By full path, the path as given (a result may name it) and kind of result, with the bytes it was read from: a
    // file written since, even to the same length within one tick of the file clock, reads afresh.
    private static readonly ConcurrentDictionary<(string Path, string Given, Type Kind), (byte[] Bytes, object Read)> Kept = new();

    static KeptReads() => Core.SingletonRegistry.Register(ForgetGoneFiles);

    /// <summary>What <paramref name="read"/> makes of the text of the file at <paramref name="path"/>; made once per content of the file.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static T Of<T>(string path, Func<string, T> read) where T : notnull
    {
        // PERF: the bytes are compared, and decoded only when they changed: decoding a file's text again on every
        // read cost about as much as what was kept.
        var bytes = File.ReadAllBytes(path);
        var key = (Path.GetFullPath(path), path, typeof(T));
        if (Kept.TryGetValue(key, out var kept) && bytes.AsSpan().SequenceEqual(kept.Bytes))
            return (T)kept.Read;
        var made = read(TextOf(bytes));
        Kept[key] = (bytes, made);
        return made;
    }

    // Decoded as File.ReadAllText decodes: UTF-8 unless a byte-order mark names another encoding.
    private static string TextOf(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Forgets the files of folders gone since, such as a finished test's own content folder.</summary>
    /// <remarks>
    /// PERF: one look per folder, not per file: every game's start calls this, and the kept files share a few folders.
    /// A file gone from a folder still there stays kept until its folder goes; it is never handed out, as a read
    /// fails on the missing file first.
    /// </remarks>
    private static void ForgetGoneFiles()
    {
        var folderGone = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var key in Kept.Keys)
        {
            var folder = Path.GetDirectoryName(key.Path) ?? "";
            if (!folderGone.TryGetValue(folder, out var gone))
                folderGone[folder] = gone = !Directory.Exists(folder);
            if (gone)
                Kept.TryRemove(key, out _);
        }
    }
}
