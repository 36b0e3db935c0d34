using Engine;

namespace Client.Foundation.Audio;

public readonly record struct AudioOnce(MenuSfxType type, AudioClip? clip);

public readonly record struct MusicOnce(MenuMusicType type, AudioClip? clip);

public readonly record struct AudioHeroSelectedOnce(SFXHeroSelectedType type, AudioClip? clip);

/// <summary>One hero's voice line; heroes are keyed by their type's number.</summary>
public readonly record struct HeroVoice(int heroType, AudioClip? clip);

/// <summary>A row of a sound table: a kind and its clip.</summary>
public readonly record struct SoundByType<T>(T type, AudioClip? audio) where T : struct, Enum;

/// <summary>The authored audio table of the menu.</summary>
public sealed class AudioConfig
{
    public List<AudioOnce> audioConfig { get; } = [];

    public List<MusicOnce> musicConfig { get; } = [];

    public List<AudioHeroSelectedOnce> heroesSelected { get; } = [];

    public List<SoundByType<AnnouncerType>> listMenuAnnounVoice { get; } = [];

    public List<SoundByType<LamaSoundType>> listLamaSounds { get; } = [];

    public List<HeroVoice> heroVoiceConfig { get; } = [];

    public AudioClip? errorClip { get; set; }
}
