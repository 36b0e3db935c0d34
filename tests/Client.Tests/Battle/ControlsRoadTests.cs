/*
 * Plays practice battles through the real start and checks what the local hero's controls send and
 * show. A test starts from lobby clicks or from a scripted order, and both ways end in Playing,
 * which waits for the controls and begins recording each polled input with its tick. Tests then
 * feed keys and mouse through Host.ScriptedInput, run frames, and examine the slice of inputs that
 * During cuts out. Results are read from the simulation frame, the HUD or the camera. Battle state
 * is static, so it is reset before and after each test.
 */
using Client.MatchBuilding;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;
using Input = Simulation.Core.Input;

namespace Client.Tests.Battle;

/// <summary>The local hero played through the real start with synthetic keys and mouse, input checked tick by tick.</summary>
public sealed class ControlsRoadTests : LobbyTest
{
    /// <summary>
    /// Static battle state outlives a test, so it is cleared here as well as in Dispose; a battle
    /// left by another test would otherwise be taken for this one.
    /// </summary>
    public ControlsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>Practice, started from the lobby by clicks as a person starts it.</summary>
    private (BattleControls Controls, List<(int Tick, Input Input)> Inputs) StartPractice()
    {
        var (driver, _) = OpenLobby();
        // Set before the clicks, so that the player's match data already holds this count when the
        // battle is looked for.
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        driver.Click("Mode");
        driver.Click("Mode_practice");
        driver.Click("FindBattle");
        return Playing();
    }

    /// <summary>Practice from the command line with a script of keys and mouse steps (<c>--battle practice --input FILE</c>).</summary>
    private (BattleControls Controls, List<(int Tick, Input Input)> Inputs) StartScripted(InputScript script)
    {
        var plan = PlanOf(InGameMode.TRY_HERO_SKILL_MODE, 1);
        // The order has to exist before the first scene loads, since the start that follows picks
        // it up on its way through the menu. No lobby click is made on this road.
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TRY_HERO_SKILL_MODE, LocalPlay.Person) { Script = script }, _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        return Playing();
    }

    private (BattleControls Controls, List<(int Tick, Input Input)> Inputs) Playing()
    {
        // Waits up to 3600 frames for play to begin. Recording starts only afterwards, so the list
        // holds no poll from the loading time.
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "play never started with the controls");
        var inputs = new List<(int, Input)>();
        // The returned list is live: it keeps growing with each poll while frames run, so callers
        // take a slice when they need a fixed set.
        BattleControls.Current!.Provider.Polled += (tick, input) => inputs.Add((tick, input));
        return (BattleControls.Current!, inputs);
    }

    private static string Fixture(string name)
    {
        // Climbs from the test's output folder toward the root until a folder holds tests/fixtures
        // with the file, so the result does not depend on how deep the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tests", "fixtures", name)))
                return Path.Combine(dir.FullName, "tests", "fixtures", name);
        }
        throw new FileNotFoundException($"no tests/fixtures/{name} above {AppContext.BaseDirectory}");
    }

    private List<(int Tick, Input Input)> During(List<(int Tick, Input Input)> inputs, Action act, int frames)
    {
        // Remembers the length before acting, so the slice holds just the polls made during these
        // frames. ToList copies it, and later polls do not change it. The first entry or two may
        // still show the earlier state, which is why callers often skip them.
        var from = inputs.Count;
        act();
        Host.RunFrames(frames);
        return inputs.Skip(from).ToList();
    }

    /// <summary>
    /// The camera moves with the hero, so a ground point must be converted again right before each
    /// use. The conversion to Vector2 drops the depth.
    /// </summary>
    private Vector2 ScreenOf(BattleControls controls, Vector3 ground) => controls.Camera!.cameraGame!.WorldToScreenPoint(ground);

    private static Vector2 CentreOf(GameObject control)
    {
        // Corners 0 and 2 are opposite ones, so their average is the middle whatever the pivot is.
        var corners = new Vector3[4];
        ((Engine.UI.RectTransform)control.transform).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    private static unsafe (int Level, int Points, SkillState[] Slots) HeroNow(BattleControls controls)
    {
        // Reads the simulation's frame instead of the buttons, so it shows what the battle
        // accepted. The values are copied out, and no pointer into the frame leaves the method.
        // Slot 0 is the fury skill, 1 and 2 are the chosen skills.
        var h = NewGameController.OnScreen!.CurrentFrame!.GetHero((EntityRefHero)controls.Hero!.EntityRef);
        return (h->HeroUpgrade.Level, h->HeroUpgrade.UpgradeSkillPoint, [.. Enumerable.Range(0, 3).Select(i => h->SkillButtonController.Skills(i).SkillState)]);
    }

    /// <summary>Quick clicks on a dummy (auto-aim) until the hero has a skill point to spend.</summary>
    private void ShootUntilAPoint(BattleControls controls, Vector3 dummy)
    {
        // Returns at once if a point is already waiting. Otherwise it gives up after 5400 frames.
        Assert.True(Host.RunUntil(() =>
        {
            if (HeroNow(controls).Points > 0)
                return true;
            // One click every 20 frames leaves time for each to be seen as a separate press and
            // release.
            if (Time.frameCount % 20 == 0)
                Host.ScriptedInput.Click(ScreenOf(controls, dummy));
            return false;
        }, 60 * 90), "the hero never earned a skill point from the dummies");
    }

    [Fact]
    public void TheLocalHeroWalksAimsFiresCastsEachSkillAndCancelsOneWithKeysAndTheMouseCheckedTickByTick()
    {
        var (controls, inputs) = StartPractice();
        var keys = Host.ScriptedInput;
        var dummy = new Vector3(-1f, 0f, 8f);
        var hud = controls.Hud!;
        // The controls must name their keys even while inactive, hence the search that includes
        // inactive children.
        foreach (var control in new[] { hud.FireStick!.gameObject, hud.CancelButton! }.Concat(hud.SkillSticks.Select(s => s.gameObject)))
            Assert.False(string.IsNullOrWhiteSpace(control.GetComponentInChildren<Engine.UI.Text>(true)?.text), $"{control.name} shows no key");

        // Walk: W held gives the angle of +z every tick; W and D together the diagonal; let go, at rest.
        var start = controls.Hero!.MyPosition;
        // Keys stay down until released, so W is still held while D is added in the next step.
        var walk = During(inputs, () => keys.Press(KeyCode.W), 200);
        var diagonal = During(inputs, () => keys.Press(KeyCode.D), 20);
        keys.Release(KeyCode.D);
        var rest = During(inputs, () => keys.Release(KeyCode.W), 10);
        // The expected values are one above the angle measured from +x toward +z: 90 gives 91 for
        // W, and 45 gives 46 for W with D. The first poll is skipped because it may precede the
        // key.
        Assert.All(walk.Skip(1), i => Assert.Equal((short)91, i.Input.angleToMove));
        Assert.All(diagonal.Skip(1), i => Assert.Equal((short)46, i.Input.angleToMove));
        Assert.All(rest.Skip(2), i => Assert.Equal(InputEncoding.MoveAtRest, i.Input.angleToMove));
        Assert.True(controls.Hero.MyPosition.z - start.z > 10f, $"the hero walked from {start} to {controls.Hero.MyPosition}");
        // Checks that the ticks run without gap or repeat. If the walk began at tick 100 and the
        // last poll was 103, the list must be exactly 100, 101, 102, 103.
        Assert.Equal(Enumerable.Range(walk[0].Tick, inputs[^1].Tick - walk[0].Tick + 1), inputs.SkipWhile(i => i.Tick < walk[0].Tick).Select(i => i.Tick));

        // Aim and fire: the button held sends the held weapon every tick, the release the point toward the pointer.
        keys.MoveMouse(ScreenOf(controls, dummy));
        var held = During(inputs, () => keys.MouseDown(), 30);
        var fired = During(inputs, () => keys.MouseUp(), 3);
        // While fire is held, each poll carries the same fixed position value; a real aim point
        // comes only with the release.
        Assert.All(held.Skip(1), i => Assert.Equal(((byte)1, -65536L), (i.Input.buttonType, i.Input.positionFire.RawValue)));
        // Three frames may hold several polls, but only one may carry the shot, or a single
        // release would fire twice.
        var shot = Assert.Single(fired, i => i.Input.buttonType == 1);
        var point = InputEncoding.DecodeFPToVector2(shot.Input.positionFire);
        var hero = controls.Hero.MyPosition;
        // Only the direction is compared, not the distance. A dot product above 0.98 between unit
        // vectors allows about 11 degrees of error.
        var toDummy = new Vector2(dummy.x - hero.x, dummy.z - hero.z).normalized;
        var toPoint = new Vector2(point.X.AsFloat - hero.x, point.Y.AsFloat - hero.z);
        Assert.True(Vector2.Dot(toDummy, toPoint.normalized) > 0.98f, $"fired at {point} from {hero}");
        Assert.True(Host.RunUntil(() => controls.DummyHits > 0, 120), "the aimed shot never hit the dummy");

        // The first skill point goes to the first chosen skill through its "+" button, then Q casts it at the dummy.
        ShootUntilAPoint(controls, dummy);
        // Gives the plus button time to appear after the point is earned.
        Host.RunFrames(30);
        var plus = controls.Hud!.UpgradeButtons[1];
        Assert.True(plus.activeSelf, "the + button of the first skill did not show");
        var upgraded = During(inputs, () => keys.Click(CentreOf(plus)), 4);
        // The left button both fires and presses HUD controls. A click on the plus must send one
        // upgrade and no shot at the ground behind it.
        Assert.Single(upgraded, i => i.Input.buttonType == (byte)ButtonType.UpgradeSkill1);
        Assert.DoesNotContain(upgraded, i => i.Input.buttonType == (byte)ButtonType.WeaponFire);
        // The upgrade has to travel through the simulation before the slot opens, so the state is
        // awaited rather than read at once.
        Assert.True(Host.RunUntil(() => HeroNow(controls).Slots[1] == SkillState.READY, 60));
        CastsWith(KeyCode.Q, ButtonType.UseSkill1_Up, 1);

        // The fury skill is charged by the hits: Space casts it.
        Assert.True(Host.RunUntil(() => HeroNow(controls).Slots[0] == SkillState.READY, 60 * 30), "the fury never charged");
        CastsWith(KeyCode.Space, ButtonType.UseSkillFury, 0);

        // The second point goes to the second skill; E aims it and the right button cancels it; then E casts it.
        ShootUntilAPoint(controls, dummy);
        Host.RunFrames(30);
        During(inputs, () => keys.Click(CentreOf(controls.Hud.UpgradeButtons[2])), 4);
        Assert.True(Host.RunUntil(() => HeroNow(controls).Slots[2] == SkillState.READY, 60));
        keys.MoveMouse(ScreenOf(controls, dummy));
        var aimed = During(inputs, () => keys.Press(KeyCode.E), 30);
        // Mouse button 1 is the right one. It is clicked while E is still down, so the later
        // release of E is the moment a cancelled skill could wrongly go off.
        var cancelled = During(inputs, () => keys.Click(ScreenOf(controls, dummy), 1), 3);
        var released = During(inputs, () => keys.Release(KeyCode.E), 10);
        Assert.Single(aimed, i => i.Input.buttonType == (byte)ButtonType.UseSkill2_Bellow && i.Input.positionFire.RawValue == -65536L);
        // Neither the cancel nor the release may carry the skill's button, and the slot must still
        // be READY, so that the cast below can use it.
        Assert.DoesNotContain(cancelled.Concat(released), i => i.Input.buttonType == (byte)ButtonType.UseSkill2_Bellow);
        Assert.Equal(SkillState.READY, HeroNow(controls).Slots[2]);
        CastsWith(KeyCode.E, ButtonType.UseSkill2_Bellow, 2);

        // Shared check for a skill key: the press sends the button once with the fixed aiming
        // value, and the release sends it once with a point. It expects the slot to be READY and
        // leaves it used.
        void CastsWith(KeyCode key, ButtonType button, int slot)
        {
            keys.MoveMouse(ScreenOf(controls, dummy));
            var press = During(inputs, () => keys.Press(key), 30);
            var release = During(inputs, () => keys.Release(key), 3);
            Assert.Single(press, i => i.Input.buttonType == (byte)button && i.Input.positionFire.RawValue == -65536L);
            var b = controls.Control!.listButtonSkill[slot];
            // The long message gathers the button's and the slots' state, because a missing
            // release can come from any of them. Once the count is 1, the Single below cannot
            // throw.
            Assert.True(release.Count(i => i.Input.buttonType == (byte)button) == 1, $"{button}: {string.Join(",", release.Select(i => i.Input.buttonType))} state {b.MyState} unlock {b.isUnlock} disable {b.isDisable} up {b.JoyStickIsUp} dir {b.inputDirection} stay {b.joystick.IsStay()} slots {string.Join(",", HeroNow(controls).Slots)}");
            var cast = release.Single(i => i.Input.buttonType == (byte)button);
            // The sign tells the two inputs apart: negative on the press, positive for a packed
            // aim point on the release.
            Assert.True(cast.Input.positionFire.RawValue > 0, "the cast carried no aim point");
            // Leaving READY in the simulation is the proof that the input was accepted as a cast,
            // not merely sent.
            Assert.True(Host.RunUntil(() => HeroNow(controls).Slots[slot] != SkillState.READY, 30), $"{button} was not cast");
        }
    }

    // The shipped weapons leave their aim shape at its first value (a cone with no opening), which drew nothing.
    [Fact]
    public void HoldingFireShowsALineFromTheHeroTowardThePointer()
    {
        // Has to match the script's "aim -3 8", which gives x and z on the ground.
        var aim = new Vector3(-3f, 0f, 8f);
        // The release at script frame 900 lies beyond the 630 frames this test can run after play
        // starts, so fire is still held when the line is checked.
        var (controls, _) = StartScripted(InputScript.Parse("0 aim -3 8\n0 press Mouse0\n900 release Mouse0\n"));
        var tank = controls.Tank!;
        Assert.True(Host.RunUntil(() => tank.isShowingRange && tank.Shown.Circle, 60 * 10), "the held fire never showed its range");
        Host.RunFrames(30);

        Assert.True(tank.Shown.Line, $"no aim line while fire is held (shape {tank.currentRangeType})");
        var hero = tank.HeroPosition();
        // Yaw is measured from +z toward +x, hence sine for x and cosine for z: yaw 0 gives (0, 1)
        // and yaw 90 gives (1, 0).
        var r = tank.AimYaw * Mathf.Deg2Rad;
        var toAim = new Vector2(aim.x - hero.x, aim.z - hero.z).normalized;
        Assert.True(Vector2.Dot(new Vector2(MathF.Sin(r), MathF.Cos(r)), toAim) > 0.98f, $"the line runs at {tank.AimYaw}° instead of toward the pointer");
    }

    // The practice yard is 21 units square and the hero starts two and a half from its south edge.
    [Fact]
    public void TheCameraShowsNoGroundBeyondTheMapsEdgeWhileTheHeroWalksAlongIt()
    {
        var (controls, _) = StartPractice();
        var camera = controls.Camera!;
        // Used as the distance from the origin to each edge, so the check below relies on a map
        // centred at the origin.
        var half = NewGameController.Instance.mapData!.MapBoundary;
        Host.ScriptedInput.Press(KeyCode.S);
        Host.ScriptedInput.Press(KeyCode.A);
        for (var frame = 0; frame < 240; frame++)
        {
            Host.RunFrames(1);
            // The first 60 frames let the camera settle before it is judged.
            if (frame < 60)
                continue;
            // GroundExtent is the full size of the view, so half of it reaches from the centre to
            // the rim. With an edge at 10.5 and a half view of 4, the camera may go no further out
            // than 6.5.
            var view = camera.GroundExtent() / 2f;
            var at = camera.MyPos;
            Assert.True(MathF.Abs(at.z) + view.y <= half.y + 0.01f && MathF.Abs(at.x) + view.x <= half.x + 0.01f,
                $"frame {frame}: the view round {at} ({view.x * 2f} by {view.y * 2f}) passes the map's edge at ±{half}; hero at {controls.Hero!.MyPosition}");
        }
        // Without this the camera check could pass for a hero that stood still. The start is near
        // z = -10.5 + 2.5 = -8, so -8.5 shows that it walked south.
        Assert.True(controls.Hero!.MyPosition.z < -8.5f, $"the hero never reached the south edge: {controls.Hero.MyPosition}");
    }

    // Three levels, three points spent, "Reset level": the next level brings a "+" back as at the start.
    /// <summary>The practice panel's "Level up" pressed three times.</summary>
    private Engine.UI.Testing.UiDriver LevelUpThrice()
    {
        var driver = new Engine.UI.Testing.UiDriver(Host);
        for (var i = 0; i < 3; i++)
        {
            driver.Click("PracticeLV_UP");
            // Lets each level reach the battle before the next click.
            Host.RunFrames(10);
        }
        return driver;
    }

    /// <summary>The upgrades the hero's slots hold, counted as a client joining late counts them.</summary>
    private static unsafe int SpentByTheSlots(BattleControls controls)
    {
        var h = NewGameController.OnScreen!.CurrentFrame!.GetHero((EntityRefHero)controls.Hero!.EntityRef);
        // The sum is halved, not each slot, and the division drops the remainder: slots of 3 and 1
        // give 4 / 2 = 2, while halving each first would give 1.
        return Enumerable.Range(0, 3).Sum(i => (int)h->SkillButtonController.Skills(i).LevelUpgrade.AsFloat) / 2;
    }

    [Fact]
    public void ButtonsThatCatchUpWithAFrameJoinedLateTakeItsUpgradesAndItsPointsLeft()
    {
        var (controls, _) = StartPractice();
        var driver = LevelUpThrice();
        var pluses = controls.Hud!.UpgradeButtons;
        Assert.True(Host.RunUntil(() => pluses[1].activeSelf, 60), "no + button on the first skill after three levels");
        // Spends one of the three points, so that the frame joined later holds both an upgrade and
        // points left over.
        Host.ScriptedInput.Click(CentreOf(pluses[1]));
        Assert.True(Host.RunUntil(() => HeroNow(controls).Slots[1] != SkillState.LOCK, 60), "the first skill never opened");
        Host.RunFrames(30);

        // buttons as a fresh client binds them, then caught up with the frame the battle is at
        var control = controls.Control!;
        // The reset forgets the unlock on the client's buttons while the simulation keeps it. The
        // sync must therefore rebuild it from the frame alone.
        control.ResetToDefault();
        Assert.False(control.listButtonSkill[1].isUnlock);
        control.SyncGameWhenJoinLate(NewGameController.OnScreen!.CurrentFrame!, controls.Hero!.EntityRef);

        Assert.True(control.listButtonSkill[1].isUnlock);
        Assert.False(control.listButtonSkill[2].isUnlock);
        Assert.Equal(SpentByTheSlots(controls), control.ClickedCountAddLevel);
        // Guards against both counts being 0, which would satisfy the equality without showing
        // anything.
        Assert.True(control.ClickedCountAddLevel >= 1);
        // Two of the three points are still unspent, so a plus has to return after the catch-up.
        Assert.True(Host.RunUntil(() => pluses.Any(p => p.activeSelf), 60), "the points left brought no + button back");
    }

    [Fact]
    public void AfterResetLevelTheNextLevelUpShowsThePlusButtonsAgain()
    {
        var (controls, _) = StartPractice();
        var driver = LevelUpThrice();
        var pluses = controls.Hud!.UpgradeButtons;
        Assert.True(Host.RunUntil(() => pluses.Any(p => p.activeSelf), 60), "no + button after three levels");
        // Takes whichever plus is showing first, since the buttons on offer change as points are
        // spent. The 60 frames let the button hide and the next offer appear.
        for (var spent = 0; spent < 3; spent++)
        {
            Assert.True(Host.RunUntil(() => pluses.Any(p => p.activeSelf), 60), $"no + button for point {spent + 1}");
            Host.ScriptedInput.Click(CentreOf(pluses.First(p => p.activeSelf)));
            Host.RunFrames(60);
        }
        Host.RunFrames(60);
        Assert.DoesNotContain(pluses, p => p.activeSelf);

        driver.Click("PracticeRESET_LV");
        Host.RunFrames(20);
        // The count of spent points must fall back to 0; if the old 3 stayed, the one point of the
        // next level would look already spent.
        Assert.Equal(0, controls.Control!.ClickedCountAddLevel);
        // The reset alone gives nothing to spend, so no plus may show until the level-up below.
        Assert.DoesNotContain(pluses, p => p.activeSelf);
        driver.Click("PracticeLV_UP");
        Assert.True(Host.RunUntil(() => pluses.Any(p => p.activeSelf), 60), "the + buttons never came back after the reset");
        Host.ScriptedInput.Click(CentreOf(pluses.First(p => p.activeSelf)));
        Assert.True(Host.RunUntil(() => controls.Control!.ClickedCountAddLevel == 1, 60), "the point after the reset was not spent");
    }

    [Fact]
    public void APracticeBattlePlayedFromTheScriptedInputFileHitsTheDummies()
    {
        var file = Fixture("practice.input");
        var (controls, inputs) = StartScripted(InputScript.Parse(File.ReadAllText(file)));

        Assert.True(Host.RunUntil(() => controls.Script!.Finished, 60 * 30), "the script never ran to its end");
        // Shots fired by the last script lines are still in flight when the script ends, so their
        // hits get 120 more frames.
        Host.RunFrames(120);
        // A single hit is enough. The rest of the message reports how far the input got, from
        // script to poll to hero.
        Assert.True(controls.DummyHits > 0, $"the scripted shots never hit a dummy: {inputs.Count(i => i.Input.buttonType == 1)} fire inputs, {inputs.Count} polls, {inputs.Count(i => i.Input.angleToMove == 91)} up, hero at {controls.Hero!.MyPosition} main {controls.Hero.IsMainPlayer}, frame {controls.Script!.Frame}, source {controls.Desktop!.Source.GetType().Name}, control same {controls.Desktop.Control == controls.Control}, provider control {controls.Provider.myPlayerControl == controls.Control}");
    }

    [Fact]
    public void EscapeCancelsAnAimedShotAndOtherwiseOpensTheBattleMenuWhoseControlsButtonShowsTheBindings()
    {
        var (controls, inputs) = StartPractice();
        var keys = Host.ScriptedInput;
        var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;

        keys.MoveMouse(ScreenOf(controls, new Vector3(0f, 0f, 0f)));
        keys.MouseDown();
        Host.RunFrames(20);
        // Escape is tapped while the mouse is still down, so there is an aim to cancel. The same
        // key opens the menu when nothing is aimed.
        var cancelled = During(inputs, () => keys.Tap(KeyCode.Escape), 3);
        // Let go before the second Escape; a mouse still held could leave an aim for it to cancel.
        keys.MouseUp();
        Host.RunFrames(3);
        Assert.Contains(cancelled, i => i.Input.buttonType == (byte)ButtonType.WeaponCancelFire);
        Assert.False(dialogs.IsShown, "the back key's dialog opened while it cancelled an aim");

        keys.Tap(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.True(dialogs.IsShown, "the back key opened no battle menu");
        Assert.Equal("Battle menu", dialogs.txtTitle);
        // In this dialog Yes leads to the controls panel and No is Quit, as the next test uses it.
        dialogs.OnClickYes();
        Host.RunFrames(3);
        var panel = Assert.IsType<ControlsPanel>(ControlsPanel.Shown);
        var texts = panel.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.text).ToList();
        Assert.Contains("Left mouse button", texts);
        Assert.Contains("Q, E", texts);
        keys.Tap(KeyCode.Escape);
        Host.RunFrames(3);
        // Escape closes the panel it finds open.
        Assert.Null(ControlsPanel.Shown);
    }

    [Fact]
    public void QuitInTheBattleMenuAsksBeforeLeavingTheGameAndStayGoesOnWithTheBattle()
    {
        var (controls, _) = StartPractice();
        var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;
        Host.ScriptedInput.Tap(KeyCode.Escape);
        Host.RunFrames(3);
        // No means Quit in the battle menu, but Stay in the question that follows. Both use the
        // same dialog system, so the wait goes by the title to tell them apart.
        dialogs.OnClickNo();
        Assert.True(Host.RunUntil(() => dialogs.IsShown && dialogs.txtTitle == "Leave Kestrivane?", 60), $"no question before quitting (shown {dialogs.IsShown}, \"{dialogs.txtTitle}\")");
        Assert.False(Host.QuitRequested, "the battle menu's Quit left the game without asking");

        dialogs.OnClickNo();
        Host.RunFrames(30);
        Assert.False(Host.QuitRequested);
        Assert.True(BattleControls.Current is { Playing: true });

        // The whole road is walked again, because staying closed the question; this time it is
        // answered with Yes.
        Host.ScriptedInput.Tap(KeyCode.Escape);
        Host.RunFrames(3);
        dialogs.OnClickNo();
        Assert.True(Host.RunUntil(() => dialogs.IsShown && dialogs.txtTitle == "Leave Kestrivane?", 60));
        dialogs.OnClickYes();
        Host.RunFrames(3);
        Assert.True(Host.QuitRequested, "Quit after the question did not leave the game");
    }

    private static (Vector3 Min, Vector3 Max) CornersOf(Engine.UI.RectTransform rect)
    {
        // Corners 0 and 2 are the lower left and upper right, which are the minimum and maximum
        // for a rectangle that is not rotated.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    [Fact]
    public void AMoveStickPressedNearItsAreasCornerStaysInsideTheAreaAndStillWalksTowardTheFinger()
    {
        var (controls, _) = StartPractice();
        var stick = controls.Hud!.MoveStick!;
        var area = CornersOf((Engine.UI.RectTransform)stick.transform);
        var start = controls.Hero!.MyPosition;
        // Six pixels inside the corner, a stick centred on the finger would stick out of the area,
        // so its centre has to move inward.
        Host.ScriptedInput.MoveMouse(new Vector2(area.Min.x + 6f, area.Min.y + 6f));
        Host.ScriptedInput.MouseDown();
        Host.RunFrames(90);

        // Measured while the button is held, before the release can move the stick back.
        var shown = CornersOf(stick.rectransMoveJoystick!);
        Assert.True(shown.Min.x >= area.Min.x - 0.5f && shown.Min.y >= area.Min.y - 0.5f, $"the stick {shown} left its area {area}");
        var moved = controls.Hero.MyPosition - start;
        Host.ScriptedInput.MouseUp();
        Host.RunFrames(2);
        // The finger lies down and left of the shifted centre, so the press alone, without a drag,
        // must already walk the hero that way.
        Assert.True(moved.x < -0.5f && moved.z < -0.5f, $"the held stick did not walk the hero down and left: {moved}");
    }

    /// <summary>Practice for a player whose emote deck holds the emotes given.</summary>
    private (BattleControls Controls, List<(int Tick, Input Input)> Inputs) StartPracticeWithEmotes(params int[] deck)
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        // The deck is set before the battle starts, since the emote row is built from it.
        ApplicationUser.Instance.MainPlayer.emotes = [.. deck];
        driver.Click("Mode");
        driver.Click("Mode_practice");
        driver.Click("FindBattle");
        return Playing();
    }

    /// <summary>
    /// Keeps the last emote until another arrives, so a test can tell two sends apart only if their
    /// emotes differ.
    /// </summary>
    private static int SentEmote() => Client.Battle.Flow.Sync.EventHandlers.Instance.LastCommunication.Emote;

    [Fact]
    public void EveryChosenEmoteIsSentFromTheRowTheEmoteButtonOpens()
    {
        // The emote numbers differ from their places in the row: the third button must send 7 and
        // the fourth 3, so sending the position instead would fail.
        var (controls, _) = StartPracticeWithEmotes(5, 2, 7, 3);
        var panel = controls.Hud!.EmotePanel!;
        Assert.False(panel.Panel.activeInHierarchy, "the emote row showed before it was opened");
        Assert.Equal(["Emote1", "Emote2", "Emote3", "Emote4"], panel.Emotes.Select(e => e.name));

        Host.ScriptedInput.Click(CentreOf(panel.Control));
        Assert.True(Host.RunUntil(() => panel.Panel.activeInHierarchy, 10), "the emote button opened no row");
        Host.RunFrames(5);
        // The button's group dims to half while the row is open.
        Assert.Equal(0.5f, controls.Control!.buttonCommunicateManager!.communicateGroup!.alpha);
        Host.ScriptedInput.Click(CentreOf(panel.Emotes[2]));

        Assert.True(Host.RunUntil(() => SentEmote() == 7, 60), $"the third emote was not sent (last {SentEmote()})");
        Assert.False(panel.Panel.activeInHierarchy, "the row stayed open after an emote");

        // after the cool-down, by keys: 1 opens the row, 4 sends the fourth emote
        Assert.True(Host.RunUntil(() => controls.Control.buttonCommunicateManager.ready, 60 * 5));
        Host.ScriptedInput.Tap(KeyCode.Alpha1);
        Host.RunFrames(2);
        Assert.True(panel.Panel.activeInHierarchy, "the emote key opened no row");
        Host.ScriptedInput.Tap(KeyCode.Alpha4);
        Assert.True(Host.RunUntil(() => SentEmote() == 3, 60), $"the fourth emote was not sent by its key (last {SentEmote()})");
    }

    [Fact]
    public void ATouchBesideTheOpenEmoteRowClosesItWithoutSendingAnything()
    {
        var (controls, inputs) = StartPracticeWithEmotes(1, 2);
        var panel = controls.Hud!.EmotePanel!;
        Assert.Equal(2, panel.Emotes.Length);
        Host.ScriptedInput.Click(CentreOf(panel.Control));
        Assert.True(Host.RunUntil(() => panel.Panel.activeInHierarchy, 10));
        Host.RunFrames(5);
        // Counted after the row has opened, so the check looks at polls from the closing touch
        // onward.
        var from = inputs.Count;
        Host.ScriptedInput.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.True(Host.RunUntil(() => !panel.Panel.activeInHierarchy, 10), "the open row stayed after a touch beside it");
        Host.RunFrames(10);
        Assert.DoesNotContain(inputs.Skip(from), i => i.Input.buttonType == 13);
        // Closing the row must also undo the dimming.
        Assert.Equal(1f, controls.Control!.buttonCommunicateManager!.communicateGroup!.alpha);
    }

    /// <summary>
    /// An opened cone keeps its shape and reaches as far as its radius. With angle 0, range 7 and
    /// radius 3 give an area, range 7 alone a straight line, and no numbers at all no shape. Any
    /// other given shape stays as it is: POSITION with range 6 reaches 6, whatever its radius of 2.
    /// </summary>
    [Theory]
    [InlineData(RangeType.CUSTOM_ANGLE, 60, 0, 3, RangeType.CUSTOM_ANGLE, 3f)]
    [InlineData(RangeType.CUSTOM_ANGLE, 0, 7, 3, RangeType.RANGE_AREA, 7f)]
    [InlineData(RangeType.CUSTOM_ANGLE, 0, 7, 0, RangeType.DIRECTION_SIMPLE, 7f)]
    [InlineData(RangeType.CUSTOM_ANGLE, 0, 0, 0, RangeType.NONE, 0f)]
    [InlineData(RangeType.POSITION, 0, 6, 2, RangeType.POSITION, 6f)]
    public void ASkillsAimShapeIsItsOwnOrReadFromItsNumbersWhenItLeftTheConeUnopened(RangeType given, int angle, int range, int radius, RangeType shape, float reach)
    {
        var skill = new Simulation.Skills.TrailSkillData { rangeType = given, SkillAngle = Lockstep.FP.FromInt(angle), Range = Lockstep.FP.FromInt(range), Radius = Lockstep.FP.FromInt(radius) };
        Assert.Equal(shape, RankSkillTank.ShapeOf(skill));
        Assert.Equal(reach, RankSkillTank.ReachOf(skill));
    }
}
