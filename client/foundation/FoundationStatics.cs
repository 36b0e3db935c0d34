using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;
using Client.Foundation.UI.Kit;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;

namespace Client.Foundation;

/// <summary>
/// The run-wide state in one place, so each test starts from a fresh run. Later subsystems add their resets to
/// <see cref="SingletonRegistry"/> when their type is first used, so the foundation never names them.
/// </summary>
public static class FoundationStatics
{
    public static void ResetAll()
    {
        SingletonRegistry.ResetAll();
        GameSignals.ResetForTests();
        LocalizeEntity.ResetSharedKeyMap();
        LocalizeXoMgr.Reset();
        LocalizeConfigMgr.Reset();
        LocalizeInfoitemMgr.Reset();
        LocalizeQeMgr.Reset();
        LocalizeVubMgr.Reset();
        LocalizeGorthMgr.Reset();
        LocalizeDrelMgr.Reset();
        DialogSystem.ResetStatics();
        UIScreenManager.ResetRotationObjects();
        Utils.ResetUIPanels();
        Atlas.DynamicAtlas.ResetStatics();
        ParamMgr.ResetStatics();
        Unwired.ResetStatics();
    }
}
