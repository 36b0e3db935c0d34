using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>One tile of the reveal's list of what was collected: the item's picture in its rarity frame, its name and count, popping in after its delay.</summary>
public sealed class ItemCollectedConfirmView : MonoBehaviour
{
    public const float Width = 150f, Height = 185f, PopSeconds = 0.25f;

    public ItemCollectedModel? Item { get; private set; }

    /// <summary>The count the tile shows.</summary>
    public int Quantity { get; private set; }

    /// <summary>A tile for <paramref name="item"/>, showing <paramref name="shown"/>, that pops in <paramref name="delay"/> seconds on <paramref name="timeline"/>.</summary>
    public static ItemCollectedConfirmView Create(Transform parent, string name, Vector2 at, ItemCollectedModel item, int shown, float delay, Timeline timeline)
    {
        var tile = UiFactory.Rect(parent, name, new Vector2(Width, Height), at);
        var view = tile.gameObject.AddComponent<ItemCollectedConfirmView>();
        view.SetData(item, shown);
        var group = tile.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        timeline.Tween(delay, PopSeconds, t =>
        {
            group.alpha = 1f;
            var s = 1.2f - 0.2f * t;
            tile.localScale = new Vector3(s, s, 1f);
        });
        return view;
    }

    private void SetData(ItemCollectedModel item, int shown)
    {
        (Item, Quantity) = (item, shown);
        var tile = transform;
        BattleEndLook.Panel(tile, "Frame", new Vector2(Width, Height), Vector2.zero, BattleEndLook.RareColor(item.rareId), 16f);
        BattleEndLook.Panel(tile, "Inner", new Vector2(Width - 14f, Height - 14f), Vector2.zero, BattleEndLook.Card, 12f, shadow: false);
        BattleEndLook.ItemIcon(tile, item.type, item.itemId, new Vector2(0f, 25f), 70f, item.rareId);
        BattleEndLook.Label(tile, "Name", item.strCardName, 18, new Vector2(140f, 30f), new Vector2(0f, -40f), BattleEndLook.Ink);
        BattleEndLook.Label(tile, "Quantity", BattleEndLook.Quantity(shown), 24, new Vector2(140f, 30f), new Vector2(0f, -70f), BattleEndLook.Gold, bold: true);
    }
}
