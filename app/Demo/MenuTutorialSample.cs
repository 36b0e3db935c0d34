using Client.Startup;
using Engine;

namespace App.Demo;

/// <summary>
/// <c>--scene MenuTutorialSample</c>: the game starts as usual, and once the menu shows the skill tutorial is laid
/// over it from its template, as the menu's first start after the scripted battle does, so a script can look at its
/// steps. Point it at a scratch save folder.
/// </summary>
public static class MenuTutorialSample
{
    public const string SceneName = "MenuTutorialSample";

    public static void Build(Scene scene)
    {
        var starter = new GameObject("MenuTutorialSampleStart");
        Engine.Object.DontDestroyOnLoad(starter);
        starter.AddComponent<Start>();
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
    }

    private sealed class Start : MonoBehaviour
    {
        protected override void Update()
        {
            if (!MenuFirstScreen.Shown || !Templates.Contains(Client.Tutorial.Menu.MenuTutorialInstall.TemplateName)
                || !Client.PlayerData.Accounts.DataOfflineManager.IsAlive || Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent is not { } account)
                return;
            // the step the pinata's close leaves: the skill tutorial runs from its first step
            account.stepTutorial = 5;
            Engine.Object.Instantiate(Client.Tutorial.Menu.MenuTutorialInstall.TemplateName).SetActive(true);
            Destroy(gameObject);
        }
    }
}
