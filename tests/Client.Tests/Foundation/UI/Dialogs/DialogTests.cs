/*
 * Drives the dialogs from opening to click, key press or delay, and checks what the player sees
 * and what the services receive. DialogTests works on the component itself: Dialog() sets the
 * language and creates it, and tests that need a wallet, reports or hooks install them through
 * ClientRoot first. PooledDialogTests covers the gem confirmation and the return of a dialog to
 * its pool. DialogViewTests builds the drawn dialog from its template and clicks it by screen
 * position.
 */
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.UI.Dialogs;

/// <summary>The dialog on the shipped English and Spanish tables.</summary>
public class DialogTests : FoundationTest
{
    /// <summary>
    /// The language preference is stored before the manager is first used, so it comes up in that
    /// language, and the manager exists before the dialog, which shows texts from its tables.
    /// </summary>
    private DialogSystem Dialog(SystemLanguage language = SystemLanguage.English)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        _ = LocalizationMgr.Instance;
        return new GameObject("Dialog").AddComponent<DialogSystem>();
    }

    private void PressBack()
    {
        // The tap only scripts the input; the step after it runs the frame in which the key is
        // seen.
        Host.ScriptedInput.Tap(Utils.BackKey);
        Host.Step();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Leave Kestrivane?", "Quit", "Stay")]
    [InlineData(SystemLanguage.Spanish, "¿Salir de Kestrivane?", "Salir", "Quedarme")]
    public void TwoCaptionsMakeAYesNoDialogInTheCurrentLanguage(SystemLanguage language, string title, string yes, string no)
    {
        var dialog = Dialog(language).ShowDialog(EDialogType.DIALOG_832);

        Assert.True(dialog.IsShown);
        Assert.True(dialog.IsYesNoPanelShown);
        Assert.False(dialog.IsOkPanelShown);
        Assert.Equal((title, yes, no), (dialog.txtTitle, dialog.txtYes, dialog.txtNo));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "OK")]
    [InlineData(SystemLanguage.Spanish, "Aceptar")]
    public void OneCaptionMakesAnOkDialog(SystemLanguage language, string ok)
    {
        var dialog = Dialog(language).ShowDialog(EDialogType.DIALOG_819);

        Assert.True(dialog.IsOkPanelShown);
        Assert.False(dialog.IsYesNoPanelShown);
        Assert.Equal(ok, dialog.txtOk);
    }

    [Fact]
    public void ParametersFillTheirPlaceholdersAndWithoutThemTheTextStaysAsWritten()
    {
        var dialog = Dialog();

        Assert.Contains("Trade 19 gems", dialog.ShowDialog(EDialogType.DIALOG_011, "19").txtContent);
        Assert.Contains("{0}", dialog.ShowDialog(EDialogType.DIALOG_011).txtContent);
    }

    [Fact]
    public void DoubleClickRunsTheActionOnce()
    {
        var runs = 0;
        var dialog = Dialog().ShowDialog(EDialogType.DIALOG_819).SetEvent(() => runs++);

        dialog.OnClickOk();
        dialog.OnClickOk();

        Assert.Equal(1, runs);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void CloseActionRunsBeforeTheOkActionAndOnlyOnce()
    {
        var order = new List<string>();
        // The OK action is set first, so the expected order comes from the dialog and not from the
        // order of these calls.
        var dialog = Dialog().ShowDialog(EDialogType.DIALOG_819).SetEvent(() => order.Add("ok")).SetCloseEvent(() => order.Add("close"));

        dialog.OnClickOk();
        // Shown again with no new actions: a close action kept from the first round would add a
        // second entry.
        dialog.ShowDialog(EDialogType.DIALOG_819).CloseDialog();

        Assert.Equal(["close", "ok"], order);
    }

    [Fact]
    public void BackKeyClosesTheDialogUnlessItsCloseButtonIsHidden()
    {
        var dialog = Dialog().ShowDialog(EDialogType.DIALOG_832);
        PressBack();
        Assert.False(dialog.IsShown);

        dialog.ShowDialog(EDialogType.DIALOG_832).SetActiveButtonClose(false);
        PressBack();
        Assert.True(dialog.IsShown);
    }

    [Fact]
    public void ShowingTheDialogAgainKeepsTheBackKeyStackBalanced()
    {
        var dialog = Dialog();

        dialog.ShowDialog(EDialogType.DIALOG_832);
        // Replaces the open dialog without closing it. Were the panel counted once per showing, a
        // single OK would leave a count of 1 and the back key would stay with a closed dialog.
        dialog.ShowDialog(EDialogType.DIALOG_819);
        dialog.OnClickOk();

        Assert.Equal(0, Utils.UIPanelCount);
        Assert.True(Utils.IsTopPanel(null));
    }

    [Fact]
    public void ExchangeOfferAsksGemsForTheMissingCoinsAndCreditsThemOnYes()
    {
        // 500 coins are asked and 200 held, so 300 are missing. At 16 coins a gem that is 18.75,
        // rounded up to 19 gems, which buy 304 coins and leave 504 coins and 31 gems.
        var wallet = new LocalWallet { Coins = 200, Gems = 50 };
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Wallet = wallet });
        var dialog = Dialog();
        var succeeded = 0;

        // A static call that shows its offer on the dialog created above, which has to exist by
        // now.
        DialogSystem.ShowNotEnoughCoinDialog(500, () => succeeded++);
        Assert.Contains("Trade 19 gems", dialog.txtContent);
        dialog.OnClickYes();
        dialog.OnClickYes();

        Assert.Equal(1, succeeded);
        Assert.Equal((50 - 19, 200 + 19 * 16), (wallet.Gems, wallet.Coins));
    }

    [Fact]
    public void ExchangeOfferWithTooFewGemsShowsTheNotEnoughGemsDialogWhoseOkSendsNowhere()
    {
        string? shop = null;
        // With no coins, all 500 are missing and would cost 32 gems against the 2 held. MoveToShop
        // records its argument, so shop stays null unless the player is sent there.
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Wallet = new LocalWallet { Coins = 0, Gems = 2 }, MoveToShop = pack => shop = pack, SetActiveTopBarCurrency = _ => { } });
        Templates.Register("ScreenHOME_SCREEN", go => go.AddComponent<UIScreenBase>().screenType = UIScreenType.HOME_SCREEN);
        var screens = new GameObject("Menu").AddComponent<UIScreenManager>();
        screens.ShowScreenByType(UIScreenType.HOME_SCREEN);
        var dialog = Dialog();

        DialogSystem.ShowNotEnoughCoinDialog(500, null);
        Assert.True(dialog.IsShown);
        dialog.OnClickOk();

        // the shop sells no gems: the dialog says where they come from and sends the player nowhere
        Assert.Null(shop);
    }

    /// <summary>
    /// Keeps the reports in order for comparison. The log text and the forLive flag are dropped, so
    /// no test can rest on them.
    /// </summary>
    private sealed class ConnectionReports : IAnalyticsReports
    {
        public List<(bool Warning, string Source, int Count)> Lost { get; } = [];

        public List<(LogDebugType Type, string Function, string Class, string Feature)> Debug { get; } = [];

        public void LogConnectionLost(bool isWarning, string source, int count) => Lost.Add((isWarning, source, count));

        public void LogDebugAnalytic(LogDebugType logDebugType, string function, string className, string feature, string log, bool forLive) =>
            Debug.Add((logDebugType, function, className, feature));
    }

    [Fact]
    public void SecondConnectionLossShowsNoSecondDialogAndEachLossAndWeakSignIsReported()
    {
        var reconnects = new List<bool>();
        var reports = new ConnectionReports();
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { ForceDisconnect = reconnects.Add, Reports = reports });
        var dialog = Dialog();

        // Raising the icon reports a warning under PingLow; lowering it adds no report.
        dialog.ShowConnectionWarningIcon(true);
        dialog.ShowConnectionWarningIcon(false);
        Assert.True(dialog.DisconnectDialog("ping"));
        // False means that no further dialog opened, yet the loss is reported, again with count 1.
        // One OK therefore gives one reconnect.
        Assert.False(dialog.DisconnectDialog("ping"));
        Assert.False(dialog.IsCloseButtonShown);
        dialog.OnClickOk();

        Assert.Equal([true], reconnects);
        Assert.Equal([(true, "PingLow", 1), (false, "ping", 1), (false, "ping", 1)], reports.Lost);
    }

    [Fact]
    public void BanNoticeShowsASecondLaterWithTheSecondsLeft()
    {
        ClientRoot.Install(Client.Tests.QuietRoot.Services() with { GetTimeRemainBattle = () => 42, UnloadAllAssetBundle = () => { }, ShowLoading = () => { } });
        var dialog = Dialog();

        dialog.BannedBattleDialog();
        // Looks on both sides of one second, at 0.9 and 1.1, so the test does not hang on the
        // exact frame.
        Host.RunFor(0.9);
        Assert.False(dialog.IsShown);
        Host.RunFor(0.2);

        Assert.True(dialog.IsShown);
        Assert.Contains("42 seconds", dialog.txtContent);
    }

    [Fact]
    public void BanLeavesTheBattlesBundlesThenRaisesTheLoadingScreenBeforeItsNotice()
    {
        var steps = new List<string>();
        ClientRoot.Install(new ClientServices { UnloadAllAssetBundle = () => steps.Add("unload"), ShowLoading = () => steps.Add("loading") });
        var dialog = Dialog();
        // Opened first so that the last check shows the ban closing it; the ban's own notice is
        // not due until a second later.
        dialog.ShowDialog(EDialogType.DIALOG_819);

        dialog.BannedBattleDialog();

        Assert.Equal(["unload", "loading"], steps);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void ADialogThatCannotBeShownIsReportedAsAnExceptionNamingIt()
    {
        var reports = new ConnectionReports();
        ClientRoot.Install(new ClientServices { Reports = reports });
        var dialog = new GameObject("Dialog").AddComponent<DialogSystem>();
        // A table is present but has been given no rows, so the dialog cannot be found and the
        // failure is reported.
        DialogSystem.SetDataAsset(new DialogEntity { name = "empty" });

        dialog.ShowDialog(EDialogType.DIALOG_819);

        Assert.False(dialog.IsShown);
        Assert.Equal([(LogDebugType.EXCEPTION, "ShowDialog", "DialogSystem", "DialogDIALOG_819")], reports.Debug);
    }

    [Fact]
    public void WithoutADialogTableNothingIsShown()
    {
        var dialog = new GameObject("Dialog").AddComponent<DialogSystem>();

        dialog.ShowDialog(EDialogType.DIALOG_832);

        Assert.False(dialog.IsShown);
    }
}

public class PooledDialogTests : FoundationTest
{
    /// <summary>
    /// Rounds up: 40 coins are two full twenties, 41 start a third, and 0 need no gem.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(41, 3)]
    [InlineData(0, 0)]
    public void GemConfirmationAsksOneGemPerTwentyCoinsStarted(int coins, int gems) =>
        Assert.Equal(gems, GemConformDialog.GemsFor(coins));

    [Fact]
    public void OkButtonClosesThenConfirmsWithTheGemsNeeded()
    {
        var canvas = Engine.UI.UiFactory.Canvas();
        var dialog = new GameObject("Gems").AddComponent<GemConformDialog>();
        dialog.transform.SetParent(canvas.transform, false);
        dialog.btnOk = Engine.UI.UiFactory.Button(dialog.transform, "Ok", "OK", new Vector2(200, 80), Color.green);
        // Nullable, so a callback that never ran shows as null and not as 0 gems.
        int? paid = null;

        dialog.Initiate(41, "", "Pay gems?", g => paid = g);
        dialog.btnOk.onClick.Invoke();

        Assert.Equal(3, paid);
    }

    [Fact]
    public void AHiddenPooledDialogGoesBackToItsPoolAndIsHandedOutAgain()
    {
        // The pool spawns by this name, so it has to match the one passed to Spawn.
        Templates.Register("OkDialog", go => go.AddComponent<OkDialog>());
        var manager = new GameObject("Menu").AddComponent<UIScreenManager>();
        var pool = manager.popupPools!;
        var dialog = pool.Spawn<OkDialog>("OkDialog");
        // Tells the dialog which pool to go back to when it hides.
        dialog.SetPool(manager, pool);
        var closed = 0;
        dialog.OnShowDialog(() => closed++);

        dialog.OnHideDialog();

        Assert.Equal(1, closed);
        Assert.False(pool.IsSpawned(dialog));
        Assert.False(dialog.gameObject.activeSelf);
        Assert.Same(dialog, pool.Spawn<OkDialog>("OkDialog"));
    }
}

public class DialogViewTests : FoundationTest
{
    [Fact]
    public void ClickingYesOnTheDrawnDialogRunsTheActionOnceAndHidesIt()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);
        _ = LocalizationMgr.Instance;
        // Registers the template that Instantiate looks up by TemplateName, so it has to run
        // first.
        DialogView.RegisterTemplate();
        var dialog = Object.Instantiate(DialogView.TemplateName).GetComponent<DialogSystem>()!;
        var ui = new Engine.UI.Testing.UiDriver(Host);
        var quits = 0;
        dialog.ShowDialog(EDialogType.DIALOG_832).SetEvent(() => quits++, null);
        // Gives the dialog frames to be drawn and take input before it is searched and clicked.
        ui.Frames(20);

        Assert.Equal("Salir", ui.Find<Engine.UI.Text>("Yes/Text").text);
        var yes = ui.CenterOf("Yes");
        // Makes sure that the click will land on the button and not on something drawn over it.
        Assert.Equal("Yes", ui.ObjectAt(yes)?.name);
        ui.ClickAt(yes);
        // A second click at the same spot stands for a double click; quits must stay at 1.
        ui.ClickAt(yes);
        ui.Frames(20);

        Assert.Equal(1, quits);
        Assert.False(dialog.IsShown);
        Assert.Equal(0f, dialog.Alpha);
    }
}
