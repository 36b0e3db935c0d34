/*
 * Operates the UI controls with scripted pointer and keyboard input and checks their state, the
 * events they raise and the colours they end up with. The screen tests build controls on a fresh
 * UiTestScreen, act on them by object name or position, and compare the result with lists or
 * counters hooked to the control's events. Some outcomes need time to pass, so those tests run
 * frames or seconds before they look. The last test needs no screen, as it exercises the listener
 * list of an event directly.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void ToggleFlipsOnClickAndReportsTheNewState()
    {
        using var screen = new UiTestScreen();
        var toggle = UiFactory.Toggle(screen.Root, "Sound", "Sound", new Vector2(300f, 48f), false, Color.green);
        var states = new List<bool>();
        // The toggle starts off, so two clicks report true and then false; the listener gets the
        // new state, not the old one.
        toggle.onValueChanged.AddListener(states.Add);
        screen.Driver.Click("Sound");
        screen.Driver.Click("Sound");
        Assert.Equal([true, false], states);
    }

    [Fact]
    public void ToggleGroupKeepsOneOnAndTheOnOneCannotBeClickedOff()
    {
        using var screen = new UiTestScreen();
        var group = screen.Canvas.gameObject.AddComponent<ToggleGroup>();
        var a = UiFactory.Toggle(screen.Root, "A", "A", new Vector2(200f, 48f), true, Color.green, new Vector2(0f, 100f));
        var b = UiFactory.Toggle(screen.Root, "B", "B", new Vector2(200f, 48f), false, Color.green, new Vector2(0f, -100f));
        // The toggles join with just A on, so the group's rule already holds before the first
        // click.
        a.group = group;
        b.group = group;
        screen.Driver.Click("B");
        Assert.Equal((false, true), (a.isOn, b.isOn));
        // This click would switch B off and leave none on, which the group refuses while
        // allowSwitchOff is false. The same click succeeds once the flag is set.
        screen.Driver.Click("B");
        Assert.True(b.isOn);
        group.allowSwitchOff = true;
        screen.Driver.Click("B");
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void SetIsOnWithoutNotifyRaisesNothing()
    {
        using var screen = new UiTestScreen();
        var toggle = UiFactory.Toggle(screen.Root, "T", "T", new Vector2(200f, 48f), false, Color.green);
        var raised = 0;
        toggle.onValueChanged.AddListener(_ => raised++);
        // Both halves matter: the state does change, and the listener stays silent.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.isOn);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void InputFieldTakesTypingAfterAClickAndEndsOnEnter()
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Name", "Your name", new Vector2(400f, 64f));
        var changes = new List<string>();
        var ended = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ended.Add);
        // The field has no focus yet, so these keys must go nowhere. The list of changes further
        // down confirms it by starting at "A".
        screen.Driver.Type("ignored");
        Assert.Equal("", field.text);
        screen.Driver.Click("Name");
        Assert.True(field.isFocused);
        screen.Driver.Type("Ana");
        screen.Driver.Press(KeyCode.Backspace);
        screen.Driver.Type("n");
        screen.Driver.Press(KeyCode.Return);
        Assert.Equal("Ann", field.text);
        // One entry per edit: three letters, the backspace that takes "Ana" back to "An", then the
        // last n. Return adds no entry; it ends the edit once and drops the focus.
        Assert.Equal(["A", "An", "Ana", "An", "Ann"], changes);
        Assert.Equal(["Ann"], ended);
        Assert.False(field.isFocused);
        Assert.Equal("Ann", screen.Driver.TextOf("Name/Text"));
    }

    [Fact]
    public void ClickingElsewhereEndsTheEditAndHidesNoPlaceholderWhileFilled()
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Name", "Your name", new Vector2(400f, 64f), new Vector2(0f, 200f));
        // Placed 400 below the field, so a click on it falls outside the field.
        UiFactory.Panel(screen.Root, "Elsewhere", new Vector2(200f, 200f), Color.gray, position: new Vector2(0f, -200f));
        var ended = 0;
        field.onEndEdit.AddListener(_ => ended++);
        screen.Driver.Click("Name");
        // The placeholder goes away on focus, before anything is typed. After the edit ends it
        // stays away because the field now holds text.
        Assert.False(field.placeholder!.enabled);
        screen.Driver.Type("x");
        screen.Driver.Click("Elsewhere");
        Assert.Equal(1, ended);
        Assert.False(field.isFocused);
        Assert.False(field.placeholder.enabled);
    }

    /// <summary>
    /// Refused characters are dropped one by one and typing goes on: the integer row loses its
    /// letter but keeps the leading minus, and the alphanumeric row loses the space and the
    /// underscore.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a3", "-123")]
    [InlineData(InputField.ContentType.Alphanumeric, "a b_c9", "abc9")]
    [InlineData(InputField.ContentType.Standard, "a b", "a b")]
    public void ContentTypeFiltersTypedCharacters(InputField.ContentType type, string typed, string expected)
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Field", "", new Vector2(400f, 64f));
        field.contentType = type;
        screen.Driver.Click("Field");
        screen.Driver.Type(typed);
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void LongTextSlidesSoTheCaretStaysInTheField()
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Chat", "", new Vector2(240f, 64f));
        screen.Driver.Click("Chat");
        screen.Driver.Type("a rather long message that cannot fit");
        // Runs a frame after the typing, before positions are read.
        screen.Driver.Frames(1);
        var fieldRect = field.rectTransform.GetWorldRect();
        var caret = screen.Driver.Find("Chat/Text/Caret");
        var caretRect = caret.GetComponent<RectTransform>()!.GetWorldRect();
        // Both rectangles are in world space, so they can be compared although the caret sits
        // deeper in the tree.
        Assert.InRange(caretRect.center.x, fieldRect.xMin, fieldRect.xMax);
        Assert.Equal(1, field.textComponent!.lineCount);
        // The text does not wrap or shrink; its rectangle slides left, here by more than 100, to
        // keep the caret in view. Home brings the caret to index 0 and the slide back to 0.
        Assert.True(field.textComponent.rectTransform.anchoredPosition.x < -100f);
        screen.Driver.Press(KeyCode.Home);
        Assert.Equal(0, field.caretPosition);
        Assert.Equal(0f, field.textComponent.rectTransform.anchoredPosition.x, 2);
    }

    [Fact]
    public void CharacterLimitStopsTyping()
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Field", "", new Vector2(400f, 64f));
        field.characterLimit = 4;
        screen.Driver.Click("Field");
        // The limit counts the whole text: the first four letters stay and the rest are dropped.
        screen.Driver.Type("abcdef");
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void EscapeRestoresTheTextFromBeforeTheEdit()
    {
        using var screen = new UiTestScreen();
        var field = UiFactory.InputField(screen.Root, "Field", "", new Vector2(400f, 64f));
        // Set before the click, as the text present when editing starts is what Escape brings
        // back.
        field.text = "keep";
        screen.Driver.Click("Field");
        screen.Driver.Type("zz");
        screen.Driver.Press(KeyCode.Escape);
        Assert.Equal("keep", field.text);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void SliderFollowsThePointerAndClampsWholeNumbers()
    {
        using var screen = new UiTestScreen();
        var slider = UiFactory.Slider(screen.Root, "Volume", new Vector2(400f, 32f), Color.green);
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var rect = slider.rectTransform.GetWorldRect();
        // 0.73 of the width on a range up to 10 gives 7.3, which wholeNumbers rounds to 7. The
        // fill then follows the rounded value, 7 / 10 = 0.7, not the pointer.
        screen.Driver.ClickAt(new Vector2(rect.xMin + rect.width * 0.73f, rect.center.y));
        Assert.Equal(7f, slider.value);
        Assert.Equal(0.7f, slider.fillRect!.anchorMax.x, 4);
        // Values set from code are held to the range as well, so 25 ends at 10.
        slider.value = 25f;
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void DropdownOpensItsListAndAClickOnAnOptionSelectsIt()
    {
        using var screen = new UiTestScreen();
        var button = UiFactory.Button(screen.Root, "Mode", "", new Vector2(300f, 60f), Color.gray);
        var dropdown = button.gameObject.AddComponent<Dropdown>();
        // Removes just the Button component; its object, graphic and label stay and serve the
        // dropdown, which then takes the click alone.
        Object.DestroyImmediate(button);
        dropdown.captionText = button.GetComponentInChildren<Text>();
        dropdown.AddOptions(["Solo", "Duo", "Squad"]);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        screen.Driver.Click("Mode");
        Assert.True(dropdown.IsExpanded);
        // Items are named by zero-based index, so "Item 2" is the third option, Squad. Choosing it
        // reports the index, updates the caption and closes the list.
        screen.Driver.Click("Item 2");
        Assert.Equal([2], chosen);
        Assert.Equal("Squad", dropdown.captionText!.text);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void ButtonTintsItsGraphicWhilePressedAndDisabled()
    {
        using var screen = new UiTestScreen();
        var button = UiFactory.Button(screen.Root, "Ok", "Ok", new Vector2(200f, 60f), Color.white);
        // The driver's Click would release at once, so the test works the mouse itself to hold the
        // button down.
        var input = screen.Host.ScriptedInput;
        input.MoveMouse(screen.Driver.CenterOf("Ok"));
        screen.Driver.Frames(1);
        input.MouseDown();
        // The colour is compared exactly, so a tint still on its way would fail; the same wait
        // follows the disabling below.
        screen.Driver.Seconds(0.2f);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.canvasRendererColor);
        input.MouseUp();
        // The pointer still rests on the button, so the disabled colour has to win over any hover
        // colour.
        button.interactable = false;
        screen.Driver.Seconds(0.2f);
        Assert.Equal(button.colors.disabledColor, button.targetGraphic.canvasRendererColor);
    }

    [Fact]
    public void GreyEffectTurnsTheDrawnColourGrey()
    {
        using var screen = new UiTestScreen();
        var image = UiFactory.Panel(screen.Root, "Icon", new Vector2(100f, 100f), new Color(1f, 0f, 0f));
        var effect = image.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = 1f;
        var grey = image.FinalColor(1f);
        // Equal channels are what make a colour grey, so the test does not fix how bright it is.
        // With the factor at 0 the original red must come back unchanged.
        Assert.Equal(grey.r, grey.g, 4);
        Assert.Equal(grey.g, grey.b, 4);
        effect.effectFactor = 0f;
        Assert.Equal(new Color(1f, 0f, 0f), image.FinalColor(1f));
    }

    [Fact]
    public void CanvasGroupAlphaFadesEverythingUnderIt()
    {
        using var screen = new UiTestScreen();
        var panel = UiFactory.Panel(screen.Root, "Panel", new Vector2(300f, 300f), Color.white);
        var inner = UiFactory.Panel(panel.transform, "Inner", new Vector2(100f, 100f), Color.white);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // Alphas multiply up the tree: 0.5 on the inner panel times 0.5 on its parent gives 0.25.
        Assert.Equal(0.25f, CanvasGroup.AlphaAt(inner.transform), 5);
        // Asking about a name that does not exist answers false instead of throwing.
        Assert.False(screen.Driver.IsShown("Nothing"));
    }

    [Fact]
    public void ListenerRemovedDuringARaiseIsSkippedAndOneAddedWaits()
    {
        var raised = new List<string>();
        var evt = new Button.ButtonClickedEvent();
        // Kept in variables because RemoveListener needs the same delegate that was added.
        Action second = () => raised.Add("second");
        Action third = () => raised.Add("third");
        // Runs first and edits the list while it is being raised. The removed listener, whose turn
        // has not come, must be skipped, and the new one must wait for a later raise.
        evt.AddListener(() =>
        {
            raised.Add("first");
            evt.RemoveListener(second);
            evt.AddListener(third);
        });
        evt.AddListener(second);
        evt.Invoke();
        Assert.Equal(["first"], raised);
        raised.Clear();
        // Without this, the first listener would run again and third would already be in the list.
        // Clearing both leaves exactly one expected call.
        evt.RemoveAllListeners();
        evt.AddListener(third);
        evt.Invoke();
        Assert.Equal(["third"], raised);
    }
}
