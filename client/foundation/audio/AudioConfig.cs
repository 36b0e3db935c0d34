using Engine;
using Simulation.Core;

namespace Client.Foundation.Audio;

public readonly record struct AudioOnce(MenuSfxType type, AudioClip? clip);

public readonly record struct MusicOnce(MenuMusicType type, AudioClip? clip);

public readonly record struct AudioHeroSelectedOnce(SFXHeroSelectedType type, AudioClip? clip);

/// <summary>One hero's voice line.</summary>
public readonly record struct HeroVoice(HeroType heroType, AudioClip? clip);

/// <summary>The authored audio table of the menu.</summary>
public sealed class AudioConfig
{
    /// <summary>Where the hero-selection lines lie in the resource folder, each under its kind's name.</summary>
    public const string HeroSelectedFolder = "FxHeroSelected/";

    public List<AudioOnce> audioConfig { get; } = [];

    public List<MusicOnce> musicConfig { get; } = [];

    public List<AudioHeroSelectedOnce> heroesSelected { get; } = [];

    public List<MenuAnnouncer> listMenuAnnounVoice { get; } = [];

    public List<LamaSound> listLamaSounds { get; } = [];

    public List<HeroVoice> heroVoiceConfig { get; } = [];

    public AudioClip? errorClip { get; set; }

    /// <summary>Authoring command: appends one hero-selection row per kind, in value order, from the content's resources.</summary>
    public void LoadAudioFromResouces() => LoadAudioFromResouces(SoundBank.Open(Application.dataPath));

    /// <summary>
    /// The table of the content's sounds: a row for every kind whose sound the resources hold, under
    /// "MenuSFX/", "MenuMusic/", "MenuAnnouncer/", "LamaSound/" and "HeroVoice/" followed by the kind's name.
    /// </summary>
    public static AudioConfig FromResources(SoundBank resources)
    {
        var config = new AudioConfig();
        foreach (var (type, clip) in Found<MenuSfxType>(resources, "MenuSFX/"))
            config.audioConfig.Add(new AudioOnce(type, clip));
        foreach (var (type, clip) in Found<MenuMusicType>(resources, "MenuMusic/"))
            config.musicConfig.Add(new MusicOnce(type, clip));
        foreach (var (type, clip) in Found<AnnouncerType>(resources, "MenuAnnouncer/"))
            config.listMenuAnnounVoice.Add(new MenuAnnouncer(type, clip));
        foreach (var (type, clip) in Found<LamaSoundType>(resources, "LamaSound/"))
            config.listLamaSounds.Add(new LamaSound(type, clip));
        foreach (var (type, clip) in Found<HeroType>(resources, "HeroVoice/"))
            config.heroVoiceConfig.Add(new HeroVoice(type, clip));
        config.LoadAudioFromResouces(resources);
        config.heroesSelected.RemoveAll(row => row.clip is null);
        return config;
    }

    private static IEnumerable<(T Type, AudioClip Clip)> Found<T>(SoundBank resources, string folder) where T : struct, Enum
    {
        foreach (var type in Enum.GetValues<T>())
        {
            if (resources.Load(folder + type) is { } clip)
                yield return (type, clip);
        }
    }

    public void LoadAudioFromResouces(SoundBank resources)
    {
        foreach (var type in Enum.GetValues<SFXHeroSelectedType>())
            heroesSelected.Add(new AudioHeroSelectedOnce(type, resources.Load(HeroSelectedFolder + type)));
    }
}
