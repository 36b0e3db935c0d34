namespace Client.Bundles.Loaders;

/// <summary>The skill key maps' comparer: all three fields.</summary>
public sealed class SkillKeyConverter : IEqualityComparer<SkillAssetBundleKeyType>
{
    public bool Equals(SkillAssetBundleKeyType x, SkillAssetBundleKeyType y) => x.Equals(y);

    public int GetHashCode(SkillAssetBundleKeyType obj) => obj.GetHashCode();
}
