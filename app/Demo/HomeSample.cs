using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's real start to the home screen, then a player with some progress: a higher level, coins, trophies, keys
/// and boosts, and rewards credited with their fly effects, for looking at the home tab; never part of the game's road.
/// </summary>
public static class HomeSample
{
    public const string SceneName = "HomeSample";

    public static void Build(Scene scene)
    {
        var driver = new GameObject("HomeSampleDriver");
        Engine.Object.DontDestroyOnLoad(driver);
        driver.AddComponent<HomeSampleProgress>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }
}

/// <summary>Waits for the home tab, gives the player its progress, and a second later credits rewards that fly.</summary>
public sealed class HomeSampleProgress : MonoBehaviour
{
    private float _shownAt = -1f;
    private int _step;

    protected override void Update()
    {
        if (!MenuFirstScreen.Shown || TabHome.Instance is not { } tab || !ApplicationUser.IsAlive)
            return;
        if (_shownAt < 0f)
            _shownAt = Time.time;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        if (_step == 0 && Time.time - _shownAt > 0.5f)
        {
            _step = 1;
            (main.level, main.exp, main.trophieInCurrentArena, main.battleKey) = (6, 40, 95, 80);
            main.playerMatch.battle = 12;
            BoostManager.Instance.AddBoost(BoostType.BOOST_BATTLE_KEY, 3);
            BoostManager.Instance.AddBoost(BoostType.BOOST_SEASON_POINT, 2);
            tab.InitPlayerProfile();
            tab.arenaManager.Refresh();
            tab.btnBattleKey.InitiateData(true);
        }
        else if (_step == 1 && Time.time - _shownAt > 1f)
        {
            _step = 2;
            user.CreditCoin(1250, true, "sample", null);
            user.CreditGem(40, true, "sample", null);
            user.battleKeyTemp = 30;
            tab.AddBattleKeyEffect(true);
            BoostManager.Instance.AddBoost(BoostType.BOOST_EXP, 5);
        }
    }
}
