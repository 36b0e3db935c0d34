using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Lays up to 32 skill pieces behind the caster: one per interval, or sooner once it has moved far enough.</summary>
public sealed unsafe class TrailSkillData : EffectUpdateSkillData
{
    public const int MaxPieces = 32;

    /// <summary>Squared distance from the last piece that drops the next one before its interval is up.</summary>
    public FP squareDistanToNextpiece;

    /// <summary>Seconds each piece lives.</summary>
    public FP pieceLiveTime;

    public SkillPieceDataLink pieceData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.stepSkill = StepSkill.ACTIVE_SKILL;
        fields.TimeRemain = ActivationTime;
        fields.ActivationTime = ActivationTime + pieceLiveTime;
        fields.CurrentInterval = intervalAffect;
        // A piece copies the skill's mask when it is dropped, so the mask is set first.
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        DropPiece(f, hero, skill);
        fields.currentTakenDamageIndex = 1;
        fields.posFire = skill->Transform2D.Position;
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
    }

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (hero->HeroStats.IsDie && fields.TimeRemain > FP.Zero)
            DeactiveSkillByEffect(f, skill, hero);
        fields.TimeRemain -= f.DeltaTime;
        fields.CurrentInterval -= f.DeltaTime;
        if (fields.TimeRemain <= FP.Zero)
            return;
        if (isStickWithPlayer)
            skill->Transform2D.Position = hero->Transform2D.Position;
        if (fields.currentTakenDamageIndex >= MaxPieces)
            return;
        if (fields.CurrentInterval > FP.Zero
            && FPVector2.DistanceSquared(fields.posFire, skill->Transform2D.Position) < squareDistanToNextpiece)
            return;
        fields.currentTakenDamageIndex++;
        fields.CurrentInterval = intervalAffect;
        DropPiece(f, hero, skill);
        fields.posFire = skill->Transform2D.Position;
    }

    /// <summary>Laying stops; the pieces already down live on, and the cast ends a piece's life later.</summary>
    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.TimeRemain <= FP.Zero)
            return;
        fields.ActivationTime -= fields.TimeRemain;
        fields.TimeRemain = FP.Zero;
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        if (hero != null)
            CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
        DeactiveSkillByEffect(f, skill, hero);
    }

    private void DropPiece(Frame f, Hero* hero, Skill* skill)
    {
        var data = pieceData.Resolve(f.Assets);
        var piece = data is null ? null : f.CreateSkillPiece();
        if (piece == null)
        {
            f.Log.Error($"skill '{Name}' cannot drop a trail piece");
            return;
        }
        piece->Transform2D.Position = skill->Transform2D.Position;
        piece->EntityHealthComponent.TeamId = hero->EntityHealthComponent.TeamId;
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(data!.Id);
        piece->Fields.timeActive = pieceLiveTime;
        piece->Fields.SkillRef = skill->Ref;
        data.ActiveSkillPiece(f, piece, skill);
    }

    public override void PreloadAsset(AssetDB db) => pieceData.Resolve(db);
}
