using Client.Config.Hub;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>One hero's skins; every skin id of the entry belongs to its hero.</summary>
public sealed class SkinItemConfig : ITableRow
{
    public HeroType heroType;
    public SkinConfigInfo[] arraySkinInfo = [];

    public (string Field, string Problem)? Check()
    {
        foreach (var skin in arraySkinInfo)
        {
            if (skin.skinId / 100 != (int)heroType || skin.skinId < 0)
                return (nameof(arraySkinInfo), $"skin {skin.skinId} is not a skin of {heroType} (ids are hero × 100 + number)");
        }
        return null;
    }
}
