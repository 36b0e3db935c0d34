namespace Client.Config.Shop;

/// <summary>A pinata pack: ids 0 to 2 are starter packs, from 10 level packs, from 30 arena packs.</summary>
public struct PigGPackItemConfig
{
    public int packId;
    public string packName;
    public int coin;
    public int gem;
    public int pigGId;
    public int xnValue;

    public readonly bool IsStarterPack => packId is >= 0 and <= 2;

    public void ApplyFromServer(PackItemServer pack)
    {
        if (pack.id != packId)
            return;
        coin = pack.coin;
        gem = pack.gem;
        pigGId = pack.pigGId;
    }
}
