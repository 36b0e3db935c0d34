/*
 * Drives sticks and skill buttons directly from code, with no battle being played. A test presses,
 * drags, releases or polls a control and then reads the state it is left in. Where a result
 * appears over time, the test first runs host frames or hands OnUpdate a time step. Shared
 * controls such as Control and Fire come from the ControlsFixture base, and tests that need a
 * control in a fresh state build their own.
 */
using Client.Battle.Flow.Controls;
using Engine;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Battle.Controls;

public sealed class SticksAndButtonsTests : ControlsFixture
{
    [Fact]
    public void TheMoveStickWritesADirectionOnlyBeyondItsDeadZoneKeepsItInsideAndClearsItOnRelease()
    {
        var stick = new GameObject("Move").AddComponent<JoystickMove>();
        var move = new LocalHeroMove();
        stick.player = move;
        stick.SetActive(true);
        stick.PressAt(Vector2.zero);

        // The drags 0.29 and 0.31 bracket a dead zone of about 0.3. The stick writes its direction
        // during a frame, so each drag needs one frame before the check.
        stick.DragTo(new Vector2(0.29f, 0f));
        Host.RunFrames(1);
        Assert.Equal(Vector2.zero, move.DirectMove);
        stick.DragTo(new Vector2(0.31f, 0f));
        Host.RunFrames(1);
        Assert.Equal(new Vector2(0.31f, 0f), move.DirectMove);
        // A drag back inside the dead zone leaves the last direction standing, so the hero keeps
        // walking right although the finger now points up.
        stick.DragTo(new Vector2(0f, 0.29f));
        Host.RunFrames(1);
        Assert.Equal(new Vector2(0.31f, 0f), move.DirectMove);
        stick.Release();
        // No frame is run here: the release itself must clear the direction.
        Assert.Equal(Vector2.zero, move.DirectMove);
    }

    /// <summary>Each step of a move stick's life as the person sees it: the alpha half-way through its fade, then at its end.</summary>
    [Fact]
    public void TheMoveStickFadesInWhenSwitchedOnAndPressedAndHalfOutWhenLetGo()
    {
        var stick = new GameObject("Move").AddComponent<JoystickMove>();
        var group = stick.canvasGroup = stick.gameObject.AddComponent<Engine.UI.CanvasGroup>();
        group.alpha = 0f;
        var controller = stick.gameObject.AddComponent<JoystickMoveContoller>();
        controller.joystickMoveScripts = stick;
        var alphas = new List<(float Midway, float End)>();
        // At 60 frames a second, seconds * 30 frames is half of the fade. The second run adds 3
        // frames so that rounding down cannot leave the fade short of its end.
        void Watch(Action step, float seconds)
        {
            step();
            Host.RunFrames((int)(seconds * 30f));
            var midway = group.alpha;
            Host.RunFrames((int)(seconds * 30f) + 3);
            alphas.Add((midway, group.alpha));
        }

        // The order matters, because each fade starts from the alpha the step before it left: 0 to
        // 1, 1 to RestAlpha, RestAlpha to 1, then 1 to 0. The two middle fades cover less
        // distance, hence their narrower midway band.
        Watch(() => controller.SetActive(true), JoystickBase.ActiveFadeSeconds);
        Watch(stick.Release, JoystickBase.HideFadeSeconds);
        Watch(() => stick.PressAt(Vector2.zero), JoystickBase.ShowFadeSeconds);
        Watch(() => controller.SetActive(false), JoystickBase.ActiveFadeSeconds);

        Assert.Collection(alphas,
            a => Assert.True(a is { Midway: > 0.2f and < 0.8f, End: 1f }, $"switched on: {a}"),
            a => Assert.True(a is { Midway: > 0.6f and < 0.9f, End: JoystickBase.RestAlpha }, $"let go: {a}"),
            a => Assert.True(a is { Midway: > 0.6f and < 0.9f, End: 1f }, $"pressed: {a}"),
            a => Assert.True(a is { Midway: > 0.2f and < 0.8f, End: 0f }, $"switched off: {a}"));
        Assert.False(group.blocksRaycasts);
        Assert.False(controller.IsPlaying);
    }

    [Fact]
    public void ASkillButtonCoolingDownIsReboundReadyToAnotherSkillOfTheMatchAndAnUnknownOneChangesNothing()
    {
        var button = Control.listButtonSkill[1];
        button.UpdateState(new SkillSlotView(SkillState.COOL_DOWN, 3f, 1f, null));
        var other = Skill(RangeType.DIRECTION_SIMPLE, 8f);
        other.skillType = SkillType.SUPER_ROCKET;
        other.ActivationTime = Lockstep.FP.FromInt(2);
        SkillData? InMatch(SkillType t) => t == SkillType.SUPER_ROCKET ? other : null;

        // InMatch returns null for LASER, so the button must keep its running cool-down of 3.
        // SUPER_ROCKET is found, and its activation time of 2 and a ready state replace everything
        // shown.
        button.OnEquipSkillButton(SkillType.LASER, InMatch, _ => null);
        Assert.Equal("3", button.CoolDownText);
        button.OnEquipSkillButton(SkillType.SUPER_ROCKET, InMatch, _ => null);
        Assert.Equal((SkillType.SUPER_ROCKET, 2f, true, false, ""), (button.skillType, button.timeUseSkill, button.IsUnlock, button.GreyShown, button.CoolDownText));
    }

    [Fact]
    public void AFireStickDraggedPastItsRimGivesAUnitDirectionAndBackInsideTheDeadZoneGivesNoneOnceAndMayCancel()
    {
        var drags = 0;
        Fire.SetEventDrag(_ => drags++);
        Fire.PressAt(Vector2.zero);
        Fire.DragTo(new Vector2(1.5f, 0f));
        Assert.Equal(1f, Fire.GetDirection().magnitude, 4);
        // The first drag into the dead zone reports a zero direction and the second reports
        // nothing. With the drag past the rim, that makes the 2 callbacks expected below.
        Fire.DragTo(new Vector2(0.1f, 0f));
        Fire.DragTo(new Vector2(0.05f, 0f));

        Assert.Equal(Vector2.zero, Fire.GetDirection());
        Assert.Equal(2, drags);
        Assert.True(Fire.CanCancelAtack);
    }

    [Fact]
    public void ARefusedPressLeavesTheStickReleasedAndFiresNoUpCallback()
    {
        var ups = 0;
        var stick = new GameObject("S").AddComponent<JoystickSkill>();
        // The down callback's false refuses the press. The stick then counts as not held, so the
        // later release has no press to end and must stay silent.
        stick.SetEventPointerDown(_ => false).SetEventPointerUp(_ => ups++);

        Assert.False(stick.PressAt(Vector2.zero));
        stick.Release();
        Assert.False(stick.IsStay());
        Assert.Equal(0, ups);
    }

    [Fact]
    public void APlainButtonPressedAndReleasedBetweenPollsReportsTheReleaseAndReleasedThenPressedReportsThePress()
    {
        var button = new ButtonCustom();
        button.PointerDown();
        button.PointerUp();
        // Polling returns the last event since the previous poll: down then up reads as up, and up
        // then down reads as down. The first poll has to come before the second pair, or the pairs
        // would merge.
        var first = button.GetButtonInfo();
        button.PointerUp();
        button.PointerDown();
        var second = button.GetButtonInfo();

        Assert.True(first is { isUp: true, isDown: false });
        Assert.True(second is { isUp: false, isDown: true });
    }

    /// <summary>
    /// The rows fit an allowance of (level + 1) / 2 in whole numbers. Level 2 allows 1, already
    /// taken, so nothing is offered; level 3 allows 2 with 1 taken, so the button shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(5, 2, true)]
    public void TheFuryUpgradeIsOfferedFromLevelsOneThreeAndFive(int level, int taken, bool offered)
    {
        var fury = Control.listButtonSkill[0];
        fury.currentLevel = taken;
        fury.OnLevelUpRemain(level);
        Assert.Equal(offered, fury.AddLevelShown);
    }

    [Fact]
    public void AHeroAtLevelFourSeesThePlusButtonsAgainAMomentAfterEachOfItsFirstTwoUpgradesAndNotAfterTheThird()
    {
        Control.isInitiated = false;
        Control.HandlePlayerLevelUp(4);
        var skill = Control.listButtonSkill[1];
        for (var taken = 1; taken <= 3; taken++)
        {
            Assert.True(skill.AddLevelShown);
            Control.OnSkillButtonUpgraded(1);
            Assert.False(skill.AddLevelShown);
            // The plus button is still hidden after 0.3 s and back after 0.35 s in total, so the
            // delay ends between the two. After the third upgrade it stays hidden.
            Control.OnUpdate(null, default, 0.3f);
            Assert.False(skill.AddLevelShown);
            Control.OnUpdate(null, default, 0.05f);
            Assert.Equal(taken < 3, skill.AddLevelShown);
        }
    }

    [Fact]
    public void ASurvivalMatchAllowsTenUpgradesPerButtonAndOtherModesThree()
    {
        var button = new JoySkillManager(SkillStick(1), false);
        // Only the survival flag is under test here; the comparison button below was set up by the
        // fixture.
        button.Init(Skill(RangeType.POSITION, 4f), null, 0, 1, survival: true, Tank);
        Assert.Equal(10, button.MAX_SKILL_LEVEL_UP);
        Assert.Equal(3, Control.listButtonSkill[2].MAX_SKILL_LEVEL_UP);
    }

    [Fact]
    public void TheFirstUpgradeOfAChosenSkillUnlocksItAndLaterOnesShortenItsCoolDown()
    {
        var button = new JoySkillManager(SkillStick(1), false);
        button.Init(Skill(RangeType.POSITION, 4f), null, 0, 1, false, Tank);
        // The reduction is subtracted, not multiplied: the first click unlocks and leaves 4, the
        // second gives 4 - 0.5 = 3.5.
        button.COOLDOWN_REDUCE_BY_UPGRADE = 0.5f;
        button.OnClickAddLevel();
        Assert.True(button.isUnlock);
        Assert.Equal(4f, button.timeCoolDown);
        button.OnClickAddLevel();
        Assert.Equal(3.5f, button.timeCoolDown);
    }
}
