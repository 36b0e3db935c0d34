using Client.Foundation.Core;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.Audio;

/// <summary>
/// The menu's sound service: one music source with an optional fade between tracks, a pool of two
/// effect sources, hero-selection and announcer sources, and delayed mixer snapshot moves.
/// </summary>
public sealed partial class AudioManager : ServicedSingleton<AudioManager>
{
    public const float MAX_VOLUME_PERCENT = 0.8f;
    public const int MAX_SOURCE_FX = 2;

    private readonly Dictionary<MenuSfxType, AudioClip?> dictionaryAudio = [];
    private readonly Dictionary<SFXHeroSelectedType, AudioClip?> dictionaryHeroSelected = [];
    private readonly Dictionary<MenuMusicType, AudioClip?> dictionaryMusic = [];
    private readonly Dictionary<int, AudioClip?> dictionaryHeroVoice = [];
    private readonly Dictionary<AnnouncerType, AudioClip?> dictionaryAnnounVoice = [];
    private readonly Dictionary<LamaSoundType, AudioClip?> dictionaryLamaSounds = [];
    private readonly Dictionary<AudioSnapshot, AudioMixerSnapshot> audioMixerSnapshotDict = [];
    private readonly Dictionary<MixedGroup, AudioMixerGroup> audioMixerGroupDict = [];
    private AudioSource[] arraySourceFx = [];
    private float currentVolumeFx = 1f;
    private float currentVolumeMusic = 1f;

    /// <summary>The authored table; the menu scene hands it over before the first lookup.</summary>
    public static AudioConfig? AuthoredConfig { get; set; }

    /// <summary>The authored snapshots, each named after an <see cref="AudioSnapshot"/> member.</summary>
    public static List<AudioMixerSnapshot>? AuthoredSnapshots { get; set; }

    public AudioConfig? audioConfig { get; set; }

    public List<AudioMixerSnapshot> listAudioSnapshot { get; set; } = [];

    public AudioSource? musicSource { get; private set; }

    public AudioSource? heroSelectedSource { get; private set; }

    public AudioSource? annouSource { get; private set; }

    public IReadOnlyList<AudioSource> FxSources => arraySourceFx;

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
            foreach (var source in arraySourceFx)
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

    protected override void Initialize()
    {
        audioConfig ??= AuthoredConfig;
        if (listAudioSnapshot.Count == 0)
            listAudioSnapshot = AuthoredSnapshots ?? DefaultMixer.Snapshots();
        Services.RegisterAction(SetUp);
    }

    protected override void Start() => Services.RegisterAction(() =>
    {
        CurrentVolumeFx = Services.IsSoundOn() ? 1f : 0f;
        CurrentVolumeMusic = Services.IsMusicOn() ? 1f : 0f;
    });

    private void SetUp()
    {
        try
        {
            foreach (var snapshot in listAudioSnapshot)
                audioMixerSnapshotDict.Add(Enum.Parse<AudioSnapshot>(snapshot.name), snapshot);
            RegisterGroups(audioMixerSnapshotDict[AudioSnapshot.NORMAL].audioMixer, audioMixerGroupDict);
            FillClipMaps(audioConfig ?? throw new InvalidOperationException("the audio service has no audio table: set AudioManager.AuthoredConfig"));
            musicSource ??= Routed(MixedGroup.GUIMUSIC);
            annouSource ??= Routed(MixedGroup.ANNOUCER);
            if (arraySourceFx.Length == 0)
            {
                for (var i = 0; i < MAX_SOURCE_FX; i++)
                    Utils.ArrayInsert(ref arraySourceFx!, Routed(MixedGroup.GUISFX));
            }
            heroSelectedSource ??= Routed(MixedGroup.GUISFX);
            IsInitialized = true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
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
                groups.Add(Enum.Parse<MixedGroup>(group.name), group);
        }
    }

    private AudioSource Routed(MixedGroup group)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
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

    internal static void ResetStatics()
    {
        AuthoredConfig = null;
        AuthoredSnapshots = null;
    }
}
