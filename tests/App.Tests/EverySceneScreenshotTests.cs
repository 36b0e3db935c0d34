namespace App.Tests;

/// <summary>Every scene the command line can start in draws something in the real window (under Xvfb).</summary>
public class EverySceneScreenshotTests
{
    public const int Frames = 30;

    // A scene that starts a battle loads it on other threads while the window counts cheap frames; on a busy machine its
    // frame 30 can come before its first picture, so a blank one is looked at again once loading has had time.
    public const int LateFrames = 240;

    // A screen with a test of its own is looked at in the picture that test takes: its frame and its language do as well
    // as any to show that the scene draws, and the start is not paid twice. The others need no more than the smallest
    // window to show that they draw: a blank one is blank at any size.
    private static SceneShots.Shot Shot(string scene) =>
        BattleEndScreenshotTests.Scenes.Contains(scene) ? SceneShots.TakeShared(scene, BattleEndScreenshotTests.Frames, BattleEndScreenshotTests.English)
        : scene == "DialogSample" ? SceneShots.TakeShared(scene, DialogScreenshotTests.Frames, DialogScreenshotTests.English)
        : EngineSampleScreenshotTests.Scenes.Contains(scene) || UiScreenshotTests.Scenes.Contains(scene) ? SceneShots.TakeShared(scene, Frames)
        : OwnFrames.TryGetValue(scene, out var frames) ? SceneShots.TakeShared(scene, frames)
        : SceneShots.Take(scene, Frames, window: AppProcess.SmallestWindow);

    // The screens whose own test takes one picture at a frame of its own, in the system's language.
    private static readonly Dictionary<string, int> OwnFrames = new(StringComparer.Ordinal)
    {
        ["Demo"] = DemoSceneTests.Frames,
        ["HeroGallery"] = HeroViewScreenshotTests.GalleryFrames,
        ["LoadingSample"] = StartScreenshotTests.LoadingFrames,
    };

    [Fact]
    public void EverySceneOfTheSceneListDrawsMoreThanAClearedScreen()
    {
        var listed = AppProcess.Run(["--headless", "--frames", "1", "--scene", "no-such-scene", "--data-dir", AppProcess.TempDataDir()]);
        var list = listed.Stderr[(listed.Stderr.IndexOf("known scenes: ", StringComparison.Ordinal) + "known scenes: ".Length)..];
        var known = list[..list.IndexOf('\n')].Trim().Split(", ");
        Assert.Contains("Game", known);

        // A few scenes side by side: one after another, the forty starts were the longest single test of the run.
        var blank = new System.Collections.Concurrent.ConcurrentBag<string>();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(known, new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            var shot = Shot(scene);
            if (shot.Run.ExitCode != 0 || shot.Png is null)
                failed.Add($"{scene}: {shot.Run.Stderr}");
            else if (IsBlank(shot.Png) && IsBlank(SceneShots.Take(scene, LateFrames, window: AppProcess.SmallestWindow).Png))
                blank.Add(scene);
        });

        Assert.Empty(failed);
        Assert.Empty(blank);
    }

    private static bool IsBlank(PngFile? png) => png is null || png.DistinctColours() < 16;
}
