using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>The motions items share: the pick-up jump and the fly-in.</summary>
public static class ItemMotion
{
    /// <summary>
    /// The pick-up jump at <paramref name="curTime"/>: a sine-eased move toward the end whose height peaks at 1 and
    /// ends near 0.81; done once the jump time has passed.
    /// </summary>
    public static (Vector3 Position, bool Done) Jump(Vector3 start, Vector3 end, float curTime, float jumpTime)
    {
        var done = curTime >= jumpTime;
        var p = done ? 1f : MathF.Sin(curTime / jumpTime * MathF.PI / 2f);
        var c = Mathf.Clamp01(p);
        return (new Vector3(start.x + (end.x - start.x) * c, MathF.Sin(p * MathF.PI * 0.7f), start.z + (end.z - start.z) * c), done);
    }

    /// <summary>The fly-in: a straight line from start to end over the time, then held at the end.</summary>
    public static Vector3 FlyIn(Vector3 start, Vector3 end, float curTime, float timeMove)
    {
        var q = Mathf.Clamp01(curTime < timeMove ? curTime / timeMove : 1f);
        return start + (end - start) * q;
    }

    /// <summary>The point a little in front of a hero, along its facing (none when it faces nowhere).</summary>
    public static Vector3 InFront(Vector3 position, Vector3 facing, float distance)
    {
        var flat = new Vector3(facing.x, 0f, facing.z);
        return flat.sqrMagnitude < 1e-10f ? position : position + flat.normalized * distance;
    }
}
