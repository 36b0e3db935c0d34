using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Teams of <see cref="BasicSurvivalGameData.playerPerTeam"/> until one team is left.</summary>
public sealed unsafe class TeamSurvivalGameData : BasicSurvivalGameData
{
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
    public Lockstep.FPVector2 getPosSpawn(Frame f, Hero* hero, SpawnersData data)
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
        ref var controller = ref f.Global->SurvivalGameController;
        var first = GetMyTeamIndex(hero);
        for (var i = first; i < first + playerPerTeam && i >= 0 && i < SurvivalGameController.playerInTeamSize; i++)
        {
            var mate = f.GetHero((EntityRefHero)controller.playerInTeam(i));
            if (mate != null && mate->Fields.index != hero->Fields.index)
                return mate;
        }
        return null;
    }

    public int GetMyTeamIndex(Hero* hero) => ((int)hero->EntityHealthComponent.TeamId - 1) * playerPerTeam;
}
