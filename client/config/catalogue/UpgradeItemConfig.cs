using Client.Foundation.Util;

namespace Client.Config.Catalogue;

/// <summary>Card level-up costs by rarity, and the highest level of each rarity.</summary>
public sealed class UpgradeItemConfig
{
    public int COMMON_MAX_LEVEL = 11;
    public int EPIC_MAX_LEVEL = 9;
    public int LENGENDARY_MAX_LEVEL = 7;
    public UpgradeByRare[] heroesUpgrade = [];

    public UpgradeByLevel GetUpgradeConfig(Rare rare, int level) =>
        Array.Find(heroesUpgrade, u => u.rare == rare)?.GetHeroUpgrade(level) ?? default;

    public UpgradeByLevel GetTotalNeedUpgrade(Rare rare, int level) =>
        Array.Find(heroesUpgrade, u => u.rare == rare)?.GetTotalNeedUpgrade(level) ?? default;

    public int GetLevelMax(Rare rare) => rare switch
    {
        Rare.COMMON => COMMON_MAX_LEVEL,
        Rare.EPIC => EPIC_MAX_LEVEL,
        Rare.LEGENDARY => LENGENDARY_MAX_LEVEL,
        _ => 0,
    };
}
