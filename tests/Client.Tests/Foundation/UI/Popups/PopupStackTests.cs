/*
 * Covers the order of the popup stack, pooling, the back key, the dim and blur layers, and the
 * choice of screen scaling. The constructor registers templates and installs services; tests then
 * show and close popups through UIScreenManager and compare its own stack with the panel count in
 * Utils, which the back key and DialogSystem share. Those two records have to stay in step, so
 * several tests check both. PressBack feeds scripted input and runs the frame that reads it.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Presentation;
using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Popups;

/// <summary>
/// Keeps the default isFullScreen, so it hides the screen below; SmallPopup has the flag turned off
/// in its template.
/// </summary>
public sealed class SamplePopup : PopupBase;

public sealed class SmallPopup : PopupBase;

/// <summary>
/// Left unsealed so that AccountSettings can derive from it; the account-closing test needs both
/// the class and a subclass.
/// </summary>
public class SettingManager : PopupBase;

public sealed class AccountSettings : SettingManager;

public class PopupStackTests : FoundationTest
{
    /// <summary>
    /// Counts how often the SamplePopup builder runs, which shows whether a popup came from the
    /// pool or from a newly built template.
    /// </summary>
    private int _templateBuilds;

    /// <summary>What the screens asked of the top bar's currency strip: shown on the home screen only.</summary>
    private readonly List<bool> _topBar = [];

    public PopupStackTests()
    {
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { SetActiveTopBarCurrency = _topBar.Add });
        Templates.Register(nameof(SamplePopup), go => { _templateBuilds++; go.AddComponent<SamplePopup>(); });
        Templates.Register(nameof(SmallPopup), go => go.AddComponent<SmallPopup>().isFullScreen = false);
        Templates.Register("ScreenHOME_SCREEN", go => go.AddComponent<UIScreenBase>().screenType = UIScreenType.HOME_SCREEN);
    }

    /// <summary>
    /// No canvas is needed, as these tests call methods directly and never click by position.
    /// </summary>
    private static UIScreenManager Manager() => new GameObject("Menu").AddComponent<UIScreenManager>();

    private void PressBack()
    {
        // The tap is only seen during a frame, so the step must follow it.
        Host.ScriptedInput.Tap(Utils.BackKey);
        Host.Step();
    }

    [Fact]
    public void TwoPopupsOfOneClassStackTwoInstances()
    {
        var manager = Manager();

        var first = manager.ShowPopup<SamplePopup>();
        var second = manager.ShowPopup<SamplePopup>();

        Assert.NotSame(first, second);
        Assert.Same(second, manager.GetTopPopup());
        Assert.Equal(2, manager.PopupCount);
        // Two instances share one loaded template, so the template count stays at 1 while the
        // popup count is 2.
        Assert.Equal(1, manager.LoadedTemplateCount);
    }

    [Fact]
    public void ClosedPopupIsHandedOutAgainFromThePool()
    {
        var manager = Manager();
        var first = manager.ShowPopup<SamplePopup>();
        first.ClosePopup();

        var again = manager.ShowPopup<SamplePopup>();

        Assert.Same(first, again);
        Assert.Equal(1, _templateBuilds);
    }

    [Fact]
    public void DimLayerStaysAfterACloseOnlyWhenTheNewTopIsNotFullScreen()
    {
        var manager = Manager();
        manager.ShowScreenByType(UIScreenType.HOME_SCREEN);
        manager.ShowPopup<SmallPopup>();
        var full = manager.ShowPopup<SamplePopup>();
        Assert.Equal(0f, manager.CurrentScreen!.Alpha);

        // The stack is small, full, small. Closing the last one leaves the full-screen popup on
        // top, which needs no dim layer, so the alpha is 0. Closing that one leaves the first
        // small popup on top, and the dim layer returns at 1 and blocks input.
        manager.ShowPopup<SmallPopup>().ClosePopup();
        Assert.Equal(0f, manager.DimAlpha);

        full.ClosePopup();
        Assert.Equal(1f, manager.DimAlpha);
        Assert.True(manager.DimBlocksInput);
    }

    [Fact]
    public void ClosingTheLastPopupShowsTheScreenUnlessTheLastPopupSaysNot()
    {
        var manager = Manager();
        manager.ShowScreenByType(UIScreenType.HOME_SCREEN);
        Assert.Equal([true], _topBar);
        var popup = manager.ShowPopup<SamplePopup>();
        // The flag is read when the popup closes, so setting it after showing still works: the
        // stack is empty, yet the screen stays at alpha 0.
        popup.activateCurrentScreenAfterClose = false;

        popup.ClosePopup();

        Assert.Equal(0f, manager.CurrentScreen!.Alpha);
        Assert.True(manager.IsNonPopUpOnCreen());
    }

    [Fact]
    public void BackKeyClosesOnlyTheTopPopupAndRunsItsCloseCallbackOnce()
    {
        var manager = Manager();
        var closed = new List<string>();
        manager.ShowPopup<SamplePopup>(() => closed.Add("bottom"));
        manager.ShowPopup<SmallPopup>(() => closed.Add("top"));

        PressBack();

        // Only "top" may appear, and once. The panel count must fall to 1 along with the popup
        // count, or the next back key would go to a closed popup.
        Assert.Equal(["top"], closed);
        Assert.Equal(1, manager.PopupCount);
        Assert.Equal(1, Utils.UIPanelCount);
    }

    [Fact]
    public void ClosingAPopupUnderADialogLeavesTheDialogOnTheBackKeyStack()
    {
        // The value is discarded; reading Instance has the localisation manager in place before
        // the dialog is shown.
        _ = LocalizationMgr.Instance;
        var manager = Manager();
        var dialog = new GameObject("Dialog").AddComponent<DialogSystem>();
        var popup = manager.ShowPopup<SamplePopup>();
        dialog.ShowDialog(EDialogType.DIALOG_832);

        // The dialog lies above the popup on the back-key stack. The close must remove the popup's
        // own entry, not the top one; if it took the top entry, the back key would no longer reach
        // the dialog.
        popup.ClosePopup();
        PressBack();

        Assert.False(dialog.IsShown);
        Assert.Equal(0, Utils.UIPanelCount);
    }

    [Fact]
    public void ClosingAPopupThatIsNotOnTopClosesThatPopup()
    {
        var manager = Manager();
        var bottom = manager.ShowPopup<SamplePopup>();
        var top = manager.ShowPopup<SmallPopup>();

        bottom.ClosePopup();

        Assert.Same(top, manager.GetTopPopup());
        Assert.False(bottom.IsShowing);
        // Checks the shared stack as well as the manager's: the upper popup must still be the one
        // the back key closes.
        Assert.True(Utils.IsTopPanel(top));
    }

    [Fact]
    public void BackKeyWithNothingOpenAsksWhetherToQuitAndYesQuits()
    {
        _ = LocalizationMgr.Instance;
        var dialog = new GameObject("Dialog").AddComponent<DialogSystem>();
        new GameObject("Home").AddComponent<BackKeyQuitQuestion>();

        // With no panel on the stack, the back key only raises the question; the host is asked to
        // quit when Yes is chosen.
        PressBack();
        Assert.True(dialog.IsShown);
        Assert.Equal("Leave Kestrivane?", dialog.txtTitle);
        dialog.OnClickYes();

        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void TutorialKeepsPopupsOpenOnTheBackKey()
    {
        // Replaces the services installed by the constructor, including the top-bar recorder, so
        // _topBar receives nothing in this test.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { IsTutorial = () => true });
        var manager = Manager();
        manager.ShowPopup<SamplePopup>();

        PressBack();

        Assert.Equal(1, manager.PopupCount);
    }

    [Fact]
    public void BlurRampsUpOverItsTimeAndStays()
    {
        var manager = Manager();
        manager.ShowPopup<SmallPopup>();

        // The blur rises over time, so the value is read after 0.2 seconds, when it must have
        // reached blueValue and stopped there.
        Host.RunFor(0.2);

        Assert.Equal(UIScreenManager.blueValue, manager.BlurValue, 6);
    }

    [Fact]
    public void ProfileLevelsAlreadyMappingARuleFeatureDoNotFail()
    {
        var manager = Manager();

        // SHOP appears with 3 and then 9, and the first value is kept without a duplicate-key
        // error. GAME_MODE and SURVIVAL_MODE are not in the input, yet come out at 3 and 2, the
        // levels of the two NONE entries.
        manager.LoadFeatureUnlockLevels([(FeatureID.KING_MODE, 5), (FeatureID.SHOP, 3), (FeatureID.NONE, 3), (FeatureID.SHOP, 9), (FeatureID.NONE, 2)]);

        Assert.Equal(3, manager.featureUnlockLevelDict[FeatureID.SHOP]);
        Assert.Equal(5, manager.featureUnlockLevelDict[FeatureID.KING_MODE]);
        Assert.Equal(3, manager.featureUnlockLevelDict[FeatureID.GAME_MODE]);
        Assert.Equal(2, manager.featureUnlockLevelDict[FeatureID.SURVIVAL_MODE]);
    }

    /// <summary>
    /// With settings at the bottom, the two popups above it close and one remains, also when it is
    /// a subclass. With no settings popup, the closing goes on until the stack is empty.
    /// </summary>
    [Theory]
    [InlineData(typeof(SettingManager), 1)]
    [InlineData(typeof(AccountSettings), 1)]
    [InlineData(null, 0)]
    public void ClosingAccountPopupsStopsAtTheSettingsPopup(Type? settings, int left)
    {
        var manager = Manager();
        if (settings is not null)
        {
            Templates.Register(settings.Name, go => go.AddComponent(settings));
            // The type is known only at run time, so the generic method is closed by reflection.
            // The parameter list picks the overload taking a single Action, and [null] passes no
            // close callback.
            typeof(UIScreenManager).GetMethod(nameof(UIScreenManager.ShowPopup), [typeof(Action)])!
                .MakeGenericMethod(settings).Invoke(manager, [null]);
        }
        manager.ShowPopup<SamplePopup>();
        manager.ShowPopup<SmallPopup>();

        manager.HideAllVXIDPopups();

        Assert.Equal(left, manager.PopupCount);
        Assert.Equal(left, Utils.UIPanelCount);
        // When nothing is left, both sides are null, so the same line serves all three cases.
        Assert.Equal(settings, manager.GetTopPopup()?.GetType());
    }

    [Fact]
    public void PopupFromAGivenTemplateIsPooledUnderTheTemplatesName()
    {
        var manager = Manager();
        var template = new GameObject("Offer").AddComponent<SmallPopup>();
        // The template is switched off so that it does not count as a visible popup; the copy made
        // from it must be switched on, as asserted below.
        template.gameObject.SetActive(false);

        var first = manager.ShowPopup(template);
        first.ClosePopup();
        var again = manager.ShowPopup(template);

        Assert.NotSame(template, first);
        Assert.Same(first, again);
        // The copy carries the template's name, not the class name, and that name is what lets the
        // second call find it in the pool.
        Assert.Equal("Offer", again.gameObject.name);
        Assert.True(again.gameObject.activeSelf);
        Assert.Same(again, manager.GetTopPopup());
    }

    [Fact]
    public void PreloadedBattleScreenTemplateIsBuiltOnceAndServesTheScreen()
    {
        var builds = 0;
        Templates.Register("ScreenFIND_BATTLE", go => { builds++; go.AddComponent<UIScreenBase>().screenType = UIScreenType.FIND_BATTLE; });
        var manager = Manager();
        GameObject? preloaded = null;

        // The callback must have run before the next assertions, as no frame is stepped. The later
        // show uses the same template, so the builder count stays at 1.
        manager.PreloadBattleScreen(template => preloaded = template);
        var screen = manager.ShowScreenByType(UIScreenType.FIND_BATTLE);

        Assert.Equal("ScreenFIND_BATTLE", preloaded!.name);
        Assert.Equal(UIScreenType.FIND_BATTLE, screen!.GetScreenType());
        Assert.Equal(1, builds);
        // Only showing the screen reports to the top bar; preloading must not, or the list would
        // hold a second entry.
        Assert.Equal([false], _topBar);
    }

    [Fact]
    public void DimLayerAndCapturedBackgroundFollowThePopupStack()
    {
        var blur = new Material("UI/Blur");
        Templates.Register("Menu", go =>
        {
            // Fills the manager's layer fields by hand, with Background created before Dim.
            // Sibling order decides what draws on top, and the test later expects background, dim
            // layer, popup from back to front.
            var manager = go.AddComponent<UIScreenManager>();
            var pool = new GameObject("UIPopupPools");
            pool.transform.SetParent(go.transform, false);
            manager.popupPools = pool.AddComponent<PopupPool>();
            manager.uiBackgroundPopup = UiFactory.Stretch(pool.transform, "Background").gameObject.AddComponent<CapturedBackground>();
            manager.canvasBg = UiFactory.Stretch(pool.transform, "Dim").gameObject.AddComponent<CanvasGroup>();
            manager.blurMat = blur;
        });
        var menu = Object.Instantiate("Menu").GetComponent<UIScreenManager>()!;
        var background = menu.uiBackgroundPopup!;
        var dim = menu.canvasBg!;
        Assert.Equal(ParamMgr.Inst.Param.BG_EFFECT_FACTOR_, background.GetComponent<UIEffect>()!.effectFactor);

        var small = menu.ShowPopup<SmallPopup>();
        // HideAllPopups at the end must clear the background and dim layer even though this popup
        // has CanClose turned off.
        small.CanClose = false;
        Host.RunFor(0.2);
        Assert.True(background.gameObject.activeSelf);
        Assert.Equal(Vector3.zero, background.transform.localPosition);
        // The dim layer blocks raycasts but is not interactable: it stops clicks from passing
        // through without reacting to them.
        Assert.Equal((1f, true, false), (dim.alpha, dim.blocksRaycasts, dim.interactable));
        Assert.True(background.transform.GetSiblingIndex() < dim.transform.GetSiblingIndex());
        Assert.True(dim.transform.GetSiblingIndex() < small.transform.GetSiblingIndex());
        Assert.Equal(UIScreenManager.blueValue, blur.GetFloat("_Blur"), 6);

        menu.ShowPopup<SamplePopup>();
        // A full-screen popup on top shifts the captured background up by 50, whereas the small
        // popup left it at zero.
        Assert.Equal(new Vector3(0f, 50f, 0f), background.transform.localPosition);

        menu.HideAllPopups();
        Assert.False(background.gameObject.activeSelf);
        Assert.Equal((0f, false), (dim.alpha, dim.blocksRaycasts));
    }

    [Fact]
    public void MissingPopupTemplateSaysHowToRegisterIt()
    {
        var manager = Manager();

        // PopupBase has no template registered under its name, so the load fails, and the message
        // has to point to the call that would fix it.
        var error = Assert.Throws<InvalidOperationException>(() => manager.ShowPopup<PopupBase>());

        Assert.Contains("Templates.Register", error.Message);
    }
}

/// <summary>
/// Needs no host, because the methods under test depend only on their arguments.
/// </summary>
public class ScreenShapeTests
{
    /// <summary>
    /// The first size is 4:3 (about 1.33) and gets match 0 with camera size 6; 16:9 (about 1.78)
    /// and the wider 2340 by 1080 get 1 and 5. The loading screen uses the opposite match each
    /// time.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0f, 6f, 1f)]
    [InlineData(1280, 720, 1f, 5f, 0f)]
    [InlineData(2340, 1080, 1f, 5f, 0f)]
    public void MenuAndLoadingScreenChooseOppositeMatches(int width, int height, float match, float camera, float loading)
    {
        Assert.Equal((match, camera), SetScreenUI.Choose(width, height));
        Assert.Equal(loading, SetScreenLoading.Match(width, height));
    }

    /// <summary>
    /// At 480 dpi the authored 10 triples to 30. The same proportion at 96 dpi would give 6, but 10
    /// is expected, so low density does not reduce the authored value.
    /// </summary>
    [Theory]
    [InlineData(10, 96f, 10)]
    [InlineData(10, 480f, 30)]
    public void DragThresholdGrowsWithDensityOnly(int authored, float dpi, int expected) =>
        Assert.Equal(expected, SetScreenUI.DragThreshold(authored, dpi));
}

public class AsyncPopupTests : FoundationTest
{
    [Fact]
    public void AsynchronousShowHandsTheShownPopupToItsCallback()
    {
        Templates.Register(nameof(SamplePopup), go => go.AddComponent<SamplePopup>());
        var manager = new GameObject("Menu").AddComponent<UIScreenManager>();
        SamplePopup? shown = null;

        // The first argument receives the popup and the second is the optional close callback. No
        // frame is stepped before the check, so the popup must be handed over before the call
        // returns.
        manager.ShowPopup<SamplePopup>(p => shown = p, null);

        Assert.Same(manager.GetTopPopup(), shown);
    }
}
