using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// A bullet's visible part: a bright shot in the shooter's team colour with a short trail. It may wait before it
/// shows; when its bullet ends the shot hides at once and the trail fades for <see cref="delayDestroyTail"/>
/// seconds before the visual reports itself free.
/// </summary>
public class BulletWP : MonoBehaviour
{
    public EntityRef entityRefBullet;
    public SkillType skillType = SkillType.WEAPON_SKILL;
    public int step;
    public BellongTo bellong;
    public TrailRenderer? tail;
    public NewEffectType fx_BulletFinishMove = NewEffectType.NONE;
    public bool isActive;
    public bool isDestroy;
    public float delayShow;
    public float delayDestroyTail = 0.8f;
    public float delayCur;
    public GameObject? bullet;
    public GeneralSoundType soundDestroyType;

    /// <summary>Finish effects shown, for checks.</summary>
    public int FinishEffects { get; private set; }

    /// <summary>What the visual reads of its battle (the camera and the map); its bullet view hands it over.</summary>
    public EnvironmentContext Environment = new();

    /// <summary>The camera's ground point the effect distance is measured from; the battle's by default.</summary>
    public Func<Vector3> CameraPosition { get; set; }

    public BulletWP() => CameraPosition = () => Environment.CameraPosition();

    /// <summary>Shows effects only strictly inside the camera square.</summary>
    public static bool InCameraSquare(Vector3 p, Vector3 camera)
    {
        var dx = p.x - camera.x;
        var dz = p.z - camera.z;
        return dx * dx + dz * dz < EnvironmentContext.CAMERA_IN_SCREEN_SQUARE;
    }

    /// <summary>Hangs the visual under its root at its own height; it shows at once or after <see cref="delayShow"/>.</summary>
    public void SetupBullet(Transform? parent)
    {
        if (parent is null)
            return;
        var h = transform.position.y;
        transform.SetParent(parent, false);
        transform.localPosition = new Vector3(0f, h, 0f);
        transform.localRotation = Quaternion.identity;
        isActive = true;
        isDestroy = false;
        (_inBush, _atWall, _shield) = (false, false, null);
        gameObject.SetActive(true);
        tail?.Clear();
        if (delayShow != 0f)
        {
            delayCur = delayShow;
            Show(false);
            return;
        }
        delayCur = 0f;
        Show(true);
    }

    public virtual void ActiveBullet(Vector3 startPos, Vector3 endPos, EntityRef bulletRef)
    {
        isActive = true;
        isDestroy = false;
        entityRefBullet = bulletRef;
    }

    /// <summary>Once per frame while in use: the tail's fade after the end, or the wait before showing.</summary>
    public virtual void DoUpdate(float dt)
    {
        if (isDestroy)
        {
            delayCur += dt;
            if (delayCur > delayDestroyTail)
            {
                if (tail is not null)
                    tail.emitting = false;
                gameObject.SetActive(false);
                isActive = false;
            }
            return;
        }
        if (delayCur > 0f)
        {
            delayCur -= dt;
            if (delayCur <= 0f)
            {
                delayCur = 0f;
                Show(true);
            }
            return;
        }
        Contacts();
    }

    private bool _inBush;
    private bool _atWall;
    private Skills.NeutronShieldCmp? _shield;

    /// <summary>How far from its centre a shot touches what it flies into.</summary>
    public const float ContactReach = 0.25f;

    /// <summary>How many times this visual threw up leaves, for the checks.</summary>
    public int BrushEffects { get; private set; }

    /// <summary>How many times this visual burst on a wall, for the checks.</summary>
    public int WallEffects { get; private set; }

    /// <summary>
    /// What a shown shot flies into near the camera, once per entry: leaves from a bush, a burst on a wall, and a
    /// shield wall that shakes.
    /// </summary>
    private void Contacts()
    {
        var p = transform.position;
        var near = InCameraSquare(p, CameraPosition());
        var inBush = EnvObject.InBush(p);
        if (inBush && !_inBush && near)
        {
            BrushEffects++;
            NewEffectController.ShowAt(NewEffectType.PAR_EFFECT_FLY_BRUSH, p);
        }
        _inBush = inBush;
        var atWall = WallNear(p);
        if (atWall && !_atWall && near)
        {
            WallEffects++;
            NewEffectController.ShowAt(NewEffectType.EXPLOSION_COLLISION_ENVIR, p);
        }
        _atWall = atWall;
        var shield = Skills.NeutronShieldCmp.At(p, ContactReach);
        if (shield is not null && shield != _shield && near)
            shield.OnBulletTriggerEnter();
        _shield = shield;
    }

    /// <summary>Whether a wall tile of the battle's map lies within the shot's reach of a ground point.</summary>
    public bool WallNear(Vector3 p) => WallNear(Environment.Map(), p);

    public static bool WallNear(Lockstep.Maps.Map? map, Vector3 p)
    {
        if (map is null)
            return false;
        var size = map.TileSize.AsFloat;
        var (left, top) = (map.Area.Min.X.AsFloat, map.Area.Max.Y.AsFloat);
        ReadOnlySpan<(float X, float Z)> probes = [(0f, 0f), (ContactReach, 0f), (-ContactReach, 0f), (0f, ContactReach), (0f, -ContactReach)];
        foreach (var (dx, dz) in probes)
        {
            var column = (int)MathF.Floor((p.x + dx - left) / size);
            var row = (int)MathF.Floor((top - (p.z + dz)) / size);
            if (column >= 0 && row >= 0 && column < map.Columns && row < map.Rows && map.TileAt(column, row) == Lockstep.Maps.MapTileKind.Wall)
                return true;
        }
        return false;
    }

    /// <summary>The bullet ended: a finish effect near the camera when it finished its move, then the shot hides and the tail fades.</summary>
    public virtual void DestroyBullet(bool isFinishMove)
    {
        if (isDestroy)
            return;
        try
        {
            if (isFinishMove && InCameraSquare(transform.position, CameraPosition()))
                ShowFinishEffect();
            isDestroy = true;
            delayCur = 0f;
            bullet?.SetActive(false);
            if (tail is not null)
                tail.emitting = false;
        }
        catch (Exception e)
        {
            Debug.LogError("bullet visual failed its end: " + e.Message);
        }
    }

    /// <summary>The fade after the end of a visual that flies on its own: only its use ends, the object stays to its owner.</summary>
    protected void FadeTail(float dt)
    {
        delayCur += dt;
        if (delayCur > delayDestroyTail)
            isActive = false;
    }

    /// <summary>Turns the visual toward a point, unless it stands on it.</summary>
    protected void Face(Vector3 look)
    {
        if ((look - transform.position).sqrMagnitude > 1e-10f)
            transform.LookAt(look);
    }

    protected void ShowFinishEffect()
    {
        FinishEffects++;
        NewEffectController.ShowAt(fx_BulletFinishMove == NewEffectType.NONE ? NewEffectType.EXPLOSION_FINISH_MOVE : fx_BulletFinishMove, transform.position);
    }

    private void Show(bool shown)
    {
        bullet?.SetActive(shown);
        if (tail is not null)
            tail.emitting = shown;
    }

    public virtual void Copy(BulletWP wp) => (skillType, step, bellong) = (wp.skillType, wp.step, wp.bellong);
}

/// <summary>An arcing shot: its gravity grows with the distance thrown, from the least gravity up to the full at its range.</summary>
public class ProjectileWP : BulletWP
{
    public float Gravity = 9.8f;
    public float minDistance = 1f;
    public float minGravity = 5f;
    public float Range = 5f;
    public bool soundFinishMove;
    public readonly ProjectilePath projectilePath = new();

    /// <summary>The range, in degrees, of the random roll a throw gets about its own forward axis.</summary>
    public Vector2 randomZAngle;

    public GameObject? shadow;
    public bool isNeedToLookRotation = true;
    public bool isFinished;
    public Vector3 startPos;

    /// <summary>The roll the last throw drew, in degrees, for checks.</summary>
    public float LastRoll { get; private set; }

    /// <summary>Client-side randomness for the roll: a draw between the two bounds.</summary>
    public static Func<float, float, float> RandomRange { get => RandomRangeSlot.Value; set => RandomRangeSlot.Value = value; }
    private static readonly HostLocal<Func<float, float, float>> RandomRangeSlot = new(() => (a, b) => a + (b - a) * Random.Shared.NextSingle());

    /// <summary>Where the muzzle fired from, for the visuals that start there; a plain throw needs nothing of it.</summary>
    public virtual void SetPosFire(Vector3 pos, Transform tran)
    {
    }

    /// <summary>Takes the throw's numbers, then throws.</summary>
    public void ActiveBulletWithData(Vector3 start, Vector3 end, EntityRef bulletRef, Simulation.Combat.BasicProjectileProperty? properties)
    {
        isActive = true;
        isDestroy = false;
        if (properties is { } p)
        {
            (minDistance, minGravity, Gravity) = (p.threshHoldDistance.AsFloat, p.minGravity.AsFloat, p.Gravity.AsFloat);
            projectilePath.timeToTarget = p.timeToTarget.AsFloat;
        }
        ActiveBullet(start, end, bulletRef);
    }

    /// <summary>
    /// Throws from the start's ground point at the visual's own height to the end on the ground: a throw far enough
    /// away faces its target, takes a random roll and a gravity that grows with the distance; a short one the least gravity.
    /// </summary>
    public override void ActiveBullet(Vector3 start, Vector3 end, EntityRef bulletRef)
    {
        _record = null;
        startPos = start;
        var h = transform.position.y;
        delayCur = 0f;
        var d = MathF.Sqrt((start.x - end.x) * (start.x - end.x) + h * h + (start.z - end.z) * (start.z - end.z));
        var g = minGravity;
        LastRoll = 0f;
        if (d >= minDistance)
        {
            var target = new Vector3(end.x, 0f, end.z);
            if ((new Vector3(target.x - transform.position.x, 0f, target.z - transform.position.z)).sqrMagnitude > 1e-8f)
                transform.LookAt(target);
            LastRoll = RandomRange(randomZAngle.x, randomZAngle.y);
            transform.Rotate(Vector3.forward, LastRoll);
            g = GravityFor(d, minDistance, minGravity, Gravity, Range);
        }
        projectilePath.Gravity = g;
        var ground = new Vector3(end.x, 0f, end.z);
        var flat = new Vector3(ground.x - start.x, 0f, ground.z - start.z);
        var forward = flat.sqrMagnitude > 1e-8f ? flat.normalized : Vector3.forward;
        projectilePath.SetupWithRandomAngleZ(new Vector3(start.x, h, start.z), ground, forward, Vector3.up, 0f);
        projectilePath.UpdateMove(Time.deltaTime, out var pos, out var look);
        Place(pos, look);
        bullet?.SetActive(true);
        gameObject.SetActive(true);
        isFinished = false;
        isActive = true;
        isDestroy = false;
        entityRefBullet = bulletRef;
    }

    private void Place(Vector3 pos, Vector3 look)
    {
        transform.position = pos;
        Face(look);
    }

    /// <summary>Flies the arc; once it ends (or the bullet does) only the tail's fade is left.</summary>
    public override void DoUpdate(float dt)
    {
        if (isDestroy || isFinished)
        {
            FadeTail(dt);
            return;
        }
        if (ReplayRecord(dt))
            return;
        if (isNeedToLookRotation)
        {
            isFinished = projectilePath.UpdateMove(dt, out var pos, out var look);
            if (!isFinished)
                Place(pos, look);
            shadow?.transform.SetPositionAndRotation(new Vector3(transform.position.x, 0f, transform.position.z), Quaternion.identity);
            return;
        }
        isFinished = projectilePath.UpdateMove(dt, out var at);
        if (!isFinished)
            transform.position = at;
        if (shadow is not null)
        {
            shadow.transform.localPosition = new Vector3(0f, -transform.position.y, 0f);
            transform.rotation = Quaternion.identity;
        }
    }

    /// <summary>A sideways curve on the ground as the simulation records it: start, velocity and the pull against its side.</summary>
    public readonly record struct ArcRecord(Vector2 Start, Vector2 Velocity, Vector2 Up, float Pull, float Duration)
    {
        public Vector2 At(float t) => Start + Velocity * t - Up * (Pull * t * t / 2f);
    }

    private ArcRecord? _record;
    private float _recordTime;
    private float _pathHeight;

    /// <summary>The height a replayed curve flies at.</summary>
    public void SetYAxisForProjectilePath(float value) => _pathHeight = value;

    /// <summary>Replays the simulation's curve on the client from its start, at the path's height.</summary>
    public void ActiveBullet(ArcRecord path)
    {
        (_record, _recordTime, isFinished, isActive, isDestroy, delayCur) = (path, 0f, false, true, false, 0f);
        var at = path.At(0f);
        transform.position = new Vector3(at.x, _pathHeight, at.y);
        bullet?.SetActive(true);
        gameObject.SetActive(true);
    }

    private bool ReplayRecord(float dt)
    {
        if (_record is not { } path)
            return false;
        _recordTime = Math.Min(_recordTime + dt, path.Duration);
        var at = path.At(_recordTime);
        Face(new Vector3(at.x, _pathHeight, at.y));
        transform.position = new Vector3(at.x, _pathHeight, at.y);
        shadow?.transform.SetPositionAndRotation(new Vector3(at.x, 0f, at.y), Quaternion.identity);
        isFinished = _recordTime >= path.Duration;
        return true;
    }

    /// <summary>The gravity of a throw over distance d (the start's height counted in).</summary>
    public static float GravityFor(float d, float minDistance, float minGravity, float gravity, float range) =>
        d >= minDistance ? minGravity + (gravity - minGravity) * MathF.Min(d / range, 1f) : minGravity;

    public override void DestroyBullet(bool isFinishMove)
    {
        if (isFinishMove && soundFinishMove && !isDestroy)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLORE_HIT_GROUND, transform.position);
        base.DestroyBullet(isFinishMove);
    }
}

/// <summary>A bouncing shot: ground bursts and the bounce sound on each bounce, the explode sound on the last.</summary>
public sealed class BouncingWP : ProjectileWP
{
    public int BounceTimes = 3;
    public int currentBounce;
    public NewEffectType fxGroundExplosion = NewEffectType.IMPACT_SPLASH;
    public BulletSoundType bouncingSound = BulletSoundType.BULLET_BOUCING_1C;
    public BulletSoundType exploreSound = BulletSoundType.BULLET_EXPLORE_1C;
    public bool isShowFXAfterBouncingTime;

    /// <summary>Ground bursts shown, for checks.</summary>
    public int GroundBursts { get; private set; }

    /// <summary>One bounce reached: with the special bounce only the finish effect; else a burst and the bounce sound, or the explode sound on the last.</summary>
    public void OnDoBouncing()
    {
        if (isShowFXAfterBouncingTime && currentBounce < BounceTimes)
            ShowFinishEffect();
        else if (BounceTimes == currentBounce + 1)
            BattleSoundCues.PlayAudioAtPointByBulletSoundType(exploreSound, transform.position, bellong);
        else
        {
            GroundBursts++;
            NewEffectController.ShowAt(fxGroundExplosion, transform.position);
            BattleSoundCues.PlayAudioAtPointByBulletSoundType(bouncingSound, transform.position, bellong);
        }
        currentBounce++;
    }

    public override void DestroyBullet(bool isFinishMove) => base.DestroyBullet(isFinishMove && !isShowFXAfterBouncingTime);

    public readonly BouncingMovePath bouncingPath = new();

    /// <summary>The bullet's hop as the current frame keeps it; none once the bullet is gone.</summary>
    public static Func<EntityRef, BounceReading?> ReadBullet { get => ReadBulletSlot.Value; set => ReadBulletSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<EntityRef, BounceReading?>> ReadBulletSlot = new(() => ReadFromFrame);

    /// <summary>Throws the first hop from the start to the end with the bullet's own bounce numbers; later hops follow the simulation.</summary>
    public void ActiveBullet(Vector3 startPos, Vector3 endPos, float gravity, float timeToTarget, float startPosYs, float decreaseVelocityX, float decreaseVelocityY, float increaseY, EntityRef bulletRef)
    {
        (bouncingPath.gravity, bouncingPath.timeToTarget, bouncingPath.velocityXLoss, bouncingPath.velocityYLoss, bouncingPath.bonousVelocityYFirstTime, bouncingPath.BounceTimes)
            = (gravity, timeToTarget > 0f ? timeToTarget : 1f, decreaseVelocityX, decreaseVelocityY, increaseY, BounceTimes);
        bouncingPath.Setup(new Vector3(startPos.x, startPosYs, startPos.z), endPos, transform, this);
        (currentBounce, isFinished, isActive, isDestroy, delayCur, entityRefBullet) = (0, false, true, false, 0f, bulletRef);
        bullet?.SetActive(true);
        gameObject.SetActive(true);
    }

    /// <summary>Hops as the simulation's bullet does; once its last bounce is done only the tail's fade is left.</summary>
    public override void DoUpdate(float dt)
    {
        if (isDestroy || isFinished)
        {
            FadeTail(dt);
            return;
        }
        isFinished = bouncingPath.UpdateMove(ReadBullet(entityRefBullet), null, 1f, out var at, out _);
        transform.position = at;
        shadow?.transform.SetPositionAndRotation(new Vector3(at.x, 0f, at.z), Quaternion.identity);
    }

    private static unsafe BounceReading? ReadFromFrame(EntityRef bullet)
    {
        if (Views.BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet || frame.GetEntity(bullet) is var e && e == null)
            return null;
        var b = (Bullet*)e;
        ref var path = ref b->Fields.movePath;
        ref var clock = ref b->Fields.destroyByTime;
        static Vector2 Of(Lockstep.FPVector2 v) => new(v.X.AsFloat, v.Y.AsFloat);
        return new BounceReading(b->Fields.CurBounce, clock.CurrentTime.AsFloat, clock.timeToDestroy.AsFloat, Of(b->Transform2D.Position), Of(path.startPos), Of(path.forward), Of(path.initialVelocity));
    }
}
