/*
 * Fetches one template from the battle-help slot and holds it in go, sharing the bundle through
 * the manager's slot so that one already open there is reused.
 */
using Engine;

namespace Client.Bundles;

/// <summary>The menu side's battle-help template, taken from the battle-help slot (opened here when empty), once.</summary>
public sealed class AssetBundleRequestForMenutTutorail : MonoBehaviour
{
    public const string BundlePath = "tutorial/tutoriabattlehelp";

    public bool isLoadedHelpMenututorial;
    public string gameObjectName = "??";
    public GameObject? go;
    public AssetBundleManager? manager;

    public void RequestForBundleTutorialHelp()
    {
        if (isLoadedHelpMenututorial || manager is null)
            return;
        var bundle = manager.GetSlot(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL);
        if (bundle is null)
        {
            bundle = AssetBundleManager.LoadAssetbundleSync(BundlePath, "tutoriabattlehelp", false);
            // Replaces instead of adding, because the slot's key may already exist with an empty
            // or closed bundle, which AddBundleType would refuse to overwrite.
            manager.SetBundleType(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL, bundle);
        }
        go = bundle?.LoadAsset<GameObject>(gameObjectName);
        isLoadedHelpMenututorial = true;
    }
}
