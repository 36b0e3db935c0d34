/*
 * Covers UI parts one at a time: toggle groups, safe-area panels, the press effect, a drop-down
 * linked to a tab bar, and billboards. Group builds a ready ToggleSwap, whose tests attach
 * callbacks, choose a default and then click or call the group; the other tests assemble their own
 * objects. Work that components do per frame shows only after Host.Step or Host.RunFor, so those
 * calls stand before the checks that depend on it.
 */
using Client.Foundation.UI;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Foundation;

/// <summary>
/// Counts selections in place of ToggleBase's own OnSelected, which the override does not call.
/// </summary>
public sealed class CountingToggle : ToggleBase
{
    public int Selections { get; private set; }

    public override void OnSelected() => Selections++;
}

public class UiKitTests : FoundationTest
{
    /// <summary>
    /// The group is added last and GetItem called after that, so the toggles exist when they are
    /// collected. The step lets a frame pass before a test clicks. Three toggles are centred at
    /// -200, 0 and 200.
    /// </summary>
    private ToggleSwap Group(int count = 3)
    {
        var root = UiFactory.Rect(UiFactory.Canvas().transform, "Group", new Vector2(600, 100));
        for (var i = 0; i < count; i++)
        {
            var rect = UiFactory.Panel(root, "Toggle" + i, new Vector2(150, 80), Color.gray, position: new Vector2(-200 + i * 200, 0));
            rect.gameObject.AddComponent<CountingToggle>().targetGraphic = rect;
        }
        var group = root.gameObject.AddComponent<ToggleSwap>();
        group.GetItem();
        Host.Step();
        return group;
    }

    [Fact]
    public void ClickingTheCurrentToggleRunsOnlyItsSecondClickCallback()
    {
        var group = Group();
        var chosen = new List<int>();
        var second = 0;
        // Passing false keeps this set-up call silent, so anything that lands in chosen comes from
        // the click.
        group.SetEventSelected(chosen.Add).SetDefault(1, false);
        group.GetToggle(1).SetSecondClickEvent(() => second++);

        new UiDriver(Host).Click("Toggle1");

        Assert.Empty(chosen);
        Assert.Equal(1, second);
    }

    [Fact]
    public void ClickingANewToggleSelectsItAndTellsTheGroupOnce()
    {
        var group = Group();
        var chosen = new List<int>();
        group.SetEventSelected(chosen.Add).SetDefault(0, false);

        new UiDriver(Host).Click("Toggle2");

        Assert.Equal([2], chosen);
        Assert.Same(group.GetToggle(2), group.CurrentToggleSelected);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SetDefaultRaisesTheSelectionOnlyWhenAsked(bool hasCallback, int events)
    {
        var group = Group();
        var chosen = new List<int>();
        group.SetEventSelected(chosen.Add);

        group.SetDefault(2, hasCallback);

        Assert.Equal(events, chosen.Count);
    }

    [Fact]
    public void SetIndexBeyondTheToggleCountChangesNothing()
    {
        var group = Group();
        group.SetDefault(0, false);

        // Three toggles hold indexes 0 to 2, so 3 is the first one out of range. SetIndex ignores
        // it silently, whereas GetToggle throws for an index it does not know.
        group.SetIndex(3, true);

        Assert.Equal(0, group.CurrentToggleSelected!.Index);
    }

    [Fact]
    public void UnknownToggleIndexSaysSo()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Group().GetToggle(7));

        Assert.Contains("toggle index is not available !", error.Message);
    }

    [Fact]
    public void FullScreenSafeAreaStretchesEveryPanel()
    {
        var notch = ScaleCanvasNotch.Instance;
        var panel = UiFactory.Rect(UiFactory.Canvas().transform, "Panel", new Vector2(100, 100));
        notch.parentPanel.Add(panel);

        // The panel has to be in parentPanel before this step, which moves its anchors to (0,0)
        // and (1,1), the full extent of its parent.
        Host.Step();

        Assert.Equal((Vector2.zero, Vector2.one), (panel.anchorMin, panel.anchorMax));
    }

    [Fact]
    public void PressShrinksTheButtonAndReleasePlaysNoSoundAfterADrag()
    {
        var button = UiFactory.Button(UiFactory.Canvas().transform, "Play", "Play", new Vector2(200, 80), Color.green);
        var effect = button.gameObject.AddComponent<EffectClickButton>();
        var press = new PointerEventData(null!);

        effect.OnPointerDown(press);
        // 0.2 simulated seconds are enough for the scale to settle, here at PressedScale and after
        // the release at 1, to three decimals.
        Host.RunFor(0.2);
        Assert.Equal(EffectClickButton.PressedScale, button.transform.localScale.x, 3);
        // Marks the coming release as the end of a drag. isPlaySoundFX must still be on
        // afterwards, so a drag does not clear that setting.
        press.dragging = true;
        effect.OnPointerUp(press);
        Host.RunFor(0.2);

        Assert.Equal(1f, button.transform.localScale.x, 3);
        Assert.True(effect.isPlaySoundFX);
    }
}

public class StaticToggleAndDropDownTests : FoundationTest
{
    [Fact]
    public void StaticHighlightSitsOnTheSelectedToggle()
    {
        var root = UiFactory.Rect(UiFactory.Canvas().transform, "Group", new Vector2(600, 100));
        for (var i = 0; i < 2; i++)
            UiFactory.Panel(root, "Toggle" + i, new Vector2(150, 80), Color.gray).gameObject.AddComponent<ToggleBase>();
        var group = root.gameObject.AddComponent<ToggleSwapStatic>();
        group.GetItem();
        // The highlight starts with an offset of 300, so a zero local position at the end proves
        // that moving to toggle 1 resets the offset as well as the parent.
        group.transDirect = UiFactory.Rect(root, "Highlight", new Vector2(160, 90), new Vector2(300, 0));
        Host.Step();

        group.SetDefault(0, false);
        group.OnSelectedHandle(1);

        Assert.Same(group.GetToggle(1).transform, group.transDirect.parent);
        Assert.Equal(Vector3.zero, group.transDirect.localPosition);
    }

    [Fact]
    public void DropDownTakesOverTheBarsChoices()
    {
        var bar = new GameObject("Bar").AddComponent<BaseTabManager>();
        var barChoices = new List<int>();
        bar.OnTabChoiseEvent += barChoices.Add;
        var drop = new GameObject("Drop").AddComponent<DropDownButton>();
        drop.tabManager = bar;
        var dropChoices = new List<int>();
        drop.OnChoiseEvent = dropChoices.Add;
        var tab = new GameObject("Tab").AddComponent<BaseTabButton>();
        tab.tabIndex = 3;
        // After this step the drop-down owns the bar's choices: the next one reaches OnChoiseEvent
        // only, although barChoices was subscribed earlier.
        Host.Step();

        bar.OnClickTabHandle(tab);

        Assert.Empty(barChoices);
        Assert.Equal([3], dropChoices);
    }
}

public class BillboardTests : FoundationTest
{
    [Fact]
    public void BillboardThatDoesNotFaceTheCameraLiesFlat()
    {
        var camera = new GameObject("Camera");
        camera.transform.rotation = Quaternion.Euler(30f, 45f, 0f);
        var label = new GameObject("HpBar").AddComponent<UIBillboard>();
        label.SetAnotherCam(camera.transform);
        label.isFaceToCamera = false;
        // Negative x and z must come out as 1 and 2, with their size kept. The camera's turn of 30
        // and 45 degrees must not affect the flat 90-degree pitch.
        label.transform.localScale = new Vector3(-1f, 1f, -2f);

        Host.Step();

        Assert.Equal(0f, Quaternion.Angle(Quaternion.Euler(90f, 0f, 0f), label.transform.rotation), 2);
        Assert.Equal(new Vector3(1f, 1f, 2f), label.transform.localScale);
    }
}
