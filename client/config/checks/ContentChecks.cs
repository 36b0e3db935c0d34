using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Audio;

namespace Client.Config.Checks;

/// <summary>One check of the content: its name and the problems it finds.</summary>
public sealed record ContentCheck(string Name, Func<ContentUnderCheck, IEnumerable<ContentProblem>> Find);

/// <summary>
/// Every check the content must pass, in one list: each file loads, every link resolves, every name has its
/// texts, the economy holds. <c>kestrivane check</c> and the tests both run this list; add a check here.
/// </summary>
public static class ContentChecks
{
    public static readonly IReadOnlyList<ContentCheck> All =
    [
        new("the tables load", c => c.TablesProblem is { } p ? [p] : []),
        new("every table has a reader", c => c.Tables is { } t ? TableReaders.Problems(c.TablesFolder, t) : []),
        new("the simulation assets and maps load", c => c.AssetsProblem is { } p ? [p] : []),
        new("every link of the match set-up resolves", c => c is { Tables: { } t, Assets: { } db } ? LinkRules.MatchSetUpLinks(t, db) : []),
        new("every link of the catalogue resolves", OnTables(LinkRules.CatalogueLinks)),
        new("every mode has its seats, and its maps a spawn point for each", c => c is { Tables: { } t, Assets: { } db } ? LinkRules.SeatsOfEveryMode(t, db) : []),
        new("every hero, skill and arena has what a match and the menus need", c => c is { Tables: { } t, Assets: { } db } ? LinkRules.RosterComplete(t, db) : []),
        new("every name a table can show has its texts", TableTexts),
        new("the text rows agree with their key sheets", c => ContentUnderCheck.Languages.SelectMany(l => TextRules.RowsAgreeWithSheets(c.Texts, l))),
        new("every language carries the same texts", c => TextRules.SameTextsInEveryLanguage(c.Texts, ContentUnderCheck.Languages)),
        new("every skill and cosmetic has its own icon", c => c.Tables is { } t ? IconRules.Check(c.Root, t) : []),
        new("the sounds table reads", Sounds),
        new("the bundles build", Bundles),
        .. EconomyRules.All.Select(r => new ContentCheck(r.Name, OnTables(r.Check))),
    ];

    /// <summary>The problems of every check, in list order; a check that cannot even run is one problem under its name.</summary>
    public static List<ContentProblem> Run(ContentUnderCheck content, IEnumerable<ContentCheck>? checks = null)
    {
        var problems = new List<ContentProblem>();
        foreach (var check in checks ?? All)
        {
            try
            {
                problems.AddRange(check.Find(content));
            }
            catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException
                or ArgumentException or InvalidOperationException or KeyNotFoundException or NullReferenceException)
            {
                problems.Add(ContentProblem.OfFile(content.Root, $"{check.Name}: {e.Message}"));
            }
        }
        return problems;
    }

    private static Func<ContentUnderCheck, IEnumerable<ContentProblem>> OnTables(Func<ConfigTables, IEnumerable<ContentProblem>> check)
        => c => c.Tables is { } t ? check(t) : [];

    /// <summary>
    /// Looked up as the game looks names up, through the localisation manager; outside a running game that needs an
    /// engine of its own, which lives only for this check.
    /// </summary>
    private static IEnumerable<ContentProblem> TableTexts(ContentUnderCheck c)
    {
        if (c.Tables is not { } t)
            return [];
        if (Engine.EngineHost.CurrentOrNull is not null)
            return TableTextChecks.Check(t, ContentUnderCheck.Languages);
        using var host = Engine.EngineHost.Start(new Engine.EngineOptions { ContentPath = c.Root });
        try
        {
            Foundation.Core.ClientRoot.Install(Foundation.Core.SmallestServices.Make() with { Texts = c.Texts });
            return TableTextChecks.Check(t, ContentUnderCheck.Languages);
        }
        finally
        {
            // The managers made for this check die with its engine.
            Foundation.FoundationStatics.ResetAll();
        }
    }

    private static IEnumerable<ContentProblem> Sounds(ContentUnderCheck c)
    {
        var file = Path.Combine(c.Root, "audio", SoundBank.TableName);
        if (!File.Exists(file))
            return [ContentProblem.OfFile("audio/" + SoundBank.TableName, "missing")];
        var problems = new List<ContentProblem>();
        SoundTable.Parse(File.ReadAllLines(file), line => problems.Add(ContentProblem.OfFile("audio", line)));
        return problems;
    }

    /// <summary>The bundle plan is built into a scratch folder, so every file it names is read.</summary>
    private static IEnumerable<ContentProblem> Bundles(ContentUnderCheck c)
    {
        var plan = Path.Combine(c.Root, "bundles.json");
        if (!File.Exists(plan))
            return [];
        var scratch = Directory.CreateTempSubdirectory("kestrivane-check").FullName;
        try
        {
            Engine.BundleBuilder.BuildIfStale(c.Root, plan, scratch);
            return [];
        }
        catch (Exception e) when (e is InvalidDataException or DirectoryNotFoundException or FileNotFoundException or System.Text.Json.JsonException)
        {
            return [ContentProblem.OfFile("bundles.json", e.Message)];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
