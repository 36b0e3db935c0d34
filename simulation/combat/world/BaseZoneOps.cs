using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Team bases: the circle test, their creation from a spawn point, and holding heroes inside before play.</summary>
public static unsafe class BaseZoneOps
{
    /// <summary>True when the hero's circle touches or overlaps the zone; touching counts.</summary>
    public static bool isPlayerCollisionBase(Frame f, BaseZone* zone, FPVector2 heroPos, FP heroShapeRadius)
    {
        var reach = heroShapeRadius + zone->Fields.radius;
        return reach * reach >= (heroPos - zone->Transform2D.Position).SqrMagnitude;
    }

    public static BaseZoneSpec? SpecOf(Frame f, BaseZone* zone) => f.FindAsset<BaseZoneSpec>(zone->Fields._BaseZoneSpec.Id);

    /// <summary>A kinematic body on the base-zone layer with the given radius; a mirrored point makes the red base.</summary>
    public static void MakeTeamBase(Frame f, BaseZone* zone, in Spawner s, FP radius, FP bodyRadius)
    {
        ref var c = ref f.Global->gameController;
        zone->Fields.radius = radius;
        zone->DynamicBody = DynamicBody.CreateKinematic(Shape2D.CreateCircle(bodyRadius), CombatLayers.Index(TagManager.BASEZONE));
        zone->DynamicBody.IsTrigger = true;
        if (s.isInverted != 0)
        {
            zone->Fields.teamID = TeamId.RED;
            c.baseRedPosition = s.position;
        }
        else
        {
            zone->Fields.teamID = TeamId.BLUE;
            c.baseBluePosition = s.position;
        }
    }

    /// <summary>Counts the shared base-zone timer down; true (and the timer reloaded) when an update is due.</summary>
    public static bool UpdateDue(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.timeToUpdateBaseZone -= f.DeltaTime;
        if (c.timeToUpdateBaseZone >= FP.Zero)
            return false;
        c.timeToUpdateBaseZone = Constant.TIME_UPDATE_BASE_ZONE;
        return true;
    }

    /// <summary>The zones on the base-zone layer the hero's circle overlaps, bodies only, in query order.</summary>
    public static HitCollection2D? ZonesUnder(Frame f, Hero* hero)
    {
        var world = f.PhysicsWorld;
        return world?.OverlapCircle(f.Slots, hero->Transform2D.Position, hero->Fields.heroRadius, CombatLayers.Mask(TagManager.BASEZONE),
            QueryOptions.SkipNormal | QueryOptions.SkipStatic, f.QueryHits);
    }

    /// <summary>Every update: own heroes in their base heal, while enemies and the super-star holder lose the zone's share and wait again to regenerate.</summary>
    public static void UpdateTeamBases(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || !hero->Fields.isBodyEnable)
                continue;
            var hits = ZonesUnder(f, hero);
            hero->HeroAttr.IsInBaseZone = false;
            for (var i = 0; hits != null && i < hits.Count; i++)
            {
                var entity = f.GetEntityOfBody(hits[i].Body);
                if (entity == null || entity->_ref._type != EntityTypes.BaseZone)
                    continue;
                var zone = (BaseZone*)entity;
                if (SpecOf(f, zone) is not { } asset)
                    continue;
                if (zone->Fields.teamID == hero->EntityHealthComponent.TeamId)
                {
                    hero->HeroAttr.IsInBaseZone = true;
                    if (hero->HeroScore.isHoldingSuper)
                        Hurt(f, hero, asset);
                    else if (hero->CanHeal())
                        EntityHealthOps.AddHealth(f, hero->EntityRef, asset.percentHPEffect * hero->EntityHealthComponent.MaxHealth, SkillTypeCodes.NONE, EntityRef.None);
                    continue;
                }
                Hurt(f, hero, asset);
                hero->HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
            }
        }
    }

    private static void Hurt(Frame f, Hero* hero, BaseZoneSpec asset)
        => EntityHealthOps.DealDamageByMaxHealthPercent(f, asset.percentHPEffect, hero->EntityRef, hero->EntityRef, SkillTypeCodes.NONE);

    /// <summary>Before play a hero may not leave the first base of its team.</summary>
    public static void HoldHeroesInTheirBase(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var zone = TeamBaseOf(f, hero->EntityHealthComponent.TeamId);
            if (zone == null)
                continue;
            var centre = zone->Transform2D.Position;
            var inner = zone->Fields.radius - hero->Fields.heroRadius;
            var offset = hero->Transform2D.Position - centre;
            if (offset.SqrMagnitude <= inner * inner)
                continue;
            var bodyRadius = SpecOf(f, zone)?.CircleRadius ?? zone->Fields.radius;
            hero->Transform2D.Position = centre + offset.Normalized * (bodyRadius - hero->Fields.heroRadius);
        }
    }

    public static BaseZone* TeamBaseOf(Frame f, TeamId team)
    {
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            if (zones.Current->Fields.teamID == team)
                return zones.Current;
        }
        return null;
    }
}
