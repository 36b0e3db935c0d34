/*
 * Draws ranged skills as views over a battle simulation that decides their state. OnInitSkill
 * takes effect objects from skilleffect or readies those of its base class, OnUpdate moves and
 * shows them, and DoDestroy gives them back or leaves that to the base. Several views poll the
 * cast's step through SkillOf(f) and use flags to turn a step lasting many frames into one event.
 * Some overrides replace the base method instead of calling it, so a change in the base class does
 * not reach every view here.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Battle.Presentation.Skills;

/// <summary>Turrets: they grow while the cast counts down, fire in the order of the asset's angles, and shrink away after the last shot.</summary>
public sealed unsafe class GrapeShotSkill : SkillEntity
{
    public GrapeshotSkillComponent? skillCmp;
    public GameObject? skillGrapshot;
    /// <summary>
    /// The last shot count acted on, compared with the simulation's count to notice a new shot.
    /// </summary>
    public int totalFiredBullet;
    public bool wasInit;
    public bool hasSpawnedAllBullet;
    /// <summary>
    /// Seconds of shrinking left; it has meaning only while hasSpawnedAllBullet is true.
    /// </summary>
    public float timeScaleDown;
    public NewGrapeShotSkillData? grapeShotSkillData;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        wasInit = false;
        hasSpawnedAllBullet = false;
        totalFiredBullet = 0;
        skillGrapshot = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, 0, HeroTypeOf);
        if (skillGrapshot is null)
            return;
        skillCmp = skillGrapshot.GetComponent<GrapeshotSkillComponent>();
        skillGrapshot.transform.rotation = transform.rotation;
        // The match is on the exact type, so a subclass of the data also gives null. Step then has
        // no angle list and fires the turrets in plain turn.
        grapeShotSkillData = skillData?.GetType() == typeof(NewGrapeShotSkillData) ? (NewGrapeShotSkillData)skillData : null;
        skillCmp?.OnInit();
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || skillCmp is null)
            return;
        // Fixed-point values become floats here, so Step works on plain numbers and needs no frame
        // or pointer.
        Step(skill->Fields.stepSkill, skill->Fields.ActivationTime.AsFloat, skill->Fields.totalFiredBullet, skill->Fields.totalBullet, Time.deltaTime);
    }

    /// <summary>One frame of the turrets from the cast's step, countdown and shot counts.</summary>
    public void Step(StepSkill step, float activationTime, int fired, int total, float dt)
    {
        if (skillCmp is null)
            return;
        // Before the cast's first step the turrets follow its countdown. The return keeps shots
        // from being looked at while they still grow.
        if (step == StepSkill.NONE)
        {
            skillCmp.UpdateScaleTurret(true, activationTime);
            return;
        }
        // The countdown may not have been seen at its very end, so the scale is completed once on
        // the first frame past NONE.
        if (!wasInit)
        {
            skillCmp.FinishScaleValue();
            wasInit = true;
        }
        // This runs before the shot check below, so shrinking begins on the frame after the last
        // shot and that turret still fires at its full size. A true result from UpdateScaleTurret
        // ends the countdown.
        if (hasSpawnedAllBullet)
        {
            timeScaleDown -= dt;
            if (skillCmp.UpdateScaleTurret(false, timeScaleDown))
                hasSpawnedAllBullet = false;
        }
        // One change of the count gives one sound and one turret. If the count goes from 2 to 4
        // between two frames, only shot 4 is shown.
        if (fired == totalFiredBullet)
            return;
        if (fired == total)
        {
            hasSpawnedAllBullet = true;
            timeScaleDown = skillCmp.ScaleTime;
        }
        if (soundComp is { isReady: true })
            soundComp.PlayOneShot(StepSkill.ACTIVE_SKILL);
        totalFiredBullet = fired;
        var turrets = skillCmp.grapeshotTurrets;
        if (turrets.Length == 0)
            return;
        var angles = grapeShotSkillData?.waveInfo.AngleStats;
        // Shots count from 1 and the list from 0, so shot 1 reads entry 0. The entry, cut to a
        // whole number, serves as a turret index; a shot past the end of the list uses its own
        // number less one.
        var index = angles is { Length: > 0 } && fired - 1 < angles.Length ? (int)angles[fired - 1].AsFloat : fired - 1;
        // The double remainder keeps the index inside the array for negative values too. With 6
        // turrets, 7 gives 1, and -1 gives -1 + 6 = 5.
        turrets[((index % turrets.Length) + turrets.Length) % turrets.Length].OnTurretFire();
    }

    public override void DoDestroy()
    {
        if (skillGrapshot is not null && skillCmp is not null)
        {
            // Turrets that have fired every shot (or have not yet) shrink away over the scale time after the cast.
            var left = hasSpawnedAllBullet ? Math.Max(0f, timeScaleDown) : skillCmp.ScaleTime;
            skillCmp.ShrinkAway(left);
            // The despawn gets 0.05 more than the shrink, so the turrets are not taken away
            // mid-shrink: with 0.4 left it is passed 0.45.
            skilleffect?.DespawnSkill(skillGrapshot.transform, left + 0.05f);
        }
        else if (skillGrapshot is not null)
            skilleffect?.DespawnGameObject(skillGrapshot);
        skillGrapshot = null;
        skillCmp = null;
        base.DoDestroy();
    }
}

/// <summary>A beam (or a flame) drawn from the caster's skill point to the skill's aim, along its whole length.</summary>
public sealed unsafe class LazerSkill : SkillEntity
{
    public LazerLineObject? lineRenderer;
    public bool isInited;
    public Transform? skillTran;
    public Vector3 posStart;

    /// <summary>
    /// The beam stays hidden until OnUpdate has given it a line and the cast has reached the right
    /// step. isInited is not reset here but in DoDestroy.
    /// </summary>
    public override void OnInitSkill(bool isTeamWithMain)
    {
        skillEffectprefab = skilleffect?.SpawnObjectByType(skillType, isTeamWithMain, 0, HeroTypeOf);
        if (skillEffectprefab is not null)
        {
            skillEffectprefab.SetActive(false);
            lineRenderer = skillEffectprefab.GetComponent<LazerLineObject>();
        }
        skillTran = hero?.GetSkillTransform(skillType);
    }

    public override void OnUpdate(Frame f)
    {
        base.OnUpdate(f);
        lineRenderer?.OnUpdate();
        var skill = SkillOf(f);
        if (skill == null || skillEffectprefab is null || hero is null)
            return;
        // Without a skill point on the hero, the beam starts at the skill's simulated place. The
        // simulation is flat, so its Y becomes the world's Z, and 0.4 is the height.
        var start = skillTran is not null ? skillTran.position : new Vector3(skill->Transform2D.Position.X.AsFloat, 0.4f, skill->Transform2D.Position.Y.AsFloat);
        posStart = start;
        var aim = new Vector3(skill->Fields.posFire.X.AsFloat, 0.4f, skill->Fields.posFire.Y.AsFloat);
        // A beam cast from a point runs along the cast's facing for its reach.
        if ((aim - new Vector3(start.x, 0.4f, start.z)).sqrMagnitude < 0.25f)
            aim = new Vector3(start.x, 0.4f, start.z) + transform.forward * (skilleffect?.SizeOf(skillType).Reach ?? SkillSize.Default.Reach);
        // The line is set before the object is first switched on, so the beam does not appear with
        // ends from an earlier place.
        lineRenderer?.DrawLine(start, aim);
        // A flame's boot step is its burning time; other beams show once active.
        var step = skill->Fields.stepSkill;
        // The && binds tighter than the ||, so BOOT_TIME counts for the flame thrower alone, while
        // ACTIVE_SKILL counts for every type.
        if (!isInited && (step == StepSkill.ACTIVE_SKILL || step == StepSkill.BOOT_TIME && skillType == SkillType.FLAME_THROWER))
        {
            skillEffectprefab.SetActive(true);
            isInited = true;
        }
    }

    public override void DoDestroy()
    {
        isInited = false;
        lineRenderer = null;
        base.DoDestroy();
    }
}

/// <summary>A charged shot: its sight shows at activation, at the hero, and the weapon flashes at the end.</summary>
public sealed unsafe class JudgementShotSkillEntity : SkillActiveNotime
{
    public bool isDoneShowSkillEffect;
    public bool isDoneShowMuzzle;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        base.OnInitSkill(isTeamWithMain);
        // This must follow the base call, which would otherwise leave its effect showing before
        // activation.
        skillEffectprefab?.SetActive(false);
        isDoneShowSkillEffect = false;
        isDoneShowMuzzle = false;
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null)
            return;
        // The base OnUpdate is not called; StepComponents is run directly, and showing and placing
        // the effect are handled below.
        StepComponents(skill->Fields.stepSkill);
        // The object is switched on before its area restarts. The flag keeps later frames of the
        // same step from restarting it again.
        if (skill->Fields.stepSkill == StepSkill.ACTIVE_SKILL && !isDoneShowSkillEffect && skillEffectprefab is not null)
        {
            skillEffectprefab.SetActive(true);
            skillEffectprefab.GetComponent<SkillEffectObject>()?.area?.Restart();
            isDoneShowSkillEffect = true;
        }
        if (skillEffectprefab is not null && playerUseskill is not null)
            skillEffectprefab.transform.position = playerUseskill.MyPosition;
        // The flash depends on the step and its own flag only, so it comes even when there is no
        // effect object.
        if (skill->Fields.stepSkill == StepSkill.END_SKILL && !isDoneShowMuzzle)
        {
            isDoneShowMuzzle = true;
            playerUseskill?._WeaponEntity.ShowMuzzleFury();
        }
    }
}

/// <summary>A thrown hammer: shown once it has left the circle round its thrower, hidden for good when it comes back inside.</summary>
public sealed unsafe class HamThrowSkill : SkillActiveNotime
{
    public float distanceToHideHamer = 0.8f;
    public float distanceTemp;
    public float currentDistance;
    public bool isActiveHammer;
    public bool isDone;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        isActiveHammer = false;
        isDone = false;
        // The radius is squared once so that OnUpdate needs no square root: 0.8 becomes 0.64. A
        // change to distanceToHideHamer takes effect at the next OnInitSkill.
        distanceTemp = distanceToHideHamer * distanceToHideHamer;
        base.OnInitSkill(isTeamWithMain);
        skillEffectprefab?.SetActive(false);
    }

    public override void OnUpdate(Frame f)
    {
        if (skillEffectprefab is null)
            return;
        base.OnUpdate(f);
        if (cache_Transform is null || playerUseskill is null)
            return;
        Distance((transform.position - playerUseskill.MyPosition).sqrMagnitude);
    }

    /// <summary>The hammer's showing from its squared distance to the thrower.</summary>
    public void Distance(float d2)
    {
        currentDistance = d2;
        if (d2 > distanceTemp && !isActiveHammer && !isDone)
        {
            skillEffectprefab?.SetActive(true);
            isActiveHammer = true;
        }
        else if (d2 <= distanceTemp && isActiveHammer)
        {
            skillEffectprefab?.SetActive(false);
            isActiveHammer = false;
            isDone = true;
            // The animation moves on only if it still belongs to this skill, so a returning hammer
            // does not disturb another skill's animation.
            if (hero?.AnimationView is { } anim && anim.skillAnimPlaying == skillType)
                anim.PlayNextStepAnimOfSkill(skillType);
        }
    }
}

/// <summary>Damage arenas appearing one after another at the asset's angles round the caster.</summary>
public sealed unsafe class AngryShot : SkillEntity
{
    public DamageArenaSkillData? angryshot;
    public float temp_TimeToNextAngle;
    public float timeToNextAngle;
    public int curIndex;
    /// <summary>
    /// Holds the hidden arenas waiting their turn; the one showing is kept in temp and is out of
    /// the queue.
    /// </summary>
    public readonly Queue<GameObject> queue = new();
    public GameObject? temp;
    public float yAxis = 0.04f;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        // Zero makes the first arena appear on the first OnUpdate instead of after a full
        // interval.
        temp_TimeToNextAngle = 0f;
        curIndex = 0;
        temp = null;
        base.OnInitSkill(isTeamWithMain);
        angryshot = skillData as DamageArenaSkillData;
        timeToNextAngle = angryshot?.intervalEffectFromArenaToAnother.AsFloat ?? 0.3f;
        var first = skilleffect?.SpawnObjectByType(skillType, transform.localPosition, isTeamWithMain, SkinVariant, HeroTypeOf);
        first?.SetActive(false);
        // A second arena is made only while the queue holds at most one, so two can take turns.
        if (queue.Count <= 1 && skilleffect?.SpawnObjectByType(skillType, transform.localPosition, isTeamWithMain, SkinVariant, HeroTypeOf) is { } second)
        {
            second.SetActive(false);
            queue.Enqueue(second);
        }
        if (first is not null)
            queue.Enqueue(first);
    }

    public override void OnUpdate(Frame f)
    {
        if (angryshot is null || playerUseskill is null)
            return;
        temp_TimeToNextAngle -= Time.deltaTime;
        if (temp_TimeToNextAngle > 0f)
            return;
        // The shown arena goes back before the next is taken, so even a single arena can be used
        // again and again.
        if (temp is not null)
        {
            temp.SetActive(false);
            queue.Enqueue(temp);
        }
        temp_TimeToNextAngle = timeToNextAngle;
        if (!queue.TryDequeue(out temp))
            return;
        var angles = angryshot.listArenaAngle;
        var a = angles.Length == 0 ? 0f : angles[curIndex].AsFloat;
        var r = angryshot.distanceFromPlayer.AsFloat;
        var forward = Quaternion.AngleAxis(playerUseskill.Yaw, Vector3.up) * Vector3.forward;
        // The offset and the arena's own rotation turn by the same -a from the caster's yaw, so
        // the arena faces outward. Yaw 90 with angle 30 puts both at 60. Position and yaw are read
        // anew for each arena, so the ring follows the caster.
        var offset = Quaternion.AngleAxis(-a, Vector3.up) * (forward * r);
        temp.transform.SetPositionAndRotation(new Vector3(playerUseskill.MyPosition.x + offset.x, yAxis, playerUseskill.MyPosition.z + offset.z), Quaternion.AngleAxis(playerUseskill.Yaw - a, Vector3.up));
        temp.SetActive(true);
        temp.GetComponent<SkillEffectObject>()?.area?.Restart();
        // Wraps round the list: three angles give 0, 1, 2, 0. An empty list stays at 0 and places
        // arenas straight ahead.
        curIndex = angles.Length == 0 ? 0 : (curIndex + 1) % angles.Length;
    }

    /// <summary>
    /// Does its own teardown without the base. The hero calls come before hero and skillType are
    /// cleared because they need both. The shown arena joins the queue, so one loop despawns them
    /// all.
    /// </summary>
    public override void DoDestroy()
    {
        hero?.AnimationView?.StopAnimOfSkill(skillType);
        hero?.SkillUsingChange(this, false);
        hero = null;
        playerUseskill = null;
        if (temp is not null && !queue.Contains(temp))
            queue.Enqueue(temp);
        temp = null;
        while (queue.TryDequeue(out var go))
            skilleffect?.DespawnGameObject(go);
        angryshot = null;
        skillType = SkillType.NONE;
        soundComp?.DoEnd();
        gameObject.SetActive(false);
    }
}

/// <summary>
/// A ball: the danger zone where it lands fills while it flies (the ball itself rides the arc), and it bursts there
/// once the cast is active.
/// </summary>
public sealed unsafe class BallSkillEntity : SkillEntity
{
    public bool isSpawned;
    public bool team;
    public GameObject? skillEffectObject;
    private Vector3 _from;
    private float _flight = 0.6f;
    private float _flown;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        team = isTeamWithMain;
        var f = CurrentFrame;
        var skill = SkillOf(f);
        // The landing place is set before the base call and the spawn below, which uses it for the
        // danger zone.
        if (skill != null)
            pos = new Vector3(skill->Fields.posFire.X.AsFloat, 0f, skill->Fields.posFire.Y.AsFloat);
        base.OnInitSkill(isTeamWithMain);
        isSpawned = false;
        _flown = 0f;
        // With no thrower the ball starts at its landing place and only rises and falls there.
        _from = playerUseskill?.MyPosition ?? pos;
        // The floor of 0.1 keeps the division by _flight in OnUpdate sound. If the bullet data
        // cannot be resolved, _flight keeps the value it had.
        if (skillData is BallSkillData ball && f?.Assets is { } db && ball.ballData.Resolve(db) is { } bullet)
            _flight = Math.Max(0.1f, bullet.TimeToTarget.AsFloat);
        skillEffectObject = skilleffect?.SpawnObjectByType(skillType, new Vector3(pos.x, 0f, pos.z), team, SkinVariant, HeroTypeOf);
        if (skillEffectObject?.GetComponent<SkillEffectObject>()?.area is { } area && skill != null)
        {
            area.fillSeconds = Math.Max(0.2f, skill->Fields.ActivationTime.AsFloat);
            area.Restart();
        }
    }

    public override void OnUpdate(Frame f)
    {
        var skill = SkillOf(f);
        if (skill == null || skillEffectObject is null)
            return;
        var parts = skillEffectObject.GetComponent<SkillEffectObject>();
        _flown += Time.deltaTime;
        var k = Mathf.Clamp01(_flown / _flight);
        if (parts?.main is { } ballPiece)
        {
            // The term k * (1 - k) is zero at both ends and 0.25 halfway, so the height goes from
            // 0.45 up to 0.45 + 0.6 = 1.05 and back.
            var at = Vector3.Lerp(_from, pos, k) + new Vector3(0f, 0.45f + 2.4f * k * (1f - k), 0f);
            ballPiece.position = at;
        }
        // The flight runs on local time but the burst waits for the simulation's step, so a ball
        // that lands early rests at its target until then.
        if (isSpawned || skill->Fields.stepSkill != StepSkill.ACTIVE_SKILL)
            return;
        isSpawned = true;
        parts?.area?.Strike();
        parts?.burst?.Play();
    }

    public override void DoDestroy()
    {
        isSpawned = false;
        // A verified cast passes 0.4 to the despawn, leaving time for the burst; an unverified one
        // passes 0.
        if (skillEffectObject is not null)
            skilleffect?.DespawnSkill(skillEffectObject.transform, Verified ? 0.4f : 0f);
        skillEffectObject = null;
        base.DoDestroy();
    }
}

/// <summary>An aura round the caster that marks the last hero it hit and sounds each hit.</summary>
public sealed unsafe class EyeOfShurankaSkillEntity : SkillEntity
{
    public EyeOfShurankSkillComponent? component;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        skillEffectprefab = skilleffect?.SpawnObjectByType(skillType, transform.position, isTeamWithMain, SkinVariant, HeroTypeOf);
        if (skillEffectprefab is not null)
        {
            component = skillEffectprefab.GetComponent<EyeOfShurankSkillComponent>();
            if (component is not null)
            {
                component.playerUsing = playerUseskill;
                component.playerHiting = null;
                // The sound is looked up once per cast. If the audio controller is not alive at
                // this point, the hits of this cast stay silent.
                component.hitSound = InGameAudioController.IsAlive ? InGameAudioController.Instance.Sounds?.SkillHit(skillType) : null;
            }
        }
        if (skillDataAsset is not null)
            IsInvisbileWithPlayer = skillDataAsset.IsInvisbleWithPlayer;
    }

    public override void OnUpdate(Frame f)
    {
        base.OnUpdate(f);
        // The aura stops being updated while its caster is dead.
        if (component is not null && playerUseskill is { heroStatsEngine.IsDie: false })
            component.OnUpdate(playerUseskill.MyPosition);
    }

    public override void OnDealDamage(PlayerEntity target)
    {
        if (component is null)
            return;
        component.playerHiting = target;
        // A target killed by the hit is marked at DeadPos instead of its current position.
        Hit(target.heroStatsEngine.IsDie ? target.DeadPos : target.MyPosition, strong: false);
    }

    public override void OnDealDamageOtherEntityType(Vector3 position) => Hit(position, strong: true);

    private void Hit(Vector3 at, bool strong)
    {
        if (component is null)
            return;
        // The effect is moved before its particles play, so they start at the new hit.
        if (component.hitFx is not null)
            component.hitFx.position = at;
        foreach (var p in component.hitPars)
            p.Play();
        if (component.playerUsing is { } user && component.hitSound is not null && InGameAudioController.IsAlive)
            InGameAudioController.Instance.PlayAudioAtPointBySkillType(component.hitSound, at, SkillViewCatalogue.OwnerOf(user), strong);
    }

    public override void SetInvisibleWithPlayer(bool isInvisible)
    {
        // Only the hit effect is switched, and only for a skill whose data asks to hide with its
        // player.
        if (IsInvisbileWithPlayer && component?.hitFx is { } fx)
            fx.gameObject.SetActive(!isInvisible);
    }

    public override void DoDestroy()
    {
        component = null;
        base.DoDestroy();
    }
}
