namespace Engine;

/// <summary>Sound made on the CPU: interleaved float samples in -1..1.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AudioClip : Object
{
    private readonly float[] _data;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
        _data = new float[lengthSamples * channels];
    }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Sample frames (one per channel set).</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Bumped by <see cref="SetData"/>, so a backend re-uploads.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<float> Data => _data;

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false) =>
        new(name, lengthSamples, channels, frequency);

    public bool SetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > _data.Length)
            return false;
        var count = Math.Min(data.Length, _data.Length - start);
        Array.Copy(data, 0, _data, start, count);
        Version++;
        return true;
    }

    public bool GetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > _data.Length)
            return false;
        Array.Copy(_data, start, data, 0, Math.Min(data.Length, _data.Length - start));
        return true;
    }
}
#pragma warning restore IDE1006
