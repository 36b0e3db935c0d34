/*
 * Opens two bundles per hero, one with the body and one with its skins, and takes templates out of
 * them on demand. A header load must have finished first: File sorts the opened bundles into the
 * base class's dictionaries, and LoadBundleSync reads them from there. Loaded templates go into
 * the two dictionaries here, which the GetLoaded methods only look up. The base list of loaded
 * names keeps a template from being loaded twice.
 */
using Simulation.Core;
using Client.Bundles;
using Engine;

namespace Client.Bundles.Loaders;

/// <summary>Per hero a body bundle and a skin bundle; hands out the body per hero and the skin model per hero and skin.</summary>
public sealed class HeroAndSkinAssetBundleLoader : AssetBunldeLoader<SkinHeroPath, SkinKey, HeroType>
{
    /// <summary>
    /// The heroes whose bundles the tutorial opens; BulletAssetBundleLoader filters its own records
    /// by this list too.
    /// </summary>
    public static readonly HeroType[] TutorialHeroes = [HeroType.BIG_PAPA_4a, HeroType.REDEMPTION_0a];

    public Dictionary<HeroType, GameObject?> heroPrefabBundleDic = [];
    public Dictionary<SkinKey, HeroSkinAndShadow> skinPrefabBundleDic = [];
    public GraphicsType graphicsType;

    public override void LoadAllAssetBundleHeader(Action? doneCallback) => LoadHeroes(_ => true, doneCallback);

    public override void LoadTutorialAssetBundleHeader(Action? doneCallback) =>
        LoadHeroes(r => Array.IndexOf(TutorialHeroes, r.heroType) >= 0, doneCallback);

    /// <summary>
    /// With the default Path, a folder named "abc" gives "ingame/skin/abc/abcherocontain" and
    /// "ingame/skin/abc/abcskin". File recognises the body bundle by this ending, so both must
    /// change together.
    /// </summary>
    private void LoadHeroes(Func<SkinHeroPath, bool> passes, Action? doneCallback) => LoadHeaders(passes,
        r => [(Path + r.folderName + "/" + r.folderName + "herocontain", r.folderName + "herocontain"),
              (Path + r.folderName + "/" + r.folderName + "skin", r.folderName + "skin")],
        File, doneCallback);

    private void File(SkinHeroPath record, AssetBundle bundle)
    {
        if (bundle.name.EndsWith("herocontain", StringComparison.Ordinal))
        {
            listShareBundleLoaded[record.heroType] = bundle;
            return;
        }
        // One skin bundle serves the hero's whole list: three names file it under skins 0, 1 and
        // 2. The base unload removes such repeats before closing.
        for (var i = 0; i < (record.listSkinName?.Length ?? 0); i++)
            listMainBundleLoaded[new SkinKey(i, record.heroType)] = bundle;
    }

    /// <summary>
    /// The graphics level is only stored; the key, and so the template loaded, depends on hero and
    /// skin alone.
    /// </summary>
    public void LoadHeroAndSkin(HeroType heroType, int skinID, GraphicsType graphics)
    {
        if (graphicsType != graphics)
            graphicsType = graphics;
        LoadBundleSync(new SkinKey(skinID, heroType));
    }

    public string? GetHeroName(HeroType heroType) => Record(heroType)?.heroContainName;

    /// <summary>
    /// Null for an unknown hero, a missing list or an index outside it; with three names, 0 to 2
    /// are valid.
    /// </summary>
    public Skin_Shadow_HeroPath? GetSkinName(HeroType heroType, int skinID)
    {
        var names = Record(heroType)?.listSkinName;
        return names is not null && skinID >= 0 && skinID < names.Length ? names[skinID] : null;
    }

    public override void LoadBundleSync(SkinKey key)
    {
        var bodyName = GetHeroName(key.heroType);
        // The body is shared by the hero's skins, so it is loaded with the first skin asked for
        // and skipped afterwards. Its name is noted even if the load gave null, so it is not tried
        // again until the unload.
        if (bodyName is not null && !listGameObjectNameLoaded.Contains(bodyName))
        {
            listShareBundleLoaded.TryGetValue(key.heroType, out var heroBundle);
            heroPrefabBundleDic[key.heroType] = LoadTemplate(heroBundle, bodyName, $"hero {key.heroType}");
            listGameObjectNameLoaded.Add(bodyName);
        }
        var skin = GetSkinName(key.heroType, key.skinId);
        if (skin is null)
        {
            Debug.LogError($"hero {key.heroType} has no skin {key.skinId} in its bundle list");
            return;
        }
        // Skins are also tracked by name, so a repeated request for the same skin ends here.
        if (listGameObjectNameLoaded.Contains(skin.skinName))
            return;
        listGameObjectNameLoaded.Add(skin.skinName);
        listMainBundleLoaded.TryGetValue(key, out var skinBundle);
        var template = LoadTemplate(skinBundle, skin.skinName, $"{key}");
        // The entry is filed even without a template; callers must check its skin for null, not
        // just the entry.
        skinPrefabBundleDic[key] = new HeroSkinAndShadow(template?.transform, null);
    }

    public GameObject? GetHeroPrefabLoaded(HeroType heroType) => heroPrefabBundleDic.GetValueOrDefault(heroType);

    public HeroSkinAndShadow? GetSkinPrefabLoaded(HeroType heroType, int skinID) => skinPrefabBundleDic.GetValueOrDefault(new SkinKey(skinID, heroType));

    /// <summary>
    /// Drops this class's references too, since the base unload destroys the templates they point
    /// to.
    /// </summary>
    public override void UnloadAllAssetBundle()
    {
        heroPrefabBundleDic.Clear();
        skinPrefabBundleDic.Clear();
        base.UnloadAllAssetBundle();
    }

    /// <summary>
    /// The first record for the hero wins; null tells an unlisted hero apart from a default struct.
    /// </summary>
    private SkinHeroPath? Record(HeroType heroType)
    {
        foreach (var record in listPathType)
        {
            if (record.heroType == heroType)
                return record;
        }
        return null;
    }
}
