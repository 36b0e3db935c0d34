using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>One announcer clip of the battle's sound tables, by its kind.</summary>
public sealed record IngameAnouVoice(AnnouncerType type, AudioClip? audio) : SoundByType<AnnouncerType>(type, audio);
