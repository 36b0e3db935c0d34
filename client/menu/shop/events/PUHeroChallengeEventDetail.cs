using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>
/// A hero challenge's rewards: its name, mode, time left and wins, and one item per checkpoint (2, 4 … 12 wins) with
/// its picture and amount; a reached one is claimed here and credited to the player.
/// </summary>
public sealed class PUHeroChallengeEventDetail : EventPopup
{
    private Text _info = null!, _progress = null!;
    private SpecialEventRewardsProgressBar _bar = null!;
    private Action? _changed;

    public PlayerData.Records.DTSpecialEventModel? eventData { get; private set; }
    public DTHeroChallengeEventHistory? playerEventData { get; private set; }
    public IReadOnlyList<SpecialEventRewardProgressItem> Items => _bar.listRewardItems;
    public SpecialEventRewardsProgressBar ProgressBar => _bar;
    public string ProgressText => _progress.text;
    public float SliderValue => _bar.SliderValue;

    public static PUHeroChallengeEventDetail Open(Transform parent)
    {
        var popup = Make<PUHeroChallengeEventDetail>(parent, new Vector2(1220f, 660f));
        popup._info = HomeLook.Label(popup.Panel, "Info", "", 28, new Vector2(1100f, 44f), new Vector2(0f, 215f), HomeLook.InkSoft);
        popup._progress = HomeLook.Label(popup.Panel, "Progress", "", 32, new Vector2(1100f, 48f), new Vector2(0f, 165f), HomeLook.Ink, bold: true);
        popup._bar = SpecialEventRewardsProgressBar.Create(popup.Panel, new Vector2(0f, -40f));
        return popup;
    }

    public PUHeroChallengeEventDetail SetData(PlayerData.Records.DTSpecialEventModel ev, DTHeroChallengeEventHistory record, SpecialEventConfig? config, Action? changed = null)
    {
        (eventData, playerEventData, _changed) = (ev, record, changed);
        Title.text = Utils.GetLocalizedHeroChallengeName(ev.heroAndSkillRestriction);
        var left = (int)(ev.expireTime - SpecialEventOfflineManager.Now());
        var time = left < 1 ? Qe(ELQe.HOME_MAIN_SE_ENDBTN) : Qe(ELQe.HOME_MAIN_SE_END) + " : " + Utils.ToStringTime(left, false);
        _info.text = Utils.GetLocalizedInGameModeName(ev.inGameMode) + "   ·   " + time;
        _progress.text = Qe(ELQe.SE_CHALLENGE_DETAIL_VICTORY_PROGRESS) + ": " + record.winCount + "/" + SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT;
        _bar.SetData(ev.id, config?.eventRewards ?? [], record.rewardClaimingProgress, record.winCount, OnClaimRewardItem);
        // the record goes back into the slot of its own event only, never into the other slot
        if (SpecialEventOfflineManager.IsAlive && SpecialEventOfflineManager.Instance.SlotOf(record.eventId) is >= 0 and var slot)
        {
            SpecialEventOfflineManager.Instance.Data.Records()[slot] = record;
            SpecialEventOfflineManager.Instance.Save();
        }
        return this;
    }

    /// <summary>A checkpoint paid: marked claimed; once nothing is left and the round is over the slot is free again.</summary>
    public void OnClaimRewardItem(int itemIndex)
    {
        if (playerEventData is not { } record || !SpecialEventOfflineManager.IsAlive)
            return;
        var manager = SpecialEventOfflineManager.Instance;
        record.rewardClaimingProgress[itemIndex] = (int)EventRewardProgressClaimingStatus.CLAIMED;
        var nothingLeft = !record.HasRewards();
        if (nothingLeft && record.winCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT)
            ApplicationUser.Instance.RemoveJoinedEvent(record.eventId);
        manager.onClaimRewardItemSuccess?.Invoke(record.rewardClaimingProgress);
        var over = record.loseCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT || record.winCount >= SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT;
        if (over && nothingLeft && manager.RecordSlotOf(record.eventId) is >= 0 and var slot)
            manager.Data.Records()[slot] = SpecialEventOfflineDataMode.FreeSlotRecord();
        manager.Save();
        _changed?.Invoke();
        // told once the record is let go of and saved, so the listeners see the round as it now stands
        if (nothingLeft)
            manager.onClaimAllRewardsSuccess?.Invoke();
    }
}

