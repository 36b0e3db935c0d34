/*
 * Shows a homing bomb of the simulation from sleep to burst. ActingWithEntity builds or resets the
 * view and signs it up for updates; each frame OnUpdate copies the entity into a BoomView, and
 * OnState compares that with the view's own currentState and acts on the changes.
 * BombSurvivalModel animates itself from the last trigger and a clock, so it goes on swelling
 * after the view has left the update list. DoDestroy shows the burst and hides the view, which
 * another ActingWithEntity call can wake again.
 */
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Services.Tweening;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What a bomb's view reads of its entity in a frame.</summary>
public readonly record struct BoomView(BoomState State, float Health, float MaxHealth, bool WasKilledByDamaged, EntityRef Target)
{
    /// <summary>
    /// Copies the fields out of the frame's memory, so nothing downstream holds the pointer. Gives
    /// null without a frame, for a ref of another type (checked before the cast) or when the frame
    /// has no such bomb; OnState then leaves the view as it is.
    /// </summary>
    public static unsafe BoomView? Read(Frame? frame, EntityRef bomb)
    {
        if (frame is null || bomb.Type != EntityTypes.BoomEntity)
            return null;
        var e = frame.GetBoomEntity((EntityRefBoomEntity)bomb);
        if (e == null)
            return null;
        return new BoomView((BoomState)e->Fields.currentState, e->EntityHealthComponent.CurrentHealth.AsFloat, e->EntityHealthComponent.MaxHealth.AsFloat,
            e->Fields.WasKilledByDamaged, e->Fields.targetHero);
    }
}

/// <summary>
/// A bomb's model: it sways and its fuse flickers once it moves, and it swells as it waits to blow. The two moments
/// come as the animator's triggers.
/// </summary>
public sealed class BombSurvivalModel : MonoBehaviour
{
    public static readonly int isMovingTriggerID = Animator.StringToHash("isMoving");
    public static readonly int isWaitToDestroyTriggerID = Animator.StringToHash("isWaitToDestroy");

    public Transform? shell;
    public Transform? fuse;

    /// <summary>The last trigger set, for checks; 0 before any.</summary>
    public int LastTrigger { get; private set; }

    /// <summary>
    /// Seconds since the last trigger or reset; the sway, swell and flicker are all computed from
    /// it.
    /// </summary>
    private float _clock;

    public void SetAnimMoving() => Trigger(isMovingTriggerID);

    public void SetAnimWaitToDestroy() => Trigger(isWaitToDestroyTriggerID);

    /// <summary>Back to sleep, as a bomb taken again.</summary>
    public void ResetAnim()
    {
        LastTrigger = 0;
        _clock = 0f;
        // Posed at once, so a reused model does not keep its last swollen or tilted pose until the
        // next Update.
        Pose();
    }

    private void Trigger(int id)
    {
        LastTrigger = id;
        // Restarting the clock makes the swell begin from plain size, however long the bomb has
        // moved.
        _clock = 0f;
    }

    protected override void Update()
    {
        _clock += Time.deltaTime;
        Pose();
    }

    private void Pose()
    {
        if (shell is null)
            return;
        // The swell grows by a quarter over half a second, with a fast tremble of 0.05 on top: at
        // 0.25 s the scale is 1 + 0.125 + 0.05 · sin(10), about 1.10, and from 0.5 s on it stays
        // between 1.20 and 1.30.
        if (LastTrigger == isWaitToDestroyTriggerID)
            shell.localScale = Vector3.one * (1f + 0.25f * Math.Min(_clock / 0.5f, 1f) + 0.05f * MathF.Sin(_clock * 40f));
        else
            shell.localScale = Vector3.one;
        shell.localRotation = LastTrigger == isMovingTriggerID ? Quaternion.Euler(0f, 0f, 8f * MathF.Sin(_clock * 9f)) : Quaternion.identity;
        // Steadily lit while asleep; after a trigger it switches every 1/8 s, so it is lit from 0
        // to 0.125 s and dark from 0.125 to 0.25 s.
        fuse?.gameObject.SetActive(LastTrigger == 0 || (int)(_clock * 8f) % 2 == 0);
    }
}

/// <summary>
/// A homing bomb's view: sleeping while its delay runs (no bar, not focusable); from its first move it shows its bar,
/// its danger ring and can be focused; waiting to blow it drops the bar and leaps at its target (unless shot down),
/// and when released it bursts: 601 when damage killed it, 600 otherwise.
/// </summary>
public sealed class BoomSurvivalEntity : EntityPrefabRoot, INonPlayerFocus, IEntityUpdate
{
    public NewEffectType fxSelfDetruct = NewEffectType.EXPLOSION_BOOM_SELF_DETRUCT;
    public NewEffectType fxDamagedDetruct = NewEffectType.EXPLOSION_BOOM_DETRUCT;
    /// <summary>
    /// The view's own progress, not a copy of the entity's state: it becomes DESTROY as soon as the
    /// entity is seen in WAITING_TO_DESTROY.
    /// </summary>
    public BoomState currentState;
    public IInteractiveHpBar? interactiveHP;
    public bool wasKilledByDamaged;
    public bool canFocus;
    public bool isBigBomb;
    private Transform? _model;
    public BombSurvivalModel? boomModel;
    private GameObject? _range;
    /// <summary>
    /// Whether the view is on the environment's update list; it keeps adding and removing in pairs.
    /// </summary>
    private bool _listed;

    /// <summary>The burst shown when the view was released, for checks.</summary>
    public NewEffectType LastBurst { get; private set; }

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        // The pieces are built on the first use only and kept for later ones. Their size is taken
        // from isBigBomb here, so that must be set before the first call.
        if (_model is null)
        {
            _model = new GameObject("Bomb").transform;
            _model.SetParent(transform, false);
            boomModel = _model.gameObject.AddComponent<BombSurvivalModel>();
            var shell = new GameObject("Body").transform;
            shell.SetParent(_model, false);
            boomModel.shell = shell;
            var size = isBigBomb ? 0.75f : 0.5f;
            BattleLook.Outlined(BattleLook.Piece(shell, "Shell", PrimitiveType.Sphere, new Vector3(0f, size / 2f, 0f), new Vector3(size, size, size), BattleLook.Outline));
            boomModel.fuse = BattleLook.Piece(shell, "Fuse", PrimitiveType.Sphere, new Vector3(0f, size + 0.05f, 0f), new Vector3(0.12f, 0.12f, 0.12f), BattleEffects.Fire).transform;
            _range = BattleLook.Piece(transform, "Range", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.01f, 1.6f), new Color(1f, 0.3f, 0.25f, 0.25f), transparent: true, detail: 16).gameObject;
            BattleLook.Shadow(transform, 0.3f);
            focusSprite = FocusRing.Build(transform, size * 1.8f);
            orginalFocusScale = focusSprite.transform.localScale;
        }
        // The leap moves the model away from its root, so a reused view has to bring it back.
        _model.localPosition = Vector3.zero;
        _model.localRotation = Quaternion.identity;
        _model.gameObject.SetActive(true);
        boomModel?.ResetAnim();
        _range?.SetActive(false);
        gameObject.SetActive(true);
        currentState = BoomState.DELAY;
        wasKilledByDamaged = false;
        canFocus = false;
        NonPlayerFocus.Add(this);
        WorldViews.BoomEntityRefDictionary[entity.Ref] = this;
        if (!_listed)
        {
            _listed = true;
            Environment.AddUpdate(this);
        }
    }

    public Vector3 GetPosition() => transform.position;

    public bool CanFocus() => canFocus;

    /// <summary>Whether the local hero's auto-aim holds it now.</summary>
    public bool IsFocused { get; private set; }

    public void SetFocused(bool focused) => IsFocused = focused;

    public FocusRing? focusSprite;
    public Vector3 orginalFocusScale = Vector3.one;

    public FocusRing? GetSpriteFocus() => focusSprite;

    public Vector3 GetOrginalScale() => orginalFocusScale;

    /// <summary>
    /// A target without a character view gives no position, and the bomb then swells where it
    /// stands.
    /// </summary>
    public void OnUpdate(Frame frame) => OnState(BoomView.Read(frame, EntityRef), t => CharacterView.GetCharacterView(t)?.playerEntity?.MyPosition);

    /// <summary>One frame of the bomb's state, as the view shows it.</summary>
    public void OnState(BoomView? bomb, Func<EntityRef, Vector3?> heroPosition)
    {
        // DESTROY is final until ActingWithEntity runs again, so the leap cannot start twice.
        if (bomb is not { } b || currentState == BoomState.DESTROY)
            return;
        switch (b.State)
        {
            case BoomState.DELAY:
                return;
            case BoomState.WAITING_TO_DESTROY:
                interactiveHP?.DespawnHpGUI();
                interactiveHP = null;
                wasKilledByDamaged = b.WasKilledByDamaged;
                if (!wasKilledByDamaged && heroPosition(b.Target) is { } target && _model is not null)
                {
                    // it turns to its target, then leaps
                    var flat = new Vector3(target.x, _model.position.y, target.z);
                    // The point looked at is level with the model, so it only turns about the
                    // vertical. Closer than 0.0001 units there is no direction to turn to.
                    if ((flat - _model.position).sqrMagnitude > 1e-8f)
                        _model.LookAt(flat);
                    // Only the model leaps; the view's root stays behind. The jump's half second
                    // matches the time the swell takes to reach full size.
                    _model.DOJump(target, 2.2f, 1, 0.5f);
                }
                boomModel?.SetAnimWaitToDestroy();
                currentState = BoomState.DESTROY;
                canFocus = false;
                Leave();
                return;
        }
        // Everything below runs once, on the first frame seen in any state other than DELAY and
        // WAITING_TO_DESTROY. Later health changes reach the bar through OnTakeDamage.
        if (currentState == BoomState.MOVING)
            return;
        if (currentState == BoomState.DELAY)
            OnEndDelay();
        currentState = BoomState.MOVING;
        interactiveHP = Environment.SpawnHpGUI(isBigBomb ? InteractiveGUIType.BIG_BOMB : InteractiveGUIType.SMALL_BOMB, transform, new HpPoolItemSetting(0.7f, 1.1f), b.Health, b.MaxHealth);
        canFocus = true;
        boomModel?.SetAnimMoving();
    }

    /// <summary>The wait is over: the ring of where the bomb can reach its enemies shows.</summary>
    public void OnEndDelay() => _range?.SetActive(true);

    public void OnTakeDamage(PlayerEntity? dealer, int damage, float health, SkillType skillType = SkillType.NONE)
    {
        // Without a bar, as in the delay or once it waits to blow, a hit has no effect here, not
        // even the dealer's damage feedback.
        if (interactiveHP is null)
            return;
        dealer?.OnDealDamageOnMinions(transform.position, skillType);
        interactiveHP.OnTakeDamage(health, damage, dealer is { isTeamWithMain: true });
        if (health > 0f)
            return;
        interactiveHP.DespawnHpGUI();
        interactiveHP = null;
    }

    /// <summary>
    /// Runs both when the bomb starts waiting to blow and on release, so it has to bear a second
    /// call.
    /// </summary>
    private void Leave()
    {
        NonPlayerFocus.Remove(this);
        if (_listed)
        {
            _listed = false;
            Environment.RemoveUpdate(this);
        }
    }

    public override void DoDestroy()
    {
        _range?.SetActive(false);
        // wasKilledByDamaged is set only when WAITING_TO_DESTROY is seen; a bomb released before
        // that bursts as fxSelfDetruct.
        LastBurst = wasKilledByDamaged ? fxDamagedDetruct : fxSelfDetruct;
        // Placed at the model rather than the root, since after a leap the two are apart.
        NewEffectController.ShowAt(LastBurst, (_model ?? transform).position + new Vector3(0f, 0.3f, 0f));
        interactiveHP?.DespawnHpGUI();
        interactiveHP = null;
        canFocus = false;
        Leave();
        // The entry is dropped only while it still points to this view, so another view registered
        // under the same ref is kept.
        if (WorldViews.BoomEntityRefDictionary.TryGetValue(EntityRef, out var listed) && listed == this)
            WorldViews.BoomEntityRefDictionary.Remove(EntityRef);
        // Stops a leap still under way, which would otherwise keep moving the model after release.
        _model?.DOKill();
        gameObject.SetActive(false);
    }
}
