/*
 * Opens one asset bundle and files its GameObject templates by effect kind. LoadAssetBundle hands
 * Opened to OpenUnlessOpen; Opened keeps the bundle, passes its templates to File, which matches
 * names against listFxName, and then sets Doneload. GetRobotFxPrefab reads the dictionary alone,
 * so it gives null for a kind not filed yet and again after UnloadAllAssetBundle.
 */
using Client.Bundles;
using Engine;
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>The bundle of hero status effects, each template filed under its effect kind.</summary>
public sealed class RobotEffectAssetBundleLoader : MonoBehaviour
{
    public string Path = "ingame/robotfxassetbundle";
    public string assetBundleName = "robotfxassetbundle";
    public RobotEffetPrefabPath[] listFxName = [];
    public Dictionary<MyRobotFxType, GameObject> dicRobotFx = [];
    public AssetBundle? assetBundle;
    public bool Doneload;

    public void LoadAssetBundle(Action? doneCallback)
    {
        assetBundle.OpenUnlessOpen(Path, assetBundleName, Opened, doneCallback);
    }

    private void Opened(AssetBundle? bundle)
    {
        assetBundle = bundle;
        if (bundle is null)
            return;
        foreach (var template in bundle.LoadAllAssets<GameObject>())
            File(template);
        Doneload = true;
    }

    private void File(GameObject template)
    {
        foreach (var entry in listFxName)
        {
            if (entry.prefabName != template.name)
                continue;
            // The scan goes on after a match, so a template listed under two kinds is filed under
            // both. When two entries share a kind, the template filed first stays.
            if (!dicRobotFx.TryAdd(entry.robotFx, template))
                Debug.LogError($"effect kind {entry.robotFx} is listed twice; '{template.name}' is not filed");
        }
    }

    public GameObject? GetRobotFxPrefab(MyRobotFxType type) => dicRobotFx.GetValueOrDefault(type);

    public void UnloadAllAssetBundle()
    {
        Doneload = false;
        dicRobotFx.Clear();
        if (assetBundle.IsOpen())
            assetBundle.Unload(true);
        assetBundle = null;
    }
}
