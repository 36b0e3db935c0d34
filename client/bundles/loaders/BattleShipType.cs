namespace Client.Bundles.Loaders;

/// <summary>A space ship id and the name of its picture.</summary>
public struct BattleShipType
{
    public int ID;
    public string battleShipSpriteName = "";

    public BattleShipType(int id, string battleShipSpriteName) => SetData(id, battleShipSpriteName);

    public void SetData(int id, string spriteName)
    {
        ID = id;
        battleShipSpriteName = spriteName;
    }
}
