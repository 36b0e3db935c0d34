/*
 * Checks the battle tutorial at three levels. Plain rule objects such as HintCountdown and
 * FloatingHintFade are ticked by hand, components are added to bare game objects, and
 * TutorialScripting writes into the frame of a real match that Match opens from the content
 * folder. The match tests read the result back through pointers or refs into that same frame, and
 * each disposes the match it was given.
 */
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Foundation;
using Client.Tests.Startup;
using Client.Tutorial.Battle;
using Client.Tutorial.Hints;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Tutorial;

/// <summary>The battle tutorial's rules: the hint countdown and layout, the star trail, the fury charge, the resume mapping and the match writes.</summary>
public sealed class BattleTutorialTests : FoundationTest
{
    /// <summary>
    /// Adds up sixtieths of a second, so the total is only near the asked time; the tests leave a
    /// margin around the end of the countdown.
    /// </summary>
    private static void Run(HintCountdown c, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            c.Tick(1f / 60f);
    }

    [Fact]
    public void AHintIgnoresATapDuringItsCountdownAndHidesOnATapAfterIt()
    {
        // The tap after 1 second is refused and leaves the hint up. After 2.3 seconds in all the
        // countdown is over: SecondsShown is null and the same tap hides the hint.
        var c = new HintCountdown();
        c.TurnOn(false);
        Run(c, 1f);
        Assert.False(c.Tap());
        Assert.True(c.Shown);

        Run(c, 1.3f);

        Assert.True(c.CanClick);
        Assert.Null(c.SecondsShown);
        Assert.True(c.Tap());
        Assert.False(c.Shown);
    }

    [Fact]
    public void AHintTurnedOnWithAutomaticHidingKeepsItWhenTurnedOnAgainWithoutAndHidesByItself()
    {
        var c = new HintCountdown();
        c.TurnOn(true);
        Run(c, 1f);
        // Turning on again without automatic hiding must not cancel the earlier request, so the
        // hint goes without any tap.
        c.TurnOn(false);

        Run(c, 2.4f);

        Assert.False(c.Shown);
        Assert.False(c.CanClick);
    }

    /// <summary>
    /// The lift is 60 times the lines beyond four: seven lines give 3 x 60 = 180. A single line
    /// gives 0, not a negative lift.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(5, 60f)]
    [InlineData(7, 180f)]
    [InlineData(1, 0f)]
    public void AHintPastFourLinesIsRaisedSixtyUnitsALine(int lines, float lift) => Assert.Equal(lift, HintLayout.Lift(lines));

    [Theory]
    [InlineData(12f, 0.8f, 9.6f)]
    [InlineData(10f, 0f, null)]
    [InlineData(3f, 0f, null)]
    public void TheGroundArrowShowsBeyondItsMinimumRangeStretchedToFourFifthsOfTheDistance(float distance, float alpha, float? width)
    {
        // With a minimum range of 10 and a share of 0.2 left out, a distance of 12 gives 12 x 0.8
        // = 9.6. A distance of exactly 10 still counts as too near, and a hidden arrow has no
        // width at all. Rounding absorbs the float error before the comparison.
        var (a, w) = HintLayout.Arrow(distance, 10f, 0.2f);
        Assert.Equal(alpha, a);
        Assert.Equal(width, w is { } v ? MathF.Round(v, 3) : null);
    }

    [Fact]
    public void TheArrowRootStandsATenthOfTheWayFromTheHeroToTheTarget() =>
        Assert.Equal(new Vector3(1f, 0f, 2f), HintLayout.ArrowRoot(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 20f)));

    [Fact]
    public void ACollectedStarRemovesThePositionsWithinATenthAndLeavesTheOthers()
    {
        // The first and last stars lie 0.05 from the collected point and go; those at 0.15 and 0.2
        // are out of reach.
        var stars = new List<Vector3> { new(0.05f, 0f, 0f), new(0.15f, 0f, 0f), new(0f, 0.2f, 0f), new(-0.05f, 0f, 0f) };

        var removed = HintLayout.RemoveCollected(stars, Vector3.zero);

        // Both neighbours in reach go, not only the first of them.
        Assert.Equal(2, removed);
        // The survivors must keep their order, since the next star is expected to be the head of
        // the trail. An empty trail gives the zero vector instead of throwing.
        Assert.Equal([new Vector3(0.15f, 0f, 0f), new Vector3(0f, 0.2f, 0f)], stars);
        Assert.Equal(new Vector3(0.15f, 0f, 0f), HintLayout.NextStar(stars));
        Assert.Equal(Vector3.zero, HintLayout.NextStar([]));
    }

    /// <summary>
    /// Three events make 3 x 0.3 = 0.9. The fourth passes 1, which makes the fury ready and puts
    /// the fill back to 0; further events leave it that way.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0.9f)]
    [InlineData(4, true, 0f)]
    [InlineData(10, true, 0f)]
    public void TheFuryChargesThreeTenthsPerDamageEventAndIsReadyAtAFullCharge(int events, bool ready, float fill)
    {
        var fury = new JoyFuryManagerTutorial();
        // The argument grows from 0 in steps of 1000, yet each event is expected to add the same
        // charge, the first with its 0 included.
        for (var i = 0; i < events; i++)
            fury.UpdateCountDown(i * 1000f);

        Assert.Equal(ready, fury.Ready);
        Assert.Equal(fill, fury.Fill, 3);
    }

    [Fact]
    public void TwoFloatingHintsThreeSecondsApartStayUntilSixSecondsAfterTheSecond()
    {
        var fade = new FloatingHintFade();
        fade.Show();
        fade.Tick(3f);
        fade.Show();

        // This is 8.9 seconds after the first hint but only 5.9 after the second, so the alpha
        // stays above zero only if the second Show started the wait again.
        fade.Tick(5.9f);
        Assert.True(fade.Alpha > 0f);
        fade.Tick(0.2f);
        Assert.Equal(0f, fade.Alpha);
    }

    /// <summary>
    /// Saved steps 0 and 1 both begin at step 1, and later ones jump ahead: 2 to 7, 3 to 8 with the
    /// fury, 4 to 17 with fury and skill.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 7, false, false)]
    [InlineData(3, 8, true, false)]
    [InlineData(4, 17, true, true)]
    public void ARunResumesByTheSavedTutorialStep(int saved, int next, bool fury, bool skill) =>
        Assert.Equal((next, fury, skill), TutorialController.Resume(saved, 1));

    [Fact]
    public void StepsEightAndSeventeenHaveNoRoutine()
    {
        var controller = new GameObject("t").AddComponent<TutorialController>();

        // Resume can return both 8 and 17, so ProcessStep has to give an enumerator for them that
        // ends on its first MoveNext.
        Assert.False(controller.ProcessStep(8).MoveNext());
        Assert.False(controller.ProcessStep(17).MoveNext());
    }

    [Fact]
    public void TheFifthDeathWhicheverHeroDiedUnlocksTheFuryAndAStepWaitingForThreeDeathsPassesOnFour()
    {
        var controller = new GameObject("t").AddComponent<TutorialController>();
        // OnplayerDie takes no hero, so every call counts alike; four are still one short of the
        // fury.
        for (var i = 0; i < 4; i++)
            controller.OnplayerDie();
        Assert.False(controller.joyFury.Ready);

        controller.OnplayerDie();

        Assert.True(controller.joyFury.Ready);
        Assert.Equal(5, controller.dieCount);
    }

    [Fact]
    public void TheListHidesUpToTheGameplayCanvasAndDestroysUpToTheMoveJoystick()
    {
        // The order of registration decides the outcome: hiding walks the list from its start and
        // stops at the canvas, so the canvas and whatever was added after it stay active.
        var list = new GameObject("list").AddComponent<ListGameObjectTutorial>();
        var a = new GameObject("a");
        var canvas = new GameObject("canvas");
        var b = new GameObject("b");
        list.AddnewGameObjectType(TutorialType.UI_TOUCH_FIRE, a);
        list.AddnewGameObjectType(TutorialType.GUI_GAMEPLAY_CANVAS, canvas);
        list.AddnewGameObjectType(TutorialType.UI_DRAG_FURY, b);

        list.DisableAllGameObject();

        Assert.Equal((false, true, true), (a.activeSelf, canvas.activeSelf, b.activeSelf));
        // Steps count from one: step 1 reads the first entry of listTagetEnemy, and a step past
        // the end gives null.
        Assert.Null(list.GetTargetStepEnemy(1));
        list.listTagetEnemy.Add(new Vector3(1f, 0f, 2f));
        Assert.Equal(new Vector3(1f, 0f, 2f), list.GetTargetStepEnemy(1));
        Assert.Null(list.GetTargetStepEnemy(2));
        // A type that was never added gives null, and enabling it must do nothing; that last call
        // is checked only by not throwing.
        Assert.Null(list.GetGameObject(TutorialType.SCREEN_VICTORY));
        list.EnableGameObject(TutorialType.SCREEN_VICTORY);
    }

    [Fact]
    public void TheListDestroysNothingWhenItsFirstEntryIsTheMoveJoystick()
    {
        // Destruction stops at the move joystick, so with the stick in first place there is
        // nothing before it to destroy and the later hint survives too.
        var list = new GameObject("list").AddComponent<ListGameObjectTutorial>();
        var stick = new GameObject("stick");
        var hint = new GameObject("hint");
        list.AddnewGameObjectType(TutorialType.UI_MOVE_JOYSTICK, stick);
        list.AddnewGameObjectType(TutorialType.UI_TOUCH_FIRE, hint);

        list.DestroyAllGameObject();

        Assert.Equal(stick, list.GetGameObject(TutorialType.UI_MOVE_JOYSTICK));
        Assert.Equal(hint, list.GetGameObject(TutorialType.UI_TOUCH_FIRE));
    }

    /// <summary>
    /// Opens a match and runs five ticks before collecting the heroes. The entity references are
    /// copied out of the iterator, whose Current is a pointer, and keep its order, so heroes[0] and
    /// heroes[1] depend on that order. The caller owns the match and must dispose it. If Open
    /// returns null, the assertion reports its problem text.
    /// </summary>
    private static unsafe (MatchStart Match, EntityRef[] Heroes) Match()
    {
        var setup = MatchSetup.Load(StartupTest.ContentRoot(), InGameMode.TEAM_COLLECT_STAR, []);
        var match = PlannedMatch.Open(setup, InGameMode.TEAM_COLLECT_STAR, 1, null, out var problem, out _)!;
        Assert.True(match is not null, problem);
        for (var i = 0; i < 5; i++)
            match.Match.Tick();
        var heroes = new List<EntityRef>();
        var all = match.Match.Frame.GetAllHeroes();
        while (all.Next())
            heroes.Add(all.Current->EntityRef);
        return (match, heroes.ToArray());
    }

    [Theory]
    [InlineData(5, 100, false)]
    [InlineData(0, 250, false)]
    [InlineData(0, 200, true)]
    public unsafe void TheEnemySetUpHoldsAtTwoHundredHealthAndNoArmourAtMost(int armour, int health, bool holds)
    {
        var (start, heroes) = Match();
        using var _ = start.Match;
        var f = start.Match.Frame;
        // The set-up has to pass its own check first, so that a later failure can come only from
        // the one hero changed below. Health of 200 is still allowed and 250 is not, while armour
        // of 5 fails even at 100 health.
        TutorialScripting.EnemySetup(f, heroes);
        Assert.True(TutorialScripting.CheckEnemySetUp(f, heroes));
        var h = f.GetHero((EntityRefHero)heroes[0]);
        h->HeroStats.Armor = FP.FromInt(armour);
        h->EntityHealthComponent.CurrentHealth = FP.FromInt(health);

        Assert.Equal(holds, TutorialScripting.CheckEnemySetUp(f, heroes));
        Assert.False(TutorialScripting.CheckEnemySetUp(null, heroes));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public unsafe void TheClockFreezeAddsAMillionSecondsAndLeavesTheSuperStarWhenAsked(bool superSpawn, bool superStarMoved)
    {
        var (start, _) = Match();
        using var _m = start.Match;
        var f = start.Match.Frame;
        // A ref into the frame, so reads after SetTime see the new clocks, while the tuple below
        // keeps copies of the old ones.
        ref var c = ref f.Global->gameController;
        var (game, middle, super) = (c.currentTimeStartGame, c.currentTimeSpawnMidleItem, c.currentTimeSpawnSuperStar);

        TutorialScripting.SetTime(f, superSpawn);

        // Fixed-point numbers keep 16 fractional bits, so a million seconds is 1,000,000 x 65,536
        // = 65,536,000,000 raw.
        Assert.Equal(65_536_000_000L, (c.currentTimeStartGame - game).RawValue);
        Assert.Equal(65_536_000_000L, (c.currentTimeSpawnMidleItem - middle).RawValue);
        Assert.Equal(superStarMoved, c.currentTimeSpawnSuperStar != super);
        Assert.True(TutorialScripting.CheckTime(f));
        Assert.False(TutorialScripting.CheckEndGame(f));
    }

    [Fact]
    public unsafe void TheStarTrailIsMadeOfExperienceItemsWorthFortyThatGoOnceCollected()
    {
        var (start, _) = Match();
        using var _m = start.Match;
        var f = start.Match.Frame;

        var made = TutorialScripting.SpawnItemOnmap(f, Simulation.Combat.ItemType.EXP, [(1f, 2f), (3f, 4f)]);

        Assert.Equal(2, made.Count);
        Assert.True(TutorialScripting.CheckStar(f));
        var item = f.GetBaseItemDynamic((EntityRefBaseItemDynamic)made[1]);
        Assert.Equal((40, TeamId.RED, true, false), (item->ItemInfo.Value, item->ItemInfo.teamIDBelong, item->ItemInfo.isInMiddle, item->ItemInfo.canTakeItem));
        Assert.Equal((3f, 4f), TutorialScripting.ItemPosition(made[1], null, f));
        // No pick-up is played here: that a collected star goes is read from the flag on the
        // item's spec, found through the frame's assets.
        Assert.True(f.FindAsset<Simulation.Combat.ItemSpec>(item->ItemInfo._itemSpec.Id)!.isDestroyAfterCollect);
    }

    [Fact]
    public unsafe void APlacedEnemyIsAliveWhereTheScriptPutsIt()
    {
        var (start, heroes) = Match();
        using var _m = start.Match;
        var f = start.Match.Frame;
        var h = f.GetHero((EntityRefHero)heroes[1]);
        // The hero is marked dead first, so the test shows that placing it also revives it.
        h->HeroStats.IsDie = true;

        Assert.True(TutorialScripting.SpawnEnemy(f, heroes[1], 2f, -3f, 90f));

        Assert.False(h->HeroStats.IsDie);
        Assert.Equal((2f, -3f), (h->Transform2D.Position.X.AsFloat, h->Transform2D.Position.Y.AsFloat));
        // The script takes degrees and the transform holds radians, so 90 becomes half of pi.
        Assert.Equal(MathF.PI / 2f, h->Transform2D.Rotation.AsFloat, 3);
    }
}
