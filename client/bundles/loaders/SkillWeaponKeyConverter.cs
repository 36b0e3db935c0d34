namespace Client.Bundles.Loaders;

/// <summary>The weapon key maps' comparer: all three fields.</summary>
public sealed class SkillWeaponKeyConverter : IEqualityComparer<SkillWeaponAssetBundleKeyType>
{
    public bool Equals(SkillWeaponAssetBundleKeyType x, SkillWeaponAssetBundleKeyType y) => x.Equals(y);

    public int GetHashCode(SkillWeaponAssetBundleKeyType obj) => obj.GetHashCode();
}
