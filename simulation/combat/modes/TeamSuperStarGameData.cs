/*
 * Adds a single super star to the star-collecting mode. OnInit starts a wait that GameLogicUpdate
 * runs down during play, and at its end SpawnSuperStar places the star at its spawner.
 * OnCollectKeyItem marks the hero holding it, and OnSpawnStarWhenDead reads that mark to put the
 * star back on the map, clear of the team bases.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Three against three (or four against four) star collection with team bases; one super star appears during play
/// and the team holding it scores more.
/// </summary>
public sealed unsafe class TeamSuperStarGameData : BaseStarGameData
{
    /// <summary>How far outside a base a super star dropped inside it is put.</summary>
    public static readonly FP DropOutsideBase = FP.FromString("0.03");

    public FP TimeSpawnSuperStar;
    /// <summary>
    /// 1 + 0.1 = 1.1 by default; GetBonusScore returns it without checking that a super star is
    /// held.
    /// </summary>
    public FP percentBounsWhenHasSuper = FP.One + FP._0_10;

    public override FP GetBonusScore() => percentBounsWhenHasSuper;

    public override void OnInit(Frame f)
    {
        base.OnInit(f);
        f.Global->gameController.currentTimeSpawnSuperStar = TimeSpawnSuperStar;
    }

    public override void GameLogicUpdate(Frame f)
    {
        base.GameLogicUpdate(f);
        ref var c = ref f.Global->gameController;
        if (c.State != GameState.PLAYING)
            return;
        c.currentTimeSpawnSuperStar -= f.DeltaTime;
        // The wait goes on falling below zero after the spawn, so wasSpawnedSuper is what stops a
        // second one.
        if (c.currentTimeSpawnSuperStar > FP.Zero || c.wasSpawnedSuper)
            return;
        SpawnSuperStar(f);
        c.wasSpawnedSuper = true;
        c.isSuperStarDrop = true;
    }

    public void SpawnSuperStar(Frame f)
    {
        ref var s = ref f.Global->SuperStarSpawner0;
        if (!s.IsActive)
        {
            f.Log.Error("Dont have spawn super star or.Cant Spawn");
            return;
        }
        // While the entity recorded on the spawner still exists, no other star is placed.
        if (f.GetEntity(s.SpawnedEntity) != null)
            return;
        if (GetItemConfig(f, ItemType.SUPER_STAR) is { } asset)
            SpawnDynamicStarOnMap(f, asset, s.position, FPVector2.Zero, TeamId.NONE);
    }

    public override void OnCollectKeyItem(Frame f, Hero* hero) => hero->HeroScore.isHoldingSuper = true;

    /// <summary>The holder drops the super star where it fell, or just outside a base it fell in; every carried star falls too.</summary>
    public override void OnSpawnStarWhenDead(Frame f, Hero* heroDead)
    {
        if (heroDead->HeroScore.isHoldingSuper)
        {
            heroDead->HeroScore.isHoldingSuper = false;
            var p = OutsideBases(f, heroDead->Transform2D.Position);
            if (GetItemConfig(f, ItemType.SUPER_STAR) is { } asset)
                DropSuperStar(f, asset, p);
            f.Global->gameController.HeroHolding = EntityRefHero.None;
            GameControllerOps.OnDropSuperStar(f);
        }
        heroDead->HeroScore.currentStars = 0;
    }

    /// <summary>
    /// Bases are checked in turn, each against the point as the earlier ones left it; a point on or
    /// beyond the edge stays.
    /// </summary>
    private static FPVector2 OutsideBases(Frame f, FPVector2 p)
    {
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            var centre = zones.Current->Transform2D.Position;
            var radius = zones.Current->Fields.radius;
            if ((p - centre).SqrMagnitude >= radius * radius)
                continue;
            var dir = (p - centre).Normalized;
            // An angle under 90 degrees to the centre's own vector means the star would land on
            // the side away from the map's origin, so it goes straight up or down instead. With a
            // base at (-12, 0) of radius 2, a fall at (-13, 1) ends at (-12, 2.03).
            if (FPVector2.Angle(dir, centre) < FP.FromInt(90))
                dir = FPVector2.Angle(dir, FPVector2.Up) <= FP.FromInt(90) ? FPVector2.Up : -FPVector2.Up;
            p = centre + dir * (radius + DropOutsideBase);
        }
        return p;
    }

    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
        // Radius 2 when the zone has no spec.
        var radius = BaseZoneOps.SpecOf(f, zone)?.CircleRadius ?? FP._2;
        BaseZoneOps.MakeTeamBase(f, zone, spawner, radius, radius);
    }

    public override void OnUpdateBasezoneLogic(Frame f)
    {
        if (BaseZoneOps.UpdateDue(f))
            BaseZoneOps.UpdateTeamBases(f);
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f) => BaseZoneOps.HoldHeroesInTheirBase(f);
}
