using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's own start, and once the home screen is up the player holds a sample wallet (5,000 coins, 1,000 gems) and
/// the shop tab opens: for looking at the shop's purchases on a new data folder, where a new player has nothing to pay with.
/// </summary>
public sealed class ShopSample : MonoBehaviour
{
    public const string SceneName = "ShopSample";
    public const int Coins = 5000, Gems = 1000;

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<ShopSample>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } home || !ApplicationUser.IsAlive)
            return;
        _done = true;
        var user = ApplicationUser.Instance;
        user.MainPlayer.coin = Coins;
        user.MainPlayer.gem = Gems;
        home.MoveToShop("");
        Destroy(gameObject);
    }
}
