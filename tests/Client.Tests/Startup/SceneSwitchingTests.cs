/*
 * Loads a second scene over the menu by its build index and checks which scene is active
 * afterwards. It uses two bare registered scenes and a loading screen of its own, so it needs no
 * real start.
 */
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>Loading a scene on top of the loaded ones, by name or by build index.</summary>
public class SceneSwitchingTests : Foundation.FoundationTest
{
    [Fact]
    public void ASceneLoadedOnTopByBuildIndexBecomesTheActiveSceneAndTheCurrentOneIsTheBattle()
    {
        SceneManager.Register("Menu", _ => { });
        // Build indexes follow the order of registration: Menu is 0 and Arena is 1, the index
        // loaded below.
        SceneManager.Register("Arena", scene => new GameObject("ArenaRoot"));
        SceneManager.LoadScene("Menu");
        Host.Step();
        var screen = new GameObject("Loading").AddComponent<LoadingScene>();

        screen.StartCoroutine(screen.LoadSceneSyncAdditive(1, false));
        Host.RunUntil(() => SceneManager.sceneCount == 2 && SceneManager.GetActiveScene().name == "Arena", 120);

        // The screen records the battle scene's name although the loaded scene is called Arena.
        Assert.Equal(("Arena", Constant.SCENE_NAME_GAME), (SceneManager.GetActiveScene().name, screen.scenePathCurrent));
        Assert.True(SceneManager.GetSceneByName("Menu").isLoaded);
    }
}
