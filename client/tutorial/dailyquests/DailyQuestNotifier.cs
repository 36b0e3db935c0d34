using Client.Foundation.Localisation;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Tutorial.DailyQuests;

/// <summary>The count of daily rewards waiting to be claimed, on the home's quest card; shown only while quests are unlocked.</summary>
public sealed class DailyQuestNotifier : MonoBehaviour
{
    public GameObject? objCount;
    public Image? imgBackground;
    public Color normalBgColor = new(0f, 0f, 0f, 0f);
    public Color pendingBgColor = HomeLook.Warn;

    private DailyQuestManager? subscribed;

    /// <summary>Puts the badge on a control once: a disc with the count over its top right corner.</summary>
    public static DailyQuestNotifier Attach(Transform control)
    {
        if (control.GetComponentInChildren<DailyQuestNotifier>(true) is { } existing)
            return existing;
        var disc = UiFactory.Panel(control, "QuestPending", new Vector2(40f, 40f), new Color(0f, 0f, 0f, 0f), 20f, new Vector2(26f, 24f));
        disc.raycastTarget = false;
        var badge = disc.gameObject.AddComponent<DailyQuestNotifier>();
        badge.imgBackground = disc;
        badge.objCount = HomeLook.Label(disc.transform, "Count", "", 24, new Vector2(40f, 40f), Vector2.zero, HomeLook.Ink, bold: true).gameObject;
        return badge;
    }

    protected override void Start()
    {
        if (!DailyQuestManager.IsAlive)
        {
            Draw(0);
            return;
        }
        subscribed = DailyQuestManager.Instance;
        Draw(subscribed.PendingRewards);
        subscribed.OnNewRewardToClaimEvt += Draw;
    }

    /// <summary>The pending count: the count on the pending colour while above 0 with quests unlocked, else nothing on the normal colour.</summary>
    public void Draw(int count)
    {
        var active = count > 0 && DailyQuestManager.IsAlive && DailyQuestManager.Instance.IsDailyQuestActive;
        if (imgBackground is not null)
            imgBackground.color = active ? pendingBgColor : normalBgColor;
        if (objCount is null)
            return;
        objCount.SetActive(active);
        if (active && objCount.GetComponentInChildren<Text>() is { } text)
            text.text = count.ToString(NumberCulture.Current);
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && DailyQuestManager.IsAlive)
            subscribed.OnNewRewardToClaimEvt -= Draw;
        subscribed = null;
    }
}
