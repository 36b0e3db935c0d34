using Client.Config.Content;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>A challenge's progress on its card: the wins towards 12, a mark per checkpoint, and the next reward (never claimed here).</summary>
public sealed class SpecialEventMiniRewardsProgressBar : MonoBehaviour
{
    public const int WINS_REQUIRED_PER_REWARD = 2;

    private Slider _slider = null!;
    private readonly List<Image> _marks = [];
    private SpecialEventRewardProgressItem _current = null!;

    public int currentRewardItemIndex { get; private set; }
    public float SliderValue => _slider.value;
    public SpecialEventRewardProgressItem CurrentItem => _current;

    public static SpecialEventMiniRewardsProgressBar Create(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "MiniRewards", new Vector2(800f, 240f), at);
        var bar = root.gameObject.AddComponent<SpecialEventMiniRewardsProgressBar>();
        bar._slider = UiFactory.Slider(root, "WinsSlider", new Vector2(560f, 22f), HomeLook.Gold, new Vector2(-110f, 0f));
        bar._slider.interactable = false;
        for (var i = 0; i < DTHeroChallengeEventHistory.REWARDS_PROGRESS_CHECKPOINTS_COUNT; i++)
            bar._marks.Add(UiFactory.Panel(root, "Mark_" + i, new Vector2(26f, 26f), HomeLook.Gold, 13f, new Vector2(-390f + 560f * (i + 1) / 6f, 0f)));
        bar._current = SpecialEventRewardProgressItem.Create(root, 0, new Vector2(300f, 0f));
        bar._current.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        if (root.Find("Reward_0Shadow") is { } shadow)
            shadow.gameObject.SetActive(false);
        return bar;
    }

    public void SetData(string eventId, SpecialEventRewardModel[] eventRewardModels, int[] rewardClaimingProgress, int totalWinBattle)
    {
        SetRewardProgressCheckpoints(rewardClaimingProgress);
        if (currentRewardItemIndex < eventRewardModels.Length && eventRewardModels[currentRewardItemIndex].rewards.FirstOrDefault() is { } reward)
        {
            var level = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;
            _current.SetData(eventId, reward.rewardType, reward.id, SpecialEventOfflineManager.Amount(reward, level), rewardClaimingProgress[currentRewardItemIndex], currentRewardItemIndex);
            _current.DisableButtonClaim(true);
        }
        _slider.value = totalWinBattle / (float)(_marks.Count * WINS_REQUIRED_PER_REWARD);
    }

    /// <summary>Marks of unreached checkpoints greyed; the current one is the first not yet claimed (kept when all are).</summary>
    public void SetRewardProgressCheckpoints(int[] progress)
    {
        for (var i = 0; i < _marks.Count && i < progress.Length; i++)
            _marks[i].color = progress[i] == (int)EventRewardProgressClaimingStatus.UNCLAIMABLE ? HomeLook.Grey : HomeLook.Gold;
        var next = Array.FindIndex(progress, p => p != (int)EventRewardProgressClaimingStatus.CLAIMED);
        if (next >= 0)
            currentRewardItemIndex = next;
    }
}
