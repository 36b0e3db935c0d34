/*
 * Holds the daily gift progress in memory, loaded from the stored record, and saves it to the
 * current account. DoneGift, ClaimGift and CopyValues change the fields first and raise
 * OnDataChangedEvt last; the constructor's own subscription turns that event into a save. Code
 * that sets the public fields directly must raise the event itself for the change to be stored.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;

namespace Client.Tutorial.DailyQuests;

public sealed partial class DailyQuestManager
{
    /// <summary>The daily service's own records beside the stored ones; of them the game keeps the live gift set.</summary>
    public static class DailyQuestJSONQuest
    {
        /// <summary>The live daily gift set; every change is written into the current account's quest data and saved.</summary>
        public sealed class DailyGift
        {
            private readonly DailyQuestManager manager;

            public OnDataChangedDel? OnDataChangedEvt;
            public int lastTime;
            public int idCur;
            public int status;
            public List<DTDailyGift> listGift;

            public DailyGift(DailyGiftOffline stored, DailyQuestManager manager)
            {
                this.manager = manager;
                (lastTime, idCur, status) = (stored.lastTime, stored.idCur, stored.status);
                listGift = stored.listGift.Select(g => new DTDailyGift(g)).ToList();
                OnDataChangedEvt += ChangeDailyQuestOffline;
            }

            public void ChangeDailyQuestOffline()
            {
                // Without a current account that has quest data nothing is written, and the change
                // lives only in memory.
                if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is not { quest: { } quest } account)
                    return;
                quest.dailyData.dailyGift = new DailyGiftOffline
                {
                    lastTime = lastTime, idCur = idCur, status = status, listGift = listGift.Select(g => g.ConvertDTGiftOffline()).ToList(),
                };
                DataOfflineManager.Instance.SaveAccount(account);
            }

            /// <summary>Takes another set's values, gift by gift along this set's own list.</summary>
            public void CopyValues(DailyGift fromObj)
            {
                (lastTime, idCur, status) = (fromObj.lastTime, fromObj.idCur, fromObj.status);
                // Stops at the shorter list: with 5 gifts here and 3 there, the last two keep
                // their values.
                for (var i = 0; i < listGift.Count && i < fromObj.listGift.Count; i++)
                    listGift[i].CopyValues(fromObj.listGift[i]);
                OnDataChangedEvt?.Invoke();
            }

            public void DoneGift()
            {
                status = (int)QuestStatus.DONE;
                // Counts one reward waiting to be claimed; ClaimGift takes it off again.
                manager.PendingRewards++;
                OnDataChangedEvt?.Invoke();
            }

            public void ClaimGift(int id)
            {
                lastTime = manager.Now();
                // In a list of 7, claiming id 5 makes 6 the current gift and sets it waiting;
                // claiming id 6, the last, sets idCur to -1 and leaves status as it was.
                if (id < listGift.Count - 1)
                {
                    status = (int)QuestStatus.WAITING;
                    idCur = id + 1;
                }
                else
                {
                    idCur = -1;
                }
                manager.PendingRewards--;
                OnDataChangedEvt?.Invoke();
            }
        }
    }
}
