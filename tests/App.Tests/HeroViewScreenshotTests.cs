namespace App.Tests;

/// <summary>The heroes through the real window (under Xvfb): the gallery of the roster, and a watched battle.</summary>
public class HeroViewScreenshotTests
{
    private static int Count(PngFile png, Func<(byte R, byte G, byte B), bool> test)
    {
        var n = 0;
        for (var y = 0; y < png.Height; y += 2)
        {
            for (var x = 0; x < png.Width; x += 2)
            {
                if (test(png.Pixel(x, y)))
                    n++;
            }
        }
        return n;
    }

    /// <summary>The gallery's picture is taken at this frame; the scene list's check looks at it too.</summary>
    public const int GalleryFrames = 40;

    [Fact]
    public void TheHeroGalleryLinesUpTheRosterOnBlueAndRedRingsWithTheirNames()
    {
        var shot = SceneShots.TakeShared("HeroGallery", GalleryFrames);

        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        var png = Assert.IsType<PngFile>(shot.Png);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 400, "the gallery is too plain to hold twenty heroes in their skins");
        // the gallery runs without the configuration, on the team colours' own defaults
        var blue = Count(png, p => p.B > 200 && p.B > p.R + 90 && p.B > p.G + 50);
        var red = Count(png, p => p.R > 200 && p.R > p.G + 90 && p.R > p.B + 90);
        var label = Count(png, p => p.R > 240 && p.G > 215 && p.B > 150 && p.B < 200);
        Assert.True(blue > 1500, $"blue rings: {blue}");
        Assert.True(red > 1500, $"red rings: {red}");
        Assert.True(label > 300, $"hero names: {label}");
    }

    [Fact]
    public void AWatchedFourAgainstFourBattleDrawsItsHeroesOnTheirSidesRings()
    {
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "star4v4.png");

        // Software drawing of a whole battle is slow on a loaded machine: it gets six minutes.
        var result = AppProcess.Run(["--battle", "star4v4", "--watch", "--seed", "3", "--frames", "400", "--screenshot", shot, "--data-dir", dir], timeoutMs: 360_000);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        Assert.True(png.DistinctColours() >= 64, "the battle screenshot is (nearly) blank");
        // The followed hero stands on a ring: green for the local hero, red for a killer the camera follows.
        var rings = Count(png, p => (p.G > 190 && p.G > p.R + 90 && p.G > p.B + 90) || (p.R > 200 && p.R > p.G + 90 && p.R > p.B + 90) || (p.B > 200 && p.B > p.R + 90));
        Assert.True(rings > 200, $"ring pixels: {rings}");
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class FixedMoment
    {
        [Fact]
        public void AWatchedFourAgainstFourBattleAtAFixedMomentShowsEightDistinctHeroesFightingOnTheirRings()
        {
            var dir = AppProcess.TempDataDir();
            var shot = Path.Combine(dir, "star4v4-eight.png");

            // Fixed frames make frame 840 of seed 4 the same moment every run: all eight heroes meet in the middle.
            var result = AppProcess.Run(["--battle", "star4v4", "--watch", "--seed", "4", "--heroes",
                "THUNDER_0d,VAN_GUARD_0c,SERPENT_0b,CLUSTER_0e,REDEMPTION_0a,ERRANT_GHOST_1a,GOSEI_1b,DESTROID_1c",
                "--fixed-frames", "--frames", "840", "--screenshot", shot, "--data-dir", dir], timeoutMs: 360_000);

            Assert.True(result.ExitCode == 0, result.Stderr);
            var png = PngFile.Read(shot);
            // the shipped table's colours: a soft green for the local hero
            var own = Count(png, p => p.G > 190 && p.G > p.R + 90 && p.G > p.B + 90);
            var blue = Count(png, p => p.B > 200 && p.B > p.R + 90 && p.G > 100 && p.G < 200);
            var red = Count(png, p => p.R > 200 && p.R > p.G + 90 && p.R > p.B + 90);
            Assert.True(own > 150, $"the local hero's ring: {own}");
            Assert.True(blue > 600, $"the three team-mates' rings: {blue}");
            Assert.True(red > 1200, $"the four enemies' rings and outlines: {red}");
        }
    }
}
