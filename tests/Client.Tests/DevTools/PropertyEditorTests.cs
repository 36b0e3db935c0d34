/*
 * Checks how the admin property editor turns a typed target into a pending difference and, on
 * saving, into a change of the player with a logged currency line. Editor prepares the player and
 * the panel; a test then enters text through an end-edit handler or the field's event, and looks
 * at the pending editPropModel or at the player after OnSaveBtnClick. The player is the shared
 * ApplicationUser.Instance.MainPlayer, so starting amounts are written there before the panel
 * exists.
 */
using Client.DevTools.Editors;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class PropertyEditorTests : PlayerDataTest
{
    /// <summary>
    /// The object stays inactive until inputs holds a field for each name in PropField.Editor, so
    /// the panel is activated only with its fields in place.
    /// </summary>
    private static AdminPlayerPropEditPanel Editor(int coins, int gems, int tickets = 10)
    {
        var main = ApplicationUser.Instance.MainPlayer;
        (main.coin, main.gem, main.ticket) = (coins, gems, tickets);
        var go = new GameObject("Editor");
        go.SetActive(false);
        var editor = go.AddComponent<AdminPlayerPropEditPanel>();
        foreach (var field in PropField.Editor)
            editor.inputs[field.Name] = new GameObject(field.Name).AddComponent<InputField>();
        go.SetActive(true);
        return editor;
    }

    [Fact]
    public void FiftyCoinsTypedOverEightyDebitsThirtyWithTheAdminReason()
    {
        var editor = Editor(coins: 80, gems: 0);
        editor.OnEndEditCoinInput("50");
        editor.OnSaveBtnClick();
        Assert.Equal((50, true), (ApplicationUser.Instance.MainPlayer.coin, Logged("currency coin -30 (Admin) from Admin_Tools")));
    }

    /// <summary>
    /// Gems are logged under Edit_Admin where coins use Admin, so the two reasons cannot be swapped
    /// or merged without failing one of these tests.
    /// </summary>
    [Fact]
    public void FiftyGemsTypedOverEightyDebitsThirtyWithTheEditReason()
    {
        var editor = Editor(coins: 0, gems: 80);
        editor.OnEndEditGemInput("50");
        editor.OnSaveBtnClick();
        Assert.Equal((50, true), (ApplicationUser.Instance.MainPlayer.gem, Logged("currency gem -30 (Edit_Admin) from Admin_Tools")));
    }

    /// <summary>
    /// Typing 100 over 80 leaves +20 pending. The refused -5 puts the stored 80 back in the field,
    /// not the 100 typed before it, and does not touch the +20.
    /// </summary>
    [Fact]
    public void ANegativeCoinTargetRestoresTheFieldAndKeepsTheEarlierChange()
    {
        var editor = Editor(coins: 80, gems: 0);
        editor.OnEndEditCoinInput("100");
        editor.OnEndEditCoinInput("-5");
        Assert.Equal(("80", 20), (editor.inputs["Coin"].text, editor.editPropModel.coin));
    }

    [Theory]
    [InlineData("Ticket")]
    [InlineData("Exp")]
    [InlineData("PigKey")]
    public void FewerThanTheCurrentValueIsRefusedForCountersThatOnlyGrow(string field)
    {
        var editor = Editor(coins: 0, gems: 0, tickets: 10);
        var main = ApplicationUser.Instance.MainPlayer;
        (main.exp, main.pigGKey) = (10, 10);
        // Exp and pig key were changed after the panel was built, hence the refresh before
        // anything is typed.
        editor.RefreshData();
        var f = PropField.Named(field);
        // Raising the field's own event lets one body serve three fields. A target of 3 under 10
        // would be a difference of -7; refused, it leaves 0 pending.
        editor.inputs[field].onEndEdit.Invoke("3");
        Assert.Equal(0, f.Get(editor.editPropModel));
    }

    [Fact]
    public void SavingTwiceWithoutTypingAppliesTheChangeOnce()
    {
        var editor = Editor(coins: 100, gems: 0);
        editor.OnEndEditCoinInput("150");
        editor.OnSaveBtnClick();
        editor.gameObject.SetActive(true);
        // The first save applies +50. Were that still pending here, the coins would end at 200
        // instead of 150.
        editor.OnSaveBtnClick();
        Assert.Equal(150, ApplicationUser.Instance.MainPlayer.coin);
    }

    [Fact]
    public void ACreditGoesThroughTheCurrencyOperationsAndCarriesItsSource()
    {
        var editor = Editor(coins: 0, gems: 0);
        editor.OnEndEditCoinInput("5000");
        editor.OnSaveBtnClick();
        Assert.True(Logged("currency coin +5000 (Admin) from Admin_Tools"));
    }
}
