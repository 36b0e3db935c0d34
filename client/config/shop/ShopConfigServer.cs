namespace Client.Config.Shop;

/// <summary>Newer pack values; a pack without an entry is answered by a record of id -1.</summary>
public struct ShopConfigServer
{
    public int version;
    public List<BoostItemServer> booterConfigs;
    public List<PackItemServer> starterPacks;
    public List<PackItemServer> levelPacks;
    public List<PackItemServer> arenaPacks;
    public List<PackItemServer> monthlyPacks;

    public static PackItemServer GetPackById(List<PackItemServer>? list, int id)
    {
        foreach (var pack in list ?? [])
        {
            if (pack.id == id)
                return pack;
        }
        return new PackItemServer { id = -1 };
    }

    public readonly PackItemServer GetArenaPackServer(int id) => GetPackById(arenaPacks, id);

    public readonly PackItemServer GetMonthlyPackServer(int id) => GetPackById(monthlyPacks, id);

    /// <summary>The starter pack of the id, else the level pack of the id.</summary>
    public readonly PackItemServer GetPigGPack(int id)
    {
        var starter = GetPackById(starterPacks, id);
        return starter.id != -1 ? starter : GetPackById(levelPacks, id);
    }

    public readonly BoostItemServer GetBoostItemServer(int id)
    {
        foreach (var boost in booterConfigs ?? [])
        {
            if (boost.id == id)
                return boost;
        }
        return new BoostItemServer { id = -1 };
    }
}
