using Client.Foundation.Audio;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>
/// One hero's sounds: its weapon and skill sources in the owner's groups, the fire sound of its firing mode, loop
/// sources for skill sounds that stick to the hero, and, for the local hero only, its voice lines through the announcer.
/// </summary>
public sealed class HeroAudioController : MonoBehaviour
{
    private static List<HeroAudioController> Live => LiveSlot.Value;
    private static readonly HostLocal<List<HeroAudioController>> LiveSlot = new(() => []);

    public static IReadOnlyList<HeroAudioController> All => Live;

    static HeroAudioController() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    public static void Reset() => Live.Clear();

    public readonly Queue<AudioSource> queue = new();
    public List<IngameHeroVoice> voiceList = [];

    /// <summary>The weapon's sounds by kind, beside the fire sounds of its levels.</summary>
    public List<HeroSound> heroAudioList = [];
    public List<AudioClip> heroAudioAtkList = [];
    public AudioSource? weaponAudioSource;
    public AudioSource? skillAudioSource;
    public AudioSource? skillAudioSource_nonActive;
    public AudioSource? voiceSource;
    public AudioMixerGroup? groupSkill;
    public bool isOn;
    public bool IsMainPlayer;
    public float furyVoiceRate = 10f;

    /// <summary>The draw behind the fury line's chance (0..99); seeded so a run is the same every time.</summary>
    public Func<int> Draw { get; set; }

    private readonly System.Random _random = new(11);

    public HeroAudioController() => Draw = () => _random.Next(100);

    protected override void Awake()
    {
        weaponAudioSource = NewSource();
        skillAudioSource = NewSource();
        Live.Add(this);
    }

    protected override void OnDestroy() => Live.Remove(this);

    private AudioSource NewSource(float minDistance = 2f, float maxDistance = 14f) =>
        AudioSourcePool.Positional(gameObject.AddComponent<AudioSource>(), minDistance, maxDistance);

    /// <summary>The hero starts the game: groups by owner; the local hero takes the camera's voice source and greets.</summary>
    public void StartCharacter(InGameAudioController audio, BellongTo owner, AudioSource? cameraVoice, BattleSoundBank sounds, Simulation.Core.RangeType weaponKind)
    {
        isOn = true;
        IsMainPlayer = owner == BellongTo.PLAYER;
        heroAudioAtkList = sounds.WeaponFireVariants(weaponKind);
        (chargeStart, chargeLoop, chargeDone) = sounds.ChargeClips();
        voiceList = [.. InGameAudioController.Table((HeroVoiceType)(-1), t => sounds.Load(BattleSoundBank.Voice + t), (t, c) => new IngameHeroVoice(t, c))];
        heroAudioList = [.. InGameAudioController.Table(HeroAudioType.FIRE, t => sounds.Load(BattleSoundBank.Weapon + t), (t, c) => new HeroSound(t, c))];
        weaponAudioSource!.outputAudioMixerGroup = audio.GetMixedGroup(owner, false);
        groupSkill = audio.GetMixedGroup(owner, true);
        if (IsMainPlayer)
        {
            voiceSource = cameraVoice;
            if (voiceSource is not null)
                voiceSource.outputAudioMixerGroup = audio.audioMixedGroups.GetValueOrDefault(MixedGroup.VOICEOVER);
            PlayVoiceByType(HeroVoiceType.START_VOICE, 3f);
        }
        skillAudioSource!.outputAudioMixerGroup = groupSkill;
    }

    /// <summary>A voice line of the local hero (the fury line one time in ten); other heroes never speak.</summary>
    public void PlayVoiceByType(HeroVoiceType type, float delay)
    {
        if (!IsMainPlayer)
            return;
        if (type == HeroVoiceType.FURY_VOICE && !(furyVoiceRate > Draw()))
            return;
        if (voiceList.Find(v => v.type == type)?.audio is { } clip && AnnouncerController.IsAlive)
            AnnouncerController.Instance.PlayVoiceForMainHero(clip, delay);
    }

    /// <summary>The fire sound of a variant (a charge step; past the last variant the strongest plays), or another weapon sound by its kind.</summary>
    public void PlayWeaponAudioByType(HeroAudioType type, int level)
    {
        if (!isOn || heroAudioAtkList.Count == 0)
            return;
        var clip = type == HeroAudioType.FIRE ? heroAudioAtkList[Math.Clamp(level, 0, heroAudioAtkList.Count - 1)] : heroAudioList.Find(s => s.type == type)?.audio;
        if (clip is null)
            return;
        LastWeaponClip = clip;
        if (InGameAudioController.IsAlive)
            InGameAudioController.Instance.PlaySkillSoundOneShot(weaponAudioSource, clip);
    }

    /// <summary>The fire sound played last, for checks.</summary>
    public AudioClip? LastWeaponClip { get; private set; }

    public AudioClip? chargeStart, chargeLoop, chargeDone;

    /// <summary>The local hero's held charge sounds on a source of their own, so a shot does not cut them.</summary>
    public AudioSource? chargeAudioSource;

    private AudioSource? ChargeSource()
    {
        if (!IsMainPlayer || !isOn)
            return null;
        if (chargeAudioSource is null)
        {
            chargeAudioSource = NewSource();
            chargeAudioSource.outputAudioMixerGroup = weaponAudioSource?.outputAudioMixerGroup;
        }
        return chargeAudioSource;
    }

    /// <summary>The local hero starts holding a charge.</summary>
    public void PlayChargeStart()
    {
        if (ChargeSource() is { } source && chargeStart is not null)
            source.PlayOneShot(chargeStart);
    }

    /// <summary>A charge step reached: the hold hums on and, when <paramref name="ring"/>, the step rings once.</summary>
    public void PlayChargeStep(bool ring = true)
    {
        if (ChargeSource() is not { } source)
            return;
        if (chargeLoop is not null && !(source.loop && source.isPlaying))
        {
            source.clip = chargeLoop;
            source.loop = true;
            source.Play();
        }
        if (ring && chargeDone is not null)
            source.PlayOneShot(chargeDone);
    }

    /// <summary>The charge ended (fired, cancelled or reset): its hum stops.</summary>
    public void StopCharge()
    {
        if (chargeAudioSource is null)
            return;
        chargeAudioSource.Stop();
        chargeAudioSource.loop = false;
        chargeAudioSource.clip = null;
    }

    public AudioSource GetAudioSource(bool isUnique)
    {
        if (!isUnique)
            return skillAudioSource!;
        if (skillAudioSource_nonActive is null)
        {
            skillAudioSource_nonActive = NewSource();
            skillAudioSource_nonActive.outputAudioMixerGroup = groupSkill;
        }
        return skillAudioSource_nonActive;
    }

    public AudioSource GetLoopAudioSource()
    {
        if (queue.TryDequeue(out var source))
        {
            source.enabled = true;
            return source;
        }
        source = NewSource(1f, 8f);
        source.outputAudioMixerGroup = groupSkill;
        return source;
    }

    public void StopPlayingSource(AudioSource? source)
    {
        if (source is null)
            return;
        if (source.loop)
            source.Stop();
        source.loop = false;
        source.clip = null;
        queue.Enqueue(source);
    }

    public void OnRespaw() => PlayVoiceByType(HeroVoiceType.RESPAWN_VOICE, 0f);

    public void OnDie() => StopPlaying();

    public void StopPlaying()
    {
        StopCharge();
        weaponAudioSource?.Stop();
        skillAudioSource?.Stop();
        skillAudioSource_nonActive?.Stop();
        if (voiceSource is null)
            return;
        voiceSource.Stop();
        if (AnnouncerController.IsAlive)
            AnnouncerController.Instance.StopVoiceHero();
    }

    public void TurnOffSound()
    {
        StopPlaying();
        isOn = false;
    }

    public void TurnOnSound() => isOn = true;
}
