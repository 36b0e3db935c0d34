/*
 * Checks that BundleBuilder.BuildIfStale builds only when the content has changed since the last
 * build, and reports through its return value whether it built. The constructor lays out a content
 * folder with one text and a plan; the output goes to a sibling folder, outside the content being
 * compared. No engine host is needed.
 */
namespace Engine.Tests.Assets;

public sealed class BundleBuildStampTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bundle-stamp").FullName;
    private string Content => Path.Combine(_root, "content");
    private string Plan => Path.Combine(Content, "bundles.json");
    private string Output => Path.Combine(_root, "bundles");

    public BundleBuildStampTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "texts"));
        File.WriteAllText(Path.Combine(Content, "texts", "English.txt"), "hello");
        File.WriteAllText(Plan, "{\"bundles\":[{\"name\":\"texts\",\"folders\":[\"texts\"]}]}");
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void SecondBuildOfUnchangedContentIsSkippedAndAChangedFileRebuilds()
    {
        Assert.True(BundleBuilder.BuildIfStale(Content, Plan, Output));
        Assert.False(BundleBuilder.BuildIfStale(Content, Plan, Output));

        // Adding a file is enough to make the output stale, and the new manifest lists it under a
        // lower-case name.
        File.WriteAllText(Path.Combine(Content, "texts", "Spanish.txt"), "hola");

        Assert.True(BundleBuilder.BuildIfStale(Content, Plan, Output));
        Assert.Contains("spanish", File.ReadAllText(Path.Combine(Output, "texts", "manifest.json")));
    }

    [Fact]
    public void BuildersStartingTogetherTakeTurnsAndBuildOnce()
    {
        // Callers overlap, so the count is raised with Interlocked. One caller builds; the others
        // must find the finished output current and return false.
        var builds = 0;
        Parallel.For(0, 6, _ =>
        {
            if (BundleBuilder.BuildIfStale(Content, Plan, Output))
                Interlocked.Increment(ref builds);
        });

        Assert.Equal(1, builds);
        Assert.True(File.Exists(Path.Combine(Output, "texts", "manifest.json")));
    }
}
