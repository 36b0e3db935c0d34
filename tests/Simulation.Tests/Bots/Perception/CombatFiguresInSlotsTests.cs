/*
 * Checks the combat figures a bot keeps about itself: reach, damage, stun window, skill states and
 * whether it is under attack. The constructor empties hero 0's skill slots, and each test fills
 * the ones it needs through Give. Some tests then call QBotSensorData directly on the bot's own
 * figures, while others run the allies' detection through Detect and read the world state it
 * leaves in the brain. Own and World refer to that same brain state, so what a test sets
 * beforehand is what the sensor starts from.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Perception;

/// <summary>Seat 0's own figures and skill picture, judged against its nearest enemy seat, with skills put in its slots.</summary>
public sealed unsafe class CombatFiguresInSlotsTests : IDisposable
{
    /// <summary>
    /// Each slot has its own asset, so changing one slot's skill info or range leaves the others
    /// alone. A test that fills all slots indexes this list up to SkillsSize, so it needs a name
    /// for each slot.
    /// </summary>
    private static readonly string[] SkillNames = ["fixture_ball_ice", "fixture_arena_toxic", "fixture_area_dual"];

    private readonly SkillWorld _world = new();

    /// <summary>
    /// The hero's own skills would otherwise add to the damage, stun and reach figures that the
    /// tests work out.
    /// </summary>
    public CombatFiguresInSlotsTests()
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            Hero->SkillButtonController.Skills(i) = default;
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Hero => _world.Hero(0);
    private Hero* Enemy => _world.Hero(_world.SeatBeside(false));
    private QHeroBrain* Brain => F.GetQHeroBrain(Hero->Fields.BrainInControl);
    /// <summary>
    /// Returned by reference, as is Own, so a value set by a test or written by the sensor lands in
    /// the brain and not in a copy.
    /// </summary>
    private ref BotWorldState World => ref Brain->BotWorldState;
    private ref CommonInformation Own => ref World.commonInfo;

    /// <summary>The medium detection of the bot's team, which ends with the bot's own skill picture.</summary>
    private void Detect() => new QBotInRangeSensor().CheckAlliesInformation(F, Hero, Enemy, Brain);

    /// <summary>
    /// Puts a skill of the given kinds into a slot. The asset's bot info is replaced whole, so a
    /// range or stun left null becomes zero, whereas a null range keeps the asset's own Range. The
    /// asset is returned so that a test can adjust it further.
    /// </summary>
    private SkillData Give(int slot, SkillState state, BotSkillCategory kinds, string? rangeMove = null, string? stun = null, string? range = null)
    {
        var asset = _world.Asset<SkillData>(SkillNames[slot]);
        asset.BotSkillInfo = new BotSkillInfo
        {
            SkillCategory = kinds,
            RangeMove = rangeMove is null ? FP.Zero : FP.FromString(rangeMove),
            crowdControlTime = stun is null ? FP.Zero : FP.FromString(stun),
        };
        if (range is not null)
            asset.Range = FP.FromString(range);
        ref var button = ref Hero->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(asset.Id);
        button.SkillState = state;
        return asset;
    }

    [Theory]
    [InlineData(SkillState.READY, SkillState.NONE, SkillState.READY, BotSkillState.HasSkill_Slot2)]
    [InlineData(SkillState.COOL_DOWN, SkillState.READY, SkillState.NONE, BotSkillState.HasSkill_Slot1)]
    [InlineData(SkillState.COOL_DOWN, SkillState.NONE, SkillState.NONE, BotSkillState.IS_WATIING_COUNTODOWN)]
    [InlineData(SkillState.LOCK, SkillState.LOCK, SkillState.NONE, BotSkillState.DONT_HAVE)]
    public void TheMoveSkillStateNamesTheLastUsableSlotElseTheFirstWaitingOne(SkillState s0, SkillState s1, SkillState s2, BotSkillState expected)
    {
        SkillState[] states = [s0, s1, s2];
        for (var i = 0; i < states.Length; i++)
        {
            // NONE means that the slot stays empty, as the constructor left it.
            if (states[i] != SkillState.NONE)
                Give(i, states[i], BotSkillCategory.MOVE_SKILL);
        }

        QBotSensorData.UpdateSkillStates(F, Hero, ref Own);

        // With slots 0 and 2 ready the later one is named. A usable slot 1 beats a cooling slot 0,
        // and locked skills count as having none.
        Assert.Equal(expected, Own.SkillMoveState);
        // No hook skill was given, so its state must not pick up the move skill's slot.
        Assert.Equal(BotSkillState.DONT_HAVE, Own.SkillHookState);
    }

    [Theory]
    [InlineData("9", "7")]
    [InlineData(null, "4")]
    public void TheReachIsTheWeaponPlusOneStretchedByAReadyMoveSkillUpToSeven(string? rangeMove, string reach)
    {
        Own.WPRange = FP._3;
        if (rangeMove is not null)
            Give(1, SkillState.READY, BotSkillCategory.MOVE_SKILL, rangeMove);

        QBotSensorData.UpdateCommonInfo(F, Hero, Enemy, ref Own);
        // The second refresh starts from the figures the first one wrote, the move-skill state
        // among them. It also shows that the reach does not grow with each refresh: weapon range 3
        // gives 4 again, not 5.
        QBotSensorData.UpdateCommonInfo(F, Hero, Enemy, ref Own);

        Assert.Equal(FP.FromString(reach), Own.RangeCanAttk);
    }

    [Fact]
    public void AHeroThatCannotFireKeepsItsWeaponFigureOutOfItsTotal()
    {
        Hero->HeroStats.IsCanFire = false;
        Hero->HeroStats.IsSpecialMove = false;

        var total = QBotSensorData.GetTotalDamageCanDealWithOtherPlayer(F, Hero, ref Own);

        // The slots are empty, so the weapon is the one source of damage: its own figure is still
        // noted while the total stays zero.
        Assert.True(Own.TotalWeaponDamageCanDeal > FP.Zero);
        Assert.Equal(FP.Zero, total);
    }

    [Fact]
    public void TheStunWindowIsATenthOfASecondPlusEachUsableStun()
    {
        Assert.Equal(FP._0_10, QBotSensorData.CrowdControlWindow(F, Hero));

        // Two kinds of stun are given, but the second is cooling down, so its 2 seconds are left
        // out: 0.1 + 1.5 = 1.6.
        Give(1, SkillState.READY, BotSkillCategory.CC_CASTING_SKILL, stun: "1.5");
        Give(2, SkillState.COOL_DOWN, BotSkillCategory.CC_NON_CASTING_SKILL, stun: "2");

        Assert.Equal(FP._0_10 + FP.FromString("1.5"), QBotSensorData.CrowdControlWindow(F, Hero));
    }

    [Fact]
    public void AWeaponWhoseHitTakesNoTimeAddsOnlyWhatReloadsInsideTheStunWindow()
    {
        BotCombat.WeaponSkill(F, Hero)!.BotSkillInfo.totalSecondToDamgeEffect = FP.Zero;
        Hero->Weapon.WpTimeReload = FP._0_50;
        var dmg = BotCombat.GetWeaponDamageCanDeal(F, Hero, Own.WPRange);
        // Guards the case itself: with no damage or no loaded shot, the result below would say
        // nothing about loaded shots being left out.
        Assert.True(dmg > FP.Zero && BotCombat.GetCurrentTrigger(Hero->Weapon) >= 1);

        var inWindow = QBotSensorData.GetTotalDamageCanDealInCCDuration(F, Hero, Enemy, Own.WPRange, ref Own);

        // A window of 0.1 over a reload of 0.5 is a fifth of a shot, so a fifth of one shot's
        // damage is expected and the shots already loaded add nothing.
        Assert.Equal(FP._0_10 / FP._0_50 * dmg, inWindow);
        Assert.Equal(FP.Zero, Own.TotalSecondToDealDamage);
    }

    [Theory]
    [InlineData("0", "1", "100")]
    [InlineData("0.5", "1", "150")]
    [InlineData("0", "3", "150")]
    [InlineData("0.5", "3", "225")] // the upgrade and the levels multiply: 100 × 1.5 × 1.5
    public void ASlotsDamageIsItsEntryTimesItsUpgradeTimesItsLevelsAboveTheFirst(string percent, string level, string damage)
    {
        var asset = Give(0, SkillState.READY, BotSkillCategory.DAMAGED_SKILL);
        // Each level above the first adds this share of the base damage: level 3 gives 1 + 2 ×
        // 0.25 = 1.5, and level 1 leaves it at 1.
        asset.upgradeData.dmg = FP.FromString("0.25");
        ref var button = ref Hero->SkillButtonController.Skills(0);
        button.SkillUpgrade.PercentDamage = FP.FromString(percent);
        button.LevelUpgrade = FP.FromString(level);

        Assert.Equal(FP.FromString(damage), QBotSensorData.GetSkillDamageCanDeal(F, button));
    }

    [Fact]
    public void ARefreshCountsEachReadyDamageSlotWithItsOwnDamageInTheTotalAndAtTheTargetsDistance()
    {
        Own.WPRange = FP._3;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            var asset = Give(i, SkillState.READY, BotSkillCategory.DAMAGED_SKILL);
            asset.upgradeData.dmg = FP.FromString("0.25");
            // The levels rise with the slot (1, 2, 3 and so on) to give each slot a different
            // damage.
            Hero->SkillButtonController.Skills(i).LevelUpgrade = FP.FromInt(1 + i);
        }
        var d = FPVector2.Distance(Hero->Transform2D.Position, Enemy->Transform2D.Position);
        var total = FP.Zero;
        var atDistance = FP.Zero;
        var seen = new HashSet<FP>();
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref Hero->SkillButtonController.Skills(i);
            // Fails if two slots deal the same damage, since a refresh that read one slot in place
            // of another would then go unseen.
            Assert.True(seen.Add(QBotSensorData.GetSkillDamageCanDeal(F, button)));
            // The expected sums are gathered slot by slot before the refresh: one for the full
            // damage, one for what reaches the enemy at distance d.
            total += QBotSensorData.GetSkillTotalDamageCanDeal(F, button, Hero);
            atDistance += QBotSensorData.GetSkillDamageCanDealInDistance(F, button, Hero, d);
        }
        Assert.True(total > FP.Zero);

        QBotSensorData.UpdateCommonInfo(F, Hero, Enemy, ref Own);

        var trigger = BotCombat.GetCurrentTrigger(Hero->Weapon);
        // At the target's distance the weapon counts only if its range covers it. Both weapon
        // figures are multiplied by the shots now loaded.
        var weaponAtDistance = Own.WPRange >= d ? BotCombat.GetWeaponDamageCanDealInDistance(F, Hero, d, Own.WPRange) * trigger : FP.Zero;
        Assert.Equal(BotCombat.GetWeaponDamageCanDeal(F, Hero, Own.WPRange) * trigger, Own.TotalWeaponDamageCanDeal);
        Assert.Equal(Own.TotalWeaponDamageCanDeal + total, Own.TotalDamageCanDeal);
        Assert.Equal(weaponAtDistance + atDistance, Own.TotalDamagedCanDealInDistance);
    }

    [Fact]
    public void WithoutATargetTheDamageAtDistanceIsNothing()
    {
        Own.WPRange = FP._3;

        // A null target must give zero rather than be read for its position.
        Assert.Equal(FP.Zero, QBotSensorData.GetTotalDamageCanDealInDistanceWithOtherPlayer(F, Hero, null, Own));
    }

    [Theory]
    [InlineData("3", "5", 2)]
    [InlineData("5", "5", 2)] // an equal range lets the later slot open
    [InlineData("6", "5", 1)]
    public void TheOpeningSkillIsTheLongestUsableMoveOrStunCountedFromOne(string moveRange, string stunRange, int opening)
    {
        Give(0, SkillState.READY, BotSkillCategory.MOVE_SKILL, range: moveRange);
        Give(1, SkillState.READY, BotSkillCategory.CC_CASTING_SKILL, range: stunRange);
        // The damage skill has the longest range, 9, yet must not be chosen, because it neither
        // moves nor stuns. Counting from one, the result 2 means slot 1.
        Give(2, SkillState.READY, BotSkillCategory.DAMAGED_SKILL, range: "9");

        Detect();

        Assert.Equal(opening, World.NextSkillOpenCombat);
    }

    [Theory]
    [InlineData(SkillState.READY, 1)]
    [InlineData(SkillState.USING_SKILL, 101)]
    [InlineData(SkillState.COOL_DOWN, 12)]
    public void AHealingSkillIsNotedReadyInUseOrWaitingBySlot(SkillState state, int index)
    {
        // The skill sits in slot 1 in all three cases, so the indexes 1, 101 and 12 differ by its
        // state alone.
        Give(1, state, BotSkillCategory.HEALING_SKILL);

        Detect();

        Assert.Equal(BotExtension.SetBotSkillState(index), World.SkillHealState);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(BotSkillCategory.MOVE_SKILL, false)]
    [InlineData(BotSkillCategory.HOOK_SKILL, false)]
    [InlineData(BotSkillCategory.CC_NON_CASTING_SKILL, false)]
    [InlineData(BotSkillCategory.DAMAGED_SKILL, true)]
    public void ABotWaitsForItsOpeningSkillWhileItCoolsDownAndNoMoveHookOrStunIsReady(BotSkillCategory? ready, bool waiting)
    {
        Give(0, SkillState.COOL_DOWN, BotSkillCategory.MOVE_SKILL);
        // Null leaves slot 2 empty. A ready damage skill changes nothing either: the bot goes on
        // waiting for slot 0.
        if (ready is { } kinds)
            Give(2, SkillState.READY, kinds);

        Detect();

        Assert.Equal(waiting, World.IsWaitingCDSkillOpenCombat);
    }

    [Theory]
    [InlineData(HeroType.EL_DRAGON_4b, "1", "0.5", "0.7")] // mid-charge: the charge reached, a fifth over it
    [InlineData(HeroType.EL_DRAGON_4b, "1", "99", null)] // capped by the weapon's own range, a fifth over it
    [InlineData(HeroType.EL_DRAGON_4b, "0", "0.5", "")] // a weapon that does not charge keeps the reach
    [InlineData(HeroType.THUNDER_0d, "1", "0.5", "")]
    public void AChargingWeaponsReachFollowsTheChargeCappedByTheWeaponsRange(HeroType type, string chargeTime, string weaponRangeField, string? reach)
    {
        var weapon = BotCombat.WeaponDataOf(F, Hero->Weapon)!;
        // Both the minimum charge time and the hero type decide: a charge time of 0, or THUNDER_0d
        // with a charge time of 1, leaves the reach at 3.
        BotCombat.WeaponSkill(F, Hero)!.BotSkillInfo.MiniumChargeTime = FP.FromString(chargeTime);
        Hero->Fields.HeroType = (byte)type;
        Hero->Weapon.WPRange = FP.FromString(weaponRangeField);
        World.commonInfo.WPRange = FP._3;

        Detect();

        // Null asks for the weapon asset's own range plus 0.2, which cannot be written as a
        // constant in the row. An empty string means the starting reach of 3 is kept, and other
        // text is the reach itself: 0.5 + 0.2 = 0.7.
        var expected = reach switch
        {
            null => weapon.Range + FP._0_20,
            "" => FP._3,
            _ => FP.FromString(reach),
        };
        Assert.Equal(expected, World.commonInfo.WPRange);
    }

    [Theory]
    [InlineData(80, 100, true)]
    [InlineData(100, 100, false)]
    public void TheBotIsUnderAttackWhenItsHealthDroppedSinceTheLastDetection(int health, int last, bool underAttack)
    {
        Hero->EntityHealthComponent.CurrentHealth = FP.FromInt(health);
        World.LastHP = FP.FromInt(last);

        Detect();

        // The detection also stores the current health for the next comparison: after a drop from
        // 100 to 80, LastHP is 80.
        Assert.Equal((underAttack, FP.FromInt(health)), (World.IsInAttack, World.LastHP));
    }
}
