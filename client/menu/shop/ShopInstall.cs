using Client.Config.Hub;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop.Events;
using Client.Startup;
using Engine;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// The shop's place in the running game: its tab and the events tab on the home screen, the pieces of the shop the
/// home shows (the season screen, the battle pass, the mode choice, the new-event mark, the level-up gift), and the
/// new-player gift of the menu start.
/// </summary>
public static class ShopInstall
{
    public static void Wire(StartupScenes scenes)
    {
        HomeTabs.Fill(HomeTabs.ShopTab, ShopManager.Build);
        HomeTabs.Fill(HomeTabs.EventTab, SpecialEventScreen.Build);
        HomeShop.Fill(new ShopPieces());
        ShopSectionTemplates.Register();
        Rewards.PULuckySpin.ShowItemTip = ShowLuckyItemTip;
        scenes.Bundles.ClearShopPackCache = ShopManager.ClearPackPrefabsCache;
        Client.Rewards.ConfirmBoxMgr.SpecialEventBoxShown = SpecialEventShopOfflineManager.KeepBoxShown;
        NewPlayerGiftInstall.Wire(scenes);
        var before = scenes.MenuLobby;
        scenes.MenuLobby = root =>
        {
            before(root);
            if (PlayerData.State.ApplicationUser.IsAlive)
                PlayerData.State.ApplicationUser.Instance.Context.ShowSeasonEndReward = claim =>
                {
                    RewardSeasonEnd.Show().SetEventClaim(claim);
                    return true;
                };
        };
    }

    /// <summary>The top bar's lucky-item tooltip over a tapped slice of the lucky wheel.</summary>
    private static void ShowLuckyItemTip(Rewards.LuckySpinWheelPiece piece)
    {
        if (!TopBarManager.IsAlive || piece.objItemParent is not { } prize)
            return;
        TopBarManager.Instance.GetToastLuckyItem()?.SetupToastInfo(prize, (ToastTypeInfo)(int)piece.toastDir, piece.itemName, piece.Data.Count, piece.IconSprite, piece.Data.Rare);
    }

    private sealed class ShopPieces : IHomeShop
    {
        public void ShowSeasonInfo() => PSeasonInfo.Show();

        public void ShowBattlePass(Action? closed = null)
        {
            var pass = PBattlePass.Show();
            if (closed is not null)
                pass.AfterClosed = closed;
        }

        public MonoBehaviour ShowModeChoice(Action<InGameMode, GameMode, string, SpecialEventType> onChange, Action<int> onClaimNewModeRewards)
        {
            var popup = PUGameMode.Show();
            popup.SetCallbackEvents(onChange, onClaimNewModeRewards);
            popup.Init();
            return popup;
        }

        public void CloseModeChoice() => PUGameMode.Current?.Close();

        public void MarkNewEvents(Transform modeCard) => SpecialEventNotifier.Attach(modeCard);

        public void HomeShown()
        {
            if (SpecialEventOfflineManager.IsAlive)
                SpecialEventOfflineManager.Instance.isShowScene = true;
        }

        public void ShowLevelUpGift(int levels, ProfileItem? row) => PGiftOfLevelUp.Show(levels, row);
    }
}
