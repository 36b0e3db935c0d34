/*
 * Checks KeptReads.Of, which passes a file's decoded text to a reader function and hands back the
 * kept result while it still applies. Each test works in its own temporary folder, which Dispose
 * deletes. The readers build Reading objects whose identity or text shows whether a file was
 * parsed again.
 */
using System.Text;
using Client.Foundation.Util;

namespace Client.Tests.Foundation.Util;

/// <summary>A file's reading is kept while the file holds the same bytes, and its text is the text File.ReadAllText gives.</summary>
public sealed class KeptReadsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kept-reads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed record Reading(string Text);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void AnUnchangedFileIsReadOnceAndAFileRewrittenToTheSameLengthReadsAfresh()
    {
        var path = PathOf("table.json");
        File.WriteAllText(path, "{\"a\": 1}");
        var reads = 0;
        // The suffix counts parses: the first gets 0, so the 1 expected at the end proves that the
        // second call to Of did not parse.
        Reading Read(string text) => new(text + reads++);

        var first = KeptReads.Of(path, Read);
        var again = KeptReads.Of(path, Read);
        var lastWrite = File.GetLastWriteTimeUtc(path);
        File.WriteAllText(path, "{\"a\": 2}");
        // Length, 8 bytes, and write time now both match the earlier file, which leaves the
        // content as the only sign of change.
        File.SetLastWriteTimeUtc(path, lastWrite);
        var rewritten = KeptReads.Of(path, Read);

        Assert.Same(first, again);
        Assert.Equal("{\"a\": 2}1", rewritten.Text);
    }

    public static TheoryData<string, byte[]> Encodings() => new()
    {
        { "plain UTF-8", Encoding.UTF8.GetBytes("héro\r\nline") },
        { "UTF-8 with its mark", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("héro")] },
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("héro")] },
        { "a broken UTF-8 byte", [0x68, 0xC3, 0x28] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void TheTextIsDecodedAsFileReadAllTextDecodesIt(string encoding, byte[] bytes)
    {
        // The row's label becomes part of the file name, so it may hold only characters that a
        // file name allows.
        var path = PathOf(encoding + ".txt");
        File.WriteAllBytes(path, bytes);

        // The expected text is computed by the platform at run time, so byte-order marks and the
        // broken byte are held to its behaviour, not to a literal.
        Assert.Equal(File.ReadAllText(path), KeptReads.Of(path, text => new Reading(text)).Text);
    }
}
