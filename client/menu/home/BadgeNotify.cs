using System.Globalization;
using Client.Config.Rewards;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

public enum BadgeNotifyItemType
{
    NEW_ITEM = 0,
    NEW_MODIFY_ITEM = 1,
}

/// <summary>A numbered marker on a tab button.</summary>
public sealed class BadgeNotifyItem : MonoBehaviour
{
    public Text? txtContain { get; set; }

    public BadgeNotifyItemType itemType { get; set; }

    public string Number => txtContain?.text ?? "";

    public void UpdateTextUI(string text)
    {
        if (txtContain)
            txtContain!.text = text;
    }

    /// <summary>A marker at the upper right corner of <paramref name="parent"/>: red for new things, green for upgrades.</summary>
    public static BadgeNotifyItem Spawn(Transform parent, BadgeNotifyItemType kind)
    {
        var disc = MenuIcons.Icon(parent, "Badge", MenuIcons.Badge, 52f, Vector2.zero);
        if (kind == BadgeNotifyItemType.NEW_MODIFY_ITEM)
            disc.color = new Color(0.45f, 1f, 0.5f);
        HomeLook.Anchored(disc.rectTransform, new Vector2(1f, 1f), new Vector2(-30f, -4f));
        var item = disc.gameObject.AddComponent<BadgeNotifyItem>();
        item.itemType = kind;
        item.txtContain = HomeLook.Label(disc.transform, "Count", "", 28, new Vector2(52f, 52f), Vector2.zero, Color.white, bold: true);
        return item;
    }

    public void Despawn() => Destroy(gameObject);
}

/// <summary>
/// The badge of a card tab: the number of new cards not looked at yet, else the number of cards that can be
/// upgraded now, else none. New cards take precedence.
/// </summary>
public abstract class CardBadgeNotify : MonoBehaviour
{
    public BadgeNotifyItem? badgeNotifyItem { get; private set; }

    public bool isShowingNewCardsBadge { get; private set; }

    public HashSet<int> cardCanUgrade { get; } = [];

    /// <summary>The number shown, empty without a marker.</summary>
    public string Shown => badgeNotifyItem ? badgeNotifyItem!.Number : "";

    public BadgeNotifyItemType? ShownKind => badgeNotifyItem ? badgeNotifyItem!.itemType : null;

    /// <summary>The player's new cards of this tab's kind, none when the status record has no list.</summary>
    protected abstract List<int>? NewCards { get; }

    /// <summary>The player's cards of this tab's kind that can be upgraded now.</summary>
    protected abstract IEnumerable<int> UpgradableCards { get; }

    public static bool CanUpgrade(CardModel card) => card.IsUnlock && card.CardNeed > 0 && card.Cards >= card.CardNeed;

    public void AddCanUpgradeCards(int cardType)
    {
        cardCanUgrade.Add(cardType);
        UpdateCardCanUpgradeBadgeNotify();
    }

    public void RemoveCanUpgradeCards(int cardType)
    {
        cardCanUgrade.Remove(cardType);
        UpdateCardCanUpgradeBadgeNotify();
    }

    public virtual void UpdateNewCardsBardgeNotify()
    {
        if (NewCards is { } list)
            updateNewCardsUI(list.Count);
    }

    public void updateNewCardsUI(int newCardsCount)
    {
        if (newCardsCount < 1)
        {
            isShowingNewCardsBadge = false;
            if (ShownKind == BadgeNotifyItemType.NEW_ITEM)
                Drop();
            if (cardCanUgrade.Count > 0)
                UpdateCardCanUpgradeBadgeNotify();
            return;
        }
        isShowingNewCardsBadge = true;
        if (ShownKind != BadgeNotifyItemType.NEW_ITEM)
        {
            Drop();
            badgeNotifyItem = BadgeNotifySysManager.Instance.SpawnNotify(BadgeNotifySysManager.MarkerOffset, BadgeNotifyItemType.NEW_ITEM, transform);
        }
        badgeNotifyItem?.UpdateTextUI(newCardsCount.ToString(CultureInfo.CurrentCulture));
    }

    public void UpdateCardCanUpgradeBadgeNotify()
    {
        if (isShowingNewCardsBadge)
            return;
        var count = cardCanUgrade.Count;
        if (count == 0)
        {
            Drop();
            return;
        }
        badgeNotifyItem ??= BadgeNotifySysManager.Instance.SpawnNotify(BadgeNotifySysManager.MarkerOffset, BadgeNotifyItemType.NEW_MODIFY_ITEM, transform);
        badgeNotifyItem?.UpdateTextUI(count.ToString(CultureInfo.CurrentCulture));
    }

    protected void AddUpgradable()
    {
        if (cardCanUgrade.Count > 0)
            return;
        foreach (var card in UpgradableCards)
            AddCanUpgradeCards(card);
    }

    /// <summary>Recounts from the cards as they are now: new cards first, then the upgradable ones.</summary>
    public void Recount()
    {
        cardCanUgrade.Clear();
        cardCanUgrade.UnionWith(UpgradableCards);
        isShowingNewCardsBadge = false;
        UpdateNewCardsBardgeNotify();
        UpdateCardCanUpgradeBadgeNotify();
    }

    // a recount is cheap, so either kind of change recounts both badges
    private void OnCardsChanged(bool isHero) => Recount();

    /// <summary>Follows the player's cards for as long as the badge lives.</summary>
    protected void Follow(bool on)
    {
        if (!ApplicationUser.IsAlive)
            return;
        ApplicationUser.Instance.OnCardsChanged -= OnCardsChanged;
        if (on)
            ApplicationUser.Instance.OnCardsChanged += OnCardsChanged;
    }

    private void Drop()
    {
        if (badgeNotifyItem)
            BadgeNotifySysManager.Instance.DespawnNotify(badgeNotifyItem);
        badgeNotifyItem = null;
    }

    protected static DTUserStatusModel? Status => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel : null;
}

public sealed class HeroBadgeNotify : CardBadgeNotify
{
    public static HeroBadgeNotify? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<HeroBadgeNotify?> InstanceSlot = new();

    protected override List<int>? NewCards => Status?.newHeros;

    protected override IEnumerable<int> UpgradableCards =>
        ApplicationUser.IsAlive ? ApplicationUser.Instance.DicHeroDataModel.Where(h => CanUpgrade(h.Value)).Select(h => (int)h.Key) : [];

    // the badge built last is the one on screen; one left behind by an old menu must not keep the place
    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        UpdateNewCardsBardgeNotify();
        AddUpgradable();
        Follow(true);
    }

    protected override void OnDestroy()
    {
        Follow(false);
        if (Instance == this)
            Instance = null;
    }
}

public sealed class SkillBadgeNotify : CardBadgeNotify
{
    public static SkillBadgeNotify? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SkillBadgeNotify?> InstanceSlot = new();

    protected override List<int>? NewCards => Status?.newSkills;

    protected override IEnumerable<int> UpgradableCards =>
        ApplicationUser.IsAlive ? ApplicationUser.Instance.DicSkillDataModel.Where(s => CanUpgrade(s.Value)).Select(s => (int)s.Key) : [];

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        AddUpgradable();
        UpdateNewCardsBardgeNotify();
        Follow(true);
    }

    protected override void OnDestroy()
    {
        Follow(false);
        if (Instance == this)
            Instance = null;
    }
}

/// <summary>The shop tab's badge: a video to watch, the free daily item not taken, a daily deal not seen yet.</summary>
public sealed class ShopBadgeNotify : MonoBehaviour
{
    /// <summary>Seconds after an ad-box claim, and after a shop video, before a shop video counts again.</summary>
    public const int AdBoxWait = 86400, NEXT_TIME_TO_VIDEO_AVAIABLE = 10800;

    public static ShopBadgeNotify? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ShopBadgeNotify?> InstanceSlot = new();

    public BadgeNotifyItem? badgeNotifyItem { get; private set; }

    public int currentBadgeNotiCount { get; private set; }

    private bool hasBoughtFreePack, hasVideoToWatch, seenWithoutStatus;

    // the seen flag lives in the status for the run, so a menu rebuilt after a battle does not count the deal again
    private bool DealSeen
    {
        get => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.HasScrolledToNewDailyDeal : seenWithoutStatus;
        set
        {
            if (UserStatusDataManager.IsAlive)
                UserStatusDataManager.Instance.HasScrolledToNewDailyDeal = value;
            else
                seenWithoutStatus = value;
        }
    }

    public bool HasBoughtFreePack
    {
        get => hasBoughtFreePack;
        set
        {
            hasBoughtFreePack = value;
            if (value)
                CheckNumberNotify();
        }
    }

    public bool HasVideoToWatch
    {
        get => hasVideoToWatch;
        set
        {
            hasVideoToWatch = value;
            UpdateShopBadgeNotification(value ? currentBadgeNotiCount + 1 : Math.Max(0, currentBadgeNotiCount - 1));
        }
    }

    public bool HasScrolledToNewDailyDeal
    {
        get => DealSeen;
        set
        {
            DealSeen = value;
            if (value)
                CheckNumberNotify();
        }
    }

    /// <summary>The deals the badge counts; the player's shop record by default.</summary>
    public Func<DTDailyDealModel> DailyDeal { get; set; } = () => ApplicationUser.IsAlive ? ApplicationUser.Instance.DtShop.dailyDeal : default;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (CheckAvaibleRewardVideoInShop())
            hasVideoToWatch = true;
        CheckNumberNotify();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Whether the player may watch a shop video now, by the player's ad record and the server's time.</summary>
    public static bool CheckAvaibleRewardVideoInShop()
    {
        if (!ApplicationUser.IsAlive)
            return false;
        var user = ApplicationUser.Instance;
        var ad = user.MainPlayer.adInfo;
        return VideoAvailable((long)user.ServerTime, (long)ad.lastTimeClaimADsBox, ad.timesWatchVideoInShop, ad.lastTimeGetRewardVideoInHome);
    }

    /// <summary>Whether a shop video can be watched at <paramref name="now"/> (seconds).</summary>
    public static bool VideoAvailable(long now, long lastAdBoxClaim, int shopVideosWatched, long lastShopVideo)
    {
        if (lastAdBoxClaim <= 0 && shopVideosWatched <= 0)
            return true;
        if (now - lastAdBoxClaim < AdBoxWait)
            return false;
        if (shopVideosWatched <= 0)
            return true;
        return now - lastShopVideo >= NEXT_TIME_TO_VIDEO_AVAIABLE;
    }

    /// <summary>Recounts and redraws.</summary>
    public bool CheckNumberNotify()
    {
        var count = hasVideoToWatch ? 1 : 0;
        var deal = DailyDeal();
        if (deal.freeItem is { isSoldOut: 0 })
            count++;
        else if (!hasBoughtFreePack)
            hasBoughtFreePack = true;
        if (CheckHasDailyDeal(deal))
            count++;
        else
            DealSeen = true;
        UpdateShopBadgeNotification(count);
        return false;
    }

    /// <summary>Whether the daily deals count: some deal is unsold and the section was not seen yet; with none unsold it counts as seen.</summary>
    public bool CheckHasDailyDeal(DTDailyDealModel deal)
    {
        var unsold = (deal.arrayItem ?? []).Any(i => i is { isSoldOut: 0 });
        if (!unsold)
            DealSeen = true;
        return unsold && !DealSeen;
    }

    public bool DoesNeedToCheckScrool() => !DealSeen || hasVideoToWatch;

    public void UpdateShopBadgeNotification(int numberBadgeNotify)
    {
        currentBadgeNotiCount = numberBadgeNotify;
        if (numberBadgeNotify == 0)
        {
            if (badgeNotifyItem)
                BadgeNotifySysManager.Instance.DespawnNotify(badgeNotifyItem);
            badgeNotifyItem = null;
            return;
        }
        badgeNotifyItem ??= BadgeNotifySysManager.Instance.SpawnNotify(BadgeNotifySysManager.MarkerOffset, BadgeNotifyItemType.NEW_ITEM, transform);
        badgeNotifyItem?.UpdateTextUI(numberBadgeNotify.ToString(CultureInfo.CurrentCulture));
    }
}
