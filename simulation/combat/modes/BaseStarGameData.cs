using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// What the star-collection modes and king mode share: play lasts <see cref="BaseGameData.PlayingTime"/>, middle stars
/// come in waves, a dying hero drops its stars, a killer's team earns experience, and the respawn delay grows with the
/// time played.
/// </summary>
public abstract unsafe partial class BaseStarGameData : BaseGameData
{
    /// <summary>Divisor of a dead hero's map experience.</summary>
    public const int percentEXPDeduct = 2;

    /// <summary>Divisor of the experience the killer's team earns.</summary>
    public const int perEXPBonous = 3;

    /// <summary>Most middle stars on the map at once.</summary>
    public const int maxMiddleItem = 5;

    public FP TimeSpawExp;
    public FP TimeSpawnMiniHP;
    public FP TimeSpawMiddleItem;
    public FP TimeIncreaseTimeRespawn;
    public int[] StarSpawnAtTime = [];
    public ItemType StarInMapType = ItemType.NORMAL_STAR;

    public override void OnInit(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.middleItemSpawnTimes = 0;
        c.currentTimeSpawnMidleItem = TimeSpawMiddleItem;
    }

    /// <summary>The countdown runs in every state, <see cref="GameState.PLAYING"/> included, so play ends on time; middle stars come in waves.</summary>
    public override void GameLogicUpdate(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.State == GameState.GameOver)
            return;
        CountDownState(f);
        if (c.State == GameState.WAIT_TO_PLAYING)
        {
            ClaimPositionWhenCantMoveOutBase(f);
            return;
        }
        if (c.State != GameState.PLAYING)
            return;
        c.currentTimeSpawnMidleItem -= f.DeltaTime;
        if (c.currentTimeSpawnMidleItem > FP.Zero)
            return;
        c.middleItemSpawnTimes++;
        SpawMidItemAfterInvterval(f);
        c.currentTimeSpawnMidleItem = TimeSpawMiddleItem;
    }

    /// <summary>The common population, every player point free, the sides' orbs, the star points and the bases.</summary>
    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        base.OnSpawnAllEnvirInMap(f, spawnersData);
        PlayerSpawnPoints.MarkAllFree(ref f.Global->playerSpawner, spawnersData);
        SpawnListExpBySide(f, spawnersData.EXPSpawnersBlue);
        SpawnListExpBySide(f, spawnersData.EXPSpawnersRed);
        CopyStarSpawners(f, spawnersData);
        if (spawnersData.SuperStarSpawners.Length > 0)
        {
            f.Global->SuperStarSpawner0 = spawnersData.SuperStarSpawners[0];
            f.Global->SuperStarSpawner0.SpawnedEntity = EntityRef.None;
            f.Global->SuperStarSpawner0.IsActive = true;
        }
        var zoneAsset = f.FindAsset<BaseZoneSpec>(baseZoneInMap.Guid);
        if (zoneAsset is null)
            return;
        foreach (var s in spawnersData.BaseZoneSpawners)
            SpawnBaseZone(f, s, zoneAsset);
    }

    /// <summary>The map's normal-star points, in order, into the frame's copies.</summary>
    public static void CopyStarSpawners(Frame f, SpawnersData data)
    {
        var count = Math.Min(data.NormalStarSpawners.Length, _globals_.NormalStarSpawnerSize);
        for (var i = 0; i < count; i++)
        {
            ref var copy = ref f.Global->NormalStarSpawner(i);
            copy = data.NormalStarSpawners[i];
            copy.SpawnedEntity = EntityRef.None;
            copy.IsActive = true;
        }
    }

    /// <summary>The side's orbs appear 5, 10, 15 or 20 s after the start in turn, from a random phase.</summary>
    public void SpawnListExpBySide(Frame f, Spawner[] spawners)
        => SpawnExpOrbs(f, spawners, GetItemConfig(f, ItemType.EXP), ExpValuePerMap);

    /// <summary>The phase is drawn even without an orb asset, so the random sequence does not hang on the content.</summary>
    internal static void SpawnExpOrbs(Frame f, Spawner[] spawners, ItemSpec? asset, int valueExp)
    {
        var phase = f.RNG.Next(1, 4);
        if (asset is null)
            return;
        foreach (var s in spawners)
        {
            SpawnStaticExp(f, s, asset, FP.FromInt(phase * 5), valueExp);
            phase = phase >= 4 ? 1 : phase + 1;
        }
    }

    public static void SpawnStaticExp(Frame f, in Spawner s, ItemSpec itemSpec, FP timeDelay, int valueExp)
    {
        var item = f.CreateBaseItem();
        if (item == null)
            return;
        ref var info = ref item->ItemInfo;
        info._itemSpec = new AssetRefItemSpec(itemSpec.Id);
        item->Transform2D.Position = s.position;
        item->Prefab = Prefab.FromName(itemSpec.prefabName);
        info.canTakeItem = false;
        info.isDestroy = true;
        info.teamIDBelong = s.isInverted == 1 ? TeamId.RED : TeamId.BLUE;
        info.currentTime = timeDelay;
        info.Value = valueExp;
        if (StaticColliderTable.TryRegister(f, s.collisionStaticIndex, item->EntityRef))
            f.Global->EnvirArrayManager.maxStaticInMaps++;
    }

    /// <summary>A wave fills free points among the first five up to the wave's count; a count of 0 or less still places one star.</summary>
    public void SpawMidItemAfterInvterval(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.middleItemSpawned > maxMiddleItem - 1 || StarSpawnAtTime.Length == 0)
            return;
        var want = StarSpawnAtTime[Math.Min(Math.Max((int)c.middleItemSpawnTimes, 1), StarSpawnAtTime.Length) - 1];
        SpawnMiddleWave(f, this, StarInMapType, maxMiddleItem, want);
    }

    /// <summary>Free copies among the first <paramref name="points"/> get a middle item until <paramref name="want"/> are placed.</summary>
    public static void SpawnMiddleWave(Frame f, BaseGameData mode, ItemType type, int points, int want)
    {
        ref var c = ref f.Global->gameController;
        var placed = 0;
        for (var i = 0; i < points && i < _globals_.NormalStarSpawnerSize; i++)
        {
            var copy = (Spawner*)Unsafe.AsPointer(ref f.Global->NormalStarSpawner(i));
            if (!copy->IsActive || f.GetEntity(copy->SpawnedEntity) != null)
                continue;
            var asset = mode.GetItemConfig(f, type);
            if (asset is null || !mode.SpawnMiddleItem(f, copy, asset))
                continue;
            c.middleItemSpawned++;
            placed++;
            if (placed >= want)
                return;
        }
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
        SpawnStarWhenDead(f, hero);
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
