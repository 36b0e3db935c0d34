/*
 * Creates the battle's game-over object and hands out the reward template. DoLoadGameOverByMode
 * prefers the controller slot's bundle and opens the battle-end bundle only when there is none.
 * DoLoadReward reads the battle-end slot alone, so it must run before UnLoadBattleEndAssetBundle
 * empties that slot.
 */
using Constant = Client.Foundation.Util.Constant;
using Engine;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>The game-over template from a dedicated battle-end bundle, the reward template, and that bundle's unload.</summary>
public sealed class BattleEndAssetBundleManager : MonoBehaviour
{
    public AssetBundleManager? manager;
    public MenuAssetBundlePath BattleEndPath = new("battleend", "battleend", ASSETBUNDLE_TYPE.INGAME_BATTLE_END);
    public PrefabEndGame[] gameOver = [];
    public bool IsNeedLoadBattleendScene = true;
    public bool DoneLoadBattleEndScene;

    public void DoLoadGameOverByMode(InGameMode ingameMode)
    {
        if (manager is null)
            return;
        var name = Array.Find(gameOver, e => e.mode == ingameMode).Name ?? "";
        AssetBundle? bundle;
        // Reads the dictionary directly because GetSlot would not tell a missing key from a key
        // holding null; both cases open the battle-end bundle, but they store it differently.
        if (manager.DicAssetBundleLoadedByType.TryGetValue(ASSETBUNDLE_TYPE.INGAME_CONTROLER, out var controller))
        {
            bundle = controller;
            if (bundle is null)
            {
                bundle = OpenBattleEnd();
                manager.SetBundleType(ASSETBUNDLE_TYPE.INGAME_BATTLE_END, bundle);
            }
        }
        else
        {
            bundle = OpenBattleEnd();
            manager.AddBundleType(ASSETBUNDLE_TYPE.INGAME_BATTLE_END, bundle);
        }
        if (bundle?.LoadAsset<GameObject>(name) is { } template)
            Instantiate(template, manager.BattleCameraPosition(), Quaternion.identity);
        EngineHost.Current.InvertCulling = false;
    }

    private AssetBundle? OpenBattleEnd() =>
        AssetBundleManager.LoadAssetbundleSync(BattleEndPath.bundlePath.path, BattleEndPath.bundlePath.name, false);

    public GameObject? DoLoadReward()
    {
        // Gives null unless the battle-end slot is open and holds the asset; the game scene's
        // unload is requested either way, and the caller must instantiate the template.
        var template = manager?.GetSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_END)?.LoadAsset<GameObject>("UIReward");
        manager?.LoadingScreen?.UnloadSceneSyncByPath(Constant.SCENE_NAME_GAME);
        return template;
    }

    public void UnLoadBattleEndAssetBundle()
    {
        if (manager is null || !manager.IsSlotFilled(ASSETBUNDLE_TYPE.INGAME_BATTLE_END))
            return;
        // Closes the bundle together with its loaded objects, so a reward template taken from it
        // must no longer be in use.
        manager.UnloadSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_END);
        IsNeedLoadBattleendScene = true;
    }
}
