/*
 * Checks audio clips, sources, mixers and distance fading without a sound device, so playback is
 * judged by engine time and by the volume of the voices the host keeps. Clips may put off filling
 * their samples until first use, in the same way for reads and partial writes. Playing a source
 * adds a voice to the host's Audio, and the volume tests read that voice after mixer or position
 * changes. Simulated time must be run forward before a transition, a stop or a move takes effect
 * on it.
 */
namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    public enum FirstTouch
    {
        Data,
        GetData,
        SetData,
    }

    // A clip left to a fill must give the filled samples however it is first read or partly written, and fill once.
    [Theory]
    [InlineData(FirstTouch.Data)]
    [InlineData(FirstTouch.GetData)]
    [InlineData(FirstTouch.SetData)]
    public void AClipLeftToAFillIsFilledOnceWhenFirstTouched(FirstTouch touch)
    {
        var fills = 0;
        var clip = AudioClip.CreateLater("later", 4, 1, 22050, samples =>
        {
            fills++;
            Array.Fill(samples, 0.5f);
        });
        var version = clip.Version;

        Assert.Equal(0, fills);
        // The length comes from the sample count and rate alone, so asking for it must not trigger
        // the fill.
        Assert.Equal(4f / 22050, clip.length);
        var got = new float[4];
        switch (touch)
        {
            case FirstTouch.Data:
                clip.Data.CopyTo(got);
                break;
            case FirstTouch.GetData:
                clip.GetData(got, 0);
                break;
            default:
                // The write lands on the filled samples, not under them.
                clip.SetData([-1f], 3);
                Assert.True(clip.Version > version);
                clip.GetData(got, 0);
                break;
        }

        // The write at offset 3 replaces only the last sample; the first three must still come
        // from the fill.
        Assert.Equal([0.5f, 0.5f, 0.5f, touch == FirstTouch.SetData ? -1f : 0.5f], got);
        Assert.Equal(1, fills);
        Assert.False(clip.FillPending);
        _ = clip.Data;
        Assert.Equal(1, fills);
    }

    /// <summary>
    /// Ten seconds of stereo at 22050 Hz is 441000 float samples, about 1.76 MB. The limit of
    /// 220500 bytes leaves room for small objects but not for the buffer.
    /// </summary>
    [Fact]
    public void AClipLeftToAFillHoldsNoSamplesUntilTouched()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = AudioClip.CreateLater("long", 10 * 22050, 2, 22050, samples => Array.Fill(samples, 0.5f));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 10 * 22050, $"a ten-second clip nothing heard took {allocated} bytes");
        // Reading the last sample then proves that the fill still happens and covers the full
        // length.
        Assert.Equal(0.5f, clip.Data[^1]);
    }

    [Fact]
    public void SourcePlaysForTheClipLengthThenStopsWithoutADevice()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("beep", ClipSynth.Wave.Sine, 440f, 440f, 0.5f);

        source.Play();
        // The tone lasts 0.5 s, so the source is still playing at 0.4 s and has ended by 0.6 s.
        _host.RunFor(0.4);
        Assert.True(source.isPlaying);
        _host.RunFor(0.2);

        Assert.False(source.isPlaying);
        Assert.False(_host.Audio.HasDevice);
    }

    [Fact]
    public void LoopingSourceKeepsPlayingAndStopsOnDeactivate()
    {
        var go = new GameObject("s");
        var source = go.AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("hum", ClipSynth.Wave.Square, 110f, 110f, 0.1f);
        source.loop = true;
        source.Play();
        // One second is ten lengths of the 0.1 s clip, so only looping can explain that it still
        // plays.
        _host.RunFor(1.0);
        Assert.True(source.isPlaying);

        go.SetActive(false);

        Assert.False(source.isPlaying);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    [Fact]
    public void SnapshotTransitionBlendsGroupVolumeOverTime()
    {
        var mixer = new AudioMixer("Main", "Music", "SFX");
        var quiet = mixer.AddSnapshot("Quiet", new Dictionary<string, float> { ["MusicVolume"] = -80f });
        var music = mixer.FindMatchingGroups("Music")[0];

        quiet.TransitionTo(1f);
        _host.RunFor(0.5);
        mixer.GetFloat("MusicVolume", out var half);
        _host.RunFor(0.6);
        mixer.GetFloat("MusicVolume", out var end);

        // Halfway from 0 to -80 dB is -40; the margin of 5 either way allows for time advancing in
        // whole frames.
        Assert.InRange(half, -45f, -35f);
        Assert.Equal(-80f, end);
        // -80 dB counts as full silence: the plain formula would give a gain of 0.0001, but
        // exactly 0 is expected.
        Assert.Equal(0f, music.Gain);
        Assert.Equal("Master/Music", music.Path);
    }
    [Fact]
    public void SnapshotAndGroupVolumeChangesReachAVoiceAlreadyPlaying()
    {
        var mixer = new AudioMixer("Main", "Music", "SFX");
        var duck = mixer.AddSnapshot("Duck", new Dictionary<string, float> { ["MusicVolume"] = -20f });
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("hum", ClipSynth.Wave.Sine, 220f, 220f, 0.5f);
        source.loop = true;
        source.outputAudioMixerGroup = mixer.FindMatchingGroups("Music")[0];
        source.Play();
        // The voice is taken before the mixer changes, so the later checks show that a running
        // voice is updated and not replaced by a new one.
        var voice = Assert.Single(_host.Audio.Voices);
        Assert.Equal(1f, voice.Volume);

        duck.TransitionTo(0.5f);
        _host.RunFor(0.6);
        // -20 dB is a gain of 10^(-20/20) = 0.1.
        Assert.Equal(0.1f, voice.Volume, 3);

        // Music sits under Master, so silencing the parent silences the voice whatever the level
        // of its own group.
        mixer.SetFloat("MasterVolume", -80f);
        _host.RunFor(0.05);
        Assert.Equal(0f, voice.Volume);
    }

    /// <summary>
    /// Logarithmic fading is the minimum distance over the distance, so 1 / 4 = 0.25. Linear fading
    /// runs from 2 to 20, so 11 gives (20 - 11) / (20 - 2) = 0.5. Both give full volume at the
    /// minimum and nothing beyond the maximum of 20.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 25f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    public void SpatialVoiceFadesWithItsDistanceToTheListener(AudioRolloffMode rolloff, float distance, float expected)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("shot").AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("bang", ClipSynth.Wave.Noise, 100f, 100f, 1f);
        source.spatialBlend = 1f;
        source.rolloffMode = rolloff;
        source.minDistance = rolloff == AudioRolloffMode.Linear ? 2f : 1f;
        source.maxDistance = 20f;
        source.Play();

        // The source moves after Play, so a short run is needed for the voice to pick up the new
        // distance.
        source.transform.position = new Vector3(distance, 0f, 0f);
        _host.RunFor(0.02);

        Assert.Equal(expected, Assert.Single(_host.Audio.Voices).Volume, 3);
    }

    [Fact]
    public void HalfSpatialVoiceKeepsHalfItsVolumeFarAway()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("shot").AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("bang", ClipSynth.Wave.Sine, 100f, 100f, 1f);
        source.spatialBlend = 0.5f;
        source.transform.position = new Vector3(0f, 0f, 900f);
        source.Play();

        // At 900 units the spatial half adds nothing, which leaves the flat half: 1 - 0.5 = 0.5.
        // No time is run, so Play itself must work out the volume from the position set before it.
        Assert.Equal(0.5f, Assert.Single(_host.Audio.Voices).Volume, 3);
    }
}
