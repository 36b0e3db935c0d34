namespace Client.Bundles.Loaders;

/// <summary>The object names of one side of a skill.</summary>
public struct SkillAssetObjectAndBundleName
{
    public string PrefabSkillName;
    public string bulletPrefabName;
    public string skillPiecePrefabName;
    public string soleRangeBySkillType;
}
