namespace Client.Foundation.Audio;

/// <summary>Battle interface sounds played by the battle's own sound service.</summary>
public enum InGameAudioType
{
    snd_clickButtonIngame = 0,
}
