using Simulation.Core;
using Client.Bundles;
using Engine;

namespace Client.Bundles.Loaders;

/// <summary>One bullet bundle per hero; hands out a weapon's bullet templates per side, variant and step.</summary>
public sealed class BulletAssetBundleLoader : AssetBunldeLoader<BulletPrefabPath, BulletKey, HeroType>
{
    public List<SkinPrefabID> skinBullet = [];

    public override void LoadAllAssetBundleHeader(Action? doneCallback) => LoadBullets(_ => true, doneCallback);

    public override void LoadTutorialAssetBundleHeader(Action? doneCallback) =>
        LoadBullets(r => Array.IndexOf(HeroAndSkinAssetBundleLoader.TutorialHeroes, r.heroType) >= 0, doneCallback);

    private void LoadBullets(Func<BulletPrefabPath, bool> passes, Action? doneCallback) => LoadHeaders(passes,
        r => [(Path + r.assetBundleName, r.assetBundleName)],
        (record, bundle) => listShareBundleLoaded[record.heroType] = bundle, doneCallback);

    /// <summary>A skin that fires bullets of its own uses its skin id as variant; every other skin the default, 0.</summary>
    public int GetBulletIdBySkinId(int skinID, HeroType heroType) =>
        skinBullet.Exists(s => s.heroType == heroType && s.skinID == skinID) ? skinID : 0;

    public void LoadBulletBundle(HeroType heroType, bool isTeamWithMain, int skinId) =>
        LoadBundleSync(new BulletKey(heroType, isTeamWithMain, GetBulletIdBySkinId(skinId, heroType), 0));

    public string[]? GetBulletPrefabName(BulletKey key)
    {
        foreach (var record in listPathType)
        {
            if (record.heroType != key.heroType)
                continue;
            if (record.listBullet is null || key.bulletID < 0 || key.bulletID >= record.listBullet.Length)
                return null;
            var variant = record.listBullet[key.bulletID];
            return key.isAlly ? variant.listAllyPrefabName : variant.listEnemyPrefabName;
        }
        return null;
    }

    /// <summary>
    /// Files every step of one side and variant. A step already filed under its own key ends the call; a name the
    /// other side loaded first is filed for this side too, so both sides get their bullets.
    /// </summary>
    public override void LoadBundleSync(BulletKey key)
    {
        var names = GetBulletPrefabName(key);
        if (names is null)
            return;
        listShareBundleLoaded.TryGetValue(key.heroType, out var bundle);
        for (var i = 0; i < names.Length; i++)
        {
            var stepKey = new BulletKey(key.heroType, key.isAlly, key.bulletID, i);
            if (listAssetGameObjectLoaded.ContainsKey(stepKey))
                return;
            if (!listGameObjectNameLoaded.Contains(names[i]))
                listGameObjectNameLoaded.Add(names[i]);
            listAssetGameObjectLoaded[stepKey] = LoadTemplate(bundle, names[i], stepKey.ToString());
        }
    }
}
