using Client.Config.Content;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>A challenge's progress on its card: the wins towards 12, a mark per checkpoint, and the next reward (never claimed here).</summary>
public class SpecialEventMiniRewardsProgressBar : MonoBehaviour
{
    public const int WINS_REQUIRED_PER_REWARD = 2;

    protected Slider _slider = null!;
    protected readonly List<Image> _marks = [];
    private SpecialEventRewardProgressItem? _current;

    public int currentRewardItemIndex { get; private set; }
    public float SliderValue => _slider.value;

    /// <summary>The next reward shown beside the bar; the full bar has none.</summary>
    public SpecialEventRewardProgressItem CurrentItem => _current!;

    public string eventId { get; private set; } = "";

    public SpecialEventRewardModel[] eventRewardModels { get; private set; } = [];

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
        // a claim in the detail popup moves the bar on to the next reward (the last bar made listens)
        if (SpecialEventOfflineManager.IsAlive)
            SpecialEventOfflineManager.Instance.onClaimRewardItemSuccess = bar.UpdateCurrentRewardItemIndex;
        return bar;
    }

    public virtual void SetData(string eventId, SpecialEventRewardModel[] eventRewardModels, int[] rewardClaimingProgress, int totalWinBattle, Action<int>? onClaimRewardItem = null)
    {
        (this.eventId, this.eventRewardModels) = (eventId, eventRewardModels);
        UpdateCurrentRewardItemIndex(rewardClaimingProgress);
        _slider.value = totalWinBattle / (float)(_marks.Count * WINS_REQUIRED_PER_REWARD);
    }

    /// <summary>The marks and the next reward again, after a checkpoint was claimed.</summary>
    public void UpdateCurrentRewardItemIndex(int[] progress)
    {
        if (!this)
            return;
        SetRewardProgressCheckpoints(progress);
        SetCurrentRewardItemView(progress);
    }

    /// <summary>The next reward beside the bar, its amount grown with the player's level; never claimed here.</summary>
    public void SetCurrentRewardItemView(int[] progress)
    {
        if (_current is null || currentRewardItemIndex >= eventRewardModels.Length || currentRewardItemIndex >= progress.Length
            || eventRewardModels[currentRewardItemIndex].rewards.FirstOrDefault() is not { } reward)
            return;
        _current.SetData(eventId, reward.rewardType, reward.id, SpecialEventOfflineManager.Amount(reward, Level), progress[currentRewardItemIndex], currentRewardItemIndex);
        _current.DisableButtonClaim(true);
    }

    protected static int Level => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;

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

/// <summary>
/// A challenge's full progress in its detail popup: the wins slider and its count, and one item per checkpoint, each
/// claimed where it is reached.
/// </summary>
public sealed class SpecialEventRewardsProgressBar : SpecialEventMiniRewardsProgressBar
{
    private readonly List<SpecialEventRewardProgressItem> _items = [];
    private Text _count = null!;

    public IReadOnlyList<SpecialEventRewardProgressItem> listRewardItems => _items;

    public string txtSliderVictoryCount => _count.text;

    public static new SpecialEventRewardsProgressBar Create(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "RewardsProgress", new Vector2(1160f, 420f), at);
        var bar = root.gameObject.AddComponent<SpecialEventRewardsProgressBar>();
        bar._slider = UiFactory.Slider(root, "ProgressSlider", new Vector2(1100f, 24f), HomeLook.Gold, new Vector2(0f, 160f));
        bar._slider.interactable = false;
        bar._count = HomeLook.Label(root, "VictoryCount", "", 26, new Vector2(120f, 40f), new Vector2(0f, 200f), HomeLook.Ink, bold: true);
        for (var i = 0; i < DTHeroChallengeEventHistory.REWARDS_PROGRESS_CHECKPOINTS_COUNT; i++)
            bar._marks.Add(UiFactory.Panel(root, "Mark_" + i, new Vector2(26f, 26f), HomeLook.Gold, 13f, new Vector2(-550f + 1100f * (i + 1) / 6f, 160f)));
        return bar;
    }

    public override void SetData(string eventId, SpecialEventRewardModel[] eventRewardModels, int[] rewardClaimingProgress, int totalWinBattle, Action<int>? onClaimRewardItem = null)
    {
        base.SetData(eventId, eventRewardModels, rewardClaimingProgress, totalWinBattle, onClaimRewardItem);
        _count.text = totalWinBattle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var item in _items)
            Destroy(item.gameObject);
        _items.Clear();
        for (var i = 0; i < DTHeroChallengeEventHistory.REWARDS_PROGRESS_CHECKPOINTS_COUNT && i < eventRewardModels.Length && i < rewardClaimingProgress.Length; i++)
        {
            if (eventRewardModels[i].rewards.FirstOrDefault() is not { } reward)
                continue;
            var item = SpecialEventRewardProgressItem.Create((RectTransform)transform, i, new Vector2(-485f + 194f * i, -60f));
            if (onClaimRewardItem is not null)
                item.SetOnRewardItemClaimedCallback(onClaimRewardItem);
            item.SetData(eventId, reward.rewardType, reward.id, SpecialEventOfflineManager.Amount(reward, Level), rewardClaimingProgress[i], i);
            _items.Add(item);
        }
    }
}
