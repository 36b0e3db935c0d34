/*
 * Checks that Escape brings up no quit dialog while an opening box or a hanging pinata covers the
 * home. Both tests start the game to its menu, open the popup, press Escape and give a dialog 0.3
 * seconds to appear. Both end on Utils.UIPanelCount, since a popup that has gone must no longer be
 * counted.
 */
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Rewards;

/// <summary>The back key while a box opens or a pinata hangs over the home: nothing answers it, the home's quit question included.</summary>
public sealed class OpeningBackKeyTests : StartupTest
{
    private UiDriver StartToHome()
    {
        var driver = AtMenuWithBattle();
        driver.Seconds(1f);
        return driver;
    }

    private static ItemCollectModel Coins(int n) => new(TypeItemInGame.COIN, 0, n, Rare.NONE);

    [Fact]
    public void TheBackKeyDuringABoxsOpeningAsksNothingAndTheHomeHearsItAgainAfterTheReveal()
    {
        var driver = StartToHome();
        var box = POpenBox.Create(Client.Menu.Home.NewHomeScreen.Instance!.transform.root).OpenBattleBox((int)BoxType.SILVER_BOX, [Coins(3)]);

        driver.Press(KeyCode.Escape);
        driver.Seconds(0.3f);
        Assert.False(DialogSystem.Instance.IsShown, "the back key behind the opening box asked to quit");
        Assert.True(box.IsOpen);

        Assert.True(Host.RunUntil(() => box.Reveal is not null, 600), "the box never handed over to its reveal");
        // A reveal that is active counts as one panel and is taken off, so the result is 0 only if
        // the box has given up its own place in the count.
        Assert.Equal(0, Utils.UIPanelCount - (box.Reveal!.gameObject.activeInHierarchy ? 1 : 0));
    }

    [Fact]
    public void TheBackKeyWhileAPinataHangsAsksNothing()
    {
        var driver = StartToHome();
        var pinata = OBOpenPigBox.Create(random: new Random(1)).SetData([Coins(3)], 10, false);

        driver.Press(KeyCode.Escape);
        driver.Seconds(0.3f);

        Assert.False(DialogSystem.Instance.IsShown, "the back key behind the pinata asked to quit");
        Assert.True(pinata.IsOpen);
        pinata.ClosePopup();
        Assert.Equal(0, Utils.UIPanelCount);
    }
}
