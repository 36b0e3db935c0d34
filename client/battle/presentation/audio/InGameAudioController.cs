using Client.Bundles.Loaders;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Audio;

/// <summary>A pooled positional sound object: its source and the seconds left before it goes back to the pool.</summary>
public sealed class AudioSourceIngame : MonoBehaviour
{
    public AudioSource? audioSource;
    public float timePlay;
}

/// <summary>The pool of positional sources: reuses a free object or makes one, and takes objects back inactive.</summary>
public sealed class AudioSourcePool(Transform parent)
{
    private readonly Stack<AudioSourceIngame> _free = new();

    public int Made { get; private set; }
    public int Free => _free.Count;

    /// <summary>A fully positional source with a linear fall-off between the two distances, not started on its own.</summary>
    public static AudioSource Positional(AudioSource source, float minDistance, float maxDistance)
    {
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
        return source;
    }

    public AudioSourceIngame Spawn(Vector3 position)
    {
        if (!_free.TryPop(out var item) || !item)
        {
            var go = new GameObject("AudioSourceIngame");
            go.transform.SetParent(parent, false);
            item = go.AddComponent<AudioSourceIngame>();
            item.audioSource = Positional(go.AddComponent<AudioSource>(), 2f, 14f);
            Made++;
        }
        item.transform.SetParent(parent, false);
        item.transform.position = position;
        item.gameObject.SetActive(true);
        return item;
    }

    public void DeSpawn(AudioSourceIngame item)
    {
        if (!item)
            return;
        item.audioSource?.Stop();
        item.gameObject.SetActive(false);
        item.transform.SetParent(parent, false);
        _free.Push(item);
    }
}

/// <summary>
/// The battle's sound desk: the in-battle mixer's groups by name, the battle's sound tables, positional one-shots on
/// pooled sources released when their clip has played out, sources lent to skill sounds, the dead snapshot, and the
/// switch-off around the idle warning. Nothing plays unless the settings' sound switch was on when it was enabled.
/// </summary>
public sealed class InGameAudioController : MonoSingleton<InGameAudioController>
{
    public const string NormalSnapshot = "Normal";
    public const string DeadSnapshot = "Dead";

    public readonly Dictionary<GeneralSoundType, AudioClip> dicGeneralSound = [];
    public readonly Dictionary<AnnouncerType, AudioClip> dicAnnou = [];
    public readonly Dictionary<SkillType, SkillSoundStep[]> dicSoundSkill = [];
    public Sound_BulletType[] listBulletSound = [];
    public Sound_GeneralType[] listGeneralSound = [];
    public IngameAnouVoice[] arrAnnouAudio = [];
    public readonly Dictionary<MixedGroup, AudioMixerGroup> audioMixedGroups = [];
    public readonly List<AudioSourceIngame> listAudioSourceIngame = [];
    public List<AudioClip> listCollectStarAudioClip = [];
    public AudioMixerSnapshot? audioMixer;
    public AudioMixerSnapshot? audioMixerDead;
    public AudioSource? generalAudioSource;
    public AudioSourcePool? pool;
    public bool isOn;
    public bool OffByPause;

    /// <summary>Where the settings' sound switch is read; the battle's set-up points it at the composition root.</summary>
    public Func<bool> IsSoundSwitchOn { get; set; } = () => ClientRoot.Find().IsSoundOn();

    /// <summary>The main hero's skill source for its hit and kill sounds (its hero audio's).</summary>
    public Func<AudioSource?> MainHeroSkillSource { get; set; } = () => null;

    public BattleSoundBank? Sounds { get; private set; }

    private readonly System.Random _random = new(7);

    /// <summary>The in-battle mixer: "Master" and one group per <see cref="MixedGroup"/>, with the normal and dead snapshots.</summary>
    public static AudioMixer BuildMixer(out AudioMixerSnapshot normal, out AudioMixerSnapshot dead)
    {
        var mixer = new AudioMixer("InGame", [.. Enum.GetNames<MixedGroup>().Select(g => "Master/" + g)]);
        var muffled = new Dictionary<string, float>();
        var clear = new Dictionary<string, float>();
        foreach (var g in Enum.GetValues<MixedGroup>())
        {
            clear[g + "Volume"] = 0f;
            // The dead hero hears the fight from afar; the announcer and its own voice stay clear.
            muffled[g + "Volume"] = g is MixedGroup.ANNOUCER or MixedGroup.VOICEOVER or MixedGroup.GENERAL ? 0f : -12f;
        }
        normal = mixer.AddSnapshot(NormalSnapshot, clear);
        dead = mixer.AddSnapshot(DeadSnapshot, muffled);
        return mixer;
    }

    /// <summary>Builds the groups and the tables from the bank; a group not named as a <see cref="MixedGroup"/> fails.</summary>
    public void SetUp(BattleSoundBank sounds, AudioMixer? mixer = null)
    {
        Sounds = sounds;
        mixer ??= BuildMixer(out audioMixer, out audioMixerDead);
        audioMixer ??= mixer.FindSnapshot(NormalSnapshot);
        audioMixerDead ??= mixer.FindSnapshot(DeadSnapshot);
        audioMixedGroups.Clear();
        foreach (var group in mixer.FindMatchingGroups("Master"))
        {
            if (group.name != "Master")
                audioMixedGroups.Add(Enum.Parse<MixedGroup>(group.name), group);
        }
        pool ??= new AudioSourcePool(transform);
        if (generalAudioSource is null)
        {
            generalAudioSource = gameObject.AddComponent<AudioSource>();
            generalAudioSource.playOnAwake = false;
        }
        generalAudioSource.outputAudioMixerGroup = GetMixedGroup(MixedGroup.GENERAL);
        listGeneralSound = [.. Table(GeneralSoundType.NONE, sounds.GeneralClip, (t, c) => new Sound_GeneralType(t, c))];
        listBulletSound = [.. Table(BulletSoundType.NONE, t => sounds.Load(BattleSoundBank.Bullet + t), (t, c) => new Sound_BulletType(t, c))];
        arrAnnouAudio = [.. Table(AnnouncerType.NONE, t => sounds.Load(BattleSoundBank.Announcer + t), (t, c) => new IngameAnouVoice(t, c))];
        listCollectStarAudioClip = sounds.StarVariantClips();
        // the first clip of a kind is the one heard
        foreach (var row in listGeneralSound)
            dicGeneralSound.TryAdd(row.type, row.audio!);
        foreach (var row in arrAnnouAudio)
            dicAnnou.TryAdd(row.type, row.audio!);
    }

    /// <summary>One row per kind the bank has a clip for, in the kinds' order.</summary>
    public static IEnumerable<TRow> Table<T, TRow>(T none, Func<T, AudioClip?> clipOf, Func<T, AudioClip, TRow> row) where T : struct, Enum
    {
        foreach (var type in Enum.GetValues<T>())
        {
            if (!EqualityComparer<T>.Default.Equals(type, none) && clipOf(type) is { } clip)
                yield return row(type, clip);
        }
    }

    protected override void OnEnable()
    {
        if (IsSoundSwitchOn())
            isOn = true;
    }

    public AudioMixerGroup? GetMixedGroup(MixedGroup group) => audioMixedGroups[group];

    public static MixedGroup? GroupOf(BellongTo owner, bool isStrong) => owner switch
    {
        BellongTo.PLAYER => isStrong ? MixedGroup.PLAYERSTRONGFX : MixedGroup.PLAYERSOFTFX,
        BellongTo.ENEMY => isStrong ? MixedGroup.ENEMYSTRONGFX : MixedGroup.ENEMYSOFTFX,
        BellongTo.ALLY => isStrong ? MixedGroup.ALLYSTRONGFX : MixedGroup.ALLYSOFTFX,
        _ => null,
    };

    public AudioMixerGroup? GetMixedGroup(BellongTo owner, bool isStrong) =>
        GroupOf(owner, isStrong) is { } g ? audioMixedGroups.GetValueOrDefault(g) : null;

    /// <summary>The skill's sound steps, made from the bank on first use.</summary>
    public SkillSoundStep[]? GetSkillAudio(SkillType type)
    {
        if (dicSoundSkill.TryGetValue(type, out var steps))
            return steps;
        if (Sounds is null)
            return null;
        return dicSoundSkill[type] = Sounds.SkillSteps(type);
    }

    public AudioClip? getGeneralAudioByType(GeneralSoundType type)
    {
        if (type == GeneralSoundType.COLLECT_NOMARD_STAR)
            return listCollectStarAudioClip.Count == 0 ? null : listCollectStarAudioClip[_random.Next(listCollectStarAudioClip.Count)];
        return dicGeneralSound.GetValueOrDefault(type);
    }

    public AudioClip? getBulletAudioByType(BulletSoundType type) => Array.Find(listBulletSound, s => s.type == type)?.audio;

    /// <summary>A positional one-shot on a pooled source; it goes back to the pool once the clip's length has passed.</summary>
    public AudioSourceIngame? PlayerAudioAtPoint(AudioClip? clip, Vector3 pos, AudioMixerGroup? group)
    {
        if (!isOn || clip is null || pool is null)
            return null;
        var item = pool.Spawn(pos);
        var source = item.audioSource!;
        source.clip = clip;
        source.loop = false;
        item.timePlay = clip.length;
        source.outputAudioMixerGroup = group;
        source.Play();
        listAudioSourceIngame.Add(item);
        return item;
    }

    public void PlayAudioAtPointBySoundType(GeneralSoundType type, Vector3 pos)
    {
        if (isOn)
            PlayerAudioAtPoint(getGeneralAudioByType(type), pos, audioMixedGroups.GetValueOrDefault(MixedGroup.GENERAL));
    }

    public void PlayAudioAtPointBySkillType(AudioClip? clip, Vector3 pos, BellongTo belongTo, bool isStrong)
    {
        if (isOn)
            PlayerAudioAtPoint(clip, pos, GetMixedGroup(belongTo, isStrong));
    }

    public void PlayAudioAtPointByBulletSoundType(BulletSoundType type, Vector3 pos, BellongTo belongTo)
    {
        if (isOn)
            PlayerAudioAtPoint(getBulletAudioByType(type), pos, GetMixedGroup(belongTo, false));
    }

    public void PlayGeneralSound(GeneralSoundType type)
    {
        if (isOn && getGeneralAudioByType(type) is { } clip && generalAudioSource is not null)
            generalAudioSource.PlayOneShot(clip);
    }

    /// <summary>A battle interface sound, such as a battle button's click, on the general source.</summary>
    public void PlayInterfaceSound(InGameAudioType type)
    {
        if (isOn && Sounds?.InterfaceClip(type) is { } clip && generalAudioSource is not null)
            generalAudioSource.PlayOneShot(clip);
    }

    public void PlayHitAndKillByMainPlayer(GeneralSoundType type)
    {
        if (isOn && MainHeroSkillSource() is { } source)
            source.PlayOneShot(getGeneralAudioByType(type));
    }

    public void PlaySoundBySourceSound(AudioSource? source, AudioClip? clip, bool isLoop)
    {
        if (!isOn || source is null)
            return;
        source.clip = clip;
        source.loop = isLoop;
        source.Play();
    }

    public void PlaySkillSoundOneShot(AudioSource? source, AudioClip? clip)
    {
        if (isOn && source is not null)
            source.PlayOneShot(clip);
    }

    /// <summary>A source lent to a skill sound, routed to the owner's group; none while sound is off.</summary>
    public AudioSourceIngame? GetAudioSource(BellongTo belongTo, bool isStrong)
    {
        if (!isOn || pool is null)
            return null;
        var item = pool.Spawn(transform.position);
        item.audioSource!.outputAudioMixerGroup = GetMixedGroup(belongTo, isStrong);
        return item;
    }

    /// <summary>Takes back a lent source: it plays on for one more second, then goes back to the pool.</summary>
    public void DesSpawn(AudioSourceIngame? au)
    {
        if (au is null || !au || listAudioSourceIngame.Contains(au))
            return;
        au.timePlay = 1f;
        au.transform.SetParent(transform, true);
        listAudioSourceIngame.Add(au);
    }

    public Dictionary<AnnouncerType, AudioClip> GetListAnnoucerAudio() => dicAnnou;

    public void ChangeToDeadMixer() => audioMixerDead?.TransitionTo(0.5f);

    public void ChangeToNormalMixer() => audioMixer?.TransitionTo(0.5f);

    public void TurnOffSound()
    {
        if (!isOn)
            return;
        foreach (var item in listAudioSourceIngame)
            pool?.DeSpawn(item);
        listAudioSourceIngame.Clear();
        isOn = false;
        OffByPause = true;
        if (AnnouncerController.IsAlive)
            AnnouncerController.Instance.TurnOffSound();
        foreach (var hero in HeroAudioController.All)
            hero.TurnOffSound();
    }

    public void TurnOnSound()
    {
        if (!OffByPause)
            return;
        isOn = true;
        OffByPause = false;
        if (AnnouncerController.IsAlive)
            AnnouncerController.Instance.TurnOnSound();
        foreach (var hero in HeroAudioController.All)
            hero.TurnOnSound();
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>One frame of the release walk.</summary>
    public void Tick(float deltaTime)
    {
        if (!isOn)
            return;
        for (var i = 0; i < listAudioSourceIngame.Count;)
        {
            var item = listAudioSourceIngame[i];
            item.timePlay -= deltaTime;
            if (item.timePlay <= 0f)
            {
                pool?.DeSpawn(item);
                listAudioSourceIngame.RemoveAt(i);
                continue;
            }
            i++;
        }
    }
}
