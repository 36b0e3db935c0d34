/*
 * Scans the source code for text keys and dialog ids and checks that each has a complete entry in
 * the shipped tables. Sources reads the files from disk, the two regular expressions pick out the
 * names, and BuiltKeys adds keys that are put together at run time and never appear whole in the
 * code. The theories then run once per language, over one bundle and one set of key sheets held in
 * static fields. The tests must run from somewhere below the repository folder.
 */
using System.Text.RegularExpressions;
using Client.Foundation.Localisation;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Localisation;

/// <summary>Every text and dialog the code asks for is written in each shipped language.</summary>
public partial class ShippedTextsTests
{
    /// <summary>
    /// A further language is checked only once it is listed here.
    /// </summary>
    public static readonly TheoryData<SystemLanguage> Languages = new() { SystemLanguage.English, SystemLanguage.Spanish };

    /// <summary>
    /// Must stay above Sheets: static fields are initialised in the order they are written, and
    /// Sheets reads this one.
    /// </summary>
    private static readonly LocalizationBundle Bundle = LocalizationBundle.FromContent();

    /// <summary>
    /// Maps sheet name to key to text id. ToDictionary throws on a repeated key, so a duplicate row
    /// in a sheet fails the initialisation of the whole class.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, int>> Sheets = Bundle.LoadKeySheets()
        .ToDictionary(s => s.importer, s => s.dataAsset!.Params.ToDictionary(r => r.localizeId, r => r.indexGet));

    /// <summary>
    /// ELDrel.SH_COIN gives the groups Drel and SH_COIN, which are the sheet and key names used in
    /// Sheets. A new sheet has to be added to the alternation, or its uses go unseen.
    /// </summary>
    [GeneratedRegex(@"\bEL(Xo|Config|Infoitem|Qe|Vub|Gorth|Drel)\.(\w+)")]
    private static partial Regex KeyUse();

    [GeneratedRegex(@"\bEDialogType\.(DIALOG_\d+)")]
    private static partial Regex DialogUse();

    /// <summary>The client sources and the sample scene, read from the repository.</summary>
    private static IEnumerable<string> Sources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output to the folder that holds the solution file; past the drive
        // root dir becomes null and the assertion below fails.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        var client = Directory.GetFiles(Path.Combine(dir.FullName, "client"), "*.cs", SearchOption.AllDirectories);
        var samples = Directory.GetFiles(Path.Combine(dir.FullName, "app", "Demo"), "DialogSample*.cs")
            .Concat(Directory.GetFiles(Path.Combine(dir.FullName, "app", "Demo"), "AudioSample*.cs"));
        return client.Concat(samples)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("EL", StringComparison.Ordinal))
            .Select(File.ReadAllText);
    }

    /// <summary>Keys the code builds from game values (rarities, boxes, packs, months).</summary>
    private static IEnumerable<(string Sheet, string Key)> BuiltKeys()
    {
        // Both ends are included. Enumerable.Range wants a count, so 1 to 4 becomes 4 - 1 + 1 = 4
        // keys.
        static IEnumerable<(string, string)> Family(string prefix, int from, int to) =>
            Enumerable.Range(from, to - from + 1).Select(i => ("Drel", prefix + i));
        // These ranges are kept by hand, so a new rarity, box or pack needs its range widened
        // here. Item types skip 15 to 17. The HSNAME_ and SSNAME_ keys come from the sheet itself,
        // so for them the check is about the text and not about the key.
        return Family("SH_RARE_", 0, 2).Concat(Family("SH_SKIN_RARE_", 0, 4)).Concat(Family("SH_PIGG_NAME_", 0, 3))
            .Concat(Family("SH_BATTLE_BOX_", 0, 6)).Concat(Family("SH_COIN_NAME_", 0, 3)).Concat(Family("SH_GEM_NAME_", 1, 4))
            .Concat(Family("SH_LEVEL_PACK_NAME_", 0, 2)).Concat(Family("SH_STATER_PACK_NAME_", 0, 2))
            .Concat(Family("SH_ARENA_PACK_NAME_", 0, 2)).Concat(Family("SH_SPECIAL_OFFER_PACK_NAME_", 0, 2))
            .Concat(Family("SH_MONTH_", 1, 12)).Concat(Family("SH_ITEM_TYPE_", 0, 14)).Concat(Family("SH_ITEM_TYPE_", 18, 19))
            .Concat(new[] { "SH_ARENA", "SH_WIN_BATTLES", "SH_COMMON_HERO", "SH_EPIC_HERO", "SH_LEGENDARY_HERO",
                "SH_COMMON_SKILL", "SH_EPIC_SKILL", "SH_LEGENDARY_SKILL" }.Select(k => ("Drel", k)))
            .Concat(Sheets["Vub"].Keys.Where(k => k.StartsWith("HSNAME_", StringComparison.Ordinal) || k.StartsWith("SSNAME_", StringComparison.Ordinal)).Select(k => ("Vub", k)))
            .Concat(Enumerable.Range(1, 9).Select(i => ("Config", "ARENA_RANK_" + i)));
    }

    private static IEnumerable<(string Sheet, string Key)> UsedKeys() =>
        Sources().SelectMany(s => KeyUse().Matches(s)).Select(m => (m.Groups[1].Value, m.Groups[2].Value)).Concat(BuiltKeys()).Distinct();

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKeyTheCodeUsesHasATextInTheLanguage(SystemLanguage language)
    {
        var table = Bundle.LoadSystemDataLocalized(language)!;
        // Has to run before the check below, which reads the texts through table.dic.
        table.InitDic();
        var used = UsedKeys().ToList();
        Assert.NotEmpty(used);

        // A key counts as missing at the first of three failures: unknown sheet, key not in the
        // sheet, or an id whose text is absent or blank.
        var missing = used.Where(u => !Sheets.TryGetValue(u.Sheet, out var sheet) || !sheet.TryGetValue(u.Key, out var id)
                || string.IsNullOrWhiteSpace(table.dic.GetValueOrDefault(id)))
            .Select(u => u.Sheet + "." + u.Key).ToList();

        Assert.True(missing.Count == 0, $"no {language} text for: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryDialogTheCodeShowsHasATitleContentAndCaptionInTheLanguage(SystemLanguage language)
    {
        var dialogs = Bundle.LoadDialogDataLocalized(language)!;
        var used = Sources().SelectMany(s => DialogUse().Matches(s)).Select(m => m.Groups[1].Value).Distinct().ToList();
        // Without this, a scan that matched nothing would leave nothing missing and the test would
        // pass.
        Assert.NotEmpty(used);

        // GetButtons gives null for an empty button text, so a dialog without a caption is
        // reported too.
        var missing = used.Where(id => dialogs.Params.FirstOrDefault(d => d.dialogId == id) is not { } row
                || row.title.Length == 0 || row.content.Length == 0 || row.GetButtons() is null)
            .ToList();

        Assert.True(missing.Count == 0, $"no complete {language} dialog for: {string.Join(", ", missing)}");
    }

    [Fact]
    public void EveryKeySheetKeyBelongsToItsEnumeration()
    {
        // Needs an entry per key sheet, since the lookup by sheet name below throws for an
        // unlisted one.
        var enums = new Dictionary<string, Type>
        {
            ["Xo"] = typeof(ELXo), ["Config"] = typeof(ELConfig), ["Infoitem"] = typeof(ELInfoitem), ["Qe"] = typeof(ELQe),
            ["Vub"] = typeof(ELVub), ["Gorth"] = typeof(ELGorth), ["Drel"] = typeof(ELDrel),
        };

        // Enum.Parse throws for an unknown name but accepts digits, so IsDefined is there to
        // reject a key such as "95" that parses to a value without a member.
        foreach (var (sheet, keys) in Sheets)
            Assert.All(keys.Keys, key => Assert.True(Enum.IsDefined(enums[sheet], Enum.Parse(enums[sheet], key)), $"{sheet}.{key}"));
    }
}
