using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One hero's two bundles (body and skins) and the object names inside them.</summary>
public struct SkinHeroPath
{
    public string folderName;
    public HeroType heroType;
    public string heroContainName;
    public Skin_Shadow_HeroPath[] listSkinName;
}
