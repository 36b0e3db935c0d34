/*
 * Drives two reward popups from the running menu: one for battle boxes and one for pinatas. Each
 * test first loads the logo scene and runs to the menu, then asks a freshly created popup to open
 * a kind and reads the result back from it. The content is random, so the assertions compare the
 * popup with the player's balance and never name a fixed reward.
 */
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Rewards;

/// <summary>A box and a pinata whose content is rolled as they open, on the shipped tables of the real start.</summary>
public sealed class RolledContentTests : StartupTest
{
    private void StartToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
    }

    [Theory]
    [InlineData(BoxType.SILVER_BOX)]
    [InlineData(BoxType.GOLDEN_BOX)]
    public void ABoxRolledAsItOpensHoldsContentIsCreditedAndTitledByItsKind(BoxType kind)
    {
        StartToMenu();
        // Read before the popup exists, because the rolled coins are credited while it opens,
        // ahead of the reveal.
        var coins = ApplicationUser.Instance.MainPlayer.coin;

        var popup = POpenBox.Create().RequestOpenBattleBox((int)kind, "Box", 0, "NONE", "Claim_Reward", false);

        Assert.True(popup.IsOpen);
        Assert.NotEmpty(popup.Content);
        Assert.Equal(Client.Foundation.UI.Presentation.UIUtil.GetName(kind), popup.BoxName);
        // The roll may hold several coin entries or none; with none the sum is 0 and the balance
        // must be unchanged.
        var rolledCoins = popup.Content.Where(i => i.type == TypeItemInGame.COIN).Sum(i => i.quantity);
        Assert.Equal(coins + rolledCoins, ApplicationUser.Instance.MainPlayer.coin);
        Assert.True(Host.RunUntil(() => popup.Reveal is not null, 60 * 5), "the rolled box never reached its reveal");
    }

    [Fact]
    public void APinataRolledAsItShowsHoldsContentAndOneTheShopDoesNotSellClosesThePopup()
    {
        StartToMenu();

        var pinata = OBOpenPigBox.Create().RequestOpenPigG((int)PyggeType.PYGG, "Pinata", 0, "NONE", "Streamer gift");
        // Kind 77 has nothing to roll, so this popup must end up closed with a log line, while the
        // pinata opened just before it stays open.
        var unknown = OBOpenPigBox.Create().RequestOpenPigG(77, "Pinata", 0, "NONE", "Streamer gift");

        Assert.True(pinata.IsOpen);
        Assert.NotEmpty(pinata.Content);
        Assert.False(unknown.IsOpen);
        Assert.True(Host.Log.Contains("could not be rolled"));
    }
}
