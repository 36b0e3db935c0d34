using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A square arena marked by side pieces: every sweep affects the enemies inside and marks them, and the caster
/// heals whenever a marked enemy dies.
/// </summary>
public sealed unsafe class DualAreaSkillData : ByTimeSkillData
{
    /// <summary>The arena's horizontal fit scales its half side by this share.</summary>
    public static readonly FP FP_DUAL_SKILL_RANGE = FP.FromString("0.866");

    /// <summary>Half the arena's side; also the side pieces' distance from its centre.</summary>
    public FP halfSquare;

    public SkillPieceDataLink pieceData;
    public PieceShape arenaPolygonShape;

    /// <summary>Seconds between two sweeps.</summary>
    public FP TimeUpdateArenaEffect;

    /// <summary>Degrees: one side piece per angle.</summary>
    public FP[] angleSkillPiece = [];

    /// <summary>Share of the caster's health restored per marked kill.</summary>
    public FP HP_PerCentRestore;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        fields.stepSkill = StepSkill.BOOT_TIME;
        fields.TimeRemain = TimeUpdateArenaEffect;
        fields.currentIndex = 0;
        skill->Transform2D.Position = FitIntoMap(f, hero->Transform2D.Position);
        skill->Transform2D.Rotation = FP.Zero;
        // The side pieces copy the skill's mask when they are made, so the mask is set first.
        fields.LayerTrigger = TimedRules.EnemyLayers(hero);
        foreach (var degrees in angleSkillPiece)
        {
            var r = degrees * FP.Deg2Rad;
            CreatePiece(f, skill, skill->Transform2D.Position + halfSquare * TimedRules.Direction(r), r);
        }
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_ACTIVE_SKILL, hero->EntityRef);
    }

    /// <summary>Moves a centre toward the middle until the arena fits the map (its width judged at 0.866 of its side).</summary>
    public FPVector2 FitIntoMap(Frame f, FPVector2 at)
    {
        var mode = f.GameData();
        if (mode is null)
            return at;
        var xRoom = mode.MapHalfLeght - (FPMath.Abs(at.X) + halfSquare * FP_DUAL_SKILL_RANGE);
        if (xRoom < FP.Zero)
            at.X += at.X > FP.Zero ? xRoom : -xRoom;
        var yRoom = mode.MapHalfHeight - (FPMath.Abs(at.Y) + halfSquare);
        if (yRoom < FP.Zero)
            at.Y += at.Y > FP.Zero ? yRoom : -yRoom;
        return at;
    }

    // The pieces carry no team and no owner, and live exactly as long as the cast.
    public void CreatePiece(Frame f, Skill* skill, FPVector2 position, FP rotation)
    {
        var data = pieceData.Resolve(f.Assets);
        var piece = data is null ? null : f.CreateSkillPiece();
        if (piece == null)
        {
            f.Log.Error($"skill '{Name}' cannot raise an arena side piece");
            return;
        }
        piece->Fields.isDone = false;
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(data!.Id);
        piece->Fields.timeActive = skill->Fields.ActivationTime;
        piece->Fields.SkillRef = skill->Ref;
        piece->Transform2D.Position = position;
        piece->Transform2D.Rotation = rotation;
        data.ActiveSkillPiece(f, piece, skill);
    }

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        RewardKills(f, skill, hero);
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain > FP.Zero)
            return;
        fields.currentIndex = 0;
        fields.TimeRemain = TimeUpdateArenaEffect;
        Sweep(f, skill, hero);
    }

    // A marked enemy that has died since the last sweep heals the caster once and leaves the list.
    private void RewardKills(Frame f, Skill* skill, Hero* hero)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var other = heroes.Current;
            if (other == hero || !other->HeroStats.IsDie || !skill->CheckEntityInlistEntityStickyExplosion(other->EntityRef))
                continue;
            EntityHealthOps.AddHPByPercent(f, HP_PerCentRestore, hero->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
            skill->RemovePlayerFromListStickyExplosion(other->EntityRef);
        }
        if (f.Global->gameController.gameMode != (byte)InGameMode.TRY_HERO_SKILL_MODE)
            return;
        for (var i = skill->Fields.currentIndex - 1; i >= 0; i--)
        {
            var dummy = f.GetEntity(skill->Fields.listEntityStickyExplosion(i));
            if (dummy == null || dummy->Type != EntityTypes.PracticeDummy || Entity.GetEntityHealthComponent(dummy)->CurrentHealth > FP.Zero)
                continue;
            EntityHealthOps.AddHPByPercent(f, HP_PerCentRestore, hero->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
            skill->RemovePlayerFromListByIndex(i);
        }
    }

    // Marks each enemy once: with a one-time damage entry the damage path has already recorded it.
    private void Sweep(Frame f, Skill* skill, Hero* hero)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.OverlapShape(f.Slots, skill->Transform2D.Position, FP.Zero, arenaPolygonShape.ToShape(), skill->Fields.LayerTrigger,
            QueryOptions.SkipNormal | QueryOptions.SkipStatic, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.AnyEntity);
            if (!TimedRules.IsEnemy(f, hero, entity))
                continue;
            if (entity->Type != EntityTypes.PracticeDummy)
                ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            TimedRules.MarkOnce(skill, entity->EntityRef);
        }
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill != null && hero != null)
            RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        var pieces = f.GetAllSkillPieces();
        while (pieces.Next())
        {
            if (pieces.Current->Fields.SkillRef == skill->Ref)
                f.DestroySkillPiece(pieces.Current);
        }
        base.ActiveSkillInUsingState(f, hero, skill);
    }

    // Bots that were pressed to attack inside the arena go back to their normal stance.
    public override void RemoveDangerousZone(Frame f, Hero* hero, Skill* skill)
    {
        base.RemoveDangerousZone(f, hero, skill);
        for (var i = 0; i < skill->Fields.currentIndex; i++)
        {
            var entry = skill->Fields.listEntityStickyExplosion(i);
            var marked = entry.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)entry) : null;
            if (marked == null || !marked->Fields.IsBot)
                continue;
            var brain = f.GetQHeroBrain(marked->Fields.BrainInControl);
            if (brain != null)
                brain->BotWorldState.AttkState = BotAttackState.NORMAL;
        }
    }

    public override FP GetImpactRadius() => halfSquare;

    public override void PreloadAsset(AssetDB db) => pieceData.Resolve(db);
}
