using System.Collections;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Toggles;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tutorial.Menu;

/// <summary>
/// The menu tutorials' base: a full-screen overlay over the menu that lifts the one control of the current step
/// into itself, so that it alone stays visible and tappable, points a hand at it and moves on when it is tapped. It
/// finds controls only through their step markers and puts every control back under its own parent.
/// </summary>
public class MenuTutorialController : MonoBehaviour
{
    /// <summary>Lines a hint may wrap into before its box moves up, and by how much for each line beyond.</summary>
    public const int HintLinesKept = 4;
    public const float HintLiftPerLine = 60f;

    public Canvas? thisCanvas;
    public RectTransform tutorialMenuContain = null!;
    public GameObject? stepButton;
    public Transform? parentCurent;
    public RectTransform? textContain;
    public Text? textHelp;
    public Button? skipButton;

    /// <summary>The hint's skip waits out its countdown, its seconds on the button, before it can be pressed.</summary>
    public Client.Tutorial.Hints.HintCountdown SkipCountdown { get; } = new();
    public GameObject? dialog;
    public RectTransform? handle;
    public StepKeyComponent? stepkey;
    public List<StepKeyComponent> listStepKeyComponent = [];
    public List<Selectable> listButtonDisable = [];
    public bool nexStep;
    public int step;
    public bool isDone;
    public Vector2 textContainAnchorPosCurent;
    public GameObject? ComponentNextStep;
    private readonly HashSet<Button> hooked = [];

    /// <summary>Where the markers are searched; every marker of the open scenes when none is set.</summary>
    public Func<IEnumerable<StepKeyComponent>> Markers { get; set; } = () => FindObjectsOfType<StepKeyComponent>(true);

    /// <summary>The saved tutorial step of the current local account.</summary>
    public Func<int> SavedStep { get; set; } = () => Client.PlayerData.Accounts.UserDataFakeManager.IsAlive ? Client.PlayerData.Accounts.UserDataFakeManager.Instance.TutorialCurrentStep() : 0;

    /// <summary>
    /// Builds the overlay, the hint dialog with its skip button and the hand under a canvas of its own, inactive:
    /// activating its object starts the tutorial.
    /// </summary>
    public static T Build<T>(string name, Transform? parent = null) where T : MenuTutorialController, new()
    {
        var canvas = UiFactory.Canvas(name, sortingOrder: 60);
        canvas.gameObject.SetActive(false);
        if (parent is not null)
            canvas.transform.SetParent(parent, false);
        var tutorial = canvas.gameObject.AddComponent<T>();
        tutorial.thisCanvas = canvas;
        var contain = UiFactory.Stretch(canvas.transform, "TutorialMenuContain");
        contain.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        tutorial.tutorialMenuContain = contain;
        var box = UiFactory.Panel(contain, "HintDialog", new Vector2(900f, 260f), HomeLook.CardColor, 24f, new Vector2(0f, -300f));
        tutorial.dialog = box.gameObject;
        tutorial.textContain = box.rectTransform;
        tutorial.textHelp = HomeLook.Label(box.transform, "HintText", "", 34, new Vector2(840f, 180f), new Vector2(0f, 20f), HomeLook.Ink);
        tutorial.textHelp.horizontalOverflow = HorizontalWrapMode.Wrap;
        tutorial.skipButton = UiFactory.Button(box.transform, "TutorialSkip", LocalizeDrelMgr.GetWork(ELDrel.MT_GOT_IT), new Vector2(420f, 60f), HomeLook.Confirm, new Vector2(0f, -95f));
        tutorial.skipButton.onClick.AddListener(tutorial.OnSkip);
        tutorial.dialog.SetActive(false);
        tutorial.handle = MenuIcons.Icon(contain, "TutorialHand", MenuIcons.Hand, 72f, Vector2.zero).rectTransform;
        tutorial.handle.gameObject.SetActive(false);
        return tutorial;
    }

    protected override void OnEnable()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.isTutorial = true;
        Utils.BackKeyBlocked = true;
        SetUp();
    }

    /// <summary>The set-up: the hint box's place, the overlay shown and the step routine started.</summary>
    protected virtual void SetUp()
    {
        if (textContain is not null)
            textContainAnchorPosCurent = textContain.anchoredPosition;
        tutorialMenuContain.gameObject.SetActive(true);
        StartCoroutine(StepRoutine());
    }

    private IEnumerator StepRoutine()
    {
        listStepKeyComponent = [.. Markers()];
        LoadStep();
        while (!isDone)
        {
            var before = step;
            yield return ProcessStep(step);
            if (step == before)
                yield return null;
        }
    }

    /// <summary>Takes the saved tutorial step when it is 6, 7 or 8.</summary>
    public virtual void LoadStep()
    {
        var saved = SavedStep();
        if (saved is >= 6 and <= 8)
            step = saved;
    }

    /// <summary>The routine of a step; a step without one ends at once.</summary>
    public virtual IEnumerator ProcessStep(int current)
    {
        GetComponentNextStep(current);
        return current switch
        {
            0 => Step0(),
            1 => Step1(),
            2 => Step2(),
            3 => StepButton(4, 4),
            4 => Next(5),
            5 => StepButton(6, 6, end: true),
            6 => Step6(),
            // A saved step of 7 or 8 has nothing left to show: the overlay goes rather than blocking the menu.
            7 or 8 => EndAtOnce(),
            _ => Nothing(),
        };
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private IEnumerator Step0()
    {
        step = 1;
        ShowTextStep(ELXo.TUTORIAL_MENU);
        yield return new WaitUntil(() => skipButton is null || !skipButton.gameObject.activeSelf);
        nexStep = false;
    }

    private IEnumerator Step1()
    {
        step = 2;
        // The hero screen builds its page when first shown: it comes forward before its marker is looked for.
        ShowSkillPanel();
        yield return null;
        // The hero screen announces the hero the first reward just gave: the player sees and closes that first, with
        // the overlay put away, and the lesson goes on over the screen the announcement leaves.
        // (the skill the reward gave follows the hero a frame or two later: the lesson waits until none comes)
        for (var quiet = 0; quiet < UnlockGraceFrames; quiet++)
        {
            if (UnlockShowing())
            {
                tutorialMenuContain.gameObject.SetActive(false);
                quiet = -1;
            }
            yield return null;
        }
        tutorialMenuContain.gameObject.SetActive(true);
        yield return new WaitUntil(() => CheckListSkillReady(2));
        yield return null;
        GetSkillButton();
        yield return new WaitUntil(() => nexStep);
        nexStep = false;
    }

    private IEnumerator Step2()
    {
        step = 3;
        nexStep = false;
        yield return new WaitUntil(GetListViewButton);
        yield return new WaitUntil(() => nexStep);
        nexStep = false;
    }

    /// <summary>
    /// The skill-slot step: with the rocket already in one of the hero's slots the tutorial jumps to the step-6
    /// control; otherwise the hero's skill panel is lifted with the other slot disabled and the hand on the first slot.
    /// </summary>
    public void GetSkillButton()
    {
        stepkey = listStepKeyComponent.FirstOrDefault(m => m && m.step == 2);
        if (stepkey is null)
            return;
        stepButton = stepkey.Key;
        var slots = SkillSlots(stepButton);
        // the choice refuses a skill the other slot holds, so a rocket in the second slot cannot be moved to the first
        if (HeroSkillPair() is { } pair && Array.IndexOf(pair, SkillType.SUPER_ROCKET) >= 0 || slots.Count == 0)
        {
            nexStep = true;
            step = 5;
            return;
        }
        foreach (var other in slots.Skip(1))
        {
            other.interactable = false;
            listButtonDisable.Add(other);
        }
        Hook(slots[0]);
        parentCurent = stepButton.transform.parent;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(slots[0].transform);
    }

    /// <summary>
    /// The skill-card step: the skill list's marker gives the list; the rocket's card alone stays tappable, the hand
    /// on it. False while the list is not open.
    /// </summary>
    public bool GetListViewButton()
    {
        var markers = Markers().Where(m => m && m.isActiveAndEnabled).ToList();
        var list = markers.LastOrDefault(m => m.step == step);
        foreach (var marker in markers.Where(m => m.step != step && !listStepKeyComponent.Contains(m)))
            listStepKeyComponent.Add(marker);
        if (list is null)
            return false;
        stepButton = list.Key;
        Button? rocket = null;
        foreach (var card in stepButton.GetComponentsInChildren<Button>().Where(b => b.name.StartsWith(SkillCardPrefix, StringComparison.Ordinal)))
        {
            if (card.name == SkillCardPrefix + SkillType.SUPER_ROCKET)
            {
                rocket = card;
                continue;
            }
            card.interactable = false;
            listButtonDisable.Add(card);
        }
        if (rocket is null)
            return false;
        rocket.interactable = true;
        Hook(rocket);
        parentCurent = stepButton.transform.parent;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(rocket.transform);
        return true;
    }

    /// <summary>The name a skill card of the skill list carries, before its skill's name.</summary>
    public const string SkillCardPrefix = "ChoiceCard_";

    /// <summary>The name a hero's skill slot carries, before its number.</summary>
    public const string SkillSlotPrefix = "HeroSkill_";

    private static List<Button> SkillSlots(GameObject panel) =>
        [.. panel.GetComponentsInChildren<Button>(true).Where(b => b.name.StartsWith(SkillSlotPrefix, StringComparison.Ordinal)).OrderBy(b => b.name, StringComparer.Ordinal)];

    /// <summary>Brings the screen of the hero's skill panel forward, so the lifted panel stands where the player sees it.</summary>
    public Action ShowSkillPanel { get; set; } = () => NewHomeScreen.Instance?.MoveToTab(HomeTabs.HeroTab);

    /// <summary>Frames without an announcement after which the next one is not waited for.</summary>
    public const int UnlockGraceFrames = 10;

    private static bool UnlockShowing() => FindObjectsOfType<Client.Menu.Collection.CollectionScreen>(true).Any(s => s.Unlock is { IsOpen: true });

    /// <summary>The skill in the shown hero's first slot.</summary>
    public Func<SkillType[]?> HeroSkillPair { get; set; } = () =>
        FindObjectOfType<Client.Menu.Collection.CollectionScreen>() is { CurrentHeroCard.Model: { } hero } screen
            ? screen.SkillPair((HeroType)hero.Type) : null;

    private IEnumerator Next(int next)
    {
        step = next;
        yield return null;
    }

    private IEnumerator StepButton(int marker, int next, bool end = false)
    {
        step = marker;
        GetButton();
        step = next;
        yield return new WaitUntil(() => nexStep);
        nexStep = false;
        if (end)
            DisableTutorial();
    }

    private IEnumerator EndAtOnce()
    {
        DisableTutorial();
        yield break;
    }

    private IEnumerator Step6()
    {
        step = 100;
        yield return new WaitForSeconds(1f);
        DisableTutorial();
    }

    protected override void Update() => TickSkipCountdown();

    protected void TickSkipCountdown()
    {
        if (skipButton is null || !skipButton.gameObject.activeInHierarchy)
            return;
        SkipCountdown.Tick(Time.deltaTime);
        ShowSkipCountdown();
    }

    private void ShowSkipCountdown()
    {
        if (skipButton is null)
            return;
        skipButton.interactable = SkipCountdown.CanClick;
        if (skipButton.GetComponentInChildren<Text>() is { } caption)
            caption.text = SkipCountdown.SecondsShown is { } seconds
                ? seconds.ToString(NumberCulture.Current)
                : LocalizeDrelMgr.GetWork(ELDrel.MT_GOT_IT);
    }

    /// <summary>The hint dismissed by the player: the skip control goes away.</summary>
    public void OnSkip()
    {
        skipButton?.gameObject.SetActive(false);
        dialog?.SetActive(false);
    }

    /// <summary>Highlights the control of the current step: the last marker of the step wins; false when there is none.</summary>
    public bool GetButton()
    {
        // the hero and skill tabs each build a collection screen: the marker on the one showing wins
        if (CurrentMarker() is { } marker)
            stepButton = marker.Key;
        if (stepButton is null)
            return false;
        if (stepButton.GetComponent<Button>() is { } button)
        {
            // the lifted control is the only way on: the hero's "Use" is greyed for the hero already in use
            button.interactable = true;
            Hook(button);
        }
        parentCurent = stepButton.transform.parent;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(stepButton.transform);
        return true;
    }

    /// <summary>As <see cref="GetButton"/>, with the hand left where the control stands in the world instead of on it.</summary>
    public bool GetButtonLevelUp()
    {
        if (CurrentMarker() is not { } marker)
            return false;
        stepButton = marker.Key;
        if (stepButton.GetComponent<Button>() is { } button)
            Hook(button);
        parentCurent = stepButton.transform.parent;
        var at = stepButton.transform.position;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(at);
        return true;
    }

    /// <summary>Lifts the battle-key button inside the current step's marker and hooks it; false when there is none.</summary>
    public bool GetButtonBox()
    {
        if (CurrentMarker()?.Key.GetComponentInChildren<BattleKeyButton>(true) is not { } box || box.GetComponent<Button>() is not { } button)
            return false;
        stepButton = box.gameObject;
        Hook(button);
        parentCurent = stepButton.transform.parent;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(stepButton.transform);
        return true;
    }

    // The tab icons hidden by GetButtonMenu with their colours, given back by the tap.
    private readonly List<(Image Image, Color Color)> hiddenImages = [];

    /// <summary>
    /// The home's tab toggles inside the current step's marker: every one but the first has its pictures hidden (their
    /// colours kept for the tap to give back), the first is lifted and hooked; false when the marker holds none.
    /// </summary>
    public bool GetButtonMenu()
    {
        if (CurrentMarker() is not { } marker)
            return false;
        var toggles = marker.Key.GetComponentsInChildren<ToggleInHome>(true);
        if (toggles.Length == 0)
            return false;
        foreach (var other in toggles.Skip(1))
        {
            foreach (var image in other.GetComponentsInChildren<Image>(true))
            {
                hiddenImages.Add((image, image.color));
                image.color = Color.clear;
            }
        }
        stepButton = toggles[0].gameObject;
        Hook(toggles[0]);
        parentCurent = stepButton.transform.parent;
        stepButton.transform.SetParent(tutorialMenuContain, true);
        SetHandPosition(stepButton.transform);
        return true;
    }

    private StepKeyComponent? CurrentMarker()
    {
        var markers = listStepKeyComponent.Where(m => m && m.step == step).ToList();
        return markers.LastOrDefault(m => m.gameObject.activeInHierarchy) ?? markers.LastOrDefault();
    }

    /// <summary>The hand at a place in the world, drawn over the overlay.</summary>
    public void SetHandPosition(Vector3 world)
    {
        if (handle is null)
            return;
        handle.SetParent(tutorialMenuContain, false);
        handle.position = world;
        handle.SetAsLastSibling();
        handle.gameObject.SetActive(true);
    }

    /// <summary>The hand's anchor and pivot as a control's corner placing leaves them.</summary>
    public void ResetTranform()
    {
        if (handle is null)
            return;
        handle.anchorMax = Vector2.one;
        handle.pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Whether a card reveal is showing.</summary>
    public static bool CheckOpencardIsActive(POpenCard? card) => card is not null && card && card.isActiveAndEnabled;

    public void DisableThis() => DisableTutorial();

    protected void Hook(Button button)
    {
        if (hooked.Add(button))
            button.onClick.AddListener(OnButtonClick);
    }

    /// <summary>The hand on a control, drawn over it.</summary>
    public void SetHandPosition(Transform target)
    {
        if (handle is null)
            return;
        handle.SetParent(target, false);
        // on the control's top right corner, so its caption stays readable
        handle.anchorMin = handle.anchorMax = Vector2.one;
        handle.pivot = new Vector2(0.5f, 0.5f);
        handle.anchoredPosition = Vector2.zero;
        handle.SetAsLastSibling();
        handle.gameObject.SetActive(true);
    }

    /// <summary>The tap on a highlighted control: it goes back to its parent where it stood, and the step moves on.</summary>
    public void OnButtonClick()
    {
        foreach (var button in listButtonDisable)
            button.interactable = true;
        listButtonDisable.Clear();
        foreach (var (image, color) in hiddenImages)
        {
            if (image)
                image.color = color;
        }
        hiddenImages.Clear();
        if (stepButton is not null && parentCurent is not null)
            stepButton.transform.SetParent(parentCurent, true);
        if (parentCurent is not null)
        {
            foreach (var button in parentCurent.GetComponentsInChildren<Button>())
                button.interactable = true;
        }
        if (handle is not null)
        {
            handle.SetParent(tutorialMenuContain, false);
            handle.gameObject.SetActive(false);
        }
        nexStep = true;
    }

    /// <summary>How far a hint box of so many lines moves up from its authored place.</summary>
    public static float HintLift(int lines) => lines > HintLinesKept ? HintLiftPerLine * lines - HintLiftPerLine * HintLinesKept : 0f;

    public virtual void ShowTextStep(ELXo key)
    {
        dialog?.SetActive(true);
        skipButton?.gameObject.SetActive(true);
        SkipCountdown.TurnOn(false);
        ShowSkipCountdown();
        if (textHelp is null || textContain is null)
            return;
        textHelp.text = LocalizeXoMgr.GetWork(key);
        textHelp.gameObject.SetActive(true);
        textContain.anchoredPosition = textContainAnchorPosCurent + new Vector2(0f, HintLift(textHelp.lineCount));
    }

    /// <summary>Runs once when the tutorial has run to its end.</summary>
    public Action? Finished { get; set; }

    public void DisableTutorial()
    {
        if (!isDone)
        {
            var finished = Finished;
            Finished = null;
            finished?.Invoke();
        }
        isDone = true;
        tutorialMenuContain.gameObject.SetActive(false);
        enabled = false;
    }

    /// <summary>Whether a marker under every marker known serves the step (inactive ones included).</summary>
    public bool CheckListSkillReady(int forStep)
    {
        listStepKeyComponent = [.. Markers()];
        return listStepKeyComponent.Any(m => m.step == forStep);
    }

    private void GetComponentNextStep(int current) => ComponentNextStep = listStepKeyComponent.FirstOrDefault(m => m && m.step == current + 2)?.Key;

    protected override void OnDisable()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.isTutorial = false;
        Utils.BackKeyBlocked = false;
        if (tutorialMenuContain)
            tutorialMenuContain.gameObject.SetActive(false);
    }
}
