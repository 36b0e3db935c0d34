using Client.Foundation.Core;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Foundation.Audio;

/// <summary>
/// The menu's sound service: one music source with an optional fade between tracks, a pool of two
/// effect sources, hero-selection and announcer sources, and delayed mixer snapshot moves.
/// </summary>
public sealed partial class AudioManager : ServicedSingleton<AudioManager>
{
    public const float MAX_VOLUME_PERCENT = 0.8f;
    public const int MAX_SOURCE_FX = 2;

    private readonly Dictionary<MenuSfxType, AudioClip?> dictionaryAudio = new(new AudioTypeConverter());
    private readonly Dictionary<SFXHeroSelectedType, AudioClip?> dictionaryHeroSelected = new(new SFXHeroSelectedTypeConverter());
    private readonly Dictionary<MenuMusicType, AudioClip?> dictionaryMusic = new(new MusicTypeConverter());
    private readonly Dictionary<HeroType, AudioClip?> dictionaryHeroVoice = new(new HeroEnumConverter());
    private readonly Dictionary<AnnouncerType, AudioClip?> dictionaryAnnounVoice = [];
    private readonly Dictionary<LamaSoundType, AudioClip?> dictionaryLamaSounds = [];
    private readonly Dictionary<AudioSnapshot, AudioMixerSnapshot> audioMixerSnapshotDict = [];
    private readonly Dictionary<MixedGroup, AudioMixerGroup> audioMixerGroupDict = [];
    private AudioSource[] sourcesFx = [];
    private float currentVolumeFx = 1f;
    private float currentVolumeMusic = 1f;

    /// <summary>The authored table; the scene that places the service hands it over before the service's first frame.</summary>
    public AudioConfig? audioConfig { get; set; }

    public List<AudioMixerSnapshot> listAudioSnapshot { get; set; } = [];

    public AudioSource? musicSource { get; set; }

    public AudioSource? heroSelectedSource { get; set; }

    public AudioSource? annouSource { get; set; }

    /// <summary>The effect pool; an authored pool is kept as it is, an empty one gets two sources at set-up.</summary>
    public AudioSource[] arraySourceFx
    {
        get => sourcesFx;
        set => sourcesFx = value ?? [];
    }

    public IReadOnlyList<AudioSource> FxSources => sourcesFx;

    public bool IsGameInit { get; set; }

    public bool IsInitialized { get; set; }

    public MenuMusicType CurrentMusicType { get; private set; } = MenuMusicType.none;

    public AudioSource? MusicSource
    {
        get => musicSource;
        set => musicSource = value;
    }

    public float CurrentVolumeFx
    {
        get => currentVolumeFx;
        set
        {
            currentVolumeFx = value;
            foreach (var source in sourcesFx)
                source.volume = value;
            if (heroSelectedSource)
                heroSelectedSource!.volume = value;
            if (annouSource)
                annouSource!.volume = value;
        }
    }

    public float CurrentVolumeMusic
    {
        get => currentVolumeMusic;
        set
        {
            currentVolumeMusic = value;
            if (musicSource)
                musicSource!.volume = value;
        }
    }

    public void SetVolumeSound(float volume) => CurrentVolumeFx = volume * MAX_VOLUME_PERCENT;

    public void SetVolumeMusic(float volume) => CurrentVolumeMusic = volume * MAX_VOLUME_PERCENT;

    public AudioMixerGroup? GetGroup(MixedGroup group) => audioMixerGroupDict.GetValueOrDefault(group);

    // The set-up waits for the first frame, so the scene that places the service can hand it its table first.
    protected override void Start()
    {
        if (listAudioSnapshot.Count == 0)
            listAudioSnapshot = DefaultMixer.Snapshots();
        Services.RegisterAction(SetUp);
        Services.RegisterAction(() =>
        {
            CurrentVolumeFx = Services.IsSoundOn() ? 1f : 0f;
            CurrentVolumeMusic = Services.IsMusicOn() ? 1f : 0f;
        });
    }

    private void SetUp()
    {
        try
        {
            foreach (var snapshot in listAudioSnapshot)
                audioMixerSnapshotDict.Add(ParseMember<AudioSnapshot>(snapshot.name), snapshot);
            RegisterGroups(audioMixerSnapshotDict[AudioSnapshot.NORMAL].audioMixer, audioMixerGroupDict);
            FillClipMaps(audioConfig ?? throw new InvalidOperationException("the audio service has no audio table: hand it one when placing it"));
            musicSource = Routed(musicSource, MixedGroup.GUIMUSIC);
            annouSource = Routed(annouSource, MixedGroup.ANNOUCER);
            if (sourcesFx.Length == 0)
            {
                for (var i = 0; i < MAX_SOURCE_FX; i++)
                    Utils.ArrayInsert(ref sourcesFx!, Routed(null, MixedGroup.GUISFX));
            }
            heroSelectedSource = Routed(heroSelectedSource, MixedGroup.GUISFX);
            IsInitialized = true;
        }
        catch (Exception e)
        {
            UIUtil.LogException(e.ToString());
        }
    }

    /// <summary>Maps every group under "Master" to the member of the same name; an unknown name fails.</summary>
    internal static void RegisterGroups(AudioMixer mixer, Dictionary<MixedGroup, AudioMixerGroup> groups)
    {
        foreach (var group in mixer.FindMatchingGroups("Master"))
        {
            if (group.name != "Master")
                groups.Add(ParseMember<MixedGroup>(group.name), group);
        }
    }

    /// <summary>The member of that exact name; a number or an unknown name is refused.</summary>
    internal static T ParseMember<T>(string name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new ArgumentException($"'{name}' is no member of {typeof(T).Name}", nameof(name));

    /// <summary>Authoring command: fills the hero-selection lines of the table from the content's resources.</summary>
    public void LoadDataTool() => audioConfig?.LoadAudioFromResouces();

    // A source the authored object carries is kept and routed; a missing one is made on the service's object.
    private AudioSource Routed(AudioSource? source, MixedGroup group)
    {
        if (source is null || !source)
        {
            source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        source.outputAudioMixerGroup = GetGroup(group);
        return source;
    }

    // The first row of a kind wins.
    private void FillClipMaps(AudioConfig config)
    {
        foreach (var row in config.audioConfig)
            dictionaryAudio.TryAdd(row.type, row.clip);
        foreach (var row in config.musicConfig)
            dictionaryMusic.TryAdd(row.type, row.clip);
        foreach (var row in config.heroVoiceConfig)
            dictionaryHeroVoice.TryAdd(row.heroType, row.clip);
        foreach (var row in config.heroesSelected)
            dictionaryHeroSelected.TryAdd(row.type, row.clip);
        foreach (var row in config.listMenuAnnounVoice)
            dictionaryAnnounVoice.TryAdd(row.type, row.audio);
        foreach (var row in config.listLamaSounds)
            dictionaryLamaSounds.TryAdd(row.type, row.audio);
    }
}
