/*
 * Checks what GameOverAudioManager plays when a battle ends, by reading the last effect, the last
 * loop and the list of snapshot requests instead of listening. Audio builds a manager with three
 * named clips, PlayBattleEndSound starts the opening, and Advance moves time on by hand until the
 * loop takes over.
 */
using Client.BattleEnd;
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Engine;

namespace Client.Tests.BattleEnd;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a freshly reset engine and
    /// disposes it afterwards.
    /// </summary>
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    private static GameOverAudioManager Audio(bool sound = true)
    {
        var audio = new GameObject("audio").AddComponent<GameOverAudioManager>();
        audio.isSoundOn = sound;
        // Each clip has 44100 samples at 44100 a second, so it lasts exactly one second.
        audio.gloryWinClip = AudioClip.Create("glory", 44100, 1, 44100);
        audio.closeWinClip = AudioClip.Create("close", 44100, 1, 44100);
        audio.winLoopClip = AudioClip.Create("loop", 44100, 1, 44100);
        return audio;
    }

    /// <summary>
    /// The rows sit on both sides of the limit: a margin of 6 is glorious, 5 is close. Both duck
    /// the mix exactly once.
    /// </summary>
    [Theory]
    [InlineData(6, "glory")]
    [InlineData(5, "close")]
    public void AWinBySixPlaysTheGloryFanfareInStepWithTheAnnouncer(int margin, string clip)
    {
        var audio = Audio();

        audio.PlayBattleEndSound(BattleEndResult.WIN, margin);

        Assert.Equal(clip, audio.LastFx!.name);
        Assert.Equal((AudioSnapshot.DUCKSOUND, 0f, 0.3f), audio.SnapshotRequests.Single());
    }

    [Fact]
    public void WhenTheFanfareIsOverTheMixReturnsAndTheThemeLoops()
    {
        var audio = Audio();
        audio.PlayBattleEndSound(BattleEndResult.WIN, 8);

        audio.Advance(0.5f);
        Assert.Null(audio.LastLoop);
        // Brings the total to 1.1 s, just past the one-second fanfare.
        audio.Advance(0.6f);

        Assert.Equal("loop", audio.LastLoop!.name);
        Assert.Equal(AudioSnapshot.NORMAL, audio.SnapshotRequests[^1].Snapshot);
    }

    [Fact]
    public void WithTheSoundOffTheResultStaysSilentAndTheMixKeepsItsSnapshot()
    {
        var audio = Audio(sound: false);

        audio.PlayBattleEndSound(BattleEndResult.WIN, 8);
        audio.Advance(2f);

        Assert.Null(audio.LastFx);
        Assert.Null(audio.LastLoop);
        Assert.Empty(audio.SnapshotRequests);
    }

    /// <summary>
    /// Without a clip there is no length to wait for, so a single frame must be enough to reach the
    /// loop.
    /// </summary>
    [Fact]
    public void AMissingFanfareEndsTheOpeningOnTheNextFrame()
    {
        var audio = Audio();
        audio.gloryWinClip = null;

        audio.PlayBattleEndSound(BattleEndResult.WIN, 8);
        audio.Advance(1f / 60f);

        Assert.False(audio.IsPlayingOpening);
        Assert.Equal("loop", audio.LastLoop!.name);
    }

    [Fact]
    public void TheShippedClickOfABattleButtonPlaysOnTheBattleEndsEffectSource()
    {
        var audio = Audio();
        audio.LoadClips(SoundBank.Open(Client.Tests.Startup.StartupTest.ContentRoot()));

        var length = audio.PlaySFXByType(InGameAudioType.snd_clickButtonIngame);

        Assert.True(length > 0f, "the shipped sounds have no battle button click");
        Assert.Equal(GameOverAudioManager.InterfaceFolder + InGameAudioType.snd_clickButtonIngame, audio.LastFx!.name);
    }

    /// <summary>
    /// An empty bank must give a length of 0 and leave LastFx null, not throw.
    /// </summary>
    [Fact]
    public void AKindWithoutAClipPlaysNothing()
    {
        var audio = Audio();
        audio.LoadClips(SoundBank.FromLines([]));

        Assert.Equal(0f, audio.PlaySFXByType(InGameAudioType.snd_clickButtonIngame));
        Assert.Null(audio.LastFx);
    }
}
