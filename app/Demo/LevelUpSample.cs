using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's own start, and once the home screen is up the player stands two levels higher, at level 3, and the
/// top bar opens the level-up gift for those two levels: for looking at the gift. It writes into the run's save
/// folder: point it at a scratch one.
/// </summary>
public sealed class LevelUpSample : MonoBehaviour
{
    public const string SceneName = "LevelUpSample";
    public const int Level = 3, LevelsGained = 2;

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<LevelUpSample>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } || !ApplicationUser.IsAlive || TopBarManager.Instance is not { } bar)
            return;
        _done = true;
        ApplicationUser.Instance.MainPlayer.level = Level;
        TabHome.Instance?.InitPlayerProfile();
        bar.ShowLevelUpReward(LevelsGained);
        Destroy(gameObject);
    }
}
