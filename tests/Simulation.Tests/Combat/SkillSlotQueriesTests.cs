/*
 * Prepares slot 1 of a hero with the fixture shot and checks what the bot-facing helpers of
 * SkillButtonControllerOps report and do. ReadySlotWith sets the category and range type on the
 * asset itself, since the helpers judge a slot by its skill data. One test queries the slot, the
 * other presses it and follows the cast.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Combat;

// The slot queries the bots read: a ready slot with the fixture shot, described for the bots case by case.
public unsafe class SkillSlotQueriesTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The result is a slot index, with -1 for no suitable skill. A damage skill with a direction
    /// range qualifies, also when it carries the move flag too; an area range or a pure protect
    /// skill does not.
    /// </summary>
    [Theory]
    [InlineData(BotSkillCategory.DAMAGED_SKILL, RangeType.DIRECTION_SIMPLE, 1)]
    [InlineData(BotSkillCategory.DAMAGED_SKILL, RangeType.RANGE_AREA, -1)]
    [InlineData(BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.MOVE_SKILL, RangeType.DIRECTION_SIMPLE, 1)]
    [InlineData(BotSkillCategory.PROTECT_SKILL, RangeType.DIRECTION_SIMPLE, -1)]
    public void TheAvailableSkillIsTheLongestDamageSkillOutsideAreasElseAMoveSkill(BotSkillCategory kinds, RangeType range, int slot)
    {
        var data = ReadySlotWith(kinds, range);

        Assert.Equal(slot, SkillButtonControllerOps.GetAvaiableSkill(_world.F, _world.Hero(0)));
        Assert.Same(data, SkillButtonControllerOps.SkillAt(_world.F, _world.Hero(0), 1));
        // Slot 3 has no skill in this world, and the lookup answers with null instead of throwing.
        Assert.Null(SkillButtonControllerOps.SkillAt(_world.F, _world.Hero(0), 3));
    }

    [Fact]
    public void ABotPressOfAReadySlotCastsThroughTheSlotLikeAPlayersPress()
    {
        ReadySlotWith(BotSkillCategory.DAMAGED_SKILL, RangeType.DIRECTION_SIMPLE);

        SkillButtonControllerOps.BotActiveSkill(_world.F, _world.Hero(0), 1, new FPVector2(0, 5));

        ref var slot = ref _world.Hero(0)->SkillButtonController.Skills(1);
        Assert.NotEqual(SkillState.READY, slot.SkillState);
        // SkillUsing must resolve to a live skill in the frame, so a mere change of slot state
        // would not be enough.
        Assert.True(_world.F.GetSkill(slot.SkillUsing) != null);
        Assert.True(_world.Hero(0)->HeroAttr.CastingController.IsActive);
    }

    private SkillData ReadySlotWith(BotSkillCategory kinds, RangeType range)
    {
        var data = _world.Asset<SkillData>("fixture_skill_shot");
        data.BotSkillInfo.SkillCategory = kinds;
        data.rangeType = range;
        // The ref matters: a plain local would be a copy, and the writes below would never reach
        // the hero.
        ref var slot = ref _world.Hero(0)->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(data.Id);
        slot.LevelUpgrade = FP._2;
        slot.SkillState = SkillState.READY;
        return data;
    }
}
