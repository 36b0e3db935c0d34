/*
 * Loads the app's logo scene, runs the host until a TutorialController exists, then checks the
 * lesson, its battle and its HUD from the live objects. StartTutorial holds that opening; tests
 * that use it run on to the moment they need, such as LoopStarted for the lesson's steps or
 * LastHint for the greeting. They step the host themselves between a change and a check that
 * depends on an update. Waits are bounded and asserted, so a state that never comes fails the test
 * instead of hanging it. The two tests over the language sheets only read .tsv files and load no
 * scene.
 */
using Client.Tests.Startup;
using Client.Tutorial.Battle;
using Engine;

namespace Client.Tests.Tutorial;

/// <summary>The tutorial the real first start opens: its heroes, its arrow and its marker on the next star.</summary>
public sealed class TutorialSceneTests : StartupTest
{
    // The first run's start, as the app composes it without --skip-tutorial: the tutorial scene plays the lesson.
    protected override bool SkipTutorial => false;

    /// <summary>
    /// The arrow and the marker get the same target 20 units along x from the hero. The arrow must
    /// reach 0.8 * 20 = 16 units, while the marker must stand on the target itself.
    /// </summary>
    [Fact]
    public void TheArrowTowardsAFarTargetAndTheMarkerOnTheStarDrawAPicture()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        var controller = Engine.Object.FindObjectOfType<TutorialController>()!;
        var arrow = controller.targetGetArrow!;
        var hero = arrow.HeroPosition();
        // Measured from the arrow's own idea of the hero's position, so the distance is exactly 20
        // wherever the hero stands.
        var target = hero + new Vector3(20f, 0f, 0f);

        arrow.SetUpTarGetMove(target);
        controller.listGameobjectTutorial!.SetArrowTarget(target);
        // One frame lets the arrow and the marker take up the new target before they are read.
        Host.Step(1.0 / 60.0);

        // Keeps only renderers that can reach the screen: active through all their parents and
        // holding a sprite. Single then demands exactly one such picture, so a second arrow part
        // left on would fail too.
        var drawn = arrow.canvasArrow!.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy && r.sprite is not null).ToList();
        var picture = Assert.Single(drawn);
        Assert.True(picture.color.a > 0.5f);
        // stretched to four fifths of the way
        Assert.Equal(16f, picture.transform.lossyScale.x, 2);
        var mark = controller.listGameobjectTutorial.arrowPoint!;
        // The alpha check matters because an active renderer with a sprite can still be faded out
        // and show nothing.
        Assert.Contains(mark.GetComponentsInChildren<SpriteRenderer>(), r => r.gameObject.activeInHierarchy && r.sprite is not null && r.color.a > 0.5f);
        Assert.Equal(target.x, mark.transform.position.x, 2);
    }

    [Fact]
    public void TheTutorialsBattleShowsItsMapAtTheOriginAndSetsItsEffectsAtTheMiddleLevelWhateverTheKeptQuality()
    {
        // Set before the scene loads, so the battle starts with a kept quality other than the one
        // expected. MEDIUM below can then not come from the kept setting.
        QualitySettings.SetQualityLevel(0);
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        Host.Step(1.0 / 60.0);

        var controller = Client.Battle.Flow.Start.NewGameController.Instance;
        // The pattern also fails on a null map, so a missing map and a hidden one give the same
        // message.
        Assert.True(controller.MapObj is { activeInHierarchy: true } map && map.transform.position == Vector3.zero, "the tutorial's map is not shown");
        Assert.Equal(Client.Bundles.Loaders.GraphicsType.MEDIUM, controller.GameGraphics);
        // A made-up effect with one object for LOW and one for MEDIUM shows that the level reaches
        // effects, beyond being stored in GameGraphics: after SetUpGraphics only the MEDIUM object
        // may be active.
        var effect = new GameObject("Fx");
        var setting = effect.AddComponent<Client.Battle.Presentation.Effects.EffectGraphicSetting>();
        var low = new Client.Battle.Presentation.Effects.FX_GraphicSetting { type = Client.Bundles.Loaders.GraphicsType.LOW };
        low.listObjectSetting.Add(new GameObject("Low"));
        var medium = new Client.Battle.Presentation.Effects.FX_GraphicSetting { type = Client.Bundles.Loaders.GraphicsType.MEDIUM };
        medium.listObjectSetting.Add(new GameObject("Medium"));
        setting.listObjectSettingHigh.AddRange([low, medium]);
        Client.Battle.Presentation.Effects.EffectGraphicSetting.SetUpGraphics(effect);
        Assert.False(low.listObjectSetting[0].activeSelf);
        Assert.True(medium.listObjectSetting[0].activeSelf);
    }

    [Fact]
    public void TheTutorialsBattleCameraHoldsTheBasesOfItsOwnMap()
    {
        TutorialInstall.Wire(Scenes, ContentRoot(), skip: false, _ => { });
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        Host.Step(1.0 / 60.0);

        var controller = Client.Battle.Flow.Start.NewGameController.Instance;
        var points = controller.mapPoints!;
        // Assert.Same passes when both sides are null, so the blue base has to be proved present
        // before it is compared with the camera's target.
        Assert.NotNull(points.baseBlue);
        Assert.Same(points.baseBlue, controller.worldCamera!.desTargetBlue);
        Assert.Same(points.baseRed, controller.worldCamera.desTargetRed);
    }

    [Fact]
    public void TheLessonsStepsBeginWhenTheBattlesIntroEndsNotBefore()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        var controller = Engine.Object.FindObjectOfType<TutorialController>()!;
        var intro = Engine.Object.FindObjectOfType<Client.Battle.Presentation.Effects.GameStartEffect>()!;

        // Stops at whichever comes first, the intro's end or the lesson's start. Waiting for the
        // intro alone would let a lesson that started too early go unnoticed.
        Assert.True(Host.RunUntil(() => intro.IsDone || controller.LoopStarted, 3600), "neither the intro nor the lesson came to its start");

        // If the wait ended because the lesson started during the intro, IsDone is still false
        // here and the test fails.
        Assert.True(intro.IsDone);
        // The lesson may see the intro's end only on the following frame, so it gets one more
        // before LoopStarted is required.
        Host.Step(1.0 / 60.0);
        Assert.True(controller.LoopStarted);
        Assert.Equal(1, controller.step);
    }

    [Fact]
    public void EveryHeroOfTheTutorialIsNamedByItsHeroNotByASeatNumber()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));

        // Builds the match straight from the content folder; a problem reported while doing so
        // fails the test with its own text.
        var match = TutorialScene.Match(ContentRoot(), problem => Assert.Fail(problem))!;

        // The first player is left out of the naming rule; the others are the seats whose names
        // are checked. NotEmpty is needed because Assert.All passes on an empty list.
        var seats = match.Plan.Config.players!.Skip(1).ToList();
        Assert.NotEmpty(seats);
        Assert.All(seats, s => Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork("HERO_NAME_" + s.heroType), s.PlayerName));
        Assert.All(seats, s => Assert.DoesNotContain("bot", s.PlayerName, StringComparison.OrdinalIgnoreCase));
        // The equality above would also hold if the lookup gave back its own key for a missing
        // text, so a name that still contains the key's prefix is refused.
        Assert.All(seats, s => Assert.DoesNotContain("HERO_NAME", s.PlayerName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("English", "Tap")]
    [InlineData("Spanish", "Toca")]
    public void NoTextAsksForATapOnTheDesktop(string language, string tap)
    {
        // A row is split at tabs; field 2 is the text's key and field 3 the text. Rows with fewer
        // than four fields are dropped, which keeps f[3] in range.
        var sheet = File.ReadAllLines(Path.Combine(ContentRoot(), "texts", language, language + ".tsv"));
        var texts = sheet.Select(l => l.Split('\t')).Where(f => f.Length >= 4).ToList();
        // Proves that the sheet was read and its keys are where expected; without it the next
        // check would pass on an empty list.
        Assert.Contains(texts, f => f[2] == "TUTORIAL_TAP_TO_SHOT");
        // Splitting at spaces and exclamation marks compares whole words, case included: "¡Toca!"
        // gives an empty piece, "Toca" and an empty piece, and so is caught, while a longer word
        // that merely starts with "Tap" is not.
        Assert.DoesNotContain(texts, f => f[3].Split(' ', '!', '¡').Contains(tap));
    }

    // The skill tutorial skips the slot step when the hero already carries the rocket: its welcome promises no slot.
    [Theory]
    [InlineData("English", "slot")]
    [InlineData("Spanish", "ranura")]
    public void TheMenuWelcomeAsksForNoSlotTheLessonMaySkip(string language, string slot)
    {
        var sheet = File.ReadAllLines(Path.Combine(ContentRoot(), "texts", language, language + ".tsv"));
        // Single throws unless exactly one row carries the key, so a missing or doubled welcome
        // fails as well.
        var welcome = sheet.Select(l => l.Split('\t')).Single(f => f.Length >= 4 && f[2] == "TUTORIAL_MENU");
        // Looks for a substring in any case, so "Slots" is refused as well as "slot".
        Assert.DoesNotContain(slot, welcome[3], StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AsTheLessonBeginsTheMapSoundPlaysAndEveryHeroGetsAnIdleWalkAndItsShadow()
    {
        var controller = StartTutorial();
        // Taken before the lesson's steps begin, so it can be compared below with the intro the
        // controller holds.
        var intro = Engine.Object.FindObjectOfType<Client.Battle.Presentation.Effects.GameStartEffect>()!;

        Assert.True(Host.RunUntil(() => controller.LoopStarted, 3600), "the lesson's steps never began");
        Host.Step(1.0 / 60.0);

        Assert.Same(intro, controller.gamestartEffect);
        // Either state will do, since the intro may still be marked as ordered or may already have
        // finished when the steps begin.
        Assert.True(intro.ordered || intro.IsDone, "the lesson did not order the battle's intro");
        Assert.Same(Client.Battle.Flow.Start.NewGameController.Instance.mapData, controller.Mapdata);
        Assert.NotNull(controller.spawnStarMid);
        var sound = controller.audioMap;
        Assert.NotNull(sound);
        Assert.True(sound!.enabled, "the map's sound stays off in the lesson");
        var heroes = Client.Battle.Flow.Start.NewGameController.Instance.ListPlayers;
        Assert.NotEmpty(heroes);
        Assert.All(heroes, hero =>
        {
            var walk = hero.GetComponent<TutorialHeroMoveController>();
            Assert.NotNull(walk);
            Assert.Same(hero, walk!.player);
            // The walk is attached but switched off: a hero does not move by it until a step sets
            // a goal and turns Switch on.
            Assert.False(walk.Switch);
            Assert.True(hero.myShadow!.Shown);
        });
    }

    [Fact]
    public void AHeroWalkedWithinItsGoalStopsAndTurnsToItsFinalRotationInTheMatch()
    {
        var controller = StartTutorial();
        Assert.True(Host.RunUntil(() => controller.LoopStarted, 3600), "the lesson's steps never began");
        Host.Step(1.0 / 60.0);
        var hero = Client.Battle.Flow.Start.NewGameController.Instance.localPlayer!;
        var walk = hero.GetComponent<TutorialHeroMoveController>()!;

        // The goal lies 0.3 units away and goalDistance is 0.5, so the hero already counts as
        // arrived. The walk should go straight to its end: stop, then turn to the final angle.
        walk.targetPos = hero.MyPosition + new Vector3(0.3f, 0f, 0f);
        walk.goalDistance = 0.5f;
        walk.radAngleWhenFinishMove = 1.25f;
        walk.Switch = true;
        // Compares the rotation held by the simulation, not the view's transform, so a turn that
        // only the picture made would not pass.
        Assert.True(Host.RunUntil(() => Rotation(controller, hero) == Lockstep.FP.FromFloat(1.25f), 120), "the hero never turned");

        // Arrival must also switch the walk off and clear the move direction, or the hero would
        // keep being driven after its turn.
        Assert.False(walk.Switch);
        Assert.Equal(Vector3.zero, hero.directMove);
    }

    /// <summary>
    /// Finds the hero in the battle's current frame through the view's entity reference. The frame
    /// and the pointer are fetched anew on each call and only the value is returned, so polling
    /// across steps never reads through an old pointer. A battle with a current frame must exist.
    /// </summary>
    private static unsafe Lockstep.FP Rotation(TutorialController controller, Client.Battle.Presentation.Views.PlayerEntity view)
    {
        var f = controller.Battle!.CurrentFrame!;
        return f.GetHero((Simulation.Core.EntityRefHero)view.EntityRef)->Transform2D.Rotation;
    }

    [Fact]
    public void TheMoveSticksDragHandHidesWhileTheStickIsHeldAndShowsAgainWhenItIsLetGo()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;
        var driver = new Engine.UI.Testing.UiDriver(Host);
        // the greeting, the hold screen, then the lesson's first hint, each dismissed once it can be
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_HELLO && list.skipButton!.IsCanClick, 3600));
        driver.Click("TutorialHint");
        Assert.True(Host.RunUntil(() => driver.IsShown("TutorialHoldClose"), 3600));
        driver.Click("TutorialHoldClose");
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_EXP_COLLECT && list.skipButton!.IsCanClick, 3600));
        driver.Click("TutorialHint");
        var hand = list.GetGameObject(Client.Tutorial.Hints.TutorialType.UI_DRAG_MOVE)!;
        Assert.True(Host.RunUntil(() => hand.activeInHierarchy, 600), "the drag hand never showed on the move stick");
        var stick = Client.Battle.Flow.Controls.BattleControls.Current!.Hud!.MoveStick!;
        Assert.NotNull(stick.GetComponent<JoystickMoveTutorial>());

        // The mouse goes to the middle of the stick as drawn and gets a frame there before the
        // button goes down, so the press lands on the stick.
        Host.ScriptedInput.MoveMouse(driver.CenterOf(stick.rectransMoveJoystick!.gameObject));
        driver.Frames(1);
        Host.ScriptedInput.MouseDown();
        driver.Frames(2);
        // Reads the hand's own flag, which the stick's tutorial part switches, rather than
        // activeInHierarchy, which a hidden parent would also turn false.
        Assert.False(hand.activeSelf, "the hand stays on a held stick");

        Host.ScriptedInput.MouseUp();
        driver.Frames(1);
        Assert.True(hand.activeSelf, "the hand did not come back when the stick was let go");
    }

    [Fact]
    public void AHintTextWithoutLineBreaksCountsTheLinesItWrapsInto()
    {
        var controller = StartTutorial();
        var text = controller.listGameobjectTutorial!.textHelp!;

        // Sixty nine-letter words joined by spaces make 599 characters without a line break, far
        // more than one line of the hint holds. Counting only '\n' would give a single line.
        text.text = string.Join(" ", Enumerable.Repeat("commander", 60));

        Assert.DoesNotContain('\n', text.text);
        // A lower bound of five rather than an exact count, since the true number depends on the
        // font and the box width.
        Assert.True(Client.Tutorial.Hints.ListGameObjectTutorial.LineCount(text) >= 5, "a wrapped text counted as " + Client.Tutorial.Hints.ListGameObjectTutorial.LineCount(text) + " lines");
    }

    [Fact]
    public void AShownMarkerBobsAboveItsPlaceAndAHiddenOneStopsItsAnimator()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;
        Assert.True(Host.RunUntil(() => list.LastHint is not null, 3600));
        var mark = list.GetGameObject(Client.Tutorial.Hints.TutorialType.UI_TOUCH_FIRE)!;
        var arrow = mark.GetComponent<Client.Tutorial.Hints.ArrowTutorial>()!;
        var rect = (Engine.UI.RectTransform)mark.transform;
        // The resting height has to be read before the marker is enabled, because the bob then
        // moves anchoredPosition.
        var rest = rect.anchoredPosition.y;
        Assert.False(arrow.anim!.enabled);

        list.EnableGameObject(Client.Tutorial.Hints.TutorialType.UI_TOUCH_FIRE);
        // Starting from the opposite extremes makes the first frame's height replace both values.
        // Sixty steps of 1/60 s then follow the marker for one second.
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 60; i++)
        {
            Host.Step(1.0 / 60.0);
            (low, high) = (MathF.Min(low, rect.anchoredPosition.y), MathF.Max(high, rect.anchoredPosition.y));
        }

        Assert.True(arrow.anim.enabled);
        // The lowest point must come within 2 pixels of rest and not sink below it, and the
        // highest within 2 pixels of BobPixels and not rise past it. The 0.01 allows for rounding.
        Assert.InRange(low, rest - 0.01f, rest + 2f);
        Assert.InRange(high, rest + Client.Tutorial.Hints.ArrowTutorial.BobPixels - 2f, rest + Client.Tutorial.Hints.ArrowTutorial.BobPixels + 0.01f);
        list.DisableGameObject(Client.Tutorial.Hints.TutorialType.UI_TOUCH_FIRE);
        Assert.False(arrow.anim.enabled);
    }

    [Fact]
    public void EveryHandMarkerOfTheLessonShowsAHandPictureBesideItsWord()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;
        Client.Tutorial.Hints.TutorialType[] marks =
        [
            Client.Tutorial.Hints.TutorialType.UI_DRAG_MOVE, Client.Tutorial.Hints.TutorialType.UI_TOUCH_FIRE, Client.Tutorial.Hints.TutorialType.UI_DRAG_FURY,
            Client.Tutorial.Hints.TutorialType.UI_DRAG_SKILL, Client.Tutorial.Hints.TutorialType.UI_TOUCH_ADD_LEVEL,
        ];
        // The markers do not exist as soon as the controller does, so the test waits until the
        // list returns one for every kind.
        Assert.True(Host.RunUntil(() => marks.All(m => list.GetGameObject(m) is not null), 3600), "the lesson's markers were never made");

        foreach (var kind in marks)
        {
            var mark = list.GetGameObject(kind)!.transform;
            var hand = mark.Find("Hand")!.GetComponent<Engine.UI.Image>()!;
            Assert.Equal("ui:HAND", hand.sprite?.name);
            var word = mark.Find("Text")!.GetComponent<Engine.UI.Text>()!;
            Assert.False(string.IsNullOrEmpty(word.text), kind + " has no word");
            // offsetMin.x is the word's left inset; at HandSide or more, the word starts past the
            // strip the hand takes up.
            Assert.True(word.rectTransform.offsetMin.x >= Client.Tutorial.Hints.HandTag.HandSide, kind + "'s word runs over its hand");
        }
    }

    /// <summary>
    /// Returns as soon as the controller exists, without a further step, so the intro may still be
    /// running and no hint need be showing. Callers wait for the state they depend on.
    /// </summary>
    private TutorialController StartTutorial()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        return Engine.Object.FindObjectOfType<TutorialController>()!;
    }

    [Fact]
    public void TheGreetingShowsOverNoFireOrSkillButton()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;

        // Both conditions are needed: LastHint keeps its value after a hint closes, and
        // IsDoneHelper tells whether the greeting is still up.
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_HELLO && !list.IsDoneHelper(), 3600));

        var hud = Client.Battle.Flow.Controls.BattleControls.Current!.Hud!;
        Assert.All(hud.SkillSticks.Append(hud.FireStick!),
            stick => Assert.Equal(0f, stick.canvasGroup!.alpha));
    }

    /// <summary>
    /// The cover starts at 1 and loses 0.3 for each event, whatever its damage: after 120 and then
    /// 5 it is 1 - 2 * 0.3 = 0.4. An amount-based rule would give another value.
    /// </summary>
    [Fact]
    public void EachDamageEventUncoversThreeTenthsOfTheLockedFuryButton()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_HELLO, 3600));
        var cover = Client.Battle.Flow.Controls.BattleControls.Current!.Hud!.CoolDowns[0];

        Host.Step(1.0 / 60.0);
        Assert.Equal(1f, cover.fillAmount, 3);
        controller.joyFury.UpdateCountDown(120f);
        controller.joyFury.UpdateCountDown(5f);
        // The cover's fill is read only after a frame, when the HUD has had the chance to take
        // over the new countdown.
        Host.Step(1.0 / 60.0);

        Assert.Equal(0.4f, cover.fillAmount, 3);
    }

    [Fact]
    public void TheNewSkillScreenShowsTheRewardsSkillByNameAndIcon()
    {
        var controller = StartTutorial();

        // Opened directly, so the test need not play the lesson through to its reward.
        controller.ShowNewSkillScreen();
        Host.Step(1.0 / 60.0);

        var screen = GameObject.Find("TutorialNewSkill")!;
        Assert.True(screen.activeInHierarchy);
        var name = screen.GetComponentsInChildren<Engine.UI.Text>().Single(t => t.name == "SkillName");
        Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork("SKILL_NAME_SUPER_ROCKET"), name.text);
        Assert.DoesNotContain("SKILL_NAME", name.text, StringComparison.Ordinal);
        var icon = screen.GetComponentsInChildren<Engine.UI.Image>().Single(i => i.name == "SkillIcon");
        // Same instance, not just an equal name: the screen must use the icon the menu's
        // collection uses for that skill.
        Assert.Same(Client.Menu.Collection.SkillIcons.IconOf(Simulation.Core.SkillType.SUPER_ROCKET), icon.sprite);
    }

    [Fact]
    public void TheHintStandsBelowTheHeroAndBesideEveryControl()
    {
        var controller = StartTutorial();
        var list = controller.listGameobjectTutorial!;
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_HELLO && !list.IsDoneHelper(), 3600));

        // Screen rectangles here grow upwards, so a top edge under half the height keeps the hint
        // in the lower half, clear of the hero in the middle.
        var hint = Engine.UI.RectTransformUtility.ScreenRectOf((Engine.UI.RectTransform)list.popUpHelper!.transform);
        // the enemies stand ahead of the star trail's end, up the screen from the hero in the middle
        Assert.True(hint.yMax < Screen.height / 2f, $"the hint reaches {hint.yMax} of {Screen.height}");
        Assert.All(TutorialScene.EnemyOffsets, e => Assert.True(e.Up > TutorialScene.StarOffsets[^1].Up));
        var hud = Client.Battle.Flow.Controls.BattleControls.Current!.Hud!;
        // the move stick as drawn, not its touch area, which spreads under the hint's corner
        var move = hud.MoveStick!.rectransMoveJoystick!;
        foreach (var control in hud.SkillSticks.Select(s => (Engine.UI.RectTransform)s.transform).Append((Engine.UI.RectTransform)hud.FireStick!.transform).Append(move))
        {
            var at = Engine.UI.RectTransformUtility.ScreenRectOf(control);
            Assert.False(at.Overlaps(hint), control.name + " is under the hint");
        }
    }

    [Theory]
    [InlineData(Client.Foundation.Localisation.SystemLanguage.English, 1920, 1080)]
    [InlineData(Client.Foundation.Localisation.SystemLanguage.Spanish, 1280, 720)]
    public void TheQuickChatStandsClearOfTheKillFeedTheBoardAndTheHint(Client.Foundation.Localisation.SystemLanguage language, int width, int height)
    {
        // Only the other size needs a restart, and it comes before the language is set and the
        // tutorial starts, so both apply to the new window.
        if (width != 1280 || height != 720)
            Restart(width, height);
        PlayerPrefs.SetInt(Client.Foundation.Localisation.LocalizationMgr.LanguagePreferenceKey, (int)language);
        var list = StartTutorial().listGameobjectTutorial!;
        Assert.True(Host.RunUntil(() => list.LastHint == Client.Foundation.Localisation.ELXo.TUTORIAL_HELLO && !list.IsDoneHelper(), 3600));
        Host.RunFrames(2);

        var driver = new Engine.UI.Testing.UiDriver(Host);
        // The chat's key label must match the localised text, which shows the chat is up before
        // its place is judged.
        Assert.Equal(Client.Foundation.Localisation.LocalizeXoMgr.GetWork(Client.Foundation.Localisation.ELXo.CONTROLS_EMOTE), driver.TextOf("Communicate1/Key"));
        // The overlap rules are shared with the HUD readability tests; the name passed adds the
        // tutorial's hint to what the chat must keep clear of.
        Battle.Hud.HudReadabilityRoadTests.AssertQuickChatClear(driver, "TutorialHint");
    }
}
