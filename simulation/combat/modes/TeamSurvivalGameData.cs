using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Teams of <see cref="BasicSurvivalGameData.playerPerTeam"/> until one team is left. A hero that falls while a teammate
/// stands is downed, and the teammate can revive it by standing near the spot where it fell.
/// </summary>
public sealed unsafe partial class TeamSurvivalGameData : BasicSurvivalGameData
{
    public FP timeRescueThreshold = FP.FromInt(15);
    public FP timeNeedToRescue = FP._5;
    public FP TimeToResetRescueTime = FP.FromInt(3);
    public FP radiusToRescue = FP.FromInt(3);

    public TeamSurvivalGameData() => playerPerTeam = 2;

    /// <summary>Teammates start on one point; the first of a team takes a random free grouped point. The hero joins its team's slots.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is not { } data)
            return;
        PlayerSpawnPoints.Place(hero, getPosSpawn(f, hero, data));
        ref var controller = ref f.Global->SurvivalGameController;
        var first = GetMyTeamIndex(hero);
        for (var i = first; i < first + playerPerTeam && i >= 0 && i < SurvivalGameController.playerInTeamSize; i++)
        {
            if (controller.playerInTeam(i) != EntityRef.None)
                continue;
            controller.playerInTeam(i) = hero->EntityRef;
            return;
        }
    }

    /// <summary>A teammate's start point when one already has one, else a random free point whose cross group is not 0.</summary>
    public FPVector2 getPosSpawn(Frame f, Hero* hero, SpawnersData data)
    {
        var mate = GetMyTeamate(f, hero);
        if (mate != null && mate->Fields.posSpawm != default)
            return mate->Fields.posSpawm;
        var chosen = PlayerSpawnPoints.TakeRandomFree(f, data, ref f.Global->SurvivalGameController.PlayerSpawned, true);
        return chosen >= 0 ? data.PlayerSpawners[chosen].position : hero->Transform2D.Position;
    }

    /// <summary>The first hero in the team's slots with another seat; none when the team has no slots.</summary>
    public Hero* GetMyTeamate(Frame f, Hero* hero)
    {
        for (var i = 0; i < playerPerTeam; i++)
        {
            var mate = TeamSlot(f, hero, i);
            if (mate != null && mate->Fields.index != hero->Fields.index)
                return mate;
        }
        return null;
    }

    public int GetMyTeamIndex(Hero* hero) => ((int)hero->EntityHealthComponent.TeamId - 1) * playerPerTeam;

    /// <summary>The hero in slot <paramref name="i"/> of the hero's team, or none.</summary>
    private Hero* TeamSlot(Frame f, Hero* hero, int i) => TeamSlotOf(f, hero, i);

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        hero->SurvivalInfor.tempMaxHeath = hero->EntityHealthComponent.MaxHealth;
        base.OnHeroDeathGameModeLogic(f, hero, killer);
    }

    public override void CheckTeamLeftWhenDead(Frame f, Hero* heroDead)
    {
        for (var i = 0; i < playerPerTeam; i++)
        {
            var mate = TeamSlot(f, heroDead, i);
            if (mate == null || mate == heroDead || mate->HeroStats.IsDie)
                continue;
            ref var rescue = ref heroDead->SurvivalInfor;
            rescue.CanRescue = true;
            rescue.totalTimeRescure = FP.Zero;
            heroDead->HeroStats.TimeRespawm = timeRescueThreshold;
            heroDead->Fields.posSpawm = heroDead->Transform2D.Position;
            return;
        }
        ref var controller = ref f.Global->SurvivalGameController;
        UpdateAllMyTeamatePlace(f, heroDead, controller.TeamLeftInMaps);
        if (controller.TeamLeftInMaps > 0)
            controller.TeamLeftInMaps--;
        heroDead->SurvivalInfor.CanRescue = false;
        OnHeroSpawnItem(f, heroDead);
        if (controller.TeamLeftInMaps == 1)
            GameControllerOps.ChangeNextState(f);
    }

    public void UpdateAllMyTeamatePlace(Frame f, Hero* hero, byte place)
    {
        for (var i = 0; i < playerPerTeam; i++)
        {
            var mate = TeamSlot(f, hero, i);
            if (mate != null)
                mate->SurvivalInfor.CurrentPlace = place;
        }
    }

    /// <summary>The first hero standing is first, and so is every hero of its team.</summary>
    public override Hero* FindTheWinnerSurvival(Frame f)
    {
        var winner = base.FindTheWinnerSurvival(f);
        if (winner != null)
            UpdateAllMyTeamatePlace(f, winner, 1);
        return winner;
    }

    public override void OnHeroSpawnItem(Frame f, Hero* heroDead) => SpawnItemsWhenHeroDead(f, heroDead);

    /// <summary>A revived hero comes back with the full health it had when it fell.</summary>
    public override void OnRespawnLogic(Frame f, Hero* hero)
    {
        ref var health = ref hero->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth = hero->SurvivalInfor.tempMaxHeath;
    }
}
