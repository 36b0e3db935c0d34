/*
 * Sets up a practice match with one bot-controlled hero and checks the training dummies and the
 * practice commands. The dummy tests write state or positions straight into the frame, advance a
 * counted number of ticks and read the result from the same pointers. The command tests call
 * HandlePracticeCommandSystem.Handle directly, with no tick in between, so what they see comes
 * from the command alone. Tests that depend on the running match clock or on commands go through
 * ToPlaying first.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Modes;

// Practice on the training yard: one hero, a dummy on each point whose type the mode knows.
public unsafe class PracticeDummyTests
{
    private static FixtureMatch Practice()
        => new(FixtureContent.Config(FixtureContent.PracticeMode, [FixtureContent.Seat(0, HeroType.SERPENT_0b, TeamId.BLUE, true)]));

    /// <summary>
    /// Scans the dummies and returns the first whose asset has the type. It throws when there is
    /// none, so callers can dereference the pointer without a null check.
    /// </summary>
    private static PracticeDummy* DummyOfType(Frame f, EDummyType type)
    {
        var it = f.GetAllPracticeDummies();
        while (it.Next())
        {
            if (PracticeDummyOps.AssetOf(f, it.Current)!.DummyType == type)
                return it.Current;
        }
        throw new InvalidOperationException("no dummy of type " + type);
    }

    /// <summary>
    /// Returns the first hero of the iterator, which is the only one because Practice seats a
    /// single player.
    /// </summary>
    private static Hero* OnlyHero(Frame f)
    {
        var it = f.GetAllHeroes();
        Assert.True(it.Next());
        return it.Current;
    }

    private static void ToPlaying(FixtureMatch match)
    {
        while (match.Controller.State != GameState.PLAYING)
            match.TicksUntilStateChanges();
    }

    [Fact]
    public void EachKnownDummyPointGetsItsDummyAndAnUnknownTypeIsLogged()
    {
        using var match = Practice();
        var f = match.Frame;

        var types = new List<EDummyType>();
        var it = f.GetAllPracticeDummies();
        while (it.Next())
        {
            var d = it.Current;
            types.Add(PracticeDummyOps.AssetOf(f, d)!.DummyType);
            Assert.Equal(d->Fields.PosSpawn, d->Transform2D.Position);
            Assert.Equal(FP.Pi, d->Transform2D.Rotation);
            Assert.True(d->EntityHealthComponent.CanTakeDamage);
        }
        // Order sorts by enum value, so the expected list must stand in ascending enum order.
        // Comparing whole sequences also catches a dummy spawned twice.
        Assert.Equal([EDummyType.ENEMY_IDLE_TYPE, EDummyType.ENEMY_SHOOTING_TYPE, EDummyType.ENEMY_ROAMMING_TYPE, EDummyType.ALLY_IDLE_TYPE], types.Order());
        Assert.Contains(f.Log.Errors, e => e == "Cant find dummy type Config3");
        Assert.Equal(TeamId.MINION_TEAM, DummyOfType(f, EDummyType.ENEMY_IDLE_TYPE)->EntityHealthComponent.TeamId);
        var ally = DummyOfType(f, EDummyType.ALLY_IDLE_TYPE);
        Assert.Equal(TeamId.BLUE, ally->EntityHealthComponent.TeamId);
        Assert.Equal(FP.FromInt(500), ally->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void ADummyKnockedDownJustAfterAReliveMarkStaysDownUntilTheNextFifteenSecondMark()
    {
        using var match = Practice();
        ToPlaying(match);
        match.Ticks(2);
        var f = match.Frame;
        var dummy = DummyOfType(f, EDummyType.ENEMY_IDLE_TYPE);
        var wait = match.Controller.currentTimeSpawnMidleItem;
        // The timer counts down to the next revive mark; more than 14 seconds left shows that a
        // mark has only just passed.
        Assert.True(wait > FP.FromInt(14));

        PracticeDummyOps.OnDestroy(f, dummy);
        // Rounding up gives the first tick on which the timer has run out. With 14.97 seconds left
        // and 60 ticks a second, 898.2 becomes 899: after 898 ticks the dummy must still be down,
        // and one more revives it.
        var ticksToMark = FP.CeilToInt(wait / f.DeltaTime);
        match.Ticks(ticksToMark - 1);
        Assert.Equal(PracticeDummyOps.DestroyedState, dummy->Fields.DummyState);
        Assert.False(dummy->EntityHealthComponent.CanTakeDamage);

        match.Ticks(1);
        Assert.Equal(PracticeDummyOps.RestingState, dummy->Fields.DummyState);
        Assert.True(dummy->EntityHealthComponent.CanTakeDamage);
        Assert.Equal(dummy->EntityHealthComponent.MaxHealth, dummy->EntityHealthComponent.CurrentHealth);
        Assert.Single(match.Events<EventOnDummyRelive>());
        // The timer restarts at a full 15 seconds on the very tick of the mark.
        Assert.Equal(FP.FromInt(15), match.Controller.currentTimeSpawnMidleItem);
    }

    [Fact]
    public void AShootingDummyWhoseTargetVanishedGoesBackToRestAndLooksAgain()
    {
        using var match = Practice();
        var f = match.Frame;
        var shooter = DummyOfType(f, EDummyType.ENEMY_SHOOTING_TYPE);
        shooter->Fields.DummyState = PracticeDummyOps.AimingState;
        // This reference is meant to match no living hero, so the next tick has to drop it and
        // leave the aiming state.
        shooter->Fields.EnityAiming = new EntityRef(11, 8, EntityTypes.Hero);

        match.Ticks(1);
        Assert.Equal(PracticeDummyOps.RestingState, shooter->Fields.DummyState);
        Assert.Equal(EntityRef.None, shooter->Fields.EnityAiming);

        var hero = OnlyHero(f);
        // The hero is put two units from the dummy along negative y, near enough to be picked as
        // the new target.
        hero->Transform2D.Position = shooter->Fields.PosSpawn + new FPVector2(FP.Zero, -FP._2);
        match.Ticks(3);
        Assert.True(CountCastsOf(f, shooter->EntityRef) > 0);
        // Pi and minus pi are the same direction, half a turn, so the sign is dropped before
        // comparing.
        Assert.Equal(FP.Pi, FPMath.Abs(shooter->Fields.AngleFire));
    }

    /// <summary>
    /// Counts the skills now in the frame whose HeroRef is the given entity; a dummy's shots carry
    /// the dummy's own reference there.
    /// </summary>
    private static int CountCastsOf(Frame f, EntityRef owner)
    {
        var count = 0;
        var it = f.GetAllSkills();
        while (it.Next())
            count += it.Current->Fields.HeroRef == owner ? 1 : 0;
        return count;
    }

    [Fact]
    public void ADummyPushedAwayWalksHomeAfterFiveSecondsAwayInTotal()
    {
        using var match = Practice();
        var f = match.Frame;
        var dummy = DummyOfType(f, EDummyType.ENEMY_IDLE_TYPE);
        var home = dummy->Fields.PosSpawn;
        // Rounding absorbs the fixed-point error of DeltaTime: a sixtieth stored as 1092/65536
        // gives about 60.01 ticks a second, which becomes 60.
        var perSecond = FP.RoundToInt(FP.One / f.DeltaTime);

        dummy->Transform2D.Position = home + new FPVector2(FP._2, FP.Zero);
        match.Ticks(3 * perSecond);
        dummy->Transform2D.Position = home;
        // A second spent at home must not clear the time already counted; if it did, the walk home
        // would not start within the ticks below.
        match.Ticks(perSecond);
        dummy->Transform2D.Position = home + new FPVector2(FP._2, FP.Zero);
        // At 60 ticks a second the time away is now 180 + 118 = 298 ticks, just short of the 300
        // that make five seconds. The four ticks that follow cross that limit with a little room
        // for rounding.
        match.Ticks(2 * perSecond - 2);
        Assert.Equal(PracticeDummyOps.RestingState, dummy->Fields.DummyState);

        match.Ticks(4);
        Assert.Equal(PracticeDummyOps.WalkingHomeState, dummy->Fields.DummyState);
        match.Ticks(2 * perSecond);
        Assert.Equal(PracticeDummyOps.RestingState, dummy->Fields.DummyState);
        Assert.Equal(home, dummy->Transform2D.Position);
        // After the walk the counter is back at zero, so the next push starts a new five-second
        // count.
        Assert.Equal(FP.Zero, dummy->Fields.timeCheckStayAwayPosSpawn);
    }

    /// <summary>
    /// The columns are the command, whether slot 1 is in use, the starting level, whether the slot
    /// ends READY, and the number of handled events. A level reset is refused while the skill is in
    /// use, and level 10 is the ceiling for LV_UP. Raising the level from 4 to 5 works but sends no
    /// event.
    /// </summary>
    [Theory]
    [InlineData(HandlePracticeCommandSystem.TOGGLE_RESET_CD, false, 1, true, 1)]
    [InlineData(HandlePracticeCommandSystem.RESET_LV, false, 3, false, 1)]
    [InlineData(HandlePracticeCommandSystem.RESET_LV, true, 3, false, 0)]
    [InlineData(HandlePracticeCommandSystem.LV_UP, false, 10, false, 0)]
    [InlineData(HandlePracticeCommandSystem.LV_UP, false, 4, false, 0)]
    public void PracticeButtonsActAsTheyShould(byte command, bool skillInUse, int level, bool slotRefreshed, int events)
    {
        using var match = Practice();
        ToPlaying(match);
        var f = match.Frame;
        var hero = OnlyHero(f);
        hero->HeroUpgrade.Level = (byte)level;
        ref var slot = ref hero->SkillButtonController.Skills(1);
        slot.SkillState = skillInUse ? SkillState.USING_SKILL : SkillState.COOL_DOWN;
        // Events from before the command may still be listed, so only the difference from this
        // count is compared.
        var handledBefore = match.Events<EventOnPracticeCmdHandled>().Count();

        HandlePracticeCommandSystem.Handle(f, hero, command);

        Assert.Equal(events, match.Events<EventOnPracticeCmdHandled>().Count() - handledBefore);
        Assert.Equal(slotRefreshed, slot.SkillState == SkillState.READY);
        var expectedLevel = command switch
        {
            HandlePracticeCommandSystem.RESET_LV when !skillInUse => 1,
            HandlePracticeCommandSystem.LV_UP when level < 10 => level + 1,
            _ => level,
        };
        Assert.Equal(expectedLevel, hero->HeroUpgrade.Level);
    }

    [Fact]
    public void SwitchingTheAutomaticResetOnAgainResetsCooldownsAtOnceEachTime()
    {
        using var match = Practice();
        ToPlaying(match);
        var f = match.Frame;
        var hero = OnlyHero(f);
        // The ref local points at the hero's own slot, so changes made by the command show up here
        // without fetching it again.
        ref var slot = ref hero->SkillButtonController.Skills(1);

        // Each round switches the reset on and off again, so the second round starts from off and
        // proves that switching on acts every time, not just the first.
        for (var round = 0; round < 2; round++)
        {
            slot.SkillState = SkillState.COOL_DOWN;
            HandlePracticeCommandSystem.Handle(f, hero, HandlePracticeCommandSystem.TOGGLE_RESET_CD);
            Assert.True(f.Global->practiceManager.isAutoResetSkill);
            Assert.Equal(SkillState.READY, slot.SkillState);
            HandlePracticeCommandSystem.Handle(f, hero, HandlePracticeCommandSystem.TOGGLE_RESET_CD);
            Assert.False(f.Global->practiceManager.isAutoResetSkill);
        }
    }
}
