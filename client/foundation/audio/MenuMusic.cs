using Engine;

namespace Client.Foundation.Audio;

/// <summary>A row of the menu music table.</summary>
public sealed record MenuMusic(MenuMusicType type, AudioClip? audio) : SoundByType<MenuMusicType>(type, audio);
