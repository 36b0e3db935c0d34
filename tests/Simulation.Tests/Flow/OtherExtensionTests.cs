/*
 * Checks the two InGameMode extensions that group modes: one folds a variant onto its base mode,
 * the other tells survival modes from the rest.
 */
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Flow;

public class OtherExtensionTests
{
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.DUAL_SURVIVAL, InGameMode.SOLO_SURVIVAL)]
    [InlineData(InGameMode.KING, InGameMode.KING)]
    [InlineData(InGameMode.SOLO_SURVIVAL, InGameMode.SOLO_SURVIVAL)]
    [InlineData(InGameMode.NONE, InGameMode.NONE)]
    public void VariantsFoldOntoTheirBaseMode(InGameMode mode, InGameMode expected)
    {
        Assert.Equal(expected, mode.ClampSameGameMode());
    }

    /// <summary>
    /// DUAL_SURVIVAL must answer true as it stands, since IsSurvivalMode is called here on the mode
    /// itself and not on the result of ClampSameGameMode.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, false)]
    [InlineData(InGameMode.SOLO_SURVIVAL, true)]
    [InlineData(InGameMode.DUAL_SURVIVAL, true)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, false)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, false)]
    public void OnlyTheTwoSurvivalModesAreSurvival(InGameMode mode, bool expected)
    {
        Assert.Equal(expected, mode.IsSurvivalMode());
    }
}
