/*
 * Checks that SoundBank gives each game in one process the right samples on clips of its own,
 * although sample data may be kept between games. Each game is played out by resetting EngineHost
 * and the foundation statics, opening a bank on a temporary content folder and loading clips. The
 * expected samples come from SoundTable.Mix or from a bank built straight from the lines. Statics
 * are reset again at the end, so later tests start without this state.
 */
using Client.Foundation;
using Client.Foundation.Audio;
using Engine;

namespace Client.Tests.Foundation.Audio;

/// <summary>The synthesised sounds of each game in a process that runs several in turn, as the tests do.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// snd_a has two lines and so two layers, of 0.15 and 0.1 seconds, which makes the mix cover
    /// layers of unequal length.
    /// </summary>
    private static readonly string[] Table =
    [
        "MenuSFX/snd_a\tSquare\t0.4\tA4:0.05 -:0.02 C5>E5:0.08",
        "MenuSFX/snd_a\tNoise\t0.2\t200:0.1",
        "MenuMusic/snd_b\tTriangle\t0.3\tE5:0.1 G5:0.1",
    ];

    /// <summary>
    /// Makes a new folder on each call, so a test can rewrite its table without touching another's.
    /// </summary>
    private static string Content()
    {
        var content = Directory.CreateTempSubdirectory("sound-bank").FullName;
        Directory.CreateDirectory(Path.Combine(content, "audio"));
        File.WriteAllLines(Path.Combine(content, "audio", SoundBank.TableName), Table);
        return content;
    }

    // A game without sound (headless) reads no clip's samples and so mixes none; a clip's first read mixes it.
    [Fact]
    public void AClipKnowsItsLengthAtOnceAndIsMixedOnlyWhenItsSamplesAreFirstRead()
    {
        var layers = SoundTable.Parse(Table, _ => { });
        using var host = EngineHost.Reset();
        FoundationStatics.ResetAll();
        var bank = SoundBank.Open(Content());
        foreach (var (path, its) in layers)
        {
            var mix = SoundTable.Mix(its);
            var clip = bank.Load(path)!;

            // The order matters: the length must be known while the fill is pending, and reading
            // Data is what ends that state.
            Assert.True(clip.FillPending);
            Assert.Equal(mix.Length, clip.samples);
            Assert.Equal(mix, clip.Data.ToArray());
            Assert.False(clip.FillPending);
        }
        FoundationStatics.ResetAll();
    }

    [Fact]
    public void EachOfThreeGamesInTurnGetsTheSoundsOfAFreshMixOnItsOwnClips()
    {
        var content = Content();
        var seen = new List<AudioClip>();
        // The first game mixes, the second mixes and keeps the samples, the third takes the kept ones.
        for (var game = 1; game <= 3; game++)
        {
            using var host = EngineHost.Reset();
            FoundationStatics.ResetAll();
            var bank = SoundBank.Open(content);
            var fresh = SoundBank.FromLines(Table);
            foreach (var path in fresh.Paths)
            {
                var clip = bank.Load(path)!;
                var expected = fresh.Load(path)!;
                Assert.Equal((expected.samples, expected.frequency, expected.channels), (clip.samples, clip.frequency, clip.channels));
                Assert.Equal(expected.Data.ToArray(), clip.Data.ToArray());
                // Samples may be shared between games but clip objects may not, so every clip
                // handed out earlier is remembered in seen.
                Assert.DoesNotContain(clip, seen);
                seen.Add(clip);
            }
            FoundationStatics.ResetAll();
        }
    }

    [Fact]
    public void AGameAfterTheTableFileChangedGetsTheNewSounds()
    {
        var content = Content();
        // Two games open the old table first, so the last one meets a path this process has
        // already used.
        for (var game = 1; game <= 2; game++)
        {
            using var host = EngineHost.Reset();
            FoundationStatics.ResetAll();
            SoundBank.Open(content).Load("MenuMusic/snd_b");
        }
        string[] changed = [.. Table[..2], "MenuMusic/snd_b\tSine\t0.5\tC4:0.3"];
        File.WriteAllLines(Path.Combine(content, "audio", SoundBank.TableName), changed);
        // Moves the write time clearly ahead, because two writes in quick succession could
        // otherwise carry the same time stamp.
        File.SetLastWriteTimeUtc(Path.Combine(content, "audio", SoundBank.TableName), DateTime.UtcNow.AddMinutes(1));

        using var last = EngineHost.Reset();
        FoundationStatics.ResetAll();
        Assert.Equal(SoundBank.FromLines(changed).Load("MenuMusic/snd_b")!.Data.ToArray(), SoundBank.Open(content).Load("MenuMusic/snd_b")!.Data.ToArray());
        FoundationStatics.ResetAll();
    }
}
