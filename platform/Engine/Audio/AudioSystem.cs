namespace Engine;

/// <summary>The voices of one engine: it advances their positions each frame and tells the backend what to play.</summary>
public sealed class AudioSystem
{
    private readonly EngineHost _host;
    private readonly List<AudioVoice> _voices = [];

    internal AudioSystem(EngineHost host) => _host = host;

    private readonly List<AudioMixer> _transitions = [];
    private float _masterVolume = 1f;
    private bool _paused;

    public int PlayingCount => _voices.Count;

    /// <summary>Enabled listeners; the first is where spatial voices are heard from.</summary>
    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Voices playing now (read-only view; tests check what sounds).</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = value;
    }

    /// <summary>Pauses every voice (the listener's pause).</summary>
    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    internal void Track(AudioMixer mixer)
    {
        if (!_transitions.Contains(mixer))
            _transitions.Add(mixer);
    }

    public bool HasDevice => _host.Backends.Audio.HasDevice;

    /// <summary>Starts a voice; it plays until it ends (unless looping) or is stopped.</summary>
    public void Play(AudioVoice voice)
    {
        if (_voices.Contains(voice))
            return;
        voice.IsFinished = false;
        voice.Volume = FinalVolume(voice);
        _voices.Add(voice);
        Guard(() => _host.Backends.Audio.Play(voice));
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice))
            return;
        voice.IsFinished = true;
        Guard(() => _host.Backends.Audio.Stop(voice));
    }

    public void Changed(AudioVoice voice)
    {
        if (!_voices.Contains(voice))
            return;
        voice.Volume = FinalVolume(voice);
        Guard(() => _host.Backends.Audio.Update(voice));
    }

    /// <summary>
    /// The volume a voice plays at now: its source volume, the gain of its mixer group and the groups above (so
    /// snapshots and group volumes reach voices already playing), its distance to the listener and the listener volume.
    /// </summary>
    public float FinalVolume(AudioVoice voice)
    {
        var volume = voice.SourceVolume * (voice.Group?.Gain ?? 1f) * _masterVolume;
        if (voice.Emitter is { } emitter && voice.Spatial.Blend > 0f && Listeners.Count > 0 && emitter != null)
            volume *= voice.Spatial.Attenuation(Vector3.Distance(emitter.position, Listeners[0].transform.position));
        return Mathf.Clamp01(volume);
    }

    public void StopAll()
    {
        foreach (var voice in _voices.ToArray())
            Stop(voice);
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        for (var i = _transitions.Count - 1; i >= 0; i--)
        {
            if (!_transitions[i].Advance(unscaledDeltaTime))
                _transitions.RemoveAt(i);
        }
        if (_paused)
        {
            _host.Backends.Audio.EndFrame();
            return;
        }
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            Refresh(voice);
            if (voice.Paused)
                continue;
            voice.Position += unscaledDeltaTime * voice.Pitch;
            var length = voice.Clip.length;
            if (voice.Position < length)
                continue;
            if (voice.Loop && length > 0f)
                voice.Position %= length;
            else
                Stop(voice);
        }
        _host.Backends.Audio.EndFrame();
    }

    private void Refresh(AudioVoice voice)
    {
        var volume = FinalVolume(voice);
        if (MathF.Abs(volume - voice.Volume) < 1e-4f)
            return;
        voice.Volume = volume;
        Push(voice);
    }

    // Apart from Refresh, which runs for every voice each frame: its closure is made only when a volume changed.
    private void Push(AudioVoice voice) => Guard(() => _host.Backends.Audio.Update(voice));

    // A sound failing must never take the frame down with it.
    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"audio: {e.Message}");
        }
    }
}
