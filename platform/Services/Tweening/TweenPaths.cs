using Engine;

namespace Services.Tweening;

/// <summary>The shaped paths of punch, shake and jump tweens: progress t in [0, 1] to an offset from the start.</summary>
internal static class TweenPaths
{
    private static int _shakeSeed = 1;

    /// <summary>Swings out along <paramref name="punch"/> and back, <paramref name="vibrato"/> times, fading to zero; <paramref name="elasticity"/> (0..1) scales the swings to the other side.</summary>
    public static Vector3 Punch(Vector3 punch, float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return Vector3.zero;
        var swings = Math.Max(1, vibrato);
        var wave = MathF.Sin(t * swings * MathF.PI);
        if (wave < 0f)
            wave *= Mathf.Clamp01(elasticity);
        return punch * (wave * (1f - t));
    }

    /// <summary>A shake: random points (each turned at most <paramref name="randomness"/> degrees from the way back) joined by straight moves, ending at zero.</summary>
    public static Func<float, Vector3> Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.1f)));
        var random = new Random(Interlocked.Increment(ref _shakeSeed));
        var points = new Vector3[count + 1];
        var angle = (float)(random.NextDouble() * 360.0);
        for (var i = 0; i < count; i++)
        {
            var fade = fadeOut ? 1f - (float)i / count : 1f;
            var radians = angle * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(radians), MathF.Sin(radians), MathF.Sin(radians * 0.5f));
            points[i] = new Vector3(dir.x * strength.x, dir.y * strength.y, dir.z * strength.z) * fade;
            angle += 180f + ((float)random.NextDouble() * 2f - 1f) * Math.Clamp(randomness, 0f, 180f);
        }
        points[count] = Vector3.zero;
        return t =>
        {
            if (t <= 0f || t >= 1f)
                return Vector3.zero;
            var position = t * count;
            var index = (int)position;
            var local = position - index;
            var from = index == 0 ? Vector3.zero : points[index - 1];
            return from + (points[index] - from) * local;
        };
    }

    /// <summary>Height of <paramref name="jumps"/> arcs of <paramref name="power"/> over progress t.</summary>
    public static float JumpHeight(float t, float power, int jumps)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        var count = Math.Max(1, jumps);
        var u = t * count - MathF.Floor(t * count);
        return power * 4f * u * (1f - u);
    }
}
