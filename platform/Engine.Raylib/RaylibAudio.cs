/*
 * Plays each voice through its own Raylib sound alias, so voices of one clip share its samples but
 * keep their own volume, pitch and pan. Play stores the alias in the voice's BackendHandle, where
 * Update, Stop and EndFrame look for it; a voice without one is passed over. The converted sounds
 * are cached per clip and live until the clip's version changes or Dispose runs.
 */
namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Sound through Raylib's audio device. When no device opens (a server, a virtual display) every call is a no-op
/// and the engine keeps time as usual, so nothing else notices.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, (R.Sound Sound, int Version)> _sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled by Play from the Loop flag at that moment and emptied by Stop, so a later change of
    /// the flag has no effect here.
    /// </summary>
    private readonly List<AudioVoice> _looping = [];

    public RaylibAudio()
    {
        // Without a sound card the audio library only prints a page of errors before failing; skip it.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && Environment.GetEnvironmentVariable("PULSE_SERVER") is null)
            return;
        try
        {
            RL.InitAudioDevice();
            HasDevice = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A missing native library or entry point counts as having no device, so the game
            // still starts.
            HasDevice = false;
        }
    }

    public bool HasDevice { get; }

    public void Play(AudioVoice voice)
    {
        if (!HasDevice)
            return;
        var alias = RL.LoadSoundAlias(SoundOf(voice.Clip));
        voice.BackendHandle = alias;
        Apply(voice, alias);
        RL.PlaySound(alias);
        if (voice.Loop)
            _looping.Add(voice);
    }

    public void Update(AudioVoice voice)
    {
        if (!HasDevice || voice.BackendHandle is not R.Sound alias)
            return;
        Apply(voice, alias);
        if (voice.Paused)
            RL.PauseSound(alias);
        else
            RL.ResumeSound(alias);
    }

    public void Stop(AudioVoice voice)
    {
        if (!HasDevice || voice.BackendHandle is not R.Sound alias)
            return;
        // The alias is unloaded only here, so a voice that has played to its end still needs a
        // Stop.
        RL.StopSound(alias);
        RL.UnloadSoundAlias(alias);
        voice.BackendHandle = null;
        _looping.Remove(voice);
    }

    /// <summary>Restarts looping voices whose device sound ran out.</summary>
    public void EndFrame()
    {
        foreach (var voice in _looping)
        {
            // A paused sound also reports that it is not playing, so without the Paused test a
            // paused loop would start again.
            if (voice is { Paused: false, BackendHandle: R.Sound alias } && !RL.IsSoundPlaying(alias))
                RL.PlaySound(alias);
        }
    }

    public void Dispose()
    {
        if (!HasDevice)
            return;
        foreach (var (sound, _) in _sounds.Values)
            RL.UnloadSound(sound);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    private static void Apply(AudioVoice voice, R.Sound sound)
    {
        RL.SetSoundVolume(sound, voice.Volume);
        RL.SetSoundPitch(sound, Math.Max(0.01f, voice.Pitch));
        // Turns the range -1 to 1 round into 1 to 0: a pan of -1 gives 1, 0 gives 0.5 and 1 gives
        // 0.
        RL.SetSoundPan(sound, 0.5f - voice.Pan * 0.5f);
    }

    private unsafe R.Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var entry) && entry.Version == clip.Version)
            return entry.Sound;
        // On a cache miss the entry is the default with no frames, so this unloads only a sound of
        // an outdated version.
        if (entry.Sound.FrameCount > 0)
            RL.UnloadSound(entry.Sound);
        var data = clip.Data;
        var pcm = new short[data.Length];
        // Clamping first keeps the cast within 16 bits: 1.5 becomes 32767, and -1 becomes -32767.
        for (var i = 0; i < data.Length; i++)
            pcm[i] = (short)(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
        R.Sound sound;
        // The array is pinned only for the load, which copies the samples into the sound's own
        // buffer.
        fixed (short* p = pcm)
        {
            var wave = new R.Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        _sounds[clip] = (sound, clip.Version);
        return sound;
    }
}
