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

    /// <summary>
    /// The shipped tables on the game-data hub, each hero row asked for no party mode and every skill card usable, as
    /// the hub's install would answer for a new player; the hub's first frame runs.
    /// </summary>
    public static GameDataConfig AssignToHub()
    {
        var hub = GameDataConfig.Instance;
        hub.Assign(ConfigTables.Load(Tables), Root);
        foreach (var hero in hub.Tables!.heroDataConfig.listHeroItemConfigs)
        {
            hero.CurrentGameMode = () => Client.Foundation.Util.GameMode.NONE;
            hero.IsSkillCardUsable = _ => true;
        }
        Engine.EngineHost.Current.Step();
        return hub;
    }
}
