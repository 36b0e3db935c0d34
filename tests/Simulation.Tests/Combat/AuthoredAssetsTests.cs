/*
 * Guards the reuse of parsed asset documents. Each document of a folder is parsed once and added
 * to two databases, while a third database is filled from a separate parse of the same files. The
 * graphs are then compared fresh against first and first against second, with shared objects
 * refused. A second test covers documents that name an unknown asset kind.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

/// <summary>A document read once serves many databases: each gets the assets a fresh read gives, sharing nothing that can change.</summary>
public class AuthoredAssetsTests
{
    [Theory]
    [InlineData("sim", false)]
    [InlineData("sim/bots", false)]
    [InlineData("sim/fixtures", false)]
    [InlineData("sim/skills", true)]
    public void EachDatabaseGetsTheAssetsOfAFreshReadAndSharesNothingThatCanChange(string folder, bool knownKindsOnly)
    {
        var files = SimAssetJson.DocumentsOf(Path.Combine(FixtureContent.ContentRoot, folder));
        var read = files.Select(file => Parse(File.ReadAllText(file), Path.GetFileName(file), knownKindsOnly)).ToArray();
        var fresh = new AssetDB();
        foreach (var file in files)
            Parse(File.ReadAllText(file), Path.GetFileName(file), knownKindsOnly).AddTo(fresh);
        var first = new AssetDB();
        var second = new AssetDB();
        foreach (var document in read)
        {
            document.AddTo(first);
            document.AddTo(second);
        }

        // Empty databases would compare equal, so a folder that yields no assets has to fail here.
        Assert.NotEqual(0, fresh.Count);
        Assert.Empty(GraphComparison.Differences(fresh, first, refuseShared: true));
        Assert.Empty(GraphComparison.Differences(first, second, refuseShared: true));
    }

    [Fact]
    public void EachAddListsTheAssetsOfKindsThisBuildLacks()
    {
        var document = SimAssetJson.ParseKnown("""{"assets": [{"kind": "NoSuchKind", "name": "x"}]}""", "test.json");
        var first = new List<string>();
        var second = new List<string>();

        // One parsed document is added twice with separate lists, so a report given only on the
        // first add would leave the second list empty.
        document.AddTo(new AssetDB(), first);
        document.AddTo(new AssetDB(), second);

        Assert.Equal(["test.json asset 0: NoSuchKind"], first);
        Assert.Equal(first, second);
    }

    private static AuthoredAssets Parse(string json, string source, bool knownKindsOnly)
        => knownKindsOnly ? SimAssetJson.ParseKnown(json, source) : SimAssetJson.Parse(json, source);
}
