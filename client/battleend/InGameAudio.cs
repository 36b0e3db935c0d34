using Client.Foundation.Audio;
using Engine;

namespace Client.BattleEnd;

/// <summary>One interface sound of the battle end by its kind.</summary>
public sealed class InGameAudio(InGameAudioType type, AudioClip? clip)
{
    public InGameAudioType type { get; } = type;

    public AudioClip? clip { get; } = clip;
}
