using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Popups;

/// <summary>
/// A screen built once and shown again stands on the back key's stack through its seat: shown it is on top, and
/// hidden, taken down or (where asked) inactive it is off, so the back key never stays stuck on a screen that is gone.
/// </summary>
public sealed class StackSeatTests : FoundationTest
{
    private void PressBack()
    {
        Host.ScriptedInput.Tap(Utils.BackKey);
        Host.Step();
        // the key comes up again before the next press
        Host.Step();
    }

    public static TheoryData<string> WaysOff() => ["hidden", "destroyed", "inactive"];

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void AShownScreenLeavesTheStackHoweverItGoes(string how)
    {
        var screen = new GameObject("Lobby");
        var seat = StackSeat.On(screen, screen, offWhileInactive: true);
        seat.Show();
        Assert.True(Utils.IsTopPanel(screen));

        switch (how)
        {
            case "hidden":
                seat.Hide();
                break;
            case "destroyed":
                Object.Destroy(screen);
                Host.Step();
                break;
            default:
                screen.SetActive(false);
                break;
        }

        Assert.Equal(0, Utils.UIPanelCount);
        Assert.True(Utils.IsTopPanel(null));
    }

    [Fact]
    public void AShownScreenHiddenUnderABattleIsBackOnTopWhenItsObjectIsActiveAgain()
    {
        var menu = new GameObject("Menu");
        var lobby = new GameObject("Lobby");
        lobby.transform.SetParent(menu.transform, false);
        var seat = StackSeat.On(lobby, lobby, offWhileInactive: true);
        seat.Show();

        menu.SetActive(false);
        Assert.Equal(0, Utils.UIPanelCount);
        menu.SetActive(true);

        Assert.True(Utils.IsTopPanel(lobby));
        Assert.True(seat.IsShown);
    }

    /// <summary>A kept screen that counts the back presses that reach it.</summary>
    public sealed class Kept : MonoBehaviour
    {
        public StackSeat Seat = null!;
        public int Backs;

        public static Kept Build(string name)
        {
            var go = new GameObject(name);
            var kept = go.AddComponent<Kept>();
            kept.Seat = StackSeat.On(go, kept);
            return kept;
        }

        protected override void Update()
        {
            if (Seat.BackPressed)
                Backs++;
        }
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheShownScreenOnTop()
    {
        var under = Kept.Build("Under");
        var over = Kept.Build("Over");
        under.Seat.Show();
        over.Seat.Show();

        PressBack();
        Assert.Equal((0, 1), (under.Backs, over.Backs));

        over.Seat.Hide();
        PressBack();
        Assert.Equal((1, 1), (under.Backs, over.Backs));

        under.Seat.Hide();
        PressBack();
        Assert.Equal((1, 1), (under.Backs, over.Backs));
    }

    [Fact]
    public void ATooltipTakenDownWhileShownLeavesTheStack()
    {
        var layer = (RectTransform)UiFactory.Canvas("Test").transform;
        var anchor = UiFactory.Rect(layer, "Anchor", new Vector2(10f, 10f), new Vector2(100f, 50f));
        var tip = ToastInfoView.Build(layer, null);
        tip.SetupToastInfo(anchor, 0.5f, "A tip", ToastTypeInfo.UP, 700);
        Assert.True(Utils.IsTopPanel(tip));

        Object.Destroy(tip.gameObject);
        Host.Step();

        Assert.Equal(0, Utils.UIPanelCount);
    }
}
