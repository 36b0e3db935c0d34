using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One hero's weapon bundle and the weapon object names per side, indexed by skin id.</summary>
public struct SkillWeaponPrefabPath
{
    public string assetBundleName;
    public HeroType heroType;
    public string[] allyPath;
    public string[] enemyPath;
}
