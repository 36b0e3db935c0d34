namespace Engine;

/// <summary>
/// Plays voices. The engine keeps each voice's position and playing state itself, so a silent backend behaves
/// exactly like a real one to game code; the backend only makes the sound.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when no audio device could be opened (sound is then silent).</summary>
    bool HasDevice { get; }

    void Play(AudioVoice voice);

    /// <summary>Applies changed volume, pitch, pan or pause of a playing voice.</summary>
    void Update(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>Called once per frame after the audio of the frame was updated.</summary>
    void EndFrame();
}
