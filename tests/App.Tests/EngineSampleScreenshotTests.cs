namespace App.Tests;

/// <summary>The engine's samples through the real window (under Xvfb): full size, and more than a cleared screen.</summary>
public class EngineSampleScreenshotTests
{
    public static readonly string[] Scenes = ["EngineStress", "CameraSample"];

    [Theory]
    [InlineData("EngineStress")]
    [InlineData("CameraSample")]
    public void SampleDrawsAFullSizeScreenshotThatIsNotBlank(string scene)
    {
        // the scene list's check looks at the same picture
        var shot = SceneShots.TakeShared(scene, EverySceneScreenshotTests.Frames);

        Assert.True(shot.Run.ExitCode == 0, shot.Run.Stderr);
        var png = Assert.IsType<PngFile>(shot.Png);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 64, $"the {scene} screenshot is (nearly) blank");
    }

    [Fact]
    public void MirroredCameraShowsTheArenaTheOtherWayRound()
    {
        var dir = AppProcess.TempDataDir();
        var shot = Path.Combine(dir, "mirror.png");

        var result = AppProcess.Run(["--scene", "CameraSample", "--frames", "10", "--screenshot", shot, "--data-dir", dir]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngFile.Read(shot);
        // The red crate stands left in the normal view and right in the mirrored one.
        Assert.True(IsRed(png.Pixel(170, 300)), $"left view crate {png.Pixel(170, 300)}");
        Assert.True(IsRed(png.Pixel(1110, 300)), $"mirrored view crate {png.Pixel(1110, 300)}");
    }

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > p.G + 60 && p.R > p.B + 60;
}
