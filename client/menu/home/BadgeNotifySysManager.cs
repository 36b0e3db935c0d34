using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The marker look of one kind: how a marker of that kind is made.</summary>
public sealed record BadgeNotifyItemPrefabs(BadgeNotifyItemType itemType, Func<Transform, BadgeNotifyItem> template);

/// <summary>
/// Where the tab badges get their markers: one list of marker looks, one pool of markers given back. A marker
/// given back is hidden and reused for the next badge of its kind; one whose screen went away is made anew.
/// </summary>
public sealed class BadgeNotifySysManager
{
    /// <summary>The offset the badges hand over; markers sit at their button's corner whatever it says.</summary>
    public static readonly Vector3 MarkerOffset = new(53f, 80f, 0f);

    public static BadgeNotifySysManager Instance => InstanceSlot.Value;
    private static readonly HostLocal<BadgeNotifySysManager> InstanceSlot = new(() => new BadgeNotifySysManager());

    public IReadOnlyList<BadgeNotifyItemPrefabs> listItemPrefabs { get; } =
    [
        new(BadgeNotifyItemType.NEW_ITEM, parent => BadgeNotifyItem.Spawn(parent, BadgeNotifyItemType.NEW_ITEM)),
        new(BadgeNotifyItemType.NEW_MODIFY_ITEM, parent => BadgeNotifyItem.Spawn(parent, BadgeNotifyItemType.NEW_MODIFY_ITEM)),
    ];

    private readonly List<BadgeNotifyItem> pool = [];

    /// <summary>Markers waiting in the pool.</summary>
    public int Pooled => pool.Count(i => i);

    /// <summary>A marker of the kind under <paramref name="parent"/>, at its corner; none when no look of that kind is listed. The offset is not used.</summary>
    public BadgeNotifyItem? SpawnNotify(Vector3 offset, BadgeNotifyItemType itemType, Transform parent)
    {
        if (listItemPrefabs.FirstOrDefault(p => p.itemType == itemType) is not { } prefab)
            return null;
        pool.RemoveAll(i => !i);
        var item = pool.FirstOrDefault(i => i.itemType == itemType);
        if (item is null)
            return prefab.template(parent);
        pool.Remove(item);
        var rect = item.GetComponent<RectTransform>()!;
        var (anchor, at) = (rect.anchorMin, rect.anchoredPosition);
        item.transform.SetParent(parent, false);
        (rect.anchorMin, rect.anchorMax, rect.anchoredPosition) = (anchor, anchor, at);
        item.transform.localScale = Vector3.one;
        item.gameObject.SetActive(true);
        return item;
    }

    /// <summary>Gives a marker back: hidden, off its button, ready for the next badge of its kind.</summary>
    public void DespawnNotify(BadgeNotifyItem? item)
    {
        if (!item)
            return;
        item!.gameObject.SetActive(false);
        item.transform.SetParent(null, false);
        if (!pool.Contains(item))
            pool.Add(item);
    }
}
