namespace App.Tests.Repository;

/// <summary>Our names carry none of the third-party product words; each has a neutral word instead.</summary>
public class ProductWordTests
{
    private static readonly string TablePath = Path.Combine(RepositoryFiles.Root, "tools", "vendor-words.md");
    private static readonly IReadOnlyList<NameScanner.Word> Table = NameScanner.LoadTable(TablePath);

    // Every word of the table, set inside names of each case style: within a type name, within a field name, and,
    // for one-part words, within a text key.
    public static TheoryData<string, string> NamesHoldingEachWord()
    {
        var cases = new TheoryData<string, string>();
        // A word the table lists both written apart and joined makes the same names once.
        var words = File.ReadAllLines(TablePath).Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(1)
            .Select(line => line.Trim('|').Split('|')[0].Trim().Replace(" ", "", StringComparison.Ordinal)).Distinct(StringComparer.Ordinal);
        foreach (var joined in words)
        {
            var found = joined.Replace("_", "", StringComparison.Ordinal);
            cases.Add($"Localize{joined}_Xo", found);
            cases.Add($"current{joined}Config", found);
            if (NameScanner.Parts(found).Length == 1)
                cases.Add($"SC_NOTI_INVALID_{found.ToUpperInvariant()}_LINK", found.ToUpperInvariant());
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(NamesHoldingEachWord))]
    public void EveryWordOfTheTableIsFoundInANameOfEachCaseStyle(string name, string word) =>
        Assert.Equal(word, NameScanner.ProductWord(name, Table));

    [Theory]
    [InlineData("GF_ConnectFB", "FB")]
    [InlineData("LT_REWARD_LOGIN_FB_TIPS", "FB")]
    [InlineData("spec", "spec")]
    [InlineData("spec_list", "spec")]
    public void AProductWordInANameIsFound(string name, string word) =>
        Assert.Equal(word, NameScanner.ProductWord(name, Table));

    [Theory]
    [InlineData("FB_HUD_READY")]
    [InlineData("GS_Badge")]
    [InlineData("GC_Title")]
    [InlineData("GetGCMemoryInfo")]
    [InlineData("IsImmunity")]
    [InlineData("adjustedTarget")]
    [InlineData("BaseZoneSpecLink")]
    [InlineData("SpecialEventType")]
    [InlineData("LocalizeTextRich_Xo")]
    public void OurOwnWordsThatLookAlikeAreNotFlagged(string name) =>
        Assert.Null(NameScanner.ProductWord(name, Table));

    [Fact]
    public void NoFileNameIdentifierOrTextKeyInTheRepositoryHoldsAProductWord()
    {
        var files = RepositoryFiles.Listed();
        Assert.NotEmpty(files);
        var found = new List<string>();
        // PERF: most names are written many times over the repository; each is looked up in the table once.
        var wordOf = new Dictionary<string, string?>(StringComparer.Ordinal);
        string? ProductWord(string name)
        {
            if (!wordOf.TryGetValue(name, out var word))
                wordOf[name] = word = NameScanner.ProductWord(name, Table);
            return word;
        }
        foreach (var file in files)
        {
            foreach (var part in file.Split('/'))
            {
                if (ProductWord(Path.GetFileNameWithoutExtension(part)) is { } w)
                    found.Add($"{file}: file name holds {w}");
            }
            // The table and the cases above name the words on purpose.
            if (file.StartsWith("tests/App.Tests/Repository/", StringComparison.Ordinal) || IsBinary(file))
                continue;
            var text = File.ReadAllText(Path.Combine(RepositoryFiles.Root, file));
            foreach (var (line, name) in NameScanner.Names(file, text))
            {
                if (ProductWord(name) is { } w)
                    found.Add($"{file}:{line}: {name} holds {w}");
            }
        }
        Assert.True(found.Count == 0, "product words in names (use the neutral word of tools/vendor-words.md):\n" + string.Join("\n", found));
    }

    private static bool IsBinary(string file) => Path.GetExtension(file) is ".ttf" or ".png" or ".wav" or ".ogg";
}
