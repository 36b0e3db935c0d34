/*
 * Exercises the audio sample scene two ways. Two tests host the engine in-process on headless
 * backends and look at the audio manager and the effect buttons; the third starts the app as a
 * separate process, once per language, and compares pixels of the two screenshots. The in-process
 * tests reset the foundation statics before they build the host, register the scenes on it, load
 * the sample by name and step twice before they look at anything.
 */
using App.Demo;
using Client.Foundation;
using Client.Foundation.Audio;
using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>The audio sample: menu music and effects on the silent backend, and the panel in the window in both languages.</summary>
public class AudioSampleTests
{
    [Fact]
    public void SampleScenePlaysTheHomeMusicAndAnEffectOnTheSilentBackend()
    {
        // The audio manager is reached through a static instance, so the reset comes before the
        // new host and is repeated at the end for the tests that follow.
        FoundationStatics.ResetAll();
        var backends = EngineBackends.Headless();
        using var host = EngineHost.Reset(new EngineOptions { Backends = backends, Clock = new TestClock(), DataPath = AppProcess.TempDataDir() });
        DemoScenes.Register(host.Scenes);

        SceneManager.LoadScene(AudioSample.SceneName);
        host.Step();
        host.Step();

        var audio = AudioManager.Instance;
        Assert.True(audio.IsInitialized);
        Assert.Equal(MenuMusicType.snd_music_gui_1, audio.CurrentMusicType);
        Assert.True(audio.musicSource!.isPlaying);
        Assert.True(audio.musicSource.loop);
        Assert.True(audio.IsPlayingFX());
        var coin = GameObject.Find(nameof(MenuSfxType.snd_gui_coin_solo))!.GetComponent<Button>()!;
        coin.onClick.Invoke();
        Assert.Contains(audio.FxSources, s => s.isPlaying && s.clip == audio.GetAudioClip(MenuSfxType.snd_gui_coin_solo));
        // Three starts are the least that fits the checks above: the looping music, the effect
        // already playing after the two steps, and the coin effect from the click.
        Assert.True(((SilentAudio)backends.Audio).Started >= 3);
        FoundationStatics.ResetAll();
    }

    [Fact]
    public void EveryEffectButtonSaysWhatItPlays()
    {
        FoundationStatics.ResetAll();
        using var host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(), Clock = new TestClock(), DataPath = AppProcess.TempDataDir() });
        DemoScenes.Register(host.Scenes);

        SceneManager.LoadScene(AudioSample.SceneName);
        host.Step();
        host.Step();

        var effects = Engine.Object.FindObjectsOfType<SFXPlaySound>();
        Assert.Equal(5, effects.Length);
        var captions = effects.Select(e => e.GetComponentInChildren<Text>()!.text).ToList();
        Assert.All(captions, c => Assert.False(string.IsNullOrWhiteSpace(c)));
        // Captions must differ from one another: if two of the five were the same, Distinct would
        // leave 4 and the comparison would fail.
        Assert.Equal(captions.Count, captions.Distinct().Count());
        FoundationStatics.ResetAll();
    }

    /// <summary>
    /// Writes the language into prefs.json before the run, so the app finds it at its start, and
    /// fixes the locale so the machine's own does not matter. The picture is read and copied to the
    /// temp folder before the data folder that holds it is deleted.
    /// </summary>
    private static PngFile Shot(int language)
    {
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "audio.png");
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + language + "}}");
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "en_US.UTF-8", ["LANG"] = "en_US.UTF-8" };

        var result = AppProcess.Run(["--scene", AudioSample.SceneName, "--frames", "40", "--screenshot", shot, "--data-dir", dir], env);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        File.Copy(shot, Path.Combine(Path.GetTempPath(), $"kestrivane-audio-{language}.png"), overwrite: true);
        Directory.Delete(dir, recursive: true);
        return png;
    }

    [Fact]
    public void SamplePanelDrawsInEnglishAndSpanishWithTheMeterMoving()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");

        var english = Shot(10);
        var spanish = Shot(34);

        var differing = 0;
        // Every fourth pixel both ways gives 180 x 320 = 57,600 samples, so the limit of 100 asks
        // for a difference in under 0.2% of them.
        for (var y = 0; y < 720; y += 4)
        {
            for (var x = 0; x < 1280; x += 4)
            {
                if (english.Pixel(x, y) != spanish.Pixel(x, y))
                    differing++;
            }
        }
        Assert.True(differing > 100, "the English and Spanish panels look the same: the language did not switch");
        Assert.True(AccentPixels(english) > 1000, "the level meter shows no bars above their rest height");
    }

    // Meter bars stand in the lower part of the panel; at rest they are 8 units high, playing music lifts them.
    private static int AccentPixels(PngFile png)
    {
        // The region is 130 rows of 880 pixels, 114,400 in all. A pixel such as (240, 190, 60)
        // counts; white does not, because its green and blue are over their limits.
        var count = 0;
        for (var y = 480; y < 610; y++)
        {
            for (var x = 200; x < 1080; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (r > 220 && g > 160 && g < 220 && b < 110)
                    count++;
            }
        }
        return count;
    }
}
