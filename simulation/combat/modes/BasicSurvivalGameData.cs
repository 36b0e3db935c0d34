/*
 * Sets up a survival match and times its big boxes. OnSpawnAllEnvirInMap picks the safe zone's
 * spawn point, fills box points and marks big-box points available; OnInit resets the clocks, the
 * team count and the player points that SetInitialHeroPosition draws from. During play
 * GameLogicUpdate counts down to SpawnBigBoxInMap. They share f.Global->SurvivalGameController,
 * whose zone state OnCreateBasezone and OnInit prepare for OnUpdateBasezoneLogic. Random choices
 * come from f.RNG, so adding or reordering a draw shifts later results.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The survival modes: heroes start among boxes, a safe zone shrinks in steps and then vanishes, hurting everything
/// outside it, and a fallen hero does not come back. <see cref="GameState.PLAYING"/> lasts until one team is left.
/// </summary>
public abstract unsafe partial class BasicSurvivalGameData : BaseGameData
{
    /// <summary>The rescue clock of a fallen hero that never comes back.</summary>
    public static readonly FP OutForGood = FP.FromInt(100);

    public FP timeCountdownNextBigBox = FP.FromInt(45);
    public FP percentEXPDeduct = FP.FromRaw(19659);
    public FP safeZoneSpeed = FP.FromRaw(21845);
    public string safeZonePrefabName = "Enviroment/SafeZonePrefab";
    public BoxItemDataLink BoxItemsSpec;
    public BoxItemDataLink BigBoxItemsSpec;
    /// <summary>
    /// One entry per shrink step, indexed by shrunkTimes. percentDistanceToShriking is a share of
    /// the initial radius, not of the current one. With no entries the zone keeps waiting and never
    /// shrinks.
    /// </summary>
    public ShrinkingDataPerTime[] ShrinkingInfo = [];
    public byte MaxBoxesToSpawn = 60;
    public byte playerPerTeam = 2;

    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData data)
    {
        base.OnSpawnAllEnvirInMap(f, data);
        var zones = data.BaseZoneSpawners;
        if (zones.Length == 0)
            f.Log.Error("Forgot bake safezone - survival");
        else if (f.FindAsset<BaseZoneSpec>(baseZoneInMap.Guid) is { } zoneSpec)
            SpawnBaseZone(f, zones[f.RNG.Next(0, zones.Length)], zoneSpec);
        BoxNavCells.CloseAll(f);
        SpawnAllBoxesInMap(f, data);
        ref var controller = ref f.Global->SurvivalGameController;
        controller.currentBigBoxInMap = (byte)data.BigBoxSpawners.Length;
        // A set bit means the point may still be used. The limit of 128 matches the loops in
        // UpdateBigBoxCanSpawn and SpawnBigBoxInMap, so change all three together.
        for (var i = 0; i < data.BigBoxSpawners.Length && i < 128; i++)
            controller.BigBoxAvaiable.Set(i);
    }

    /// <summary>The safe zone belongs to no team; its spawn point's group is its first radius in whole units.</summary>
    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
        zone->Fields.teamID = TeamId.NONE;
        zone->Fields.initRadius = FP.FromInt(spawner.grassGroup);
        zone->Fields.radius = zone->Fields.initRadius;
        zone->Prefab = Prefab.FromName(safeZonePrefabName);
        ref var controller = ref f.Global->SurvivalGameController;
        controller.nextRandomPoint = zone->Transform2D.Position;
        var first = ShrinkingInfo.Length > 0 ? ShrinkingInfo[0].percentDistanceToShriking : FP.Zero;
        // The first circle shares the zone's centre; later ones are drawn in EndStep. A group of
        // 40 and a first share of 0.25 give a next radius of 40 - 10 = 30.
        controller.nextRadius = zone->Fields.initRadius - zone->Fields.initRadius * first;
    }

    public void SpawnAllBoxesInMap(Frame f, SpawnersData data)
    {
        // Capped at 255 because the free list stores point indices as bytes.
        var n = Math.Min(data.BoxItemSpawners.Length, 255);
        Span<byte> free = stackalloc byte[n];
        for (var i = 0; i < n; i++)
            free[i] = (byte)i;
        // With 80 points and a maximum of 60, 60 are drawn; with 60 points or fewer each one gets
        // a box and the error is logged.
        var count = n;
        if (MaxBoxesToSpawn < n)
            count = MaxBoxesToSpawn;
        else
            f.Log.Error("MaxBoxesToSpawn >== boxItem spawners");
        var asset = f.FindAsset<BoxItemData>(BoxItemsSpec.Guid);
        var left = n;
        for (var k = 0; k < count; k++)
        {
            // Draws without replacement: from 0, 1, 2, 3 a pick of 1 takes point 1 and leaves 0,
            // 2, 3 with left = 3. The draw happens even without an asset, so the random sequence
            // does not depend on the content.
            var pick = f.RNG.Next(0, left);
            var index = free[pick];
            // Taken out in place: the indices after it close up in order for the next draw.
            free[(pick + 1)..left].CopyTo(free[pick..]);
            left--;
            if (asset is not null)
                SpawnBoxItem(f, data.BoxItemSpawners[index], asset);
        }
        f.Events.OnFinishedSpawnBoxes();
    }

    /// <summary>
    /// Returns null when no box entity can be created, so a caller that uses the box must check.
    /// The position is set before boxAsset.OnInit runs.
    /// </summary>
    public static BoxItem* SpawnBoxItem(Frame f, in Spawner s, BoxItemData boxAsset)
    {
        var box = f.CreateBoxItem();
        if (box == null)
        {
            f.Log.Error("Out of range to create boxItem");
            return null;
        }
        box->Fields._BoxItemData = new AssetRefBoxItemData(boxAsset.Id);
        box->Transform2D.Position = s.position;
        boxAsset.OnInit(f, box, s);
        BoxNavCells.Close(f, s.position);
        return box;
    }

    public override void OnInit(Frame f)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        controller.shrunkTimes = 0;
        controller.currentTimeBigBoxCountDown = timeCountdownNextBigBox;
        controller.UpdateSafezoneType = SurvivalUpdateSafezoneType.WAIT_TO_SHRINK;
        controller.curTimeUpdateShrink = ShrinkingInfo.Length > 0 ? ShrinkingInfo[0].timeWaitNextShrinking : FP.Zero;
        // Integer division: 3 players and 7 bots at 2 per team give 5 teams. A team size of 0
        // gives 0 instead of dividing by zero. A fallen hero's place is read from this count.
        controller.TeamLeftInMaps = (byte)(playerPerTeam == 0 ? 0 : (f.RuntimeConfig.countPlayer + f.RuntimeConfig.countBot) / playerPerTeam);
        if (SpawnersData.Of(f) is { } data)
            PlayerSpawnPoints.MarkAllFree(ref controller.PlayerSpawned, data);
    }

    /// <summary>A free player point drawn at random, facing the map centre; with none free the hero stays as it is.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is not { } data)
            return;
        // A negative result means no point was free.
        var chosen = PlayerSpawnPoints.TakeRandomFree(f, data, ref f.Global->SurvivalGameController.PlayerSpawned, false);
        if (chosen >= 0)
            PlayerSpawnPoints.Place(hero, data.PlayerSpawners[chosen].position);
    }

    /// <summary>The state countdown stops at play; during play a big box comes whenever none stands and the zone allows.</summary>
    public override void GameLogicUpdate(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.State == GameState.GameOver)
            return;
        // Relies on the enum's order: states below PLAYING are the ones still counting down.
        if (c.State < GameState.PLAYING)
        {
            CountDownState(f);
            return;
        }
        ref var controller = ref f.Global->SurvivalGameController;
        if (controller.HasBigBoxInMap)
        {
            // Held at the full interval while the flag is set, so the wait starts over once it is
            // cleared.
            controller.currentTimeBigBoxCountDown = timeCountdownNextBigBox;
            return;
        }
        controller.currentTimeBigBoxCountDown -= f.DeltaTime;
        if (controller.currentTimeBigBoxCountDown <= FP.Zero && controller.UpdateSafezoneType != SurvivalUpdateSafezoneType.FINISH_SHRINKING)
            SpawnBigBoxInMap(f);
    }

    public void SpawnBigBoxInMap(Frame f)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        controller.currentTimeBigBoxCountDown = timeCountdownNextBigBox;
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).BigBoxSpawners;
        Span<int> free = stackalloc int[Math.Min(points.Length, 128)];
        var count = 0;
        for (var i = 0; i < free.Length; i++)
        {
            // Collects the indices still available, so one draw over count picks evenly among
            // them.
            if (controller.BigBoxAvaiable.IsSet(i))
                free[count++] = i;
        }
        controller.HasBigBoxInMap = true;
        if (count == 0 || f.FindAsset<BoxItemData>(BigBoxItemsSpec.Guid) is not { } asset)
            return;
        var index = free[f.RNG.Next(0, count)];
        var box = SpawnBoxItem(f, points[index], asset);
        if (box == null)
            return;
        f.Events.OnSpawnBox(box->Ref);
        box->Fields.BigBoxIndex = (byte)index;
        controller.bigBoxRef = box->EntityRef;
        // Cleared only once a box stands there, so a point serves at most one big box per match.
        controller.BigBoxAvaiable.Clear(index);
    }

    /// <summary>Survivors never wait to respawn.</summary>
    public override void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }
}
