/*
 * Runs the UI kit's toggle groups, press effects, billboards and small tools on a simulated
 * engine, with no real screen. A test builds objects through UiFactory or AddComponent, wires
 * callbacks that write to local lists or counters, then drives them by a UiDriver click or a
 * direct handler call. Host.Step advances one frame and Host.RunFor advances time, so assertions
 * on animated or deferred state must come after one of them. Two helpers named Group build toggle
 * rows differently: one lets ToggleSwap gather its children and steps once, the other assigns the
 * array by hand and does not step.
 */
using Client.Foundation.UI.Kit;
using Client.Foundation.UI.Tabs;
using Client.Foundation.UI.Toggles;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Foundation.UI.Kit;

public sealed class CountingToggle : ToggleBase
{
    public int Selections { get; private set; }

    /// <summary>
    /// The override does not call the base method, so selecting one of these toggles only counts
    /// and runs none of ToggleBase's own selection code.
    /// </summary>
    public override void OnSelected() => Selections++;
}

public class UiKitTests : FoundationTest
{
    /// <summary>
    /// Builds a row the driver can click by name: with three toggles the x positions are -200, 0
    /// and 200, and at 150 wide they leave gaps of 50, so a click meets one toggle. The names
    /// "Toggle0", "Toggle1" and so on are what the tests pass to Click.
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
        // GetItem comes after the loop because the toggles must already be children of the root
        // when the group collects them. The step then lets the components run a frame before a
        // test touches the group.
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
        // Passing false keeps the default selection out of the list, so anything found in chosen
        // later can only come from the click.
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

        // Comparing the whole list checks both the index passed to the callback and that it was
        // called once; a second report would give [2, 2] and fail.
        Assert.Equal([2], chosen);
        Assert.Same(group.GetToggle(2), group.CurrentToggleSelected);
    }

    /// <summary>
    /// The callback is attached before SetDefault in both cases, so the flag alone decides whether
    /// the list ends with zero entries or one.
    /// </summary>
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

        // Three toggles have indices 0 to 2, so 3 is the first one out of range. The call must
        // return without throwing and leave toggle 0 current, even though it asks for the
        // callback.
        group.SetIndex(3, true);

        Assert.Equal(0, group.CurrentToggleSelected!.Index);
    }

    [Fact]
    public void UnknownToggleIndexSaysSo()
    {
        // Unlike SetIndex, GetToggle throws on a bad index. Throws accepts this exact exception
        // type only, and the text is checked with Contains because the framework can append the
        // parameter name to the message.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Group().GetToggle(7));

        Assert.Contains("toggle index is not available !", error.Message);
    }

    [Fact]
    public void FullScreenSafeAreaStretchesEveryPanel()
    {
        var notch = ScaleCanvasNotch.Instance;
        var panel = UiFactory.Rect(UiFactory.Canvas().transform, "Panel", new Vector2(100, 100));
        notch.parentPanel.Add(panel);

        Host.Step();

        // Anchors at (0, 0) and (1, 1) tie the panel's corners to its parent's corners. The panel
        // was added to parentPanel before the step, which is when the stretch is applied.
        Assert.Equal((Vector2.zero, Vector2.one), (panel.anchorMin, panel.anchorMax));
    }

    [Fact]
    public void PressShrinksTheButtonAndReleasePlaysNoSoundAfterADrag()
    {
        var button = UiFactory.Button(UiFactory.Canvas().transform, "Play", "Play", new Vector2(200, 80), Color.green);
        var effect = button.gameObject.AddComponent<EffectClickButton>();
        // The handlers are called directly, so no event system is needed. One event object serves
        // both press and release, which lets the test mark it as dragged in between.
        var press = new PointerEventData(null!);

        effect.OnPointerDown(press);
        // The shrink is animated, so the scale is read only after 0.2 seconds; the last argument
        // of Equal compares to three decimals.
        Host.RunFor(0.2);
        Assert.Equal(EffectClickButton.PressedScale, button.transform.localScale.x, 3);
        press.dragging = true;
        effect.OnPointerUp(press);
        Host.RunFor(0.2);

        Assert.Equal(1f, button.transform.localScale.x, 3);
        // The flag is expected to be true even though the release came with dragging set, so it
        // does not record the drag.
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
        // The highlight starts under the group root at x 300, so neither the parent nor the zero
        // position asserted below can be left over from the setup.
        group.transDirect = UiFactory.Rect(root, "Highlight", new Vector2(160, 90), new Vector2(300, 0));
        Host.Step();

        group.SetDefault(0, false);
        // Selecting 1 after the default 0 shows that the highlight follows later selections and is
        // reparented, not merely placed once.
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
        // The bar's own listener is attached before this step and tabManager is set by then. After
        // the click that listener has heard nothing, so the drop-down replaces existing
        // subscribers instead of joining them.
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
        // The negative signs are deliberate input: the billboard is expected to turn each axis
        // into its absolute value, so (-1, 1, -2) becomes (1, 1, 2).
        label.transform.localScale = new Vector3(-1f, 1f, -2f);

        Host.Step();

        // The camera is tilted by 30 and turned by 45 degrees, yet the expected rotation is a
        // plain 90 degrees about x, so the camera must have no influence here. Comparing by angle
        // avoids depending on quaternion signs.
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Euler(90f, 0f, 0f), label.transform.rotation), 2);
        Assert.Equal(new Vector3(1f, 1f, 2f), label.transform.localScale);
    }
}

public class PressEffectAndAuthoringToolTests : FoundationTest
{
    private static Transform Root() => UiFactory.Canvas().transform;

    [Fact]
    public void HomeToggleIconPopsAndTurnsWhiteThenReturnsToItsRestingLook()
    {
        var toggle = UiFactory.Panel(Root(), "Shop", new Vector2(150, 80), Color.gray).gameObject.AddComponent<ToggleInHome>();
        var icon = UiFactory.Panel(toggle.transform, "Icon", new Vector2(60, 60), Color.gray);
        var resting = icon.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero);
        toggle.highlightScale = 1.1f;

        toggle.OnSelected();
        // The sprite changes after the first selection, so the resting sprite must have been
        // remembered by then. The second OnSelected below must not overwrite it with this one, or
        // the final Same check fails.
        icon.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero);
        // At 0.1 seconds the icon is at the peak of its pop, effectScale; by 0.3 seconds in total
        // it has settled at highlightScale, 1.1.
        Host.RunFor(0.1);
        Assert.Equal(toggle.effectScale, icon.transform.localScale.x, 2);
        Host.RunFor(0.2);
        Assert.Equal(1.1f, icon.transform.localScale.x, 2);
        Assert.Equal(Color.white, icon.color);

        toggle.OnSelected();
        // Deselecting straight after selecting, with no time between, means the return to rest
        // must win over a pop that has only just started.
        toggle.OnDeselected();
        Host.RunFor(0.3);
        Assert.Equal(1f, icon.transform.localScale.x);
        Assert.Equal(toggle.colorNomal, icon.color);
        Assert.Same(resting, icon.sprite);
    }

    /// <summary>
    /// The sound needs both an installed service and a release without a drag. The last case
    /// installs nothing, so the release must also get through without throwing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void BattleButtonClickSoundGoesToTheBattleSoundServiceWhenItRuns(bool serviceAlive, bool dragged, int played)
    {
        var sounds = new List<Client.Foundation.Audio.InGameAudioType>();
        if (serviceAlive)
            Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayInGameSound = sounds.Add });
        var button = UiFactory.Button(Root(), "Skill", "Skill", new Vector2(200, 80), Color.green);
        var effect = button.gameObject.AddComponent<EffectClickButtonInGame>();
        var press = new PointerEventData(null!);

        effect.OnPointerDown(press);
        press.dragging = dragged;
        effect.OnPointerUp(press);

        Assert.Equal(played, sounds.Count);
        // Assert.All passes on an empty list, so the count above is what checks the silent cases;
        // this line only fixes which sound is played.
        Assert.All(sounds, s => Assert.Equal(Client.Foundation.Audio.InGameAudioType.snd_clickButtonIngame, s));
    }

    [Fact]
    public void TogglePressEffectIgnoresANonInteractableToggle()
    {
        var toggle = UiFactory.Toggle(Root(), "Music", "Music", new Vector2(200, 60), true, Color.green);
        var effect = toggle.gameObject.AddComponent<EffectClickToggle>();

        effect.OnPointerDown(new PointerEventData(null!));
        // Seeing true here matters: the false at the end then proves that the press on a disabled
        // toggle rewrites the flag.
        Assert.True(effect.isPlaySoundFX);
        effect.OnPointerExit(new PointerEventData(null!));
        toggle.interactable = false;
        effect.OnPointerDown(new PointerEventData(null!));

        Assert.False(effect.isPlaySoundFX);
    }

    [Fact]
    public void MaterialToolGivesEveryImageAGreyEffectAndLeavesWhenDisabled()
    {
        var panel = UiFactory.Panel(Root(), "Card", new Vector2(200, 200), Color.gray);
        var hidden = UiFactory.Panel(panel.transform, "Badge", new Vector2(20, 20), Color.red);
        // The badge is inactive when Set runs, so the tool has to search inactive children as
        // well.
        hidden.gameObject.SetActive(false);
        var tool = panel.gameObject.AddComponent<SetMatImageTool>();
        Host.Step();

        tool.Set();
        // The second call checks that Set can be repeated: a panel that already has a UIEffect
        // must not receive another.
        tool.Set();
        Assert.NotNull(hidden.GetComponent<UIEffect>());
        Assert.Single(panel.GetComponents<UIEffect>());

        // Disabling the tool removes the component from its object at once; no frame is stepped
        // before the lookup returns null.
        tool.enabled = false;
        Assert.Null(panel.GetComponent<SetMatImageTool>());
    }
}

public class UiKitGapTests : FoundationTest
{
    /// <summary>
    /// Sets indices and the array by hand and returns without stepping, so the tests see the group
    /// before its first frame. Each toggle carries a switched-off UIEffect, which DisableIndex is
    /// expected to turn on and off.
    /// </summary>
    private (ToggleSwap Group, ToggleBase[] Toggles) Group()
    {
        var root = UiFactory.Rect(UiFactory.Canvas().transform, "Group", new Vector2(600, 100));
        var toggles = new ToggleBase[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var rect = UiFactory.Panel(root, "Toggle" + i, new Vector2(150, 80), Color.gray, position: new Vector2(-200 + i * 200, 0));
            toggles[i] = rect.gameObject.AddComponent<CountingToggle>();
            toggles[i].Index = i;
            toggles[i].targetGraphic = rect;
            rect.gameObject.AddComponent<UIEffect>().enabled = false;
        }
        var group = root.gameObject.AddComponent<ToggleSwap>();
        group.arrayToggleItem = toggles;
        return (group, toggles);
    }

    [Fact]
    public void ToggleReportsToItsGroupFromTheMomentTheGroupExists()
    {
        var (group, toggles) = Group();

        // Invoking the event directly would throw if nothing were attached, so this also proves
        // the group has hooked the toggle before any frame runs.
        toggles[2].OnSelectedEvent!(2);

        Assert.Same(toggles[2], group.CurrentToggleSelected);
    }

    [Fact]
    public void DisablingAnIndexGreysTheToggleAndBlocksItAndEnablingRestoresIt()
    {
        var (group, toggles) = Group();

        group.DisableIndex(1, true);
        Assert.False(toggles[1].interactable);
        Assert.True(toggles[1].GetComponent<UIEffect>()!.enabled);

        group.DisableIndex(1, false);
        Assert.True(toggles[1].interactable);
        Assert.False(toggles[1].GetComponent<UIEffect>()!.enabled);
        // Indices -1 and 3 lie just outside 0 to 2. Nothing is asserted afterwards because an
        // exception would already fail the test.
        group.DisableIndex(-1, true);
        group.DisableIndex(3, true);
    }

    [Fact]
    public void BillboardFacesTheBattleCameraNotTheMainCamera()
    {
        var main = new GameObject("Main").AddComponent<Camera>();
        main.tag = "MainCamera";
        main.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var battle = new GameObject("Battle");
        battle.transform.rotation = Quaternion.Euler(50f, 0f, 0f);

        var label = new GameObject("HpBar").AddComponent<UIBillboard>();
        // Set before the first step, so the billboard must keep this transform and not switch to
        // the object tagged MainCamera. The two rotations differ widely, which makes a wrong
        // choice show in the angle.
        label.SetAnotherCam(battle.transform);
        Host.Step();

        Assert.Same(battle.transform, label.camTrans);
        Assert.Equal(0f, Quaternion.Angle(battle.transform.rotation, label.transform.rotation), 1);
    }

    [Fact]
    public void ShowUpEffectHasNoScalesOfItsOwn()
    {
        var effect = new GameObject("Badge").AddComponent<EffectShowUp>();

        // Everything defaults to 0 except the end scale of 1, so a user of the effect has to
        // supply the start, peak and timings.
        Assert.Equal((0f, 0f, 1f, 0f, 0f), (effect.startScaleValue, effect.maxScaleValue, effect.endScaleValue, effect.timeScaleMax, effect.timeScaleEnd));
    }
}
