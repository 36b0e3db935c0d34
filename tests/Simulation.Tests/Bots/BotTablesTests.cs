/*
 * Pins the lookup rules that bots share: packing a skill slot into flag bits and reading it back,
 * mapping bot levels to config levels, sorting health into bands and trimming weapon range. The
 * rules are called directly with plain values and no running match.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots;

public class BotTablesTests
{
    /// <summary>
    /// Slot 12 gives 18, the countdown flag 16 plus slot 1's bit 2, and 111 gives 33, the in-use
    /// flag 32 plus slot 0's bit 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 8)]
    [InlineData(0, 1)]
    [InlineData(2, 4)]
    [InlineData(12, 18)]
    [InlineData(111, 33)]
    [InlineData(9, 0)] // the slot bit falls off the low eight bits
    [InlineData(10, 16)] // the countdown flag with a wrapped shift
    [InlineData(100, 32)]
    public void SkillSlotsBecomeSkillStateFlags(int slot, int flags)
        => Assert.Equal((BotSkillState)flags, BotExtension.SetBotSkillState(slot));

    [Theory]
    [InlineData(0, -1)]
    [InlineData(9, -1)] // none beats a ready slot
    [InlineData(18, -2)] // waiting for its countdown
    [InlineData(6, 1)] // the first ready slot
    [InlineData(36, 2)] // a slot in use still counts as that slot
    public void SkillStateFlagsReadBackAsTheFirstReadySlot(int flags, int slot)
        => Assert.Equal(slot, BotExtension.GetBotSkillIndexAvaiable((BotSkillState)flags));

    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 7)]
    [InlineData(10, 7)]
    [InlineData(11, 0)]
    public void BotLevelsUseTheirConfigLevel(int level, int config)
        => Assert.Equal((BotLevel)config, BotExtension.ClampBotLevelConfig((BotLevel)level));

    [Theory]
    [InlineData(InGameMode.KING, 2)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 0)]
    public void SurvivalAndKingUseTheLevelSevenConfigs(InGameMode mode, int level)
        => Assert.Equal(BotLevel.PLATINUM, QHeroBrainOps.ConfigLevel(mode, (BotLevel)level));

    /// <summary>
    /// With 65536 raw units to one, 32768 is a half and 49152 three quarters; the latter still
    /// counts as band 3 and one raw unit more is band 4.
    /// </summary>
    [Theory]
    [InlineData(6552, 0)]
    [InlineData(6553, 1)]
    [InlineData(21845, 1)]
    [InlineData(32768, 2)]
    [InlineData(49152, 3)]
    [InlineData(49153, 4)]
    public void HealthFractionsFallInTheirBands(long raw, int band)
        => Assert.Equal(band, QBotSightHero.HpPercentToColIndex(FP.FromRaw(raw)));

    /// <summary>
    /// 2.5 less 1 is 1.5, which is raised to 2, while a range of 1.5 already under that floor comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData("2.5", "1", "2")]
    [InlineData("1.5", "1", "1.5")]
    public void WeaponRangeLosesTheBrainsMarginButNotBelowTwo(string range, string margin, string expected)
        => Assert.Equal(FP.FromString(expected), BotSensorOps.ReducedWeaponRange(FP.FromString(range), FP.FromString(margin)));

    [Fact]
    public void TheHealthTableStartsFromItsDefaultCorner()
    {
        var sight = new QBotSightHero();
        Assert.Equal(30, sight.ChallengeBot_HPPoint_CloseSight[0, 0]);
    }
}
