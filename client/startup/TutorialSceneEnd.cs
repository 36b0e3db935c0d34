using System.Collections;
using Client.PlayerData.Accounts;
using Engine;

namespace Client.Startup;

/// <summary>
/// The tutorial scene's ending when it has no scripted battle to play (a run that skips the lesson, or a lesson whose
/// match cannot be built): it ends the loading at once, clears itself away through the empty scene and the
/// tutorial-to-menu road, and stands for the whole opening: every milestone up to the tutorial box is recorded, the
/// new-player gift counts as opened, and the next start goes straight to the menu on the player's local account.
/// </summary>
public sealed class TutorialSceneEnd : MonoBehaviour
{
    public static readonly StepTutorial[] OpeningMilestones =
    [
        StepTutorial.STEP_0_DONE_LOAD_TUTORIAL, StepTutorial.STEP_1_START_TUTORIAL, StepTutorial.STEP_3_RECIEVE_PIG_TUTORIAL,
        StepTutorial.STEP_4_START_MENU_TUTORIAL, StepTutorial.STEP_5_FINISH_BATTLE_0, StepTutorial.STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX,
        StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX,
    ];

    /// <summary>The menu start's rewards, whose new-player gift the opening includes.</summary>
    public MenuStartRewards? Rewards;

    protected override void Start() => StartCoroutine(End(Rewards));

    private static IEnumerator End(MenuStartRewards? rewards)
    {
        if (!LoadingScene.IsAlive)
            yield break;
        var screen = LoadingScene.Instance;
        screen.DoneLoading(null);
        yield return null;
        // a scripted battle gives the search for an older account of the device its time; the stand-in waits for it
        while (IsSearchingOldAccount())
            yield return null;
        if (DataOfflineManager.IsAlive)
        {
            foreach (var step in OpeningMilestones)
                DataOfflineManager.Instance.DoneTutorialStep(step);
            rewards?.MarkNewPlayerGiftOpened();
        }
        screen.CheckAndLoadSceneTempWhenReconnect(false, true);
        screen.LoadingTutorialToMenu();
    }

    private static bool IsSearchingOldAccount() =>
        AccountManager.IsAlive && !AccountManager.Instance.isDoneCheckOldAccount
        && Client.PlayerData.Cloud.DatabaseManager.IsAlive && !Client.PlayerData.Cloud.DatabaseManager.Instance.isCloudUnavailable;
}
