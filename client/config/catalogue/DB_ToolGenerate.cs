using Lockstep;

namespace Client.Config.Catalogue;

/// <summary>The list of simulation assets the development tools keep; nothing reads it while the game runs.</summary>
public sealed class DB_ToolGenerate
{
    public const string filePath = "content/sim";
    public const string dbPath = "content/sim/db";

    public List<AssetObject> assets = [];
}
