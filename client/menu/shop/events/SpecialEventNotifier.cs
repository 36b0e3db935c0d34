using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The new-event mark on the home's mode choice: on while an event is open that the player has not joined, so the
/// events inside the mode choice are not missed.
/// </summary>
public sealed class SpecialEventNotifier : MonoBehaviour
{
    private GameObject _objNewEventNoti = null!;

    /// <summary>The first notifier made, while it exists.</summary>
    public static SpecialEventNotifier? instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SpecialEventNotifier?> InstanceSlot = new();

    static SpecialEventNotifier() => Foundation.Core.SingletonRegistry.Register(() => instance = null);

    public bool MarkShown => _objNewEventNoti.activeSelf;

    public static SpecialEventNotifier Attach(Transform parent)
    {
        var notifier = parent.gameObject.AddComponent<SpecialEventNotifier>();
        var badge = BadgeNotifyItem.Spawn(parent, BadgeNotifyItemType.NEW_ITEM);
        badge.name = "NewEventNoti";
        badge.UpdateTextUI("!");
        // On the card's corner, clear of the mode's name.
        HomeLook.Anchored((RectTransform)badge.transform, new Vector2(1f, 1f), new Vector2(8f, 16f));
        notifier._objNewEventNoti = badge.gameObject;
        if (instance is null || !instance)
            instance = notifier;
        notifier.Refresh();
        return notifier;
    }

    public void SetActiveNewEventNoti(bool isOn) => _objNewEventNoti.SetActive(isOn);

    /// <summary>The mark by the events the player state holds now.</summary>
    public void Refresh() => SetActiveNewEventNoti(HasNewEvent());

    /// <summary>An event is open now and the player holds no record of it.</summary>
    public static bool HasNewEvent()
    {
        if (!ApplicationUser.IsAlive)
            return false;
        var user = ApplicationUser.Instance;
        var now = SpecialEventOfflineManager.Now();
        return user.DicActiveSpecialEvents.Values.Any(e => e.startTime <= now && now < e.expireTime && !user.JoinedEventsDataDict.ContainsKey(e.id));
    }

    private float _second;

    // Events open and close with time: the mark follows once a second.
    protected override void Update()
    {
        _second += Time.deltaTime;
        if (_second < 1f)
            return;
        _second = 0f;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
