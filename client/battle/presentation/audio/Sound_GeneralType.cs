using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>One general clip of the battle's sound tables, by its kind.</summary>
public sealed record Sound_GeneralType(GeneralSoundType type, AudioClip? audio) : SoundByType<GeneralSoundType>(type, audio);
