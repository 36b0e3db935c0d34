/*
 * Paints the state held by DialogSystem as a screen layer and feeds mouse clicks back to it. While
 * enabled it is registered with the host's renderer and draws through DrawScreen; Update tests
 * clicks separately. Both build the layout from the current fade through DialogLayout and use the
 * same scale and offset, DrawScreen forwards and ToReference backwards, so a change to one mapping
 * must be made in the other or clicks will miss the drawn buttons.
 */
using Engine;

namespace Client.Foundation.UI;

/// <summary>
/// Draws the message dialog over everything and turns clicks on its buttons into the dialog's
/// button calls. Laid out at the 1280 × 720 reference size and scaled to the screen.
/// </summary>
public sealed class DialogLook : MonoBehaviour, IScreenLayer
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private static readonly Color Panel = new(0.13f, 0.16f, 0.24f);
    private static readonly Color PanelEdge = new(0.35f, 0.45f, 0.7f);
    private static readonly Color TitleColor = new(1f, 0.85f, 0.35f);
    private static readonly Color BodyColor = new(0.9f, 0.92f, 0.97f);
    private static readonly Color Confirm = new(0.24f, 0.65f, 0.38f);
    private static readonly Color Decline = new(0.55f, 0.27f, 0.3f);

    private DialogSystem? _dialog;

    public int SortingOrder => 1000;

    /// <summary>
    /// Prefers a dialog on the same object and falls back to the singleton; the first result is
    /// kept for later calls.
    /// </summary>
    public DialogSystem Dialog => _dialog ??= GetComponent<DialogSystem>() ?? DialogSystem.Instance;

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    protected override void Update()
    {
        // IsShown drops as soon as hiding starts while Alpha still fades, so a dialog that is
        // fading out is drawn but takes no clicks.
        if (!Dialog.IsShown || !Input.GetMouseButtonDown(0))
            return;
        var screen = EngineHost.Current.Backends.Render;
        var point = ToReference(new Vector2(Input.mousePosition.x, Input.mousePosition.y), screen.Width, screen.Height);
        var layout = DialogLayout.For(Dialog);
        // A hit counts only when the matching button is shown, since the layout has rectangles for
        // hidden buttons too, and Ok overlaps both Yes and No.
        if (layout.Close.Contains(point) && Dialog.IsCloseButtonShown)
            Dialog.CloseDialog();
        else if (Dialog.IsOkPanelShown && layout.Ok.Contains(point))
            Dialog.OnClickOk();
        else if (Dialog.IsYesNoPanelShown && layout.Yes.Contains(point))
            Dialog.OnClickYes();
        else if (Dialog.IsYesNoPanelShown && layout.No.Contains(point))
            Dialog.OnClickNo();
    }

    public void DrawScreen(IDraw2D draw)
    {
        var dialog = Dialog;
        var alpha = dialog.Alpha;
        if (alpha <= 0f)
            return;
        // The smaller ratio keeps the whole reference area visible and undistorted, and the offset
        // centres it. A 1920 × 1200 target gives scale 1.5 and offset (0, 60).
        var scale = Math.Min(draw.Width / ReferenceWidth, draw.Height / ReferenceHeight);
        var offset = new Vector2((draw.Width - ReferenceWidth * scale) / 2f, (draw.Height - ReferenceHeight * scale) / 2f);
        Rect R(Rect r) => new(offset.x + r.x * scale, offset.y + r.y * scale, r.width * scale, r.height * scale);
        Vector2 P(float x, float y) => new(offset.x + x * scale, offset.y + y * scale);

        draw.FillRect(new Rect(0, 0, draw.Width, draw.Height), new Color(0.02f, 0.03f, 0.06f, 0.62f * alpha));
        var layout = DialogLayout.For(dialog);
        draw.FillRect(R(layout.Frame), Fade(PanelEdge, alpha), 22f * scale);
        // Painted over the edge colour, the inset panel leaves a 3-unit border.
        draw.FillRect(R(Inset(layout.Frame, 3f)), Fade(Panel, alpha), 20f * scale);
        draw.FillRect(R(layout.TitleBar), Fade(new Color(0.18f, 0.22f, 0.34f), alpha), 16f * scale);
        DrawCentred(draw, dialog.txtTitle, 34f * scale, P(layout.Frame.center.x, layout.TitleBar.yMax - 14f), Fade(TitleColor, alpha));
        var y = layout.TitleBar.y - 34f;
        // Text size and width limit are both passed in screen pixels; y stays in reference units
        // until P converts it, and falls by 36 a line because y points up.
        foreach (var line in Wrap(draw, dialog.txtContent, 26f * scale, (layout.Frame.width - 90f) * scale))
        {
            DrawCentred(draw, line, 26f * scale, P(layout.Frame.center.x, y), Fade(BodyColor, alpha));
            y -= 36f;
        }
        if (dialog.IsOkPanelShown)
            Button(draw, R(layout.Ok), dialog.txtOk, Confirm, alpha, scale);
        if (dialog.IsYesNoPanelShown)
        {
            Button(draw, R(layout.Yes), dialog.txtYes, Confirm, alpha, scale);
            Button(draw, R(layout.No), dialog.txtNo, Decline, alpha, scale);
        }
        if (dialog.IsCloseButtonShown)
        {
            var close = R(layout.Close);
            draw.FillCircle(close.center, close.width / 2f, Fade(new Color(0.3f, 0.34f, 0.46f), alpha));
            var d = close.width * 0.2f;
            draw.DrawLine(close.center + new Vector2(-d, -d), close.center + new Vector2(d, d), 3f * scale, Fade(Color.white, alpha));
            draw.DrawLine(close.center + new Vector2(-d, d), close.center + new Vector2(d, -d), 3f * scale, Fade(Color.white, alpha));
        }
    }

    private static void Button(IDraw2D draw, Rect rect, string caption, Color color, float alpha, float scale)
    {
        // A darker copy 4 units lower is painted first and shows as a lip under the button.
        draw.FillRect(new Rect(rect.x, rect.y - 4f * scale, rect.width, rect.height), Fade(color * 0.6f, alpha), 14f * scale);
        draw.FillRect(rect, Fade(color, alpha), 14f * scale);
        DrawCentred(draw, caption, 28f * scale, new Vector2(rect.center.x, rect.center.y + 16f * scale), Fade(Color.white, alpha));
    }

    private static void DrawCentred(IDraw2D draw, string text, float size, Vector2 topCentre, Color color)
    {
        var width = draw.MeasureText(null, text, size).x;
        draw.DrawText(null, text, size, new Vector2(topCentre.x - width / 2f, topCentre.y), color);
    }

    /// <summary>Breaks a text into lines no wider than <paramref name="maxWidth"/>, at spaces and line breaks.</summary>
    public static List<string> Wrap(IDraw2D draw, string text, float size, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The check for an empty line lets a word wider than the limit stand uncut on its
                // own line, without adding an empty line before it.
                if (line.Length > 0 && draw.MeasureText(null, candidate, size).x > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                    line = candidate;
            }
            // Adds the paragraph's last line even when empty, so blank lines in the text keep
            // their height and an empty text gives one empty line.
            lines.Add(line);
        }
        return lines;
    }

    private static Vector2 ToReference(Vector2 screen, int width, int height)
    {
        // Undoes the drawing transform: at 1920 × 1200 the point (960, 600) becomes (960 / 1.5,
        // (600 - 60) / 1.5) = (640, 360), the reference centre.
        var scale = Math.Min(width / ReferenceWidth, height / ReferenceHeight);
        var offset = new Vector2((width - ReferenceWidth * scale) / 2f, (height - ReferenceHeight * scale) / 2f);
        return new Vector2((screen.x - offset.x) / scale, (screen.y - offset.y) / scale);
    }

    private static Rect Inset(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2 * by, r.height - 2 * by);

    private static Color Fade(Color c, float alpha) => new(c.r, c.g, c.b, c.a * alpha);
}
