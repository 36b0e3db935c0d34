using Engine;

namespace Client.Battle.Presentation.Bullets;

/// <summary>What a bouncing bullet's view reads of the simulation's bullet each frame (fixed-point values already as floats).</summary>
public readonly record struct BounceReading(int CurBounce, float CurrentTime, float TimeToDestroy, Vector2 Position, Vector2 ArcStart, Vector2 ArcForward, Vector2 ArcVelocity);

/// <summary>
/// A bullet that hops along the ground: the first hop is thrown from the muzzle to the target in the given time; every
/// later hop follows the simulation's arc record of that hop. Each bounce is told to the visual.
/// </summary>
public sealed class BouncingMovePath : MovePath
{
    public int BounceTimes = 3;
    public float timeToTarget = 1f;
    public float velocityXLoss = 0.8f;
    public float bonousVelocityYFirstTime = 0.8f;
    public float velocityYLoss = 0.2f;
    public float gravity = 9.8f;
    public Vector2 initVelocity;
    public Vector3 currentV0;
    public float currentTime;
    public int currentBounce;
    public float currentTimeToTarget;
    public Vector3 transformUp;
    public Vector3 transformForward;
    public Vector3 lastestPosition;
    public BouncingWP? wp;
    public Vector3 curPosx;
    public Vector3 initRotation;
    public Vector3 curPos;
    public Vector3 cachedPosition;

    /// <summary>Aims from the muzzle at the target on the ground; the first hop starts where the throw would pass the muzzle's height.</summary>
    public void Setup(Vector3 start, Vector3 end, Transform? bullet, BouncingWP? visual)
    {
        wp = visual;
        startPos = start;
        endPos = new Vector3(end.x, 0f, end.z);
        var aim = endPos - start;
        transformForward = aim.sqrMagnitude > 1e-10f ? aim.normalized : Vector3.forward;
        var look = Quaternion.LookRotation(transformForward);
        if (bullet is not null)
            bullet.SetPositionAndRotation(start, look);
        distance = MathF.Sqrt((start.z - end.z) * (start.z - end.z) + start.y * start.y + (start.x - end.x) * (start.x - end.x));
        currentTimeToTarget = timeToTarget;
        initVelocity = new Vector2(distance / timeToTarget, timeToTarget * gravity / 2f);
        initRotation = look.eulerAngles;
        transformUp = Vector3.up;
        currentV0 = transformUp * initVelocity.y + transformForward * initVelocity.x;
        currentTime = StartTime(timeToTarget, gravity, start.y);
        cachedPosition = start;
        currentBounce = 0;
        curPosx = Vector3.zero;
        curPos = start;
    }

    /// <summary>
    /// When the throw reaches the muzzle's height on its way up. A muzzle above the throw's top has no such moment:
    /// it starts at the top instead of at a meaningless time.
    /// </summary>
    public static float StartTime(float timeToTarget, float gravity, float height)
    {
        var tg = timeToTarget * gravity;
        var under = tg * tg - 8f * gravity * height;
        return under <= 0f ? timeToTarget / 2f : (tg - MathF.Sqrt(under)) / (2f * gravity);
    }

    public Vector3 PositionAtTime(float time, BounceReading bullet)
    {
        var fall = transformUp * (gravity * time * time / 2f);
        if (bullet.CurBounce > 0)
        {
            var s = new Vector3(bullet.ArcStart.x, 0f, bullet.ArcStart.y);
            var (f, v) = (bullet.ArcForward, bullet.ArcVelocity);
            var velocity = new Vector3(f.x * v.x + transformUp.x * v.y, transformForward.y * v.x + transformUp.y * v.y, f.y * v.x + transformUp.z * v.y);
            return s + velocity * time - fall;
        }
        if (currentBounce > 0)
            return curPosx;
        curPosx = startPos + currentV0 * time - fall;
        return curPosx;
    }

    /// <summary>One frame from the bullet now and, when it had one, its previous frame blended by the render's share between them; true once the last bounce is done.</summary>
    public bool UpdateMove(BounceReading? now, BounceReading? previous, float blend, out Vector3 positionBulletWP, out Vector3 rotationToLook)
    {
        (positionBulletWP, rotationToLook) = (Vector3.zero, Vector3.zero);
        if (now is not { } bullet)
        {
            positionBulletWP = curPos;
            return false;
        }
        currentTime = bullet.CurrentTime;
        var pos = Grounded(PositionAtTime(currentTime, bullet));
        if (previous is { } before)
        {
            var back = Grounded(PositionAtTime(before.CurrentTime, before));
            pos = back + (pos - back) * Mathf.Clamp01(blend);
        }
        positionBulletWP = pos;
        if (currentBounce < bullet.CurBounce || currentTime > bullet.TimeToDestroy)
        {
            lastestPosition = new Vector3(bullet.Position.x, 0f, bullet.Position.y);
            wp?.OnDoBouncing();
            rotationToLook = initRotation;
            CaculateBouncing(bullet);
        }
        if (pos.sqrMagnitude >= 1e-10f)
            curPos = pos;
        return bullet.CurBounce >= BounceTimes;
    }

    private static Vector3 Grounded(Vector3 p) => p.y < 0f ? new Vector3(p.x, 0f, p.z) : p;

    public void CaculateBouncing(BounceReading bullet)
    {
        initVelocity = bullet.ArcVelocity;
        SetupBouncingValue();
    }

    public void SetupBouncingValue()
    {
        startPos = new Vector3(lastestPosition.x, 0f, lastestPosition.z);
        currentTime = 0f;
        currentBounce++;
        currentTimeToTarget = 2f * initVelocity.y / gravity;
    }

    public override bool UpdateMove(float deltaTime, out Vector3 posCur)
    {
        posCur = curPos;
        return currentBounce >= BounceTimes;
    }

    public override Vector3 Move() => Vector3.zero;
}
