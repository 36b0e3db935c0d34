namespace Client.PlayerData.Records;

/// <summary>Whether the battle pass pack is on sale (1) or not (0).</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class DTBattlePassPack
{
    public int isActive;
}
