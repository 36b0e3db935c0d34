using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Lockstep;

namespace Client.Config.Checks;

/// <summary>
/// A content folder as the checks see it: each part is loaded once, on first use, and a part that cannot be loaded
/// is null, its problem told once by the check that loads it.
/// </summary>
public sealed class ContentUnderCheck
{
    private readonly Lazy<(ConfigTables? Tables, ContentProblem? Problem)> _tables;
    private readonly Lazy<(AssetDB? Db, ContentProblem? Problem)> _assets;

    public ContentUnderCheck(string root)
    {
        Root = root;
        Texts = new LocalizationBundle(Path.Combine(root, "texts"));
        _tables = new(LoadTables);
        _assets = new(LoadAssets);
    }

    /// <summary>The languages whose texts ship; every text is written in each.</summary>
    public static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Spanish];

    public string Root { get; }

    public string TablesFolder => Path.Combine(Root, "tables");

    public LocalizationBundle Texts { get; }

    public ConfigTables? Tables => _tables.Value.Tables;

    public ContentProblem? TablesProblem => _tables.Value.Problem;

    /// <summary>The simulation assets of the tables and the authored sim folder, maps included.</summary>
    public AssetDB? Assets => _assets.Value.Db;

    public ContentProblem? AssetsProblem => _assets.Value.Problem;

    private (ConfigTables?, ContentProblem?) LoadTables()
    {
        try
        {
            return (ConfigTables.Load(TablesFolder), null);
        }
        catch (TableLoadException e)
        {
            return (null, new ContentProblem("tables/" + e.File, e.Row, e.Field, e.Problem));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, ContentProblem.OfFile("tables", e.Message));
        }
    }

    private (AssetDB?, ContentProblem?) LoadAssets()
    {
        if (Tables is not { } tables)
            return (null, null);
        try
        {
            return (RosterAssets.Build(tables, Root), null);
        }
        catch (Lockstep.Maps.MapFormatException e)
        {
            return (null, ContentProblem.OfFile("maps", e.Message));
        }
        catch (Exception e) when (e is FormatException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            return (null, ContentProblem.OfFile("sim", e.Message));
        }
    }
}
