using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>The selection highlight: a frame that moves under the card picked.</summary>
public sealed class SelectedUI : MonoBehaviour
{
    public const float Thickness = 8f;

    /// <summary>A gold ring of <paramref name="size"/> drawn over its card; it takes no taps.</summary>
    public static SelectedUI Build(Transform parent, string name, Vector2 size)
    {
        var root = UiFactory.Rect(parent, name, size);
        (Vector2 Size, Vector2 At)[] bars =
        [
            (new Vector2(size.x, Thickness), new Vector2(0f, (size.y - Thickness) / 2f)),
            (new Vector2(size.x, Thickness), new Vector2(0f, -(size.y - Thickness) / 2f)),
            (new Vector2(Thickness, size.y), new Vector2(-(size.x - Thickness) / 2f, 0f)),
            (new Vector2(Thickness, size.y), new Vector2((size.x - Thickness) / 2f, 0f)),
        ];
        for (var i = 0; i < bars.Length; i++)
            UiFactory.Panel(root, "Edge" + i, bars[i].Size, KitLook.Frame, Thickness / 2f, bars[i].At).raycastTarget = false;
        return root.gameObject.AddComponent<SelectedUI>();
    }

    /// <summary>Moves under <paramref name="transParent"/> (when given) at its centre.</summary>
    public SelectedUI SetSelected(Transform? transParent)
    {
        try
        {
            if (transParent is not null)
                transform.SetParent(transParent, false);
            transform.localPosition = Vector3.zero;
            transform.SetAsLastSibling();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return this;
    }
}
