using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// A list of content lines kept in a pool: lines are taken as items are added, one row below the other, fading in
/// 0.05 s apart, and all go back to the pool before the list is filled again.
/// </summary>
#pragma warning disable IDE1006, CA1051 // the game's member names
public sealed class ItemInfoMgr : MonoBehaviour
{
    public const float LineDelayStep = 0.05f, MaxRowHeight = 36f;

    /// <summary>The lines not in use.</summary>
    public readonly List<ItemInfoConfirm> pools = [];

    private readonly List<ItemInfoConfirm> _shown = [];
    private int _made;

    /// <summary>The height each row takes; the owner sets it when the lists must share their room.</summary>
    public float RowHeight { get; set; } = MaxRowHeight;

    /// <summary>The lines in use, top to bottom.</summary>
    public IReadOnlyList<ItemInfoConfirm> Shown => _shown;

    public static ItemInfoMgr Create(Transform parent, string name, float width)
    {
        var root = UiFactory.Rect(parent, name, new Vector2(width, 0f), Vector2.zero);
        return root.gameObject.AddComponent<ItemInfoMgr>();
    }

    /// <summary>The height the rows in use take.</summary>
    public float Height => _shown.Count * RowHeight;

    public void DespawnAll()
    {
        foreach (var line in _shown)
        {
            line.gameObject.SetActive(false);
            pools.Add(line);
        }
        _shown.Clear();
        Relayout();
    }

    /// <summary>
    /// A line of <paramref name="quantity"/> (to <paramref name="maxQuantity"/> when given) of <paramref name="type"/>,
    /// with its note and name, fading in after <paramref name="timeDelay"/>, which moves on by 0.05 s. Nothing for a
    /// quantity below 1 without a maximum.
    /// </summary>
    public void SpawnItem(TypeItemInGame type, int quantity, string? atleastInfo, string? itemName, ref float timeDelay, int? maxQuantity = null, bool withTextAnim = false, Rare iconRare = Rare.NONE)
    {
        if (quantity <= 0 && maxQuantity is null)
            return;
        var line = Take();
        line.iconRare = iconRare;
        line.SetData(type, quantity, maxQuantity, withTextAnim).SetAtLeast(atleastInfo).SetItemName(itemName);
        line.playEffect(timeDelay);
        line.gameObject.SetActive(true);
        _shown.Add(line);
        Relayout();
        timeDelay += LineDelayStep;
    }

    private ItemInfoConfirm Take()
    {
        if (pools.Count > 0)
        {
            var line = pools[^1];
            pools.RemoveAt(pools.Count - 1);
            return line;
        }
        var root = (RectTransform)transform;
        return ItemInfoConfirm.Create(root, "Line" + (_made++).ToString(System.Globalization.CultureInfo.InvariantCulture), root.sizeDelta.x, RowHeight);
    }

    /// <summary>The rows stand top to bottom in the list's own height.</summary>
    public void Relayout()
    {
        var root = (RectTransform)transform;
        root.sizeDelta = new Vector2(root.sizeDelta.x, Height);
        for (var i = 0; i < _shown.Count; i++)
        {
            var rect = (RectTransform)_shown[i].transform;
            rect.sizeDelta = new Vector2(root.sizeDelta.x, RowHeight);
            rect.anchoredPosition = new Vector2(0f, ((_shown.Count - 1) / 2f - i) * RowHeight);
            rect.SetAsLastSibling();
        }
    }
}
#pragma warning restore IDE1006, CA1051
