using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// The view of a skill piece left in the world: its visual, in the look of the hero it belongs to (or of the caster
/// when it sits on a dummy or a bomb), hung under the view until the piece is gone.
/// </summary>
public unsafe class SkillPieceEntity : EntityPrefabRoot
{
    public Transform? transformOwnerSkill;
    public EntityRef ownerRef;
    public bool IsInvisbileWithPlayer;
    public Transform? prefabSkillPiece;

    /// <summary>Where a bomb's or a dummy's model is, by its entity; the world's views fill it.</summary>
    public static Func<EntityRef, Transform?> ModelOfNonHero { get => ModelOfNonHeroSlot.Value; set => ModelOfNonHeroSlot.Value = value; }
    private static readonly HostLocal<Func<EntityRef, Transform?>> ModelOfNonHeroSlot = new(() => _ => null);

    protected SkillPiece* PieceOf(Frame? f) => f is null || EntityRef.Type != EntityTypes.SkillPiece ? null : f.GetSkillPiece(new EntityRefSkillPiece(EntityRef.Index, EntityRef.Version));

    public override void ActingWithEntity(in ViewEntity entity)
    {
        gameObject.SetActive(true);
        var f = BattleViewContext.CurrentFrame();
        var piece = PieceOf(f);
        if (piece != null)
            Bind(f!, piece);
        base.ActingWithEntity(entity);
    }

    private void Bind(Frame f, SkillPiece* piece)
    {
        var skill = f.GetSkill(piece->Fields.SkillRef);
        if (skill == null || !SkillEffectSpawnController.IsAlive)
            return;
        var spawner = SkillEffectSpawnController.Instance;
        var type = (SkillType)piece->Fields.skillType;
        var fury = skill->Fields.GetSkillData(f.Assets)?.IsFurrySkill ?? false;
        var owner = piece->Fields.OwnerRef;
        if (owner.Type == EntityTypes.Hero)
        {
            if (CharacterView.GetCharacterView(owner)?.playerEntity is not { } hero)
                return;
            transformOwnerSkill = SkillHero.ModelOf(hero);
            prefabSkillPiece = spawner.SpawnSkillPiecePrefabEffect(hero.heroType, type, hero.isTeamWithMain, 0, fury);
        }
        else
        {
            transformOwnerSkill = ModelOfNonHero(owner);
            if (CharacterView.GetCharacterView(skill->Fields.HeroRef)?.playerEntity is { } caster)
                prefabSkillPiece = spawner.SpawnSkillPiecePrefabEffect(caster.heroType, type, true, 0, fury);
        }
        ownerRef = owner;
        if (prefabSkillPiece is null)
            return;
        prefabSkillPiece.SetParent(transform, false);
        prefabSkillPiece.localPosition = Vector3.zero;
        prefabSkillPiece.localRotation = Quaternion.identity;
        prefabSkillPiece.gameObject.SetActive(true);
    }

    public override void DoDestroy()
    {
        if (prefabSkillPiece is not null)
        {
            prefabSkillPiece.SetParent(null, true);
            if (SkillEffectSpawnController.IsAlive)
                SkillEffectSpawnController.Instance.DespawnSkill(prefabSkillPiece, 0f);
            prefabSkillPiece = null;
        }
        gameObject.SetActive(false);
    }
}

/// <summary>
/// A trap bubble: it lifts what it holds off the ground while it forms and pops each time it is hit. The lift runs
/// over the authored lifting time and reaches the authored height at its end.
/// </summary>
public sealed unsafe class BubleSkillPieceEntity : SkillPieceEntity
{
    public float timeToTogetHigh = 0.4f;
    public float high = 0.5f;
    public long currentHeath;
    public float temp;
    public SkillPieceComponent? skillPieceComponent;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        temp = 0f;
        base.ActingWithEntity(entity);
        if (prefabSkillPiece is null)
            return;
        skillPieceComponent = prefabSkillPiece.GetComponent<SkillPieceComponent>();
        var piece = PieceOf(BattleViewContext.CurrentFrame());
        var local = Environment.Items.LocalHero()?.teamID ?? TeamId.NONE;
        skillPieceComponent?.OnActive(piece != null, piece != null && piece->EntityHealthComponent.TeamId == local);
    }

    /// <summary>The lift after <paramref name="elapsed"/> seconds: the share of the lifting time passed, times the height.</summary>
    public static float Lift(float elapsed, float timeToTogetHigh, float high) =>
        high * Mathf.Clamp01(timeToTogetHigh <= 0f ? 1f : elapsed / timeToTogetHigh);

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
        Advance(Time.deltaTime);
        var piece = PieceOf(BattleViewContext.CurrentFrame());
        if (piece != null && piece->Fields.damage.RawValue != currentHeath && skillPieceComponent is not null)
        {
            currentHeath = piece->Fields.damage.RawValue;
            skillPieceComponent.OnDoSmth();
        }
    }

    /// <summary>One frame of the lift.</summary>
    public void Advance(float dt)
    {
        if (temp >= timeToTogetHigh)
            return;
        temp += dt;
        var lift = Lift(temp, timeToTogetHigh, high);
        if (transformOwnerSkill is not null)
        {
            var p = transformOwnerSkill.localPosition;
            transformOwnerSkill.localPosition = new Vector3(p.x, BurrowSkillEntity.BodyRest.y + lift, p.z);
        }
        if (prefabSkillPiece is not null)
            prefabSkillPiece.localPosition = new Vector3(0f, lift, 0f);
    }

    public override void DoDestroy()
    {
        if (transformOwnerSkill is not null)
        {
            var p = transformOwnerSkill.localPosition;
            transformOwnerSkill.localPosition = new Vector3(p.x, BurrowSkillEntity.BodyRest.y, p.z);
        }
        if (prefabSkillPiece is not null)
            prefabSkillPiece.localPosition = Vector3.zero;
        skillPieceComponent?.DoDestroy();
        base.DoDestroy();
    }
}
