using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One hero's bullet bundle and its bullet variants, indexed by bullet id.</summary>
public struct BulletPrefabPath
{
    public string assetBundleName;
    public HeroType heroType;
    public BulletIdType[] listBullet;
}
