using Engine;

namespace Client.Foundation.Audio;

/// <summary>A row of a sound table: a kind and its clip.</summary>
public record SoundByType<T>(T type, AudioClip? audio) where T : struct, Enum;
