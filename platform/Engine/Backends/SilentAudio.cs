namespace Engine;

/// <summary>No device: voices play in silence (their timing still runs in the engine). It counts what was started, by clip.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly Dictionary<string, int> _byClip = new(StringComparer.Ordinal);

    public bool HasDevice => false;
    public int Started { get; private set; }

    /// <summary>How often each clip (by name) was started since the backend was made.</summary>
    public IReadOnlyDictionary<string, int> StartedByClip => _byClip;

    public void Play(AudioVoice voice)
    {
        Started++;
        var name = voice.Clip.name ?? "";
        _byClip[name] = _byClip.GetValueOrDefault(name) + 1;
    }

    public void Update(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void EndFrame() { }
    public void Dispose() { }
}
