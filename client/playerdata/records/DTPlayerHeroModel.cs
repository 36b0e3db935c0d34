/*
 * Stores one hero card; Clone is shallow, so the copy shares listSkin and skinSellected with its
 * source until either is given new objects.
 */
namespace Client.PlayerData.Records;

/// <summary>A saved hero card.</summary>
public sealed class DTPlayerHeroModel
{
    public int typeID;
    public int cards;
    public int state;
    public int level;
    public int maxLevel;
    public int seasionLevel;
    public int seasonPoint;
    public int seasonPointRequire;
    public int[] listSkin = [];
    public SkinSellected skinSellected = new();
    public int trophie;

    public DTPlayerHeroModel Clone() => (DTPlayerHeroModel)MemberwiseClone();
}
