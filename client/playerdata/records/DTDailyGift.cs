/*
 * Carries one daily gift between its live and stored forms by copying four fields each way;
 * ConvertDTGiftOffline returns a new object, so later changes here reach the stored gift only
 * through another conversion.
 */
namespace Client.PlayerData.Records;

/// <summary>The daily gift in memory; its stored form is <see cref="DTDailyGiftOffline"/>.</summary>
public sealed class DTDailyGift : DTUserModelBase
{
    public int id;
    public int type;
    public int amount;
    public float rate;

    public DTDailyGift()
    {
    }

    public DTDailyGift(DTDailyGiftOffline stored) => (id, type, amount, rate) = (stored.id, stored.type, stored.amount, stored.rate);

    public void CopyValues(DTDailyGift from) => (id, type, amount, rate) = (from.id, from.type, from.amount, from.rate);

    public DTDailyGiftOffline ConvertDTGiftOffline() => new() { id = id, type = type, amount = amount, rate = rate };
}
