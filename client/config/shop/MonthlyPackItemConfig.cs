namespace Client.Config.Shop;

/// <summary>A monthly pack: coins and a pinata, for gems.</summary>
public struct MonthlyPackItemConfig
{
    public int packId;
    public string packName;
    public int coin;
    public int pigGId;
    public int price;
    public int saleOf;

    public void ApplyFromServer(PackItemServer pack)
    {
        if (pack.id != packId)
            return;
        coin = pack.coin;
        pigGId = pack.pigGId;
    }
}
