/*
 * Runs the menu tutorial overlay on small hand-built screens. A StepKeyComponent gives a control a
 * step number; the controller moves the control into tutorialMenuContain, and the tap puts it back
 * under its parent and lets the tutorial go on. Tests either activate the tutorial and let host
 * frames run it, or fill listStepKeyComponent and step by hand and call a single GetButton method.
 * Delegates such as Markers and SavedStep are set before activation, because the run begins with
 * it. A running tutorial holds the shared back key block and the user's tutorial flag, and must
 * release both when it ends.
 */
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Tests.Foundation;
using Client.Tutorial.Menu;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Tutorial.Menu;

/// <summary>The menu tutorials' overlay: lifting a control by its marker, the tap that puts it back, hints, and the ad-box tutorial.</summary>
public sealed class MenuTutorialTests : FoundationTest
{
    /// <summary>
    /// Plays the shop's ad box: the test sets the item, popup and text step by hand, and the
    /// counters record what the tutorial called.
    /// </summary>
    private sealed class FakeAdBox : IAdBoxTutorialTarget
    {
        public GameObject? Item { get; set; }
        public StepKeyComponent? ItemMarker { get; set; }
        public GameObject? ConfirmPopup { get; set; }
        /// <summary>
        /// Starts at 2, the value that later counts as the texts having been read, so the popup's
        /// button would be lifted too early if the tutorial did not reset it.
        /// </summary>
        public int TutorialTextStep { get; set; } = 2;
        public int Resets { get; private set; }
        /// <summary>
        /// Null until the tutorial calls in, which lets the test tell a call with false from no
        /// call at all.
        /// </summary>
        public bool? ShownWithUpgrade { get; private set; }
        public event Action? OnClaimAdBox;

        public void ResetTutorialTexts()
        {
            Resets++;
            TutorialTextStep = 0;
        }

        public void ShowingTutorialAdBox(bool hasUpgradeBox) => ShownWithUpgrade = hasUpgradeBox;

        public void Claim() => OnClaimAdBox?.Invoke();
    }

    public MenuTutorialTests() => _ = ApplicationUser.Instance;

    /// <summary>
    /// The row and the control sit off centre, so a control put back at a default position would
    /// fail the position check.
    /// </summary>
    private static (RectTransform Screen, Button Control) Screen()
    {
        var canvas = UiFactory.Canvas("Menu");
        var row = UiFactory.Rect(canvas.transform, "Row", new Vector2(600f, 200f), new Vector2(100f, 50f));
        var control = UiFactory.Button(row, "Control", "Go", new Vector2(200f, 80f), Color.white, new Vector2(-120f, 10f));
        // The neighbour starts disabled so that a test can see the tutorial enable it.
        UiFactory.Button(row, "Other", "Other", new Vector2(200f, 80f), Color.white, new Vector2(120f, 10f)).interactable = false;
        return (row, control);
    }

    /// <summary>
    /// The lift is 60 for each line past the fourth, so 6 lines give 2 times 60, or 120, and 4
    /// lines give 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(5, 60f)]
    [InlineData(6, 120f)]
    public void AHintOfMoreThanFourLinesMovesUpSixtyUnitsForEachLineBeyond(int lines, float lift) =>
        Assert.Equal(lift, MenuTutorialController.HintLift(lines));

    [Fact]
    public void ATappedControlGoesBackUnderItsParentWhereItStoodWithItsNeighboursEnabledAndTheHandHidden()
    {
        var (row, control) = Screen();
        StepKeyComponent.Mark(control.gameObject, 4);
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        // The search runs when the tutorial asks for markers, and includes inactive objects.
        tutorial.Markers = () => Object.FindObjectsOfType<StepKeyComponent>(true);
        tutorial.SavedStep = () => 0;
        // From step 3 the run goes on to lift the control marked 4.
        tutorial.step = 3;
        // The world position is kept, since the control changes parent twice before it is
        // compared.
        var before = control.transform.position;
        tutorial.gameObject.SetActive(true);
        Host.Step();

        Assert.Same(tutorial.tutorialMenuContain, control.transform.parent);
        Assert.True(tutorial.handle!.gameObject.activeSelf);
        // the hand is a pointing hand's picture, not a badge
        Assert.Equal("ui:HAND", tutorial.handle.GetComponent<Image>()!.sprite?.name);
        Assert.True(Utils.BackKeyBlocked && ApplicationUser.Instance.isTutorial);

        control.onClick.Invoke();

        Assert.Same(row, control.transform.parent);
        Assert.Equal(before, control.transform.position);
        // The neighbour was created disabled, so the tutorial leaves the row's buttons enabled
        // rather than restoring their earlier state.
        Assert.All(row.GetComponentsInChildren<Button>(), b => Assert.True(b.interactable));
        Assert.False(tutorial.handle.gameObject.activeSelf);
        // The click puts the control back at once, but the step number moves in a later frame.
        Host.RunUntil(() => tutorial.step == 6, 10);
        Assert.Equal(6, tutorial.step);
    }

    [Fact]
    public void TheTabStepLiftsTheFirstTabHidesTheOthersPicturesAndTheTapGivesTheirColoursBack()
    {
        var canvas = UiFactory.Canvas("Menu");
        var bar = UiFactory.Rect(canvas.transform, "Tabs", new Vector2(900f, 120f));
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var tab = UiFactory.Rect(bar, "Tab_" + i, new Vector2(200f, 100f), new Vector2(-300f + 300f * i, 0f));
            UiFactory.Panel(tab, "Icon", new Vector2(80f, 80f), new Color(0.2f, 0.4f, 0.9f));
            return tab.gameObject.AddComponent<Client.Foundation.UI.Toggles.ToggleInHome>();
        }).ToArray();
        // The marker is on the bar, not on a tab: the step itself picks the first tab beneath it.
        StepKeyComponent.Mark(bar.gameObject, 2);
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        // The tutorial object is not activated here, so its marker list is filled by hand to call
        // one step on its own.
        tutorial.listStepKeyComponent = [.. Object.FindObjectsOfType<StepKeyComponent>(true)];
        tutorial.step = 2;

        Assert.True(tutorial.GetButtonMenu());

        Assert.Same(tutorial.tutorialMenuContain, tabs[0].transform.parent);
        // The other tabs are hidden by clearing their image colours, so the tutorial has to
        // remember each colour to give it back after the tap.
        Assert.All(tabs.Skip(1).SelectMany(t => t.GetComponentsInChildren<Image>()), i => Assert.Equal(Color.clear, i.color));
        tabs[0].onClick.Invoke();
        Assert.Same(bar, tabs[0].transform.parent);
        Assert.All(tabs.Skip(1).SelectMany(t => t.GetComponentsInChildren<Image>()), i => Assert.Equal(new Color(0.2f, 0.4f, 0.9f), i.color));
        // This flag is how the tap tells the waiting step that it may go on.
        Assert.True(tutorial.nexStep);
    }

    /// <summary>
    /// Unlike a step that puts the hand on the control, this one keeps the hand directly in the
    /// overlay and copies the control's world position to it.
    /// </summary>
    [Fact]
    public void TheLevelUpStepLeavesTheHandWhereTheControlStandsAndAStepWithoutItsControlFindsNothing()
    {
        var (_, control) = Screen();
        StepKeyComponent.Mark(control.gameObject, 5);
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        tutorial.listStepKeyComponent = [.. Object.FindObjectsOfType<StepKeyComponent>(true)];
        var at = control.transform.position;
        tutorial.step = 5;

        Assert.True(tutorial.GetButtonLevelUp());

        Assert.Same(tutorial.tutorialMenuContain, tutorial.handle!.parent);
        Assert.Equal(at, tutorial.handle.position);
        // Only a marker numbered 5 exists, so the box step and step 9 find no control and return
        // false instead of throwing. A null card counts as not active.
        Assert.False(tutorial.GetButtonBox());
        tutorial.step = 9;
        Assert.False(tutorial.GetButtonMenu());
        Assert.False(MenuTutorialController.CheckOpencardIsActive(null));
    }

    [Fact]
    public void ASavedStepOfSixWaitsASecondThenEndsAndGivesTheBackKeyBack()
    {
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        tutorial.Markers = () => [];
        // With 6 saved there is nothing left to lift, so an empty marker list is enough to reach
        // the end.
        tutorial.SavedStep = () => 6;
        tutorial.gameObject.SetActive(true);

        Assert.True(Host.RunUntil(() => tutorial.isDone, 200));

        // A run that ends this way leaves the step at 100, outside the numbers used for controls.
        Assert.Equal(100, tutorial.step);
        Assert.False(tutorial.tutorialMenuContain.gameObject.activeSelf);
        Assert.False(Utils.BackKeyBlocked || ApplicationUser.Instance.isTutorial);
    }

    [Fact]
    public void TheWelcomeHintWaitsForItsSkipThenTheStepsGoOn()
    {
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        tutorial.Markers = () => [];
        tutorial.SavedStep = () => 0;
        tutorial.gameObject.SetActive(true);
        Host.Step();

        Assert.True(tutorial.dialog!.activeSelf);
        Assert.Equal(1, tutorial.step);
        // Invoke raises the click although the button is still counting down at this point, so the
        // hint closes without the wait that the next test measures.
        tutorial.skipButton!.onClick.Invoke();
        Host.Step();

        Assert.False(tutorial.dialog.activeSelf);
    }

    [Fact]
    public void TheWelcomeHintsSkipCountsDownItsSecondsBeforeItCanBePressed()
    {
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        tutorial.Markers = () => [];
        tutorial.SavedStep = () => 0;
        tutorial.gameObject.SetActive(true);
        Host.Step();
        var skip = tutorial.skipButton!;
        var caption = skip.GetComponentInChildren<Text>()!;

        Assert.Equal((false, "2"), (skip.interactable, caption.text));
        // After two seconds the button is still locked; it opens within the following 0.4, when
        // the caption changes from a number to its text.
        Host.RunFor(2.0);
        Assert.False(skip.interactable);
        Host.RunFor(0.4);

        Assert.Equal((true, "Got it!"), (skip.interactable, caption.text));
    }

    /// <summary>
    /// The rocket may sit in either slot of the pair. With it, the select button marked 6 is lifted
    /// at once; without it, the marked hero panel is lifted and the hand goes to the first slot.
    /// </summary>
    [Theory]
    [InlineData(SkillType.SUPER_ROCKET, SkillType.SHIELD, "HeroSelect")]
    [InlineData(SkillType.SHIELD, SkillType.SUPER_ROCKET, "HeroSelect")]
    [InlineData(SkillType.SHIELD, SkillType.LASER, "HeroSkill_0")]
    public void WithTheRocketAlreadyInASlotTheSkillStepJumpsStraightToTheLastControl(SkillType first, SkillType second, string lifted)
    {
        var canvas = UiFactory.Canvas("Menu");
        var panel = UiFactory.Rect(canvas.transform, "HeroPanel", new Vector2(900f, 200f), new Vector2(0f, -300f));
        // The expected name HeroSkill_0 in the data above depends on this prefix, so changing the
        // prefix means changing the data.
        var slot0 = UiFactory.Button(panel, MenuTutorialController.SkillSlotPrefix + "0", "", new Vector2(400f, 60f), Color.white, new Vector2(-220f, 0f));
        var slot1 = UiFactory.Button(panel, MenuTutorialController.SkillSlotPrefix + "1", "", new Vector2(400f, 60f), Color.white, new Vector2(220f, 0f));
        var select = UiFactory.Button(canvas.transform, "HeroSelect", "Use", new Vector2(300f, 80f), Color.white, new Vector2(200f, 0f));
        StepKeyComponent.Mark(panel.gameObject, 2);
        StepKeyComponent.Mark(select.gameObject, 6);
        var tutorial = MenuTutorialController.Build<MenuTutorialController>("Tutorial");
        tutorial.Markers = () => Object.FindObjectsOfType<StepKeyComponent>(true);
        tutorial.SavedStep = () => 5;
        tutorial.ShowSkillPanel = () => { };
        tutorial.HeroSkillPair = () => [first, second];
        tutorial.gameObject.SetActive(true);
        Host.Step();
        // Closes the hint that comes before the skill step; nothing is lifted until then.
        tutorial.skipButton!.onClick.Invoke();

        Assert.True(Host.RunUntil(() => tutorial.handle!.gameObject.activeSelf, 20));
        // The hand is made a child of the control it points at, so its parent's name tells which
        // control was chosen.
        Assert.Equal(lifted, tutorial.handle!.parent!.name);
        if (lifted == "HeroSelect")
        {
            // the list is never opened: the tap on the last control ends the tutorial
            select.onClick.Invoke();
            Assert.True(Host.RunUntil(() => tutorial.isDone, 10));
            // Finishing by this tap leaves the step at 6, not at the 100 of a run that starts from
            // a saved 6.
            Assert.Equal(6, tutorial.step);
            Assert.Same(canvas.transform, select.transform.parent);
        }
        else
        {
            // The whole panel is lifted, so the second slot comes along and has to be disabled to
            // leave the first as the one to tap.
            Assert.Same(tutorial.tutorialMenuContain, panel.parent);
            Assert.False(slot1.interactable);
            Assert.False(tutorial.isDone);
        }
        Assert.True(slot0.interactable);
    }

    /// <summary>
    /// The battle count is compared for equality: a player who is already at 4 no longer gets the
    /// tutorial, even if it was not passed.
    /// </summary>
    [Theory]
    [InlineData(true, 3, false, true)]
    [InlineData(true, 2, false, false)]
    [InlineData(true, 4, false, false)]
    [InlineData(true, 3, true, false)]
    [InlineData(false, 3, false, false)]
    public void TheAdBoxTutorialStartsOnlyAtExactlyThreeBattlesWithTheSwitchOnAndNotYetPassed(bool on, int battles, bool passed, bool starts) =>
        Assert.Equal(starts, MenuAdBoxTutorial.ShouldStart(on, battles, passed));

    [Fact]
    public void TheAdBoxTutorialLeadsFromTheItemThroughThePopupsTextsToTheClaimAndSavesItPassed()
    {
        var shop = UiFactory.Canvas("Shop");
        var item = UiFactory.Button(shop.transform, "AdBoxItem", "Ad box", new Vector2(300f, 300f), Color.white);
        var box = new FakeAdBox { Item = item.gameObject, ItemMarker = StepKeyComponent.Mark(item.gameObject, MenuAdBoxTutorial.ItemStep) };
        var saved = 0;
        var tutorial = MenuAdBoxTutorial.Build<MenuAdBoxTutorial>("AdBoxTutorial");
        // With no markers from the scene, the item and the popup's button have to be reached
        // through Target.
        tutorial.Markers = () => [];
        tutorial.Target = box;
        tutorial.SavePassed = () => saved++;
        tutorial.gameObject.SetActive(true);

        // the item's screen is given time to turn to the item before it is lifted
        Assert.True(Host.RunUntil(() => item.transform.parent == tutorial.tutorialMenuContain, 600));
        item.onClick.Invoke();
        var popup = UiFactory.Canvas("ConfirmAdBox");
        var take = UiFactory.Button(popup.transform, "TakeBox", "Take", new Vector2(300f, 90f), Color.white);
        StepKeyComponent.Mark(take.gameObject, MenuAdBoxTutorial.PopupStep);
        // The popup is handed over after the item's tap, because the tutorial waits for it to
        // appear before going on.
        box.ConfirmPopup = popup.gameObject;
        Host.Step();
        Host.Step();

        Assert.Equal((1, (bool?)false), (box.Resets, box.ShownWithUpgrade));
        // While the popup's texts are being read the overlay is off, and it returns once the text
        // step reaches 2.
        Assert.False(tutorial.tutorialMenuContain.gameObject.activeSelf);
        box.TutorialTextStep = 2;
        Host.Step();
        Host.Step();
        Assert.True(tutorial.tutorialMenuContain.gameObject.activeSelf);
        Assert.Same(tutorial.tutorialMenuContain, take.transform.parent);

        take.onClick.Invoke();
        Host.Step();
        Assert.False(tutorial.tutorialMenuContain.gameObject.activeSelf);
        // Taking the box does not save yet. The claim event does, so a player who leaves before
        // claiming has not passed the tutorial.
        Assert.Equal(0, saved);
        box.Claim();
        Assert.True(Host.RunUntil(() => tutorial.isDone, 10));

        Assert.Equal(1, saved);
        Assert.False(Utils.BackKeyBlocked || ApplicationUser.Instance.isTutorial);
    }
}
