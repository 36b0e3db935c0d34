/*
 * Tests the icon sheet in two ways. The shipped sheet is held against the shipped tables: the ids
 * they require must be there, and its icons must differ when painted. Small sheets written by
 * Fixture then show how Read keeps a sheet and which faults Problems names. Problems takes the ids
 * that must exist and returns its findings as text, so those tests match on the wording, and a
 * changed message has to be changed here too.
 */
using Client.Config.Checks;
using Client.Foundation.Atlas;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Pictures;

/// <summary>The icons authored in content: one per skill and cosmetic, told apart at 48 pixels, and the sheet's sharing rule.</summary>
public sealed class IconSheetTests : FoundationTest
{
    /// <summary>
    /// Read once and shared by the tests that look at the shipped icons; they only read from it.
    /// </summary>
    private static readonly IconSheet Shipped = IconSheet.Read(IconSheet.DefaultPath);

    /// <summary>
    /// Writes a sheet whose one palette name is gold. The icons text goes inside the array's
    /// brackets, so several icons are passed as objects with commas between them, while shared is a
    /// whole array. Each call makes a new directory, so no two fixtures have the same path and a
    /// kept sheet can't answer for another.
    /// </summary>
    private static string Fixture(string icons, string shared = "[]")
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("icons").FullName, IconSheet.FileName);
        File.WriteAllText(path, $$"""{"palette": {"gold": "#FFCC40"}, "icons": [{{icons}}], "shared": {{shared}}}""");
        return path;
    }

    // A read sheet is kept for the process while its file's text stays the same; a sheet written again reads afresh.
    [Fact]
    public void ASheetWrittenAgainToTheSameLengthReadsItsNewIcons()
    {
        var path = Fixture("""{"id": "a:1", "layers": [{"fill": "#FF0000", "shapes": [{"box": [0, 0, 0.5, 0.5]}]}]}""");
        var written = File.GetLastWriteTimeUtc(path);
        Assert.Equal(["a:1"], IconSheet.Read(path).Ids);

        File.WriteAllText(path, File.ReadAllText(path).Replace("a:1", "b:1", StringComparison.Ordinal));
        // The new text has the same length and now the old write time as well, so only a
        // comparison of the text itself can tell that the sheet changed.
        File.SetLastWriteTimeUtc(path, written);

        Assert.Equal(["b:1"], IconSheet.Read(path).Ids);
    }

    [Fact]
    public void EverySkillAndCosmeticOfTheShippedTablesHasAnIconAndTheSheetIsClean()
    {
        var tables = Client.Config.Hub.ConfigTables.Load(Path.Combine(AppContext.BaseDirectory, "content", "tables"));
        var required = IconRules.Required(tables).ToList();
        // The count is exact, so a change in the number of required skill icons has to be made
        // here too. The superset check below takes the wanted ids first and lets further ids pass.
        Assert.Equal(40, required.Count(id => id.StartsWith("skill:", StringComparison.Ordinal)));
        // the menus' currencies, boxes, boosts, quest states and tabs, and a new player's avatar, come from the sheet too
        Assert.Superset(new HashSet<string> { "currency:COIN", "currency:GEM", "currency:PIG_KEY", "box:BOX_BIG", "boost:QUEST", "quest:DONE", "tab:SHOP", "ui:SETTINGS", "avatar:0" }, required.ToHashSet());
        Assert.Empty(IconRules.Check(Path.Combine(AppContext.BaseDirectory, "content"), tables));
    }

    [Theory]
    [InlineData(Client.Foundation.Util.BoxType.PAPER_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.BRONZE_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.SILVER_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.GOLDEN_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.PLATINUM_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.DIAMON_BOX)]
    [InlineData(Client.Foundation.Util.BoxType.GIANT_BOX)]
    public void EveryShippedBattleBoxKindIsRequiredAndItsRewardShowsItsOwnDrawing(Client.Foundation.Util.BoxType box)
    {
        var tables = Client.Config.Hub.ConfigTables.Load(Path.Combine(AppContext.BaseDirectory, "content", "tables"));
        Assert.Contains(Icons.Box(box), IconRules.Required(tables));

        var canvas = Engine.UI.UiFactory.Canvas();
        // The item id of a battle box is its BoxType's number, and that number chooses the
        // drawing.
        var picture = Client.Menu.Home.Kit.ItemPictures.Picture(canvas.transform, Client.Foundation.Util.TypeItemInGame.BATTLE_BOX, Vector2.zero, 100f, itemId: (int)box);

        Assert.Equal(Icons.Box(box), picture.Find("Icon")!.GetComponent<Engine.UI.Image>()!.sprite!.name);
    }

    [Fact]
    public void EveryShippedIconDiffersFromEveryOtherAt48Pixels()
    {
        const int size = 48;
        // Each icon is painted once here, as the loops below compare each pair of icons and would
        // otherwise paint the same one again and again.
        var pixels = Shipped.Ids.ToDictionary(id => id, id => Shipped.Paint(id, size)!.Texture(id).GetPixels32());
        var ids = Shipped.Ids;
        for (var i = 0; i < ids.Count; i++)
        {
            for (var j = i + 1; j < ids.Count; j++)
            {
                var (a, b) = (pixels[ids[i]], pixels[ids[j]]);
                // At 48 pixels an icon has 2304 pixels, and 2304 / 20 is 115 in whole numbers, so
                // at least 116 must lie more than 60 apart.
                var differing = Enumerable.Range(0, a.Length).Count(k => Distance(a[k], b[k]) > 60);
                // a patch of at least a twentieth of the icon (about 11 × 11 pixels) tells the two apart
                Assert.True(differing > a.Length / 20, $"{ids[i]} and {ids[j]} look alike at {size} px ({differing} of {a.Length} pixels differ)");
            }
        }
    }

    /// <summary>
    /// Sums the differences of red, green and blue after each is scaled by its pixel's alpha,
    /// giving 0 to 765. Two fully transparent pixels are 0 apart whatever their colours, and opaque
    /// red against a transparent pixel is 255.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) =>
        Math.Abs(a.r * a.a / 255 - b.r * b.a / 255) + Math.Abs(a.g * a.a / 255 - b.g * b.a / 255) + Math.Abs(a.b * a.a / 255 - b.b * b.a / 255);

    [Fact]
    public void ShieldCrazyChargeAndVanishEachHaveTheirOwnIcon()
    {
        var drawings = new[] { "skill:SHIELD", "skill:CRAZY_CHARGE", "skill:INVISIBLE" }.Select(id => Shipped.Entries[id].Drawing).ToList();
        Assert.Equal(3, drawings.Distinct().Count());
    }

    /// <summary>
    /// With no shared group the pair is reported; a group that lists both ids allows it.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("""[["a:1", "a:2"]]""", false)]
    public void TwoIdsSharingOnePictureAreRefusedUnlessTheSheetSaysTheyMay(string shared, bool refused)
    {
        const string picture = """{"fill": "gold", "outline": true, "shapes": [{"circle": [0, 0, 0.8]}]}""";
        // The second icon repeats the first one's layers with extra spaces in the brackets, so
        // sharing can't be judged on the raw text alone. The third has a drawing of its own and
        // must stay out of the report.
        var sheet = IconSheet.Read(Fixture($$"""{"id": "a:1", "layers": [{{picture}}]}, {"id": "a:2", "layers": [ {{picture}} ]}, {"id": "a:3", "layers": [{"fill": "#FF0000", "shapes": [{"box": [0, 0, 0.5, 0.5]}]}]}""", shared));
        // Only a:1 and a:3 are asked for, yet a:2 must still be named: sharing is looked for among
        // the sheet's icons, not just the required ones.
        var problems = sheet.Problems(["a:1", "a:3"]).ToList();
        Assert.Equal(refused, problems.Any(p => p.Contains("a:1, a:2 share one picture", StringComparison.Ordinal)));
        Assert.DoesNotContain(problems, p => p.Contains("a:3", StringComparison.Ordinal) && p.Contains("share", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"id": "x:1", "layers": [{"fill": "gold", "shapes": [{"blob": [0, 0]}]}]}""", "unknown shape 'blob'")]
    [InlineData("""{"id": "x:1", "layers": [{"fill": "mauve", "shapes": [{"circle": [0, 0, 1]}]}]}""", "'mauve' is neither a palette name nor a colour")]
    [InlineData("""{"id": "x:1", "layers": []}""", "at least one layer")]
    [InlineData("""{"id": "x:1", "layers": [{"fill": "gold", "outline": true, "rim": 0, "shapes": [{"circle": [0, 0, 1]}]}]}""", "a rim of 0")]
    [InlineData("""{"id": "x:1", "layers": [{"fill": "gold", "shapes": [{"circle": [0, 0, 1]}]}]}, {"id": "x:1", "layers": [{"fill": "gold", "shapes": [{"circle": [0, 0, 0.5]}]}]}""", "given twice")]
    public void ABadIconIsNamedWithWhatIsWrongAndAMissingOneIsReported(string icons, string message)
    {
        // The fixture never holds x:9, so one call has to report both the bad icon and the missing
        // one. The missing one's message is matched whole, the other by its id and a part of the
        // text.
        var problems = IconSheet.Read(Fixture(icons)).Problems(["x:1", "x:9"]).ToList();
        Assert.Contains(problems, p => p.Contains("x:1", StringComparison.Ordinal) && p.Contains(message, StringComparison.Ordinal));
        Assert.Contains("'x:9' has no icon", problems);
    }
}
