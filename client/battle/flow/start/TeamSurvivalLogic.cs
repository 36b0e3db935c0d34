/*
 * Applies a hero's death, respawn and death sync to the rescue flag, the auto aim, the local HUD
 * and the followed camera target when teams can revive their fallen. The choices turn on the
 * simulation's CanRescue: while it holds, the view's CantRescue stays unset, the HUD stays up and
 * the camera goes to a living team-mate. Once it is false, the view is marked and the killer or
 * another hero is followed.
 */
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>Dual survival: teams of two; a fallen hero that can still be rescued leaves the camera with its team-mate.</summary>
public sealed class TeamSurvivalLogic(NewGameController controller) : BaseSurvivalLogic(controller)
{
    public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
    {
        base.OnHeroDeadth(dier, killer);
        if (dier == gameController.localPlayer)
        {
            gameController.Battle?.Scores?.SaveBattleCur(isStartGame: false, isSyncServer: true);
            SwitchOffAutoAim(dier);
        }
        // A hero whose state cannot be read is not spared here: it falls through and is treated as
        // beyond rescue.
        if (gameController.TryHero(dier, out var hero) && hero.CanRescue)
            return;
        dier.heroStatsEngine.CantRescue = true;
        var local = gameController.localPlayer;
        // The HUD goes when the local hero falls for good, or when a team-mate does while the
        // local hero is already dead, since nobody is then left to revive it.
        if (dier == local || (local is { heroStatsEngine.IsDie: true } && dier != local && dier.teamID == local.teamID))
            HideLocalHud();
    }

    protected override void OnHeroDieWhenSync(Frame frame, in HeroState hero, PlayerEntity view)
    {
        if (!hero.CanRescue)
            view.heroStatsEngine.CantRescue = true;
    }

    /// <summary>The base, then a team-mate of the followed hero shows its name too.</summary>
    public override void SetPlayerToFollow(PlayerEntity hero)
    {
        base.SetPlayerToFollow(hero);
        // Comparing heroIndex as well as the reference keeps a second view of the same hero from
        // counting as its mate.
        if (gameController.ListPlayers.FirstOrDefault(p => p != hero && p.teamID == hero.teamID && p.heroIndex != hero.heroIndex) is { } mate)
            Hud.View.BattleHud.Instance?.OnChangePlayerFollow(mate);
    }

    public override void OnHeroRespawn(PlayerEntity hero)
    {
        if (hero != gameController.localPlayer)
            return;
        if (hero.newPlayerAi is { } aim)
            aim.IsOff = false;
        SetPlayerToFollow(hero);
    }

    public override void SetFollowTargetWhenDie(PlayerEntity dier, PlayerEntity killer)
    {
        if (!gameController.TryHero(dier, out var hero))
            return;
        // Another hero's death moves the camera only if that hero was being followed.
        if (dier != gameController.localPlayer)
        {
            FollowKillerOrAnyone(dier, killer, onlyWhenFollowed: true);
            return;
        }
        if (hero.CanRescue)
        {
            var mate = RandomOf(gameController.ListPlayers.Where(p => p != dier && p.teamID == dier.teamID && !p.heroStatsEngine.IsDie).ToList());
            // With no living team-mate, any living hero is followed; with none at all, the camera
            // target stays as it is.
            if ((mate ?? FindRandomAlivePlayer()) is { } follow)
                SetPlayerToFollow(follow);
            return;
        }
        FollowKillerOrAnyone(dier, killer, onlyWhenFollowed: false);
    }
}
