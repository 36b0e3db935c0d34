using Engine;

namespace Client.Foundation.Audio;

/// <summary>A row of the menu sound effect table.</summary>
public sealed record MenuSFX(MenuSfxType type, AudioClip? audio) : SoundByType<MenuSfxType>(type, audio);
