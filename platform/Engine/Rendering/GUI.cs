/*
 * Passes overlay text, boxes and textures to the IDraw2D held in a per-thread Target, turning each
 * y-down rectangle into the y-up coordinates that target uses. Each drawing method gets its target
 * through Require, which throws while Target is null. Colour and font size are kept in the current
 * host's settings, so a change lasts until it is set again.
 */
namespace Engine;

/// <summary>
/// Immediate-mode drawing for debug overlays, valid only inside OnGUI. Rects here have the origin at the
/// top left and y down, as overlay code usually writes them.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public static class GUI
{
    [ThreadStatic] private static IDraw2D? _target;

    public static Color color { get => EngineHost.Current.Settings.GuiColor; set => EngineHost.Current.Settings.GuiColor = value; }
    public static float fontSize { get => EngineHost.Current.Settings.GuiFontSize; set => EngineHost.Current.Settings.GuiFontSize = value; }

    internal static IDraw2D? Target
    {
        get => _target;
        set => _target = value;
    }

    public static void Label(Rect position, string text)
    {
        var draw = Require();
        draw.DrawText(null, text, fontSize, new Vector2(position.x, draw.Height - position.y), color);
    }

    public static void Box(Rect position, string text = "")
    {
        var draw = Require();
        // The backing is 60% black scaled by the GUI colour's alpha, so fading the colour fades
        // box and text together.
        draw.FillRect(Flip(draw, position), new Color(0f, 0f, 0f, 0.6f * color.a), 4f);
        if (text.Length > 0)
            draw.DrawText(null, text, fontSize, new Vector2(position.x + 4f, draw.Height - position.y - 2f), color);
    }

    public static void DrawTexture(Rect position, Texture2D texture)
    {
        var draw = Require();
        draw.DrawTexture(texture, Flip(draw, position), new Rect(0f, 0f, 1f, 1f), color);
    }

    /// <summary>
    /// The origin moves from the top edge to the bottom edge: on a target 600 high, y 10 with
    /// height 20 becomes y 570.
    /// </summary>
    private static Rect Flip(IDraw2D draw, Rect r) => new(r.x, draw.Height - r.y - r.height, r.width, r.height);

    private static IDraw2D Require() =>
        _target ?? throw new InvalidOperationException("GUI calls work only inside OnGUI");
}
#pragma warning restore IDE1006
