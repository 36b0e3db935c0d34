/*
 * Serves menu models by hero and skin and caches at two levels. GetHeroSkinModel looks in
 * dicSkinModel, then finds the name in the hero's record and loads it from the bundle that
 * GetBundle opens synchronously on first use. Unload closes the bundles and empties both caches,
 * so models handed out earlier must not be used after it.
 */
using Client.Bundles;
using Engine;
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>The menu's hero models: one bundle per hero, opened on first demand, and the model per hero and skin.</summary>
public sealed class MenuModelAssetBundleLoader : MonoBehaviour
{
    public string assetBundleFolderContainName = "menu/models/";
    public HeroModel[] listPath = [];
    public Dictionary<HeroType, AssetBundle?> dicHeroBundle = [];
    public Dictionary<SkinKey, Transform> dicSkinModel = [];

    /// <summary>The model of a hero in a skin (skin ids wrap at 100); a hero without names falls back once to hero 0, skin 0.</summary>
    public Transform? GetHeroSkinModel(HeroType heroType, int skinID) => GetHeroSkinModel(heroType, skinID, allowFallback: true);

    private Transform? GetHeroSkinModel(HeroType heroType, int skinID, bool allowFallback)
    {
        // Skin 203 gives index 3 and skin 100 gives 0; a negative id stays negative and gets the
        // first name below.
        var index = skinID % 100;
        var key = new SkinKey(index, heroType);
        // The second test rejects a cached model that the engine has since destroyed, so it is
        // loaded again.
        if (dicSkinModel.TryGetValue(key, out var known) && known)
            return known;
        var names = GetModel(heroType).listSkinName ?? [];
        if (names.Length == 0)
        {
            // The retry passes allowFallback as false, so it can happen only once and cannot
            // recurse without end.
            if (allowFallback && heroType != HeroType.REDEMPTION_0a)
                return GetHeroSkinModel(HeroType.REDEMPTION_0a, 0, allowFallback: false);
            Debug.LogError($"hero {heroType} has no menu model names");
            return null;
        }
        // An index past the list uses the first name: with three names, index 7 loads names[0],
        // and the model is cached under index 7.
        var name = index >= 0 && index < names.Length ? names[index] : names[0];
        var model = GetBundle(heroType)?.LoadAsset<GameObject>(name)?.transform;
        if (model is null)
        {
            Debug.LogError($"menu model '{name}' of hero {heroType} is not in its bundle");
            return null;
        }
        dicSkinModel[key] = model;
        return model;
    }

    public AssetBundle? GetBundle(HeroType heroType)
    {
        // A cached bundle counts only while it is open; one closed elsewhere, or an earlier failed
        // load stored as null, is tried again.
        if (dicHeroBundle.TryGetValue(heroType, out var open) && open.IsOpen())
            return open;
        var name = GetModel(heroType).assetBundleName ?? "";
        var bundle = name.Length == 0 ? null : AssetBundleManager.LoadAssetbundleSync(assetBundleFolderContainName + name, name, true);
        dicHeroBundle[heroType] = bundle;
        return bundle;
    }

    /// <summary>
    /// Returns an empty record, not null, for an unlisted hero; callers test for an empty name or
    /// list.
    /// </summary>
    public HeroModel GetModel(HeroType heroType)
    {
        foreach (var record in listPath)
        {
            if (record.heroType == heroType)
                return record;
        }
        return new HeroModel { heroType = heroType, assetBundleName = "", listSkinName = [] };
    }

    public void Unload()
    {
        foreach (var bundle in dicHeroBundle.Values)
        {
            if (bundle.IsOpen())
                bundle.Unload(true);
        }
        // The models came from the bundles just closed with Unload(true), so both caches have to
        // be cleared together.
        dicHeroBundle.Clear();
        dicSkinModel.Clear();
    }
}
