namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SourcePlaysForTheClipLengthThenStopsWithoutADevice()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("beep", ClipSynth.Wave.Sine, 440f, 440f, 0.5f);

        source.Play();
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

        Assert.InRange(half, -45f, -35f);
        Assert.Equal(-80f, end);
        Assert.Equal(0f, music.Gain);
        Assert.Equal("Master/Music", music.Path);
    }
}
