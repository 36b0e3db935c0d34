using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The blows the dashes share: a shape struck once in front of the hero, and the return leg of a recast.</summary>
public static unsafe class DashStrike
{
    /// <summary>
    /// Every enemy in the shape at <paramref name="center"/> takes the skill's effects; a physical piece standing in
    /// for a hero is pushed away from the hero. No hit list: each strike reaches each target.
    /// </summary>
    public static void Strike(Frame f, SkillData data, Skill* skill, Hero* hero, FPVector2 center, FP rotation, in ColliderConfig shape)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapShape(f.Slots, center, rotation, shape.ToShape(), skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, false, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.PassPiece(f, skill, target, hero->Transform2D.Position))
                continue;
            data.ApplyEffectForOther(f, targets[i], skill, hero);
        }
    }

    /// <summary>The hero turns back toward the start and the path leads there; the new origin is where it stands.</summary>
    public static void SetUpReturn(Frame f, Hero* hero, Skill* skill, FP minSpeed)
    {
        ref var fields = ref skill->Fields;
        MoveHits.TurnToward(hero, fields.posFire);
        fields.posFire = MoveHits.ClipReturnAtBaseZone(f, hero, fields.posFire);
        var position = hero->Transform2D.Position;
        fields.MovePath.Setup(position, fields.posFire, minSpeed);
        fields.posFire = position;
        hero->DynamicBody.IsTrigger = true;
        hero->SetSpecicalMove(skill->Ref, true);
    }
}
