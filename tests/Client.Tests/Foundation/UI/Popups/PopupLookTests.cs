/*
 * Checks how popups and screens look and respond to clicks: fade alpha, raycast blocking, scaling,
 * button wiring and the waiting panel. The constructor installs recording services and registers a
 * builder for each screen and popup template; Manager then builds a canvas with pools, and a test
 * shows something through UIScreenManager. UiDriver advances frames and clicks by object name, so
 * the rectangles and names set in the builders matter. Templates must be registered before the
 * manager is asked to show them.
 */
using Client.Foundation.Core;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Screens;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Foundation.UI.Popups;

/// <summary>
/// The class name doubles as the template key registered in the constructor, so renaming it changes
/// both together through nameof.
/// </summary>
public sealed class FramedPopup : PopupBase;

public sealed class SimplePopup : BasePopupSimple;

/// <summary>Screens and popups show and hide through their fade groups, and the appear effect moves pixels.</summary>
public class PopupLookTests : FoundationTest
{
    private readonly UiDriver _ui;
    /// <summary>
    /// Keeps each call to the currency strip in order, so a test can check the whole sequence and
    /// not just the last state.
    /// </summary>
    private readonly List<bool> _currencyStrip = [];

    /// <summary>
    /// xUnit creates a new instance for each test, so this setup and the empty list are repeated
    /// every time.
    /// </summary>
    public PopupLookTests()
    {
        _ui = new UiDriver(Host);
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { SetActiveTopBarCurrency = _currencyStrip.Add });
        // The key is "Screen" followed by the enum name, which is how ShowScreenByType finds the
        // template.
        Templates.Register("ScreenHOME_SCREEN", go => Screen(go, UIScreenType.HOME_SCREEN));
        Templates.Register("ScreenFIND_BATTLE", go => Screen(go, UIScreenType.FIND_BATTLE));
        Templates.Register(nameof(FramedPopup), go =>
        {
            UiFactory.Fill(go.AddComponent<RectTransform>());
            var popup = go.AddComponent<FramedPopup>();
            popup.transContent = UiFactory.Panel(go.transform, "Frame", new Vector2(600, 400), Color.white).transform;
        });
        Templates.Register(nameof(SimplePopup), go =>
        {
            UiFactory.Fill(go.AddComponent<RectTransform>());
            var popup = go.AddComponent<SimplePopup>();
            popup.isFullScreen = false;
            var frame = UiFactory.Panel(go.transform, "Frame", new Vector2(600, 400), Color.white);
            popup.transParent = frame.transform;
            popup.txtTitle = UiFactory.Label(frame.transform, "Title", "", 30, new Vector2(500, 60), new Vector2(0, 120));
            popup.txtContent = UiFactory.Label(frame.transform, "Content", "", 24, new Vector2(500, 120));
            // Ok spans x from -100 to 100 and overlaps Yes (20 to 220) and No (-220 to -20). The
            // two sets are not meant to be visible together: the tests expect the one-button form
            // to hide Yes and the two-button form to hide Ok.
            popup.btnOk = UiFactory.Button(frame.transform, "Ok", "Ok", new Vector2(200, 80), Color.green, new Vector2(0, -130));
            popup.btnYes = UiFactory.Button(frame.transform, "Yes", "Yes", new Vector2(200, 80), Color.green, new Vector2(120, -130));
            popup.btnNo = UiFactory.Button(frame.transform, "No", "No", new Vector2(200, 80), Color.red, new Vector2(-120, -130));
        });
    }

    private static void Screen(GameObject go, UIScreenType type)
    {
        UiFactory.Fill(go.AddComponent<RectTransform>());
        go.AddComponent<UIScreenBase>().screenType = type;
        // The type in the name, as in "PlayHOME_SCREEN", lets a test ask whether the button of one
        // particular screen can be reached.
        UiFactory.Button(go.transform, "Play" + type, "Play", new Vector2(300, 100), Color.blue);
    }

    /// <summary>
    /// Both pools already exist once the component is added; they are given stretched rectangles so
    /// that the screens and popups inside them fill the canvas and can be hit by clicks.
    /// </summary>
    private static UIScreenManager Manager()
    {
        var canvas = UiFactory.Canvas("Menu");
        var manager = canvas.gameObject.AddComponent<UIScreenManager>();
        UiFactory.Fill(manager.popupPools!.gameObject.AddComponent<RectTransform>());
        UiFactory.Fill(manager.screenPools!.gameObject.AddComponent<RectTransform>());
        // Later siblings draw on top, so the screen pool goes first to stay behind the popups.
        manager.screenPools.SetAsFirstSibling();
        return manager;
    }

    [Fact]
    public void AFullScreenPopupHidesTheScreenUnderItUntilItCloses()
    {
        var manager = Manager();
        manager.ShowScreenByType(UIScreenType.HOME_SCREEN);
        _ui.Frames(2);
        Assert.True(_ui.IsReachable("PlayHOME_SCREEN"));

        // The builder leaves isFullScreen at its default, which is what makes this popup hide the
        // screen.
        var popup = manager.ShowPopup<FramedPopup>();
        _ui.Frames(2);
        // The same group object is read again after the close, so the test also shows that the
        // screen is faded back in, not rebuilt.
        var group = manager.CurrentScreen!.GetScreenNeed();
        Assert.Equal((0f, false), (group.alpha, group.blocksRaycasts));
        Assert.False(_ui.IsReachable("PlayHOME_SCREEN"));

        popup.ClosePopup();
        _ui.Frames(2);
        Assert.Equal((1f, true), (group.alpha, group.blocksRaycasts));
        Assert.True(_ui.IsReachable("PlayHOME_SCREEN"));
    }

    [Fact]
    public void APopupFadesAndScalesInThenGoesBackToItsPoolOnClose()
    {
        var manager = Manager();
        var popup = manager.ShowPopup<FramedPopup>();
        // Read before any frame runs: the popup must start invisible and at SCALE, or it would
        // flash at full size before the animation.
        Assert.Equal(0f, popup.Alpha);
        Assert.Equal(PopupBase.SCALE, popup.ContentScale, 3);

        _ui.Frames(30);
        Assert.Equal(1f, popup.Alpha);
        Assert.Equal(1f, popup.ContentScale, 3);
        Assert.True(popup.canvasGroup!.interactable);

        popup.ClosePopup();
        // No frame passes after ClosePopup, so returning to the pool is immediate. The fade group
        // is also reset to 0 and stops blocking clicks, ready for the next use.
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(manager.popupPools!.IsSpawned(popup));
        Assert.Equal((0f, false), (popup.canvasGroup.alpha, popup.canvasGroup.blocksRaycasts));
    }

    [Fact]
    public void SimplePopupOkClosesThenCallsBack()
    {
        var manager = Manager();
        var popup = manager.ShowPopup<SimplePopup>();
        Assert.Equal(BasePopupSimple.FrameStartScale, popup.transParent!.localScale.x, 3);
        var calls = new List<int>();
        // The callback stores the popup count at the moment it runs. The expected [0] therefore
        // proves the order: the popup has left the stack before the action is called. A reversed
        // order would store 1.
        popup.SetAction(() => calls.Add(manager.PopupCount), "Ok", "Body", "Title");
        _ui.Frames(30);
        Assert.Equal(1f, popup.transParent.localScale.x, 3);
        Assert.Equal(("Title", "Body"), (popup.txtTitle!.text, popup.txtContent!.text));
        Assert.False(popup.btnYes!.gameObject.activeSelf);

        _ui.Click("Ok");

        Assert.Equal([0], calls);
    }

    [Fact]
    public void SimplePopupYesAndNoRunTheirEventsAndLeaveThePopupOpen()
    {
        var manager = Manager();
        var popup = manager.ShowPopup<SimplePopup>();
        var calls = new List<string>();
        popup.SetAction(() => calls.Add("yes"), () => calls.Add("no"), "Body", "Title");
        _ui.Frames(30);

        _ui.Click("Yes");
        // This click only works because Yes left the popup open, so a caller using the two-button
        // form has to close the popup itself.
        _ui.Click("No");

        Assert.Equal(["yes", "no"], calls);
        Assert.False(popup.btnOk!.gameObject.activeSelf);
        Assert.Equal(1, manager.PopupCount);
    }

    [Fact]
    public void WaitingPanelCoversThePopupButLeavesItsCloseButtonUsable()
    {
        var manager = Manager();
        manager.objWaitingPanel = new GameObject("Waiting");
        manager.objWaitingPanel.SetActive(false);
        var popup = manager.ShowPopup<SimplePopup>();
        var close = popup.btnNo!.transform;

        // The waiting panel moves under the popup and the close button moves under the panel,
        // which keeps the button above the cover and clickable.
        manager.ShowWaitingDataPanelOnPopup(popup, close);
        Assert.True(manager.objWaitingPanel.activeSelf);
        Assert.Same(popup.transform, manager.objWaitingPanel.transform.parent);
        Assert.Same(manager.objWaitingPanel.transform, close.parent);

        manager.HideWaitingDataPanelOnPopup(popup, close);
        Assert.False(manager.objWaitingPanel.activeSelf);
        Assert.Same(manager.transform, manager.objWaitingPanel.transform.parent);
        // The button began under Frame, but hiding the panel puts it directly under the popup.
        Assert.Same(popup.transform, close.parent);
    }

    [Fact]
    public void TheTopBarCurrencyStripShowsOnTheHomeScreenOnly()
    {
        var manager = Manager();

        manager.ShowScreenByType(UIScreenType.HOME_SCREEN);
        manager.ShowScreenByType(UIScreenType.FIND_BATTLE);
        manager.ShowScreenByType(UIScreenType.HOME_SCREEN);

        // One call is expected per screen change, true for home and false for the other, including
        // on the return to home.
        Assert.Equal([true, false, true], _currencyStrip);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void LowGraphicsQualityTurnsTheBlurOff(int quality, bool blurs)
    {
        var manager = new GameObject("Menu").AddComponent<UIScreenManager>();
        // The services are replaced before the first step, since the quality level is read by the
        // time that step ends. Level 0 clears both isBlue and the material; level 1 keeps both.
        manager.Services = Client.Tests.QuietRoot.Services() with { GraphicsQualityLevel = () => quality };
        manager.blurBG = new GameObject("Blur").AddComponent<Image>();
        manager.blurBG.material = new Material("Blur");

        Host.Step();

        Assert.Equal(blurs, manager.isBlue);
        Assert.Equal(blurs, manager.blurBG.material is not null);
    }

    [Fact]
    public void ScreenBackgroundOfTheOtherTabsFollowsTheSwitch()
    {
        var manager = Manager();
        manager.imgBgOtherScreenTap = new GameObject("TabBg").AddComponent<Image>();

        manager.SetScreenBackGround(false);
        Assert.False(manager.imgBgOtherScreenTap.gameObject.activeSelf);
        manager.SetScreenBackGround(true);
        Assert.True(manager.imgBgOtherScreenTap.gameObject.activeSelf);
    }

    [Fact]
    public void AddCanvasGroupAndGetScreenNeedAddTheFadeGroupOnce()
    {
        var popup = new GameObject("P").AddComponent<FramedPopup>();
        var screen = new GameObject("S").AddComponent<UIScreenBase>();

        // The second call must return the group made by the first. The Single checks below catch a
        // duplicate component that Same alone would miss.
        Assert.Same(popup.AddCanvasGroup(), popup.AddCanvasGroup());
        Assert.Same(screen.GetScreenNeed(), screen.GetScreenNeed());
        Assert.Single(popup.GetComponents<CanvasGroup>());
        Assert.Single(screen.GetComponents<CanvasGroup>());
    }
}
