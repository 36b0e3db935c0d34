using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// The bridge to the device's vibrator. Nothing in the battle calls it (camera shakes are the camera's); on a desktop
/// the engine keeps the requests and nothing is felt.
/// </summary>
public static class VibrationPhone
{
    /// <summary>The length of a vibration asked for without one.</summary>
    public const long DefaultMilliseconds = 100;

    public static void Vibrate() => Vibrator.Vibrate(DefaultMilliseconds);

    public static void Vibrate(long milliseconds) => Vibrator.Vibrate(milliseconds);

    public static void Vibrate(long[] pattern, int repeat) => Vibrator.Vibrate(pattern, repeat);

    public static void Cancel() => Vibrator.Cancel();

    /// <summary>Whether the app runs on a phone of that family; the desktop build does not.</summary>
    public static bool isAndroid() => Application.platform == RuntimePlatform.Android;

    public static bool HasVibrator() => Vibrator.hasVibrator;
}
