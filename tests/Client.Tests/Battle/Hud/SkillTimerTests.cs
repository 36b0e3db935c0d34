/*
 * Checks how a skill button reports a running skill to the player's bar, and how a stat bonus line
 * is written. Bound joins the two through the button's callbacks, so a test only feeds slot states
 * to the button and reads the bar.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.View;
using Client.Tests.Battle.Controls;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Battle.Hud;

public sealed class SkillTimerTests : ControlsFixture
{
    /// <summary>
    /// The skill lasts 4 seconds, the divisor behind the expected fractions. The callbacks pass the
    /// skill type as an int, the form the bar stores.
    /// </summary>
    private (MyPlayerGUI Bar, JoySkillManager Button) Bound(Constant.SkillDuration duration)
    {
        var bar = new MyPlayerGUI();
        var button = Control.listButtonSkill[1];
        var skill = Skill(RangeType.DIRECTION_SIMPLE, 6f);
        skill.skillType = SkillType.SHIELD;
        skill.skillDuration = duration;
        skill.ActivationTime = FP.FromInt(4);
        button.Init(skill, null, 0, 1, false, Tank);
        button.SkillActiveTime = (fill, type) => bar.UpdateSkillActiveTime(fill, (int)type);
        button.SkillActiveRemove = type => bar.SkillActiveRemove((int)type);
        return (bar, button);
    }

    /// <summary>
    /// With 3 of 4 seconds left the fraction is 0.75, with 1 left 0.25. The second update reuses
    /// the first slot, so slot 1 stays hidden.
    /// </summary>
    [Fact]
    public void ASkillWithAUseTimeShowsItsRemainingFractionWhileInUseAndLeavesTheBarWhenItCoolsDown()
    {
        var (bar, button) = Bound(Constant.SkillDuration.HAS_DURATION);

        button.UpdateState(new SkillSlotView(SkillState.USING_SKILL, 3f, 1f, null));
        Assert.Equal((int)SkillType.SHIELD, bar.arrSkillActive[0].type);
        Assert.Equal(0.75f, bar.arrSkillActive[0].CurTime, 4);
        Assert.Equal(3, button.timeUsing);
        button.UpdateState(new SkillSlotView(SkillState.USING_SKILL, 1f, 1f, null));
        Assert.Equal(0.25f, bar.arrSkillActive[0].CurTime, 4);
        Assert.False(bar.arrSkillActive[1].shown);

        button.UpdateState(new SkillSlotView(SkillState.COOL_DOWN, 4f, 1f, null));
        Assert.All(bar.arrSkillActive, s => Assert.False(s.shown));
        Assert.False(button.skillUsing);
        Assert.Equal(0f, button.UseFill);
    }

    [Fact]
    public void ASkillWithoutAUseTimeNeverReachesTheBar()
    {
        var (bar, button) = Bound(Constant.SkillDuration.NO_DURATION);

        button.UpdateState(new SkillSlotView(SkillState.USING_SKILL, 0f, 1f, null));
        button.UpdateState(new SkillSlotView(SkillState.COOL_DOWN, 4f, 1f, null));

        Assert.All(bar.arrSkillActive, s => Assert.False(s.shown));
    }

    /// <summary>
    /// The value is a fraction shown times 100, without padding zeros: 0.125 reads 12.5%, 0.05
    /// reads 5%.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "Armor", "+ 5% Armor")]
    [InlineData(0.125f, "Speed up", "+ 12.5% Speed up")]
    public void AStatBonusLineReadsPlusTheValueInHundredthsPercentAndTheStatsName(float value, string stat, string line) =>
        Assert.Equal(line, BattleHud.BonusLine(value, stat));
}
