/*
 * Plays the battle pass from scripts that click its buttons by name in a headless run, then opens
 * the save file the run left and checks wallet, tiers and collected rewards. Each test writes its
 * script into a fresh data folder, runs the app to its quit step and reads the account only after
 * a zero exit code. Two tests use the sample scene, whose wallet starts with 5,000 coins and 1,000
 * gems; the last starts the normal game and gets its gems through the admin panel.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>The battle pass played headless through its real buttons, checked in the wallet and the save files.</summary>
public class BattlePassTests
{
    /// <summary>
    /// Reads the account back from disk, so it shows what was really saved and not what the screen
    /// displayed. Call it after the run has ended; a save without a current account throws, which
    /// fails the test.
    /// </summary>
    private static DataOffline SavedAccount(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName));
        var model = NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map);
        return model.GetCurrentAccout() ?? throw new InvalidOperationException("the save holds no account");
    }

    [Fact]
    public void ATierClaimedFromTheHomeButtonIsCreditedOnceSavedCollectedAndABoughtTierCosts160Gems()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "pass.txt");
        File.WriteAllLines(script,
        [
            "wait-for SeasonReward", "wait 10", "click SeasonReward",
            "wait-for Free_1", "click Free_1", "click Confirm",
            "wait-for Presenter", "click Presenter", "wait 90", "click-if Presenter", "wait 10",
            // a second tap on the collected reward only says so: nothing more is credited
            "click Free_1", "wait 10",
            "click BuyTiers", "wait-for BuyTiersConfirm", "click BuyTiersConfirm", "wait 10",
            "click CloseBattlePass", "wait 10", "quit",
        ]);

        var run = AppProcess.Run(["--scene", "BattlePassSample", "--headless", "--script", script, "--data-dir", dir], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var account = SavedAccount(dir);
        var level = account.mainDataFake.level;
        // The expected reward grows with the account's level, read from the same save. At level 15
        // it is 16.5 + 110 = 126.5, which rounds to the even 126, so the rounding mode decides the
        // result at such halves.
        var coins = (int)MathF.Round(110 * 0.01f * level + 110, MidpointRounding.ToEven);
        Assert.Equal(5000 + coins, account.mainDataFake.coin);
        Assert.Equal(1000 - 160, account.mainDataFake.gem);
        var items = account.dTPlayerItem;
        Assert.Equal(1, items.isJoinBattlePass);
        Assert.Equal(50, items.seasonPoint);
        // Tier 1 holds the claimed reward and tier 2 is the one bought for 160 gems; the order of
        // the list is checked too.
        Assert.Equal([1, 2], items.arrayTierUnlocked.Select(t => t.tierId));
        var first = items.arrayTierUnlocked[0].tierItemUnlocked.ToDictionary(p => p.key, p => p.isSoldOut);
        // Clicking Free_1 marks 1_0_1 as collected. The pass reward 1_1_1 was not clicked and
        // stays at 0, as do the rewards of the bought tier.
        Assert.Equal(1, first["1_0_1"]);
        Assert.Equal(0, first["1_1_1"]);
        Assert.All(items.arrayTierUnlocked[1].tierItemUnlocked, p => Assert.Equal(0, p.isSoldOut));
        // Reached only when the checks above pass, so a failed test leaves its folder with the
        // script and save for a look.
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void TheTopBarSettlesOnTheKeptWalletAfterItsFliesAndNeverWritesItsOwnFigureBack()
    {
        // the sample puts 5,000 coins and 1,000 gems in the wallet behind the top bar's back, as an edit elsewhere would
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "pass-wallet.txt");
        // The long waits give the flying rewards time to land before the next step. The wait for
        // the gem text stands before quit, so the bar itself must show 840 and not just the save;
        // the invariant culture matches the figure's format on any machine.
        File.WriteAllLines(script,
        [
            "wait-for SeasonReward", "wait 10", "click SeasonReward",
            "wait-for Free_1", "click Free_1", "click Confirm",
            "wait-for Presenter", "click Presenter", "wait 90", "click-if Presenter", "wait 300",
            // a pass card of the same tier, whose fly ends while the wallet's coins were never told to the bar
            "click Pass_1_0", "wait-for Confirm", "click Confirm", "wait-for Presenter", "click Presenter", "wait 90", "click-if Presenter", "wait 300",
            "click BuyTiers", "wait-for BuyTiersConfirm", "click BuyTiersConfirm", "wait 300",
            "click CloseBattlePass", "wait 60",
            "wait-text Gems/Amount " + (1000 - 160).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), "quit",
        ]);

        var run = AppProcess.Run(["--scene", "BattlePassSample", "--headless", "--script", script, "--data-dir", dir], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        var account = SavedAccount(dir);
        var coins = (int)MathF.Round(110 * 0.01f * account.mainDataFake.level + 110, MidpointRounding.ToEven);
        // Only the free reward's coins and the 160 gems for the tier change the wallet; the pass
        // card collected as well adds nothing to either figure.
        Assert.Equal((5000 + coins, 1000 - 160), (account.mainDataFake.coin, account.mainDataFake.gem));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void APlayerWithoutThePassBuysItFor950GemsFromThePassScreenAndThenCollectsAPassReward()
    {
        var dir = AppProcess.TempDataDir();
        // Must be in the data folder before the run starts, since the script's first steps open
        // the admin panel with F1.
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        var script = Path.Combine(dir, "buy-pass.txt");
        File.WriteAllLines(script,
        [
            // the admin panel gives the gems
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminEdit", "click Gem", "type 2000", "key Return", "click AdminSave",
            "wait-text ShowGem 2000", "key F1",
            "wait-for SeasonReward", "wait 10", "click SeasonReward", "wait-for BuyBattlePass", "click BuyBattlePass",
            "wait-for BuyPassConfirm", "wait 10", "click BuyPassConfirm", "wait 10",
            // holding the pass, the player buys the first tier and collects its pass reward
            "wait-for BuyTiers", "click BuyTiers", "wait-for BuyTiersConfirm", "wait 10", "click BuyTiersConfirm", "wait 10",
            "wait-for Pass_1_0", "click Pass_1_0", "click Confirm", "wait-for Presenter", "click Presenter", "wait 90", "click-if Presenter", "wait 10",
            "click CloseBattlePass", "wait 10", "quit",
        ]);

        var run = AppProcess.Run(["--headless", "--verbose", "--script", script, "--data-dir", dir], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("battle pass bought for 950 gems", run.Stdout, StringComparison.Ordinal);
        var account = SavedAccount(dir);
        var items = account.dTPlayerItem;
        Assert.Equal(1, items.isJoinBattlePass);
        // Of the 2,000 gems typed into the panel, the pass leaves 1,050 and the tier then leaves
        // 890.
        Assert.Equal(2000 - 950 - 160, account.mainDataFake.gem);
        // Single also checks that tier 1 was unlocked exactly once: a missing or doubled entry
        // throws.
        var first = items.arrayTierUnlocked.Single(t => t.tierId == 1).tierItemUnlocked.ToDictionary(p => p.key, p => p.isSoldOut);
        Assert.Equal(1, first["1_1_1"]);
        Directory.Delete(dir, recursive: true);
    }
}
