using System.Collections.Concurrent;

namespace Client.Foundation.Util;

/// <summary>
/// What a content file's text reads to, kept for the whole process while the file holds the same text: a file read
/// again (a match's set-up reads the tables the start read; the tests start hundreds of games in one process) is
/// parsed once. Only for what nothing changes once read (a parsed document, an immutable sheet); the caller builds
/// its own objects from it.
/// </summary>
public static class KeptReads
{
    // By full path, the path as given (a result may name it) and kind of result, with the text it was read from: a
    // file written since, even to the same length within one tick of the file clock, reads afresh.
    private static readonly ConcurrentDictionary<(string Path, string Given, Type Kind), (string Text, object Read)> Kept = new();

    static KeptReads() => Core.SingletonRegistry.Register(ForgetGoneFiles);

    /// <summary>What <paramref name="read"/> makes of <paramref name="text"/>, the text just read from <paramref name="path"/>; made once per text.</summary>
    public static T Of<T>(string path, string text, Func<string, T> read) where T : notnull
    {
        var key = (Path.GetFullPath(path), path, typeof(T));
        if (Kept.TryGetValue(key, out var kept) && string.Equals(kept.Text, text, StringComparison.Ordinal))
            return (T)kept.Read;
        var made = read(text);
        Kept[key] = (text, made);
        return made;
    }

    /// <summary>Forgets the files gone since, such as a finished test's own content folder.</summary>
    private static void ForgetGoneFiles()
    {
        foreach (var key in Kept.Keys)
        {
            if (!File.Exists(key.Path))
                Kept.TryRemove(key, out _);
        }
    }
}
