using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>The colours and small shapes the kit's pieces share.</summary>
internal static class KitLook
{
    public static readonly Color Dot = new(0.85f, 0.88f, 0.95f);
    public static readonly Color Marker = new(1f, 0.8f, 0.25f, 0.55f);
    public static readonly Color Button = new(0.22f, 0.29f, 0.44f);
    public static readonly Color Frame = new(1f, 0.8f, 0.25f);

    /// <summary>A small button with an arrow caption pointing right or left.</summary>
    public static Button ArrowButton(Transform parent, string name, bool right, Vector2 at, float size = 64f)
    {
        var button = UiFactory.Button(parent, name, right ? ">" : "<", new Vector2(size, size), Button, at, Color.white);
        if (button.GetComponentInChildren<Text>(true) is { } caption)
        {
            caption.fontSize = (int)(size * 0.55f);
            caption.fontStyle = FontStyle.Bold;
        }
        return button;
    }
}
