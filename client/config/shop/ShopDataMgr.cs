namespace Client.Config.Shop;

/// <summary>The pack dictionaries of the shop, filled from the shop table once at start-up; one instance for the run.</summary>
public sealed class ShopDataMgr
{
    private static ShopDataMgr? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Engine.HostLocal<ShopDataMgr?> InstanceSlot = new();

    public Dictionary<int, PigGPackItemConfig> dicPigGPack = [];
    public Dictionary<int, PigGPackItemConfig> dicArenaPack = [];
    public Dictionary<int, BooterItemConfig> dicBoosterPack = [];
    public Dictionary<int, MonthlyPackItemConfig> dicMonthPack = [];
    private ShopConfig? shopConfig;

    public static ShopDataMgr Instance => instance ??= new ShopDataMgr();

    public ShopConfig? ShopConfig => shopConfig;

    static ShopDataMgr() => Foundation.Core.SingletonRegistry.Register(Reset);

    /// <summary>Forgets the one instance; tests start from a fresh one.</summary>
    public static void Reset() => instance = null;

    /// <summary>Adds the packs by id, the first of an id winning; a second call keeps what is there and adds only new ids.</summary>
    public void Init(ShopConfig config)
    {
        shopConfig = config;
        foreach (var pack in config.pigGPacks.Concat(config.arenaPackConfig))
            dicPigGPack.TryAdd(pack.packId, pack);
        foreach (var pack in config.booterConfigs)
            dicBoosterPack.TryAdd(pack.packId, pack);
        foreach (var pack in config.monthlyPacks)
            dicMonthPack.TryAdd(pack.packId, pack);
    }

    public PigGPackItemConfig GetPigGItemConfig(int packId) => dicPigGPack.GetValueOrDefault(packId);

    public BooterItemConfig GetBoosterPackConfig(int packId) => dicBoosterPack.GetValueOrDefault(packId);

    public MonthlyPackItemConfig GetMonthlyItemConfig(int packId) => dicMonthPack.GetValueOrDefault(packId);
}
