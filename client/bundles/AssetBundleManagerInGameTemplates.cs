/*
 * Turns the templates of the INGAME_CONTROLER slot into battle objects and later takes the whole
 * in-battle load down. LoadControlObjects fills the general list and the help template; LoadByMode
 * fills the list for the party's mode and lets InstancesGameControl create the controller,
 * interface and stick canvas under this object. Both are coroutines that can wait many frames, so
 * the party's mode is checked again before anything is created. Unload resets flags and lists so
 * that LoadInGameAssetBundle can begin afresh.
 */
using System.Collections;
using Engine;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>The in-battle templates (general, battle help, per mode), their instances, and the unload of every in-battle bundle.</summary>
public sealed partial class AssetBundleManagerInGame
{
    public void LoadInGameControlObject()
    {
        if (!IsNeedLoadGameControl)
            return;
        // Dropped before the coroutine starts, so a second call during its waits does not start
        // another.
        IsNeedLoadGameControl = false;
        StartCoroutine(LoadControlObjects());
    }

    private IEnumerator LoadControlObjects()
    {
        listControlerPrefab.Clear();
        isDoneLoadCoreAssetBundle = false;
        var slot = manager?.GetSlot(ASSETBUNDLE_TYPE.INGAME_CONTROLER);
        if (slot is null)
        {
            Debug.LogError("Bundle ASSETBUNDLE_TYPE.INGAME_CONTROLER not Loaded");
            Debug.Log("InGameAssetBundle Loaded: " + (DoneLoadIngameAssetBundle ? "True" : "False"));
            // The slot may be filled later by a load still under way; the condition assigns it, so
            // the loop ends with the bundle in hand.
            while ((slot = manager?.GetSlot(ASSETBUNDLE_TYPE.INGAME_CONTROLER)) is null)
                yield return null;
        }
        foreach (var entry in arr_ingame_controller_general)
            listControlerPrefab.Add(new INGAME_CONTROLER_PREFAB(entry.ControlType, default, true, slot.LoadAsset<GameObject>(entry.Name)));
        var help = manager?.GetSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL);
        // Help is loaded for battle counts up to 2 and only if its slot is filled; an empty help
        // slot is skipped, not waited for.
        if (help is not null && Context.BattleCount() <= BATTLE_NEED_HELP)
        {
            var request = help.LoadAssetAsync<GameObject>(HelpName(Context.PartyMode()));
            while (!request.isDone)
                yield return null;
            battleHelpTutorialPrefab = request.asset as GameObject;
        }
        isDoneLoadCoreAssetBundle = true;
    }

    private string HelpName(InGameMode partyMode)
    {
        foreach (var entry in tutorialBattleHelp)
        {
            if (entry.mode == partyMode)
                return entry.Name;
        }
        return "TutorialHelper";
    }

    public void LoadInGameAssetByMode()
    {
        var m = Context.PartyMode();
        // For an unchanged mode a call does nothing if its templates are loaded, loading or
        // already requested; the last case covers a coroutine still waiting for the headers. A
        // different mode always gets a new request.
        if (m == mode)
        {
            if (IsDoneLoadAssetByMode || IsLoadingAssetByMode || !IsNeedLoadAssetByMode)
                return;
        }
        else
        {
            IsNeedLoadAssetByMode = true;
        }
        mode = m;
        IsNeedLoadAssetByMode = false;
        StartCoroutine(LoadByMode());
    }

    private IEnumerator LoadByMode()
    {
        IsDoneLoadAssetByMode = false;
        while (!DoneLoadIngameAssetBundle)
            yield return null;
        // Only one load may use listPrefabByMode at a time; a request for another mode queues here
        // until the running one has finished with the list.
        while (IsLoadingAssetByMode)
            yield return null;
        IsLoadingAssetByMode = true;
        IsDoneLoadAssetByMode = false;
        listPrefabByMode.Clear();
        // Read after the waits, so a request that queued behind another loads the newest mode, not
        // the one current when it was made.
        modeLoading = mode;
        var names = ModeNames(modeLoading);
        // Without any configured mode the list stays empty, and the coroutine goes on to the final
        // check with no mode templates.
        if (names is not null)
        {
            AssetBundle? slot;
            while ((slot = manager?.GetSlot(ASSETBUNDLE_TYPE.INGAME_CONTROLER)) is null)
                yield return null;
            foreach (var entry in names)
            {
                var request = slot.LoadAssetAsync<GameObject>(entry.Name);
                while (!request.isDone)
                    yield return null;
                listPrefabByMode.Add(new INGAME_CONTROLER_PREFAB(entry.ControlType, mode, false, request.asset as GameObject));
            }
        }
        // IsLoadingAssetByMode stays set during this 0.2 second pause, so a queued load keeps
        // waiting.
        yield return new WaitForSeconds(0.2f);
        IsLoadingAssetByMode = false;
        // The party may have switched modes during the waits. If loading began for mode A and the
        // party is now in B, the list is emptied and nothing is created; B's templates come from
        // the LoadInGameAssetByMode call made for B.
        if (Context.PartyMode() == modeLoading)
        {
            InstancesGameControl();
            IsDoneLoadAssetByMode = true;
            yield break;
        }
        IsDoneLoadAssetByMode = false;
        Debug.Log("Clear");
        listPrefabByMode.Clear();
    }

    /// <summary>The templates of the mode; a mode without its own entry takes the first entry's.</summary>
    private PrefabControlerName[]? ModeNames(InGameMode m)
    {
        // Guards the fallback below, which needs a first entry.
        if (arr_ingame_controller.Length == 0)
            return null;
        foreach (var entry in arr_ingame_controller)
        {
            if (entry.mode == m)
                return entry.prefabNameConfig;
        }
        return arr_ingame_controller[0].prefabNameConfig;
    }

    private void InstancesGameControl()
    {
        var battles = Context.BattleCount();
        if (GetControlObjectByType(INGAME_CONTROLER.GAME_CONTROLER, true) is { } controller)
        {
            // The objects of an earlier mode are destroyed before their replacement is created, so
            // a mode change leaves one controller.
            if (GameCTroller is not null)
                Destroy(GameCTroller);
            GameCTroller = Instantiate(controller, transform);
        }
        if (GetControlObjectByType(INGAME_CONTROLER.GUI, true) is { } guiTemplate)
        {
            if (gui is not null)
                Destroy(gui);
            gui = Instantiate(guiTemplate, transform);
            if (battles <= BATTLE_NEED_HELP && battleHelpTutorialPrefab is not null)
                Instantiate(battleHelpTutorialPrefab, RuntimeCanvas(gui));
        }
        // The stick canvas comes from the general list, unlike the controller and interface, so
        // its template is the same in every mode.
        if (GetControlObjectByType(INGAME_CONTROLER.JOYSTICK_MOVE_CANVAS, false) is { } joystick)
        {
            if (joystickCanvas is not null)
                Destroy(joystickCanvas);
            joystickCanvas = Instantiate(joystick, transform);
        }
        else
        {
            Debug.LogError("the general in-battle templates have no JOYSTICK_MOVE_CANVAS");
        }
        // Strict where the test above is not: a battle count of 2 passes there but not here, and a
        // lower count must also come with a tutorial step of 5 or more.
        if (battles < BATTLE_NEED_HELP && Context.TutorialStep() >= 5 && battleHelpTutorialPrefab is not null && gui is not null)
            Instantiate(battleHelpTutorialPrefab, gui.transform);
    }

    /// <summary>The battle interface's runtime canvas ("canVasChangeRuntime"), or the interface itself.</summary>
    private static Transform RuntimeCanvas(GameObject battleGui) =>
        battleGui.transform.Find("canVasChangeRuntime") ?? battleGui.transform;

    /// <summary>Unloads every in-battle bundle; waits for a running header load first. Each step is guarded and the unloading flag always clears.</summary>
    public void UnloadInGameAssetbundle()
    {
        // Headers still loading would arrive after their loaders had been emptied, so the unload
        // is put off until HeadersLoaded clears the flag.
        if (DoingLoadIngameAssetBundle)
        {
            StartCoroutine(UnloadWhenHeadersDone());
            return;
        }
        Unload();
    }

    private IEnumerator UnloadWhenHeadersDone()
    {
        while (DoingLoadIngameAssetBundle)
            yield return null;
        Unload();
    }

    private void Unload()
    {
        // Lowered before any bundle goes, so a LoadByMode still waiting for the headers does not
        // start on bundles being unloaded.
        isDoneLoadCoreAssetBundle = false;
        isDonePreloading = false;
        DoneLoadIngameAssetBundle = false;
        AssetBundleManager.Guarded("unload the effect bundle", () => robotEffectAssetBundleloader?.UnloadAllAssetBundle());
        AssetBundleManager.Guarded("unload the hero bundles", () => heroAndSkinAssetBundleloader?.UnloadAllAssetBundle());
        AssetBundleManager.Guarded("unload the bullet bundles", () => BulletAssetBundleloader?.UnloadAllAssetBundle());
        AssetBundleManager.Guarded("unload the skill bundles", () => skillAssetBundleloader?.UnloadAllAssetBundle());
        AssetBundleManager.Guarded("unload the map bundle", () => mapAssetBundleLoader?.UnloadAllAssetBundle());
        foreach (var entry in ingamePathAssetbundle)
            AssetBundleManager.Guarded("unload " + entry.bundlePath.name, () => manager?.UnloadSlot(entry.asetbundleType));
        AssetBundleManager.Guarded("unload the battle-help bundle", () => manager?.UnloadSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL));
        AssetBundleManager.Guarded("destroy the battle objects", DestroyInstances);
        AssetBundleManager.listLoadedAssetBundle.Clear();
        listPrefabByMode = new List<INGAME_CONTROLER_PREFAB>(4);
        listControlerPrefab = new List<INGAME_CONTROLER_PREFAB>(4);
        battleHelpTutorialPrefab = null;
        IsDoneLoadAssetByMode = false;
        // Raising the need flags lets the next LoadInGameAssetBundle run each stage again; left
        // down, it would only check the mode and load no bundles.
        IsNeedLoadAssetByMode = true;
        IsNeedLoadInGameAssetBundle = true;
        IsNeedLoadGameControl = true;
        needLoadAssetInGame = true;
        // Forgets the last mode, so that a next battle in the same mode still counts as a change
        // and loads its templates.
        mode = InGameMode.NONE;
        // Started after the lists, the help template and the instances have been let go, since
        // assets still referenced are not swept. The manager's unloading flag falls only when the
        // sweep completes, and until then HeadersLoaded starts no templates.
        var sweep = Resources.UnloadUnusedAssets();
        sweep.completed += _ =>
        {
            if (manager is not null)
                manager.isUnloadingAssetBundle = false;
        };
    }
}
