/*
 * Checks the admin statistics view and the leaderboard request dialog. For statistics, View stores
 * a starting counter and builds a bound view, then a test calls an end-edit handler and reads the
 * field text, the pending savePropModel or, after saving, the player. For leaderboards, the chosen
 * board and value collect in changeModel, and adding packs them as JSON into lastRecord.
 */
using Client.DevTools.Stats;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class StatsPanelTests : PlayerDataTest
{
    private static AdminToolStatsView View(int mvp)
    {
        ApplicationUser.Instance.MainPlayer.playerMatch.mvp = mvp;
        var go = new GameObject("Stats");
        go.SetActive(false);
        var view = go.AddComponent<AdminToolStatsView>();
        foreach (var name in AdminToolStatsView.Fields)
            view.inputs[name] = new GameObject(name).AddComponent<InputField>();
        // Bind comes after the fields are registered and before activation, so the view has its
        // inputs when it goes live.
        view.Bind();
        go.SetActive(true);
        return view;
    }

    /// <summary>
    /// A typed number replaces the counter and is not added to it: 20 over 12 saves 20, not 32.
    /// Zero counts as no entry, so a counter cannot be cleared this way.
    /// </summary>
    [Theory]
    [InlineData("0", 12)]
    [InlineData("20", 20)]
    public void OnlyAValueAboveZeroOverwritesACounter(string typed, int saved)
    {
        var view = View(mvp: 12);
        view.OnEndEditTxtMVP(typed);
        view.OnBtnSaveClick();
        Assert.Equal(saved, ApplicationUser.Instance.MainPlayer.playerMatch.mvp);
    }

    [Theory]
    [InlineData("15", "9")]
    [InlineData("-3", "0")]
    public void TheMaximumArenaIsHeldWithinZeroToNine(string typed, string shown)
    {
        var view = View(mvp: 0);
        // The text is set without raising the field's event, so the handler called on the next
        // line is the only one that reacts to it.
        view.inputs["MaxArena"].SetTextWithoutNotify(typed);
        view.OnEndEditTxtMaxArena(typed);
        Assert.Equal(shown, view.inputs["MaxArena"].text);
    }

    [Fact]
    public void ATutorialStepPastSevenShowsZero()
    {
        var view = View(mvp: 0);
        view.OnEndEditTxtTutorialStepStreak("8");
        // The 0 on screen is not a pending step 0: the model holds -1 after the refusal.
        Assert.Equal(("0", -1), (view.inputs["Tutorial"].text, view.savePropModel.tutorialStep));
    }

    [Fact]
    public void ARejectedEventTrophyEntryRestoresItsOwnField()
    {
        var view = View(mvp: 0);
        // The 7 in a neighbouring field would be lost if the refusal reset Win instead of
        // EventTrophie.
        view.inputs["Win"].SetTextWithoutNotify("7");
        view.OnEndEditTxtEventTrophie("x");
        Assert.Equal(("0", "7"), (view.inputs["EventTrophie"].text, view.inputs["Win"].text));
    }

    /// <summary>
    /// The board is packed as its enum number, 4 for HERO. With a value of 0 nothing is packed and
    /// lastRecord stays null.
    /// </summary>
    [Theory]
    [InlineData(LBChangeType.HERO, 5, """{"lbType":4,"value":5}""")]
    [InlineData(LBChangeType.HERO, 0, null)]
    public void ALeaderboardRequestIsPackedOnlyWithAValueAboveZero(LBChangeType type, int value, string? packed)
    {
        var view = new GameObject("LB").AddComponent<AdmToolLeaderBoardMainView>();
        view.changeModel.lbType = type;
        view.changeModel.value = value;
        view.OnClickAddPlayer();
        Assert.Equal(packed, view.lastRecord);
    }

    [Fact]
    public void TheValueDialogShowsTheChosenBoardKeepsOnlyWholeValuesAndItsCloseForgetsTheRequest()
    {
        var canvas = UiFactory.Canvas("Admin");
        var view = AdmToolLeaderBoardMainView.Build(canvas.transform);
        var dialog = view.panel!;

        view.OnClickBtnMVP();
        dialog.OnEndEditInputValue("7");
        // Text that is no number is refused, leaving the earlier 7 in both the field and the
        // model.
        dialog.OnEndEditInputValue("x");
        // The state is captured here because adding and closing change it: adding disables the
        // button, and closing hides the dialog and sets the value back to 0.
        var shown = (dialog.gameObject.activeSelf, dialog.textValue!.text, dialog.inputValue!.text, view.changeModel.value);
        dialog.onClickAddEvent();
        var added = (dialog.btnAdd!.interactable, view.lastRecord);
        dialog.onClickCloseEvent();

        Assert.Equal((true, "MVP", "7", 7), shown);
        Assert.Equal((false, """{"lbType":8,"value":7}"""), added);
        Assert.Equal((false, 0), (dialog.gameObject.activeSelf, view.changeModel.value));
    }
}
