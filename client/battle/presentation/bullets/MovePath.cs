using Engine;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// A client-side flight: set up once, then advanced every rendered frame from closed formulas until it reports
/// finished. Positions are in world units, x and z on the ground and y up.
/// </summary>
public abstract class MovePath
{
    public Vector3 startPos;
    public Vector3 endPos;
    public float distance;
    public float distanceMove;
    public float speed;
    public float acceleration;
    public float maxSpeed;

    public float Speed { get => speed; set => speed = value; }
    public float Acceleration { get => acceleration; set => acceleration = value; }

    public virtual void UpdateMoveWithSpeed(float deltaTime, out float outSpeed)
    {
        speed = MathF.Min(speed + acceleration * deltaTime, maxSpeed);
        outSpeed = speed;
    }

    /// <summary>Advances along the path; true once the travelled distance reaches the whole distance.</summary>
    public virtual bool UpdateMove(float deltaTime, out Vector3 posCur)
    {
        speed = MathF.Min(speed + acceleration * deltaTime, maxSpeed);
        distanceMove += speed * deltaTime;
        posCur = Move();
        return distance <= distanceMove;
    }

    public abstract Vector3 Move();

    /// <summary>Starts at a third of the given speed and may speed up to it.</summary>
    public virtual void Setup(Vector3 start, Vector3 end, float pathSpeed, float angle)
    {
        (startPos, endPos) = (start, end);
        maxSpeed = pathSpeed;
        distanceMove = 0f;
        speed = pathSpeed / 3f;
        distance = (start - end).magnitude;
    }

    public virtual void Setup(Vector3 start, Vector3 end, float pathSpeed, float angle, float timeFly) => Setup(start, end, pathSpeed, angle);

    /// <summary>Covers the distance in exactly <paramref name="timeMove"/> seconds under a constant acceleration.</summary>
    public virtual void SetupByTime(Vector3 start, Vector3 end, float timeMove, float a)
    {
        (startPos, endPos) = (start, end);
        distanceMove = 0f;
        distance = (start - end).magnitude;
        speed = (distance - 0.5f * a * timeMove * timeMove) / timeMove;
        acceleration = a;
        maxSpeed = a * timeMove + speed;
    }
}

/// <summary>A straight line; a path whose ends are the same point stands at its end.</summary>
public sealed class LinearPath : MovePath
{
    public override Vector3 Move() => distance <= 0f ? endPos : startPos + (endPos - startPos) * Mathf.Clamp01(distanceMove / distance);
}

/// <summary>A ballistic arc: thrown forward and up, pulled down by its gravity, reaching the target after its time.</summary>
public sealed class ProjectilePath : MovePath
{
    public float timeToTarget = 1f;
    public float yAxis = 0.5f;
    public float gravity = 9.8f;
    public float currentTime;
    public Vector3 forward;
    public Vector3 up;
    public float vx;
    public float vy;
    public Vector3 initialVelocity;

    public float CurrentTime => currentTime;
    public float Gravity { set => gravity = value; }

    public void SetupWithRandomAngleZ(Vector3 start, Vector3 end, Vector3 forwardDir, Vector3 transformUp, float angle)
    {
        Setup(start, end, speed, angle);
        distance = MathF.Sqrt((start.x - end.x) * (start.x - end.x) + (start.z - end.z) * (start.z - end.z));
        vx = distance / timeToTarget;
        vy = timeToTarget * gravity / 2f;
        currentTime = 0f;
        (forward, up) = (forwardDir, transformUp);
        initialVelocity = forward * vx + up * vy;
    }

    /// <summary>Takes the simulation's arc record: start on the ground plane at this path's height, its directions, velocity and gravity.</summary>
    public void SetUpProjectile(Vector2 start, Vector2 upDir, Vector2 forwardDir, Vector2 velocity, float recordGravity)
    {
        startPos = new Vector3(start.x, yAxis, start.y);
        up = new Vector3(upDir.x, 0f, upDir.y);
        forward = new Vector3(forwardDir.x, 0f, forwardDir.y);
        initialVelocity = new Vector3(velocity.x, 0f, velocity.y);
        gravity = recordGravity;
        currentTime = 0f;
    }

    public Vector3 PositionAtTime(float time) => startPos + initialVelocity * time - up * (gravity * time * time / 2f);

    /// <summary>Advances the arc; the look point is one frame ahead, so the visual faces along it.</summary>
    public bool UpdateMove(float deltaTime, out Vector3 posCur, out Vector3 rotationToLook)
    {
        currentTime += deltaTime;
        posCur = PositionAtTime(currentTime);
        rotationToLook = PositionAtTime(currentTime + deltaTime);
        return currentTime >= timeToTarget;
    }

    public override bool UpdateMove(float deltaTime, out Vector3 posCur) => UpdateMove(deltaTime, out posCur, out _);

    public override Vector3 Move() => Vector3.zero;
}

/// <summary>The authored shape of a height-driven arc.</summary>
public sealed class NewProjectilData
{
    public float timeToTarget = 0.7f;
    public bool isDrawLine;
    public float maxRange = 4f;
    public float h = 5f;
    public bool isLerpH;
    public float minH = 0.1f;

    public void SetData(float time, float height, bool lerpHeight) => (timeToTarget, h, isLerpH) = (time, height, lerpHeight);
}

/// <summary>An arc that rises to a given height above its start and lands on its end in the data's time.</summary>
public sealed class NewProjectilePath : MovePath
{
    public NewProjectilData projectileData = new();
    public float currentTimeMove;
    public Vector3 up;
    public Vector3 forward;
    public Vector3 initialVelocity;
    public float gravity;
    public float vx;
    public float vy;
    /// <summary>The apex height used, after the range scaling.</summary>
    public float Height { get; private set; }

    public float CurrentTimeMove => currentTimeMove;

    public void SetUpProjectile(Vector3 start, Vector3 end, Vector3 forwardDir, Vector3 transformUp, float angle)
    {
        Setup(start, end, speed, angle);
        var h = projectileData.h;
        var ground = MathF.Sqrt((start.x - end.x) * (start.x - end.x) + (start.z - end.z) * (start.z - end.z));
        if (projectileData.isLerpH)
            h = projectileData.minH + (h - projectileData.minH) * Mathf.Clamp01(ground / projectileData.maxRange);
        Height = h;
        var t = projectileData.timeToTarget;
        var dh = h - (end.y - start.y);
        var root = MathF.Sqrt(2f * h) + MathF.Sqrt(2f * MathF.Abs(dh));
        gravity = root * root / (t * t);
        currentTimeMove = 0f;
        vx = ground / t;
        vy = MathF.Sqrt(2f * gravity * h);
        (forward, up) = (forwardDir, transformUp);
        initialVelocity = forward * vx + up * vy;
    }

    public Vector3 PositionAtTime(float time) => startPos + initialVelocity * time - up * (gravity * time * time / 2f);

    public bool UpdateMove(float deltaTime, out Vector3 posCur, out Vector3 rotationToLook)
    {
        currentTimeMove += deltaTime;
        posCur = PositionAtTime(currentTimeMove);
        rotationToLook = PositionAtTime(currentTimeMove + deltaTime);
        return currentTimeMove >= projectileData.timeToTarget;
    }

    public override bool UpdateMove(float deltaTime, out Vector3 posCur) => UpdateMove(deltaTime, out posCur, out _);

    public override Vector3 Move() => Vector3.zero;
}

/// <summary>A rise-and-fall offset: up at the given speed, slowing to a stop and back to 0 after the flight time.</summary>
public sealed class SkewerPath : MovePath
{
    public float angleFly;
    public float angleMove;
    public float speedX;
    public float speedY;
    public float x;
    public float y;
    public float z;

    public override void Setup(Vector3 start, Vector3 end, float pathSpeed, float angle)
    {
        startPos = start;
        endPos = end;
        x = y = z = 0f;
        acceleration = -20f;
        speedY = pathSpeed;
    }

    public override void Setup(Vector3 start, Vector3 end, float pathSpeed, float angle, float timeFly)
    {
        Setup(start, end, pathSpeed, angle);
        acceleration = -2f * pathSpeed / timeFly;
    }

    public override bool UpdateMove(float deltaTime, out Vector3 posCur)
    {
        speedY += acceleration * deltaTime;
        y += speedY * deltaTime;
        posCur = Move();
        return y <= 0f && speedY < 0f;
    }

    public override Vector3 Move() => startPos + new Vector3(x, y, z);
}

/// <summary>A height profile in three stages: a rise, a hover or further rise, and a fall that drops exactly the rise.</summary>
public sealed class MeteorSlamMovePath : MovePath
{
    public float h = 3f;
    public float hInStage2;
    public float timeDown = 0.1f;
    public float timeUp = 0.3f;
    public float timeToWait = 0.2f;
    public float currentTime;
    public float gravity;
    public Vector3 initialVelocity;
    public Vector3 up = Vector3.up;
    public readonly LinearPath flyToSkyPath = new();
    public bool isDoneStageOne;
    public bool isWaitForNextStage;
    public bool isDone;

    public void SetupInfo(float height, float heightStage2, float down, float upTime, float wait) =>
        (h, hInStage2, timeDown, timeUp, timeToWait) = (height, heightStage2, down, upTime, wait);

    public void SetupWithForward(Vector3 start, Vector3 end, float pathSpeed, Vector3 forward, Vector3 upDir, float angle)
    {
        Setup(start, end, pathSpeed, angle);
        flyToSkyPath.SetupByTime(start, start + new Vector3(0f, h, 0f), timeUp, acceleration);
        gravity = 2f * h / (timeDown * timeDown);
        distance = (start - end).magnitude;
        up = upDir;
        initialVelocity = forward * (distance / timeDown);
        isDoneStageOne = isWaitForNextStage = false;
    }

    public override bool UpdateMove(float deltaTime, out Vector3 posCur)
    {
        if (isDoneStageOne)
        {
            currentTime += deltaTime;
            posCur = PositionAtTime(currentTime);
            if (currentTime < timeDown)
                return false;
            isDoneStageOne = false;
            currentTime = 0f;
            return true;
        }
        var done = flyToSkyPath.UpdateMove(deltaTime, out posCur);
        if (!done)
            return false;
        if (isWaitForNextStage)
        {
            isDoneStageOne = true;
            isWaitForNextStage = false;
            currentTime = 0f;
            return false;
        }
        startPos = posCur;
        isWaitForNextStage = true;
        flyToSkyPath.SetupByTime(posCur, posCur + new Vector3(0f, hInStage2, 0f), timeToWait, 0f);
        return false;
    }

    public Vector3 PositionAtTime(float time) => up * (startPos.y - gravity * time * time / 2f);

    public override Vector3 Move() => Vector3.zero;
}

/// <summary>A small spinner for star models: degrees per second about the vertical axis (or the forward axis).</summary>
public sealed class RotationObject : ICloneOnInstantiate
{
    public float speed = 10f;
    public float newRotation;
    public bool IsEnabled = true;
    public float Direct = 1f;

    public RotationObject(float start = 0f) => newRotation = start;

    /// <summary>A copied star spins on its own.</summary>
    public object CloneForInstance() => MemberwiseClone();

    /// <summary>Turns by a frame's worth and wraps above 360; the rotation to give the spun part.</summary>
    public Quaternion DoUpdate(float dt)
    {
        if (IsEnabled)
        {
            newRotation += dt * speed * Direct;
            if (newRotation > 360f)
                newRotation -= 360f;
        }
        return Quaternion.AngleAxis(newRotation, Direct == 1f ? Vector3.up : Vector3.forward);
    }
}
