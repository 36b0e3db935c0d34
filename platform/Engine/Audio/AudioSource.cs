/*
 * Turns a component's settings into AudioVoice objects and hands them to the host's audio system,
 * which moves their position on and ends them. The source holds on to the voice started by Play
 * alone; most setters store their value and call Refresh, which copies the settings to that voice
 * and reports the change. One-shot voices take the settings at their start and are not kept, so
 * later changes to the source, and Stop, do not reach them.
 */
namespace Engine;

/// <summary>
/// Plays clips. Playing state and time follow the engine clock even when no audio device exists, so game code
/// sees the same behaviour with sound or in silence. A source on an inactive object stops.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AudioSource : Behaviour
{
    /// <summary>
    /// Stays set after the clip ends by itself, which is why isPlaying must also check IsFinished;
    /// Stop is what clears it.
    /// </summary>
    private AudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private bool _mute;

    /// <summary>
    /// A change takes effect at the next Play, since a voice keeps the clip it was made with; the
    /// same goes for loop.
    /// </summary>
    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; } = true;
    private AudioMixerGroup? _group;
    private AudioSpatial _spatial = AudioSpatial.Flat;

    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => _group;
        set
        {
            _group = value;
            Refresh();
        }
    }

    /// <summary>0 plays the same everywhere; 1 fades fully with the distance to the listener.</summary>
    public float spatialBlend
    {
        get => _spatial.Blend;
        set => SetSpatial(_spatial with { Blend = Mathf.Clamp01(value) });
    }

    public float minDistance
    {
        get => _spatial.MinDistance;
        set => SetSpatial(_spatial with { MinDistance = MathF.Max(0f, value) });
    }

    public float maxDistance
    {
        get => _spatial.MaxDistance;
        set => SetSpatial(_spatial with { MaxDistance = MathF.Max(0f, value) });
    }

    public AudioRolloffMode rolloffMode
    {
        get => _spatial.Rolloff;
        set => SetSpatial(_spatial with { Rolloff = value });
    }
    public int priority { get; set; } = 128;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            Refresh();
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Refresh();
        }
    }

    public float panStereo
    {
        get => _pan;
        set
        {
            _pan = Mathf.Clamp(value, -1f, 1f);
            Refresh();
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Refresh();
        }
    }

    /// <summary>
    /// The global AudioListener.pause does not show here: it halts the audio system without marking
    /// the voices as paused.
    /// </summary>
    public bool isPlaying => _voice is { IsFinished: false, Paused: false };

    /// <summary>Seconds into the current clip.</summary>
    public float time => _voice is null ? 0f : (float)_voice.Position;

    public void Play()
    {
        if (clip is null)
            return;
        // The old voice must go first, or it would play on with nothing left that could stop it.
        Stop();
        _voice = NewVoice(clip, 1f, loop);
        gameObject.Host.Audio.Play(_voice);
    }

    /// <summary>Plays a clip over whatever this source is playing; it cannot be stopped on its own.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled)
            return;
        // Looping is off whatever the loop property says, because no one holds this voice to stop
        // it later.
        gameObject.Host.Audio.Play(NewVoice(oneShot, volumeScale, false));
    }

    public void Stop()
    {
        if (_voice is null)
            return;
        // The audio system ignores a voice it has already dropped, so this also works after the
        // clip has ended.
        gameObject.Host.Audio.Stop(_voice);
        _voice = null;
    }

    public void Pause()
    {
        if (_voice is null)
            return;
        // The audio system skips the position of a paused voice, so UnPause carries on from the
        // same point.
        _voice.Paused = true;
        gameObject.Host.Audio.Changed(_voice);
    }

    public void UnPause()
    {
        if (_voice is null)
            return;
        _voice.Paused = false;
        gameObject.Host.Audio.Changed(_voice);
    }

    /// <summary>Plays a clip at a point through a temporary source.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.Play();
        // The new source has pitch 1, so the clip's length is also its playing time and the object
        // outlives the sound.
        Object.Destroy(go, clip.length);
    }

    internal override void DoEnable()
    {
        // A voice that already exists is not restarted. DoDisable clears it, so enabling the
        // object again plays the clip from its start.
        if (playOnAwake && clip is not null && _voice is null)
            Play();
    }

    internal override void DoDisable() => Stop();

    private AudioVoice NewVoice(AudioClip c, float scale, bool looping) => new()
    {
        Clip = c,
        SourceVolume = SourceVolume(scale),
        Group = _group,
        Emitter = transform,
        Spatial = _spatial,
        Pitch = _pitch,
        Pan = _pan,
        Loop = looping,
    };

    /// <summary>
    /// Mute is a volume of 0, not a pause: the voice's position keeps moving, and unmuting comes in
    /// at the later point.
    /// </summary>
    private float SourceVolume(float scale) => _mute ? 0f : _volume * scale;

    private void SetSpatial(AudioSpatial spatial)
    {
        _spatial = spatial;
        Refresh();
    }

    private void Refresh()
    {
        // Without a voice or a host there is nothing to tell; the fields keep the values and
        // NewVoice picks them up at the next Play.
        if (_voice is null || !IsAttached)
            return;
        _voice.SourceVolume = SourceVolume(1f);
        _voice.Group = _group;
        _voice.Spatial = _spatial;
        _voice.Pitch = _pitch;
        _voice.Pan = _pan;
        gameObject.Host.Audio.Changed(_voice);
    }
}
#pragma warning restore IDE1006
