using System.Collections;
using Engine;

namespace Client.Startup;

/// <summary>
/// The tutorial scene's ending: the scripted battle ends the loading when it starts and, when it is over, clears
/// itself away through the empty scene and the tutorial-to-menu road. With no scripted battle in the scene it is
/// over at once.
/// </summary>
public sealed class TutorialSceneEnd : MonoBehaviour
{
    protected override void Start() => StartCoroutine(End());

    private static IEnumerator End()
    {
        if (!LoadingScene.IsAlive)
            yield break;
        var screen = LoadingScene.Instance;
        screen.DoneLoading(null);
        yield return null;
        screen.CheckAndLoadSceneTempWhenReconnect(false, true);
        screen.LoadingTutorialToMenu();
    }
}
