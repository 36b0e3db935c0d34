/*
 * Checks which button byte and which packed point leave the controls on each tick. A test presses,
 * drags or releases through the fixture, then calls Poll once per tick and compares the results in
 * order. A poll carries one button, so when several things happen before it the rest wait for
 * later polls, and many tests pin that order. Polling also uses up what it reports, which is why
 * some tests poll once between a press and its release.
 */
using Client.Battle.Flow.Controls;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Battle.Controls;

public sealed class InputPollTests : ControlsFixture
{
    private static long Packed(float x, float z) => InputEncoding.EncodeFPVector2ToFP(InputEncoding.Ground(x, z)).RawValue;

    /// <summary>
    /// This is -1 as a fixed-point number, sent when a button carries no aim point. Ping 1 sends
    /// the same raw value, so only the button byte tells the two apart.
    /// </summary>
    private const long NoPoint = -65536;

    [Fact]
    public void TheFireStickHeldForThreeTicksAndReleasedAfterADragSendsThreeHoldsThenThePoint()
    {
        AimAt(Fire, new Vector2(0f, 0.7f));
        var held = Enumerable.Range(0, 3).Select(_ => Of(Poll())).ToList();
        Fire.Release();
        var release = Of(Poll());

        Assert.All(held, h => Assert.Equal(((byte)1, NoPoint), h));
        // The marker stands 2.5 units ahead (half the stick of a 5-unit range); a line weapon's point goes one unit further.
        Assert.Equal(((byte)1, Packed(0f, 3.5f)), release);
        Assert.Equal(((byte)0, 0L), Of(Poll()));
    }

    [Fact]
    public void TheFireStickDraggedOutAndBackToItsCentreSendsTheWeaponCancel()
    {
        AimAt(Fire, new Vector2(0.9f, 0f));
        Poll();
        // A point this close to the centre counts as taking the shot back: the release sends
        // button 2 without a point instead of button 1 with one.
        Fire.DragTo(new Vector2(0.05f, 0f));
        Fire.Release();

        Assert.Equal(((byte)2, NoPoint), Of(Poll()));
    }

    [Fact]
    public void ASkillPressedHeldAndReleasedSendsThePressOnceNothingWhileHeldThenThePoint()
    {
        AimAt(SkillStick(1), new Vector2(0.7f, 0f));
        var press = Of(Poll());
        var whileHeld = Enumerable.Range(0, 5).Select(_ => Of(Poll())).ToList();
        SkillStick(1).Release();

        // Slot 1 sends button 4 for both the press and the release, and only the point tells them
        // apart. Dragging to 0.7 puts the marker at half the 6-unit range, so the point is 3 units
        // out.
        Assert.Equal(((byte)4, NoPoint), press);
        Assert.All(whileHeld, h => Assert.Equal(((byte)0, 0L), h));
        Assert.Equal(((byte)4, Packed(3f, 0f)), Of(Poll()));
    }

    [Fact]
    public void AFireReleaseAndASkillReleaseInOneTickGoOutOneTickApartFireFirst()
    {
        AimAt(SkillStick(2), new Vector2(0f, -0.7f));
        Poll();
        SkillStick(2).Release();
        // The fire stick aims with the same Tank, so the skill's point has to be fixed when the
        // skill is released. If it were read at the later poll, it would follow the fire aim
        // instead of staying at (0, -3).
        AimAt(Fire, new Vector2(0f, 0.7f));
        Fire.Release();

        Assert.Equal((byte)1, Poll().buttonType);
        Assert.Equal(((byte)5, Packed(0f, -3f)), Of(Poll()));
    }

    [Fact]
    public void ATapOnASkillThatFiresAtOnceAimsOneUnitAheadOfTheHero()
    {
        HeroPosition = new Vector3(2f, 0f, 1f);
        HeroYaw = 90f;
        // With this type a tap needs no target. The hero at (2, 1) faces +X at a yaw of 90, so one
        // unit ahead is (3, 1).
        Control.listButtonSkill[1].skillActiveType = SkillActiveType.ACTIVE_NOW;
        SkillStick(1).PressAt(Vector2.zero);
        Poll();
        SkillStick(1).Release();

        Assert.Equal(((byte)4, Packed(3f, 1f)), Of(Poll()));
    }

    [Fact]
    public void AnUpgradeAndACancelInOneTickGoOutUpgradeFirst()
    {
        // The cancel comes first here but goes out second, so the order is set by the poll and not
        // by the time of the press.
        Control.CancelSkill();
        Upgrades.listButtons[1].PointerDown();
        Upgrades.listButtons[1].PointerUp();

        Assert.Equal((byte)11, Poll().buttonType);
        Assert.Equal((byte)6, Poll().buttonType);
        Assert.Equal((byte)0, Poll().buttonType);
    }

    [Fact]
    public void ATouchOnTheCancelButtonSendsTheCancelOnce()
    {
        var cancel = new Engine.GameObject("CancelSkill").AddComponent<CancelJoyStick>();
        cancel.myControll = Control;
        cancel.OnPointerDown(new Engine.UI.PointerEventData(null!));

        Assert.Equal((byte)6, Poll().buttonType);
        Assert.Equal((byte)0, Poll().buttonType);
    }

    [Fact]
    public void TheFuryPlusButtonIsReportedAsTypeOneAndSentAsTen()
    {
        Upgrades.listButtons[0].PointerUp();
        Assert.Equal((byte)10, Poll().buttonType);
    }

    /// <summary>
    /// The sign of ping only picks the button: -1 takes the first emote, whose id 7 comes from the
    /// fixture's Init call, and a positive n takes ping n, which sends -n.
    /// </summary>
    [Theory]
    [InlineData(-1, 7)]
    [InlineData(1, -1)]
    [InlineData(2, -2)]
    [InlineData(3, -3)]
    public void EmotesSendTheirIdAndPingsTheirKindNegatedAsAWholeNumber(int ping, short code)
    {
        ButtonCustom button = ping < 0 ? Communicate.listButtons[0] : Communicate.listCommunicateButton[ping - 1];
        button.PointerDown();
        button.PointerUp();

        var input = Poll();
        Assert.Equal((byte)ButtonType.COMMUNICATE, input.buttonType);
        Assert.Equal(code * 65536L, input.positionFire.RawValue);
    }

    [Fact]
    public void APingDuringTheCoolDownIsLostAndComesBackOnceItEnds()
    {
        Communicate.listCommunicateButton[0].PointerUp();
        Poll();
        Communicate.listCommunicateButton[1].PointerUp();
        Assert.Equal((byte)0, Poll().buttonType);

        // The small extra step carries the clock past the end of the cool-down, and the ping then
        // has to be released again to be sent.
        Communicate.DoUpdate(Communicate.interval + 0.01f);
        Communicate.listCommunicateButton[1].PointerUp();
        Assert.Equal(-2 * 65536L, Poll().positionFire.RawValue);
    }

    [Fact]
    public void TwoEmotesReleasedBeforeOnePollGoOutInButtonOrderOnePerTick()
    {
        // The flags are set directly and in reverse, so the order 7, 12 can only come from the
        // list. The second emote goes out on the very next poll, with no cool-down between them.
        Communicate.listButtons[1].isUp = true;
        Communicate.listButtons[0].isUp = true;

        Assert.Equal(7 * 65536L, Poll().positionFire.RawValue);
        Assert.Equal(12 * 65536L, Poll().positionFire.RawValue);
    }

    [Fact]
    public void AnEmoteAndAFirePressInOneTickSendTheFirePressFirst()
    {
        Communicate.listButtons[0].isUp = true;
        Fire.PressAt(Vector2.zero);

        Assert.Equal((byte)1, Poll().buttonType);
        // The emote stays pending through the tick that holds the stick and the tick that sends
        // its release, and goes out on the third.
        Fire.Release();
        Poll();
        Assert.Equal((byte)13, Poll().buttonType);
    }

    [Fact]
    public void APollBeforePlayOrForASlotWithoutAViewSaysThePlayerIsAbsentAndAnotherHerosSlotGetsNothing()
    {
        // Slot 5 has no view and counts as absent. Slot 1 has one but is not the local hero's, so
        // it is present with an empty input.
        Assert.Equal(InputFlags.PlayerNotPresent, Provider.Poll(5, out _));
        Assert.Equal(InputFlags.None, Provider.Poll(1, out var other));
        Assert.Equal(default, other);
        Provider.OnGameOver();
        Assert.Equal(InputFlags.PlayerNotPresent, Provider.Poll(0, out _));
    }

    [Fact]
    public void ALockedSkillIsRefusedWithItsTextAndAnotherInItsCoolDownWithTheCoolDownText()
    {
        // This manager is given a skill but no UpdateState call, and in that condition it refuses
        // the press as locked.
        var locked = new JoySkillManager(SkillStick(1), fury: false) { ShowStatus = Statuses.Add };
        locked.Init(Skill(RangeType.DIRECTION_SIMPLE, 6f), null, 0, 1, false, Tank);
        Assert.False(locked.HandlePointerDownEvent(null));
        Control.listButtonSkill[2].UpdateState(new SkillSlotView(SkillState.COOL_DOWN, 2f, 1f, null));

        Assert.False(SkillStick(2).PressAt(Vector2.zero));
        Assert.Equal([ELXo.SKILL_LOCK, ELXo.SKILL_COOLDOWN], Statuses);
        Assert.False(locked.JoyStickIsDown || Control.listButtonSkill[2].JoyStickIsDown);
    }

    [Fact]
    public void ATapOnASkillThatNeedsATargetWithNoneSendsNothingAndSaysSo()
    {
        SkillStick(1).PressAt(Vector2.zero);
        Poll();
        SkillStick(1).Release();

        Assert.Equal((byte)0, Poll().buttonType);
        Assert.Equal([ELXo.NO_TARGET], Statuses);
    }

    [Fact]
    public void AReleaseOverTheCancelButtonSendsNothing()
    {
        var over = false;
        Control.listButtonSkill[1].OverCancel = () => over;
        AimAt(SkillStick(1), new Vector2(0.6f, 0f));
        Poll();
        // The lambda reads the variable at each call, so the next drag already sees the pointer
        // over the button, which turns the aim colour off before the release.
        over = true;
        SkillStick(1).DragTo(new Vector2(0.7f, 0f));
        Assert.False(Tank.isEnableColor);
        SkillStick(1).Release();

        Assert.Equal((byte)0, Poll().buttonType);
    }

    [Fact]
    public void ADraggedReleaseWithTheMarkerHalfAUnitOutIsPushedOneUnitAlongTheDragOnALineButNotOnAPoint()
    {
        var line = Control.listButtonSkill[1];
        line.Init(Skill(RangeType.DIRECTION_SIMPLE, 2f), null, 0, 1, false, Tank);
        line.UpdateState(new SkillSlotView(SkillState.READY, 0f, 1f, null));
        // Dragging to 0.45 on a 2-unit range leaves the marker 0.5 out. The line skill sends 0.5 +
        // 1 = 1.5, while the POSITION skill below sends the 0.5 unchanged.
        AimAt(SkillStick(1), new Vector2(0.45f, 0f));
        Poll();
        SkillStick(1).Release();
        Assert.Equal(Packed(1.5f, 0f), Poll().positionFire.RawValue);

        line.Init(Skill(RangeType.POSITION, 2f), null, 0, 1, false, Tank);
        line.UpdateState(new SkillSlotView(SkillState.READY, 0f, 1f, null));
        AimAt(SkillStick(1), new Vector2(0.45f, 0f));
        Poll();
        SkillStick(1).Release();
        Assert.Equal(Packed(0.5f, 0f), Poll().positionFire.RawValue);
    }
}
