namespace Engine;

/// <summary>A group of a mixer; its volume (dB) and those of its parents scale every source routed to it.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AudioMixerGroup : Object
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        Parent = parent;
    }

    public AudioMixer audioMixer { get; }
    internal AudioMixerGroup? Parent { get; }

    /// <summary>Path from "Master", such as "Master/Music".</summary>
    public string Path => Parent is null ? name : $"{Parent.Path}/{name}";

    // Read for every playing voice each frame: the parameter's name is made once per group name, not a string a read.
    private string? _volumeParameter;
    private string? _volumeParameterOf;

    internal string VolumeParameter
    {
        get
        {
            if (!ReferenceEquals(_volumeParameterOf, name))
                (_volumeParameterOf, _volumeParameter) = (name, name + "Volume");
            return _volumeParameter!;
        }
    }

    /// <summary>Linear gain of this group and its parents, from the mixer's "{name}Volume" parameters (dB).</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
                gain *= AudioMixer.DecibelsToGain(audioMixer.VolumeOf(g.VolumeParameter));
            return gain;
        }
    }
}
#pragma warning restore IDE1006
