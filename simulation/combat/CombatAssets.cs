using Lockstep;

namespace Simulation.Combat;

/// <summary>Resolves the assets the combat rules read through the database of the match being simulated.</summary>
public static class CombatAssets
{
    public static T? Find<T>(int id) where T : AssetObject => AssetDB.Current?.FindAsset<T>(id);

    public static T? Resolve<T>(string? guid) where T : AssetObject => AssetDB.Current?.FindAsset<T>(guid);

    /// <summary>The id of the asset a GUID names, 0 for none.</summary>
    public static int IdOf(string? guid) => AssetDB.Current is { } db && db.TryGetAsset(guid, out var asset) ? asset!.Id : 0;

    /// <summary>The id of the first asset with that name, 0 for none.</summary>
    public static int IdOfName(string name) => AssetDB.Current?.FindAssetByName<AssetObject>(name)?.Id ?? 0;
}
