/*
 * Gives the home tab its view of the daily quests without keeping any quest state: each member
 * looks the manager up again and falls back to false, an empty list or no action when it is not
 * alive. BuildSlots creates the quest slots and ties the caller's change handler to each slot's
 * lifetime. OpenDailyQuestPopup shows the pop-up, or a dialog when there is no gift set, and
 * refreshes the home's markers once the pop-up closes.
 */
using Client.Menu.Home;
using Client.PlayerData.Records;
using Engine;

namespace Client.Tutorial.DailyQuests;

/// <summary>The home tab's side of the daily quest service: its slots, its pop-up and its claim marker.</summary>
public sealed class HomeDailyQuests : IHomeDailyQuests
{
    private static DailyQuestManager? Service => DailyQuestManager.IsAlive ? DailyQuestManager.Instance : null;

    /// <summary>The quest card's icon, which carries the pending-reward badge.</summary>
    public const string QuestIconName = "QuestIcon";

    public bool Ready => Service is { FetchDataDone: true };

    public bool Unlocked => Service is { IsDailyQuestActive: true };

    public int UnlockLevel => DailyQuestManager.UnlockLevel;

    public bool HasRewardToClaim => Service is { } s && (s.HasDailyGift || s.CurrentQuestsData.Any(q => q.status == (int)QuestStatus.DONE));

    public IReadOnlyList<GameObject> BuildSlots(Transform parent, Func<int, Vector2> place, Action changed)
    {
        if (Service is not { } service)
            return [];
        // Attach returns a badge that is already there, so building the slots again does not stack
        // a second one on the icon.
        if (parent.Find(QuestIconName) is { } icon)
            DailyQuestNotifier.Attach(icon);
        var ordered = HomeQuests.Pick(service.CurrentQuestsData, q => (QuestStatus)q.status);
        var slots = new List<GameObject>();
        for (var i = 0; i < ordered.Count; i++)
        {
            var slot = DailyQuest.Build(parent, service, ordered[i], new Vector2(520f, 100f), place(i), withDescription: false);
            // A local per pass is needed because the lambda below runs long after the loop, when
            // the shared i has already moved past the last index.
            var quest = ordered[i];
            quest.OnDataChangedEvt += changed;
            slot.gameObject.AddComponent<ChangeUnsubscriber>().Set(() => quest.OnDataChangedEvt -= changed);
            slots.Add(slot.gameObject);
        }
        return slots;
    }

    public void OpenDailyQuestPopup()
    {
        if (Service is not { } service)
            return;
        if (service.DailyGiftData is null)
        {
            if (Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
                Client.Foundation.UI.Dialogs.DialogSystem.Instance.ShowDialog(Client.Foundation.UI.Dialogs.EDialogType.DIALOG_819);
            return;
        }
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.IsVisible = false;
        // The callback runs on closing, so it checks again whether the top bar and the home still
        // exist before using them.
        PUDailyQuest.Show(service, () =>
        {
            if (TopBarManager.IsAlive)
                TopBarManager.Instance.IsVisible = true;
            TabHome.Instance?.CheckGiftAndQuestDone();
        });
    }

    /// <summary>Runs its action when its object goes, so a slot leaves no handler behind on a live quest.</summary>
    private sealed class ChangeUnsubscriber : MonoBehaviour
    {
        private Action? undo;

        public void Set(Action action) => undo = action;

        protected override void OnDestroy()
        {
            undo?.Invoke();
            undo = null;
            base.OnDestroy();
        }
    }
}
