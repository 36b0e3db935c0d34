/*
 * Answers atlas requests by name, in one of two ways depending on DoneLoadGeneralAssetBundle.
 * Before it is set, requests and atlases meet through two static tables: KeepOrAnswer takes an
 * unclaimed atlas or files the request, and AtlasAction answers filed requests or files the atlas,
 * so either side may come first. Afterwards a word in the atlas name picks the loader or slot to
 * look in, and names without such a word go to a search over the filled slots.
 */
using Engine;

namespace Client.Bundles;

/// <summary>
/// The late-bound atlas rendezvous: after start-up a request is answered from the bundle that holds its kind;
/// during start-up it waits until the first start-game bundle offers the atlas. Every request of a name is kept,
/// so two requests of one atlas are both answered.
/// </summary>
public sealed partial class AssetBundleManager
{
    public static Dictionary<string, List<Action<SpriteAtlas>>> DicAtlasAction { get => DicAtlasActionSlot.Value; private set => DicAtlasActionSlot.Value = value; }
    private static readonly HostLocal<Dictionary<string, List<Action<SpriteAtlas>>>> DicAtlasActionSlot = new(() => []);
    public static List<SpriteAtlas> listAtlasLoaded { get => ListAtlasLoadedSlot.Value; private set => ListAtlasLoadedSlot.Value = value; }
    private static readonly HostLocal<List<SpriteAtlas>> ListAtlasLoadedSlot = new(() => []);

    public void LoadAtlasVariant(string atlasName, Action<SpriteAtlas> action)
    {
        if (!DoneLoadGeneralAssetBundle)
        {
            KeepOrAnswer(atlasName, action);
            return;
        }
        // The tests are case-sensitive and the first match wins, so their order matters:
        // "Ingame_Skill" goes to the skill loader because "Skill" is tested before "Ingame".
        // Bullet and skill names end in their loader, with a logged error on a miss and no general
        // search.
        if (atlasName.Contains("Bullet", StringComparison.Ordinal))
        {
            AnswerFromLoaderOrLog(BulletAssetBundleloader?.SharedBundles, atlasName, action);
            return;
        }
        if (atlasName.Contains("Skill", StringComparison.Ordinal))
        {
            AnswerFromLoaderOrLog(skillAssetBundleloader?.SharedBundles, atlasName, action);
            return;
        }
        if (atlasName.Contains("Ingame", StringComparison.Ordinal))
        {
            var slot = GetSlot(ASSETBUNDLE_TYPE.INGAME_SPRITE);
            // An empty slot, or one without the atlas, does not end the request: control falls
            // through to GeneralSearch.
            if (slot is null)
                Debug.LogError("ASSETBUNDLE_TYPE.INGAME_SPRITE not loaded yet: " + atlasName);
            else if (TryAnswer(slot, atlasName, action))
                return;
        }
        else if (atlasName.Contains("Map_", StringComparison.Ordinal))
        {
            // Map atlases are looked for in the map loader's current bundle alone; this branch
            // returns without reaching GeneralSearch.
            var map = mapAssetBundleLoader?.mapAssetBundle;
            if (map is not null && map.Contains(atlasName))
                TryAnswer(map, atlasName, action);
            return;
        }
        else if (atlasName.Contains("Slash", StringComparison.Ordinal) && heroAndSkinAssetBundleloader is { } heroes)
        {
            if (FirstContaining(heroes.MainBundles, atlasName) is { } bundle && TryAnswer(bundle, atlasName, action))
                return;
        }
        GeneralSearch(atlasName, action);
    }

    /// <summary>Offers atlases to the kept requests; one nobody asked for yet waits in the unclaimed list.</summary>
    public static void AtlasAction(params SpriteAtlas[] atlases)
    {
        foreach (var atlas in atlases)
        {
            if (DicAtlasAction.TryGetValue(atlas.name, out var actions) && actions.Count > 0)
            {
                // Iterates over a copy, because a callback may request the same atlas name and so
                // add to this list during the loop.
                foreach (var answer in actions.ToArray())
                    answer(atlas);
            }
            else
            {
                listAtlasLoaded.Add(atlas);
            }
        }
    }

    private static void KeepOrAnswer(string atlasName, Action<SpriteAtlas> action)
    {
        var waiting = listAtlasLoaded.Find(a => a.name == atlasName);
        if (waiting is not null)
        {
            listAtlasLoaded.Remove(waiting);
            action(waiting);
            return;
        }
        if (!DicAtlasAction.TryGetValue(atlasName, out var actions))
            DicAtlasAction[atlasName] = actions = [];
        actions.Add(action);
    }

    private static void AnswerFromLoaderOrLog(IEnumerable<AssetBundle>? bundles, string atlasName, Action<SpriteAtlas> action)
    {
        // A missing loader gives null here and is treated like a bundle list without the atlas.
        var bundle = bundles is null ? null : FirstContaining(bundles, atlasName);
        if (bundle is null || !TryAnswer(bundle, atlasName, action))
            Debug.LogError(atlasName + " can't assign!");
    }

    private static AssetBundle? FirstContaining(IEnumerable<AssetBundle> bundles, string name)
    {
        foreach (var bundle in bundles)
        {
            // Closed bundles are passed over before their contents are queried.
            if (bundle.IsOpen() && bundle.Contains(name))
                return bundle;
        }
        return null;
    }

    /// <summary>
    /// Returns true only after the callback has run, so a caller that goes on searching on false
    /// never answers a request twice.
    /// </summary>
    private static bool TryAnswer(AssetBundle bundle, string atlasName, Action<SpriteAtlas> action)
    {
        var atlas = bundle.Contains(atlasName) ? bundle.LoadAsset<SpriteAtlas>(atlasName) : null;
        if (atlas is null)
            return false;
        action(atlas);
        return true;
    }

    private void GeneralSearch(string atlasName, Action<SpriteAtlas> action)
    {
        // Walks the slots in the order they were filled; when several bundles hold the name, the
        // earliest filled one answers.
        foreach (var slot in _slotOrder)
        {
            if (GetSlot(slot) is { } bundle && TryAnswer(bundle, atlasName, action))
                return;
        }
    }
}
