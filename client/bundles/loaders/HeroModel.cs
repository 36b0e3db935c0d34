using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One hero's menu model bundle and its model names by skin index.</summary>
public struct HeroModel
{
    public HeroType heroType;
    public string assetBundleName;
    public string[] listSkinName;
}
