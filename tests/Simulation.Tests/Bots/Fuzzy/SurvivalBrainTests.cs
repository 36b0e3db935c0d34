/*
 * Checks how the survival brain judges the safe zone, picks a calculator, helps mates, estimates
 * kills and orders its goals. Tests about solo play mostly use the shared world, while those that
 * need dual mode, both modes or extra assets build a local world and leave the shared one
 * untouched. Each test writes positions, health or brain memory through pointers into a playing
 * frame, then calls one brain method. Several cases differ by the smallest step across a limit, so
 * changing a comparison from inclusive to strict makes them fail.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>The survival brain's zone margin and calculator choice, in a playing solo survival match.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class SurvivalBrainTests : IDisposable
{
    private readonly BrainWorld _world = new(FixtureContent.SoloSurvivalMode);

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Agent;

    /// <summary>Puts the agent inside the safe zone, this far short of its edge.</summary>
    private void StandInsideTheEdgeBy(FP inside)
    {
        var zones = _world.F.GetAllBaseZones();
        // Next must run before Current can be read, and the assertion stops the test if the match
        // has no zone.
        Assert.True(zones.Next());
        var zone = zones.Current;
        // The offset lies along x alone, so the distance to the centre is exactly radius minus the
        // given amount.
        Agent->Transform2D.Position = zone->Transform2D.Position + new FPVector2(zone->Fields.radius - inside, FP.Zero);
    }

    /// <summary>
    /// Both states mean the requested skill cannot be used: one is absent and the other is still
    /// counting down.
    /// </summary>
    [Theory]
    [InlineData(BotSkillState.DONT_HAVE)]
    [InlineData(BotSkillState.IS_WATIING_COUNTODOWN)]
    public void AMatesStunRequestWhoseSkillIsGoneIsDroppedWhole(BotSkillState requested)
    {
        var mate = _world.Hero(2);
        var record = new AllyInformation();
        record.TeamInformation.teamWorkType = TeamWorkInfo.USE_DMG_SKILL;
        record.TeamInformation.nextSkillWillUse = requested;
        record.TeamInformation.enemyFocus = _world.Enemy->Ref;

        // The record is passed by address because the method also edits it: besides returning
        // false it must clear the request type and the skill, or the stale request could be read
        // again.
        Assert.False(QBotBrainLogic.DamageRequestInReach(_world.F, mate, &record));

        Assert.Equal((TeamWorkInfo)0, record.TeamInformation.teamWorkType);
        Assert.Equal((BotSkillState)0, record.TeamInformation.nextSkillWillUse);
    }

    /// <summary>
    /// The bot stands 2 inside the edge. With the shrink 2 seconds away or less the margin is 3, so
    /// 2 is too close and counts as outside; one raw unit more than 2 seconds leaves the smaller
    /// margin, and the bot counts as inside.
    /// </summary>
    [Theory]
    [InlineData("2", 0, true)]
    [InlineData("2", 1, false)]
    [InlineData("1", 0, true)]
    [InlineData("10", 0, false)]
    public void TheSafeZoneMarginGrowsToThreeOnceTheShrinkIsTwoSecondsAway(string shrinkIn, long extraRaw, bool outside)
    {
        StandInsideTheEdgeBy(FP._2);
        _world.F.Global->SurvivalGameController.curTimeUpdateShrink = FP.FromString(shrinkIn) + FP.FromRaw(extraRaw);

        Assert.Equal(outside, QBotSurvivalLogicBrainWithFuzzyLogic.IsOutSideSafezone(_world.F, Agent));
    }

    [Theory]
    [InlineData(HeroRange.SHORT_RANGE, "medium")]
    [InlineData(HeroRange.MEDIUM_RANGE, "medium")]
    [InlineData(HeroRange.LONG_RANGE, "long")]
    public void TheSurvivalCalculatorIsChosenByRangeWithShortReadAsMedium(HeroRange range, string expected)
    {
        var medium = new SurvivalFuzzyLogicCalculate { Name = "medium" };
        var longRange = new SurvivalFuzzyLogicCalculate { Name = "long" };
        // Both calculators are handed to this world so that the links below, built from their ids,
        // can be resolved in its frame.
        using var world = new BrainWorld(FixtureContent.SoloSurvivalMode, medium, longRange);
        // The long-range entry is listed first on purpose of the check: a lookup that merely took
        // the first entry would return "long" for a short-range hero and fail.
        var brain = new QBotSurvivalLogicBrainWithFuzzyLogic
        {
            fuzzyCaculateConfigs =
            [
                new FuzzyCalculateConfig { HeroRange = HeroRange.LONG_RANGE, HeroRole = HeroRole.TANKER, baseFuzzyLogic = new BaseFuzzyLogicCalculateLink(longRange.Guid) },
                new FuzzyCalculateConfig { HeroRange = HeroRange.MEDIUM_RANGE, HeroRole = HeroRole.TANKER, baseFuzzyLogic = new BaseFuzzyLogicCalculateLink(medium.Guid) },
            ],
        };
        world.Agent->Fields.HeroRange = range;

        Assert.Equal(expected, brain.CalculatorFor(world.F, world.Agent)?.Name);
    }

    [Theory]
    [InlineData("7", true)]
    [InlineData("6.99", false)]
    public void InDualSurvivalABotGoesNearAMateSevenOrMoreAway(string distance, bool goes)
    {
        using var world = new BrainWorld(FixtureContent.DualSurvivalMode);
        var mate = world.Hero(2);
        // The mate is marked alive so that distance decides, not the rescue rule tested further
        // down.
        mate->HeroStats.IsDie = false;
        mate->Transform2D.Position = world.Agent->Transform2D.Position + new FPVector2(FP.FromString(distance), FP.Zero);
        world.Brain->Fields.teamFocus = mate->Ref;
        world.Brain->Fields.nearestTeamFocus = default;
        // Without a healing skill, and with the combat bits masked out below, the 7 unit limit is
        // what remains to separate the two rows.
        world.Brain->BotWorldState.SkillHealState = BotSkillState.DONT_HAVE;
        var state = world.Brain->SDKGOAPAgent.GOAPAgent.CurrentState & ~(ulong)(GOAPWorldState.PREPARE_COMBAT_STATE | GOAPWorldState.IN_COMBAT_STATE);

        var result = new QBotSurvivalLogicBrainWithFuzzyLogic().CheckIsNeedToGoToNearTeamState(world.F, world.Brain, world.Agent, world.Enemy, state, world.EnemyRecord);

        Assert.Equal(goes, result);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InDualSurvivalABotRevivesADownedMateInsideTheZoneWhenItCan(bool canRescue)
    {
        using var world = new BrainWorld(FixtureContent.DualSurvivalMode);
        var mate = world.Hero(2);
        var zones = world.F.GetAllBaseZones();
        Assert.True(zones.Next());
        // The mate lies at the zone's centre, so the zone cannot be the reason for a refusal and
        // CanRescue alone changes the answer.
        mate->Transform2D.Position = zones.Current->Transform2D.Position;
        mate->HeroStats.IsDie = true;
        mate->SurvivalInfor.CanRescue = canRescue;
        world.Brain->Fields.teamFocus = mate->Ref;
        world.Brain->Fields.nearestTeamFocus = default;

        var result = new QBotSurvivalLogicBrainWithFuzzyLogic().CheckIsNeedToGoToNearTeamState(world.F, world.Brain, world.Agent, world.Enemy, 0, world.EnemyRecord);

        Assert.Equal(canRescue, result);
    }
    /// <summary>The bot's damage at this distance leaves the enemy at exactly 0: a kill only where mates count (dual), not in solo.</summary>
    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, 100, false)]
    [InlineData(FixtureContent.SoloSurvivalMode, 101, true)]
    [InlineData(FixtureContent.DualSurvivalMode, 100, true)]
    [InlineData(FixtureContent.DualSurvivalMode, 99, false)]
    public void ADamageThatLeavesTheEnemyAtZeroKillsOnlyWithATeam(string mode, int damage, bool kills)
    {
        using var world = new BrainWorld(mode);
        // With 100 health and no armor, damage 100 leaves 0 and 99 leaves 1. Solo needs 101 to
        // count a kill, while dual already accepts 100.
        world.Enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(100);
        world.Enemy->HeroStats.Armor = FP.Zero;
        // The mates' damage is zeroed so that the total in the dual rows is the bot's own. A team
        // slot may yield no record, hence the null check.
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var ally = BotSensorOps.GetPlayerInfoAlly(world.Brain, BotQueries.TeamHero(world.F, world.Brain, i));
            if (ally != null)
                ally->commonInfo.TotalDamagedCanDealInDistance = FP.Zero;
        }
        world.Brain->BotWorldState.commonInfo.TotalDamagedCanDealInDistance = FP.FromInt(damage);

        Assert.Equal(kills, QBotSurvivalLogicBrainWithFuzzyLogic.CanKillAgent(world.F, world.Brain, world.Agent, world.Enemy));
    }

    /// <summary>Leaving the zone comes first, then a dual bot called to its mate attacks, then a roaming state flanks.</summary>
    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, true, true, true, GOAPWorldState.RETREATE_STATE)]
    [InlineData(FixtureContent.DualSurvivalMode, false, true, true, GOAPWorldState.ATTACK_STATE)]
    [InlineData(FixtureContent.SoloSurvivalMode, false, true, true, GOAPWorldState.MOVE_FLANKER)]
    [InlineData(FixtureContent.DualSurvivalMode, false, false, true, GOAPWorldState.MOVE_FLANKER)]
    public void TheSurvivalGoalPutsTheZoneBeforeTheMateBeforeRoaming(string mode, bool outside, bool needTeam, bool roaming, GOAPWorldState expected)
    {
        using var world = new BrainWorld(mode);
        // Taking references instead of copies makes the writes below land in the brain that
        // GetCurrentGoal reads.
        ref var brain = ref *world.Brain;
        brain.BotWorldState.survivalInfo.IsOutSideSurvivalSafezone = outside;
        ref var state = ref brain.SDKGOAPAgent.GOAPAgent.CurrentState;
        // One bit is set or cleared and the others stay as the match left them. The third row sets
        // it in solo mode and still expects flanking, so the call to a mate matters in dual mode
        // only.
        state = needTeam ? state | (ulong)GOAPWorldState.NEED_TEAM_AROUND_STATE : state & ~(ulong)GOAPWorldState.NEED_TEAM_AROUND_STATE;
        brain.BotWorldState.FuzzyLogic.currentFuzzyLogicState = roaming ? FuzzyBotState.ROAMING_STATE : FuzzyBotState.ATTACK_STATE;

        Assert.Equal((ulong)expected, new QBotSurvivalLogicBrainWithFuzzyLogic().GetCurrentGoal(world.F, world.Agent, world.Brain));
    }
    /// <summary>No damage skill ready, a hook ready in slot 2 and weapon reach 2: an enemy the bot cannot kill is hooked only from beyond the reach.</summary>
    [Theory]
    [InlineData("3", 0, 2)]
    [InlineData("2", 0, -1)]
    [InlineData("3", 1000, -1)]
    public void ASurvivalBotWithoutADamageSkillHooksOnlyAnEnemyBeyondItsWeaponThatItCannotKill(string distance, int damage, int expected)
    {
        var brain = new QBotSurvivalLogicBrainWithFuzzyLogic { isCanUseSkillToHelpTeam = false };
        // With the slots on cooldown no damage skill is available. The hook is announced through
        // SkillHookState below, and the expected 2 is the slot named there.
        for (var slot = 0; slot < SkillButtonController.SkillsSize; slot++)
            Agent->SkillButtonController.Skills(slot).SkillState = SkillState.COOL_DOWN;
        ref var world = ref _world.Brain->BotWorldState;
        world.commonInfo.SkillHookState = BotSkillState.HasSkill_Slot2;
        world.commonInfo.WPRange = FP._2;
        world.commonInfo.TotalDamagedCanDealInDistance = FP.FromInt(damage);
        // The skill delay is cleared here, and the next lines allow skills and end any weapon
        // preparation, so none of these holds back the hook.
        world.nextTimeUseSkill = FP.Zero;
        Agent->HeroStats.IsCanUseSkill = true;
        Agent->Weapon.IsPrepareFire = false;
        _world.Enemy->HeroStats.Armor = FP.Zero;
        _world.Enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(100);
        var d = FP.FromString(distance);

        // The distance is squared: 3 gives 9, beyond the weapon's 4, and is hooked, while 2 gives
        // exactly 4 and is not. In the last row damage of 1000 against 100 health means the bot
        // can kill, so it saves the hook.
        Assert.Equal(expected, brain.ShouldUseSkillToAttack(_world.F, Agent, _world.Brain, _world.Enemy, d * d, _world.EnemyRecord));
    }
}
