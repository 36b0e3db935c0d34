using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>The admin panel in the real game: reachable only with the development setting, and its editor changes the wallet and the save.</summary>
public class AdminPanelScriptTests
{
    private static AppProcess.Result RunScript(string[] steps, string dir, params string[] extra)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", .. extra], timeoutMs: 300_000);
    }

    [Fact]
    public void WithTheDevelopmentSettingF1OpensThePanelAndItsEditorGrantsCoinsIntoTheWalletAndTheSaveFile()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminEdit", "click Coin", "type 5000", "key Return", "click AdminSave",
            "wait-text ShowCoin 5000", "wait-text Coins/Amount 5,000", "key F1", "quit",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        using (var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName)))
        {
            var saved = NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map);
            Assert.Equal(5000, saved.GetCurrentAccout()!.mainDataFake.coin);
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void WithoutTheDevelopmentSettingF1AndTheBackQuoteOpenNothing()
    {
        var dir = AppProcess.TempDataDir();
        var run = RunScript(["wait-for Play", "key F1", "key BackQuote", "wait 3", "wait-for AdminEdit"], dir);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("nothing named or labelled \"AdminEdit\" showed", run.Stderr, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }
}
