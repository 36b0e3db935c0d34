using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// What the star-collection modes and king mode share: play lasts <see cref="BaseGameData.PlayingTime"/>, a killer's
/// team earns experience, and the respawn delay grows with the time played.
/// </summary>
public abstract unsafe class BaseStarGameData : BaseGameData
{
    /// <summary>Divisor of a dead hero's map experience.</summary>
    public const int percentEXPDeduct = 2;

    /// <summary>Divisor of the experience the killer's team earns.</summary>
    public const int perEXPBonous = 3;

    public FP TimeSpawExp;
    public FP TimeSpawnMiniHP;
    public FP TimeSpawMiddleItem;
    public FP TimeIncreaseTimeRespawn;
    public int[] StarSpawnAtTime = [];

    public override void OnInit(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.middleItemSpawnTimes = 0;
        c.currentTimeSpawnMidleItem = TimeSpawMiddleItem;
    }

    /// <summary>The countdown runs in every state, <see cref="GameState.PLAYING"/> included, so play ends on time.</summary>
    public override void GameLogicUpdate(Frame f) => CountDownEveryState(f);

    /// <summary>The common population, then every player point is free.</summary>
    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        base.OnSpawnAllEnvirInMap(f, spawnersData);
        PlayerSpawnPoints.MarkAllFree(ref f.Global->playerSpawner, spawnersData);
    }

    /// <summary>The first free point of the hero's side; the hero faces the map centre whether or not one was free.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is { } data)
            PlayerSpawnPoints.TakeFirstFreeOfSide(hero, data, ref f.Global->playerSpawner);
        PlayerSpawnPoints.FaceCentre(hero);
    }

    /// <summary>As the default wait, and a hero put back on its spawn point faces the map centre.</summary>
    public override void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
        var wasPlaced = hero->HeroStats.IsResetPosRespawm;
        base.OnWaitToRespawnLogic(f, hero);
        if (!wasPlaced && hero->HeroStats.IsResetPosRespawm)
            hero->Transform2D.Rotation = MyMathUtility.AngleFromDir(-hero->Transform2D.Position);
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        AddExpForKiller(f, killer, hero);
        MarkDead(f, hero, killer, TimeIncreaseTimeRespawn);
    }

    /// <summary>The killer takes half the dead hero's bounty; its team shares a third of the bounty as experience.</summary>
    public virtual void AddExpForKiller(Frame f, Hero* killer, Hero* heroDead)
    {
        var bounty = heroDead->HeroUpgrade.takenFromMap;
        var half = bounty / percentEXPDeduct;
        heroDead->HeroUpgrade.takenFromMap = half > HeroUpgradeOps.DefaultTakenExp ? half : HeroUpgradeOps.DefaultTakenExp;
        killer->HeroUpgrade.takenFromMap += half;
        ShareKillExp(f, killer, bounty / perEXPBonous);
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
