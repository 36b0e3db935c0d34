/*
 * Runs whole battles through the real start, stops them and checks that the next start offers them
 * and goes on from the stored frame. The usual path is to play until the resume file is written,
 * call Restart, read the file, and then let GoBackIntoTheBattle answer Yes and play on. The stored
 * record is read before going back, because a resumed battle deletes or overwrites it. Saves are
 * written by a worker, so the tests settle it before they count writes or compare files. Some
 * tests compare the simulation itself, others what the views show after the resume, and the last
 * two check the match file alone.
 */
using Client.MatchBuilding;
using Client.Battle.Flow.Resume;
using Client.Battle.Flow.Start;
using Client.Foundation.UI.Dialogs;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Combat;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Replay;

/// <summary>A battle the app stopped in is offered at the next start and goes on from its stored frame.</summary>
public sealed class ResumeRoadTests : StartupTest
{
    /// <summary>
    /// Battle statics outlive a host, so they are cleared before the start here and again in
    /// Dispose, while the host still exists.
    /// </summary>
    public ResumeRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Lies in the data folder that Restart keeps, which is how one start finds the battle of the
    /// one before.
    /// </summary>
    private string StoredFile => Path.Combine(DataFolder, GameStateFileManager.MyGameFile + ".dat");

    /// <summary>A watched battle (king unless told) played until its resume file holds a frame a few seconds into play.</summary>
    private void PlayUntilTheResumeFileIsWritten(InGameMode mode = InGameMode.KING, int seed = 15)
    {
        StartWatchedBattle(mode, seed);
        // IsAlive has to be asked first, because SettledWrites uses the manager's instance. Two
        // writes take the stored frame past the opening seconds; the limit is 7200 frames.
        Assert.True(Host.RunUntil(() => GameStateFileManager.IsAlive && SettledWrites() >= 2 && File.Exists(StoredFile), 60 * 120),
            "the battle never left its resume file");
    }

    // The saves are written on the save worker while the frames are stepped far faster than real time: a count of the
    // files written waits for the one in flight, as the frames of real time would.
    private static int SettledWrites()
    {
        GameStateFileManager.Instance.Settle();
        return GameStateFileManager.Instance.Writes;
    }

    /// <summary>The real start to the menu, from which a watched battle of <paramref name="mode"/> starts.</summary>
    private void StartWatchedBattle(InGameMode mode, int seed)
    {
        // The order is placed before the logo scene loads, since the start takes it up on its way
        // to the menu. A bot plays the local seat, so the battle needs no input.
        BattleEntry.Create(new BattleOrder(PlanOf(mode, seed), mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
    }

    /// <summary>The real start to its offer of the stored battle, Yes, and play on to <paramref name="frame"/>.</summary>
    private void GoBackIntoTheBattle(int frame)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        // The dialog system can be alive while it shows nothing or another panel, so the wait ends
        // only when the yes/no panel is up.
        Assert.True(Host.RunUntil(() => DialogSystem.IsAlive && DialogSystem.Instance.IsShown && DialogSystem.Instance.IsYesNoPanelShown, 600), "no offer to go back into the battle");
        driver.Frames(20);
        driver.Click("Yes");
        // The pattern fails while there is no battle or no verified frame yet, so the wait also
        // covers the loading of the battle.
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.VerifiedFrame is { } f && f.Number >= frame, 60 * 60), "the battle never went on");
    }

    private static GameStateWrapper Stored(string path)
    {
        using var stream = File.OpenRead(path);
        return GameStateFile.Read(stream);
    }

    [Fact]
    public void ABattleStoppedMidWayIsOfferedAtTheNextStartAndGoesOnFromItsFrameAsTheUninterruptedOneWould()
    {
        PlayUntilTheResumeFileIsWritten();
        Restart();
        // Read before going back, because the resumed battle will delete this file or write its
        // own over it.
        var stored = Stored(StoredFile);
        var match = ResumeMatchFile.Read(Path.Combine(DataFolder, ResumeMatchFile.Name + ".dat"));
        Assert.True(stored.frameNumber > 300, $"the stored frame is {stored.frameNumber}");

        GoBackIntoTheBattle(stored.frameNumber + 300);

        // The runner must begin at the stored frame. A battle simulated again from its first frame
        // could reach the same state and would pass the checksum alone.
        Assert.Equal(stored.frameNumber, NewGameController.OnScreen!.Runner!.InitialFrame);
        var resumed = NewGameController.OnScreen!.VerifiedFrame!;
        Assert.Equal(InGameMode.KING, match.Mode);
        var config = RuntimeConfig.FromByteArray(match.Config);
        var plan = MatchPlan.Of(config, ContentRoot(), out var problem) ?? throw new InvalidOperationException(problem);
        // A second match is built from the stored set-up and ticked from its beginning to the
        // resumed frame's number. Equal checksums then mean that the stop and the resume left no
        // trace in the simulation.
        using var uninterrupted = new LocalMatch(config, plan.Database, input: MatchPlan.Input());
        while (uninterrupted.Frame.Number < resumed.Number)
            uninterrupted.Tick();
        Assert.Equal(uninterrupted.Frame.CalculateChecksum(), resumed.CalculateChecksum());
    }

    // A guard period's save copies the verified frame and encodes the copy on the save worker while the battle plays
    // on: the file is byte for byte the one the game's thread would have written at that frame.
    [Fact]
    public void AGuardPeriodsSaveMadeOnTheWorkerIsTheFileTheGameThreadWouldHaveWrittenAtItsFrame()
    {
        StartWatchedBattle(InGameMode.KING, 15);
        // A frame number above 200 puts the save in the middle of play and not at the battle's
        // set-up.
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.VerifiedFrame is { Number: > 200 } && GameStateFileManager.Instance.IsGameRunning, 60 * 120),
            "the battle never got under way");
        var battle = NewGameController.OnScreen!;
        var verified = battle.VerifiedFrame!;
        var store = GameStateFileManager.Instance;
        // The timer is set back so that no guard period runs out in the 30 frames below; its save
        // would replace the file being compared.
        store.timeCur = 0f;

        store.SaveCurrentGameStateToFile();
        // The expected bytes are made on this thread before another frame runs, so they describe
        // the very frame that was saved.
        var atTheSave = GameStateFile.ToBytes(new GameStateWrapper
        {
            FrameData = verified.Serialize(),
            frameNumber = verified.Number,
            seed = ((MatchSimulationSetup)battle.Runner!.Setup).RuntimeConfig.Seed,
        });
        // Kept as a plain number, to be compared with the battle's verified frame once it has
        // moved on.
        var frame = verified.Number;
        Host.RunFrames(30);
        store.Settle();

        // Without this the test would prove little: a copy that shared memory with the live frame
        // would also match if the battle had stood still.
        Assert.True(battle.VerifiedFrame!.Number > frame, "the battle did not play on while the save was made");
        Assert.Equal(atTheSave, File.ReadAllBytes(StoredFile));
    }

    [Fact]
    public unsafe void ASurvivalBattleGoneOnFromItsFrameShowsEveryBoxOfThatFrame()
    {
        PlayUntilTheResumeFileIsWritten(InGameMode.SOLO_SURVIVAL, 5);
        Restart();
        // Going just one frame beyond the stored one leaves hardly any time for boxes to appear or
        // vanish in play, so the views must come from the snapshot.
        GoBackIntoTheBattle(Stored(StoredFile).frameNumber + 1);

        Assert.True(NewGameController.Instance.isReconnectFromSnapshot);
        var boxes = new List<EntityRef>();
        var walk = NewGameController.OnScreen!.CurrentFrame!.GetAllBoxItems();
        // The walk yields pointers into the frame, so the references are copied out before the
        // views are looked up.
        while (walk.Next())
            boxes.Add(walk.Current->EntityRef);
        // Assert.All passes on an empty list, so a frame without boxes has to fail here.
        Assert.NotEmpty(boxes);
        Assert.All(boxes, box => Assert.True(Client.Battle.Presentation.Environment.WorldViews.BoxItemEntityRefDictionary.ContainsKey(box), $"box {box} has no view"));
    }

    [Fact]
    public void ASoloBattleGoneOnAfterItsHeroFellWatchesALivingHeroWithoutControls()
    {
        // seed 6: the watched seat falls early and the battle goes on without it
        var setup = MatchSetup.Load(ContentRoot(), InGameMode.SOLO_SURVIVAL, []);
        var plan = PlannedMatch.Prepare(setup, InGameMode.SOLO_SURVIVAL, 6, null, out var problem, out _) ?? throw new InvalidOperationException(problem);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.SOLO_SURVIVAL, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // The largest int stands for a hero that has not fallen yet, a count that the writes
        // cannot reach.
        var writesAfterTheFall = int.MaxValue;
        Assert.True(Host.RunUntil(() =>
        {
            // Fixes the target once, at the fall. With 3 writes made by then, the wait ends at 4,
            // because the third may still hold the hero alive.
            if (writesAfterTheFall == int.MaxValue && NewGameController.IsAlive && NewGameController.Instance.localPlayer is { heroStatsEngine.IsDie: true })
                writesAfterTheFall = SettledWrites() + 1;
            return SettledWrites() >= writesAfterTheFall;
        }, 60 * 240), "the watched hero never fell before a resume write");
        Restart();

        GoBackIntoTheBattle(Stored(StoredFile).frameNumber + 60);
        var controller = NewGameController.Instance;
        // The resumed hero must still be down; otherwise the checks of the hidden HUD and of the
        // camera would say nothing.
        Assert.True(controller.localPlayer is { heroStatsEngine.IsDie: true }, "the stored frame's fallen hero is alive again");
        Assert.False(Client.Battle.Flow.Hud.View.BattleHud.Instance!.IsActive, "the fallen hero's HUD and controls show");
        Assert.True(controller.Camera!.Target is { heroStatsEngine.IsDie: false }, "the camera does not follow a living hero");
    }

    [Fact]
    public void AStarBattleGoneOnFromAFrameWhoseHeroHeldTheSuperStarShowsItOnThatHero()
    {
        StartWatchedBattle(InGameMode.TEAM_COLLECT_STAR, 3);
        // past the first battles, so the super star falls in play
        Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.playerMatch.battle = 10;
        var heroes = new List<Client.Battle.Presentation.Views.HeroState>();
        // Refills the shared list from the given frame. When no hero holds the star,
        // FirstOrDefault yields a default entry, whose reference the wait below treats as
        // EntityRef.None.
        EntityRef HolderIn(Frame frame)
        {
            heroes.Clear();
            Client.Battle.Presentation.Views.HeroState.All(frame, heroes);
            return heroes.FirstOrDefault(h => h.IsHoldingSuper).Ref;
        }
        // the resume point: the first frame a hero in the camera's view holds the super star, kept as the guard period keeps one
        var holder = EntityRef.None;
        Assert.True(Host.RunUntil(() =>
        {
            // The wait goes on while there is no frame, no holder, or a holder without a view or
            // outside the camera's sight. The order matters, as the later checks use the frame and
            // holder found by the earlier ones.
            if (NewGameController.OnScreen?.VerifiedFrame is not { } frame || HolderIn(frame) is var held && held == EntityRef.None
                || Client.Battle.Presentation.Views.CharacterView.GetCharacterView(held)?.playerEntity is not { IsCulled: false })
                return false;
            holder = held;
            // Saved and settled within the same step, before the battle can move on, so the file
            // holds a frame in which the hero has the star.
            GameStateFileManager.Instance.SaveCurrentGameStateToFile();
            GameStateFileManager.Instance.Settle();
            return true;
        }, 60 * 240), "no hero in view ever held the super star");
        Restart();
        var stored = Stored(StoredFile);

        GoBackIntoTheBattle(stored.frameNumber + 1);
        // The views are brought up to the stored frame after the battle starts, so the holder's
        // effects can be judged only once this flag is set.
        Assert.True(Host.RunUntil(() => NewGameController.Instance.isSyncDataWhenLate, 600), "the battle never caught up");

        var resumed = NewGameController.OnScreen!;
        Assert.Equal(stored.frameNumber, resumed.Runner!.InitialFrame);
        // The reference noted before the restart still names the same hero, because the entities
        // come back with the stored frame.
        var view = Client.Battle.Presentation.Views.CharacterView.GetCharacterView(holder)!.playerEntity!;
        var effects = view.GetComponent<Client.Battle.Presentation.Skills.MyRobotFXController>()!;
        Assert.True(effects.dicCurrentEffects.TryGetValue(MyRobotFxType.FX_GET_SUPER_STAR, out var glow) && glow.IsActive, "the catch-up did not light the holder");
        Assert.True(view.heroStatsEngine.HasSuperStar, "the catch-up did not give the holder the super star");
        // and the frame copies keep the holder's star and glow
        var sync = NewGameController.Instance.dataSyncControler!;
        // Two further copies must run, because a later copy could take away what the catch-up had
        // set.
        var copied = sync.SyncedFrames;
        Assert.True(Host.RunUntil(() => sync.SyncedFrames >= copied + 2, 600), "the frame copies never ran");
        // Confirms that the simulation still gives the star to this hero, so a missing glow would
        // be a fault of the view and not a star lost in play.
        Assert.Equal(holder, HolderIn(resumed.VerifiedFrame!));
        Assert.True(view.heroStatsEngine.HasSuperStar, "the holder's view does not carry the super star");
        Assert.Same(view, Client.Battle.Presentation.Items.SpawnSuperStar.Instance.playerHolding);
        Assert.True(glow.IsActive, "the holder does not glow");
    }

    [Fact]
    public void NoAtTheOfferLetsTheStoredBattleGo()
    {
        PlayUntilTheResumeFileIsWritten();
        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => DialogSystem.IsAlive && DialogSystem.Instance.IsShown && DialogSystem.Instance.IsYesNoPanelShown, 600), "no offer to go back into the battle");
        driver.Frames(20);
        driver.Click("No");
        driver.Frames(30);

        Assert.False(File.Exists(StoredFile));
        // The match file has to go together with the state, since the two together describe one
        // battle.
        Assert.False(File.Exists(Path.Combine(DataFolder, ResumeMatchFile.Name + ".dat")));
        Assert.Null(NewGameController.OnScreen);
    }

    [Fact]
    public void TheMatchFileKeepsTheSetUpModeSeatPlayerAndNamesByteForByte()
    {
        // The names include a letter outside ASCII and an empty string, so a length counted in
        // characters or a skipped empty name would show.
        var match = new ResumeMatch([1, 2, 3, 4], InGameMode.KING, 3, true, ["BoldComet", "Zorro ñ", ""]);

        var back = ResumeMatchFile.FromBytes(ResumeMatchFile.ToBytes(match));

        Assert.Equal(match.Config, back.Config);
        Assert.Equal((match.Mode, match.LocalSeat, match.PlayedByPerson), (back.Mode, back.LocalSeat, back.PlayedByPerson));
        Assert.Equal(match.Names, back.Names);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("magic")]
    [InlineData("trailing")]
    [InlineData("mode")]
    public void AMatchFileThatIsNotOneOfOursIsRefused(string kind)
    {
        var good = ResumeMatchFile.ToBytes(new ResumeMatch([9, 9], InGameMode.SOLO_SURVIVAL, 0, false, ["a"]));
        // "cut" drops the last two bytes, "magic" changes the first, "trailing" adds one, and the
        // default arm, "mode", overwrites bytes 8 to 11 and keeps the length.
        var bytes = kind switch
        {
            "empty" => [],
            "cut" => good[..^2],
            "magic" => [0, .. good[1..]],
            "trailing" => [.. good, 0],
            _ => [.. good[..8], 0xFF, 0xFF, 0, 0, .. good[12..]],
        };

        // Assert.Throws wants exactly this type, so an end-of-stream or index error escaping from
        // the reader fails the test.
        Assert.Throws<Services.Serialization.SaveFormatException>(() => ResumeMatchFile.FromBytes(bytes));
    }
}
