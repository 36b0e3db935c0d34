namespace Client.PlayerData.Records;

/// <summary>The free gifts and battle gift boxes of the player.</summary>
public sealed class DTPlayerGiftModel
{
    public int maxFreeGem;
    public int battleFree;
    public int timeGetFree;
    public int maxFreeCoin;
    public int battleBox;
    public int maxFreeTicket;
    public int slotCur;
    public int maxFreePaperBox;
    public GiftBoxBattleSlot listSlot = new();
    public double nextFreeItemTime;

    public void Print()
    {
    }
}
