using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>One bullet clip of the battle's sound tables, by its kind.</summary>
public sealed record Sound_BulletType(BulletSoundType type, AudioClip? audio) : SoundByType<BulletSoundType>(type, audio);
