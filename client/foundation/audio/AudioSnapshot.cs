namespace Client.Foundation.Audio;

/// <summary>Mixer snapshots, found in the mixer by these names.</summary>
public enum AudioSnapshot
{
    NORMAL = 0,
    LOWPASS = 1,
    DUCKSOUND = 2,
}
