using Client.Foundation.Core;
using Client.PlayerData;

namespace Client.Tests;

/// <summary>
/// The answers a part tested alone runs over: every hook the game's composition would wire, answered as a quiet game
/// answers (nothing sold, no tutorial, sound on, level 1). A test changes the few it is about with <c>with</c>.
/// </summary>
public static class QuietRoot
{
    public static ClientServices Services() => SmallestServices.Make();

    /// <summary>Places a root of these answers in the active scene.</summary>
    public static ClientRoot Install() => ClientRoot.Install(Services());

    /// <summary>A save manager's sources the game's composition hands it, the smallest ones unless the test gave its own.</summary>
    public static T Quiet<T>(T manager)
    {
        if (manager is Client.PlayerData.Shop.DataLocalManager shop && Unwired.IsUnwiredService(shop.Source))
            shop.Source = new Client.PlayerData.Shop.EmptyShopSource();
        if (manager is Client.PlayerData.Accounts.UserAccountSaveManager accounts && Unwired.IsUnwired(accounts.OnCloudAccountChanged))
            accounts.OnCloudAccountChanged = _ => { };
        // a part tested alone plays against bots
        if (manager is Client.PlayerData.Accounts.UserDataFakeManager legacy && Unwired.IsUnwired(legacy.IsMatchingRealPlayer))
            legacy.IsMatchingRealPlayer = () => false;
        if (manager is Client.PlayerData.Status.UserStatusDataManager status && Unwired.IsUnwired(status.IsMatchingRealPlayer))
            status.IsMatchingRealPlayer = () => false;
        return manager;
    }

    /// <summary>The player data's hooks a part tested alone meets, answered quietly; the test's own stay as given.</summary>
    public static PlayerDataContext Quiet(this PlayerDataContext context) => SmallestPlayerData.Answer(context);
}
