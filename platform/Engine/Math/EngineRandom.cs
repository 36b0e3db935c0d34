namespace Engine;

/// <summary>
/// The client's shared random numbers, never used by the simulation; named apart from System.Random so the two never clash.
/// Each engine has its own generator, time-seeded unless <see cref="InitState"/> fixes the seed, so tests can make it repeatable.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public static class EngineRandom
{
    private static System.Random R => EngineHost.Current.Random;

    public static void InitState(int seed) => EngineHost.Current.Random = new System.Random(seed);

    /// <summary>An integer in [min, max); max itself never comes out (min when max ≤ min).</summary>
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : R.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (float)R.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)R.NextDouble();

    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Quaternion rotation => Quaternion.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
#pragma warning restore IDE1006
