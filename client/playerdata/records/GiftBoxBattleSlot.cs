/*
 * Holds four gift-box slots; the array stays empty until CreateListSlotArr fills it with the same
 * objects, not copies.
 */
namespace Client.PlayerData.Records;

/// <summary>The four battle gift-box slots.</summary>
public sealed class GiftBoxBattleSlot
{
    public GiftBoxBattleInfo slot1 = new();
    public GiftBoxBattleInfo slot2 = new();
    public GiftBoxBattleInfo slot3 = new();
    public GiftBoxBattleInfo slot4 = new();
    public GiftBoxBattleInfo[] giftBoxBattleInfoArr = [];

    public void CreateListSlotArr() => giftBoxBattleInfoArr = [slot1, slot2, slot3, slot4];
}
