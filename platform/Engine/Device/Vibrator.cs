namespace Engine;

/// <summary>
/// The device's vibrator. A desktop has none: a request is kept (tests read them) and nothing is felt or drawn.
/// A request made while vibration is switched off is not kept.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public static class Vibrator
{
    /// <summary>What a cancel is kept as.</summary>
    public const long Cancelled = -1;

    private static EngineHost H => EngineHost.Current;

    /// <summary>Whether this device can vibrate; a desktop cannot.</summary>
    public static bool hasVibrator => Application.isMobilePlatform;

    /// <summary>Whether vibration may be asked of the device at all.</summary>
    public static bool enabled { get => H.VibrationOn; set => H.VibrationOn = value; }

    /// <summary>The durations asked for since the engine started, in milliseconds (a cancel as <see cref="Cancelled"/>).</summary>
    public static IReadOnlyList<long> Requests => H.Vibrations;

    public static void Vibrate(long milliseconds)
    {
        if (enabled && milliseconds > 0)
            H.Vibrations.Add(milliseconds);
    }

    /// <summary>A pattern of off/on durations, repeated from <paramref name="repeat"/> (−1: once); kept once, as its total.</summary>
    public static void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (repeat >= pattern.Length)
            throw new ArgumentOutOfRangeException(nameof(repeat), repeat, "the repeat index lies past the pattern");
        Vibrate(pattern.Where(d => d > 0).Sum());
    }

    public static void Cancel()
    {
        if (enabled)
            H.Vibrations.Add(Cancelled);
    }
}
