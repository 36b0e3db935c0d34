using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's own start, and once the home screen is up the player holds the battle pass, 5,000 coins, 1,000 gems and 150 season
/// points (credited as a battle leaves them, so the first tier unlocks): for claiming tiers and buying more through
/// the battle pass on a new data folder. It writes into the run's save folder: point it at a scratch one.
/// </summary>
public sealed class BattlePassSample : MonoBehaviour
{
    public const string SceneName = "BattlePassSample";
    public const int Coins = 5000, Gems = 1000, SeasonPoints = 150;

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<BattlePassSample>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } || !ApplicationUser.IsAlive)
            return;
        _done = true;
        var user = ApplicationUser.Instance;
        user.MainPlayer.coin = Coins;
        user.MainPlayer.gem = Gems;
        user.SetBattlePass(true);
        user.AddSeasonPoint(SeasonPoints);
        user.ApplySeasonPoint();
        TabHome.Instance?.Refresh();
        Destroy(gameObject);
    }
}
