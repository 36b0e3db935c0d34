namespace Client.PlayerData.Shop;

/// <summary>The skin pack a game server once offered; empty on this device.</summary>
public struct DTSkinPackModel
{
    public int isActive;
    public int timeExpired;
}
