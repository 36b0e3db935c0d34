namespace Engine;

/// <summary>A named set of mixer parameter values; <see cref="TransitionTo"/> blends to it over time.</summary>
public sealed class AudioMixerSnapshot : Object
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name, IReadOnlyDictionary<string, float> values)
    {
        audioMixer = mixer;
        this.name = name;
        Values = values;
    }

#pragma warning disable IDE1006 // engine API names
    public AudioMixer audioMixer { get; }
#pragma warning restore IDE1006

    internal IReadOnlyDictionary<string, float> Values { get; }

    /// <summary>Blends every parameter of the snapshot linearly over <paramref name="timeToReach"/> unscaled seconds.</summary>
    public void TransitionTo(float timeToReach) => audioMixer.StartTransition(this, timeToReach);
}
