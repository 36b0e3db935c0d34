/*
 * Setup registers endless tweens with the static Tweens class, and each benchmark call advances
 * them by one 60 Hz frame, so their progress carries on between calls.
 */
using BenchmarkDotNet.Attributes;
using Services.Tweening;

namespace Bench.UI;

/// <summary>Stepping 1,000 live tweens (floats, endless yoyo loops) once, without an engine.</summary>
[MemoryDiagnoser]
public class TweenUpdateBench
{
    private readonly float[] _values = new float[1000];

    [GlobalSetup]
    public void Setup()
    {
        // The tween list is static, so tweens left from earlier would be stepped and timed too.
        Tweens.Reset();
        for (var i = 0; i < _values.Length; i++)
        {
            // The lambdas need their own copy: a for loop shares one i, which ends at 1,000,
            // outside the array.
            var index = i;
            // Durations run from 1.0 to 1.6 s, so the loops do not all turn round in the same
            // frame.
            Tweens.To(() => _values[index], v => _values[index] = v, 10f, 1f + i % 7 * 0.1f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Benchmark]
    public void StepThousandTweens() => Tweens.Update(1f / 60f, 1f / 60f);
}
