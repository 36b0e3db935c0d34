using Client.Battle.Presentation.Views;

namespace Client.Battle.Flow.Start;

/// <summary>Dual survival: teams of two; a fallen hero that can still be rescued leaves the camera with its team-mate.</summary>
public sealed class TeamSurvivalLogic(NewGameController controller) : BaseSurvivalLogic(controller)
{
    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        base.OnHeroDeadth(dier, killer);
        if (!gameController.TryHero(dier, out var hero) || !hero.CanRescue)
            dier.heroStatsEngine.CantRescue = true;
    }

    public override void OnHeroRespawn(PlayerEntity hero)
    {
        if (hero == gameController.localPlayer)
            SetPlayerToFollow(hero);
    }

    public override void SetFollowTargetWhenDie(PlayerEntity dier, PlayerEntity killer)
    {
        if (!gameController.TryHero(dier, out var hero))
            return;
        if (dier != gameController.localPlayer)
        {
            FollowKillerOrAnyone(dier, killer, onlyWhenFollowed: true);
            return;
        }
        if (hero.CanRescue)
        {
            var mate = RandomOf(gameController.ListPlayers.Where(p => p != dier && p.teamID == dier.teamID && !p.heroStatsEngine.IsDie).ToList());
            if ((mate ?? FindRandomAlivePlayer()) is { } follow)
                SetPlayerToFollow(follow);
            return;
        }
        FollowKillerOrAnyone(dier, killer, onlyWhenFollowed: false);
    }
}
