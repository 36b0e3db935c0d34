using Client.Foundation.Util;
using Client.Menu.Home.Settings;
using Client.Tests.Startup;
using Client.Tutorial.DailyQuests;
using Client.Tutorial.Rewards;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

/// <summary>
/// Popups of the menu close one way: a close tapped twice before the popup is gone answers once, and a popup whose
/// object goes away without its close (its canvas taken down) leaves the back key's panel stack as it found it.
/// </summary>
public sealed class PopupCloseTests : StartupTest
{
    public static TheoryData<string> Popups() => ["quests", "pinata", "gift code"];

    // Each popup opened over the menu with a counted follow-up, and the name of the button that closes it.
    private static (MonoBehaviour Popup, string Button) Open(string which, Action closed) => which switch
    {
        "quests" => (PUDailyQuest.Show(DailyQuestManager.Instance, closed), "CloseDailyQuest"),
        "pinata" => (POpenPinataTutorial.Show(closed), "OpenPinata"),
        _ => (WithClosed(PUGiftCode.Show(), closed), "Close"),
    };

    private static PUGiftCode WithClosed(PUGiftCode popup, Action closed)
    {
        popup.Closed = closed;
        return popup;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void ACloseTappedTwiceAnswersOnceAndAPopupTakenDownFromOutsideLeavesThePanelStack(string which)
    {
        var driver = AtMenuWithBattle();
        driver.Frames(30);
        var panels = Utils.UIPanelCount;
        var closes = 0;

        var (popup, button) = Open(which, () => closes++);
        Assert.Equal(panels + 1, Utils.UIPanelCount);
        var close = popup.GetComponentsInChildren<Button>(true).First(b => b.name == button);
        close.onClick.Invoke();
        close.onClick.Invoke();
        driver.Frames(2);

        Assert.False(popup);
        Assert.Equal(1, closes);
        Assert.Equal(panels, Utils.UIPanelCount);

        var (again, _) = Open(which, () => closes++);
        Object.Destroy(again.gameObject);
        driver.Frames(2);

        Assert.False(again);
        Assert.Equal(panels, Utils.UIPanelCount);
    }
}
