using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>One voice clip of the battle's sound tables, by its kind.</summary>
public sealed record IngameHeroVoice(HeroVoiceType type, AudioClip? audio) : SoundByType<HeroVoiceType>(type, audio);
