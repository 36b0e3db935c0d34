using Client.Config.Hub;
using Client.Rewards;
using Engine;

namespace Client.BattleEnd;

/// <summary>A counting text's shake: it grows by the shake's intensity and back, with the count's tick.</summary>
public sealed class TextVibrater
{
    private readonly Transform _text;
    private readonly BattleEndFlowEffectConfig _cfg;
    private readonly Timeline _timeline;
    private readonly GameOverAudioManager? _audio;
    private readonly Vector3 _scale;

#pragma warning disable IDE1006 // the game's member names: the shake's two halves, the second's start
    public float tween1 => _cfg.shakeTextRateHalf;
    public float tween2 => _cfg.shakeTextRateHalf * 2f;
#pragma warning restore IDE1006

    public TextVibrater(Transform text, BattleEndFlowEffectConfig cfg, Timeline timeline, GameOverAudioManager? audio)
    {
        _text = text;
        _cfg = cfg;
        _timeline = timeline;
        _audio = audio;
        _scale = text.localScale;
    }

    public int Shakes { get; private set; }

    public void Vibrate()
    {
        Shakes++;
        _audio?.PlayRewardAddedCount();
        var big = new Vector3(_scale.x * _cfg.shakeTextIntensity, _scale.y * _cfg.shakeTextIntensity, _scale.z);
        var half = _cfg.shakeTextRateHalf;
        _timeline.Tween(0f, half, t => _text.localScale = Vector3.Lerp(_scale, big, t));
        _timeline.Tween(half, half, t => _text.localScale = Vector3.Lerp(big, _scale, t));
    }

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> after
    /// <paramref name="delay"/>, writing each whole number; a changed number shakes at most once a shake rate.
    /// </summary>
    public static void Count(Timeline timeline, float delay, float seconds, int from, int to, float shakeRate, Action<int> write, TextVibrater? shake, Action? done = null)
    {
        var count = new CountUp(from, to, shakeRate);
        timeline.Tween(delay, seconds, t =>
        {
            if (count.Step(t, timeline.Now))
                shake?.Vibrate();
            write(count.Value);
            if (t >= 1f)
                done?.Invoke();
        });
    }
}
