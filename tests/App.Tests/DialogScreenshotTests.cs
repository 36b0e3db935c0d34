namespace App.Tests;

/// <summary>The message dialog over a menu screen, drawn in the window in both shipped languages.</summary>
public class DialogScreenshotTests
{
    // The language comes from the stored "language" preference (English 10, Spanish 34); the system
    // language is pinned to English so only the preference can switch it.
    public const int Frames = 30;

    public const int English = 10;

    private static PngFile Shot(int language)
    {
        // the scene list's check looks at the English picture too
        var shot = language == English ? SceneShots.TakeShared("DialogSample", Frames, English) : SceneShots.Take("DialogSample", Frames, language);
        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        Assert.NotNull(shot.Png);
        return shot.Png;
    }

    [Fact]
    public void DialogOverAScreenDrawsInEnglishAndInSpanish()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");

        var english = Shot(English);
        var spanish = Shot(34);

        foreach (var png in new[] { english, spanish })
        {
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 16, "the dialog screenshot is (nearly) flat");
        }
        var differing = 0;
        for (var y = 0; y < 720; y += 4)
        {
            for (var x = 0; x < 1280; x += 4)
            {
                if (english.Pixel(x, y) != spanish.Pixel(x, y))
                    differing++;
            }
        }
        Assert.True(differing > 200, "the English and Spanish dialogs look the same: the language did not switch");
    }
}
