/*
 * Runs the scene loader frame by frame and checks when a requested scene takes effect, which
 * objects survive it and how loads queue. The constructor resets the engine and registers two
 * scenes whose builders each make one root object, so finding MenuRoot or GameRoot tells whether
 * that scene is in place. A load call only asks for a scene; the tests step the host before they
 * look at the outcome. xUnit makes and disposes one instance per test, so host and registrations
 * are set up afresh.
 */
namespace Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public SceneLoadTests()
    {
        SceneManager.Register("Menu", _ => new GameObject("MenuRoot"));
        SceneManager.Register("Game", _ => new GameObject("GameRoot"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SingleLoadReplacesObjectsExceptThoseKeptAcrossLoads()
    {
        SceneManager.LoadScene("Menu");
        _host.Step();
        var kept = new GameObject("Kept");
        Object.DontDestroyOnLoad(kept);
        var menuRoot = GameObject.Find("MenuRoot");

        SceneManager.LoadScene("Game");
        _host.Step();

        // The local still holds the reference found before the load, so this relies on == treating
        // a destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(menuRoot == null);
        Assert.NotNull(GameObject.Find("GameRoot"));
        Assert.True(kept != null);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var op = SceneManager.LoadSceneAsync("Game");
        // Set before any frame runs, so the load cannot activate first.
        op.allowSceneActivation = false;
        _host.RunFrames(10);

        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("GameRoot"));

        op.allowSceneActivation = true;
        _host.Step();

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("GameRoot"));
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadRemovesOnlyItsObjects()
    {
        SceneManager.LoadScene("Menu");
        _host.Step();
        var loaded = new List<string>();
        // Subscribed once Menu is in, so the list should hold Game alone.
        SceneManager.sceneLoaded += (s, _) => loaded.Add(s.name);

        var op = SceneManager.LoadSceneAsync("Game", LoadSceneMode.Additive);
        _host.RunUntil(() => op.isDone);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        var unload = SceneManager.UnloadSceneAsync("Game");
        _host.Step();

        Assert.True(unload.isDone);
        Assert.Null(GameObject.Find("GameRoot"));
        Assert.NotNull(GameObject.Find("MenuRoot"));
        Assert.Equal(["Game"], loaded);
    }

    [Fact]
    public void LoadsActivateInTheOrderTheyWereAsked()
    {
        var first = SceneManager.LoadSceneAsync("Menu", LoadSceneMode.Additive);
        first.allowSceneActivation = false;
        var second = SceneManager.LoadSceneAsync("Game", LoadSceneMode.Additive);
        _host.RunFrames(5);

        // The second load has no hold of its own; it waits because the first is ahead of it. One
        // step after the release finishes both.
        Assert.False(second.isDone);
        first.allowSceneActivation = true;
        _host.Step();

        Assert.True(first.isDone);
        Assert.True(second.isDone);
    }

    [Fact]
    public void UnknownSceneNameIsRefusedWithTheKnownNames()
    {
        // The refusal comes from the call itself, with no step needed.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Lobby"));
        Assert.Contains("Menu", e.Message);
    }
}
