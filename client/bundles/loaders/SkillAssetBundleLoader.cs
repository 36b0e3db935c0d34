/*
 * Loads skill and weapon objects in two stages. The header methods open the bundles and file them
 * by skill or hero; LoadSkillBundle then takes single objects out of them synchronously, so it has
 * to come after. A skill goes through GetSkillPath, which plans what to load and under which
 * names, a weapon through GetWeaponPath. The templates end up in one map per sort of object, and
 * listGameObjectNameLoaded, shared by skills and weapons, records the names already taken.
 */
using Simulation.Core;
using Client.Bundles;
using Engine;

namespace Client.Bundles.Loaders;

/// <summary>
/// One bundle per skill and one weapon bundle per hero; takes out per skill its effect, bullet, piece and range
/// marker for each side (and a fury skin's variant), and per hero the weapon object of its weapon skill.
/// </summary>
public sealed class SkillAssetBundleLoader : AssetBunldeLoader<SkillPrefabPath, SkillAssetBundleKeyType, SkillType>
{
    public static readonly SkillType[] TutorialSkills = [(SkillType)4, (SkillType)10, (SkillType)101, (SkillType)110];

    public Dictionary<HeroType, AssetBundle> dictWeaponAssetBundle = [];
    public Dictionary<SkillAssetBundleKeyType, GameObject?> listBulletAssetLoaded = new(new SkillKeyConverter());
    public Dictionary<SkillWeaponAssetBundleKeyType, GameObject?> dicWeaponSkill = new(new SkillWeaponKeyConverter());
    public Dictionary<SkillAssetBundleKeyType, GameObject?> dicSkillPiece = new(new SkillKeyConverter());
    public Dictionary<SkillType, GameObject?> dicSoleRangeBySkillType = [];
    public List<SkinPrefabID> skin_ID = [];
    public List<SkillType> skillUsingSamePrefab = [];
    public SkillWeaponPrefabPath[] arrWeaponPath = [];
    public SkillWeaponAssetBundleKeyType keyWeapon;

    public SkillAssetBundleLoader() => listAssetGameObjectLoaded = new Dictionary<SkillAssetBundleKeyType, GameObject?>(new SkillKeyConverter());

    public override void LoadAllAssetBundleHeader(Action? doneCallback)
    {
        var counter = new LoadCounter(doneCallback);
        // The skill bundles together count once and each weapon record counts once more. Seal
        // follows the loop, when the last Add has been made.
        counter.Add();
        LoadSkillAB(counter.Done, null);
        foreach (var record in arrWeaponPath)
        {
            counter.Add();
            _assetBundlePath = Path + record.assetBundleName;
            AssetBundleManager.LoadAssetBundleAsync(_assetBundlePath, record.assetBundleName, (bundle, param) =>
            {
                // A bundle that came back null is not filed, yet Done still runs, so one failed
                // weapon does not hold up the count.
                if (bundle is not null)
                    dictWeaponAssetBundle[((SkillWeaponPrefabPath)param!).heroType] = bundle;
                counter.Done();
            }, record);
        }
        counter.Seal();
    }

    public override void LoadTutorialAssetBundleHeader(Action? doneCallback) => LoadSkillAB(doneCallback, TutorialSkills);

    /// <summary>
    /// A null filter accepts every record, while the tutorial's array keeps its four skills. An
    /// opened bundle is filed by skill type, which is where LoadBundleSync looks it up.
    /// </summary>
    public void LoadSkillAB(Action? doneCallback, IReadOnlyList<SkillType>? filter) => LoadHeaders(
        r => filter is null || filter.Contains(r.skillType),
        r => [(Path + r.assetBundleName, r.assetBundleName)],
        (record, bundle) => listShareBundleLoaded[record.skillType] = bundle, doneCallback);

    public void LoadSkillBundle(SkillType skillType, bool isAlly, int skinID, bool isFury, HeroType heroType)
    {
        if (skillType != SkillType.WEAPON_SKILL)
        {
            // Only a fury skill varies by skin: a plain skill asked for with skin 3 still gets
            // variant 0.
            var skillId = isFury ? GetSkinID(skinID, heroType) : 0;
            LoadBundleSync(new SkillAssetBundleKeyType(skillType, isAlly, skillId), isFury);
            return;
        }
        // Leaving before LoadBundleSync matters: that method marks the weapon's name as taken
        // before it looks for the bundle, so the name would be skipped once the bundle had
        // arrived.
        if (!dictWeaponAssetBundle.ContainsKey(heroType))
            return;
        keyWeapon.SetData(heroType, isAlly, skinID);
        LoadBundleSync(keyWeapon);
    }

    /// <summary>
    /// Translates a skin into a content variant; the first entry for hero and skin wins. An entry
    /// with skinID 5 and prefabID 2 turns skin 5 into 2, and a skin without an entry uses variant
    /// 0.
    /// </summary>
    public int GetSkinID(int skinID, HeroType heroType)
    {
        foreach (var entry in skin_ID)
        {
            if (entry.heroType == heroType && entry.skinID == skinID)
                return entry.prefabID;
        }
        return 0;
    }

    /// <summary>
    /// Plans from the first record of the skill. A missing side or an index out of range leaves
    /// Names null but keeps the flags, which LoadBundleSync reports as an error; an unknown skill
    /// gives the default plan, with no flags set, and passes silently. The range marker is planned
    /// for the ally side alone.
    /// </summary>
    public SkillLoadPlan GetSkillPath(SkillType skillType, int skillID, bool isAlly, bool isFury)
    {
        foreach (var record in listPathType)
        {
            if (record.skillType != skillType)
                continue;
            var sides = isAlly ? record.allyPath : record.enemyPath;
            var index = isFury ? skillID : 0;
            SkillAssetObjectAndBundleName? names = sides is not null && index >= 0 && index < sides.Length ? sides[index] : null;
            return new SkillLoadPlan(record.isHasSkillEffect, record.isHasBullet, record.isHasSkillPiece,
                isAlly && record.isHasSpeicalSkillRange, record.isUseSamePiece, names);
        }
        return default;
    }

    public void LoadBundleSync(SkillAssetBundleKeyType key, bool isFury)
    {
        var plan = GetSkillPath(key.skillType, key.skillID, key.isAlly, isFury);
        if (plan.Names is not { } names)
        {
            if (plan.HasAny)
                Debug.LogError($"{key}: no object names for that side and variant");
            return;
        }
        listShareBundleLoaded.TryGetValue(key.skillType, out var bundle);
        // LoadOnce gives null for a name already taken and FileIfAbsent ignores null, so a
        // repeated call leaves the earlier template in place.
        var effect = plan.Effect ? LoadOnce(bundle, names.PrefabSkillName, key) : null;
        FileIfAbsent(listAssetGameObjectLoaded, key, effect);
        var bullet = plan.Bullet ? LoadOnce(bundle, names.bulletPrefabName, key) : null;
        FileIfAbsent(listBulletAssetLoaded, key, bullet);
        GameObject? piece = null;
        if (plan.Piece)
        {
            // The piece does not go through LoadOnce: it is fetched even when its name is already
            // taken, so both sides can name the same object and each still get it.
            listGameObjectNameLoaded.Add(names.skillPiecePrefabName);
            piece = LoadTemplate(bundle, names.skillPiecePrefabName, key.ToString());
            FileIfAbsent(dicSkillPiece, key, piece);
        }
        if (plan.Range)
            FileIfAbsent(dicSoleRangeBySkillType, key.skillType, LoadOnce(bundle, names.soleRangeBySkillType, key));
        // For these skills one load serves both sides. If the other side names the same effect or
        // bullet, its own later call would get null from LoadOnce, so the templates are filed for
        // it now.
        if (skillUsingSamePrefab.Contains(key.skillType))
        {
            FileIfAbsent(listAssetGameObjectLoaded, key.OtherSide, effect);
            FileIfAbsent(listBulletAssetLoaded, key.OtherSide, bullet);
            FileIfAbsent(dicSkillPiece, key.OtherSide, piece);
        }
        if (plan.SamePiece)
            FileIfAbsent(dicSkillPiece, key.OtherSide, piece);
    }

    /// <summary>
    /// Also overwrites keyWeapon with the arguments. The skin id indexes the side's names directly:
    /// with three names, skin 2 gives the last and skin 3 gives null.
    /// </summary>
    public string? GetWeaponPath(HeroType heroType, int skinID, bool isAlly)
    {
        keyWeapon.SetData(heroType, isAlly, skinID);
        foreach (var record in arrWeaponPath)
        {
            if (record.heroType != heroType)
                continue;
            var names = isAlly ? record.allyPath : record.enemyPath;
            return names is not null && skinID >= 0 && skinID < names.Length ? names[skinID] : null;
        }
        return null;
    }

    public void LoadBundleSync(SkillWeaponAssetBundleKeyType _request)
    {
        var name = GetWeaponPath(_request.heroType, _request.skinID, _request.isAlly);
        if (name is null || listGameObjectNameLoaded.Contains(name))
            return;
        listGameObjectNameLoaded.Add(name);
        dictWeaponAssetBundle.TryGetValue(_request.heroType, out var bundle);
        FileIfAbsent(dicWeaponSkill, _request, LoadTemplate(bundle, name, $"weapon of {_request.heroType}"));
    }

    public override void UnloadAllAssetBundle()
    {
        // The bundles are closed before the dictionary is cleared, because it holds the references
        // needed to close them.
        foreach (var bundle in dictWeaponAssetBundle.Values)
            Close(bundle);
        dictWeaponAssetBundle.Clear();
        dicWeaponSkill.Clear();
        dicSkillPiece.Clear();
        listBulletAssetLoaded.Clear();
        dicSoleRangeBySkillType.Clear();
        base.UnloadAllAssetBundle();
    }

    private GameObject? LoadOnce(AssetBundle? bundle, string name, SkillAssetBundleKeyType key)
    {
        if (string.IsNullOrEmpty(name) || listGameObjectNameLoaded.Contains(name))
            return null;
        // Marked before loading, so the name counts as taken whatever LoadTemplate returns.
        listGameObjectNameLoaded.Add(name);
        return LoadTemplate(bundle, name, key.ToString());
    }

    private static void FileIfAbsent<TKey>(Dictionary<TKey, GameObject?> map, TKey key, GameObject? template) where TKey : notnull
    {
        // A null is not stored, which leaves the key free for a later load; a template already
        // filed is kept.
        if (template is not null)
            map.TryAdd(key, template);
    }
}
