using Engine;

namespace Client.Foundation.Audio;

/// <summary>A row of the pinata sound table.</summary>
public sealed record LamaSound(LamaSoundType type, AudioClip? audio) : SoundByType<LamaSoundType>(type, audio);
