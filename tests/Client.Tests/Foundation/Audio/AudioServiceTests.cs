/*
 * Exercises menu sound from the table of notes up to the components that play it. AudioManager is
 * tested with a hand-built AudioConfig and with fields set through a template, SoundBank and
 * SoundTable with the shipped table and with single lines, and MenuAudioManager through a template
 * of its own. The AudioManager tests assign the config, step Host so that set-up can run, and then
 * read back sources, groups and clips. Play calls return a length in seconds, or 0 when nothing
 * starts, and many assertions rest on that.
 */
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Tests.Foundation.Audio;

/// <summary>The menu sound service on the silent backend.</summary>
public class AudioServiceTests : FoundationTest
{
    /// <summary>
    /// Mono at 8000 samples a second, so a clip lasts exactly the seconds asked for: 2 gives 16000
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

    /// <summary>
    /// Shared by the tests and compared by reference, so a test can tell which clip a source holds
    /// even where lengths are equal.
    /// </summary>
    private static readonly AudioClip Tap = Clip("tap"), Back = Clip("back"), Coin = Clip("coin"), Opening = Clip("opening", 2f);
    private static readonly AudioClip Home = Clip("home", 30f), Shop = Clip("shop", 30f);

    /// <summary>
    /// Gives a running service. The config has to be in place before the first step, as set-up
    /// reads it; gameInit decides whether effects may sound.
    /// </summary>
    private AudioManager Service(bool gameInit = true)
    {
        var config = new AudioConfig();
        // The touch sound is listed twice, Tap before Coin, so that a lookup shows which row it
        // takes. snd_gui_sell is left out on purpose for the test of a kind without a clip.
        config.audioConfig.AddRange([
            new AudioOnce(MenuSfxType.snd_gui_touch_normal, Tap), new AudioOnce(MenuSfxType.snd_gui_touch_normal, Coin),
            new AudioOnce(MenuSfxType.snd_gui_back, Back), new AudioOnce(MenuSfxType.snd_gui_coin_solo, Coin),
            new AudioOnce(MenuSfxType.snd_gui_touch_openevent, Opening)]);
        config.musicConfig.AddRange([new MusicOnce(MenuMusicType.snd_music_gui_1, Home), new MusicOnce(MenuMusicType.snd_music_shop, Shop)]);
        var audio = AudioManager.Instance;
        audio.audioConfig = config;
        Host.Step();
        audio.IsGameInit = gameInit;
        Host.Step();
        return audio;
    }

    [Fact]
    public void SetUpMakesTheSourcesAndRoutesThemToTheirGroups()
    {
        var audio = Service();

        Assert.True(audio.IsInitialized);
        // No effect sources were authored, so set-up makes its own pool of two. The test of the
        // third effect depends on that size.
        Assert.Equal(2, audio.FxSources.Count);
        Assert.Same(audio.GetGroup(MixedGroup.GUISFX), audio.FxSources[0].outputAudioMixerGroup);
        Assert.Same(audio.GetGroup(MixedGroup.GUIMUSIC), audio.musicSource!.outputAudioMixerGroup);
        Assert.Same(audio.GetGroup(MixedGroup.ANNOUCER), audio.annouSource!.outputAudioMixerGroup);
    }

    [Fact]
    public void AskingForTheMusicThatPlaysReturnsZeroAndDoesNotRestartIt()
    {
        var audio = Service();
        Assert.Equal(30f, audio.PlayMusic(MenuMusicType.snd_music_gui_1, false, true), 3);
        // Playback has to move off zero first; otherwise a restart would leave the same position
        // and go unnoticed.
        Host.RunFor(2);
        var position = audio.musicSource!.time;

        Assert.Equal(0f, audio.PlayMusic(MenuMusicType.snd_music_gui_1, false, true));
        Assert.Equal(position, audio.musicSource.time);
    }

    [Fact]
    public void FadedMusicSwitchTakesASecondMore()
    {
        var audio = Service();
        audio.PlayMusic(MenuMusicType.snd_music_gui_1, false, true);

        // With the fade the result is the 30 seconds of the clip plus 1 for the fade, 31 in all.
        // The current type changes at once, while the clip is checked only after 1.1 seconds, when
        // the fade is over.
        var length = audio.PlayMusic(MenuMusicType.snd_music_shop, true, true);
        Assert.Equal(MenuMusicType.snd_music_shop, audio.CurrentMusicType);
        Host.RunFor(1.1);

        Assert.Equal(31f, length, 3);
        Assert.Same(Shop, audio.musicSource!.clip);
        Assert.True(audio.musicSource.isPlaying);
    }

    [Fact]
    public void EffectsBeforeTheMenuStartsAreSilentButMusicPlays()
    {
        // The flag holds back effects only: PlayFX returns 0 and starts no source, yet PlayMusic
        // still returns a length.
        var audio = Service(gameInit: false);

        Assert.Equal(0f, audio.PlayFX(MenuSfxType.snd_gui_touch_normal));
        Assert.False(audio.IsPlayingFX());
        Assert.NotEqual(0f, audio.PlayMusic(MenuMusicType.snd_music_gui_1, false, true));
    }

    [Fact]
    public void ThirdEffectCutsOffTheSecondWhileTheFirstStillPlays()
    {
        var audio = Service();

        // No time passes between the calls, so both one-second clips are still playing when the
        // third arrives. Tap keeps source 0, and Coin replaces Back on source 1.
        audio.PlayFX(MenuSfxType.snd_gui_touch_normal);
        audio.PlayFX(MenuSfxType.snd_gui_back);
        audio.PlayFX(MenuSfxType.snd_gui_coin_solo);

        Assert.Same(Tap, audio.FxSources[0].clip);
        Assert.Same(Coin, audio.FxSources[1].clip);
        Assert.True(audio.FxSources[0].isPlaying);
    }

    [Fact]
    public void FirstRowOfAKindWins() => Assert.Same(Tap, Service().GetAudioClip(MenuSfxType.snd_gui_touch_normal));

    [Fact]
    public void KindWithoutAClipPlaysNothing() => Assert.Equal(0f, Service().PlayFX(MenuSfxType.snd_gui_sell));

    [Fact]
    public void SwitchesOffPlayEverythingAtVolumeZero()
    {
        // Installed before Service is called, so the switches already read off when the sources
        // are made and get their volume.
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { IsSoundOn = () => false, IsMusicOn = () => false });

        var audio = Service();

        Assert.All(audio.FxSources, s => Assert.Equal(0f, s.volume));
        Assert.Equal(0f, audio.annouSource!.volume);
        Assert.Equal(0f, audio.musicSource!.volume);
    }

    [Fact]
    public void SnapshotRequestWithoutDelayHappensNextFrameAndASecondRequestReplacesTheFirst()
    {
        var audio = Service();

        // Both requests fall in the same frame and neither is carried out yet, so LastTransition
        // stays null. The step then performs only the later one.
        audio.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
        audio.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        Assert.Null(audio.LastTransition);
        Host.Step();

        Assert.Equal((AudioSnapshot.NORMAL, 0.3f), audio.LastTransition);
    }

    [Fact]
    public void SpecialEventOpeningDucksAtOnceAndRestoresAfterItsClip()
    {
        var audio = Service();

        // The duck needs no step, unlike a request through TransitAudioSnapshot. Opening lasts 2
        // seconds, so the sound is still ducked at 1.5 and back to normal at 2.2.
        audio.PlaySpecialEventOpening();
        Assert.Equal((AudioSnapshot.DUCKSOUND, 0.3f), audio.LastTransition);
        Host.RunFor(1.5);
        Assert.Equal(AudioSnapshot.DUCKSOUND, audio.LastTransition!.Value.Snapshot);
        Host.RunFor(0.7);

        Assert.Equal((AudioSnapshot.NORMAL, 0.3f), audio.LastTransition);
    }

    [Fact]
    public void MissingAudioTableLeavesTheServiceUninitialised()
    {
        var audio = AudioManager.Instance;

        Assert.False(audio.IsInitialized);
    }
}

/// <summary>
/// Covers what can be set on the component or its config beforehand: hero voices, a source pool,
/// mixer snapshots and hero selection lines.
/// </summary>
public class AudioServiceAuthoringTests : FoundationTest
{
    private static readonly AudioClip Line = AudioClip.Create("line", 8000, 1, 8000);

    /// <summary>
    /// Builds the service from a template whose callback adds the component and hands it to author,
    /// so the authored fields are there before the step in which set-up runs.
    /// </summary>
    private AudioManager Authored(Action<AudioManager> author)
    {
        Templates.Register("Audio", go => author(go.AddComponent<AudioManager>()));
        var audio = Object.Instantiate("Audio").GetComponent<AudioManager>()!;
        audio.IsGameInit = true;
        Host.Step();
        return audio;
    }

    [Fact]
    public void HeroVoicesAreKeyedByTheHero()
    {
        var config = new AudioConfig();
        config.heroVoiceConfig.Add(new HeroVoice(HeroType.SERPENT_0b, Line));
        var audio = AudioManager.Instance;
        audio.audioConfig = config;
        Host.Step();
        audio.IsGameInit = true;

        // Line has 8000 samples at 8000 a second, hence 1 second. The other hero has no row, so
        // its call returns 0 and leaves Line on source 0.
        Assert.Equal(1f, audio.PlayVoiceFX(HeroType.SERPENT_0b), 3);
        Assert.Equal(0f, audio.PlayVoiceFX(HeroType.VAN_GUARD_0c));
        Assert.Same(Line, audio.FxSources[0].clip);
    }

    [Fact]
    public void AuthoredEffectPoolIsKeptAsItIsAndUnroutedWhileAnAuthoredMusicSourceIsRouted()
    {
        var audio = Authored(a =>
        {
            a.audioConfig = new AudioConfig();
            // Three sources, where set-up would make two, show that the pool is neither resized
            // nor replaced. The announcer source is left unset, so the service has to make and
            // route that one itself.
            a.arraySourceFx = [.. Enumerable.Range(0, 3).Select(_ => a.gameObject.AddComponent<AudioSource>())];
            a.musicSource = a.gameObject.AddComponent<AudioSource>();
        });

        Assert.True(audio.IsInitialized);
        Assert.Equal(3, audio.FxSources.Count);
        Assert.All(audio.FxSources, s => Assert.Null(s.outputAudioMixerGroup));
        Assert.Same(audio.GetGroup(MixedGroup.GUIMUSIC), audio.musicSource!.outputAudioMixerGroup);
        Assert.NotNull(audio.annouSource!.outputAudioMixerGroup);
    }

    /// <summary>
    /// Enum parsing in .NET accepts a number such as "1", and "lowpass" differs from LOWPASS only
    /// in case, so both would slip through a lenient parse. Null stands for an empty entry in the
    /// list, not for a snapshot without a name.
    /// </summary>
    public static TheoryData<string?> BadSnapshotNames => new() { "1", "lowpass", "NORMAL", null };

    [Theory]
    [MemberData(nameof(BadSnapshotNames))]
    public void SnapshotThatIsNoMemberByNameLeavesTheServiceUninitialised(string? name)
    {
        // A snapshot of the default mixer comes first, which leaves the second entry as the one
        // under test.
        var snapshots = DefaultMixer.Snapshots().Take(1).ToList();
        snapshots.Add(name is null ? null! : snapshots[0].audioMixer.AddSnapshot(name, new Dictionary<string, float>()));

        var audio = Authored(a =>
        {
            a.audioConfig = new AudioConfig();
            a.listAudioSnapshot = snapshots;
        });

        Assert.False(audio.IsInitialized);
    }

    [Fact]
    public void HeroSelectionLinesLoadFromTheResourcesInValueOrder()
    {
        var config = new AudioConfig();
        // Only the 0b line has a sound. The config still gets a row for each enum value, so row 0
        // has a null clip and row 1 the clip of 0.1 seconds.
        var resources = SoundBank.FromLines(["FxHeroSelected/snd_vo_0b_heroselect\tSine\t0.3\tA4:0.1"]);

        config.LoadAudioFromResouces(resources);

        Assert.Equal(Enum.GetValues<SFXHeroSelectedType>(), config.heroesSelected.Select(r => r.type));
        Assert.Null(config.heroesSelected[0].clip);
        Assert.Equal(0.1f, config.heroesSelected[1].clip!.length, 2);
    }

    [Fact]
    public void AuthoringCommandFillsTheHeroSelectionLinesFromTheShippedSounds()
    {
        var audio = Authored(a => a.audioConfig = new AudioConfig());

        // The config starts empty, so the 20 rows checked below come from this command.
        audio.LoadDataTool();

        Assert.Equal(20, audio.audioConfig!.heroesSelected.Count);
        Assert.All(audio.audioConfig.heroesSelected, r => Assert.True(r.clip!.length > 0.2f));
    }

    [Fact]
    public void StoppingTheHeroVoiceRemovesItsSourceAndTheNextLineMakesAnUnroutedOne()
    {
        var config = new AudioConfig();
        config.heroesSelected.Add(new AudioHeroSelectedOnce(SFXHeroSelectedType.snd_vo_0a_heroselect, Line));
        var audio = AudioManager.Instance;
        audio.audioConfig = config;
        Host.Step();
        audio.PlayHeroSelected(SFXHeroSelectedType.snd_vo_0a_heroselect);

        audio.StopAllHeroVoice();
        // The second call finds no source left and must pass without an error.
        audio.StopAllHeroVoice();
        Assert.Null(audio.heroSelectedSource);

        audio.PlayHeroSelected(SFXHeroSelectedType.snd_vo_0a_heroselect);
        Assert.True(audio.heroSelectedSource!.isPlaying);
        Assert.Null(audio.heroSelectedSource.outputAudioMixerGroup);
    }
}

/// <summary>
/// Checks the sounds in the content folder as a whole, then the parsing and mixing of table lines
/// one by one.
/// </summary>
public class ShippedSoundsTests : FoundationTest
{
    [Fact]
    public void ContentGivesTheMenuMusicEffectsAnnouncerPinataAndHeroLines()
    {
        var config = AudioConfig.FromResources(SoundBank.Open(Application.dataPath));

        // Compares sequences, so the rows must follow the order of the enum as well as cover it;
        // none is left out because it has no sound.
        Assert.Equal(Enum.GetValues<MenuMusicType>().Where(t => t != MenuMusicType.none), config.musicConfig.Select(r => r.type));
        Assert.Equal(Enum.GetValues<MenuSfxType>(), config.audioConfig.Select(r => r.type));
        Assert.Equal(37, config.listMenuAnnounVoice.Count);
        Assert.Equal(11, config.listLamaSounds.Count);
        Assert.Equal(20, config.heroVoiceConfig.Count);
        Assert.Equal(20, config.heroesSelected.Count);
        Assert.InRange(config.musicConfig[0].clip!.length, 6f, 20f);
        // Reads the samples themselves, since a clip of the right length could still be silent.
        Assert.Contains(config.musicConfig[0].clip!.Data.ToArray(), s => MathF.Abs(s) > 0.1f);
        Assert.False(Logged("sounds.tsv"));
    }

    /// <summary>
    /// A pitch is a note letter with an optional # or b and an octave, a bare number in hertz, or
    /// "-" for a rest, which is 0. Precision 0 compares whole hertz, so 261.63 counts as 262.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("300", 300f)]
    [InlineData("-", 0f)]
    public void NotesNameTheirPitch(string note, float hz) => Assert.Equal(hz, SoundTable.Pitch(note)!.Value, 0);

    /// <summary>
    /// Each row breaks one thing: a missing column, an unknown wave, a volume that is no number, an
    /// unknown note, a note without a length, a negative length.
    /// </summary>
    [Theory]
    [InlineData("MenuSFX/x\tSine\t0.3")]
    [InlineData("MenuSFX/x\tOrgan\t0.3\tA4:0.1")]
    [InlineData("MenuSFX/x\tSine\tloud\tA4:0.1")]
    [InlineData("MenuSFX/x\tSine\t0.3\tH4:0.1")]
    [InlineData("MenuSFX/x\tSine\t0.3\tA4")]
    [InlineData("MenuSFX/x\tSine\t0.3\tA4:-1")]
    public void BadTableLineIsSkippedWithItsLineNumber(string line)
    {
        var bank = SoundBank.FromLines(["# comment", line]);

        Assert.Null(bank.Load("MenuSFX/x"));
        Assert.True(Logged("sounds.tsv line 2"));
    }

    [Fact]
    public void LayersOfOneSoundPlayTogether()
    {
        // The second layer lasts 0.2 + 0.8 = 1 second, rest included, and the first 0.5. Layers
        // that start together give 1 second; played in turn they would give 1.5.
        var bank = SoundBank.FromLines(["a\tSine\t0.3\tA4:0.5", "a\tNoise\t0.2\tC4:0.2 -:0.8"]);

        Assert.Equal(1f, bank.Load("a")!.length, 2);
    }
}

public class MenuAudioComponentTests : FoundationTest
{
    private static readonly AudioClip Home = AudioClip.Create("home", 800, 1, 8000), Tap = AudioClip.Create("tap", 80, 1, 8000);

    /// <summary>
    /// No step is needed here: the tests find the component set up, or failed, as soon as
    /// Instantiate returns.
    /// </summary>
    private static MenuAudioManager Build(params MenuSfxType[] sfx)
    {
        Templates.Register("MenuAudio", go =>
        {
            var menu = go.AddComponent<MenuAudioManager>();
            menu.listMenuMusic = [new(MenuMusicType.snd_music_gui_1, Home)];
            menu.listMenuSfx = [.. sfx.Select(t => new MenuSFX(t, Tap))];
        });
        return Object.Instantiate("MenuAudio").GetComponent<MenuAudioManager>()!;
    }

    [Fact]
    public void SetUpRoutesBothSourcesMapsTheClipsAndDrawsAHomeTrack()
    {
        var menu = Build(MenuSfxType.snd_gui_touch_normal);

        Assert.True(menu.IsInitialized);
        Assert.Same(menu.GetGroup(MixedGroup.GUIMUSIC), menu.musicAudioSource!.outputAudioMixerGroup);
        Assert.Same(menu.GetGroup(MixedGroup.GUISFX), menu.soundfxAudioSource!.outputAudioMixerGroup);
        Assert.Same(Home, menu.GetMusic(MenuMusicType.snd_music_gui_1));
        Assert.Same(Tap, menu.GetSfx(MenuSfxType.snd_gui_touch_normal));
        Assert.Contains(menu.randomHomeMusic, new[] { MenuMusicType.snd_music_gui_1, MenuMusicType.snd_music_gui_2 });
    }

    [Fact]
    public void BothHomeTracksComeUp()
    {
        var drawn = new HashSet<MenuMusicType>();
        // Fixed seeds make the draws repeatable. Each menu is destroyed at once so that the next
        // seed starts with a new one.
        for (var seed = 0; seed < 20; seed++)
        {
            EngineRandom.InitState(seed);
            var menu = Build();
            drawn.Add(menu.randomHomeMusic);
            Object.DestroyImmediate(menu.gameObject);
        }

        Assert.Equal(2, drawn.Count);
    }

    [Fact]
    public void ASoundListedTwiceIsAnAuthoringErrorThatSurfaces()
    {
        // A repeated kind makes set-up fail with the duplicate key logged, whereas AudioManager
        // accepts repeated rows and takes the first.
        var menu = Build(MenuSfxType.snd_gui_back, MenuSfxType.snd_gui_back);

        Assert.False(menu.IsInitialized);
        Assert.True(Logged("same key"));
    }
}

