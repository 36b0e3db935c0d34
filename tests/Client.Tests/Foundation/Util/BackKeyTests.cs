/*
 * Checks that a back-key press goes to one panel only. Utils keeps the open panels in shared
 * order, so the tests push plain objects, tap the key, step the host and then ask who owns the
 * press.
 */
using Client.Foundation.Util;

namespace Client.Tests.Foundation.Util;

public class BackKeyTests : FoundationTest
{
    [Fact]
    public void OnePressReachesOnlyTheTopPanelOnce()
    {
        object popup = new(), confirmation = new();
        Utils.PushUIPanel(popup);
        Utils.PushUIPanel(confirmation);
        Host.ScriptedInput.Tap(Utils.BackKey);
        Host.Step();

        Assert.False(Utils.IsPressedBackButton(popup));
        // The query for the lower panel must not use the press up; this successful one does, so
        // the next is false.
        Assert.True(Utils.IsPressedBackButton(confirmation));
        Assert.False(Utils.IsPressedBackButton(confirmation));
    }

    [Fact]
    public void WithNothingOpenThePressBelongsToNoPanel()
    {
        Host.ScriptedInput.Tap(Utils.BackKey);
        Host.Step();

        // Here null means no panel, and it matches because nothing has been pushed.
        Assert.True(Utils.IsPressedBackButton(null));
    }

    [Fact]
    public void ClosingAPanelUnderAnotherRemovesOnlyItsOwnEntry()
    {
        object popup = new(), dialog = new();
        Utils.PushUIPanel(popup);
        Utils.PushUIPanel(dialog);

        Utils.PopUIPanel(popup);

        Assert.True(Utils.IsTopPanel(dialog));
        Assert.Equal(1, Utils.UIPanelCount);
    }
}
