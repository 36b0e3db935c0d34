/*
 * Animates hero models, effects and the camera while movement skills run: burrow, leap, uppercut,
 * ghost dash, slash, rocket hook, pull line and trailing dash. A view typically fetches its effect
 * in OnInitSkill, reacts in OnUpdate to the step read from the simulation's skill state, and in
 * DoDestroy puts back what it changed on the hero. The leap differs: it reads its path once at the
 * start and then runs on frame time through MeteorSlamMovePath. Zoom requests pass through
 * SkillCamera.ZoomFor, which drops those for heroes the camera does not follow. Several views
 * guard one-time steps with bool latches that must be cleared between casts.
 */
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// The camera operations the movement skills of one battle ask for; the battle camera answers them for the followed
/// hero. It is part of the battle's hero-view context, which the skill views are handed.
/// </summary>
public sealed class SkillCamera
{
    /// <summary>
    /// The size the uppercut zooms back to once it has hit.
    /// </summary>
    public const float SIZE_DEFAULT_CAMERA = 3.5f;

    /// <summary>The player id of the hero the camera follows, or none.</summary>
    public Func<byte?> FollowedPlayer { get; set; } = () => null;

    /// <summary>
    /// The camera operations start as no-ops, so views can call them before a battle camera has set
    /// its own.
    /// </summary>
    public Action<bool, float> ZoomByHeight { get; set; } = (_, _) => { };
    public Action<float, float> ZoomTo { get; set; } = (_, _) => { };
    public Action<PlayerEntity?> Shake { get; set; } = _ => { };

    /// <summary>Zoom requests made (for checks): the player they were for.</summary>
    public List<byte> ZoomRequests { get; } = [];

    /// <summary>
    /// With nobody followed, the null id equals no player id, so the answer is false.
    /// </summary>
    public bool IsFollowed(PlayerEntity? hero) => hero is not null && FollowedPlayer() == hero.playerID;

    /// <summary>
    /// Runs the callback at once, and records it, only for the followed hero; Shake has no such
    /// gate here and is handed the hero instead.
    /// </summary>
    public void ZoomFor(PlayerEntity? hero, Action zoom)
    {
        if (!IsFollowed(hero))
            return;
        ZoomRequests.Add(hero!.playerID);
        zoom();
    }
}

/// <summary>A burrow: the hero sinks under the ground, a mound moves with it, and it bursts back up at the end.</summary>
public sealed unsafe class BurrowSkillEntity : SkillActiveNotime
{
    public float TimeMoveDown = 0.5f;
    public float TimeMoveUp = 0.2f;
    public BurrowSkillComponent? burrowSkillCmp;
    /// <summary>
    /// Latch for the way up: set once the rise has begun, it also tells DoDestroy that the crown
    /// and the other skills' effects are already back.
    /// </summary>
    public bool wasPushHeroUp;
    public Vector3 startPos;
    public Vector3 endPos;
    public bool isMovingDown;
    public bool isMoving;
    public float curTime;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        base.OnInitSkill(isTeamWithMain);
        if (hero is not null)
        {
            curTime = 0f;
            isMoving = true;
            isMovingDown = true;
            // These are offsets from the model's rest pose, not world positions: the model sinks 2
            // units below it.
            startPos = Vector3.zero;
            endPos = new Vector3(0f, -2f, 0f);
            SetCrown(false);
            SetDisableSomeSkillWhenBurrow(true);
        }
        burrowSkillCmp = skillEffectprefab?.GetComponent<BurrowSkillComponent>();
    }

    private void SetCrown(bool shown)
    {
        // Only a hero that holds the super star has its crown touched, so coming up does not light
        // a crown on a hero without one.
        if (hero?.fx is not { } fx || playerUseskill is not { heroStatsEngine.HasSuperStar: true })
            return;
        if (shown)
            fx.ActiveFxByType(MyRobotFxType.FX_KING);
        else
            fx.DeActiveFxByType(MyRobotFxType.FX_KING);
    }

    /// <summary>
    /// Reaches the hero's other running skills whose data asks for it. A call with true has to be
    /// matched by one with false, from the rise or from DoDestroy.
    /// </summary>
    public void SetDisableSomeSkillWhenBurrow(bool isDisable)
    {
        if (hero is null)
            return;
        foreach (var view in hero.InUse())
        {
            if (view.skillData is { IsDisableWhenNotInGround: true })
                view.SetDisableSkillEffect(isDisable);
        }
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || skillEffectprefab is null)
            return;
        if (soundComp is { isReady: true })
            soundComp.OnUpdate(skill->Fields.stepSkill);
        // Comes before the step checks because the rise still needs it after wasPushHeroUp makes
        // the method return early.
        if (isMoving)
            Move();
        // Until the end step the mound follows the hero; from then on it stays where the last such
        // frame left it.
        if (skill->Fields.stepSkill != StepSkill.END_SKILL)
        {
            if (playerUseskill is not null)
                skillEffectprefab.transform.position = playerUseskill.MyPosition;
            return;
        }
        if (wasPushHeroUp || hero is null)
            return;
        SetCrown(true);
        foreach (var fx in burrowSkillCmp?.unBurrowFx ?? [])
            fx.Play();
        SetDisableSomeSkillWhenBurrow(false);
        isMovingDown = false;
        isMoving = true;
        // The rise starts from where the model is now, so a burrow cut short does not jump: ended
        // after 0.25 of its 0.5 s, the model stands at -1 and climbs from there in TimeMoveUp.
        startPos = hero.transRotater?.localPosition ?? Vector3.zero;
        endPos = Vector3.zero;
        curTime = 0f;
        wasPushHeroUp = true;
    }

    private void Move()
    {
        curTime += Time.deltaTime;
        var d = isMovingDown ? TimeMoveDown : TimeMoveUp;
        // Clamped so that a long frame does not overshoot: 0.25 s into a 0.5 s descent gives t =
        // 0.5 and an offset of -1, and anything past 0.5 s gives exactly -2.
        var t = Mathf.Clamp01(curTime < d ? curTime / d : 1f);
        var p = startPos + (endPos - startPos) * t;
        if (hero?.transRotater is { } model)
            model.localPosition = BodyRest + p;
        // The status visuals hang on their own holder, which needs the same offset to go under
        // with the model.
        if (hero?.fx is { } fx)
            fx.Holder.localPosition = p;
        // Cleared after the positions are written, so the last frame still places the model at
        // endPos.
        if (curTime >= d)
            isMoving = false;
    }

    /// <summary>Where the model stands when nothing moves it.</summary>
    public static readonly Vector3 BodyRest = Vector3.zero;

    public override void DoDestroy()
    {
        if (hero is not null)
        {
            // The view went away before the end step, so the rise did not undo these two; they are
            // undone here instead.
            if (!wasPushHeroUp)
            {
                SetDisableSomeSkillWhenBurrow(false);
                SetCrown(true);
            }
            // Done even when the rise has begun, since it may be cut off halfway.
            if (hero.transRotater is { } model)
                model.localPosition = BodyRest;
            if (hero.fx is { } fx)
                fx.Holder.localPosition = Vector3.zero;
        }
        // OnInitSkill does not clear this latch; left set, it would keep a later cast on the same
        // view from rising.
        wasPushHeroUp = false;
        base.DoDestroy();
    }
}

/// <summary>The arc of a leap: up and down over the distance, landing once at its end.</summary>
public sealed class MeteorSlamMovePath
{
    public float acceleration = 3f;
    private Vector3 _start;
    private Vector3 _end;
    private float _duration = 0.6f;
    private float _t;
    public float PeakHeight = 1.6f;

    public void SetupWithForward(Vector3 start, Vector3 end, float speed)
    {
        _start = start;
        _end = end;
        _t = 0f;
        // Heights are left out, so the duration depends on ground distance alone.
        var distance = Vector3.Distance(new Vector3(start.x, 0f, start.z), new Vector3(end.x, 0f, end.z));
        // Travels at 6 units per second times speed, but takes at least 0.35 s: at speed 1, 6
        // units take 1 s, while 1.2 units would take 0.2 s and are raised to 0.35. The floor of
        // 0.1 on speed keeps the division away from zero.
        _duration = Math.Max(0.35f, distance / (6f * Math.Max(0.1f, speed)));
    }

    /// <summary>Advances; true when the leap has landed.</summary>
    public bool UpdateMove(float dt, out Vector3 position)
    {
        _t += dt;
        var k = Mathf.Clamp01(_t / _duration);
        // A straight line plus a parabola that is zero at both ends and reaches PeakHeight
        // halfway: with 1.6, k = 0.25 adds 1.2 and k = 0.5 adds 1.6.
        position = Vector3.Lerp(_start, _end, k) + new Vector3(0f, 4f * PeakHeight * k * (1f - k), 0f);
        // Stays true on later calls, so the caller has to stop by itself after the first landing.
        return k >= 1f;
    }
}

/// <summary>A leap and slam: the hero rises and grows on its arc, then lands with one explosion; scale and height come back.</summary>
public sealed unsafe class MeteorSlamSkill : SkillEntity
{
    public MeteorSlamMovePath? movePath;
    public float delayTimeToDespawn = 2f;
    public GameObject? meteoSlam;
    public GameObject? radius;
    public SkillFlash? explosion;
    public Vector3 endPos;
    public bool isWaitingToDestroy;
    public float RatioYAndZoomSize = 0.2f;
    public float RatioScalePerHeight = 0.2f;
    public Vector3 orginalScale = Vector3.one;
    private Transform? _container;

    /// <summary>Explosions shown by this view (for checks).</summary>
    public int Explosions { get; private set; }

    public override void OnInitSkill(bool isTeamWithMain)
    {
        if (hero is null || skillData is null || playerUseskill is null)
            return;
        movePath = new MeteorSlamMovePath { acceleration = 3f };
        // Set before the effect is known to exist; DoDestroy clears it even when the spawn gave
        // nothing.
        hero.isUseSpecialMoveSkill = true;
        meteoSlam = skilleffect?.SpawnObjectByType(skillType, isTeamWithMain, 0, HeroTypeOf);
        // The effect is held in meteoSlam instead, and DoDestroy despawns it from there with its
        // own delay.
        skillEffectprefab = null;
        if (meteoSlam is null)
            return;
        var c = meteoSlam.GetComponent<MeteoSlamEntityComponent>();
        radius = c?.radius;
        explosion = c?.explosion;
        explosion?.gameObject.SetActive(false);
        var skill = SkillOf(CurrentFrame);
        // Without skill state the distance is zero, so the leap goes straight up and down on the
        // spot in the minimum 0.35 s.
        var dir = skill == null ? default : skill->Fields.MovePath.dirToMove;
        var distance = skill == null ? 0f : skill->Fields.MovePath.DistanceToMove.AsFloat;
        var start = playerUseskill.MyPosition;
        // The simulation's direction is two-dimensional: its Y becomes the world's z.
        endPos = start + new Vector3(dir.X.AsFloat, 0f, dir.Y.AsFloat) * distance;
        movePath.SetupWithForward(start, endPos, 1f);
        meteoSlam.transform.position = endPos;
        c?.area?.Restart();
        _container = playerUseskill.transform;
        // Saved before the first scaling, because Restore writes this value back.
        orginalScale = _container.localScale;
        Heroes.Camera.ZoomFor(playerUseskill, () => Heroes.Camera.ZoomByHeight(true, RatioYAndZoomSize));
    }

    public override void OnUpdate(Frame f)
    {
        if (meteoSlam is null || isWaitingToDestroy || movePath is null || hero is null)
            return;
        if (movePath.UpdateMove(Time.deltaTime, out var position))
        {
            // Landing resets height and scale itself, so the frame ends here without applying the
            // arc's position.
            ActiveSkillWhenFinishFly();
            return;
        }
        // Only the height of the arc is used; the travel over the ground is not applied to the
        // model here.
        if (hero.transRotater is { } model)
            model.localPosition = BurrowSkillEntity.BodyRest + new Vector3(0f, position.y, 0f);
        // Growth follows height: from a start at height 0, the peak of 1.6 adds 0.32 to each axis.
        if (_container is not null)
            _container.localScale = orginalScale + Vector3.one * position.y * RatioScalePerHeight;
    }

    private void ActiveSkillWhenFinishFly()
    {
        Heroes.Camera.Shake(playerUseskill);
        Restore();
        ShowExplosion();
        // Stops OnUpdate from landing again on the next frame and tells DoDestroy that the
        // explosion has been shown.
        isWaitingToDestroy = true;
    }

    private void ShowExplosion()
    {
        if (explosion is null)
            return;
        // Placed at the view's own position, just above the ground, not at the endPos computed at
        // the start.
        explosion.transform.position = new Vector3(transform.position.x, 0.3f, transform.position.z);
        explosion.Play();
        Explosions++;
    }

    private void Restore()
    {
        if (hero?.transRotater is { } model)
            model.localPosition = BurrowSkillEntity.BodyRest;
        if (_container is not null)
            _container.localScale = orginalScale;
    }

    public override void DoDestroy()
    {
        if (hero is not null)
        {
            hero.isUseSpecialMoveSkill = false;
            Restore();
            Heroes.Camera.ZoomFor(playerUseskill, () => Heroes.Camera.ZoomByHeight(false, RatioYAndZoomSize));
            // The cast ended before the local arc landed: the explosion is shown now, unless the
            // hero is dead. It must run before isWaitingToDestroy is cleared below, or a landed
            // leap could explode twice.
            if (explosion is not null && !explosion.gameObject.activeSelf && !isWaitingToDestroy && playerUseskill is { heroStatsEngine.IsDie: false })
                ShowExplosion();
        }
        isWaitingToDestroy = false;
        // A verified cast leaves the effect up for 2 s so the explosion can play out; otherwise it
        // goes at once.
        if (meteoSlam is not null)
            skilleffect?.DespawnSkill(meteoSlam.transform, Verified ? delayTimeToDespawn : 0f);
        meteoSlam = null;
        base.DoDestroy();
    }
}

/// <summary>An uppercut: a run-up that turns into a hit at activation, with a zoom in and back out for the followed hero.</summary>
public sealed unsafe class UpperCutSkillEntity : SkillActiveNotime
{
    public bool isNextStep;
    public UpercutComponent? comp;
    public float zoomSizeDestination = 5f;
    public float zoomWhenActiveTime = 2f;
    public float zoomWhenEndTime = 1f;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        base.OnInitSkill(isTeamWithMain);
        comp = skillEffectprefab?.GetComponent<UpercutComponent>();
        Heroes.Camera.ZoomFor(playerUseskill, () => Heroes.Camera.ZoomTo(zoomSizeDestination, zoomWhenActiveTime));
        comp?.Hit?.SetActive(false);
        comp?.Run?.SetActive(true);
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || skillEffectprefab is null)
            return;
        StepComponents(skill->Fields.stepSkill);
        // The step lasts many frames; isNextStep lets the shake, the hit and the zoom back happen
        // on the first one only.
        if (skill->Fields.stepSkill == StepSkill.ACTIVE_SKILL && !isNextStep)
        {
            Heroes.Camera.Shake(playerUseskill);
            isNextStep = true;
            comp?.OnHit();
            Heroes.Camera.ZoomFor(playerUseskill, () => Heroes.Camera.ZoomTo(SkillCamera.SIZE_DEFAULT_CAMERA, zoomWhenEndTime));
        }
        // The effect follows the hero only during the run-up, so the hit stays where it was when
        // the skill activated.
        if (skill->Fields.stepSkill == StepSkill.BOOT_TIME && playerUseskill is not null)
            skillEffectprefab.transform.SetPositionAndRotation(playerUseskill.MyPosition, Quaternion.AngleAxis(playerUseskill.Yaw, Vector3.up));
    }

    public override void OnPlayerDie()
    {
        comp?.Hit?.SetActive(false);
        comp?.Run?.SetActive(false);
    }

    public override void DoDestroy()
    {
        // OnInitSkill does not reset this, so without it a reused view would skip its hit.
        isNextStep = false;
        base.DoDestroy();
    }
}

/// <summary>A ghost dash: a pale copy of the hero rides with the view.</summary>
public sealed unsafe class GhostFadeSkillEntity : SkillEntity
{
    public GameObject? ghostFade;
    public GhostFadeSkillData? data;
    public bool active;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        active = false;
        base.OnInitSkill(isTeamWithMain);
        ghostFade = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, 0, HeroTypeOf);
        if (ghostFade is not null)
        {
            ghostFade.transform.SetParent(transform, false);
            ghostFade.transform.localPosition = Vector3.zero;
        }
        data = skillData as GhostFadeSkillData;
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null)
            return;
        base.OnUpdate(f);
        var isActive = skill->Fields.stepSkill == StepSkill.ACTIVE_SKILL;
        // True when both flags are equal, so it fires once per change of step. Before activation,
        // false and false turn active to true; at ACTIVE_SKILL, true and true turn it back to
        // false; leaving that step fires it again. In each case the copy is shown, not hidden.
        if ((!isActive && !active) || (isActive && active))
        {
            active = !active;
            ghostFade?.SetActive(true);
        }
    }

    public override void DoDestroy()
    {
        active = false;
        if (ghostFade is not null)
        {
            // Taken off the view, keeping its world position, before it is handed back, so it is
            // no longer a child during the base clean-up.
            ghostFade.transform.SetParent(null, true);
            skilleffect?.DespawnGameObject(ghostFade);
        }
        ghostFade = null;
        base.DoDestroy();
    }
}

/// <summary>A slashing dash: the blade's edge and trail ride with the hero while the dash lasts.</summary>
public sealed unsafe class SilentSlashSkillEntity : SkillEntity
{
    /// <summary>
    /// True while the view waits for the activation step, not while the blade hits: the collider is
    /// on from OnInitSkill and goes off at ACTIVE_SKILL, when this turns false.
    /// </summary>
    public bool active;
    public GameObject? edge;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        active = false;
        base.OnInitSkill(isTeamWithMain);
        edge = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, 0, HeroTypeOf);
        if (edge is not null && playerUseskill is not null)
        {
            // Hung on the hero and not on this view, so it follows the hero without per-frame
            // work; DoDestroy has to detach it.
            edge.transform.SetParent(playerUseskill.transform, false);
            edge.transform.localPosition = Vector3.zero;
        }
        // the fury flash starts over and the blade's slashes hit while the dash runs
        if (Blade is { } blade)
        {
            blade.ShowMuzzleFury(false);
            blade.ShowMuzzleFury(true);
            blade.EnableWeaponCollider(true);
        }
    }

    /// <summary>The caster's blade, when its weapon is a blade.</summary>
    private Heroes.WeaponMoveEffect? Blade => playerUseskill?._WeaponEntity.weaponEffect as Heroes.WeaponMoveEffect;

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null)
            return;
        if (animcomp is { Inited: true })
            animcomp.OnUpdate(skill->Fields.stepSkill);
        var step = skill->Fields.stepSkill;
        if (!active)
        {
            // An end step with the skill still in use arms the wait as BOOT_TIME does, but also
            // replays the fury flash.
            if (step == StepSkill.END_SKILL && skill->Fields.InUsingState)
            {
                Blade?.ShowMuzzleFury(true);
                active = true;
            }
            else if (step == StepSkill.BOOT_TIME)
                active = true;
        }
        else if (step == StepSkill.ACTIVE_SKILL)
        {
            active = false;
            Blade?.EnableWeaponCollider(false);
        }
    }

    public override void DoDestroy()
    {
        // Needed for a dash that ends before its activation step, which would otherwise leave the
        // collider on.
        Blade?.EnableWeaponCollider(false);
        if (edge is not null)
        {
            edge.transform.SetParent(null, true);
            skilleffect?.DespawnSkill(edge.transform, Verified ? 0.3f : 0f);
        }
        edge = null;
        base.DoDestroy();
    }
}

/// <summary>A rocket hook: a head flies out from its base on a chain; the chain's end trails the head by a frame.</summary>
public sealed unsafe class RocketHookSkill : SkillEntity
{
    public float lineHight = 0.36f;
    public Vector3 startPosLine;
    public GameObject? hook;
    public LineRenderer? lineRenderer;
    public RocketHookeEntityComponent? rocket;
    public bool wasPlaySoundEnSkill;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        hook = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, 0, HeroTypeOf);
        if (hook is null)
            return;
        hook.transform.localEulerAngles = transform.eulerAngles;
        rocket = hook.GetComponent<RocketHookeEntityComponent>();
        lineRenderer = rocket?.lineRender;
        // The base end of the chain is fixed at the spawn point for the whole cast.
        startPosLine = new Vector3(transform.position.x, lineHight, transform.position.z);
        if (rocket?.baseRocket is { } b)
            b.position = transform.position;
    }

    public override void OnUpdate(Frame f)
    {
        if (hook is null)
            return;
        if (lineRenderer is not null && rocket?.hookRocket is { } head)
        {
            lineRenderer.SetPosition(0, startPosLine);
            lineRenderer.SetPosition(1, new Vector3(head.position.x, lineHight, head.position.z));
            // Moved after the chain's end was read from it; moving the head first would remove the
            // one-frame lag.
            head.position = new Vector3(transform.position.x, lineHight, transform.position.z);
        }
        var skill = SkillOf(f);
        if (skill != null && soundComp is { isReady: true })
            soundComp.OnUpdate(skill->Fields.stepSkill);
    }

    public override void DoDestroy()
    {
        if (hook is not null)
            skilleffect?.DespawnGameObject(hook);
        hook = null;
        base.DoDestroy();
    }
}

/// <summary>A pull line from the hero to the view's head, lit once when the pull starts.</summary>
public sealed unsafe class CloseUpSkillEntity : SkillActiveNotime
{
    public CloseUpSkkillComponent? component;
    public Vector3 startPos;
    public Vector3 endPos;
    public bool isActive;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        base.OnInitSkill(isTeamWithMain);
        component = skillEffectprefab?.GetComponent<CloseUpSkkillComponent>();
        component?.SetUp(new Vector3(transform.position.x, 0.5f, transform.position.z));
        isActive = false;
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || component is null || playerUseskill is null)
            return;
        StepComponents(skill->Fields.stepSkill);
        startPos = new Vector3(playerUseskill.MyPosition.x, 0.5f, playerUseskill.MyPosition.z);
        endPos = new Vector3(transform.position.x, 0.5f, transform.position.z);
        // Waits for the boot time to hold a non-zero remainder; isActive then keeps the line from
        // being lit again until the next OnInitSkill.
        if (skill->Fields.stepSkill == StepSkill.BOOT_TIME && skill->Fields.TimeRemain != default && !isActive)
        {
            component.SetActive();
            isActive = true;
        }
        // Both ends are refreshed each frame, lit or not, so the line is already in place when it
        // lights up.
        component.DoUpdate(startPos, endPos);
    }
}

/// <summary>A dash that leaves a trail: the effect rides with the hero.</summary>
public sealed class DashTrailSkillEntity : SkillActiveNotime
{
    public override void OnUpdate(Frame f)
    {
        base.OnUpdate(f);
        // Placed after the base update, so the hero's position and yaw have the last word; a
        // destroyed view leaves its effect where it was.
        if (skillEffectprefab is not null && playerUseskill is not null && !isDestroyed)
            skillEffectprefab.transform.SetPositionAndRotation(playerUseskill.MyPosition, Quaternion.AngleAxis(playerUseskill.Yaw, Vector3.up));
    }
}
