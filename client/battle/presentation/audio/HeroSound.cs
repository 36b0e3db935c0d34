using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>One weapon clip of the battle's sound tables, by its kind.</summary>
public sealed record HeroSound(HeroAudioType type, AudioClip? audio) : SoundByType<HeroAudioType>(type, audio);
