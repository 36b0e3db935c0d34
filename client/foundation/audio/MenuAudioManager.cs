using Client.Foundation.Core;
using Engine;

namespace Client.Foundation.Audio;

/// <summary>
/// The older menu sound component: a music and an effect source on the menu's mixer groups, its clip maps, and a home
/// track drawn at random. Kept for the scenes that still carry it; the audio service does the playing.
/// </summary>
public sealed class MenuAudioManager : MonoSingleton<MenuAudioManager>
{
    private readonly Dictionary<MixedGroup, AudioMixerGroup> audioMixerGroupDict = [];
    private readonly Dictionary<MenuMusicType, AudioClip?> menuMusicDict = [];
    private readonly Dictionary<MenuSfxType, AudioClip?> menuSfxDict = [];

    public AudioSource? musicAudioSource { get; set; }

    public AudioSource? soundfxAudioSource { get; set; }

    public AudioMixerSnapshot? audioMixerSnapShot { get; set; }

    public List<MenuMusic> listMenuMusic { get; set; } = [];

    public List<MenuSFX> listMenuSfx { get; set; } = [];

    public MenuMusicType randomHomeMusic { get; private set; } = MenuMusicType.none;

    public bool IsInitialized { get; private set; }

    public AudioMixerGroup? GetGroup(MixedGroup group) => audioMixerGroupDict.GetValueOrDefault(group);

    public AudioClip? GetMusic(MenuMusicType type) => menuMusicDict.GetValueOrDefault(type);

    public AudioClip? GetSfx(MenuSfxType type) => menuSfxDict.GetValueOrDefault(type);

    // An authoring slip (an unknown group, a kind listed twice) surfaces here rather than being skipped.
    protected override void Initialize()
    {
        audioMixerSnapShot ??= DefaultMixer.Snapshots()[0];
        AudioManager.RegisterGroups(audioMixerSnapShot.audioMixer, audioMixerGroupDict);
        foreach (var row in listMenuMusic)
            menuMusicDict.Add(row.type, row.audio);
        foreach (var row in listMenuSfx)
            menuSfxDict.Add(row.type, row.audio);
        musicAudioSource ??= gameObject.AddComponent<AudioSource>();
        musicAudioSource.outputAudioMixerGroup = GetGroup(MixedGroup.GUIMUSIC);
        soundfxAudioSource ??= gameObject.AddComponent<AudioSource>();
        soundfxAudioSource.outputAudioMixerGroup = GetGroup(MixedGroup.GUISFX);
        randomHomeMusic = EngineRandom.Range(0, 2) == 0 ? MenuMusicType.snd_music_gui_1 : MenuMusicType.snd_music_gui_2;
        IsInitialized = true;
    }

    /// <summary>Does nothing: the audio service plays the home music.</summary>
    public void PlayHomeMusic()
    {
    }
}
