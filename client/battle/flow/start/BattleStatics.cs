using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;

namespace Client.Battle.Flow.Start;

/// <summary>The battle's run-wide state, emptied between tests as a new run starts with it empty.</summary>
public static class BattleStatics
{
    public static void ResetAll()
    {
        BattleViewContext.Reset();
        GameModeLogic.ClearStateChangeHandler();
        Camera.WorldCamera.ResetReverse();
        Controls.BattleControls.ResetCurrent();
        NewGameController.ResetListeners();
        WorldViews.Reset();
        NonPlayerFocus.Reset();
        Client.Battle.Presentation.Effects.BattleSoundCues.Reset();
        Sync.StarSync.Reset();
        Hud.Bar.MyPlayerGUI.AimReloading = _ => { };
    }
}
