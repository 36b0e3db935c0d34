using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// The safe zone: it waits, shrinks toward its next circle, and after its last step is gone; outside it everything is hurt.
public abstract unsafe partial class BasicSurvivalGameData
{
    /// <summary>Margin inside the zone's edge within which a bush is still worth hiding in.</summary>
    public static readonly FP BushMargin = FP._2;

    public override void OnUpdateBasezoneLogic(Frame f)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        var zone = BoxItemData.FirstBaseZone(f);
        controller.curTimeUpdateShrink -= f.DeltaTime;
        var k = controller.shrunkTimes;
        switch (controller.UpdateSafezoneType)
        {
            case SurvivalUpdateSafezoneType.WAIT_TO_SHRINK:
                if (controller.curTimeUpdateShrink <= FP.Zero && k < ShrinkingInfo.Length)
                {
                    controller.curTimeUpdateShrink = ShrinkingInfo[k].timeShriking;
                    controller.UpdateSafezoneType = SurvivalUpdateSafezoneType.SHRINKING;
                }
                break;
            case SurvivalUpdateSafezoneType.SHRINKING:
                if (zone != null && k < ShrinkingInfo.Length)
                    Shrink(f, zone, ShrinkingInfo[k]);
                if (controller.curTimeUpdateShrink <= FP.Zero && zone != null)
                    EndStep(f, zone);
                break;
        }
        DamageOutside(f, zone);
    }

    private static void Shrink(Frame f, BaseZone* zone, in ShrinkingDataPerTime step)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        ref var radius = ref zone->Fields.radius;
        if (controller.nextRadius >= radius)
        {
            radius = controller.nextRadius;
            return;
        }
        var speed = step.timeShriking == FP.Zero ? FP.Zero : zone->Fields.initRadius * step.percentDistanceToShriking / step.timeShriking;
        radius -= speed * f.DeltaTime;
        var gap = radius - controller.nextRadius;
        var centre = zone->Transform2D.Position;
        var d = (centre - controller.nextRandomPoint).Magnitude;
        if (d >= gap && d > FP.Zero)
            zone->Transform2D.Position = controller.nextRandomPoint + (centre - controller.nextRandomPoint).Normalized * gap;
    }

    /// <summary>The end of a shrink: after the last step the zone is gone; otherwise the next wait and the next circle are drawn.</summary>
    private void EndStep(Frame f, BaseZone* zone)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        if (controller.shrunkTimes >= ShrinkingInfo.Length - 1)
        {
            zone->Fields.radius = -FP._1;
            controller.UpdateSafezoneType = SurvivalUpdateSafezoneType.FINISH_SHRINKING;
            return;
        }
        zone->Transform2D.Position = controller.nextRandomPoint;
        controller.shrunkTimes++;
        var step = ShrinkingInfo[controller.shrunkTimes];
        controller.UpdateSafezoneType = SurvivalUpdateSafezoneType.WAIT_TO_SHRINK;
        controller.curTimeUpdateShrink = step.timeWaitNextShrinking;
        var o = FP.FromInt(f.RNG.Next(0, 360)) * FP.Deg2Rad;
        var t = step.percentDistanceToShriking * zone->Fields.initRadius;
        var r = zone->Fields.radius;
        if (r - t > FP.Zero)
        {
            var rn = r - t;
            controller.nextRadius = rn;
            var a = f.RNG.Next(FP.Zero, t);
            var candidate = zone->Transform2D.Position + new FPVector2(a * FPMath.Cos(o), a * FPMath.Sin(o));
            if (MapHalfLeght >= rn)
            {
                if (MapHalfLeght < rn + FPMath.Abs(candidate.X))
                    candidate.X = candidate.X < FP.Zero ? -(MapHalfLeght - rn) : MapHalfLeght - rn;
                if (MapHalfHeight < rn + FPMath.Abs(candidate.Y))
                    candidate.Y = candidate.Y < FP.Zero ? -(MapHalfHeight - rn) : MapHalfHeight - rn;
            }
            controller.nextRandomPoint = candidate;
        }
        UpdateBigBoxCanSpawn(f, zone);
        UpdateBushCanLoop(f, zone);
    }

    /// <summary>Big-box points beyond the next circle are never used again.</summary>
    public static void UpdateBigBoxCanSpawn(Frame f, BaseZone* zone)
    {
        ref var controller = ref f.Global->SurvivalGameController;
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).BigBoxSpawners;
        var reach = controller.nextRadius * controller.nextRadius;
        for (var i = 0; i < points.Length && i < 128; i++)
        {
            if (controller.BigBoxAvaiable.IsSet(i) && (points[i].position - zone->Transform2D.Position).SqrMagnitude > reach)
                controller.BigBoxAvaiable.Clear(i);
        }
    }

    /// <summary>Bushes that now lie outside the zone (with a margin) are no longer worth a bot's visit; a mark is never cleared.</summary>
    public static void UpdateBushCanLoop(Frame f, BaseZone* zone)
    {
        ref var bots = ref f.Global->botGlobalState;
        for (var i = 0; i < bots.curBushInMapsLength && i < BotGlobalState.bushInMapsSize; i++)
        {
            ref var bush = ref bots.bushInMaps(i);
            if (!bush.CantLoop && QHeroBrain.IsOutSideSafezone(f, bush.pos, BushMargin))
                bush.CantLoop = true;
        }
    }

    /// <summary>Every refresh, everything with health outside the zone (or everything, once it is gone) loses a share of its maximum.</summary>
    private static void DamageOutside(Frame f, BaseZone* zone)
    {
        ref var c = ref f.Global->gameController;
        c.timeToUpdateBaseZone -= f.DeltaTime;
        if (c.timeToUpdateBaseZone >= FP.Zero || zone == null || BaseZoneOps.SpecOf(f, zone) is not { } asset)
            return;
        c.timeToUpdateBaseZone = asset.refreshTime;
        var radius = zone->Fields.radius;
        var centre = zone->Transform2D.Position;
        var targets = f.Filters.EntityHasHealthCmpFilter();
        // Once the match is decided the winner is not hurt any more.
        while (targets.Next() && c.State == GameState.PLAYING)
        {
            var transform = Entity.GetTransform2D(targets.Current);
            if (transform == null || targets.EntityHealthComponent->CurrentHealth <= FP.Zero)
                continue;
            if (radius <= FP.Zero || (transform->Position - centre).SqrMagnitude >= radius * radius)
                EntityHealthOps.DealDamageByMaxHealthPercent(f, asset.percentHPEffect, targets.Current->EntityRef, targets.Current->EntityRef, SkillTypeCodes.NONE);
        }
    }
}
