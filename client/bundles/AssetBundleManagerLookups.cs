using Client.Bundles.Loaders;
using Client.Config.Modes;
using Engine;

namespace Client.Bundles;

/// <summary>
/// Assets by name from the slot that holds their kind, with small sprite caches. An empty slot or a missing asset
/// gives none with an error logged, so a bundle that failed to open never throws in the caller.
/// </summary>
public sealed partial class AssetBundleManager
{
    public readonly Dictionary<string, Sprite?> dicMenuSprites = [];
    public readonly Dictionary<string, Sprite?> dicIconHeroFull = [];
    public SpriteAtlas? atlasQuest;

    public GameObject? GetPopupPrefab(string name) => Required(ASSETBUNDLE_TYPE.MENU_POPUP, name)?.LoadAsset<GameObject>(name);

    public void GetPopupPrefab(string name, Action<GameObject?>? doneAction)
    {
        if (Required(ASSETBUNDLE_TYPE.MENU_POPUP, name) is null)
        {
            doneAction?.Invoke(null);
            return;
        }
        LoadTemplateAsync(ASSETBUNDLE_TYPE.MENU_POPUP, name, template => doneAction?.Invoke(template));
    }

    public Font? LoadFontText(SystemLanguage language) => allFontText.Find(f => f.name == language.ToString());

    public Font? LoadFont(string name) => allFont.Find(f => f.name == name);

    /// <summary>The medal template the popup table names for an arena; an arena the table lacks is an error.</summary>
    public Transform? LoadMedalPrefab(ArenaType arenaType)
    {
        var name = (popupPrefabConfig ?? throw new InvalidOperationException("no popup template table: the start-game bundles load it before a medal is asked for"))
            .GetMedalABName(arenaType);
        return Required(ASSETBUNDLE_TYPE.LOADING_OBJECT_CONTAIN, name)?.LoadAsset<GameObject>(name)?.transform;
    }

    public Sprite? GetSkillImage(string name) =>
        GetSlot(ASSETBUNDLE_TYPE.SPRITE_IN_OUT)?.LoadAsset<SpriteAtlas>("_SprMenu_skill")?.GetSprite(name);

    public Sprite? GetBattleShip(BattleShipType ship) =>
        GetSlot(ASSETBUNDLE_TYPE.SPRITE_IN_OUT)?.LoadAsset<Sprite>(ship.battleShipSpriteName);

    public SpriteAtlas? AtlasQuest
    {
        get
        {
            if (atlasQuest is null || !atlasQuest)
                atlasQuest = Required(ASSETBUNDLE_TYPE.MENU_SPRITE, "_Atlas_SprQuest")?.LoadAsset<SpriteAtlas>("_Atlas_SprQuest");
            return atlasQuest;
        }
    }

    /// <summary>A menu sprite; a miss is cached as none until the menu bundles are unloaded.</summary>
    public Sprite? GetMenuSprite(string name)
    {
        if (dicMenuSprites.TryGetValue(name, out var cached))
            return cached;
        var bundle = Required(ASSETBUNDLE_TYPE.MENU_SPRITE, name);
        if (bundle is null)
            return null;
        var sprite = bundle.LoadAsset<Sprite>(name);
        dicMenuSprites[name] = sprite;
        return sprite;
    }

    /// <summary>A full-body hero icon; nothing is cached while the icon bundle is not loaded.</summary>
    public Sprite? GetIconFullHero(string name)
    {
        if (dicIconHeroFull.TryGetValue(name, out var cached))
            return cached;
        var bundle = GetSlot(ASSETBUNDLE_TYPE.ICON_HERO_FULL);
        if (bundle is null)
            return null;
        var sprite = bundle.LoadAsset<Sprite>(name);
        dicIconHeroFull[name] = sprite;
        return sprite;
    }

    public GameObject? GetEndGameLeaderboardMedal(string name) =>
        Required(ASSETBUNDLE_TYPE.INGAME_CONTROLER, name)?.LoadAsset<GameObject>(name);

    public Transform? GetMenuHeroNodel(Simulation.Core.HeroType heroType, int skinID) =>
        menuModelAssetBundle?.GetHeroSkinModel(heroType, skinID);

    /// <summary>A slot the lookup cannot work without: empty, it is an error in the log and the lookup gives none.</summary>
    private AssetBundle? Required(ASSETBUNDLE_TYPE slot, string asset)
    {
        var bundle = GetSlot(slot);
        if (bundle is null)
            Debug.LogError($"ASSETBUNDLE_TYPE.{slot} is not loaded: '{asset}' cannot be looked up");
        return bundle;
    }
}
