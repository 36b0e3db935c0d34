/*
 * Turns a placed piece into a kinematic body on the obstacle layer and destroys the environment
 * objects beneath it. ActiveSkillPiece does both once, on activation, and ClearMapObjectsUnder
 * finds the objects by querying with the piece's own shape.
 */
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A wall: it clears the bushes and obstacles it lands on, then blocks like an obstacle.</summary>
public sealed unsafe class SkillPieceDataNormal : SkillPieceData
{
    public PieceShape shape;

    public override void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        base.ActiveSkillPiece(f, skillP, skill);
        var obstacle = CombatLayers.Index(TagManager.OBTACLES);
        // The new body replaces the old one whole, so its trigger flag is saved here and put back.
        var trigger = skillP->DynamicBody.IsTrigger;
        skillP->DynamicBody = DynamicBody.CreateKinematic(shape.ToShape(), obstacle);
        skillP->DynamicBody.IsTrigger = trigger;
        ClearMapObjectsUnder(f, skillP);
        skillP->DynamicBody.Layer = obstacle;
    }

    private void ClearMapObjectsUnder(Frame f, SkillPiece* skillP)
    {
        var world = f.PhysicsWorld;
        // Without a physics world nothing is cleared, yet the piece still becomes an obstacle.
        if (world == null)
            return;
        var grass = CombatLayers.Index(TagManager.GRASS);
        var obstacle = CombatLayers.Index(TagManager.OBTACLES);
        var hits = world.OverlapShape(f.Slots, skillP->Transform2D, shape.ToShape(), CombatLayers.Mask(TagManager.OBTACLES),
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            ref readonly var hit = ref hits[i];
            if (!hit.IsStatic || (hit.Layer != grass && hit.Layer != obstacle))
                continue;
            var entity = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
            // Static colliders with no environment object behind them stay as they are.
            if (entity == null || entity->Type != EntityTypes.EnvirObject)
                continue;
            var envir = (EnvirObject*)entity;
            f.FindAsset<BasicEnvirSpec>(envir->Fields._EnvirSpec.Id)?.OnDestroyEnvir(f, envir);
        }
    }
}
