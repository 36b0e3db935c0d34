/*
 * Drives tab bars, their home variant and tabbed popups as built UI objects under a simulated
 * host. Bar assembles the buttons and their manager, then a test calls Initiate to choose the
 * starting tab before it clicks or selects another. Clicks through the UI driver come after a
 * Host.Step, while direct calls such as SetTabClicked are made without one. Choices are recorded
 * by adding a list to OnTabChoiseEvent.
 */
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;
using Client.Foundation.UI.Tabs;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Foundation.UI.Tabs;

public sealed class SampleTabPopup : TabPopupBase;

public class TabTests : FoundationTest
{
    private readonly UiDriver _ui;

    public TabTests() => _ui = new UiDriver(Host);

    /// <summary>
    /// The manager is added after the buttons and is handed no list, yet the tests expect
    /// allTabButton to hold them. Centres run from -400 in steps of 200, so five tabs 180 wide end
    /// at 400 without overlapping.
    /// </summary>
    private static BaseTabManager Bar(Transform parent, bool home = false, int count = 5)
    {
        var bar = UiFactory.Rect(parent, "Bar", new Vector2(1000, 100));
        for (var i = 0; i < count; i++)
        {
            var button = UiFactory.Button(bar, "Tab" + i, "Tab " + i, new Vector2(180, 80), Color.gray, new Vector2(-400 + i * 200, 0));
            BaseTabButton tab = home ? button.gameObject.AddComponent<HomeTabButton>() : button.gameObject.AddComponent<BaseTabButton>();
            tab.tabIndex = i;
        }
        return bar.gameObject.AddComponent<BaseTabManager>();
    }

    [Fact]
    public void InitiateSelectsTheDefaultTabWithoutAChoiceEvent()
    {
        var bar = Bar(UiFactory.Canvas().transform);
        var chosen = new List<int>();
        // Attached before Initiate, so an event raised during start-up would be caught. With
        // defaultIndex left alone, tab 2 of five becomes current.
        bar.OnTabChoiseEvent += chosen.Add;

        bar.Initiate();

        Assert.Empty(chosen);
        Assert.Equal(2, bar.currentTab!.tabIndex);
        Assert.False(bar.currentTab.MyButton!.interactable);
    }

    [Fact]
    public void ClickingATabRaisesTheEventOnceAndTheCurrentTabCannotBeClickedAgain()
    {
        var bar = Bar(UiFactory.Canvas().transform);
        bar.Initiate();
        var chosen = new List<int>();
        bar.OnTabChoiseEvent += chosen.Add;
        Host.Step();

        _ui.Click("Tab1");
        // The first click made Tab1 current and switched its button off, so this one must add
        // nothing, while tab 2 is clickable again.
        _ui.Click("Tab1");

        Assert.Equal([1], chosen);
        Assert.Equal(1, bar.currentTab!.tabIndex);
        Assert.True(bar.allTabButton[2].MyButton!.interactable);
    }

    [Fact]
    public void SetTabClickedRaisesTheEventWithItsIndex()
    {
        var bar = Bar(UiFactory.Canvas().transform);
        bar.Initiate();
        var chosen = new List<int>();
        bar.OnTabChoiseEvent += chosen.Add;

        bar.SetTabClicked(4);

        Assert.Equal([4], chosen);
    }

    [Fact]
    public void UnknownIndexLeavesEveryTabUnclicked()
    {
        var bar = Bar(UiFactory.Canvas().transform);
        bar.Initiate();

        // Five tabs hold indexes 0 to 4, so 9 matches none and must not throw.
        bar.SetTabClicked(9);

        Assert.All(bar.allTabButton, b => Assert.False(b.IsTab));
    }

    /// <summary>
    /// With no dictionary entry the shop needs level 3, which refuses a level 2 player; an entry of
    /// 5 replaces that and refuses level 4. The toast names the required level, not the player's.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 3)]
    [InlineData(5, 4, 5)]
    public void ShopTabBelowItsLevelShowsTheUnlockToastAndStays(int? shopLevel, int playerLevel, int toastLevel)
    {
        _ = LocalizationMgr.Instance;
        var screens = new GameObject("Menu").AddComponent<UIScreenManager>();
        if (shopLevel is { } level)
            screens.featureUnlockLevelDict[FeatureID.SHOP] = level;
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => playerLevel });
        var bar = Bar(UiFactory.Canvas().transform, home: true);
        // Starting on tab 0 lets the test see that the refused click on tab 3 moves nothing.
        bar.defaultIndex = 0;
        bar.Initiate();
        var chosen = new List<int>();
        bar.OnTabChoiseEvent += chosen.Add;
        Host.Step();

        _ui.Click("Tab3");

        Assert.Empty(chosen);
        Assert.Equal(0, bar.currentTab!.tabIndex);
        Assert.Equal($"Unlocks at level {toastLevel}", Assert.Single(screens.Toasts));
    }

    [Fact]
    public void ShopTabOnTutorialDataShowsTheErrorDialog()
    {
        _ = LocalizationMgr.Instance;
        var dialog = new GameObject("Dialog").AddComponent<DialogSystem>();
        new GameObject("Menu").AddComponent<UIScreenManager>();
        // Level 10 is above the shop's fallback level of 3, so the fake-data switch is what brings
        // up the dialog.
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => 10, IsPlayWithFakeData = () => true });
        var bar = Bar(UiFactory.Canvas().transform, home: true);
        bar.Initiate();

        bar.allTabButton[3].OnClick();

        Assert.True(dialog.IsShown);
        Assert.Equal("Something went wrong", dialog.txtTitle);
    }

    [Fact]
    public void PopupWithTabsClicksTheFirstTabEachTimeItOpens()
    {
        Templates.Register(nameof(SampleTabPopup), go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<SampleTabPopup>();
            var bar = Bar(go.transform, count: 3);
            // Default 1 differs from the tab chosen later, 2, and from the expected one, 0, so the
            // final check cannot pass through the default.
            bar.defaultIndex = 1;
            for (var i = 0; i < 3; i++)
                UiFactory.Rect(go.transform, "Page" + i, new Vector2(10, 10)).gameObject.AddComponent<BaseTabContent>().tabIndex = i;
        });
        var screens = new GameObject("Menu").AddComponent<UIScreenManager>();
        var canvas = UiFactory.Canvas();
        screens.transform.SetParent(canvas.transform, false);

        var popup = screens.ShowPopup<SampleTabPopup>();
        popup.tabManager!.Initiate();
        Host.Step();
        popup.OnTabButton(2);
        popup.ClosePopup();
        // No Host.Step follows, so tab 0 must be current and its page shown by the time ShowPopup
        // returns.
        popup = screens.ShowPopup<SampleTabPopup>();

        Assert.Equal(0, popup.tabManager!.currentTab!.tabIndex);
        Assert.True(popup.dictionaryTabContent[0].IsShown);
        Assert.False(popup.dictionaryTabContent[2].IsShown);
    }
}
