using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The survival modes: the state countdown stops at <see cref="GameState.PLAYING"/>, which lasts until one team or hero
/// is left; a fallen hero does not come back.
/// </summary>
public abstract unsafe class BasicSurvivalGameData : BaseGameData
{
    public byte playerPerTeam = 1;

    /// <summary>Every player point of the map starts free.</summary>
    public override void OnInit(Frame f)
    {
        if (SpawnersData.Of(f) is { } data)
            PlayerSpawnPoints.MarkAllFree(ref f.Global->SurvivalGameController.PlayerSpawned, data);
    }

    /// <summary>A free player point drawn at random, facing the map centre; with none free the hero stays as it is.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is not { } data)
            return;
        var chosen = PlayerSpawnPoints.TakeRandomFree(f, data, ref f.Global->SurvivalGameController.PlayerSpawned, false);
        if (chosen >= 0)
            PlayerSpawnPoints.Place(hero, data.PlayerSpawners[chosen].position);
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        hero->HeroStats.IsDie = true;
        hero->HeroStats.IsCanFire = false;
        HeroScoreOps.CreditAssists(f, ref *hero, killer->EntityRef);
        if (CountTeamsLeft(f) <= 1)
            GameControllerOps.ChangeNextState(f);
    }

    /// <summary>Survivors never wait to respawn.</summary>
    public override void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
    }

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }

    /// <summary>The safe zone belongs to no team; its spawn point's group is its first radius in whole units.</summary>
    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
        zone->Fields.teamID = TeamId.NONE;
        zone->Fields.initRadius = Lockstep.FP.FromInt(spawner.grassGroup);
        zone->Fields.radius = zone->Fields.initRadius;
    }

    /// <summary>Teams with at least one hero still standing.</summary>
    public static int CountTeamsLeft(Frame f)
    {
        Span<bool> seen = stackalloc bool[256];
        var count = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie)
                continue;
            var team = (byte)hero->EntityHealthComponent.TeamId;
            if (seen[team])
                continue;
            seen[team] = true;
            count++;
        }
        return count;
    }
}
