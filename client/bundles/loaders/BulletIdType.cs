namespace Client.Bundles.Loaders;

/// <summary>The object names of one bullet variant's steps, per side.</summary>
public struct BulletIdType
{
    public int bulletID;
    public string[] listAllyPrefabName;
    public string[] listEnemyPrefabName;
}
