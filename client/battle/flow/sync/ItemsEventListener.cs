using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>The map items' views by entity: spawn and pick-up events go to them, and each frame the live ones update.</summary>
public sealed class ItemsEventListener : MonoSingleton<ItemsEventListener>
{
    public readonly Dictionary<EntityRef, BaseItemEntity> itemsInMap = [];
    public readonly List<EntityRef> listToRemove = [];
    public int count;
    private SimRunner? _runner;

    protected override void Initialize()
    {
        BattleViewContext.RegisterItem = RegisterEntity;
        BattleViewContext.UnRegisterItem = UnRegisterEntity;
    }

    public void AttachTo(SimRunner runner)
    {
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventOnCollectItem>(OnCollectItem);
        runner.Events.Subscribe<EventOnSpawnItem>(OnSpawnItem);
    }

    private void Detach()
    {
        _runner?.Events.Unsubscribe<EventOnCollectItem>(OnCollectItem);
        _runner?.Events.Unsubscribe<EventOnSpawnItem>(OnSpawnItem);
        _runner = null;
    }

    /// <summary>A second registration under the same reference replaces the first.</summary>
    public void RegisterEntity(EntityRef entityRef, BaseItemEntity view) => itemsInMap[entityRef] = view;

    /// <summary>Queues the removal for the end of the next update, so a view may leave while it is updated.</summary>
    public void UnRegisterEntity(EntityRef entityRef)
    {
        if (itemsInMap.ContainsKey(entityRef))
            listToRemove.Add(entityRef);
    }

    public BaseItemEntity? GetBaseItem(EntityRef entityRef) => itemsInMap.GetValueOrDefault(entityRef);

    private void OnSpawnItem(EventOnSpawnItem e) => GetBaseItem(e.ItemRef)?.OnRespawn();

    private void OnCollectItem(EventOnCollectItem e)
    {
        if (CharacterView.GetCharacterView(e.HeroRef)?.playerEntity is not { } collector)
            return;
        if ((ItemType)e.itemType == ItemType.SUPER_STAR && !collector.IsCulled)
            collector.Environment.Items.HeroEffect(collector, MyRobotFxType.FX_GET_SUPER_STAR);
        GetBaseItem(e.ItemRef)?.OnCollect(collector);
    }

    protected override void Update() => UpdateItems();

    /// <summary>Every item that may be taken updates; one view's failure is logged and the others go on; the queued removals always apply.</summary>
    public void UpdateItems()
    {
        foreach (var item in itemsInMap.Values)
        {
            if (!item || !item.CanGetItem)
                continue;
            try
            {
                item.DoUpdate();
            }
            catch (Exception e)
            {
                Debug.LogError("item view " + item.name + " failed its update: " + e.Message);
            }
        }
        count = listToRemove.Count;
        foreach (var entityRef in listToRemove)
            itemsInMap.Remove(entityRef);
        listToRemove.Clear();
    }

    protected override void OnDestroy()
    {
        Detach();
        itemsInMap.Clear();
        listToRemove.Clear();
        base.OnDestroy();
    }
}
