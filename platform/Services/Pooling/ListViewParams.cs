using Engine;
using Engine.UI;

namespace Services.Pooling;

/// <summary>How a <see cref="ListView{THolder}"/> lays its rows out. Sizes are canvas units along the scroll direction.</summary>
#pragma warning disable IDE1006 // engine API names
public class ListViewParams
{
    /// <summary>The row template; instantiated as needed, never shown itself.</summary>
    public GameObject? itemPrefab { get; set; }
    public float defaultItemSize { get; set; } = 100f;
    public float spacing { get; set; }
    /// <summary>Space before the first row and after the last.</summary>
    public float paddingStart { get; set; }
    public float paddingEnd { get; set; }
    public bool isVertical { get; set; } = true;
    /// <summary>Extra distance past each edge of the viewport that still gets rows, so fast scrolling shows no gaps.</summary>
    public float preloadDistance { get; set; } = 100f;
}
#pragma warning restore IDE1006
