/*
 * Loads the scripted first battle in a chain. DoLoadAssetbundleToturial opens the authored list at
 * once and starts five sub-loads; a coroutine waits for those and for the general bundles, then
 * loads effects and controller templates; HandOverTemplates passes the templates on and starts the
 * scene bundle. The DoneLoad flags mark the stages reached, and manager must be set or the
 * coroutine keeps waiting. DoLoadAssetbundleToturialMenu is a separate path for the menu overlay.
 * Both paths note bundles in listLoadedAssetbundle, which UnloadAll closes unless a slot holds
 * them.
 */
using System.Collections;
using Client.Bundles.Loaders;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>
/// The bundles of the scripted first battle (its list, the tutorial subsets of the hero, bullet, skill, sound and map
/// bundles, the effects, the controller templates and the tutorial scene) and of the menu tutorial overlay.
/// </summary>
public sealed class TutorialAssetBundleManager : MonoBehaviour
{
    public const string TutorialScenePath = "tutorial/tutorial";

    public bool DoneLoadSceneTutorial;
    public bool DoneLoadTutorialAssetbundle;
    public bool DoneLoadPrefabCore;
    public bool DoneLoadTutorialSubBundle;
    public MenuAssetBundlePath[] arrAssetbundleTutorial = [];
    public PrefabControlerName[] prefabNameConfig = [];
    public List<AssetBundle?> listLoadedAssetbundle = [];
    public List<INGAME_CONTROLER_PREFAB> listPrefabNeed = [];
    public string tutorialMenuPrefabName = "MenuTutorial";
    public GameObject? menuTutorial;
    public AssetBundleManager? manager;

    public void DoLoadAssetbundleToturial()
    {
        foreach (var record in arrAssetbundleTutorial)
        {
            var bundle = AssetBundleManager.LoadAssetbundleSync(record.bundlePath.path, record.bundlePath.name, false);
            // Bundles of type NONE belong to this manager's list and are closed by UnloadAll;
            // typed ones go to a slot of the bundle manager, and only while that slot has no
            // entry.
            if (record.asetbundleType == ASSETBUNDLE_TYPE.NONE)
                listLoadedAssetbundle.Add(bundle);
            else if (manager is not null && !manager.DicAssetBundleLoadedByType.ContainsKey(record.asetbundleType))
                manager.AddBundleType(record.asetbundleType, bundle);
        }
        DoneLoadTutorialAssetbundle = true;
        // The counter starts at 1 and five sub-loads raise it to 6 if none has answered yet, so
        // the flag is set only after five answers and the Seal.
        var counter = new LoadCounter(() => DoneLoadTutorialSubBundle = true);
        SubLoad(counter, done => manager?.heroAndSkinAssetBundleloader?.LoadTutorialAssetBundleHeader(done), manager?.heroAndSkinAssetBundleloader);
        SubLoad(counter, done => manager?.BulletAssetBundleloader?.LoadTutorialAssetBundleHeader(done), manager?.BulletAssetBundleloader);
        SubLoad(counter, done => manager?.skillAssetBundleloader?.LoadTutorialAssetBundleHeader(done), manager?.skillAssetBundleloader);
        SubLoad(counter, done => manager?.soundAssetBundleLoader?.LoadHeader(done), manager?.soundAssetBundleLoader);
        SubLoad(counter, done => manager?.mapAssetBundleLoader?.LoadTutorialMap(done), manager?.mapAssetBundleLoader);
        counter.Seal();
        StartCoroutine(LoadGameControllerObjectTutorial());
    }

    /// <summary>
    /// A missing loader must be counted as done here: the start lambdas use null-conditional calls,
    /// so without a loader they would do nothing, the callback would never come and the count would
    /// never end.
    /// </summary>
    private static void SubLoad(LoadCounter counter, Action<Action> start, Component? loader)
    {
        counter.Add();
        if (loader is null)
            counter.Done();
        else
            start(counter.Done);
    }

    public IEnumerator LoadGameControllerObjectTutorial()
    {
        // Checked once per frame; manager is tested first because it may be assigned after the
        // coroutine has started.
        while (manager is null || !manager.DoneLoadGeneralAssetBundle || !DoneLoadTutorialSubBundle)
            yield return null;
        // The effects are optional, but when their loader exists the templates wait for its
        // answer.
        if (manager.robotEffectAssetBundleloader is { } effects)
        {
            var answered = false;
            effects.LoadAssetBundle(() => answered = true);
            while (!answered)
                yield return null;
        }
        // An empty slot is only logged; the template loads below are still requested, and the
        // chain goes on once each of them answers.
        var slot = manager.GetSlot(ASSETBUNDLE_TYPE.INGAME_CONTROLER);
        if (slot is null)
            Debug.LogError("the tutorial's controller templates need slot INGAME_CONTROLER, which is empty");
        // With an empty prefabNameConfig the Seal alone ends the count, so the hand-over runs at
        // once.
        var counter = new LoadCounter(HandOverTemplates);
        foreach (var record in prefabNameConfig)
        {
            counter.Add();
            var type = record.ControlType;
            manager.LoadTemplateAsync(ASSETBUNDLE_TYPE.INGAME_CONTROLER, record.Name, template =>
            {
                // Records are added in the order the loads answer, which may differ from the order
                // of prefabNameConfig; look them up by ControlType, not by index.
                listPrefabNeed.Add(new INGAME_CONTROLER_PREFAB(type, InGameMode.TEAM_COLLECT_STAR, false, template));
                counter.Done();
            });
        }
        counter.Seal();
    }

    /// <summary>
    /// Runs once per template load, after the last answer. Without an in-battle manager the
    /// templates stay in listPrefabNeed only, yet the flag is set and the scene bundle is still
    /// requested.
    /// </summary>
    private void HandOverTemplates()
    {
        if (manager?.ManagerIngame is { } inGame)
        {
            inGame.listPrefabByMode.AddRange(listPrefabNeed);
            inGame.listControlerPrefab.AddRange(listPrefabNeed);
        }
        DoneLoadPrefabCore = true;
        LoadTutorialScene();
    }

    /// <summary>
    /// The flag means the load has answered, not that it succeeded: a null bundle is listed too,
    /// and UnloadAll passes over it with its IsOpen check.
    /// </summary>
    public void LoadTutorialScene() =>
        AssetBundleManager.LoadAssetBundleAsync(TutorialScenePath, "tutorial", (bundle, _) =>
        {
            DoneLoadSceneTutorial = true;
            listLoadedAssetbundle.Add(bundle);
        });

    /// <summary>The battle-help bundle and the menu tutorial overlay; a second load replaces the slot's bundle instead of failing.</summary>
    public void DoLoadAssetbundleToturialMenu()
    {
        if (manager is null)
            return;
        // A bundle already in the slot is reused; the synchronous load runs only when the slot is
        // empty.
        var bundle = manager.GetSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL)
            ?? AssetBundleManager.LoadAssetbundleSync(AssetBundleRequestForMenutTutorail.BundlePath, "tutoriabattlehelp", false);
        // The Contains check keeps a reused bundle from being listed again each time the menu
        // tutorial opens.
        if (!listLoadedAssetbundle.Contains(bundle))
            listLoadedAssetbundle.Add(bundle);
        manager.SetBundleType(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL, bundle);
        // Without the template the method ends here, so an overlay already on screen is left as it
        // is.
        if (bundle?.LoadAsset<GameObject>(tutorialMenuPrefabName) is not { } template)
            return;
        if (menuTutorial is not null)
            Destroy(menuTutorial);
        menuTutorial = Instantiate(template);
        // Inactive children are searched too, since the template may be saved switched off. The
        // canvas is bound to the current main camera, which a template in a bundle cannot refer
        // to.
        if (menuTutorial.GetComponentInChildren<Canvas>(includeInactive: true) is { } canvas)
        {
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = Camera.main;
            canvas.transform.localScale = Vector3.one;
        }
        menuTutorial.SetActive(true);
    }

    /// <summary>
    /// Destroys the overlay as well as closing the bundles; the field is set to null so that a
    /// later load does not destroy the same object again.
    /// </summary>
    public void UnloadMenuTutorial()
    {
        UnloadAll();
        if (menuTutorial is not null)
            Destroy(menuTutorial);
        menuTutorial = null;
    }

    /// <summary>Closes the bundles this manager opened that no slot holds; the battle-help slot stays for the in-battle unload.</summary>
    public void UnloadAll()
    {
        foreach (var bundle in listLoadedAssetbundle)
        {
            // Bundles held by a slot are skipped, because Unload(true) would also destroy the
            // assets that the slot's users still work with.
            if (!bundle.IsOpen() || manager?.DicAssetBundleLoadedByType.ContainsValue(bundle) == true)
                continue;
            bundle.Unload(true);
        }
        // Skipped bundles leave the list as well, so from here on closing them is up to whoever
        // clears their slot.
        listLoadedAssetbundle.Clear();
        CacheBundleManager.Instance.ClearListOrderCache();
    }
}
