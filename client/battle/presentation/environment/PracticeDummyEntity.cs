using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Services.Tweening;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What a practice dummy's view reads of its entity in a frame.</summary>
public readonly record struct DummyView(EDummyType Type, TeamId Team, float Health, float MaxHealth, bool Moving)
{
    // The fixed-point epsilon of a moving body's squared speed.
    public static readonly FP MoveEpsilon = FP.FromRaw(65);

    public static unsafe DummyView? Read(Frame? frame, EntityRef dummy)
    {
        if (frame is null || dummy.Type != EntityTypes.PracticeDummy)
            return null;
        var e = frame.GetPracticeDummy((EntityRefPracticeDummy)dummy);
        if (e == null)
            return null;
        var kind = frame.FindAsset<BasePracticeDummyAsset>(e->Fields._dummyAsset.Id)?.DummyType ?? EDummyType.ENEMY_IDLE_TYPE;
        return new DummyView(kind, e->EntityHealthComponent.TeamId, e->EntityHealthComponent.CurrentHealth.AsFloat, e->EntityHealthComponent.MaxHealth.AsFloat,
            e->DynamicBody.Velocity.SqrMagnitude > MoveEpsilon);
    }
}

/// <summary>
/// A training dummy's view: a figure by its kind (shooters carry a barrel, roamers lean, the big one is wide, the
/// ally wears the team colour; its health bar is the HUD's); it flashes its muzzle when it fires, recoils when hit, vanishes
/// with a burst when destroyed and comes back full. An ally dummy is never a focus target, nor a dead one.
/// </summary>
public sealed class PracticeDummyEntity : EntityPrefabRoot, INonPlayerFocus, IEntityUpdate
{
    public const float delayTime = 0.2f;

    public bool isDestroy;
    public bool isAlly;
    public bool isMoving;
    public bool isPlayFireAnim;
    public float curFireDelayTime;
    public bool hasRespawned;
    public bool isScalingEffect;
    public TeamId teamID;
    public EDummyType dummyType;
    public float MaxHP;
    private Transform? _model;
    private GameObject? _muzzle;

    /// <summary>The pooled model the dummy shows.</summary>
    public PracticeDummyModel? dummyModel;

    /// <summary>The dummy's health bar, which the HUD draws and hands over once it has made it.</summary>
    public IInteractiveHpBar? interactiveHP;

    /// <summary>The dummy's status visuals.</summary>
    public Skills.MyOtherFXController? fx;
    private bool _listed;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        var dummy = DummyView.Read(BattleViewContext.CurrentFrame(), entity.Ref);
        dummyType = dummy?.Type ?? EDummyType.ENEMY_IDLE_TYPE;
        teamID = dummy?.Team ?? TeamId.NONE;
        MaxHP = dummy?.MaxHealth ?? 1f;
        Build();
        Init();
        gameObject.SetActive(true);
        NonPlayerFocus.Add(this);
        WorldViews.DummyRefDictionary[entity.Ref] = this;
        if (!_listed)
        {
            _listed = true;
            Environment.AddUpdate(this);
        }
    }

    /// <summary>Whether the dummy stands with the local hero; only then it is not a focus target.</summary>
    public void Init()
    {
        var local = Environment.Items.LocalHero()?.teamID;
        isAlly = local is { } team && team == teamID || dummyType == EDummyType.ALLY_IDLE_TYPE && local is null;
    }

    /// <summary>The model of the dummy's kind from the practice pool (one of its own outside a practice battle), with its status visuals, shadow and focus ring.</summary>
    private void Build()
    {
        if (_model is not null)
            return;
        var model = Environment.PracticePools?.SpawDummyModel(dummyType) ?? PracticeDummyModel.Build(null, new PracticeModelConfig(dummyType,
            dummyType == EDummyType.ALLY_IDLE_TYPE ? BattleLook.TeamBlue : BattleLook.WallTop, dummyType == EDummyType.BIG_ENEMY_IDLE_TYPE ? 1f : 0.6f));
        dummyModel = model;
        _model = model.transform;
        _model.SetParent(transform, false);
        _model.localPosition = Vector3.zero;
        _muzzle = model.muzzle;
        var w = model.width;
        fx = gameObject.AddComponent<Skills.MyOtherFXController>();
        (fx.transformOwner, fx.bodyRenderer, fx.defaultMaterial) = (transform, model.body, model.body!.sharedMaterial);
        BattleLook.Shadow(transform, w * 0.6f);
        focusSprite = FocusRing.Build(transform, w * 2f);
        orginalFocusScale = focusSprite.transform.localScale;
    }

    public Vector3 GetPosition() => transform.position;

    public bool CanFocus() => !isDestroy && !isAlly;

    /// <summary>Whether the local hero's auto-aim holds it now.</summary>
    public bool IsFocused { get; private set; }

    public void SetFocused(bool focused) => IsFocused = focused;

    public FocusRing? focusSprite;
    public Vector3 orginalFocusScale = Vector3.one;

    public FocusRing? GetSpriteFocus() => focusSprite;

    public Vector3 GetOrginalScale() => orginalFocusScale;

    public override void ApplyTransform(Vector3 newPosition, Quaternion newRotation, float simRotation)
    {
        base.ApplyTransform(newPosition, newRotation, simRotation);
        if (!hasRespawned)
            return;
        hasRespawned = false;
        if (_model is not null)
        {
            _model.localPosition = Vector3.zero;
            _model.gameObject.SetActive(true);
        }
    }

    public void OnUpdate(Frame frame)
    {
        if (isDestroy)
            return;
        if (DummyView.Read(frame, EntityRef) is { } dummy && dummy.Moving != isMoving)
            isMoving = dummy.Moving;
        UpdateFire(Time.deltaTime);
        fx?.OnUpdate();
    }

    /// <summary>A status effect on the dummy shows or ends; the kinds the local hero inflicts are made the first time.</summary>
    public void ShowEffect(MyRobotFxType type, bool on)
    {
        if (fx is null)
            return;
        if (fx.LoadedFor is null && Heroes.LocalPlayer() is { } local)
            fx.LoadPlayerFX(local);
        if (on)
            fx.ActiveFxByType(type);
        else
            fx.DeActiveFxByType(type);
    }

    public void UpdateFire(float dt)
    {
        if (!isPlayFireAnim)
            return;
        curFireDelayTime -= dt;
        if (curFireDelayTime > 0f)
            return;
        isPlayFireAnim = false;
        _muzzle?.SetActive(false);
    }

    /// <summary>A shot: the muzzle flashes for 0.2 s; another shot restarts it.</summary>
    public void OnFiring()
    {
        isPlayFireAnim = true;
        curFireDelayTime = delayTime;
        _muzzle?.SetActive(true);
    }

    public void OnTakeDamage(int damage, PlayerEntity? dealer, float health, SkillType skillType = SkillType.NONE)
    {
        interactiveHP?.OnTakeDamage(health, damage, damage != 0);
        if (_model is null || dealer is null)
            return;
        // of the skills only the marking aura answers a hit on a dummy
        if (skillType == SkillType.EYE_OF_SHURANKA)
            dealer.OnDealDamageOnMinions(transform.position, skillType);
        if (isScalingEffect)
            return;
        isScalingEffect = true;
        _model.DOPunchPosition(BoxModelIngame.AwayFrom(dealer.MyPosition, transform.position) * 0.1f, 0.1f, 5, 1f).OnComplete(() =>
        {
            isScalingEffect = false;
            if (_model is not null)
                _model.localPosition = Vector3.zero;
        });
    }

    public void OnDummyDestroy()
    {
        isDestroy = true;
        fx?.DeActiveAllFx();
        _model?.DOKill();
        _model?.gameObject.SetActive(false);
        NewEffectController.ShowAt(NewEffectType.EXPLOSION_ENEMY_PLAYERS, transform.position + new Vector3(0f, 0.5f, 0f));
    }

    public void OnRelive()
    {
        isDestroy = false;
        hasRespawned = true;
    }

    public override void DoDestroy()
    {
        NonPlayerFocus.Remove(this);
        if (_listed)
        {
            _listed = false;
            Environment.RemoveUpdate(this);
        }
        gameObject.SetActive(false);
    }
}
