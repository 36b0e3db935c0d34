/*
 * Plays the menu's music, effects and voice lines and moves the mixer between snapshots. Methods
 * that take a kind look its clip up in the maps filled at set-up; those returning a float give
 * seconds, with 0 when the kind has no clip map entry. Effects, hero voices and pinata sounds
 * share the effect pool, while music, hero-selection and announcer lines each have a source of
 * their own. Two things run on timers that Update advances: the hand-over from battle-preparation
 * intro to loop, and one delayed snapshot move.
 */
using Client.Foundation.UI.Screens;
using Engine;
using Simulation.Core;
using Services.Tweening;

namespace Client.Foundation.Audio;

/// <summary>Playing music, effects and lines, the battle-preparation intro and snapshot moves.</summary>
public sealed partial class AudioManager
{
    private const float MusicFadeSeconds = 1f;
    private const float DuckSeconds = 0.3f;

    /// <summary>
    /// While set, Update adds frame time to the played time until it passes the intro's length.
    /// </summary>
    private bool isPlayingMusicIntro;
    private float musicIntroPlayedTime;
    private float musicIntroClipLength;
    /// <summary>
    /// A single slot holds the pending move, so there is no queue; Update clears this flag just
    /// before it performs the move.
    /// </summary>
    private bool isWaitingForSnapshotTransition;
    private float snapshotTransitionWaitedTime;
    private float snapshotTransitionDelay;
    private float snapshotTransitionTime;
    private AudioSnapshot currentAudioSnapshot;

    /// <summary>The snapshot the mixer last moved to, and over how long.</summary>
    public (AudioSnapshot Snapshot, float Seconds)? LastTransition { get; private set; }

    /// <summary>
    /// Gives null both for a kind without a row and for a row without a clip, so callers need one
    /// null test.
    /// </summary>
    public AudioClip? GetAudioClip(MenuSfxType type) => dictionaryAudio.GetValueOrDefault(type);

    public AudioClip? GetLamaSound(LamaSoundType type) => dictionaryLamaSounds.GetValueOrDefault(type);

    public AudioClip? GetAnnounClip(AnnouncerType type) => dictionaryAnnounVoice.GetValueOrDefault(type);

    /// <summary>Switches the music; asking for the kind that plays already does nothing and returns 0.</summary>
    public float PlayMusic(MenuMusicType type, bool hasFade, bool isLooped)
    {
        // A kind missing from the table leaves the current kind and the playing track untouched.
        if (type == CurrentMusicType || !dictionaryMusic.TryGetValue(type, out var clip))
            return 0f;
        // Set before the fade ends, so a repeated request during the fade counts as already
        // playing and starts no second fade.
        CurrentMusicType = type;
        if (!hasFade)
        {
            PlayMusic(clip, currentVolumeMusic, 1f, 0f, 128, isLooped);
            return clip?.length ?? 0f;
        }
        var source = musicSource ??= gameObject.AddComponent<AudioSource>();
        // The old track fades to silence first and the clip is swapped on completion. The volume
        // field is read at that moment, so a volume changed during the fade applies to the new
        // track.
        Tweens.To(() => source.volume, v => source.volume = v, 0f, MusicFadeSeconds)
            .OnComplete(() => PlayMusic(clip, currentVolumeMusic, 1f, 0f, 128, isLooped));
        // The fade delays the start, so it is added: a 30 s clip ends 31 s after this call.
        return (clip?.length ?? 0f) + MusicFadeSeconds;
    }

    public void PlayMusic(AudioClip? clip, float volume, float pitch, float pan, int priority, bool isLooped)
    {
        var source = musicSource ??= gameObject.AddComponent<AudioSource>();
        // Restores the level that a fade has just brought down to 0; without this the new track
        // would stay silent.
        source.volume = currentVolumeMusic;
        source.clip = clip;
        if (source.clip is null)
            return;
        source.loop = isLooped;
        source.pitch = pitch;
        source.panStereo = pan;
        source.priority = priority;
        source.Stop();
        source.Play();
    }

    public void PauseMusic() => musicSource?.Pause();

    public void UnPauseMusic() => musicSource?.UnPause();

    public void PlayPartyMusic()
    {
        if (!IsGameInit)
            return;
        // Played unfaded and unlooped, so the returned value is the bare clip length and the intro
        // ends by itself.
        musicIntroClipLength = PlayMusic(MenuMusicType.snd_preparebattle_begin, false, false);
        musicIntroPlayedTime = 0f;
        isPlayingMusicIntro = true;
    }

    public float PlayFX(MenuSfxType type)
    {
        if (!IsGameInit || GetAudioClip(type) is not { } clip)
            return 0f;
        PlayFX(clip);
        return clip.length;
    }

    /// <summary>The first free source of the pool takes the clip; with both busy the second is cut off.</summary>
    public void PlayFX(AudioClip? clip)
    {
        if (!IsGameInit || clip is null || sourcesFx.Length == 0)
            return;
        // The first source is cut off only when it is the whole pool.
        var source = sourcesFx[0].isPlaying && sourcesFx.Length > 1 ? sourcesFx[1] : sourcesFx[0];
        source.Stop();
        source.clip = clip;
        source.Play();
    }

    public float PlayVoiceFX(HeroType heroType)
    {
        if (!IsGameInit || dictionaryHeroVoice.GetValueOrDefault(heroType) is not { } clip)
            return 0f;
        PlayFX(clip);
        return clip.length;
    }

    public void PlayHeroSelected(SFXHeroSelectedType type)
    {
        if (dictionaryHeroSelected.GetValueOrDefault(type) is { } clip)
            PlayFXOnceShoot(clip);
    }

    public void PlayFXOnceShoot(AudioClip? clip)
    {
        if (clip is null)
            return;
        var source = heroSelectedSource ??= gameObject.AddComponent<AudioSource>();
        // The source may have just been created here, after StopAllHeroVoice removed the last one,
        // so it needs the current effect volume.
        source.volume = currentVolumeFx;
        source.Stop();
        source.clip = clip;
        source.Play();
    }

    /// <summary>Stops and removes the hero-selection source; nothing that goes wrong here may reach the caller.</summary>
    public void StopAllHeroVoice()
    {
        try
        {
            if (!heroSelectedSource)
                return;
            if (heroSelectedSource!.isPlaying)
                heroSelectedSource.Stop();
            Destroy(heroSelectedSource);
        }
        catch (Exception e)
        {
            Debug.LogWarning("hero voice could not be stopped: " + e.Message);
        }
        finally
        {
            // Cleared even after a failure, because the null-coalescing assignment in
            // PlayFXOnceShoot makes a new source only when this reference is null.
            heroSelectedSource = null;
        }
    }

    public float PlayAnnouncement(AnnouncerType type)
    {
        if (!IsGameInit || GetAnnounClip(type) is not { } clip)
            return 0f;
        PlayAnnoun(clip);
        return clip.length;
    }

    public void PlayAnnoun(AudioClip? clip)
    {
        if (!IsGameInit || clip is null || annouSource is null)
            return;
        annouSource.clip = clip;
        annouSource.Play();
    }

    public void StopAllAnnoucements()
    {
        if (IsGameInit)
            annouSource?.Stop();
    }

    public float PlayLamaSound(LamaSoundType type)
    {
        if (!IsGameInit || GetLamaSound(type) is not { } clip)
            return 0f;
        PlayFX(clip);
        return clip.length;
    }

    public void StopPlayingFX()
    {
        foreach (var source in sourcesFx)
        {
            if (source.isPlaying)
                source.Stop();
        }
    }

    public bool IsPlayingFX() => Array.Exists(sourcesFx, s => s.isPlaying);

    /// <summary>Makes this the pending snapshot move, replacing one that waits.</summary>
    public void TransitAudioSnapshot(AudioSnapshot snapshotType, float delayTime, float transitionTime)
    {
        currentAudioSnapshot = snapshotType;
        snapshotTransitionDelay = delayTime;
        snapshotTransitionTime = transitionTime;
        isWaitingForSnapshotTransition = true;
    }

    public void PlaySpecialEventOpening() => PlayDucked(MenuSfxType.snd_gui_touch_openevent);

    public void PlaySpecialEventEnding() => PlayDucked(MenuSfxType.snd_gui_worldleague_applause);

    private void PlayDucked(MenuSfxType type)
    {
        if (!IsGameInit)
            return;
        // The duck starts at once, and the return to NORMAL waits for the clip: a 2 s clip ducks
        // over 0.3 s, then rises over 0.3 s once more than 2 s have been counted.
        MoveTo(AudioSnapshot.DUCKSOUND, DuckSeconds);
        if (GetAudioClip(type) is not { } clip)
            return;
        PlayFX(clip);
        TransitAudioSnapshot(AudioSnapshot.NORMAL, clip.length, DuckSeconds);
    }

    private void MoveTo(AudioSnapshot snapshot, float seconds)
    {
        // A snapshot that set-up did not register is ignored, and LastTransition keeps its earlier
        // value.
        if (!audioMixerSnapshotDict.TryGetValue(snapshot, out var target))
            return;
        target.TransitionTo(seconds);
        LastTransition = (snapshot, seconds);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // The intro is handled first because the snapshot part below returns early when no move is
        // pending.
        if (isPlayingMusicIntro)
        {
            musicIntroPlayedTime += dt;
            if (musicIntroPlayedTime > musicIntroClipLength)
            {
                isPlayingMusicIntro = false;
                musicIntroPlayedTime = musicIntroClipLength = 0f;
                // The loop follows only if one of these two screens is still current; otherwise
                // the music is left alone. With no current screen the pattern does not match.
                if (UIScreenManager.IsAlive && UIScreenManager.Instance.CurrentScreen?.GetScreenType() is UIScreenType.FIND_BATTLE or UIScreenType.CUSTOM_BATTLE)
                    PlayMusic(MenuMusicType.snd_preparebattle_loop, false, true);
            }
        }
        if (!isWaitingForSnapshotTransition)
            return;
        snapshotTransitionWaitedTime += dt;
        // The comparison is strict, so a delay of 0 moves on the first update with a positive
        // frame time.
        if (snapshotTransitionWaitedTime <= snapshotTransitionDelay)
            return;
        isWaitingForSnapshotTransition = false;
        snapshotTransitionWaitedTime = snapshotTransitionDelay = 0f;
        MoveTo(currentAudioSnapshot, snapshotTransitionTime);
    }
}
