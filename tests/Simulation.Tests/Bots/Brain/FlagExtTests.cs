/*
 * Checks the flag helpers of five bot enums with plain values: a flag counts as held only if all
 * its bits are set, and setting or clearing one flag keeps the others.
 */
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Brain;

public class FlagExtTests
{
    [Theory]
    [InlineData(0, 0, true)] // no flag asked: always held
    [InlineData(0b101, 0, true)]
    [InlineData(0b101, 0b001, true)]
    [InlineData(0b101, 0b011, false)] // one bit of the flag missing
    [InlineData(0b110, 0b110, true)]
    public void AFlagIsHeldOnlyWhenEveryOneOfItsBitsIsSet(byte value, byte flag, bool held)
    {
        // The calls name the helper classes because value.HasFlag(flag) would bind to the method
        // of Enum itself. For 0b101 and 0b011 only the lowest bit is shared, so the flag is not
        // held.
        Assert.Equal(held, BotSkillState_ext.HasFlag((BotSkillState)value, (BotSkillState)flag));
        Assert.Equal(held, TeamWorkInfo_ext.HasFlag((TeamWorkInfo)value, (TeamWorkInfo)flag));
        Assert.Equal(held, BotTeamType_ext.HasFlag((BotTeamType)value, (BotTeamType)flag));
        Assert.Equal(held, BotSoloKillStateType_ext.HasFlag((BotSoloKillStateType)value, (BotSoloKillStateType)flag));
        Assert.Equal(held, BotBestWithSkill_ext.HasFlag((BotBestWithSkill)value, (BotBestWithSkill)flag));
    }

    [Fact]
    public void SettingAndClearingATeamRequestLeavesTheOtherRequestsAlone()
    {
        // Two requests are set beforehand, so a SetFlag that overwrote the value or a ClearFlag
        // that emptied it would show.
        var work = TeamWorkInfo.PROTECT_ME | TeamWorkInfo.USE_SKILL_HEAL;

        var asked = TeamWorkInfo_ext.SetFlag(work, TeamWorkInfo.USE_SKILL_CC);
        var answered = TeamWorkInfo_ext.ClearFlag(asked, TeamWorkInfo.USE_SKILL_CC);

        Assert.Equal(TeamWorkInfo.PROTECT_ME | TeamWorkInfo.USE_SKILL_HEAL | TeamWorkInfo.USE_SKILL_CC, asked);
        Assert.Equal(work, answered);
        Assert.Equal(BotSkillState.IS_USING | BotSkillState.HasSkill_Slot1, BotSkillState_ext.SetFlag(BotSkillState.IS_USING, BotSkillState.HasSkill_Slot1));
        Assert.Equal(BotTeamType.SAME_POSITION | BotTeamType.MOVE_NEAR_TEAM, BotTeamType_ext.SetFlag(BotTeamType.SAME_POSITION, BotTeamType.MOVE_NEAR_TEAM));
    }
}
