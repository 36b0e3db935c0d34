using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// A shot thrown high: it rises to its authored height above the muzzle and comes down on its end point in its flight
/// time, turned along the arc, with a small spin that dies out early in the flight and a shadow on the ground.
/// </summary>
public sealed class ProjectileDependOnHeightWP : BulletWP
{
    public GameObject? shadow;
    public TrailRenderer[] bullet_par = [];
    public readonly NewProjectilePath newProjectilePath = new();
    public Vector3 startPos;
    public bool soundFinishMove;
    public bool isNeedToLookRotation = true;
    public bool isFinished;
    public bool isRotateWhenMove = true;
    public float InitialDegreeRotaion = 20f;
    public float degreeDecrease = 10f;
    public float curDegree;
    public float timeToRotate = 0.4f;

    /// <summary>The highest point this flight reached, for checks.</summary>
    public float TopHeight { get; private set; }

    /// <summary>Where the muzzle fired from; the rocket's flight needs nothing of it.</summary>
    public void SetPosFire(Vector3 pos)
    {
    }

    /// <summary>The flight's time, apex height and whether the height scales with the distance; then the throw.</summary>
    public void ActiveBulletWithData(Vector3 start, Vector3 end, EntityRef bulletRef, float timeToTarget, float height, bool isClamedH)
    {
        isActive = true;
        isDestroy = false;
        newProjectilePath.projectileData.SetData(timeToTarget, height, isClamedH);
        ActiveBullet(start, end, bulletRef);
    }

    public override void ActiveBullet(Vector3 start, Vector3 end, EntityRef bulletRef)
    {
        startPos = start;
        delayCur = 0f;
        var ground = new Vector3(end.x, 0f, end.z);
        var flat = new Vector3(ground.x - start.x, 0f, ground.z - start.z);
        var forward = flat.sqrMagnitude > 1e-8f ? flat.normalized : Vector3.forward;
        newProjectilePath.SetUpProjectile(start, ground, forward, Vector3.up, 0f);
        newProjectilePath.UpdateMove(Time.deltaTime, out var pos, out var look);
        transform.position = pos;
        TopHeight = pos.y;
        Face(look);
        foreach (var trail in bullet_par)
        {
            trail.Clear();
            trail.emitting = true;
        }
        bullet?.SetActive(true);
        gameObject.SetActive(true);
        isActive = true;
        isDestroy = false;
        isFinished = false;
        entityRefBullet = bulletRef;
        curDegree = InitialDegreeRotaion;
    }

    public override void DoUpdate(float dt)
    {
        if (isDestroy || isFinished)
        {
            FadeTail(dt);
            return;
        }
        if (!isNeedToLookRotation)
        {
            isFinished = newProjectilePath.UpdateMove(dt, out var at);
            if (!isFinished)
                transform.position = at;
            if (shadow is not null)
                shadow.transform.localPosition = new Vector3(0f, -transform.position.y, 0f);
            return;
        }
        isFinished = newProjectilePath.UpdateMove(dt, out var pos, out var look);
        if (isFinished)
        {
            foreach (var trail in bullet_par)
            {
                trail.emitting = false;
                trail.Clear();
            }
            return;
        }
        transform.position = pos;
        TopHeight = MathF.Max(TopHeight, pos.y);
        if (isRotateWhenMove && bullet is not null && newProjectilePath.CurrentTimeMove < timeToRotate && curDegree > 0f)
        {
            bullet.transform.Rotate(Vector3.forward, curDegree * dt);
            curDegree = MathF.Max(0f, curDegree - degreeDecrease * dt);
        }
        Face(look);
        shadow?.transform.SetPositionAndRotation(new Vector3(pos.x, 0f, pos.z), Quaternion.identity);
    }

    /// <summary>The end: the finish effect wherever it landed (no camera test), the ground sound when asked; the shot stays while its tail fades.</summary>
    public override void DestroyBullet(bool isFinishMove)
    {
        if (isDestroy)
            return;
        if (isFinishMove)
        {
            ShowFinishEffect();
            if (soundFinishMove)
                BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLORE_HIT_GROUND, transform.position);
        }
        isDestroy = true;
        delayCur = 0f;
    }

    /// <summary>A rocket: a bright body in the side's colour with a white nose, a smoke trail and a ground shadow.</summary>
    public static ProjectileDependOnHeightWP Make(Transform parent, Color team, BellongTo owner, BulletViewRow row)
    {
        var go = new GameObject("Rocket");
        go.transform.SetParent(parent, false);
        var wp = go.AddComponent<ProjectileDependOnHeightWP>();
        wp.bellong = owner;
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        var bright = Color.Lerp(team, Color.white, 0.35f);
        Unlit(Views.BattleLook.Piece(body.transform, "Hull", PrimitiveType.Capsule, Vector3.zero, new Vector3(0.2f, 0.2f, 0.5f), bright, detail: 6), bright);
        Unlit(Views.BattleLook.Piece(body.transform, "Nose", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.24f), new Vector3(0.16f, 0.16f, 0.16f), Color.white, detail: 4), Color.white);
        wp.bullet = body;
        var trail = body.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.22f;
        trail.endWidth = 0f;
        trail.startColor = new Color(team.r, team.g, team.b, 0.7f);
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        trail.minVertexDistance = 0.05f;
        wp.bullet_par = [trail];
        var shadow = new GameObject("RocketShadow");
        shadow.transform.SetParent(go.transform, false);
        Views.BattleLook.Shadow(shadow.transform, 0.18f);
        wp.shadow = shadow;
        wp.soundFinishMove = true;
        wp.newProjectilePath.projectileData.h = row.height;
        wp.newProjectilePath.projectileData.isLerpH = row.isLerpH;
        wp.newProjectilePath.projectileData.minH = row.minH;
        wp.newProjectilePath.projectileData.maxRange = row.maxRange;
        go.SetActive(false);
        return wp;
    }

    internal static void Unlit(MeshRenderer r, Color c) => r.sharedMaterial = new Material("Unlit") { color = c };
}

/// <summary>
/// A shot that is first lifted from the muzzle to its flying height, then sinks as it travels so it touches the ground
/// where it ends; a spark beside it is drawn in to it over the flight and a short trail follows the spark.
/// </summary>
public sealed class BulletWpDelayMove : ProjectileWP
{
    public Vector3 endPos;
    public float baseDistance;
    public Transform? bulletOB;
    public Transform? trail;

    /// <summary>The spark the visual steers: its offset from the shot, pulled in as the shot travels.</summary>
    public Transform? par;
    public Vector3 posParticle;
    public Vector3 startBulletPos;
    public Vector3 realStartPos;
    public Vector3 startFirePosPlayer;
    public float timeTrailGetPos = 0.3f;
    public float speed = 1f;
    public float tempTime;
    public float yAxis;
    public bool isActivexxx;

    /// <summary>The spark's drift while the lift runs; off once the shot moves.</summary>
    public bool velocityEnabled;
    public Vector3 sparkDrift = new(0f, 0.5f, 0f);

    /// <summary>Hangs under the bullet's root; the shot starts at the muzzle.</summary>
    public override void SetPosFire(Vector3 pos, Transform tran)
    {
        transform.SetParent(tran, false);
        transform.localPosition = Vector3.zero;
        transform.localRotation = Quaternion.identity;
        if (bulletOB is not null)
            bulletOB.position = pos;
        startBulletPos = pos;
        tempTime = 0f;
    }

    public override void ActiveBullet(Vector3 start, Vector3 end, EntityRef bulletRef)
    {
        startPos = transform.position;
        endPos = end;
        baseDistance = (startPos - end).magnitude;
        yAxis = 2f;
        realStartPos = new Vector3(startPos.x, 2f, startPos.z);
        posParticle = par is not null ? par.localPosition : Vector3.zero;
        velocityEnabled = false;
        bullet?.SetActive(true);
        gameObject.SetActive(true);
        entityRefBullet = bulletRef;
        isActivexxx = isFinished = isDestroy = false;
        delayCur = 0f;
        isActive = true;
    }

    public override void DoUpdate(float dt)
    {
        if (!isActive)
            return;
        if (isDestroy)
        {
            FadeTail(dt);
            return;
        }
        var p = transform.position;
        if (par is not null)
        {
            if (velocityEnabled)
                par.localPosition += sparkDrift * dt;
            posParticle = par.localPosition;
        }
        if (bulletOB is not null)
            shadow?.transform.SetPositionAndRotation(new Vector3(bulletOB.position.x + posParticle.x, 0f, bulletOB.position.z + posParticle.z), Quaternion.identity);
        var lift = float.PositiveInfinity;
        if (tempTime < timeTrailGetPos)
        {
            tempTime += dt * speed;
            var t = tempTime / timeTrailGetPos;
            if (t >= 1f)
            {
                velocityEnabled = true;
                t = 1f;
            }
            var at = Vector3.Lerp(startBulletPos, realStartPos, Mathf.Clamp01(t));
            lift = at.y;
            if (bulletOB is not null)
                bulletOB.position = at;
        }
        else if (trail is not null)
            trail.localPosition = posParticle;
        if ((p - startPos).sqrMagnitude < 1e-10f)
            return;
        if (!isActivexxx)
        {
            isActivexxx = true;
            velocityEnabled = false;
        }
        var r = baseDistance > 1e-6f ? (p - startPos).magnitude / baseDistance : 1f;
        posParticle = Vector3.Lerp(posParticle, Vector3.zero, Mathf.Clamp01(r));
        if (par is not null)
            par.localPosition = posParticle;
        // A shot that moves before its lift is over climbs no higher than the lift has reached.
        if (bulletOB is not null)
            bulletOB.position = new Vector3(p.x, MathF.Min(lift, yAxis - r * yAxis), p.z);
    }

    public override void DestroyBullet(bool isFinishMove)
    {
        if (isFinishMove && soundFinishMove)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLORE_HIT_GROUND, transform.position);
        if (isDestroy)
            return;
        if (isFinishMove)
            ShowFinishEffect();
        isDestroy = true;
        delayCur = 0f;
        bullet?.SetActive(false);
    }

    /// <summary>A bomb: a dark round shell with a fuse spark in the side's colour, a short spark trail and a ground shadow.</summary>
    public static BulletWpDelayMove Make(Transform parent, Color team, BellongTo owner)
    {
        var go = new GameObject("Bomb");
        go.transform.SetParent(parent, false);
        var wp = go.AddComponent<BulletWpDelayMove>();
        wp.bellong = owner;
        var ob = new GameObject("BombShell");
        ob.transform.SetParent(go.transform, false);
        Views.BattleLook.Piece(ob.transform, "Shell", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.34f, 0.34f, 0.34f), new Color(0.18f, 0.18f, 0.22f, 1f), detail: 5);
        var spark = new GameObject("Spark");
        spark.transform.SetParent(ob.transform, false);
        spark.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var bright = Color.Lerp(team, Color.white, 0.5f);
        ProjectileDependOnHeightWP.Unlit(Views.BattleLook.Piece(spark.transform, "Glow", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.12f, 0.12f, 0.12f), bright, detail: 4), bright);
        var tail = spark.AddComponent<TrailRenderer>();
        tail.time = 0.2f;
        tail.startWidth = 0.1f;
        tail.endWidth = 0f;
        tail.startColor = new Color(team.r, team.g, team.b, 0.8f);
        tail.endColor = new Color(team.r, team.g, team.b, 0f);
        wp.bulletOB = ob.transform;
        wp.par = spark.transform;
        wp.trail = spark.transform;
        wp.bullet = ob;
        var shadow = new GameObject("BombShadow");
        shadow.transform.SetParent(go.transform, false);
        Views.BattleLook.Shadow(shadow.transform, 0.18f);
        wp.shadow = shadow;
        wp.soundFinishMove = true;
        go.SetActive(false);
        return wp;
    }
}
