/*
 * Binds a pooled or reused view to a skill entity of the running frame and shows that cast until
 * it ends. ActingWithEntity looks the skill up and Bind resolves caster, data and components, then
 * hands over to OnInitSkill, where subclasses take their effect from SkillEffectSpawnController.
 * OnUpdate then passes the cast's step to the pose and sound components, and subclasses move or
 * strike their effect. DoDestroy and DoReset give the effect back and unregister from the hero,
 * through EndCommon. The weapon glow view at the end stands apart from SkillEntity but borrows
 * from the same pools and follows the same step.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// The root of every skill view: bound to a cast, it finds the caster's hero view, registers with it, places its
/// effect, and every frame follows the cast's step with the caster's skill pose and the skill's sounds; when the cast
/// is gone its effects go back to their pools and the caster forgets it.
/// </summary>
public abstract unsafe class SkillEntity : EntityPrefabRoot, IHeroSkillView
{
    public SkillType skillType { get; set; } = SkillType.NONE;
    public PlayerEntity? playerUseskill;
    public SkillHero? hero;
    public float YAxis;
    public GameObject? skillEffectprefab;
    public SkillEffectSpawnController? skilleffect;
    public SkillData? skillData;
    public SkillViewAsset? skillDataAsset;
    /// <summary>
    /// The caster of the current binding, or default while unbound. OnUpdate compares it with the
    /// skill's HeroRef to notice a change of caster.
    /// </summary>
    public EntityRef Hero_source;
    public bool IsInvisbileWithPlayer;
    public SkillAnimationComponent? animcomp;
    public SkillSoundComponent? soundComp;
    public Vector3 pos;

    /// <summary>Bindings of this view object (for checks).</summary>
    public int Bindings { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        skilleffect = SkillEffectSpawnController.IsAlive ? SkillEffectSpawnController.Instance : null;
        animcomp ??= GetComponent<SkillAnimationComponent>();
        soundComp ??= GetComponent<SkillSoundComponent>();
    }

    protected static Frame? CurrentFrame => BattleViewContext.CurrentFrame();

    /// <summary>
    /// Rebuilds a typed reference from the view's entity index and version. The result is null
    /// without a frame or when the entity is not a skill, so callers test it before reading Fields,
    /// and they look it up again on each update instead of storing the pointer.
    /// </summary>
    protected Skill* SkillOf(Frame? f) => f is null || EntityRef.Type != EntityTypes.Skill ? null : f.GetSkill(new EntityRefSkill(EntityRef.Index, EntityRef.Version));

    public override void ActingWithEntity(in ViewEntity entity)
    {
        // Cleared before the lookup, so that if no skill is found below, OnUpdate sees an unbound
        // view and does not mistake the previous caster for a change of hero.
        Hero_source = default;
        base.ActingWithEntity(entity);
        gameObject.SetActive(true);
        // Second attempt for a view whose Awake ran before the spawner was alive. If there is
        // still none, the view works without an effect.
        skilleffect ??= SkillEffectSpawnController.IsAlive ? SkillEffectSpawnController.Instance : null;
        var f = CurrentFrame;
        var skill = SkillOf(f);
        if (skill == null)
            return;
        Bind(f!, skill);
    }

    /// <summary>
    /// Sets Hero_source before any early return, so a binding that stops halfway is not repeated on
    /// every update while the caster stays the same. Without skill data or a player, the components
    /// and the effect are left untouched.
    /// </summary>
    private void Bind(Frame f, Skill* skill)
    {
        Bindings++;
        Hero_source = skill->Fields.HeroRef;
        pos = new Vector3(skill->Transform2D.Position.X.AsFloat, 0f, skill->Transform2D.Position.Y.AsFloat);
        skillData = skill->Fields.GetSkillData(f.Assets);
        skillDataAsset = skillData is null ? null : SkillViewCatalogue.AssetOf(skillData.skillType);
        var characterView = CharacterView.GetCharacterView(skill->Fields.HeroRef);
        if (skillType != SkillType.NONE && animcomp is not null)
        {
            // A change of caster also leads here: DoReset keeps skillType, so it still names the
            // previous binding's skill until it is overwritten below, and the pose has to be
            // stopped by that old value.
            Debug.LogError("well the fuk is this: " + skillType);
            if (characterView?.playerEntity is { } old)
                SkillHero.Of(old).AnimationView?.StopAnimOfSkill(skillType);
        }
        skillType = skillData?.skillType ?? SkillType.NONE;
        if (skillData is null || characterView?.playerEntity is not { } player)
            return;
        playerUseskill = player;
        hero = SkillHero.Of(player);
        if (hero.AnimationView is null)
            return;
        soundComp?.Init(skillType, hero.heroAudio, player.IsMainPlayer, player.isTeamWithMain);
        animcomp?.Init(skillType, hero.AnimationView);
        if (skillData.IsFurrySkill)
            hero.heroAudio?.PlayVoiceByType(HeroVoiceType.FURY_VOICE, 0f);
        hero.SkillUsingChange(this, true);
        // Comes last because the overrides read skillType, skillData, hero and playerUseskill,
        // directly or through SkinVariant and HeroTypeOf.
        OnInitSkill(player.isTeamWithMain);
    }

    /// <summary>
    /// Default setup for views that float 0.4 above the ground. SkillActiveNotime and
    /// SkillActiveNotimeResetRotate replace it without calling it, so their views are not lifted
    /// and show no fury muzzle.
    /// </summary>
    public virtual void OnInitSkill(bool isTeamWithMain)
    {
        if (skillData is null)
            return;
        if (skillDataAsset is not null)
            IsInvisbileWithPlayer = skillDataAsset.IsInvisbleWithPlayer;
        YAxis = 0.4f;
        transform.position += new Vector3(0f, 0.4f, 0f);
        if (skillData.IsFurrySkill)
            playerUseskill?._WeaponEntity.ShowMuzzleFury();
    }

    public virtual void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null)
            return;
        // The same skill entity can come to name another hero. The old binding is then closed and
        // a new one made within this update, so the step below already reaches the newly bound
        // components.
        if (Hero_source != default && Hero_source != skill->Fields.HeroRef)
        {
            DoReset();
            Bind(f, skill);
        }
        StepComponents(skill->Fields.stepSkill);
    }

    /// <summary>
    /// Init runs only in a binding that found its hero's animation view, so a component that is not
    /// ready yet is passed over.
    /// </summary>
    protected void StepComponents(StepSkill step)
    {
        if (animcomp is { Inited: true })
            animcomp.OnUpdate(step);
        if (soundComp is { isReady: true })
            soundComp.OnUpdate(step);
    }

    public virtual void SetInvisibleWithPlayer(bool isInvisible)
    {
    }

    public virtual void OnDealDamage(PlayerEntity target)
    {
    }

    public virtual void OnPlayerDie()
    {
    }

    public virtual void OnDealDamageOtherEntityType(Vector3 position)
    {
    }

    /// <summary>Shows (false) or hides (true) the main effect.</summary>
    public void SetDisableSkillEffect(bool isDisable) => skillEffectprefab?.SetActive(!isDisable);

    public override void DoDestroy()
    {
        EndCommon(keepType: false);
        gameObject.SetActive(false);
    }

    public override void DoReset() => EndCommon(keepType: true);

    /// <summary>
    /// Shared ending of a binding. With keepType true (DoReset) the skill type stays and the sound
    /// component is not ended, ready for another Bind; with false (DoDestroy) both are closed. Hero
    /// and effect are set to null once released, so a second call does not release them twice.
    /// </summary>
    protected void EndCommon(bool keepType)
    {
        if (!keepType)
            skillType = SkillType.NONE;
        if (animcomp is not null)
            animcomp.OnStop();
        if (!keepType)
            soundComp?.DoEnd();
        if (hero is not null)
        {
            hero.SkillUsingChange(this, false);
            hero = null;
            playerUseskill = null;
        }
        if (skillEffectprefab is not null)
        {
            // A delay of exactly 0 returns the effect at once and drops any delayed return queued
            // for it. A subclass that wants its effect to linger must therefore queue it and clear
            // the field before calling the base method.
            skilleffect?.DespawnSkill(skillEffectprefab.transform, 0f);
            skillEffectprefab = null;
        }
    }

    /// <summary>
    /// Only fury skills carry the hero's skin; others ask for variant 0. The spawner's GetSkinID
    /// currently maps every value to 0 anyway.
    /// </summary>
    protected int SkinVariant => skillData is { IsFurrySkill: true } && hero is not null ? hero.SkinID : 0;

    protected HeroType HeroTypeOf => playerUseskill?.heroType ?? default;
}

/// <summary>A skill view whose single effect lies on the ground at the skill and follows it (or the caster's spawn point).</summary>
public unsafe class SkillActiveNotime : SkillEntity
{
    public bool needUpdatePosRealTime;
    /// <summary>
    /// Seconds the effect stays visible after the cast ends, counted down by the spawner's Tick and
    /// not by this view, which may already be inactive.
    /// </summary>
    public float DelayTimeToDeSpawn = 0.5f;
    /// <summary>
    /// Set once the skill waits for destruction. It freezes the effect in place; the view itself is
    /// still alive.
    /// </summary>
    public bool isDestroyed;
    public Transform? posTran;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        if (hero is null)
            return;
        YAxis = 0f;
        posTran = null;
        if (needUpdatePosRealTime)
            posTran = hero.GetSkillTransform(skillType);
        isDestroyed = false;
        pos = transform.position;
        // Null until the spawner has processed the loaded game, or when there is no spawner. The
        // spawner places the object with no rotation, so the view's rotation is applied
        // afterwards.
        skillEffectprefab = skilleffect?.SpawnObjectByType(skillType, pos, isTeamWithMain, SkinVariant, HeroTypeOf);
        if (skillEffectprefab is not null)
            skillEffectprefab.transform.SetPositionAndRotation(pos, transform.rotation);
        else if (skillType != SkillType.SHIELD)
            Debug.Log("skill prefab is skill : --------------" + skillType + "---------- is null!");
    }

    public override void OnUpdate(Frame f)
    {
        base.OnUpdate(f);
        Follow(f);
    }

    /// <summary>
    /// Moves the effect after the view, or after the caster's spawn point when posTran was found.
    /// In the first case only x and z are taken and the height is YAxis: with YAxis 0, a view at
    /// (2, 0.4, 5) puts the effect at (2, 0, 5). A spawn point keeps its own height.
    /// </summary>
    protected void Follow(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || !isNeedUpdateTranform || isDestroyed || skillEffectprefab is null || hero is null || cache_Transform is null)
            return;
        if (skill->Fields.waitForDestroy)
        {
            isDestroyed = true;
            return;
        }
        pos = needUpdatePosRealTime && posTran is not null ? posTran.position : new Vector3(transform.position.x, YAxis, transform.position.z);
        skillEffectprefab.transform.SetPositionAndRotation(pos, transform.rotation);
    }

    public override void SetInvisibleWithPlayer(bool isInvisible)
    {
        if (IsInvisbileWithPlayer && skillEffectprefab is not null)
            skillEffectprefab.SetActive(!isInvisible);
    }

    public override void DoDestroy()
    {
        if (skillEffectprefab is not null)
        {
            // Only a Verified view lets the effect linger; otherwise it goes back at once. The
            // field is cleared before the base call, which would otherwise cancel the delay with
            // an immediate return.
            skilleffect?.DespawnSkill(skillEffectprefab.transform, Verified ? DelayTimeToDeSpawn : 0f);
            skillEffectprefab = null;
        }
        base.DoDestroy();
    }

    public override void DoReset()
    {
        // Must precede the base call, which sets hero to null.
        hero?.AnimationView?.StopAnimOfSkill(skillType);
        if (skillEffectprefab is not null && skilleffect is not null)
        {
            skilleffect.DespawnSkill(skillEffectprefab.transform, DelayTimeToDeSpawn);
            skillEffectprefab = null;
        }
        base.DoReset();
    }

    /// <summary>
    /// Covers a view destroyed while still bound. After DoDestroy both the effect and the hero are
    /// null, so nothing is released again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (skillEffectprefab is not null)
            skilleffect?.DespawnSkill(skillEffectprefab.transform, 0f);
        skillEffectprefab = null;
        hero?.SkillUsingChange(this, false);
    }
}

/// <summary>The ground effect that keeps a fixed world orientation.</summary>
public sealed class SkillActiveNotimeResetRotate : SkillActiveNotime
{
    /// <summary>
    /// Does not look up posTran or set YAxis, and logs nothing when no effect is available.
    /// </summary>
    public override void OnInitSkill(bool isTeamWithMain)
    {
        isDestroyed = false;
        skillEffectprefab = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, SkinVariant, HeroTypeOf);
        if (skillEffectprefab is not null)
            skillEffectprefab.transform.rotation = Quaternion.identity;
    }
}

/// <summary>A ground area: a flat shape that fills during the cast's boot and strikes at its activation.</summary>
public unsafe class GroundAreaSkillEntity : SkillActiveNotime
{
    /// <summary>
    /// The last step handled, so that the strike and burst run once on entering ACTIVE_SKILL and
    /// not on each update spent in it.
    /// </summary>
    private StepSkill _seen;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        base.OnInitSkill(isTeamWithMain);
        _seen = StepSkill.NONE;
        if (skillEffectprefab?.GetComponent<SkillEffectObject>()?.area is { } area && skillData is not null)
        {
            // The fill lasts the casting time plus a quarter of the activation time, but at least
            // 0.3 s. Casting 0.5 and activation 0.4 give 0.6 s; 0.1 and 0.2 give 0.15, raised to
            // 0.3. Restart is needed because a pooled effect may come back with its fill already
            // full.
            area.fillSeconds = Math.Max(0.3f, skillData.CastingTime.AsFloat + skillData.ActivationTime.AsFloat * 0.25f);
            area.Restart();
        }
    }

    public override void OnUpdate(Frame f)
    {
        // Runs first because Follow puts the effect under the view; the aimed point below then
        // overrides that position. A posFire equal to default counts as no aimed point.
        base.OnUpdate(f);
        var skill = SkillOf(f);
        if (skill == null || skillEffectprefab is null)
            return;
        // An area aimed at a point lies there, not under the caster.
        if (skillData is { rangeType: RangeType.POSITION or RangeType.RANGE_AREA } && skill->Fields.posFire != default && !isDestroyed)
            skillEffectprefab.transform.position = new Vector3(skill->Fields.posFire.X.AsFloat, 0f, skill->Fields.posFire.Y.AsFloat);
        var step = skill->Fields.stepSkill;
        if (step == _seen)
            return;
        _seen = step;
        var parts = skillEffectprefab.GetComponent<SkillEffectObject>();
        if (step == StepSkill.ACTIVE_SKILL)
        {
            parts?.area?.Strike();
            parts?.burst?.Play();
        }
    }
}

/// <summary>
/// The view of a hero's weapon shot: a weapon-bound glow shown while the shot charges (boot time) and hidden for good
/// once it fires.
/// </summary>
public sealed unsafe class WeaponSkillPrefabRoot : EntityPrefabRoot
{
    public HeroType heroType;
    public PlayerEntity? playerUseskill;
    public GameObject? skillEffectprefab;
    /// <summary>
    /// True from the moment the glow is attached until the shot fires or the view ends. Once false,
    /// updates no longer touch the glow.
    /// </summary>
    public bool prefabIsActive;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        gameObject.SetActive(true);
        var f = BattleViewContext.CurrentFrame();
        if (f is null || EntityRef.Type != EntityTypes.Skill)
            return;
        var skill = f.GetSkill(new EntityRefSkill(EntityRef.Index, EntityRef.Version));
        if (skill == null || CharacterView.GetCharacterView(skill->Fields.HeroRef)?.playerEntity is not { } player)
            return;
        heroType = player.heroType;
        playerUseskill = player;
        if (!SkillEffectSpawnController.IsAlive)
            return;
        skillEffectprefab = SkillEffectSpawnController.Instance.SpawnWeaponObjectByType(heroType, cache_Transform ?? transform, player.isTeamWithMain, 0);
        if (skillEffectprefab is null)
            return;
        // The spawner attaches the glow without keeping its world position, so a reused one could
        // still carry an old local offset.
        skillEffectprefab.transform.localPosition = Vector3.zero;
        prefabIsActive = true;
    }

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
        var f = BattleViewContext.CurrentFrame();
        if (f is null || !prefabIsActive || skillEffectprefab is null)
            return;
        var skill = f.GetSkill(new EntityRefSkill(EntityRef.Index, EntityRef.Version));
        if (skill != null && skill->Fields.stepSkill == StepSkill.ACTIVE_SKILL)
        {
            // Hidden but not given back: the glow stays on loan to this view until DoDestroy. The
            // spawner still accepts it then, since it refuses an inactive object only if that
            // object is already in its pool.
            skillEffectprefab.SetActive(false);
            prefabIsActive = false;
        }
    }

    public override void DoDestroy()
    {
        if (skillEffectprefab is not null)
        {
            // Detached first, so the glow does not remain a child of this view even when no
            // spawner is alive to take it.
            skillEffectprefab.transform.SetParent(null, true);
            if (SkillEffectSpawnController.IsAlive)
                SkillEffectSpawnController.Instance.DespawnGameObject(skillEffectprefab);
            skillEffectprefab = null;
        }
        prefabIsActive = false;
        gameObject.SetActive(false);
    }
}
