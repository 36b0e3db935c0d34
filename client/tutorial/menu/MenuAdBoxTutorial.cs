using System.Collections;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;

namespace Client.Tutorial.Menu;

/// <summary>
/// The ad-box tutorial, once per player: the hand on the shop's ad-box item, then the popup's own two texts, then
/// the hand on the popup's control that takes the box; the claim of the box ends it and saves it as passed.
/// </summary>
public sealed class MenuAdBoxTutorial : MenuTutorialController
{
    public const int BattlesToStart = 3;
    public const int ItemStep = 101, PopupStep = 102;

    /// <summary>How long the item's screen takes to scroll it into view before it is lifted.</summary>
    public const float ScrollSettle = 0.6f;

    public IAdBoxTutorialTarget? Target { get; set; }

    /// <summary>The tutorial begun in this run, so a rebuilt shop row does not start a second one.</summary>
    public static MenuAdBoxTutorial? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<MenuAdBoxTutorial?> CurrentSlot = new();

    private static bool starting { get => StartingSlot.Value; set => StartingSlot.Value = value; }
    private static readonly HostLocal<bool> StartingSlot = new();

    static MenuAdBoxTutorial() => Client.Foundation.Core.SingletonRegistry.Register(() => (Current, starting) = (null, false));

    public bool isFinishAdbox { get; private set; }

    /// <summary>Saves the legacy store's flag that the tutorial was passed.</summary>
    public Action SavePassed { get; set; } = () =>
    {
        if (!UserDataFakeManager.IsAlive || UserDataFakeManager.Instance.DataModel is not { } model)
            return;
        model.isPassAdBoxTutorial = true;
        UserDataFakeManager.Instance.Save();
    };

    /// <summary>Whether the ad-box item starting now starts the tutorial: the remote switch on, exactly three battles played, not passed yet.</summary>
    public static bool ShouldStart(bool isNewRateInAdBox, int battlesPlayed, bool isPassAdBoxTutorial) =>
        isNewRateInAdBox && battlesPlayed == BattlesToStart && !isPassAdBoxTutorial;

    /// <summary>
    /// Called by the ad-box item when it starts: with the start rule met, waits until the home tab has applied the last
    /// battle's experience and no profile level-up is pending, then lays the tutorial over the menu.
    /// </summary>
    public static bool TryStart(IAdBoxTutorialTarget target, MonoBehaviour host, bool isNewRateInAdBox)
    {
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        var passed = UserDataFakeManager.IsAlive && UserDataFakeManager.Instance.DataModel is { isPassAdBoxTutorial: true };
        if (!ShouldStart(isNewRateInAdBox, battles, passed) || starting || Current is { isDone: false })
            return false;
        host.StartCoroutine(StartWhenHomeIsSettled(target));
        return true;
    }

    private static IEnumerator StartWhenHomeIsSettled(IAdBoxTutorialTarget target)
    {
        starting = true;
        try
        {
            yield return new WaitUntil(() => TabHome.Instance is not { } home || (home.HasAddExp && !home.HaveLevelUpProfile));
            // The overlay covers the whole menu: it comes only once the player is on the screen that shows the item.
            yield return new WaitUntil(() => target.Item is not null);
        }
        finally
        {
            starting = false;
        }
        Create(target);
    }

    public static MenuAdBoxTutorial Create(IAdBoxTutorialTarget target)
    {
        var tutorial = Build<MenuAdBoxTutorial>("MenuAdBoxTutorial");
        tutorial.Target = target;
        Current = tutorial;
        tutorial.gameObject.SetActive(true);
        return tutorial;
    }

    protected override void SetUp()
    {
        step = ItemStep;
        base.SetUp();
    }

    public override void LoadStep()
    {
    }

    public override IEnumerator ProcessStep(int current) => current switch
    {
        ItemStep => AdBoxStep0(),
        PopupStep => AdBoxStep1(),
        _ => Idle(),
    };

    private static IEnumerator Idle()
    {
        yield break;
    }

    private IEnumerator AdBoxStep0()
    {
        yield return new WaitUntil(() => Target?.Item is not null);
        // The screen that shows the item settles first (its own show resets its scroll), then turns to the item.
        yield return new WaitForSeconds(ScrollSettle);
        Target!.BringIntoView();
        yield return new WaitForSeconds(ScrollSettle);
        Vector3? last = null;
        while (Target.Item is { } item && item.transform.position != last)
        {
            last = item.transform.position;
            yield return null;
        }
        nexStep = false;
        if (!GetButton() && Target!.ItemMarker is { } own)
        {
            listStepKeyComponent.Add(own);
            GetButton();
        }
        if (stepButton is not null)
            SetHandPosition(stepButton.transform);
        yield return new WaitUntil(() => nexStep);
        nexStep = false;
        step = PopupStep;
    }

    private IEnumerator AdBoxStep1()
    {
        yield return new WaitUntil(() => Target?.ConfirmPopup is not null);
        var target = Target!;
        foreach (var marker in target.ConfirmPopup!.GetComponentsInChildren<StepKeyComponent>(true))
        {
            if (!listStepKeyComponent.Contains(marker))
                listStepKeyComponent.Add(marker);
        }
        target.ResetTutorialTexts();
        target.ShowingTutorialAdBox(false);
        tutorialMenuContain.gameObject.SetActive(false);
        yield return new WaitUntil(() => target.TutorialTextStep > 1);
        isFinishAdbox = false;
        target.OnClaimAdBox += OnClaimed;
        tutorialMenuContain.gameObject.SetActive(true);
        stepButton = null;
        GetButton();
        if (stepButton is not null)
            SetHandPosition(stepButton.transform);
        yield return new WaitUntil(() => nexStep);
        tutorialMenuContain.gameObject.SetActive(false);
        yield return new WaitUntil(() => isFinishAdbox);
        target.OnClaimAdBox -= OnClaimed;
        SavePassed();
        DisableTutorial();
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.isTutorial = false;
    }

    private void OnClaimed() => isFinishAdbox = true;
}
