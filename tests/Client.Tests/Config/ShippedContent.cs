using Client.Config.Catalogue;
using Client.Config.Hub;
using Lockstep;

namespace Client.Tests.Config;

/// <summary>The shipped tables and the asset database built from them, loaded once for the tests that only read them.</summary>
public static class ShippedContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Tables => Path.Combine(Root, "tables");

    /// <summary>Fresh tables and database: the match set-up writes onto shared game-data assets.</summary>
    public static (ConfigTables Tables, AssetDB Db) Load()
    {
        var tables = ConfigTables.Load(Tables);
        return (tables, RosterAssets.Build(tables, Root));
    }
}
