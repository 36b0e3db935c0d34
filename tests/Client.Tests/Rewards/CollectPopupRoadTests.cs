using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Rewards;

/// <summary>The season-tier collection popup in the real game on the shipped tiers, tapped through to its confirmation.</summary>
public sealed class CollectPopupRoadTests : StartupTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>The shipped free-track tiers 1 to 10: coins, cards and, at tier 10, a pinata.</summary>
    private static DTTierItemModel[] ShippedTiers() =>
        [.. GameDataConfig.Instance.Tables!.seasonTierItems.Where(t => t.key.Split('_')[1] == "0" && t.TierId <= 10).Select(t => t with { canCollected = true })];

    [Fact]
    public void TappingThroughTheTiersOpensThePinataIntoItsContentConfirmsEveryItemAndSavesThem()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var ui = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => ui.IsReachable("Play"), 60 * 30));
        var tiers = ShippedTiers();
        Assert.Contains(tiers, t => t.typeId == (int)TypeItemInGame.PIGG_BOX);
        var coins = User.MainPlayer.coin;
        var closed = 0;
        var popup = PCollectItemView.Show(tiers, () => closed++);
        Assert.Equal("You have claimed 1/" + tiers.Length + " items", popup.ClaimedText);
        Assert.Equal(tiers.Length > 4, ui.Exists("CollectAll"));

        var shown = new List<ItemCollectModel>();
        var pinataItems = 0;
        for (var taps = 0; !popup.ConfirmShown && taps < 100; taps++)
        {
            if (popup.Logic.InFocus is { typeId: (int)TypeItemInGame.PIGG_BOX })
                pinataItems = popup.Logic.LastOpened.Count;
            if (popup.Shown is { } item)
                shown.Add(item);
            ui.Click("Presenter");
            ui.Frames(2);
        }

        Assert.True(popup.ConfirmShown, "the popup never reached its confirmation");
        Assert.True(pinataItems > 1, "the pinata tier was not opened into its content");
        Assert.DoesNotContain(shown, i => i.type == TypeItemInGame.PIGG_BOX);
        var confirmed = popup.Logic.Confirmed.ToList();
        ui.Seconds(0.2f + PCollectItemView.ConfirmDelay * confirmed.Count);
        Assert.Equal(confirmed.Count, popup.ConfirmTiles);
        Assert.Equal(confirmed.Count, confirmed.Select(c => c.myKey).Distinct().Count());
        var coinTotal = confirmed.Where(c => c.type == TypeItemInGame.COIN).Sum(c => c.quantity);
        Assert.Equal(shown.Where(i => i.type == TypeItemInGame.COIN).Sum(i => i.quantity), coinTotal);

        ui.Click("ConfirmOk");
        Assert.Equal(1, closed);
        Assert.True(Host.RunUntil(() => !popup, 5));
        Assert.Equal(coins + coinTotal, User.MainPlayer.coin);
        Assert.Equal(coins + coinTotal, SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin);
    }

    [Fact]
    public void ABattleBoxTierOpensIntoTheBoxsRolledContent()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var box = new DTTierItemModel { key = "5_0_1", typeId = (int)TypeItemInGame.BATTLE_BOX, itemId = (int)BoxType.GOLDEN_BOX, quantity = 1, canCollected = true };

        var popup = PCollectItemView.Show([box]);

        Assert.NotEmpty(popup.Logic.LastOpened);
        Assert.DoesNotContain(popup.Logic.LastOpened, i => i.type == TypeItemInGame.BATTLE_BOX);
        Assert.Equal(popup.Logic.LastOpened[0], popup.Shown);
    }
}
