/*
 * Ties a loaded template to its kind and battle mode; TutorialAssetBundleManager builds these
 * records and adds them to the in-battle manager's lists.
 */
using Engine;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>A loaded in-battle template.</summary>
#pragma warning disable CA1707 // the game's member name
public struct INGAME_CONTROLER_PREFAB
#pragma warning restore CA1707
{
    public INGAME_CONTROLER ControlType;
    public InGameMode mode;
    public bool isGeneral;
    /// <summary>
    /// May be null: the tutorial load stores its callback's result without checking it.
    /// </summary>
    public GameObject? Prefab;

    public INGAME_CONTROLER_PREFAB(INGAME_CONTROLER type, InGameMode mode, bool isGeneral, GameObject? prefab)
    {
        ControlType = type;
        this.mode = mode;
        this.isGeneral = isGeneral;
        Prefab = prefab;
    }
}
