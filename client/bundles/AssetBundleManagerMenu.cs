using System.Collections;
using Client.Foundation.Util;
using Engine;

namespace Client.Bundles;

/// <summary>The menu, find-match and login phases, and the unloads by phase.</summary>
public sealed partial class AssetBundleManager
{
    public bool DoneLoadForMenu() => LoadedMenuBundle && IsLoadedStep2;

    /// <summary>The menu bundle list and the full-body icon bundle; a bundle that cannot be opened leaves its slot empty but still counts.</summary>
    public void LoadMenuBundle()
    {
        if (LoadedMenuBundle)
            return;
        var pending = arrPathMenuBundle.Length + 1;
        void CountDown()
        {
            if (--pending <= 0)
                LoadedMenuBundle = true;
        }
        for (var i = 0; i < arrPathMenuBundle.Length; i++)
        {
            var entry = arrPathMenuBundle[i];
            if (entry.asetbundleType != ASSETBUNDLE_TYPE.NONE && IsSlotFilled(entry.asetbundleType))
            {
                CountDown();
                continue;
            }
            LoadAssetBundleAsync(entry.bundlePath.path, entry.bundlePath.name, (bundle, param) =>
            {
                var index = (int)param!;
                var slot = arrPathMenuBundle[index].asetbundleType;
                if (bundle is null)
                    MissingBundles.Add(arrPathMenuBundle[index].bundlePath.name);
                else if (slot != ASSETBUNDLE_TYPE.NONE)
                    SetBundleType(slot, bundle);
                CountDown();
            }, i);
        }
        LoadIconHeroFullBundle(CountDown);
    }

    public void LoadIconHeroFullBundle(Action? callback)
    {
        var slot = iconHeroFullBundle.asetbundleType;
        if (IsSlotFilled(slot) || string.IsNullOrEmpty(iconHeroFullBundle.bundlePath.path))
        {
            callback?.Invoke();
            return;
        }
        LoadAssetBundleAsync(iconHeroFullBundle.bundlePath.path, iconHeroFullBundle.bundlePath.name, (bundle, _) =>
        {
            if (bundle is not null)
                SetBundleType(slot, bundle);
            callback?.Invoke();
        });
    }

    /// <summary>Starts the menu-scene routine once per run.</summary>
    public void DoLoadMenuScene()
    {
        if (!IsNeedLoadMenuScene)
            return;
        IsNeedLoadMenuScene = false;
        StartCoroutine(LoadMenuScene());
    }

    private IEnumerator LoadMenuScene()
    {
        while (!DoneLoadGeneralAssetBundle)
            yield return null;
        if (LoadAssetbundleSync(MenuScenePath, "menugame", false) is null)
            Debug.LogError("the menu scene bundle " + MenuScenePath + " could not be opened");
        DoneLoadMenuScene = true;
        while (!DoneLoadForMenu())
            yield return null;
        LoadingScreen?.LoadSceneSync(Constant.SCENE_NAME_MENU, false);
        if (!IsNeedLoadFindMatchScene)
            yield break;
        IsNeedLoadFindMatchScene = false;
        LoadAssetBundleAsync(FindMatchPrefabPath, "prefab_findmatch", (_, _) =>
            LoadAssetBundleAsync(FindMatchScenePath, "findmatch", (_, _) => DoneLoadFindMathScene = true));
    }

    /// <summary>The login-scene bundle; the routine ends when its load has answered, with or without a bundle.</summary>
    public IEnumerator LoadLoginScene()
    {
        while (!DoneLoadGeneralAssetBundle)
            yield return null;
        var answered = false;
        LoadAssetBundleAsync(LoginScenePath, "loginscene", (_, _) => answered = true);
        while (!answered)
            yield return null;
    }

    /// <summary>Unloads every in-battle bundle; a second call while one runs does nothing.</summary>
    public void UnloadAllAssetBundle()
    {
        if (isUnloadingAssetBundle)
            return;
        isUnloadingAssetBundle = true;
        Guarded("despawn the battle-end world", Context.DespawnWorldGameOver);
        if (ManagerIngame is null)
        {
            isUnloadingAssetBundle = false;
            return;
        }
        ManagerIngame.UnloadInGameAssetbundle();
    }

    /// <summary>After a battle: the per-player bundles and the battle's controller and interface; the in-battle slots stay.</summary>
    public void UnloadPlayZoneBundle()
    {
        robotEffectAssetBundleloader?.UnloadAllAssetBundle();
        heroAndSkinAssetBundleloader?.UnloadAllAssetBundle();
        BulletAssetBundleloader?.UnloadAllAssetBundle();
        skillAssetBundleloader?.UnloadAllAssetBundle();
        mapAssetBundleLoader?.UnloadAllAssetBundle();
        ManagerIngame?.DestroyInstances();
    }

    public void UnloadMenuBundles()
    {
        listAtlasLoaded.Clear();
        foreach (var entry in arrPathMenuBundle)
        {
            if (entry.asetbundleType != ASSETBUNDLE_TYPE.NONE)
                UnloadSlot(entry.asetbundleType);
        }
        menuModelAssetBundle?.Unload();
        Guarded("clear the shop's pack templates", Context.ClearShopPackCache);
        dicMenuSprites.Clear();
        LoadedMenuBundle = false;
        listLoadedAssetBundle.Clear();
    }

    public void UnloadIconFullBody()
    {
        UnloadSlot(iconHeroFullBundle.asetbundleType);
        dicIconHeroFull.Clear();
    }

    /// <summary>Runs one step of a teardown; a failure is logged and the next step still runs.</summary>
    internal static void Guarded(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogError($"could not {step}: {e}");
        }
    }
}
