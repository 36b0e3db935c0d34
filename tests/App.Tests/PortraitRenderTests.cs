namespace App.Tests;

/// <summary>The heroes' pictures rendered from their models in the window (under Xvfb in ./test.sh).</summary>
public class PortraitRenderTests
{
    private static Dictionary<string, byte[]> Pictures(string dataDir) =>
        Directory.GetFiles(Path.Combine(dataDir, Client.Pictures.Portraits.KeptFolder), "*.pic").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    // the folders start fresh: what the first start renders is the point
    private static AppProcess.Result Start(string dir) => AppProcess.Run(["--frames", "60", "--verbose", "--data-dir", dir], keptPictures: false);

    [Fact]
    public void EveryPortraitRendersTheSameByteForByteOnTwoStartsAndAThirdReadsThemFromDisk()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var (first, second) = (AppProcess.TempDataDir(), AppProcess.TempDataDir());

        var one = Start(first);
        var two = Start(second);

        Assert.True(one.ExitCode == 0, one.Stderr);
        Assert.True(two.ExitCode == 0, two.Stderr);
        // 45 heroes and skins, each as a portrait and a card picture
        Assert.Contains("portraits: 90 rendered, 0 read from disk", one.Stdout);
        var a = Pictures(first);
        var b = Pictures(second);
        Assert.Equal(90, a.Count);
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        foreach (var (name, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[name]), name + " differs between two renders");
        // a picture of a model is not an empty frame: distinct pictures for every skin
        Assert.Equal(90, a.Values.Select(Convert.ToBase64String).Distinct().Count());

        var three = Start(first);
        Assert.True(three.ExitCode == 0, three.Stderr);
        Assert.Contains("portraits: 0 rendered, 90 read from disk", three.Stdout);
    }
}
