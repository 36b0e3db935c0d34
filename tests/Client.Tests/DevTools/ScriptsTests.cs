/*
 * Covers three developer scripts and the hook that rewrites a match's player list before a
 * simulated battle. The hook tests build a RuntimeConfig from bare names through Config, pass it
 * to MatchHooks.ModifyRuntimePlayer with the local player's name and the mode, and read both the
 * returned flag and the seats, which are changed in place.
 */
using Client.DevTools.Scripts;
using Client.DevTools.Simulators;
using Simulation.Core;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class ScriptsTests
{
    [Theory]
    [InlineData("Title_", true)]
    [InlineData("Title", false)]
    [InlineData("_Title", false)]
    public void OnlyANameEndingInAnUnderscoreTakesAFont(string name, bool can) => Assert.Equal(can, ScriptsDeleteOldComponent.canAdd(name));

    /// <summary>
    /// The fixed seed makes the draws repeatable, so the bound of fifty days is judged on the same
    /// runs each time.
    /// </summary>
    [Fact]
    public void UnlockingEveryHeroTakesAtLeastFiftyDaysOfFourCards() =>
        Assert.All(new TestUnlockHero(new Random(5)) { countTest = 20 }.StartCollect(), days => Assert.True(days >= 50, $"{days} days"));

    [Fact]
    public void TheRecordersConnectionSettingsStartEmpty()
    {
        var recorder = new RepScreenRecord();
        Assert.Equal(("", "", ""), (recorder.inputUser, recorder.inputPass, recorder.inputServer));
    }

    private static RuntimeConfig Config(params string[] names) => new() { players = [.. names.Select(n => new RuntimePlayer { PlayerName = n })] };

    /// <summary>
    /// The local name me_1 has to find the seat me-1, so the names are compared with the underscore
    /// turned into a hyphen. The seat called other must stay human.
    /// </summary>
    [Fact]
    public void WithBotControlTheLocalSeatWhoseNameHasAHyphenForTheUnderscoreBecomesAChallengerBot()
    {
        var config = Config("other", "me-1");
        Assert.True(MatchHooks.ModifyRuntimePlayer(config, new AdmBtleSimulateModel { IsControlByBot = true }, "me_1", InGameMode.KING));
        Assert.Equal((false, true, BotLevel.CHALLENGER), (config.players![0].isBot, config.players[1].isBot, config.players[1].BotLevel));
    }

    /// <summary>
    /// Each row breaks one condition: the first lacks bot control, the second has it but plays the
    /// hero trial. The seat name matches in both, so a failed name lookup cannot be what returns
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, InGameMode.KING)]
    [InlineData(true, InGameMode.TRY_HERO_SKILL_MODE)]
    public void WithoutBotControlOrInTheHeroTrialNothingChanges(bool control, InGameMode mode)
    {
        var config = Config("me");
        Assert.False(MatchHooks.ModifyRuntimePlayer(config, new AdmBtleSimulateModel { IsControlByBot = control }, "me", mode));
    }
}
