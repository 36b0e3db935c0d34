using System.Collections;
using Client.Bundles;
using Client.PlayerData.Accounts;
using Engine;

namespace Client.Startup;

/// <summary>
/// Starts the menu scene: sound effects on, the first-time reward the tutorial progress calls for, and two seconds
/// later the bundle cache.
/// </summary>
public sealed class MenuSceneLoaded : MonoBehaviour
{
    /// <summary>The first-time rewards; the start hands them in.</summary>
    public MenuStartRewards? Rewards;

    public MenuStartChoice Choice { get; private set; }

    protected override void Start()
    {
        ScriptBuildTimeController.Add(this);
        Client.Foundation.Audio.AudioManager.Instance.IsGameInit = true;
        var accounts = AccountManager.IsAlive ? AccountManager.Instance : null;
        var battles = Rewards?.BattleCount() ?? 0;
        if (accounts is not null && accounts.CheckPlayingFakeOrDataLocal())
        {
            Choice = Decide(battles, accounts.isPlayWithFakeData, UserDataFakeManager.Instance.TutorialCurrentStep());
            Act(Choice);
        }
        StartCoroutine(CacheLater());
        ScriptBuildTimeController.Remove(this);
    }

    /// <summary>The choice by battle count, fake-data play and tutorial step.</summary>
    public static MenuStartChoice Decide(int battles, bool isPlayWithFakeData, int step)
    {
        if (battles <= 0 && isPlayWithFakeData)
        {
            return step switch
            {
                <= 4 => MenuStartChoice.RewardTutorial,
                5 => MenuStartChoice.MenuTutorial,
                6 => MenuStartChoice.DoneStep6ThenGift,
                _ => MenuStartChoice.Gift,
            };
        }
        return step switch
        {
            <= 5 => MenuStartChoice.Nothing,
            6 => MenuStartChoice.DoneStep6ThenGift,
            7 => MenuStartChoice.Gift,
            _ => battles <= 0 ? MenuStartChoice.Gift : MenuStartChoice.Nothing,
        };
    }

    private void Act(MenuStartChoice choice)
    {
        switch (choice)
        {
            case MenuStartChoice.RewardTutorial:
                StartCoroutine(RewardTutorial());
                break;
            case MenuStartChoice.MenuTutorial:
                AssetBundleManager.Instance.tutorialLoader?.DoLoadAssetbundleToturialMenu();
                break;
            case MenuStartChoice.DoneStep6ThenGift:
                UserDataFakeManager.Instance.DoneTutorialStep(StepTutorial.STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX);
                StartCoroutine(NewPlayerGift());
                break;
            case MenuStartChoice.Gift:
                StartCoroutine(NewPlayerGift());
                break;
        }
    }

    private IEnumerator RewardTutorial()
    {
        yield return new WaitForSeconds(0.5f);
        Rewards?.ShowPinataThenPigBox(MarkPinataReceived, OnDoneRecievePinata);
    }

    /// <summary>
    /// The tutorial pig box's reward is kept: steps 3 and 4 are recorded at once, so a game stopped before the box
    /// and its reveal close (an unlock popup still up) starts the menu lesson next time instead of a second pinata.
    /// </summary>
    public static void MarkPinataReceived()
    {
        if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.TutorialCurrentStep() > (int)StepTutorial.STEP_4_START_MENU_TUTORIAL)
            return;
        DataOfflineManager.Instance.DoneTutorialStep(StepTutorial.STEP_3_RECIEVE_PIG_TUTORIAL);
        DataOfflineManager.Instance.DoneTutorialStep(StepTutorial.STEP_4_START_MENU_TUTORIAL);
    }

    public void OnDoneRecievePinata()
    {
        MarkPinataReceived();
        AssetBundleManager.Instance.tutorialLoader?.DoLoadAssetbundleToturialMenu();
    }

    public void RecieveTutorialBox() => StartCoroutine(NewPlayerGift());

    private IEnumerator NewPlayerGift()
    {
        yield return new WaitForSeconds(1f);
        var accounts = AccountManager.Instance;
        while (!accounts.isParseDataLocalSuccess)
            yield return null;
        if ((Rewards?.SkillCount() ?? 0) >= 4)
        {
            accounts.LoadOldAccount();
            yield break;
        }
        if (Rewards is not { } rewards)
            yield break;
        if (rewards.NewPlayerGiftOpened())
        {
            // the gift's box was credited before its reveal; a game that stopped before the reveal closed still hands over
            MarkTutorialBoxReceived();
            yield break;
        }
        rewards.ShowNewPlayerGift(close => ClaimNewPlayerGift(rewards, close));
    }

    /// <summary>
    /// The gift's claim: the popup closes and the gift counts as opened even without a configured box, so it never
    /// comes back; the box, when there is one, opens, and the close of its reveal counts the tutorial box as received,
    /// which hands the player to his local account; without a box the claim counts it at once.
    /// </summary>
    public static void ClaimNewPlayerGift(MenuStartRewards rewards, Action close)
    {
        close();
        rewards.MarkNewPlayerGiftOpened();
        var box = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.dataLocalConfig?.GetRewardTutorialBox() : null;
        if (box is null)
        {
            MarkTutorialBoxReceived();
            return;
        }
        rewards.OpenNewPlayerGiftBox(box);
    }

    private static void MarkTutorialBoxReceived()
    {
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.TutorialCurrentStep() <= (int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX)
            DataOfflineManager.Instance.DoneTutorialStep(StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX);
    }

    private static IEnumerator CacheLater()
    {
        yield return new WaitForSeconds(2f);
        CacheBundleManager.Instance.DoCache();
    }

    protected override void OnDestroy()
    {
        if (Client.PlayerData.State.ApplicationUser.IsAlive)
            Client.PlayerData.State.ApplicationUser.Instance.DisposeData();
        ScriptBuildTimeController.Remove(this);
        StopAllCoroutines();
    }
}
