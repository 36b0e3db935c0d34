/*
 * Draws the battle-end sample scenes in the window, once in English and once in Spanish, and
 * checks that the pictures have the right size, are not flat and differ from each other. The
 * abstract base holds the shared check, and its nested classes hand it their scene names, so the
 * theories run only through them. A display is needed, and its absence is reported before any
 * picture is taken.
 */
namespace App.Tests;

/// <summary>The battle end's screens (result, rewards, card reveal, box, pinata) drawn in the window in both shipped languages.</summary>
public abstract class BattleEndScreenshotTests
{
    /// <summary>Every screen of the three classes, frame 60 of each: the scene list's check looks at the English pictures too.</summary>
    public static readonly string[] Scenes =
    [
        "ResultSample", "RewardSample", "PlayerDetailsSample", "CardRevealSample", "BoxSample", "PinataSample", "SkinSpinSample",
        "LuckyWheelSample", "CollectItemSample", "BoxContentSample",
    ];

    public const int Frames = 60;

    public const int English = 10;

    private static PngFile Shot(string scene, int language)
    {
        // The English picture comes from the shared shots, since the scene list's check uses the
        // same scene, frame and language; the Spanish one is taken separately.
        var shot = language == English ? SceneShots.TakeShared(scene, Frames, English) : SceneShots.Take(scene, Frames, language);
        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        Assert.NotNull(shot.Png);
        return shot.Png;
    }

    protected static void DrawsInBothLanguages(string scene)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");

        var english = Shot(scene, English);
        var spanish = Shot(scene, 34);

        foreach (var png in new[] { english, spanish })
        {
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 16, scene + " is (nearly) flat");
        }
        // Every second pixel both ways gives 360 x 640 = 230,400 samples, and more than 50 must
        // differ. The size was checked just above, so these fixed bounds stay inside both
        // pictures.
        var differing = 0;
        for (var y = 0; y < 720; y += 2)
        {
            for (var x = 0; x < 1280; x += 2)
            {
                if (english.Pixel(x, y) != spanish.Pixel(x, y))
                    differing++;
            }
        }
        Assert.True(differing > 50, scene + ": the English and Spanish screens look the same: the language did not switch");
    }

    // The screens are shared out over three classes, which run side by side.
    public sealed class ResultAndRewards : BattleEndScreenshotTests
    {
        /// <summary>
        /// These names repeat entries of Scenes by hand: a scene added to that list is not drawn in
        /// both languages until one of the nested classes names it too.
        /// </summary>
        [Theory]
        [InlineData("ResultSample")]
        [InlineData("RewardSample")]
        [InlineData("PlayerDetailsSample")]
        public void TheScreenDrawsInEnglishAndInSpanish(string scene) => DrawsInBothLanguages(scene);
    }

    public sealed class Reveals : BattleEndScreenshotTests
    {
        [Theory]
        [InlineData("CardRevealSample")]
        [InlineData("BoxSample")]
        [InlineData("PinataSample")]
        [InlineData("SkinSpinSample")]
        public void TheScreenDrawsInEnglishAndInSpanish(string scene) => DrawsInBothLanguages(scene);
    }

    public sealed class Collecting : BattleEndScreenshotTests
    {
        [Theory]
        [InlineData("LuckyWheelSample")]
        [InlineData("CollectItemSample")]
        [InlineData("BoxContentSample")]
        public void TheScreenDrawsInEnglishAndInSpanish(string scene) => DrawsInBothLanguages(scene);
    }
}
