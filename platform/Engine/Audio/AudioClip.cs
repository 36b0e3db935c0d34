namespace Engine;

/// <summary>Sound made on the CPU: interleaved float samples in -1..1.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AudioClip : Object
{
    // PERF: made on first use, so a clip no one hears holds no samples.
    private float[]? _data;
    private FirstReadFill<float> _fill;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
    }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Sample frames (one per channel set).</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Bumped by <see cref="SetData"/>, so a backend re-uploads.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<float> Data => Filled;

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false) =>
        new(name, lengthSamples, channels, frequency);

    /// <summary>
    /// A clip whose samples <paramref name="fill"/> makes the first time anything reads or changes them (a backend's
    /// upload, <see cref="GetData"/>): a clip no one hears, as in a game without sound, is never made. Its length is
    /// known at once.
    /// </summary>
    public static AudioClip CreateLater(string name, int lengthSamples, int channels, int frequency, Action<float[]> fill)
    {
        var clip = new AudioClip(name, lengthSamples, channels, frequency);
        clip._fill.Set(fill);
        clip.Version++;
        return clip;
    }

    public bool SetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > Length)
            return false;
        var count = Math.Min(data.Length, Length - start);
        Array.Copy(data, 0, Filled, start, count);
        Version++;
        return true;
    }

    public bool GetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > Length)
            return false;
        Array.Copy(Filled, start, data, 0, Math.Min(data.Length, Length - start));
        return true;
    }

    /// <summary>Whether the samples are still left to a fill that has not run.</summary>
    public bool FillPending => _fill.Pending;

    private int Length => samples * channels;

    private float[] Filled => _fill.Filled(FirstUseBuffer.Of(ref _data, Length));
}
#pragma warning restore IDE1006
