using Client.Config.Content;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Startup;
using Engine;

namespace Client.Rewards;

/// <summary>
/// The collection of season tiers: one tile per tier item, opened one after another (each opened tier is kept for the
/// confirmation, equal kinds merged), then credited. Collect all opens every tile left at once, credits every tier and
/// gives the screen back.
/// </summary>
public sealed class PCollectItem(Func<TypeItemInGame, int, int, IReadOnlyList<ItemCollectModel>>? openContent = null)
{
    private readonly Func<TypeItemInGame, int, int, IReadOnlyList<ItemCollectModel>> _openContent = openContent ?? TierContent.Open;

    public const int WIDTH_TEMP_CARD = 155, SPACE = 30;
    public const string BATTLE_PASS_ANALATISC = "Battle_Pass";
    public const string Source = "BattlePass";

    private readonly Queue<DTTierItemModel> _tiles = new();
    private readonly Dictionary<string, ItemCollectedModel> _confirm = [];
    private bool _credited;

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

    /// <summary>The merged items the confirmation shows (and credits), by kind.</summary>
    public IReadOnlyCollection<ItemCollectedModel> Confirmed => _confirm.Values;

    private Action? _onClose;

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
        _credited = false;
        Closed = false;
        CurrentItemClaimed = 0;
        IsShowAll = false;
        HasShowConfirm = tierItems.Length > 1;
        StripX = 0f;
        InFocus = null;
        foreach (var item in tierItems)
            _tiles.Enqueue(item);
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
        var tile = _tiles.Dequeue();
        InFocus = tile;
        CurrentItemClaimed++;
        Open(tile);
    }

    /// <summary>The items the tile last opened turned into (a box or pinata tier its content), in the order shown.</summary>
    public IReadOnlyList<ItemCollectModel> LastOpened { get; private set; } = [];

    private void Open(DTTierItemModel tile)
    {
        LastOpened = [];
        if (!tile.CanCollect())
            return;
        var type = (TypeItemInGame)tile.typeId;
        var rare = (Rare)tile.rareId;
        LastOpened = type is TypeItemInGame.BATTLE_BOX or TypeItemInGame.PIGG_BOX
            ? _openContent(type, tile.itemId, tile.quantity)
            : [new ItemCollectModel(type, tile.itemId, tile.quantity, rare)];
        foreach (var item in LastOpened)
            PushBackItem(new ItemCollectedModel(ItemCollectedModel.KeyOf(item.type, item.itemId), item.type, item.itemId, "", item.quantity, item.rareId, false));
    }

    /// <summary>Equal kinds merge: the first item's fields stay, the quantities add up.</summary>
    public void PushBackItem(ItemCollectedModel data)
    {
        if (_confirm.TryGetValue(data.myKey, out var held))
            _confirm[data.myKey] = held with { quantity = held.quantity + data.quantity };
        else
            _confirm[data.myKey] = data;
    }

    /// <summary>Every tile left is opened at once; all tiers are credited and the screen lock taken here is given back.</summary>
    public void CollectAll()
    {
        if (isDone)
            return;
        var loading = LoadingScene.IsAlive ? LoadingScene.Instance : null;
        loading?.LockScreenNow();
        try
        {
            while (_tiles.Count > 0)
            {
                var tile = _tiles.Dequeue();
                InFocus = tile;
                CurrentItemClaimed++;
                Open(tile);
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

    /// <summary>After the last tile: one tier is credited at once; several are shown for confirmation, each credited as its tile shows.</summary>
    public void ShowConfirmData()
    {
        isDone = true;
        if (!HasShowConfirm || _confirm.Count == 0)
        {
            SaveData();
            Close();
            return;
        }
        IsShowAll = true;
        foreach (var item in _confirm.Values.OrderBy(i => i.type))
            Credit(item);
        _credited = true;
    }

    /// <summary>Credits every opened tier once; kinds past the keys are not tier rewards and are skipped.</summary>
    public void SaveData()
    {
        if (_credited)
            return;
        _credited = true;
        foreach (var item in _confirm.Values)
        {
            if ((int)item.type > (int)TypeItemInGame.Pig_Key)
                continue;
            Credit(item);
        }
    }

    private static void Credit(ItemCollectedModel item) => ItemCrediting.SetAndSaveData(item, Source, false);

    /// <summary>Closing moves the pending counters into the balances and saves.</summary>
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
