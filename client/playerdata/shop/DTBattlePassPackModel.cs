namespace Client.PlayerData.Shop;

/// <summary>The battle-pass offer of the shop.</summary>
public sealed class DTBattlePassPackModel
{
    public int isActive;
}
