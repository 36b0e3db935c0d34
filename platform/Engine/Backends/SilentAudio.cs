namespace Engine;

/// <summary>No device: voices play in silence (their timing still runs in the engine).</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool HasDevice => false;
    public int Started { get; private set; }
    public void Play(AudioVoice voice) => Started++;
    public void Update(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void EndFrame() { }
    public void Dispose() { }
}
