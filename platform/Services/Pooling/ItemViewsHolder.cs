using Engine;
using Engine.UI;

namespace Services.Pooling;

/// <summary>One row (or column) view of a <see cref="ListView{THolder}"/>: its root object and the data index it shows now. Holders are reused for other indices as the list scrolls.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class ItemViewsHolder
{
    public RectTransform root { get; private set; } = null!;

    /// <summary>The data index shown; -1 while the holder waits in the free list.</summary>
    public int ItemIndex { get; internal set; } = -1;

    /// <summary>Makes the row from its template under the list's content; then <see cref="CollectViews"/> finds its parts.</summary>
    public void Init(GameObject template, RectTransform parent, int itemIndex)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Engine.Object.Instantiate(template, parent);
        copy.name = template.name;
        copy.SetActive(true);
        root = copy.transform as RectTransform ?? copy.AddComponent<RectTransform>();
        ItemIndex = itemIndex;
        CollectViews();
    }

    /// <summary>Looks up the components the row shows its data with.</summary>
    public virtual void CollectViews() { }
}
#pragma warning restore IDE1006
