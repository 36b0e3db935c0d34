using Client.Config.Content;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Startup;
using Engine;

namespace Client.Rewards;

/// <summary>
/// The collection of season tiers: every tier's content (a box or pinata tier rolled) is credited and saved before the
/// first tile shows, so the game stopping at any moment of the popup loses nothing; then one tile per tier item opens
/// after another, its items shown one at a time by the presenter (each shown item kept for the confirmation, equal
/// kinds merged). Collect all opens every tile left at once and gives the screen back.
/// </summary>
public sealed class PCollectItem(Func<TypeItemInGame, int, int, IReadOnlyList<ItemCollectModel>>? openContent = null)
{
    private readonly Func<TypeItemInGame, int, int, IReadOnlyList<ItemCollectModel>> _openContent = openContent ?? TierContent.Open;

    public const int WIDTH_TEMP_CARD = 155, SPACE = 30;
    public const string BATTLE_PASS_ANALATISC = "Battle_Pass";
    public const string Source = "BattlePass";

    private readonly Queue<(DTTierItemModel Tile, IReadOnlyList<ItemCollectModel> Content)> _tiles = new();
    private readonly Dictionary<string, ItemCollectedModel> _confirm = [];

    public int maxItemClaimed { get; private set; }
    public int CurrentItemClaimed { get; private set; }
    public bool HasShowConfirm { get; private set; }
    public bool isDone { get; private set; }
    public bool IsShowAll { get; private set; }
    public bool CollectAllShown { get; private set; }
    public bool Closed { get; private set; }

    /// <summary>The tile in focus and its tier ("Tier: 5").</summary>
    public DTTierItemModel? InFocus { get; private set; }

    /// <summary>How far the tile strip has moved left.</summary>
    public float StripX { get; private set; }

    /// <summary>What the tiers give, every tile's content in order (credited as the popup opened).</summary>
    public IReadOnlyList<ItemCollectModel> Content { get; private set; } = [];

    /// <summary>The merged items the confirmation shows, by kind.</summary>
    public IReadOnlyCollection<ItemCollectedModel> Confirmed => _confirm.Values;

    private Action? _onClose;

    /// <summary>The presenter that shows a tile's items one at a time; without one a tile's items are kept at once.</summary>
    public CollectedItemMgr? collectItemMgr { get; private set; }

    /// <summary>Told whenever the tile in focus, the claimed count or the confirmation changes.</summary>
    public Action? OnChanged { get; set; }

    /// <summary>Plays a box tier's box opening (its box kind), then runs what follows; none opens the box at once.</summary>
    public Action<int, Action>? SimulatorBattleBox { get; set; }

    // A box tier's content waiting for its box to open.
    private IReadOnlyList<ItemCollectModel>? _awaitingBox;

    /// <summary>Takes <paramref name="presenter"/> as the one that shows the tiles' items: it hands each shown item back and says when it is done.</summary>
    public PCollectItem Initiate(CollectedItemMgr presenter)
    {
        collectItemMgr = presenter;
        presenter.Initiate();
        presenter.OnDoneHandle = DoOpenOneCard;
        presenter.OnPushBackHandle = PushBackItem;
        return this;
    }

    /// <summary>What runs once the popup has closed (the opener's refresh).</summary>
    public PCollectItem WhenClosed(Action onClose)
    {
        _onClose = onClose;
        return this;
    }

    public PCollectItem SetData(params DTTierItemModel[] tierItems)
    {
        _tiles.Clear();
        _confirm.Clear();
        Closed = false;
        CurrentItemClaimed = 0;
        IsShowAll = false;
        HasShowConfirm = tierItems.Length > 1;
        StripX = 0f;
        InFocus = null;
        var all = new List<ItemCollectModel>();
        foreach (var item in tierItems)
        {
            var content = ContentOf(item);
            _tiles.Enqueue((item, content));
            all.AddRange(content);
        }
        Content = all;
        // one tier is credited by its own rules; several by what their confirmation tiles credit
        if (HasShowConfirm)
            ItemCrediting.Keep(all, Source);
        else
            SaveData(all);
        isDone = false;
        CollectAllShown = _tiles.Count > 4;
        maxItemClaimed = _tiles.Count;
        DoOpenOneCard();
        return this;
    }

    /// <summary>The next tile comes into focus and, when it can be collected, is opened into the confirmation.</summary>
    public void DoOpenOneCard()
    {
        if (isDone)
            return;
        if (_tiles.Count == 0)
        {
            ShowConfirmData();
            return;
        }
        if (InFocus is not null)
            StripX -= WIDTH_TEMP_CARD + SPACE;
        collectItemMgr?.DisposeUI();
        var (tile, content) = _tiles.Dequeue();
        InFocus = tile;
        CurrentItemClaimed++;
        OnChanged?.Invoke();
        if (collectItemMgr is { } presenter)
        {
            LastOpened = content;
            void Present() => presenter.OpenData(content.Select(i => new DTItemCollectedModel((int)i.type, i.itemId, i.quantity)));
            if (tile.typeId == (int)TypeItemInGame.BATTLE_BOX && content.Count > 0 && SimulatorBattleBox is { } openBox)
            {
                // the box opens first; its items follow unless the popup has moved on meanwhile
                _awaitingBox = content;
                openBox(tile.itemId, () =>
                {
                    if (!ReferenceEquals(_awaitingBox, content))
                        return;
                    _awaitingBox = null;
                    if (!isDone)
                        Present();
                });
            }
            else
            {
                Present();
            }
        }
        else
        {
            Open(content);
        }
    }

    /// <summary>The items the tile last opened turned into (a box or pinata tier its content), in the order shown.</summary>
    public IReadOnlyList<ItemCollectModel> LastOpened { get; private set; } = [];

    /// <summary>What a tier gives: nothing when it cannot be collected, a box or pinata tier its rolled content.</summary>
    private IReadOnlyList<ItemCollectModel> ContentOf(DTTierItemModel tile)
    {
        if (!tile.CanCollect())
            return [];
        var type = (TypeItemInGame)tile.typeId;
        return type is TypeItemInGame.BATTLE_BOX or TypeItemInGame.PIGG_BOX
            ? _openContent(type, tile.itemId, tile.quantity)
            : [new ItemCollectModel(type, tile.itemId, tile.quantity, (Rare)tile.rareId)];
    }

    private void Open(IReadOnlyList<ItemCollectModel> content)
    {
        LastOpened = content;
        foreach (var item in LastOpened)
            PushBackItem(ItemCollectedModel.SetData(new DTItemCollectedModel((int)item.type, item.itemId, item.quantity)));
    }

    /// <summary>Equal kinds merge: the first item's fields stay, the quantities add up.</summary>
    public void PushBackItem(ItemCollectedModel data)
    {
        if (_confirm.TryGetValue(data.myKey, out var held))
            _confirm[data.myKey] = held with { quantity = held.quantity + data.quantity };
        else
            _confirm[data.myKey] = data;
    }

    /// <summary>Every tile left is opened at once and the screen lock taken here is given back.</summary>
    public void CollectAll()
    {
        if (isDone)
            return;
        var loading = LoadingScene.IsAlive ? LoadingScene.Instance : null;
        loading?.LockScreenNow();
        try
        {
            // what the presenter has not shown yet of the tile in focus is kept as shown, a box still opening too
            collectItemMgr?.Flush();
            if (_awaitingBox is { } waiting)
            {
                _awaitingBox = null;
                Open(waiting);
            }
            while (_tiles.Count > 0)
            {
                var (tile, content) = _tiles.Dequeue();
                InFocus = tile;
                CurrentItemClaimed++;
                Open(content);
            }
            HasShowConfirm = false;
            ShowConfirmData();
        }
        finally
        {
            if (loading)
            {
                loading!.UnlockScreen();
                if (loading.lockScreenCanvas is { } group)
                {
                    group.blocksRaycasts = false;
                    group.alpha = 0f;
                }
            }
        }
    }

    /// <summary>After the last tile: one tier closes at once; several are shown for confirmation.</summary>
    public void ShowConfirmData()
    {
        isDone = true;
        collectItemMgr?.DisposeUI();
        if (!HasShowConfirm || _confirm.Count == 0)
        {
            Close();
            return;
        }
        IsShowAll = true;
        OnChanged?.Invoke();
    }

    /// <summary>
    /// Credits one tier's items without confirmation tiles: tickets straight into the balance, every other kind as a
    /// confirmation tile credits it. A failing item stops the walk and is logged; the account is saved either way.
    /// </summary>
    public static void SaveData(IEnumerable<ItemCollectModel> items)
    {
        try
        {
            foreach (var item in items)
            {
                if (item.type == TypeItemInGame.TICKET)
                {
                    if (Client.PlayerData.State.ApplicationUser.IsAlive)
                        Client.PlayerData.State.ApplicationUser.Instance.CreditTicket(item.quantity, true, "ss tier");
                    continue;
                }
                // battle and pinata keys are kinds the battle pass's own tiers give: they are kept like the rest
                if (item.type > TypeItemInGame.EMOTE && item.type is not (TypeItemInGame.Battle_Key or TypeItemInGame.Pig_Key))
                    continue;
                ItemCrediting.Credit(new ItemCollectedModel(ItemCollectedModel.CollectedKeyOf(item.type, item.itemId), item.type, item.itemId, "", item.quantity, item.rareId, false), Source);
            }
        }
        catch (Exception e)
        {
            Debug.LogError("a season tier could not be credited: " + e.Message);
        }
        ItemCrediting.ApplyPending(Source, hasEffect: false);
    }

    /// <summary>Closing moves any pending counters into the balances and saves; the tiers were kept when the popup opened.</summary>
    public void Close()
    {
        if (Closed)
            return;
        Closed = true;
        _tiles.Clear();
        InFocus = null;
        ItemCrediting.ApplyPending("Collect_Iten");
        _onClose?.Invoke();
    }
}

/// <summary>
/// What a box or pinata tier holds: each of its boxes rolled on the device by the local reward rules, as the shop's
/// boxes are; nothing without those rules (logged).
/// </summary>
public static class TierContent
{
    public static IReadOnlyList<ItemCollectModel> Open(TypeItemInGame type, int id, int count)
    {
        var rules = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.GetDataLocalConfig() : null;
        if (rules is null)
        {
            Debug.LogError($"no local reward rules: the {type} {id} tier opens empty");
            return [];
        }
        var items = new List<ItemCollectModel>();
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            try
            {
                var box = type == TypeItemInGame.PIGG_BOX
                    ? rules.Shop?.GetPigGConfig((PyggeType)id).GenBoxContent(rules.Player ?? throw new InvalidOperationException("no player for the pinata's rules"))
                    : rules.GeneareteBoxContent((BoxType)id, false);
                if (box is not null)
                {
                    BoxAnalytics.Report(box, type == TypeItemInGame.PIGG_BOX ? "" : BoxAnalytics.GetNameBattleBox(id), 0, BoxAnalytics.EMPTY_BATTLE_PASS, "Battle_Pass");
                    items.AddRange(RewardBundle.From(box).GetListItem());
                }
            }
            catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                Debug.LogError($"the {type} {id} tier could not be opened: {e.Message}");
            }
        }
        return items;
    }
}
