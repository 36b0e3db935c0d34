/*
 * Turns linear progress into eased progress by arithmetic alone, with no state kept between calls.
 * Evaluate settles both ends first, then picks a formula by Ease. Many curves exist only as an
 * ease-in shape, which Out and InOut mirror into the other two variants; back, elastic and bounce
 * are mirrored inside the switch. Tween.Ease01 calls Evaluate unless the tween has a custom ease.
 */
namespace Services.Tweening;

/// <summary>The standard easing curves: progress t in [0, 1] to eased progress (0 at 0, 1 at 1; back and elastic overshoot in between).</summary>
public static class EaseFunctions
{
    /// <summary>The overshoot of the back curves when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;
    /// <summary>The period of the elastic curves when none is given, in loop fractions.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>Eases t. For the back curves <paramref name="overshoot"/> is the overshoot, for the elastic ones it is the amplitude (values below 1 act as 1).</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = DefaultPeriod)
    {
        // Both ends are returned exactly because some formulas miss them: InExpo at 0 would give
        // 2^-10, about 0.001.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // A value without its own arm, such as Ease.Unset, gets the OutQuad formula; Tween.Ease01
        // swaps Unset for the default ease before calling.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => InOut(t, static x => x * x),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, static x => x * x * x),
            Ease.InOutCubic => InOut(t, static x => x * x * x),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(t, static x => x * x * x * x),
            Ease.InOutQuart => InOut(t, static x => x * x * x * x),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => Out(t, static x => x * x * x * x * x),
            Ease.InOutQuint => InOut(t, static x => x * x * x * x * x),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOut(t, static x => 1f - MathF.Sqrt(1f - x * x)),
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => t < 0.5f ? 0.5f * InBack(2f * t, overshoot * 1.525f) : 1f - 0.5f * InBack(2f - 2f * t, overshoot * 1.525f),
            Ease.InElastic => InElastic(t, overshoot, period),
            Ease.OutElastic => 1f - InElastic(1f - t, overshoot, period),
            Ease.InOutElastic => t < 0.5f ? 0.5f * InElastic(2f * t, overshoot, period * 1.5f) : 1f - 0.5f * InElastic(2f - 2f * t, overshoot, period * 1.5f),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f + 0.5f * OutBounce(2f * t - 1f),
            _ => -t * (t - 2f),
        };
    }

    /// <summary>
    /// Turns an ease-in curve end for end: OutCubic at 0.5 gives 1 - 0.5³ = 0.875.
    /// </summary>
    private static float Out(float t, Func<float, float> inCurve) => 1f - inCurve(1f - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height, meeting at 0.5. With x * x, 0.25
    /// gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> inCurve) =>
        t < 0.5f ? 0.5f * inCurve(2f * t) : 1f - 0.5f * inCurve(2f - 2f * t);

    /// <summary>
    /// Negative until t reaches overshoot / (overshoot + 1), about 0.63 by default; 0.5 gives about
    /// -0.088.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (period <= 0f)
            period = DefaultPeriod;
        float shift;
        // Asin has no result above 1, so smaller amplitudes are raised to 1, whose shift is a
        // quarter period. Either shift makes the sine -1 / amplitude at u = 0, so the curve
        // arrives at 1.
        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / (2f * MathF.PI) * MathF.Asin(1f / amplitude);
        }
        var u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / period));
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 exactly at t = 1 / d, where the next
        // begins. Each later arc subtracts its centre and adds its lowest value, 0.75 for the
        // second, and again meets its neighbour at 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
