using Engine;

namespace Client.Foundation.Audio;

/// <summary>A row of the announcer line table.</summary>
public sealed record MenuAnnouncer(AnnouncerType type, AudioClip? audio) : SoundByType<AnnouncerType>(type, audio);
