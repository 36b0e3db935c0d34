using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Team death match: kills score for the team, worth more the longer play has run.</summary>
public sealed unsafe class TeamDeadMatchGameData : BaseGameData
{
    public static readonly FPVector2 BlueBase = new(-12, 0);
    public static readonly FPVector2 RedBase = new(12, 0);

    public FP TimeSpawnMiddleItems;
    public FP TimeIncreaseTimeRespawn;
    public FP TimeIncreaseScore;
    public int[] ScoreAtTime = [1];

    public override void OnInit(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.middleItemSpawnTimes = 0;
        c.currentTimeSpawnMidleItem = TimeSpawnMiddleItems;
        c.baseBluePosition = BlueBase;
        c.baseRedPosition = RedBase;
    }

    public override void GameLogicUpdate(Frame f) => CountDownEveryState(f);

    /// <summary>The common population, then every player point is free.</summary>
    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        base.OnSpawnAllEnvirInMap(f, spawnersData);
        PlayerSpawnPoints.MarkAllFree(ref f.Global->playerSpawner, spawnersData);
    }

    /// <summary>The first free point of the hero's side, facing the map centre; without one the hero stays as it is.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is { } data && PlayerSpawnPoints.TakeFirstFreeOfSide(hero, data, ref f.Global->playerSpawner))
            PlayerSpawnPoints.FaceCentre(hero);
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        var points = KillPoints(f);
        killer->HeroScore.Score += (short)points;
        killer->HeroScore.totalStar += (short)points;
        hero->HeroScore.totalStar -= (short)points;
        GameControllerOps.OnAddScore(f, killer->EntityHealthComponent.TeamId, points);
        var bounty = hero->HeroUpgrade.takenFromMap;
        hero->HeroUpgrade.takenFromMap = bounty < 200 ? HeroUpgradeOps.DefaultTakenExp : bounty / 2;
        killer->HeroUpgrade.takenFromMap += bounty / 2;
        ShareKillExp(f, killer, bounty / 3);
        MarkDead(f, hero, killer, TimeIncreaseTimeRespawn);
    }

    /// <summary>The points a kill is worth now: the entry of <see cref="ScoreAtTime"/> for the time played, the last one after that.</summary>
    public int KillPoints(Frame f)
    {
        if (ScoreAtTime.Length == 0)
            return 0;
        var played = PlayingTime - f.Global->gameController.currentTimeStartGame;
        var step = (played / TimeIncreaseScore).AsInt;
        var index = step >= 0 && step < ScoreAtTime.Length ? step : ScoreAtTime.Length - 1;
        return ScoreAtTime[index];
    }

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }

    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
    }
}
