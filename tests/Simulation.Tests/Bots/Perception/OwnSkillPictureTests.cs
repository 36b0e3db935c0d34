/*
 * Checks what a bot records about its own skills, weapon reach and health when it surveys its
 * team. The constructor empties the skill slots, Give fills those a test needs, and Detect runs
 * CheckAlliesInformation, which writes the results into the world state read through World.
 * Everything must be set before Detect, since the tests compare what that single call leaves
 * behind.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Perception;

/// <summary>Seat 0's picture of its own skills after a medium detection of its team, with skills put in its slots.</summary>
public sealed unsafe class OwnSkillPictureTests : IDisposable
{
    /// <summary>
    /// The position in this array is also the slot that Give fills, so slots 0 to 2 can be used.
    /// Each has its own asset, so setting one slot's kind or range leaves the others alone.
    /// </summary>
    private static readonly string[] SkillNames = ["fixture_ball_ice", "fixture_arena_toxic", "fixture_area_dual"];
    private static readonly QBotSensorData Sensor = new QBotInRangeSensor();

    private readonly SkillWorld _world = new();

    public OwnSkillPictureTests()
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            Hero->SkillButtonController.Skills(i) = default;
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Hero => _world.Hero(0);
    private QHeroBrain* Brain => F.GetQHeroBrain(Hero->Fields.BrainInControl);
    /// <summary>
    /// Returned by reference, so assignments through it change the brain in the frame and not a
    /// copy.
    /// </summary>
    private ref BotWorldState World => ref Brain->BotWorldState;

    private void Give(int slot, SkillState state, BotSkillCategory kinds, string range = "4")
    {
        var asset = _world.Asset<SkillData>(SkillNames[slot]);
        // The whole skill information is replaced, which resets every setting except the category
        // to its default.
        asset.BotSkillInfo = new BotSkillInfo { SkillCategory = kinds };
        asset.Range = FP.FromString(range);
        ref var button = ref Hero->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(asset.Id);
        button.SkillState = state;
    }

    private void Detect() => Sensor.CheckAlliesInformation(F, Hero, _world.Hero(_world.SeatBeside(false)), Brain);

    [Theory]
    [InlineData("3", "5", 2)]
    [InlineData("5", "5", 2)] // an equal range lets the later slot open
    [InlineData("6", "5", 1)]
    public void TheOpeningSkillIsTheLongestUsableMoveOrStunCountedFromOne(string moveRange, string stunRange, int opening)
    {
        Give(0, SkillState.READY, BotSkillCategory.MOVE_SKILL, moveRange);
        Give(1, SkillState.READY, BotSkillCategory.CC_CASTING_SKILL, stunRange);
        // The damage skill has the longest range, 9, yet must not be chosen, because only moves
        // and stuns open a fight. The answer is the slot plus one: with ranges 6 and 5 slot 0 wins
        // and gives 1.
        Give(2, SkillState.READY, BotSkillCategory.DAMAGED_SKILL, "9");

        Detect();

        Assert.Equal(opening, World.NextSkillOpenCombat);
    }

    [Theory]
    [InlineData(SkillState.READY, 1)]
    [InlineData(SkillState.USING_SKILL, 101)]
    [InlineData(SkillState.COOL_DOWN, 12)]
    public void AHealingSkillIsNotedReadyInUseOrWaitingBySlot(SkillState state, int index)
    {
        Give(1, state, BotSkillCategory.HEALING_SKILL);

        Detect();

        // The expected state is built from the index by the same helper, so the test fixes the
        // index for each skill state and not how it is stored.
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
        // With null the third slot stays empty, so the cooling move skill is the only one the bot
        // has.
        if (ready is { } kinds)
            Give(2, SkillState.READY, kinds);

        Detect();

        Assert.Equal(waiting, World.IsWaitingCDSkillOpenCombat);
    }

    /// <summary>
    /// The reach column has three forms: a number is the expected reach, null stands for the
    /// weapon's own range plus 0.2, and an empty text means the starting 3 is kept. In the first
    /// row 0.5 plus 0.2 gives 0.7.
    /// </summary>
    [Theory]
    [InlineData(HeroType.EL_DRAGON_4b, "1", "0.5", "0.7")] // mid-charge: the charge reached, a fifth over it
    [InlineData(HeroType.EL_DRAGON_4b, "1", "99", null)] // capped by the weapon's own range, a fifth over it
    [InlineData(HeroType.EL_DRAGON_4b, "0", "0.5", "")] // a weapon that does not charge keeps the reach
    [InlineData(HeroType.THUNDER_0d, "1", "0.5", "")]
    public void AChargingWeaponsReachFollowsTheChargeCappedByTheWeaponsRange(HeroType type, string chargeTime, string weaponRangeField, string? reach)
    {
        var weapon = BotCombat.WeaponDataOf(F, Hero->Weapon)!;
        BotCombat.WeaponSkill(F, Hero)!.BotSkillInfo.MiniumChargeTime = FP.FromString(chargeTime);
        Hero->Fields.HeroType = (byte)type;
        Hero->Weapon.WPRange = FP.FromString(weaponRangeField);
        // Set to 3 beforehand, so a reach that was left alone can be told from one that was worked
        // out.
        World.commonInfo.WPRange = FP._3;

        Detect();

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

        // LastHP takes the current health in both rows, so the next detection measures from there:
        // after a drop from 100 to 80 it would compare with 80.
        Assert.Equal((underAttack, FP.FromInt(health)), (World.IsInAttack, World.LastHP));
    }
}
