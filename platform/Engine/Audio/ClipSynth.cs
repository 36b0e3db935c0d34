/*
 * Builds mono clips sample by sample. Tone adds up a phase, has Sample turn it into a waveform
 * value and Envelope scale it, then stores the buffer in a new clip. Melody calls Tone for each
 * note and joins the results end to end. Noise comes from a seeded generator, so it can be
 * repeated.
 */
namespace Engine;

/// <summary>Synthesised sound: tones, sweeps and noise bursts with attack/decay envelopes, made on the CPU at 22 050 Hz.</summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    public enum Wave
    {
        Sine,
        Square,
        Triangle,
        Saw,
        Noise,
    }

    /// <summary>A tone sliding from <paramref name="startHz"/> to <paramref name="endHz"/>, shaped by a short attack and an exponential decay.</summary>
    public static AudioClip Tone(string name, Wave wave, float startHz, float endHz, float seconds, float volume = 0.5f, float attackSeconds = 0.005f, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        // The cast cuts off fractions, so a very short tone could come to 0 samples; it gets one
        // instead.
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var data = new float[count];
        var phase = 0.0;
        var noise = new System.Random(seed);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = startHz + (endHz - startHz) * t;
            // Phase counts cycles and is summed step by step, so a sliding pitch bends without
            // jumps in the wave. 441 Hz adds 441 / 22050 = 0.02 per sample.
            phase += hz / SampleRate;
            var sample = Sample(wave, phase, noise);
            data[i] = sample * volume * Envelope(i / (float)SampleRate, seconds, attackSeconds);
        }
        var clip = AudioClip.Create(name, count, 1, SampleRate);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>Several tones one after another (a jingle): each note is (frequency, seconds).</summary>
    public static AudioClip Melody(string name, Wave wave, IReadOnlyList<(float Hz, float Seconds)> notes, float volume = 0.4f)
    {
        // This must round each note just as Tone does, or the copies below would not fit the
        // buffer.
        var total = notes.Sum(n => Math.Max(1, (int)(n.Seconds * SampleRate)));
        var data = new float[total];
        var offset = 0;
        foreach (var (hz, seconds) in notes)
        {
            var note = Tone(name, wave, hz, hz, seconds, volume);
            var buffer = new float[note.samples];
            note.GetData(buffer, 0);
            buffer.CopyTo(data, offset);
            offset += buffer.Length;
        }
        var clip = AudioClip.Create(name, total, 1, SampleRate);
        clip.SetData(data, 0);
        return clip;
    }

    private static float Sample(Wave wave, double phase, System.Random noise)
    {
        // Taking the floor away leaves the place within one cycle, 0 up to 1: phase 2.25 gives
        // 0.25.
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.PI * 2f),
            Wave.Square => p < 0.5f ? 1f : -1f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => 2f * p - 1f,
            _ => (float)(noise.NextDouble() * 2.0 - 1.0),
        };
    }

    private static float Envelope(float t, float length, float attack)
    {
        // With an attack of 0 this branch is never entered, so there is no division by zero.
        if (t < attack)
            return t / attack;
        // The last stretch fades to zero to avoid a click: 0.02 s for a 0.5 s tone, but 0.01 s for
        // one of 0.05 s.
        var release = Math.Min(0.02f, length * 0.2f);
        var decay = MathF.Exp(-3f * (t - attack) / Math.Max(1e-3f, length));
        return t > length - release ? decay * Math.Max(0f, (length - t) / release) : decay;
    }
}
