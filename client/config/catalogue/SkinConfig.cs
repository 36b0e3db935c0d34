using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The skin catalogue: every hero's skins, prices by rarity, and which skins the player has unlocked.</summary>
public sealed class SkinConfig
{
    private static Dictionary<HeroType, List<SkinConfigInfoStatic>>? dicSkinCfgStatic { get => DicSkinCfgStaticSlot.Value; set => DicSkinCfgStaticSlot.Value = value; }
    private static readonly HostLocal<Dictionary<HeroType, List<SkinConfigInfoStatic>>?> DicSkinCfgStaticSlot = new();

    public SkinItemConfig[] arraySkinConfig = [];
    public SkinPriceConfig[] arrayPriceByRare = [];
    private Dictionary<HeroType, SkinItemConfig>? dicSkinConfig;
    private Dictionary<int, SkinConfigInfo>? dicSkinInfo;
    private Dictionary<HeroType, int>? dicSkinSelected;

    /// <summary>The player whose skins count; an empty player until one is handed in.</summary>
    public SkinPlayerState Player { get; set; } = new();

    /// <summary>Hands in the player whose skins count; the unlocked marks and selections are read again from it.</summary>
    public void SeePlayer(SkinPlayerState player)
    {
        Player = player;
        dicSkinConfig = null;
        dicSkinInfo = null;
        dicSkinSelected = null;
    }

    public Dictionary<HeroType, SkinItemConfig> DicSkinConfig => dicSkinConfig ??= BuildSkinConfig();

    public Dictionary<int, SkinConfigInfo> DicSkinInfo => dicSkinInfo ??= BuildSkinInfo();

    public Dictionary<HeroType, int> DicSkinSelected => dicSkinSelected ??= BuildSelected();

    static SkinConfig() => Foundation.Core.SingletonRegistry.Register(ResetStatics);

    /// <summary>Forgets the shared icon table, so the next <see cref="Init"/> builds it again.</summary>
    public static void ResetStatics() => dicSkinCfgStatic = null;

    public void Init()
    {
        if (dicSkinCfgStatic is not null)
            return;
        dicSkinCfgStatic = [];
        foreach (var entry in arraySkinConfig)
        {
            if (!dicSkinCfgStatic.ContainsKey(entry.heroType))
                dicSkinCfgStatic.Add(entry.heroType, entry.arraySkinInfo.Select(s => new SkinConfigInfoStatic(s.skinId, s.iconSkin)).ToList());
        }
    }

    public SkinConfigInfo? GetSkinConfig(int skinId) => DicSkinInfo.GetValueOrDefault(skinId);

    public int GetPriceByRare(SkinRare skinRare) => Array.Find(arrayPriceByRare, p => p.skinRare == skinRare)?.price ?? 0;

    public int GetSkinSelectedOfHero(HeroType heroType) =>
        DicSkinSelected.TryGetValue(heroType, out var id) ? id : (int)heroType * 100;

    public int GetIdSkinHeroBySkinRare(HeroType herotype, SkinRare sknRare) =>
        DicSkinConfig.TryGetValue(herotype, out var entry)
            ? entry.arraySkinInfo.FirstOrDefault(s => !s.isUnlocked && s.skinRare != SkinRare.DEFAULT && s.skinRare == sknRare)?.skinId ?? 0
            : 0;

    public List<SkinConfigInfo> GetAllSkinLocked(HeroType heroType, SkinRare skinRare) =>
        GetAllSkinInfoOfHero(heroType).Where(s => !s.isUnlocked && s.skinRare > SkinRare.DEFAULT && s.skinRare <= skinRare).ToList();

    public bool CheckHasSkinLocked(HeroType heroType, SkinRare skinRare) => GetAllSkinLocked(heroType, skinRare).Count > 0;

    public List<SkinConfigInfo> GetAllSkinLocked(HeroType heroType) =>
        GetAllSkinInfoOfHero(heroType).Where(s => !s.isUnlocked && !Player.dtSkinPlayer.Contains(s.skinId)).ToList();

    public SkinConfigInfo[] GetAllSkinInfoOfHero(HeroType heroType) =>
        DicSkinConfig.TryGetValue(heroType, out var entry) ? entry.arraySkinInfo : [];

    /// <summary>A bot's skin: the default, or 5 times in 100 a random skin of the hero.</summary>
    public static int GetRandomeSkin(HeroType heroType)
    {
        if (dicSkinCfgStatic is null || !dicSkinCfgStatic.TryGetValue(heroType, out var skins) || skins.Count == 0)
            return (int)heroType * 100;
        if (EngineRandom.Range(0, 100) > 4)
            return (int)heroType * 100;
        return skins[EngineRandom.Range(0, skins.Count)].skinId;
    }

    public static Sprite? GetSkinIcon(int skinId) =>
        dicSkinCfgStatic is not null && dicSkinCfgStatic.TryGetValue((HeroType)(skinId / 100), out var skins)
            ? skins.FirstOrDefault(s => s.skinId == skinId)?.skinIcon
            : null;

    /// <summary>
    /// Unlocks a skin; true only when it was not unlocked before. The account is saved, the skin credited to the
    /// asset value and the unlock logged either way, so a grant of an owned skin reads as one in the reports.
    /// </summary>
    public bool UnlockedNewSkin(int SkinId, string source)
    {
        var isNew = !Player.arraySkinUnlock.Contains(SkinId);
        if (isNew)
            Player.arraySkinUnlock.Add(SkinId);
        if (!Player.dtSkinPlayer.Contains(SkinId))
            Player.dtSkinPlayer.Add(SkinId);
        Player.SaveAccount();
        Player.AddSkin(SkinId);
        if (DicSkinInfo.TryGetValue(SkinId, out var info))
            info.isUnlocked = true;
        Player.LogUnlock("Skin_" + SkinId, source);
        return isNew;
    }

    public void RequestSelectedSkin(HeroType heroType, int skinId, Action? OnSuccess)
    {
    }

    private bool IsUnlocked(int skinId) => skinId % 100 == 0 || Player.arraySkinUnlock.Contains(skinId);

    private Dictionary<HeroType, SkinItemConfig> BuildSkinConfig()
    {
        var map = new Dictionary<HeroType, SkinItemConfig>();
        foreach (var entry in arraySkinConfig)
        {
            foreach (var skin in entry.arraySkinInfo)
                skin.isUnlocked = IsUnlocked(skin.skinId);
            map.TryAdd(entry.heroType, entry);
        }
        return map;
    }

    private Dictionary<int, SkinConfigInfo> BuildSkinInfo()
    {
        var map = new Dictionary<int, SkinConfigInfo>();
        foreach (var skin in arraySkinConfig.SelectMany(e => e.arraySkinInfo))
        {
            skin.isUnlocked = IsUnlocked(skin.skinId);
            map.TryAdd(skin.skinId, skin);
        }
        return map;
    }

    private Dictionary<HeroType, int> BuildSelected()
    {
        var map = new Dictionary<HeroType, int>();
        foreach (var pair in Player.arraySkinSelected)
            map.TryAdd((HeroType)pair.heroId, pair.skinSelectedId);
        return map;
    }
}
