using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>A hero skin and the variant of its content that it uses.</summary>
public struct SkinPrefabID
{
    public HeroType heroType;
    public int prefabID;
    public int skinID;

    public SkinPrefabID(HeroType heroType, int prefabID, int skinID)
    {
        this.heroType = heroType;
        this.prefabID = prefabID;
        this.skinID = skinID;
    }
}
