using Client.Battle.Presentation.Views;
using Engine;
using Services.Tweening;
using Simulation.Combat;

namespace Client.Battle.Presentation.Items;

/// <summary>A survival boost: taken, it jumps to its collector, whose boost look plays, and its text rises over the collector.</summary>
public sealed class BoostItemCullModel : BaseItemCullModel
{
    public ItemType itemType;
    public int value;

    /// <summary>The look of the jumping copy: the model's own.</summary>
    public PrimitiveType Shape = PrimitiveType.Sphere;
    public float Size = 0.3f;
    public Color Look = BattleLook.Boost;

    /// <summary>The battle's item hooks, handed over by the item view that made the model.</summary>
    public ItemsContext Items = new();

    public override void InitWhenSpawnFromPool(ItemState itemInfo)
    {
        itemType = itemInfo.Type;
        value = itemInfo.Value;
    }

    public override void OnDestroyBaseItem()
    {
    }

    public override void OnCollect(PlayerEntity player)
    {
        if (BaseItemCullableEntity.BoostTitle(itemType, value) is { Title.Length: > 0 } text && BaseItemCullableEntity.MayShowBoostText(player, Items))
            Items.ShowBoostText(player, text.Title, text.Value);
        JumpToCollector(player);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The boost jumps to 0.5 in front of its collector (power 0.7, one jump, 0.3 s); at its end the boost's hero
    /// effect plays, when the collector is drawn. The jumping copy stands apart, as the view goes with its entity.
    /// </summary>
    private void JumpToCollector(PlayerEntity collector)
    {
        var copy = BattleLook.Piece(null!, "BoostJump", Shape, transform.position, new Vector3(Size, Size, Size), Look).transform;
        var to = ItemMotion.InFront(collector.MyPosition, collector.transform.forward, 0.5f);
        copy.DOJump(new Vector3(to.x, 0.3f, to.z), 0.7f, 1, BaseItemCullableEntity.BoostJumpSeconds).OnComplete(() =>
        {
            if (BaseItemCullableEntity.BoostEffect(itemType) is { } boost && collector && !collector.IsCulled)
                Items.HeroEffect(collector, boost);
            if (copy)
                Object.Destroy(copy.gameObject);
        });
    }
}
