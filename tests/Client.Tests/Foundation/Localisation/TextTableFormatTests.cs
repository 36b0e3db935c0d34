/*
 * Checks TextTableFormat.ReadTextTable on small files written to a temporary folder that lives for
 * one test. One test covers what a sound file reads to, the theory what message a broken one
 * raises.
 */
using Client.Foundation.Localisation;

namespace Client.Tests.Foundation.Localisation;

/// <summary>The writers' text files: rows by line, notes left out, and each fault named by file and line, however often the file is read.</summary>
public sealed class TextTableFormatTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("text-table-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Reuses one path, so a second call within a test replaces the file that the first read saw.
    /// </summary>
    private string Write(string text)
    {
        var path = Path.Combine(_folder, "English.tsv");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void RowsAreReadInFileOrderWithNotesAndEmptyLinesLeftOutAndLineBreaksUnescaped()
    {
        // Mixes both line endings. The break inside the PLAY text is a backslash and an n in the
        // file, and must come back as a real line break.
        var path = Write("id\tsheet\tkey\ttext\r\n# a note\n\n7\tMenu\tPLAY\tPlay\\nnow\n3\tMenu\tQUIT\tQuit\n");

        var table = TextTableFormat.ReadTextTable("English", path);

        Assert.Equal([(7, "Play\nnow"), (3, "Quit")], table.listParam.Select(p => (p.id, p.context)));
    }

    [Theory]
    [InlineData("id\tsheet\tkey\n1\tMenu\tPLAY\n", ":1: the first line must name the columns id, sheet, key, text separated by tabs")]
    [InlineData("id\tsheet\tkey\ttext\n# note\n1\tMenu\tPLAY\n", ":3: expected 4 tab-separated cells, found 3")]
    [InlineData("id\tsheet\tkey\ttext\nx\tMenu\tPLAY\tPlay\n2\tMenu\n", ":2: text id 'x' is not a whole number")]
    public void AFaultIsNamedByItsLineEvenAfterTheSoundFileWasRead(string text, string fault)
    {
        TextTableFormat.ReadTextTable("English", Write("id\tsheet\tkey\ttext\n1\tMenu\tPLAY\tPlay\n"));
        var path = Write(text);

        var error = Assert.Throws<InvalidDataException>(() => TextTableFormat.ReadTextTable("English", path));

        Assert.Equal(path + fault, error.Message);
    }
}
