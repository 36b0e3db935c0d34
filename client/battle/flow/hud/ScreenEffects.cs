/*
 * Tracks the requested screen tints and computes, tick by tick, the colour and alpha to show, plus
 * a separate alpha for the blind overlay. Show and hide calls keep the requests sorted from
 * highest value to lowest, so the head of the list is the tint on screen. Tick advances both
 * fades, and Tint joins the chosen colour to the pulse.
 */
using Engine;

namespace Client.Battle.Flow.Hud;

/// <summary>Screen tints; a higher value takes the screen from a lower one.</summary>
public enum ColorSreenType
{
    DANGER = 1,
    KING = 2,
    NONE = 100,
}

/// <summary>The full-screen tint (danger, king) pulsing between 0 and 0.5 alpha, and the blind overlay's fades.</summary>
public sealed class ScreenEffects
{
    public const float effectScreenFadeTime = 0.5f;
    public const float blindFadeTime = 0.3f;

    public static readonly EffectOnScreenType[] arr_ColorSceen =
    [
        new(ColorSreenType.DANGER, new Color(0.9f, 0.08f, 0.08f, 1f)),
        new(ColorSreenType.KING, new Color(1f, 0.78f, 0.1f, 1f)),
    ];

    public readonly List<ColorSreenType> listEffectShowing = [];
    public ColorSreenType curentShowngType = ColorSreenType.NONE;
    public Color colorScreenEffectTemp;
    public bool isShowScreenEffect;
    public bool imageEnabled;
    public bool flag;
    public float curentEfectFadeTime;
    public float pulseAlpha;
    public bool isShowBlind;
    public float curentBlindAlpha;
    public float curentBlindFadeTime;

    public static Color GetColorScreenEffect(ColorSreenType type)
    {
        foreach (var (t, c) in arr_ColorSceen)
        {
            if (t == type)
                return c;
        }
        // A type without an entry in the table, such as NONE, gives a fully transparent colour.
        return new Color(0f, 0f, 0f, 0f);
    }

    public void ShowEffectScreen(ColorSreenType type)
    {
        // Requests are not counted: one hide ends a tint however often it was shown.
        if (listEffectShowing.Contains(type))
            return;
        // Inserting before the first lower value keeps the descending order: KING (2) added to
        // [DANGER] gives [KING, DANGER].
        var at = listEffectShowing.FindIndex(t => t < type);
        if (at < 0)
            listEffectShowing.Add(type);
        else
            listEffectShowing.Insert(at, type);
        imageEnabled = true;
        // A lower tint only waits in the list here; HideEffectScreen brings it up once those above
        // it are gone.
        if (isShowScreenEffect && (curentShowngType == ColorSreenType.NONE || curentShowngType >= type))
            return;
        curentShowngType = type;
        colorScreenEffectTemp = GetColorScreenEffect(type);
        isShowScreenEffect = true;
    }

    public void HideEffectScreen(ColorSreenType type)
    {
        listEffectShowing.Remove(type);
        if (listEffectShowing.Count == 0)
        {
            isShowScreenEffect = false;
            imageEnabled = false;
            curentShowngType = ColorSreenType.NONE;
            return;
        }
        // The next tint takes over in mid-pulse, as the fade time and flag are left alone.
        curentShowngType = listEffectShowing[0];
        colorScreenEffectTemp = GetColorScreenEffect(curentShowngType);
    }

    public void ShowBlindEffect()
    {
        isShowBlind = true;
        curentBlindFadeTime = 0f;
    }

    public void HideBlindEffect()
    {
        isShowBlind = false;
        curentBlindFadeTime = 0f;
    }

    public void Tick(float dt)
    {
        // The exact comparison works because the clamp ends on exactly 1, which stops the timer.
        if (isShowBlind && curentBlindAlpha != 1f)
        {
            curentBlindFadeTime += dt;
            curentBlindAlpha = Math.Clamp(curentBlindFadeTime, 0f, 1f);
        }
        else if (!isShowBlind && curentBlindAlpha != 0f)
        {
            curentBlindFadeTime += dt;
            curentBlindAlpha = 1f - Math.Clamp(curentBlindFadeTime / blindFadeTime, 0f, 1f);
        }
        if (!isShowScreenEffect)
            return;
        curentEfectFadeTime += dt;
        var f = curentEfectFadeTime / effectScreenFadeTime;
        var a = Math.Clamp(f, 0f, 1f) * 0.5f;
        // With flag false the alpha falls: 0.25 s in, f is 0.5, a is 0.25 and the pulse is 0.25.
        pulseAlpha = flag ? a : 0.5f - a;
        if (f >= 1f)
        {
            flag = !flag;
            // Time beyond the half-second is dropped, so a long frame flips the direction only
            // once.
            curentEfectFadeTime = 0f;
        }
    }

    /// <summary>The tint on screen now (transparent when none).</summary>
    public Color Tint => imageEnabled && isShowScreenEffect ? new Color(colorScreenEffectTemp.r, colorScreenEffectTemp.g, colorScreenEffectTemp.b, pulseAlpha) : Color.clear;
}
