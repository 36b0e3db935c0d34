namespace Client.PlayerData.Records;

/// <summary>The stored daily gift set: the gifts, the current one (-1 once all are claimed) and its status.</summary>
public sealed class DailyGiftOffline
{
    public int lastTime;
    public int idCur;
    public int status;
    public List<DTDailyGiftOffline> listGift = [];
}
