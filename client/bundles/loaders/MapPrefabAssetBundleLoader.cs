/*
 * Holds the map bundle and builds the battle's map from it. LoadHeader or LoadTutorialMap opens
 * the bundle; LoadMapBundle then starts RealLoadMap, which waits for the in-battle bundles, picks
 * a name with MapName, lets MakeMap create the hidden object and takes the ship picture. The
 * isLoadingMap, isDoneLoadMap and mode fields decide whether a new request is ignored.
 * ResetMapLoad permits another load of the same mode and keeps the bundle, while
 * UnloadAllAssetBundle closes it and destroys the map.
 */
using System.Collections;
using Client.Config.Modes;
using Client.Bundles;
using Engine;
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>
/// The map bundle: picks the map of the match's mode, makes the battle's map object from it (hidden until the
/// battle places it), takes the stone template and the local player's ship picture.
/// </summary>
public sealed class MapPrefabAssetBundleLoader : MonoBehaviour
{
    public InGameMode mode = InGameMode.NONE;
    public bool isLoadingMap;
    public bool isDoneLoadMap;

    /// <summary>The last map load made no map: the bundle did not open, or the mode has no map.</summary>
    public bool isFailedLoadMap;
    public GameObject? MapObj;
    public Transform? MapData;
    public GameObject? Stone;
    public string mapPath = "/ingame/mapcontain";
    public string mapBundleName = "mapcontain";
    public List<MapKeyByIngameMode> listMapPathByIngameMode = [];
    public List<BattleShipType> listBattleShipPath = [];
    public string StonePath = "stone";
    public AssetBundle? mapAssetBundle;
    public Sprite? battleShip;
    public string path = "";
    public Coroutine? coroutineRealLoadMap;

    /// <summary>The bundle manager whose in-battle twin and hooks the map load reads.</summary>
    public AssetBundleManager? Manager;

    public void LoadHeader(Action? doneCallback)
    {
        // The path is updated only when the bundle is about to be opened; an open bundle keeps the
        // one it has.
        if (!mapAssetBundle.IsOpen())
            path = mapPath;
        mapAssetBundle.OpenUnlessOpen(mapPath, mapBundleName, bundle => mapAssetBundle = bundle, doneCallback);
    }

    public void LoadMapBundle(ArenaType arenaType, InGameMode ingameMode, int graphicsType, int mapId)
    {
        // A repeat for the same mode is ignored while it loads or once it is done; call
        // ResetMapLoad first to load that mode again.
        if (ingameMode == mode && (isDoneLoadMap || isLoadingMap))
            return;
        // A request for another mode replaces one that is still waiting, so the older mode cannot
        // finish later and overwrite the newer map.
        if (coroutineRealLoadMap is not null)
            StopCoroutine(coroutineRealLoadMap);
        isLoadingMap = false;
        coroutineRealLoadMap = StartCoroutine(RealLoadMap(ingameMode));
    }

    private IEnumerator RealLoadMap(InGameMode ingameMode)
    {
        // Waits only while an in-battle manager exists and is unfinished; with no manager the
        // pattern does not match and the load goes straight on.
        while (Manager?.ManagerIngame is { DoneLoadIngameAssetBundle: false })
            yield return null;
        while (isLoadingMap)
            yield return null;
        // No yield follows, so the rest runs in one go and other coroutines see either the old
        // state or the finished one.
        coroutineRealLoadMap = null;
        isLoadingMap = true;
        isDoneLoadMap = false;
        mode = ingameMode;
        var name = MapName(listMapPathByIngameMode, ingameMode, ArenaType.RECRUIT);
        var context = Manager?.Context ?? new BundleContext();
        if (mapAssetBundle.IsOpen())
            MakeMap(name, context);
        else
            Debug.LogError($"the map bundle {mapBundleName} is not open: the battle of mode {ingameMode} has no map");
        // The opening of the tutorial takes no ship picture.
        if (!context.IsPlayingTutorialOpening())
            LoadBattleShip(context.ShipId());
        isLoadingMap = false;
        // A missing map is expected in the tutorial opening up to step 4, where MakeMap skips it:
        // with no MapObj, step 4 is no failure but step 5 is.
        isFailedLoadMap = MapObj is null && !(context.IsPlayingTutorialOpening() && context.TutorialStep() <= 4);
        // Set even when no map was made, so code waiting for the load must also read
        // isFailedLoadMap.
        isDoneLoadMap = true;
    }

    /// <summary>The mode's map for the arena, else its first map; none (empty) for a mode without maps.</summary>
    public static string MapName(IReadOnlyList<MapKeyByIngameMode> maps, InGameMode mode, ArenaType arena)
    {
        // The first record of the mode decides. If it lists maps for arenas A and B, asking for B
        // gives B's map and asking for C gives A's, the first entry.
        foreach (var record in maps)
        {
            if (record.InGameMode != mode)
                continue;
            if (record.listMapPath is null || record.listMapPath.Count == 0)
                return "";
            foreach (var entry in record.listMapPath)
            {
                if (entry.arenaType == arena && !string.IsNullOrEmpty(entry.mapPrefabName))
                    return entry.mapPrefabName;
            }
            return record.listMapPath[0].mapPrefabName ?? "";
        }
        return "";
    }

    /// <summary>
    /// Needs an open bundle, which RealLoadMap checks before calling. The stone is loaded even when
    /// the map itself is skipped.
    /// </summary>
    private void MakeMap(string name, BundleContext context)
    {
        var tutorialMap = context.IsPlayingTutorialOpening() && context.TutorialStep() <= 4;
        if (!tutorialMap && name.Length > 0)
        {
            var template = mapAssetBundle!.LoadAsset<GameObject>(name);
            // The old map goes immediately rather than at the end of the frame, so two maps never
            // stand under this transform together.
            if (MapObj is not null)
                DestroyImmediate(MapObj);
            MapObj = template is null ? null : Instantiate(template, transform);
            MapData = MapObj?.transform;
            MapObj?.SetActive(false);
            if (template is null)
                Debug.LogError($"map '{name}' is not in the map bundle");
        }
        Stone = mapAssetBundle!.LoadAsset<GameObject>(StonePath);
    }

    /// <summary>
    /// Opens the bundle and takes the stone without making a map. The callback comes even if the
    /// load failed, because the tutorial's LoadCounter waits for it.
    /// </summary>
    public void LoadTutorialMap(Action? callBack)
    {
        path = mapPath;
        AssetBundleManager.LoadAssetBundleAsync(mapPath, mapBundleName, (bundle, _) =>
        {
            // A failed answer keeps the bundle held before, which may still be open and supply the
            // stone.
            if (bundle is not null)
                mapAssetBundle = bundle;
            if (mapAssetBundle.IsOpen())
                Stone = mapAssetBundle.LoadAsset<GameObject>(StonePath);
            callBack?.Invoke();
        });
    }

    /// <summary>
    /// An id that is not in the list leaves the previous picture in place.
    /// </summary>
    public void LoadBattleShip(int id)
    {
        var index = listBattleShipPath.FindIndex(s => s.ID == id);
        if (index >= 0 && Manager is not null)
            battleShip = Manager.GetBattleShip(listBattleShipPath[index]);
    }

    /// <summary>
    /// Clears the load state but keeps the map object, the mode and the bundle. During a load it
    /// only schedules itself for when the load has ended.
    /// </summary>
    public void ResetMapLoad()
    {
        if (isLoadingMap)
        {
            StartCoroutine(ResetWhenDone());
            return;
        }
        battleShip = null;
        isLoadingMap = false;
        isDoneLoadMap = false;
        if (coroutineRealLoadMap is not null)
            StopCoroutine(coroutineRealLoadMap);
        coroutineRealLoadMap = null;
    }

    private IEnumerator ResetWhenDone()
    {
        while (isLoadingMap)
            yield return null;
        ResetMapLoad();
    }

    /// <summary>
    /// Setting the mode to NONE and clearing the done flag lets the next battle load again, even in
    /// the same mode. LoadHeader must open the bundle anew before that.
    /// </summary>
    public void UnloadAllAssetBundle()
    {
        mode = InGameMode.NONE;
        isDoneLoadMap = false;
        if (mapAssetBundle.IsOpen())
            mapAssetBundle.Unload(true);
        mapAssetBundle = null;
        if (MapObj is not null)
            Destroy(MapObj);
        MapObj = null;
    }
}
