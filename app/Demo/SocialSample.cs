using Client.Engagement.Social;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's own start, and once the home screen is up the player's invite record has three friends and asks for the
/// invite pop-up, which the home opens, and a streamer's gift of coins shows over it: for looking at the received gift
/// and a reached milestone's confirmation. It writes into the run's save folder: point it at a scratch one.
/// </summary>
public sealed class SocialSample : MonoBehaviour
{
    public const string SceneName = "SocialSample";

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<SocialSample>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } || !ApplicationUser.IsAlive)
            return;
        _done = true;
        ApplicationUser.Instance.DTInviteReward = new DTInviteRewardsModel
        {
            invitedFriends = 3,
            isShowPopup = 1,
            listRewards =
            [
                new() { type = "coin", quantity = 100, friends = 1, isClaimed = 1 },
                new() { type = "gem", quantity = 20, friends = 3 },
                new() { type = "heroCard", quantity = 10, rare = 1, friends = 5 },
            ],
        };
        HomeSocialSpots.MenuShown?.Invoke();
        PUReceiveStreamerGift.Show().SetData(new RewardBundle { coin = 250 }, 0, "https://kestrivane.link/sample");
        Destroy(gameObject);
    }
}
