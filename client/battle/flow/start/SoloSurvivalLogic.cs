/*
 * Marks a fallen hero as beyond rescue, both on a death in play and when a sync finds it dead,
 * then picks whom the camera follows.
 */
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>Solo survival: every hero for itself; a fallen hero is out for good.</summary>
public sealed class SoloSurvivalLogic(NewGameController controller) : BaseSurvivalLogic(controller)
{
    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        base.OnHeroDeadth(dier, killer);
        dier.heroStatsEngine.CantRescue = true;
        // Another hero's death stops here, so the local HUD and auto aim change only when the
        // local player falls.
        if (dier != gameController.localPlayer)
            return;
        HideLocalHud();
        SwitchOffAutoAim(dier);
    }

    protected override void OnHeroDieWhenSync(Frame frame, in HeroState hero, PlayerEntity view) => view.heroStatsEngine.CantRescue = true;

    public override void SetFollowTargetWhenDie(PlayerEntity dier, PlayerEntity killer) => FollowKillerOrAnyone(dier, killer, onlyWhenFollowed: true);
}
