namespace App.Tests;

/// <summary>The shop tab in the window (under Xvfb), bought from by a script.</summary>
public class ShopScreenshotTests
{
    private static (PngFile List, PngFile Confirm, string Output) Shots(int language)
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + language + "}}");
        var list = Path.Combine(dir, "list.png");
        var confirm = Path.Combine(dir, "confirm.png");
        var script = Path.Combine(dir, "shop.txt");
        File.WriteAllLines(script,
        [
            // the open event's deal stands above the daily deals: the list is turned down to them
            "wait-for BuyEventDealShop",
            "scroll ShopScroll -8",
            "wait-for DealFree",
            "wait 40",
            "screenshot " + list,
            "click Deal_0",
            "wait 8",
            "screenshot " + confirm,
            "click Confirm",
            "wait 4",
            "quit",
        ]);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "en_US.UTF-8", ["LANG"] = "en_US.UTF-8" };

        // the game's whole start runs first, slow in a software-drawn window on a busy machine
        var result = AppProcess.Run(["--scene", "ShopSample", "--fixed-frames", "--script", script, "--data-dir", dir], env, timeoutMs: 300_000);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var shots = (PngFile.Read(list), PngFile.Read(confirm), result.Stdout);
        Directory.Delete(dir, recursive: true);
        return shots;
    }

    // One run, in Spanish (the longer texts): the game's whole start comes first, and other window tests share the machine.
    [Fact]
    public void TheShopTabDrawsItsListAndAPurchaseConfirmationOverIt()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");

        var (list, confirm, output) = Shots(34);

        Assert.Equal((1280, 720), (list.Width, list.Height));
        Assert.True(list.DistinctColours() >= 64, "the shop list is (nearly) flat");
        Assert.Contains("quit at frame", output);
        var dimmed = 0;
        var changed = 0;
        for (var y = 0; y < 720; y += 4)
        {
            for (var x = 0; x < 1280; x += 4)
            {
                var (r, g, b) = confirm.Pixel(x, y);
                if (r + g + b < 60)
                    dimmed++;
                if (confirm.Pixel(x, y) != list.Pixel(x, y))
                    changed++;
            }
        }
        Assert.True(changed > 20000, "the confirmation did not come up over the list");
        Assert.True(dimmed > 5000, $"the confirmation does not dim the shop behind it ({dimmed})");
    }
}
