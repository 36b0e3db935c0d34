using System.Globalization;

namespace Services.Ads;

/// <summary>
/// A script for the ad network in tests and scripted runs: how many loads fail, how many shows fail to display, how
/// many ads the player closes early, and the lengths. Written as comma-separated words, e.g.
/// "fail-load=2,close-early=1,display-fail=1,ad-seconds=0.5,load-seconds=0.2,auto-skip"; an unknown word is refused.
/// </summary>
public sealed class AdTestMode
{
    public const string Variable = "KESTRIVANE_AD_TEST";

    public static AdTestMode None => new();

    public int LoadFailures { get; set; }
    public int DisplayFailures { get; set; }
    public int EarlyCloses { get; set; }
    public float? AdSeconds { get; set; }
    public float? LoadSeconds { get; set; }

    /// <summary>Interstitials close by themselves at their end, as if the player had skipped at once.</summary>
    public bool AutoSkip { get; set; }

    public static AdTestMode? Parse(string? text, out string? problem)
    {
        problem = null;
        var mode = new AdTestMode();
        if (string.IsNullOrWhiteSpace(text))
            return mode;
        foreach (var word in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = word.Split('=', 2);
            var name = parts[0];
            var value = parts.Length > 1 ? parts[1] : null;
            var ok = name switch
            {
                "fail-load" => Int(value, v => mode.LoadFailures = v),
                "display-fail" => Int(value, v => mode.DisplayFailures = v),
                "close-early" => Int(value, v => mode.EarlyCloses = v),
                "ad-seconds" => Seconds(value, v => mode.AdSeconds = v),
                "load-seconds" => Seconds(value, v => mode.LoadSeconds = v),
                "auto-skip" => value is null && (mode.AutoSkip = true),
                _ => false,
            };
            if (!ok)
            {
                problem = $"ad test mode: \"{word}\" is not one of fail-load=N, display-fail=N, close-early=N, ad-seconds=S, load-seconds=S, auto-skip";
                return null;
            }
        }
        return mode;
    }

    private static bool Int(string? value, Action<int> set)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var v))
            return false;
        set(v);
        return true;
    }

    private static bool Seconds(string? value, Action<float> set)
    {
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) || v <= 0f || v > 600f)
            return false;
        set(v);
        return true;
    }

    internal bool TakeLoadFailure() => Take(() => LoadFailures, v => LoadFailures = v);

    internal bool TakeDisplayFailure() => Take(() => DisplayFailures, v => DisplayFailures = v);

    // an early close comes half-way through the ad
    internal bool TakeEarlyClose(float elapsed, float length) => elapsed >= length / 2f && Take(() => EarlyCloses, v => EarlyCloses = v);

    private static bool Take(Func<int> get, Action<int> set)
    {
        var left = get();
        if (left <= 0)
            return false;
        set(left - 1);
        return true;
    }
}
