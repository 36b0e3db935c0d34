using Client.Foundation.Audio;
using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Presentation.Audio;

/// <summary>
/// The announcer: one line at a time after an optional delay (a line asked for while another is ordered is dropped),
/// and the local hero's voice lines one at a time after their delay, never ordered over a line. A line without a clip
/// is refused, so it cannot hold the order for the rest of the battle.
/// </summary>
public sealed class AnnouncerController : MonoSingleton<AnnouncerController>
{
    public AudioSource? annouSource;
    public bool isOn;
    public Dictionary<AnnouncerType, AudioClip> dicAnnouAudio = [];
    public float delayAnnouTime;
    public float timePlayAnnouClip;
    public AudioClip? curentClip;
    public bool isPlaying;
    public bool isOrderPlayAnnou;
    public AudioSource? heroVoice;
    public bool heroVoiceIsPlaying;
    public bool orderPlayerVoice;
    public float timePlayHeroVoice;
    public float timeDelayPlayVoice;
    public AudioClip? clipHeroVoice;

    /// <summary>The line ordered last and when it started; the HUD shows its text.</summary>
    public AnnouncerType OrderedLine { get; private set; } = AnnouncerType.NONE;

    /// <summary>Raised when an ordered line starts to sound.</summary>
    public event Action<AnnouncerType>? LineStarted;

    /// <summary>Every line that started, in order (for the HUD and for checks).</summary>
    public List<AnnouncerType> LinesPlayed { get; } = [];

    /// <summary>Takes the announcer table and its group; on with the settings' sound switch.</summary>
    public void SetUp(InGameAudioController audio, bool soundOn)
    {
        dicAnnouAudio = audio.GetListAnnoucerAudio();
        if (annouSource is null)
        {
            annouSource = gameObject.AddComponent<AudioSource>();
            annouSource.playOnAwake = false;
        }
        annouSource.outputAudioMixerGroup = audio.audioMixedGroups.GetValueOrDefault(MixedGroup.ANNOUCER);
        isOn = soundOn;
    }

    /// <summary>The battle starts playing: the opening line (not on a resume), then the camera's voice source.</summary>
    public void OnStartGame(bool resumed, AudioSource? cameraVoice)
    {
        if (!resumed)
            PlayAudioByType(AnnouncerType.BATTLE_BEGIN, 0f);
        heroVoice = cameraVoice;
    }

    public AudioClip? getAudioClipByType(AnnouncerType type) => dicAnnouAudio.GetValueOrDefault(type);

    /// <summary>Orders a line; false when it was refused (one is ordered, sound is off, or the line has no clip).</summary>
    public bool PlayAudioByType(AnnouncerType type, float delayTime)
    {
        if (isOrderPlayAnnou || !isOn)
            return false;
        if (getAudioClipByType(type) is not { } clip)
        {
            Debug.Log($"announcer: no clip for {type}; the line is skipped");
            return false;
        }
        isOrderPlayAnnou = true;
        delayAnnouTime = delayTime;
        curentClip = clip;
        OrderedLine = type;
        return true;
    }

    public bool PlayVoiceForMainHero(AudioClip? clip, float delayTime)
    {
        if (orderPlayerVoice || isOrderPlayAnnou || !isOn)
            return false;
        clipHeroVoice = clip;
        timePlayHeroVoice = clip?.length ?? 0f;
        timeDelayPlayVoice = delayTime;
        orderPlayerVoice = true;
        return true;
    }

    public void SetHeroVoice(AudioSource? source) => heroVoice = source;

    public void PlayAudioClipOneShot(AudioClip? clip) => heroVoice?.PlayOneShot(clip);

    public void StopVoiceHero()
    {
        clipHeroVoice = null;
        timePlayHeroVoice = 0f;
        timeDelayPlayVoice = 0f;
        heroVoiceIsPlaying = false;
        orderPlayerVoice = false;
    }

    public void TurnOffSound()
    {
        StopVoiceHero();
        isOn = false;
    }

    public void TurnOnSound() => isOn = true;

    protected override void Update() => Tick(Time.deltaTime);

    public void Tick(float dt)
    {
        if (!isOn)
            return;
        if (isOrderPlayAnnou && heroVoice is not null)
        {
            if (isPlaying)
            {
                timePlayAnnouClip -= dt;
                if (timePlayAnnouClip <= 0f)
                {
                    timePlayAnnouClip = 0f;
                    curentClip = null;
                    isPlaying = false;
                    isOrderPlayAnnou = false;
                }
            }
            else
            {
                delayAnnouTime -= dt;
                if (delayAnnouTime <= 0f && curentClip is not null)
                {
                    annouSource?.PlayOneShot(curentClip);
                    timePlayAnnouClip = curentClip.length;
                    isPlaying = true;
                    LinesPlayed.Add(OrderedLine);
                    LineStarted?.Invoke(OrderedLine);
                }
            }
        }
        if (!orderPlayerVoice)
            return;
        if (timeDelayPlayVoice >= 0f)
        {
            timeDelayPlayVoice -= dt;
            if (timeDelayPlayVoice < 0f && clipHeroVoice is not null && heroVoice is not null)
            {
                heroVoiceIsPlaying = true;
                heroVoice.PlayOneShot(clipHeroVoice);
            }
            return;
        }
        if (!heroVoiceIsPlaying)
        {
            // Came due without a source or clip to play on: forget it rather than hold every later voice.
            StopVoiceHero();
            return;
        }
        if (timePlayHeroVoice >= 0f)
            timePlayHeroVoice -= dt;
        if (timePlayHeroVoice < 0f)
            StopVoiceHero();
    }
}
